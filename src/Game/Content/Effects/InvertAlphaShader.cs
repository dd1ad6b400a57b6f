/*
 * Gives one result by two routes, a GLSL fragment and a CPU loop over the pass's spans, so a
 * change to either must be made in both.
 */
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Effects;

/// <summary>Each texel keeps its colour and takes one minus its alpha.</summary>
public sealed class InvertAlphaShader : EffectShader
{
    public override string FragmentSource => """
        void main()
        {
            vec4 c = fetch(texture0, ivec2(gl_FragCoord.xy));
            finalColor = vec4(c.rgb, 1.0 - c.a);
        }
        """;

    public override void Run(in EffectPass pass)
    {
        var src = pass.Source;
        var dst = pass.Destination;
        for (int i = 0; i < dst.Length; i++)
        {
            var c = src[i];
            // Bytes invert exactly, without Texel's float rounding: alpha 255 gives 0, 100 gives
            // 155.
            dst[i] = new Color32(c.R, c.G, c.B, (byte)(255 - c.A));
        }
    }
}
