/*
 * Compares painting on the CPU with painting on a texture whose newest version is on the GPU. Pair
 * sets up two identical surfaces under one brush and runs a copying pass over one of them, so that
 * it counts as ahead. Tests then enable the brush, step the engine and look at the ahead flag, the
 * number of read-backs and the pixels of both. GpuStandIn plays the GPU, so no graphics device is
 * needed.
 */
using System.Numerics;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;

namespace Platform.Tests.Painting;

/// <summary>
/// A paint whose newest texels are on the GPU (a pass there wrote them): stamps wait in a layer instead of
/// changing the older CPU pixels, and what comes back is what painting on the CPU gives.
/// </summary>
public sealed class GpuAheadTests
{
    private const int N = 16;

    /// <summary>Copies each texel: a pass whose only effect is to leave the texture ahead on the GPU.</summary>
    private sealed class Copy : EffectShader
    {
        public override string FragmentSource => "void main() { finalColor = fetch(texture0, ivec2(gl_FragCoord.xy)); }";

        public override void Run(in EffectPass pass) => pass.Source.CopyTo(pass.Destination);
    }

    /// <summary>Two surfaces in the same place under one brush: one painted on the CPU, the other ahead on the stand-in GPU.</summary>
    private sealed class Pair : IDisposable
    {
        public readonly Engine Engine = EngineFixture.Create();
        public readonly PaintableTexture Cpu, Gpu;
        public readonly SphereBrush Brush;

        public Pair(Color colour, BlendMode blend)
        {
            Engine.Rendering.Backend = new GpuStandIn();
            // Both surfaces start from the same random picture, so later differences can only come
            // from the way they were painted.
            var start = PaintFixture.Pattern(N, N, seed: 4);
            Cpu = PaintFixture.Surface(N, start, name: "Cpu");
            Gpu = PaintFixture.Surface(N, start, name: "Gpu");
            Brush = PaintFixture.Brush<SphereBrush>(Vector3.Zero, 0.25f, colour);
            Brush.BlendMode = blend;
            // Off until a test has taken its starting values; otherwise the first step would
            // already stamp.
            Brush.Enabled = false;
            var passes = Engine.Rendering.Passes;
            var temporary = passes.GetTemporary(N, N);
            // Goes through a temporary and back because a pass writes to a render texture, not to
            // the paint directly. Pixel values stay the same and only the ahead state changes.
            passes.Blit(Gpu.PaintTexture!, temporary, new Material(new Copy(), "copy"));
            passes.CopyBack(temporary, Gpu.PaintTexture!);
            passes.ReleaseTemporary(temporary);
        }

        public void Dispose() => Engine.Dispose();
    }

