/*
 * Canvas makes the source texels, Effect or Drip the material, and Run hands both to the
 * material's effect and returns the texels it wrote. Nothing is kept between calls, so a test that
 * wants several frames must feed each result back into its canvas itself.
 */
using System.Numerics;
using Game.Content;
using Platform.Core;
using Platform.Rendering;

namespace Game.Tests.Content.Effects;

/// <summary>Runs one of the game's effect materials over a tiny canvas on the CPU, as a headless frame does.</summary>
internal static class EffectPassRunner
{
    public static Material Effect(string name) => new(GameResources.LoadMaterial(name)!);

    /// <summary>A w × h canvas, clear but for the given texels.</summary>
    public static Texture2D Canvas(int w, int h, params (int X, int Y, Color32 C)[] texels)
    {
        var t = new Texture2D(w, h, "canvas");
        // Texels lie row by row: on a 9-wide canvas (4, 3) is index 31.
        foreach (var (x, y, c) in texels) t.Pixels[y * w + x] = c;
        return t;
    }

    public static Color32[] Run(Material effect, Texture2D source)
    {
        // The output has its own array, apart from the source's.
        var result = new Color32[source.Pixels.Length];
        effect.Effect!.Run(new EffectPass(source.Pixels, result, source.Width, source.Height, effect));
        return result;
    }

    public static Material Drip(Vector2 down, float spread = 0f, float ease = 1f, bool overwrite = true)
    {
        var drip = Effect(GameResources.HeightFluid);
        drip.SetFloat("_ScaleFactor", 1f);
        drip.SetFloat("_Viscosity", ease);
        drip.SetFloat("_HorizontalSpread", spread);
        drip.SetFloat("_InfluenceOfNormal", 0f);
        drip.SetVector("_FlowDirection", new Vector4(down, 0f, 0f));
        drip.SetColor("_FixedColor", Color.Green);
        drip.EnableKeyword(overwrite ? "COLOR_SYNTHESIS_OVERWRITE" : "COLOR_SYNTHESIS_ADD");
        return drip;
    }

    /// <summary>
    /// Alpha counts as the amount of paint, so one opaque texel weighs 1.
    /// </summary>
    public static float Mass(Color32[] texels) => texels.Sum(c => c.A / 255f);
}
