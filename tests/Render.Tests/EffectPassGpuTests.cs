using System.Numerics;
using Game.Content;
using Platform.Core;
using Platform.Raylib;
using Platform.Rendering;
using Platform.Scene;
using static Render.Tests.RenderScene;

namespace Render.Tests;

/// <summary>
/// The flowing-paint passes' GLSL against their CPU maths: each pass run both ways on the same small
/// canvas of mixed texels agrees texel for texel, to the rounding of 8-bit channels.
/// </summary>
[Collection("Window")]
public sealed class EffectPassGpuTests
{
    private const int Size = 16;
    private const int Tolerance = 2;

    private static Texture2D Pattern(int seed, bool paintLike)
    {
        var rng = new Random(seed);
        var t = new Texture2D(Size, Size, $"pattern {seed}") { BleedClearTexels = false, FilterMode = FilterMode.Point };
        for (int i = 0; i < t.Pixels.Length; i++)
        {
            // Paint-like: half the texels bare, the rest of any height, as a canvas in use looks.
            byte a = paintLike && rng.Next(2) == 0 ? (byte)0 : (byte)rng.Next(256);
            t.Pixels[i] = new Color32((byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256), a);
        }
        return t;
    }

    private static Material Configured(string name, Texture2D other)
    {
        var m = new Material(GameResources.LoadMaterial(name)!);
        m.SetFloat("_ScaleFactor", 0.8f);
        m.SetFloat("_Viscosity", 2f);
        m.SetFloat("_HorizontalSpread", 0.3f);
        m.SetFloat("_InfluenceOfNormal", 0.7f);
        m.SetVector("_FlowDirection", new Vector4(0.2f, -1f, 0f, 0f));
        m.SetColor("_FixedColor", new Color(0.2f, 0.6f, 0.9f, 1f));
        m.SetTexture("_NormalMap", other);
        m.SetTexture("_ColorMap", other);
        m.SetTexture("_BaseColor", other);
        m.SetTexture("_BumpMap", other);
        m.SetFloat("_Alpha", 0.6f);
        m.SetFloat("_Border", 0.05f);
        m.SetFloat("_NormalScaleFactor", 1.3f);
        m.SetColor(Material.MainColor, new Color(0.3f, 0.5f, 0.7f, 0.9f));
        return m;
    }

    public static TheoryData<string, string?> Passes => new()
    {
        { GameResources.HeightFluid, "COLOR_SYNTHESIS_OVERWRITE" },
        { GameResources.HeightFluid, "COLOR_SYNTHESIS_ADD" },
        { GameResources.Height2Color, null },
        { GameResources.Height2Normal, null },
        { GameResources.SingleColorFill, null },
        { GameResources.InvertAlpha, null },
    };

    [DisplayFact]
    public void Every_pass_on_the_GPU_matches_its_CPU_maths()
    {
        using var engine = NewEngine();
        var failures = new List<string>();
        var runner = new GameObject("Runner").AddComponent<FrameGrabber>();
        runner.beforeFrame = frame =>
        {
            if (frame != 2) return;
            foreach (var row in Passes)
            {
                string name = (string)row[0];
                var keyword = (string?)row[1];
                var source = Pattern(1, paintLike: true);
                var material = Configured(name, Pattern(2, paintLike: false));
                if (keyword is not null) material.EnableKeyword(keyword);

                var cpu = new Color32[Size * Size];
                material.Effect!.Run(new EffectPass(source.Pixels, cpu, Size, Size, material));

                var passes = engine.Rendering.Passes;
                passes.OnGpu = true;
                var target = passes.GetTemporary(Size, Size);
                passes.Blit(source, target, material);
                var gpu = new Texture2D(Size, Size);
                passes.CopyBack(target, gpu);
                passes.ReleaseTemporary(target);

                int worst = 0, at = 0;
                for (int i = 0; i < cpu.Length; i++)
                {
                    var (a, b) = (cpu[i], gpu.Pixels[i]);
                    int d = Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A)));
                    if (d > worst) (worst, at) = (d, i);
                }
                if (worst > Tolerance)
                    failures.Add($"{name} {keyword}: texel ({at % Size}, {at / Size}) CPU {cpu[at]} GPU {gpu.Pixels[at]}");
            }
        };
        WindowHost.Run(engine, new WindowHostOptions { Frames = 3 });
        Assert.Empty(failures);
    }
}
