using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// One full-screen pass on the CPU: the source texels, the destination texels of the same size, and the
/// material whose properties the pass reads. Row 0 is the bottom row, as in every texture.
/// </summary>
public readonly ref struct EffectPass
{
    public EffectPass(ReadOnlySpan<Color32> source, Span<Color32> destination, int width, int height, Material material)
    {
        Source = source;
        Destination = destination;
        Width = width;
        Height = height;
        Material = material;
    }

    public ReadOnlySpan<Color32> Source { get; }

    public Span<Color32> Destination { get; }

    public int Width { get; }

    public int Height { get; }

    public Material Material { get; }

    /// <summary>
    /// The texels of a texture property of the pass's size; empty when the property is unset or of another
    /// size (the GLSL then samples a white texture, which the passes treat the same as "none").
    /// </summary>
    public ReadOnlySpan<Color32> Texture(string property) =>
        Material.GetTexture(property) is { } t && t.Width == Width && t.Height == Height ? FullScreenPasses.CpuPixels(t) : default;
}
