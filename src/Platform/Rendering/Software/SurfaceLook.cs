namespace Platform.Rendering.Software;

/// <summary>How a material takes the light, read from the same properties and defaults the window's shaders use.</summary>
internal readonly struct SurfaceLook
{
    public SurfaceLook(Material material, bool ripple)
    {
        if (ripple)
        {
            Gloss = Float(material, "_Smoothness", 0.5f);
            Metal = Float(material, "_Matallic", 0f);
            Unlit = 0f;
        }
        else
        {
            Gloss = Float(material, "_Glossiness", 0.35f);
            Metal = 0f;
            Unlit = material.Shader is ShaderKind.Unlit ? 1f : Math.Clamp(Float(material, "_Unlit", 0f), 0f, 1f);
        }
    }

    public float Gloss { get; }

    public float Metal { get; }

    /// <summary>1: the surface shows its own colour, no light at all (UI, sprites that ask for it).</summary>
    public float Unlit { get; }

    private static float Float(Material m, string name, float fallback) => m.Floats.TryGetValue(name, out float v) ? v : fallback;
}
