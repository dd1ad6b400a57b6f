using System.Numerics;
using Platform.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Rendering;

/// <summary>
/// One compiled material shader and the uniform locations of the material properties it reads.
/// A material's named floats, colours/vectors and extra textures reach the shader only where it
/// declares a uniform of that name; missing properties fall back to the defaults below.
/// </summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly record struct FloatUniform(string Name, int Location, float Default);
    private readonly record struct VectorUniform(string Name, int Location);

    private static readonly (string Name, float Default)[] FloatProperties =
    [
        ("_Glossiness", 0.35f), ("_Unlit", 0f), ("_MaskOn", 0f),
        ("_RippleStartTime", 0f), ("_RippleSpeed", 1f), ("_Matallic", 0f), ("_Smoothness", 0.5f), ("_Parallax", 0f),
    ];

    private static readonly string[] VectorProperties = ["_MaskU", "_MaskV", "_MaskST", "_RippleCenter"];

    /// <summary>The one extra texture a material may carry; raylib binds it as material map 1 (texture1).</summary>
    public const string MaskTexture = "_MaskTex";

    /// <summary>The keyword that switches the normal map on; the shader reads it as a uniform, not a variant.</summary>
    public const string NormalMapKeyword = "_NORMALMAP";

    /// <summary>The normal map and the height map, bound as material maps 2 and 3.</summary>
    public const string NormalTexture = "_BumpMap", HeightTexture = "_ParallaxMap";

    /// <summary>The material textures bound as texture0 and texture1: a ripple blends the surface shown so far with the one it reveals.</summary>
    public readonly string FirstTexture, SecondTexture;

    private readonly FloatUniform[] _floats;
    private readonly VectorUniform[] _vectors;
    private readonly int _normalMapOn;
    private readonly int _color, _mainTexSt, _lightDirection, _lightColor, _ambient, _viewPosition, _time;

    public ShaderProgram(ShaderKind kind)
    {
        (FirstTexture, SecondTexture) = kind is ShaderKind.Ripple ? ("_BaseColor", "_RippleColor") : (Platform.Rendering.Material.MainTex, MaskTexture);
        Shader = RL.LoadShaderFromMemory(ShaderSources.VertexSource, ShaderSources.FragmentSource(kind));
        if (!RL.IsShaderValid(Shader)) throw new InvalidOperationException($"the {kind} shader did not compile");
        _color = Location("_Color");
        _mainTexSt = Location("_MainTex_ST");
        _lightDirection = Location("lightDirection");
        _lightColor = Location("lightColor");
        _ambient = Location("ambient");
        _viewPosition = Location("viewPosition");
        _time = Location("time");
        _floats = FloatProperties.Select(p => new FloatUniform(p.Name, Location(p.Name), p.Default)).Where(u => u.Location >= 0).ToArray();
        _vectors = VectorProperties.Select(n => new VectorUniform(n, Location(n))).Where(u => u.Location >= 0).ToArray();
        // raylib binds material map 1 to this location when it draws.
        Shader.Locs[(int)ShaderLocationIndex.MapSpecular] = Location("texture1");
        Shader.Locs[(int)ShaderLocationIndex.MapNormal] = Location(NormalTexture);
        Shader.Locs[(int)ShaderLocationIndex.MapRoughness] = Location(HeightTexture);
        _normalMapOn = Location("_NormalMapOn");
    }

    public Shader Shader { get; }

    private int Location(string name) => RL.GetShaderLocation(Shader, name);

    /// <summary>Per camera: the light and the eye.</summary>
    public void SetScene(Vector3 lightDirection, Vector3 lightColor, float ambient, Vector3 viewPosition, float time)
    {
        Set(_lightDirection, lightDirection);
        Set(_lightColor, lightColor);
        Set(_ambient, ambient);
        Set(_viewPosition, viewPosition);
        Set(_time, time);
    }

    /// <summary>Per draw: the material's properties this shader declares.</summary>
    public void SetMaterial(Platform.Rendering.Material material)
    {
        Set(_color, material.Color.ToVector4());
        Set(_normalMapOn, material.IsKeywordEnabled(NormalMapKeyword) ? 1f : 0f);
        var scale = material.MainTextureScale;
        var offset = material.MainTextureOffset;
        Set(_mainTexSt, new Vector4(scale.X, scale.Y, offset.X, offset.Y));
        foreach (var f in _floats) Set(f.Location, material.Floats.TryGetValue(f.Name, out var v) ? v : f.Default);
        foreach (var u in _vectors)
        {
            var value = material.Vectors.TryGetValue(u.Name, out var vec) ? vec
                : material.Colors.TryGetValue(u.Name, out var c) ? c.ToVector4() : Vector4.Zero;
            Set(u.Location, value);
        }
    }

    private void Set(int location, float value)
    {
        if (location >= 0) RL.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Float);
    }

    private void Set(int location, Vector3 value)
    {
        if (location >= 0) RL.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);
    }

    private void Set(int location, Vector4 value)
    {
        if (location >= 0) RL.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec4);
    }

    public void Dispose() => RL.UnloadShader(Shader);
}
