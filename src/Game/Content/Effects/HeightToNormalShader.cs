using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Effects;

/// <summary>
/// Bends the normal map where the paint stands: a texel whose height is above "_Border" takes the normal
/// of the height field's slope there (differences across four texels, which the texel-to-texel ripple of
/// running paint would otherwise turn into noise, steepened by "_NormalScaleFactor"); elsewhere
/// "_BumpMap" keeps what it had (flat without one). Normals are packed with x in red and alpha, y in green
/// and z in blue, which the lit shader reads from alpha and green.
/// </summary>
public sealed class HeightToNormalShader : EffectShader
{
    /// <summary>How steep a full-height step across one texel reads: paint a few texels thick should catch the light.</summary>
    private const float Steepness = 6f;

    public override string FragmentSource => """
        uniform sampler2D _BumpMap;
        uniform float _NormalScaleFactor;
        uniform float _Border;
        void main()
        {
            ivec2 p = ivec2(gl_FragCoord.xy);
            float h = fetch(texture0, p).a;
            if (h <= _Border)
            {
                finalColor = present(_BumpMap) ? fetch(_BumpMap, p) : vec4(0.5, 0.5, 1.0, 0.5);
                return;
            }
            float dx = (fetch(texture0, p + ivec2(2, 0)).a - fetch(texture0, p - ivec2(2, 0)).a) * 0.25;
            float dy = (fetch(texture0, p + ivec2(0, 2)).a - fetch(texture0, p - ivec2(0, 2)).a) * 0.25;
            float s = _NormalScaleFactor * 6.0;
            vec3 n = normalize(vec3(-dx * s, -dy * s, 1.0)) * 0.5 + 0.5;
            finalColor = vec4(n, n.x);
        }
        """;

    public override IReadOnlyList<string> Floats { get; } = ["_NormalScaleFactor", "_Border"];

    public override IReadOnlyList<string> Textures { get; } = ["_BumpMap"];

    // A texel's normal depends only on the two byte differences across it (and the steepness): each pair's
    // packed normal is worked out the first time it turns up and looked up after that, since running paint
    // repeats the same few slopes over the whole canvas every frame. Per thread, as the shader is one shared asset.
    private const int Differences = 511;
    [ThreadStatic] private static Color32[]? _normals;
    [ThreadStatic] private static bool[]? _known;
    [ThreadStatic] private static float _knownFor;

    public override void Run(in EffectPass pass)
    {
        var m = pass.Material;
        var src = pass.Source;
        var dst = pass.Destination;
        var bumps = pass.Texture("_BumpMap");
        int w = pass.Width, h = pass.Height;
        float border = m.GetFloat("_Border"), s = m.GetFloat("_NormalScaleFactor") * Steepness;
        var flat = Texel.Pack(new Vector4(0.5f, 0.5f, 1f, 0.5f));
        if (_normals is null || _known is null) { _normals = new Color32[Differences * Differences]; _known = new bool[Differences * Differences]; _knownFor = s; }
        else if (_knownFor != s) { Array.Clear(_known); _knownFor = s; }
        var normals = _normals;
        var known = _known;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            int i = y * w + x;
            if (src[i].A * (1f / 255f) <= border) { dst[i] = bumps.IsEmpty ? flat : bumps[i]; continue; }
            int row = y * w;
            int across = src[row + Math.Min(x + 2, w - 1)].A - src[row + Math.Max(x - 2, 0)].A;
            int along = src[Math.Min(y + 2, h - 1) * w + x].A - src[Math.Max(y - 2, 0) * w + x].A;
            int key = (across + 255) * Differences + along + 255;
            if (!known[key])
            {
                normals[key] = Normal(across, along, s);
                known[key] = true;
            }
            dst[i] = normals[key];
        }
    }

    private static Color32 Normal(int across, int along, float s)
    {
        float dx = across * (0.25f / 255f), dy = along * (0.25f / 255f);
        var n = Vector3.Normalize(new Vector3(-dx * s, -dy * s, 1f)) * 0.5f + new Vector3(0.5f);
        return Texel.Pack(new Vector4(n, n.X));
    }
}
