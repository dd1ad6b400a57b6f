using System.Numerics;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Platform.Tests.Painting;

public sealed class CoverageTests
{
    private static int BruteForceMatching(PaintableTexture surface, Texture2D reference, int tolerance)
    {
        int count = 0;
        var px = surface.paintTexture!.Pixels;
        foreach (int t in surface.positionMap!.Texels)
        {
            Color32 a = px[t], b = reference.Pixels[t];
            if (Math.Abs(a.r - b.r) <= tolerance && Math.Abs(a.g - b.g) <= tolerance && Math.Abs(a.b - b.b) <= tolerance && Math.Abs(a.a - b.a) <= tolerance)
                count++;
        }
        return count;
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void The_incremental_count_equals_a_recount_after_many_random_stamps(int seed)
    {
        using var engine = EngineFixture.Create(seed);
        const int n = 48;
        var rng = new Random(seed);
        // A reference with a few distinct colours, so stamps both make and break matches.
        var palette = new[] { new Color(1, 0, 0), new Color(0, 0, 1, 0.5f), Color.white, new Color(0.2f, 0.8f, 0.2f) };
        var reference = new Texture2D(n, n);
        for (int i = 0; i < reference.Pixels.Length; i++) reference.Pixels[i] = palette[rng.Next(palette.Length)];
        var surface = PaintFixture.Surface(n, PaintFixture.Pattern(n, n, seed));
        var counter = surface.gameObject.AddComponent<CoverageCounter>();
        counter.reference = reference;
        var brush = PaintFixture.Brush<SphereBrush>(Vector3.Zero, 0.1f, Color.red);
        var modes = new[] { BlendMode.AlphaBlend(), BlendMode.Replace(), BlendMode.EraseToSource(), BlendMode.ReplaceWithTexture(reference, Color.white, new Vector4(1, 1, 0, 1)) };

        for (int frame = 0; frame < 200; frame++)
        {
            brush.transform.position = new Vector3((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() * 0.1f);
            brush.radius = 0.02f + (float)rng.NextDouble() * 0.2f;
            brush.color = rng.Next(3) == 0 ? palette[rng.Next(palette.Length)] : new Color((float)rng.NextDouble(), (float)rng.NextDouble(), (float)rng.NextDouble(), (float)rng.NextDouble());
            brush.blendMode = modes[rng.Next(modes.Length)];
            brush.blendMode.kernel = rng.Next(2) == 0 ? 0f : 0.5f;
            engine.Step(EngineFixture.Frame);
            if (frame % 50 == 49) Assert.Equal(BruteForceMatching(surface, reference, counter.tolerance), counter.matching);
        }
        Assert.Equal(n * n, counter.total);
    }

    [Fact]
    public void A_new_reference_recounts_once_and_no_reference_means_the_source()
    {
        using var engine = EngineFixture.Create();
        const int n = 32;
        var surface = PaintFixture.Surface(n);
        var counter = surface.gameObject.AddComponent<CoverageCounter>();
        var brush = PaintFixture.Brush<SphereBrush>(new Vector3(-0.5f, 0, 0), 0.5f, Color.red);
        brush.blendMode = BlendMode.Replace();
        engine.Step(EngineFixture.Frame);

        int painted = surface.paintTexture!.Pixels.Count(p => p == new Color32(255, 0, 0, 255));
        Assert.InRange(painted, 1, n * n - 1);
        Assert.Equal(n * n - painted, counter.matching);   // against the white source: the untouched part

        var red = new Texture2D(n, n);
        red.Fill(Color.red);
        counter.reference = red;
        Assert.Equal(painted, counter.matching);
        Assert.Equal(painted / (float)(n * n), counter.ratio, 5);

        // Writing into the reference itself is noticed too.
        red.Fill(Color.white);
        Assert.Equal(n * n - painted, counter.matching);
    }

    [Fact]
    public void A_counter_switched_off_while_painting_recounts_when_it_comes_back()
    {
        using var engine = EngineFixture.Create();
        var surface = PaintFixture.Surface(16);
        var counter = surface.gameObject.AddComponent<CoverageCounter>();
        Assert.Equal(1f, counter.ratio);
        counter.enabled = false;
        PaintFixture.Brush<SphereBrush>(Vector3.Zero, 2f, Color.red).blendMode = BlendMode.Replace();
        engine.Step(EngineFixture.Frame);
        counter.enabled = true;
        Assert.Equal(0f, counter.ratio);
        Assert.Equal(1f, counter.changedRatio);
    }

    [Theory]
    [InlineData(false, 0.25f)]
    [InlineData(true, 0.75f)]
    public void The_fill_display_sums_its_counters_and_drives_its_image(bool inverse, float expected)
    {
        using var engine = EngineFixture.Create();
        var a = PaintFixture.Surface(16, name: "A");
        var b = PaintFixture.Surface(16, name: "B");
        b.transform.position = new Vector3(5, 0, 0);
        var ca = a.gameObject.AddComponent<CoverageCounter>();
        var cb = b.gameObject.AddComponent<CoverageCounter>();
        var brush = PaintFixture.Brush<SphereBrush>(new Vector3(5, 0, 0), 2f, Color.red);
        brush.blendMode = BlendMode.Replace();
        engine.Step(EngineFixture.Frame);
        brush.gameObject.SetActive(false);

        var displayObject = new GameObject("Bar");
        displayObject.SetActive(false);
        var bar = displayObject.AddComponent<Image>();
        bar.fillAmount = 0.5f;
        var display = displayObject.AddComponent<CoverageFillDisplay>();
        display.inverse = inverse;
        displayObject.SetActive(true);
        display.counters = [cb];
        engine.Step(EngineFixture.Frame);
        Assert.Equal(inverse ? 0f : 1f, bar.fillAmount);

        // Replacing the list: one of two surfaces is painted; an empty entry is skipped.
        display.counters = [ca, null, cb];
        Assert.Equal(0.5f, display.fillAmount, 5);
        // A counter listed more than once counts each time.
        display.counters = [ca, cb, ca, ca];
        engine.Step(EngineFixture.Frame);
        Assert.Equal(expected, bar.fillAmount, 5);
    }
}
