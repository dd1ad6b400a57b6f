/*
 * Runs the paint effects both on the CPU and on the GPU and compares the resulting texels. The
 * first test takes each row of Passes alone, with one fixed pattern as source; the second drips
 * and stamps two matching canvases over several frames and also counts read-backs. Both do their
 * work in a FrameGrabber callback inside WindowHost.Run and collect failures to assert once the
 * loop has ended. FullScreenPasses.OnGpu selects the side and is shared, so it has to be set
 * before each pass.
 */
using System.Numerics;
using Game.Content;
using Platform.Core;
using Platform.Painting;
using Platform.Raylib;
using Platform.Rendering;
using Platform.Scene;
using static Render.Tests.RenderScene;

namespace Render.Tests;

/// <summary>
/// The flowing-paint passes' GLSL against their CPU maths: each pass run both ways on the same small
/// canvas of mixed texels agrees texel for texel, to the rounding of 8-bit channels; and a canvas kept on
/// the GPU between passes, with brush stamps laid over it there, reads back as the CPU paints it.
/// </summary>
[Collection("Window")]
public sealed class EffectPassGpuTests
{
    private const int Size = 16;
    /// <summary>
    /// Largest difference allowed in one 8-bit channel, on the 0 to 255 scale. It is meant for a
    /// single frame's work: over several frames the rounding could add up past it.
    /// </summary>
    private const int Tolerance = 2;

    /// <summary>
    /// The seed fixes the texels, so a run can be repeated exactly. Bare texels still carry random
    /// colours under their zero alpha, so a pass that treats hidden colour differently on the two
    /// sides is caught.
    /// </summary>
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

    /// <summary>
    /// Sets the properties for the whole range of effects at once, so that one setup serves each
    /// row of Passes. The same texture goes into all four map slots.
    /// </summary>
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