    /// <summary>
    /// Label for failure messages, brush alpha, open channels, and number of frames stamped.
    /// </summary>
    public static TheoryData<string, float, Vector4, int> Strokes => new()
    {
        { "opaque, every channel", 1f, BlendMode.AllChannels, 1 },
        { "see-through, stamped over itself", 0.6f, BlendMode.AllChannels, 3 },
        { "see-through into alpha only", 0.6f, new Vector4(0f, 0f, 0f, 1f), 2 },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void Stamps_wait_for_the_GPU_and_come_back_as_the_CPU_painted_them(string stroke, float alpha, Vector4 channels, int frames)
    {
        using var pair = new Pair(new Color(0.9f, 0.2f, 0.4f, alpha), BlendMode.AlphaBlend() with { Channels = channels });
        var older = pair.Gpu.PaintTexture!.GetPixels32();
        pair.Brush.Enabled = true;
        for (int f = 0; f < frames; f++)
        {
            // Moves 0.05 per frame against a radius of 0.25, so successive stamps overlap and
            // see-through colour builds up.
            pair.Brush.Transform.Position = new Vector3(0.05f * f, 0f, 0f);
            pair.Engine.Step(EngineFixture.Frame);
        }
        Assert.True(pair.Gpu.PaintTexture!.IsAheadOnGpu, $"{stroke} {pair.Engine.Rendering.Passes.ReadBacks}");
        // The CPU pixels must stay untouched while stamps wait; the next line proves that the
        // brush did paint at all.
        Assert.Equal(older, pair.Gpu.PaintTexture.Pixels);
        Assert.NotEqual(older, pair.Cpu.PaintTexture!.Pixels);

        // Lays the waiting stamps over the GPU copy and brings the result into Pixels, ready for
        // comparison.
        pair.Engine.Rendering.Passes.ReadBack(pair.Gpu.PaintTexture);
        for (int i = 0; i < N * N; i++)
        {
            Color32 a = pair.Cpu.PaintTexture.Pixels[i], b = pair.Gpu.PaintTexture.Pixels[i];
            // Each frame may add one step of rounding per channel, because the layer is blended in
            // whole bytes; three frames allow a difference of 3.
            Assert.True(Math.Abs(a.R - b.R) <= frames && Math.Abs(a.G - b.G) <= frames && Math.Abs(a.B - b.B) <= frames && Math.Abs(a.A - b.A) <= frames,
                $"{stroke}: texel {i} CPU {a} GPU {b}");
        }
    }

    [Fact]
    public void A_stamp_the_GPU_cannot_lay_over_brings_the_paint_back_first()
    {
        // Waiting stamps are combined only by "over", which cannot express Replace, so the paint
        // has to return to the CPU before this stamp.
        using var pair = new Pair(Color.Blue, BlendMode.Replace());
        pair.Brush.Enabled = true;
        pair.Engine.Step(EngineFixture.Frame);
        Assert.False(pair.Gpu.PaintTexture!.IsAheadOnGpu);
        Assert.Equal(1, pair.Engine.Rendering.Passes.ReadBacks);
        Assert.Equal(pair.Cpu.PaintTexture!.Pixels, pair.Gpu.PaintTexture.Pixels);
    }

    [Fact]
    public void A_coverage_counter_on_a_paint_ahead_reads_it_back_at_most_twice_a_second()
    {
        using var pair = new Pair(Color.Blue, BlendMode.AlphaBlend());
        var counter = pair.Gpu.GameObject.AddComponent<CoverageCounter>();
        var cpuCounter = pair.Cpu.GameObject.AddComponent<CoverageCounter>();
        float before = counter.ChangedRatio;
        pair.Brush.Enabled = true;
        for (int f = 0; f < 60; f++)
        {
            pair.Brush.Transform.Position = new Vector3(-0.3f + 0.01f * f, 0f, 0f);
            pair.Engine.Step(EngineFixture.Frame);
            // Asks on every frame, which would cost up to 60 read-backs if the counter did not
            // hold back.
            _ = counter.ChangedRatio;
        }
        Assert.InRange(pair.Engine.Rendering.Passes.ReadBacks, 2, 3);
        Assert.True(counter.ChangedRatio > before, $"{before} → {counter.ChangedRatio}");
        // Between read-backs the counter shows an older state. The sweep only adds paint, so that
        // state can lag behind the CPU surface but not exceed it.
        Assert.True(counter.ChangedRatio <= cpuCounter.ChangedRatio);
    }

    [Fact]
    public void A_paint_brought_back_from_the_GPU_is_counted_as_it_came_back()
    {
        using var pair = new Pair(Color.Blue, BlendMode.AlphaBlend());
        var counter = pair.Gpu.GameObject.AddComponent<CoverageCounter>();
        var cpuCounter = pair.Cpu.GameObject.AddComponent<CoverageCounter>();
        // The copying pass changed no value, so the paint still equals its source.
        Assert.Equal(0f, counter.ChangedRatio);
        pair.Brush.Enabled = true;
        pair.Engine.Step(EngineFixture.Frame);
        pair.Engine.Rendering.Passes.BringBack(pair.Gpu.PaintTexture);
        Assert.True(cpuCounter.ChangedRatio > 0f);
        // Exact equality: once the paint is back, the counter may not keep an earlier figure.
        Assert.Equal(cpuCounter.ChangedRatio, counter.ChangedRatio);
    }

    [Fact]
    public void A_whole_write_on_the_CPU_makes_the_CPU_the_newer_side_again()
    {
        using var pair = new Pair(Color.Blue, BlendMode.AlphaBlend());
        // Fill overwrites every texel, so nothing on the GPU is worth keeping and no read-back may
        // be spent on it.
        pair.Gpu.PaintTexture!.Fill(Color.Green);
        Assert.False(pair.Gpu.PaintTexture.IsAheadOnGpu);
        Assert.Equal(0, pair.Engine.Rendering.Passes.ReadBacks);
    }
}
