using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Effects;

/// <summary>
/// Paints the colour texture where the paint stands: a texel whose height (the source's alpha) is above
/// "_Border" takes the paint's colour (the source's RGB, opaque) over "_BaseColor" by "_Alpha"; elsewhere
/// the colour texture "_ColorMap" keeps what it had, so a drip leaves its trail behind as it runs on.
/// Without a base texture the colour map is the base.
/// </summary>
public sealed class HeightToColorShader : EffectShader
{
    public override string FragmentSource => """
        uniform sampler2D _ColorMap;
        uniform sampler2D _BaseColor;
        uniform float _Alpha;
        uniform float _Border;
        void main()
        {
            ivec2 p = ivec2(gl_FragCoord.xy);
            vec4 paint = fetch(texture0, p);
            vec4 colour = present(_ColorMap) ? fetch(_ColorMap, p) : vec4(0.0);
            vec4 base = present(_BaseColor) ? fetch(_BaseColor, p) : colour;
            finalColor = paint.a > _Border ? mix(base, vec4(paint.rgb, 1.0), clamp(_Alpha, 0.0, 1.0)) : colour;
        }
        """;

    public override IReadOnlyList<string> Floats { get; } = ["_Alpha", "_Border"];

    public override IReadOnlyList<string> Textures { get; } = ["_ColorMap", "_BaseColor"];

    public override void Run(in EffectPass pass)
    {
        var m = pass.Material;
        var src = pass.Source;
        var dst = pass.Destination;
        var colours = pass.Texture("_ColorMap");
        var bases = pass.Texture("_BaseColor");
        float alpha = Math.Clamp(m.GetFloat("_Alpha"), 0f, 1f), border = m.GetFloat("_Border");
        for (int i = 0; i < dst.Length; i++)
        {
            var p = src[i];
            if (p.A * (1f / 255f) <= border) { dst[i] = colours.IsEmpty ? default : colours[i]; continue; }
            // Fully opaque paint is the paint itself, whatever lies under it: no arithmetic needed.
            if (alpha >= 1f) { dst[i] = new Color32(p.R, p.G, p.B, 255); continue; }
            var under = !bases.IsEmpty ? Texel.Of(bases[i]) : colours.IsEmpty ? Vector4.Zero : Texel.Of(colours[i]);
            dst[i] = Texel.Pack(Vector4.Lerp(under, Texel.Of(p) with { W = 1f }, alpha));
        }
    }
}