    /// <summary>
    /// A material name and the keyword to enable, or null for none. HeightFluid comes twice, to
    /// cover both its overwrite and its add variant.
    /// </summary>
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
        // Collected rather than asserted in the callback, so that one failing pass does not hide
        // those after it.
        var failures = new List<string>();
        var runner = new GameObject("Runner").AddComponent<FrameGrabber>();
        runner.beforeFrame = frame =>
        {
            // The GPU side needs the graphics context of the open window, so the comparison runs
            // inside the loop, and once is enough.
            if (frame != 2) return;
            foreach (var row in Passes)
            {
                string name = (string)row[0];
                var keyword = (string?)row[1];
                var source = Pattern(1, paintLike: true);
                var material = Configured(name, Pattern(2, paintLike: false));
                if (keyword is not null) material.EnableKeyword(keyword);

                var cpu = new Color32[Size * Size];
                // The reference result: the effect's own CPU code, run on the pixel arrays without
                // going through FullScreenPasses.
                material.Effect!.Run(new EffectPass(source.Pixels, cpu, Size, Size, material));

                var passes = engine.Rendering.Passes;
                passes.OnGpu = true;
                var target = passes.GetTemporary(Size, Size);
                passes.Blit(source, target, material);
                var gpu = new Texture2D(Size, Size);
                passes.CopyBack(target, gpu);
                passes.ReleaseTemporary(target);
                // Up to here the result lies on the GPU, and gpu.Pixels can be compared only once
                // it has been fetched.
                passes.BringBack(gpu);

                int worst = 0, at = 0;
                for (int i = 0; i < cpu.Length; i++)
                {
                    var (a, b) = (cpu[i], gpu.Pixels[i]);
                    // A texel's difference is that of its worst channel: (10, 20, 30, 255) against
                    // (11, 20, 33, 255) gives 3, over the tolerance. The first of several equally
                    // bad texels is the one reported.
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

    /// <summary>A paintable unit square facing the camera with a paint and a height texture of <see cref="Size"/>.</summary>
    private static PaintableTexture Canvas(string name, Texture2D start)
    {
        var go = new GameObject(name);
        // Inactive until the mesh, material and texture size are set, so that activation finds a
        // complete object.
        go.SetActive(false);
        go.AddComponent<MeshFilter>().SharedMesh = new Mesh
        {
            Vertices = [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)],
            Uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Triangles = [0, 2, 1, 0, 3, 2],
        };
        go.AddComponent<MeshRenderer>().SharedMaterials.Add(new Material(ShaderKind.Lit, name));
        go.AddComponent<Paintable>();
        var set = go.AddComponent<PaintableTexture>();
        set.Width = set.Height = Size;
        go.SetActive(true);
        var height = new Texture2D(Size, Size, name + " height") { BleedClearTexels = false, FilterMode = FilterMode.Point };
        height.SetPixels32(start.Pixels);
        set.HeightTexture = height;
        return set;
    }

    [DisplayFact]
    public void A_canvas_kept_on_the_GPU_with_stamps_laid_over_it_reads_back_as_the_CPU_paints_it()
    {
        using var engine = NewEngine();
        AddCamera("Camera");
        var start = Pattern(3, paintLike: true);
        // Two canvases in one place under one brush: the CPU one is stamped and dripped on the CPU, the other on the GPU only.
        var cpu = Canvas("Cpu", start);
        var gpu = Canvas("Gpu", start);
        var brushObject = new GameObject("Brush");
        // The square spans −0.5 to 0.5 over 16 texels, so the brush starts near texel (8, 11) and
        // its radius of 0.15 covers 2.4 texels.
        brushObject.Transform.Position = new Vector3(0f, 0.2f, 0f);
        var brush = brushObject.AddComponent<SphereBrush>();
        brush.HitMode = BrushHitMode.Transform;
        brush.Radius = 0.15f;
        brush.Color = new Color(0.9f, 0.3f, 0.1f, 0.7f);
        brush.HeightBlendMode = BlendMode.ColourAndHeight();
        var drip = Configured(GameResources.HeightFluid, Pattern(2, paintLike: false));
        drip.EnableKeyword("COLOR_SYNTHESIS_ADD");
        drip.SetTexture("_NormalMap", null);

        var failures = new List<string>();
        int readBacksBefore = -1;
        var runner = new GameObject("Runner").AddComponent<FrameGrabber>();
        // Frame 2 notes the read-back count and drips for the first time. Frames 3 to 6 check the
        // frame before and drip again, and frame 7 only checks.
        runner.beforeFrame = frame =>
        {
            var passes = engine.Rendering.Passes;
            var (cpuHeight, gpuHeight) = (cpu.HeightTexture!, gpu.HeightTexture!);
            if (frame < 2 || frame > 7) return;
            if (frame == 2) readBacksBefore = passes.ReadBacks;
            else
            {
                // What last frame's drip and stamps made of the same texels, on either side.
                if (!gpuHeight.IsAheadOnGpu) failures.Add($"frame {frame}: the GPU canvas came back to the CPU");
                passes.ReadBack(gpuHeight);
                int worst = 0, at = 0;
                for (int i = 0; i < cpuHeight.Pixels.Length; i++)
                {
                    var (a, b) = (cpuHeight.Pixels[i], gpuHeight.Pixels[i]);
                    int d = Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A)));
                    if (d > worst) (worst, at) = (d, i);
                }
                if (worst > Tolerance) failures.Add($"frame {frame}: texel ({at % Size}, {at / Size}) CPU {cpuHeight.Pixels[at]} GPU {gpuHeight.Pixels[at]}");
                // Each frame is checked on its own: the CPU side starts again from what the GPU has.
                cpuHeight.SetPixels32(gpuHeight.Pixels);
            }
            if (frame == 7) return;
            passes.OnGpu = false;
            Pass(passes, cpuHeight, drip);
            // Stays true after the callback, so the rest of the frame, stamping included, runs
            // with the GPU path on.
            passes.OnGpu = true;
            Pass(passes, gpuHeight, drip);
            // About one texel across and 0.8 down per frame, so successive stamps overlap yet also
            // reach new texels.
            brush.Transform.Position += new Vector3(0.06f, -0.05f, 0f);
        };
        WindowHost.Run(engine, new WindowHostOptions { Frames = 9 });
        Assert.Empty(failures);
        // One read-back a frame, the test's own: the passes and the stamps asked for none.
        Assert.Equal(5, engine.Rendering.Passes.ReadBacks - readBacksBefore);
    }

    /// <summary>
    /// An effect reads its source while it writes its target, so the canvas cannot be both. The
    /// result goes to a temporary first and is copied back before that is released.
    /// </summary>
    private static void Pass(FullScreenPasses passes, Texture2D canvas, Material effect)
    {
        var temporary = passes.GetTemporary(Size, Size);
        passes.Blit(canvas, temporary, effect);
        passes.CopyBack(temporary, canvas);
        passes.ReleaseTemporary(temporary);
    }
}
