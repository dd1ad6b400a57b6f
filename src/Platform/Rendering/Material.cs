using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>Which shader program draws a material; the backend maps each to its GLSL.</summary>
public enum ShaderKind { Lit, Unlit, Transparent, Ripple }

/// <summary>
/// A shader choice plus its properties: a main colour and texture and any named textures, colours,
/// floats and vectors. Materials are assets; a renderer's <c>material</c> property makes a
/// per-object copy on first use, as the phone parts need.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);

    public const string MainColor = "_Color";
    public const string MainTex = "_MainTex";

    public Material(ShaderKind shader = ShaderKind.Lit, string name = "")
    {
        this.Shader = shader;
        this.Name = name;
        _colors[MainColor] = Color.White;
    }

    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        RenderQueueOffset = source.RenderQueueOffset;
        MainTextureScale = source.MainTextureScale;
        MainTextureOffset = source.MainTextureOffset;
        Effect = source.Effect;
        _keywords.UnionWith(source._keywords);
        foreach (var kv in source._floats) _floats[kv.Key] = kv.Value;
        foreach (var kv in source._colors) _colors[kv.Key] = kv.Value;
        foreach (var kv in source._textures) _textures[kv.Key] = kv.Value;
        foreach (var kv in source._vectors) _vectors[kv.Key] = kv.Value;
    }

    /// <summary>
    /// A material for full-screen passes instead of for drawing meshes: the pass's GLSL in the window and
    /// its maths on the CPU headless (see <see cref="FullScreenPasses"/>). Null for mesh materials.
    /// </summary>
    public Material(EffectShader effect, string name) : this(ShaderKind.Unlit, name) => Effect = effect;

    public string Name { get; set; }

    public EffectShader? Effect { get; }

    public ShaderKind Shader { get; set; }

    /// <summary>Added to the draw order inside its pass; higher draws later.</summary>
    public int RenderQueueOffset { get; set; }

    public bool IsTransparent => Shader is ShaderKind.Transparent || Color.A < 0.999f;

    public Color Color
    {
        get => GetColor(MainColor);
        set => SetColor(MainColor, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTex);
        set => SetTexture(MainTex, value);
    }

    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    public Vector2 MainTextureOffset { get; set; }

    public void SetFloat(string property, float value) => _floats[property] = value;
    public float GetFloat(string property) => _floats.GetValueOrDefault(property);

    public void SetColor(string property, Color value) => _colors[property] = value;
    public Color GetColor(string property) => _colors.TryGetValue(property, out var c) ? c : Color.White;

    public void SetTexture(string property, Texture? value) => _textures[property] = value;
    public Texture? GetTexture(string property) => _textures.GetValueOrDefault(property);

    public void SetVector(string property, Vector4 value) => _vectors[property] = value;
    public Vector4 GetVector(string property) => _vectors.GetValueOrDefault(property);

    /// <summary>Shader variants switched on by name (a normal map, a pass's colour mode).</summary>
    public void EnableKeyword(string keyword) => _keywords.Add(keyword);
    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);
    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);
    public void DisableAllKeywords() => _keywords.Clear();
    public IReadOnlyCollection<string> ShaderKeywords => _keywords;

    /// <summary>
    /// A texture set to null still counts, since its key stays in the map.
    /// </summary>
    public bool HasProperty(string property) =>
        _floats.ContainsKey(property) || _colors.ContainsKey(property) || _textures.ContainsKey(property) || _vectors.ContainsKey(property);

    /// <summary>
    /// These are live views, not snapshots: later sets show through them.
    /// </summary>
    public IReadOnlyDictionary<string, float> Floats => _floats;
    public IReadOnlyDictionary<string, Color> Colors => _colors;
    public IReadOnlyDictionary<string, Texture?> Textures => _textures;
    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;
}
