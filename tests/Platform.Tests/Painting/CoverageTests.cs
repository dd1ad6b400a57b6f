/*
 * Checks the counters that tell how much of a paint matches a reference picture, and the display
 * that turns them into an image's fill. Tests stamp a surface with a brush, step the engine so the
 * stamp lands, then compare the counter with a separate count over the pixels or with a ratio
 * known from the geometry. Several tests change the reference or the counter and read again
 * without a step, so the counter must notice such changes when it is read.
 */
using System.Numerics;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Platform.Tests.Painting;

public sealed class CoverageTests
{
    /// <summary>
    /// Independent yardstick for the counter: visits only the texels in the position map and
    /// accepts one when all four channels differ by no more than the tolerance. PaintTexture and
    /// PositionMap must already exist.
    /// </summary>
    private static int BruteForceMatching(PaintableTexture surface, Texture2D reference, int tolerance)
    {
        int count = 0;
        var px = surface.PaintTexture!.Pixels;
        foreach (int t in surface.PositionMap!.Texels)
        {
            Color32 a = px[t], b = reference.Pixels[t];
            if (Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance && Math.Abs(a.A - b.A) <= tolerance)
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
        var palette = new[] { new Color(1, 0, 0), new Color(0, 0, 1, 0.5f), Color.White, new Color(0.2f, 0.8f, 0.2f) };
        var reference = new Texture2D(n, n);
        for (int i = 0; i < reference.Pixels.Length; i++) reference.Pixels[i] = palette[rng.Next(palette.Length)];
        // The surface starts from random pixels that rarely match the palette, so the count begins
        // low and the stamps have to move it.
        var surface = PaintFixture.Surface(n, PaintFixture.Pattern(n, n, seed));
        var counter = surface.GameObject.AddComponent<CoverageCounter>();
        counter.Reference = reference;
        var brush = PaintFixture.Brush<SphereBrush>(Vector3.Zero, 0.1f, Color.Red);
        // ReplaceWithTexture takes its pixels from the reference itself, which creates many
        // matches at once; the other modes mostly break them.
        var modes = new[] { BlendMode.AlphaBlend(), BlendMode.Replace(), BlendMode.EraseToSource(), BlendMode.ReplaceWithTexture(reference, Color.White, new Vector4(1, 1, 0, 1)) };

        for (int frame = 0; frame < 200; frame++)
        {
            brush.Transform.Position = new Vector3((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() * 0.1f);
            brush.Radius = 0.02f + (float)rng.NextDouble() * 0.2f;
            // About one stamp in three uses a palette colour, so that plain painting can also
            // create matches.
            brush.Color = rng.Next(3) == 0 ? palette[rng.Next(palette.Length)] : new Color((float)rng.NextDouble(), (float)rng.NextDouble(), (float)rng.NextDouble(), (float)rng.NextDouble());
            brush.BlendMode = modes[rng.Next(modes.Length)];
            brush.BlendMode.Kernel = rng.Next(2) == 0 ? 0f : 0.5f;
            engine.Step(EngineFixture.Frame);
            // Recounts after frames 50, 100, 150 and 200; a counting error made in between carries
            // over and is caught here.
            if (frame % 50 == 49) Assert.Equal(BruteForceMatching(surface, reference, counter.Tolerance), counter.Matching);
        }
        // The plane's UVs fill the whole square, so all 48 × 48 = 2304 texels count.
        Assert.Equal(n * n, counter.Total);
    }

    [Fact]
    public void A_new_reference_recounts_once_and_no_reference_means_the_source()
    {
        using var engine = EngineFixture.Create();
        const int n = 32;
        var surface = PaintFixture.Surface(n);
        var counter = surface.GameObject.AddComponent<CoverageCounter>();
        // Centred on the left edge, the sphere reaches x = 0 at most, so painted and untouched
        // texels both remain.
        var brush = PaintFixture.Brush<SphereBrush>(new Vector3(-0.5f, 0, 0), 0.5f, Color.Red);
        brush.BlendMode = BlendMode.Replace();
        engine.Step(EngineFixture.Frame);

        int painted = surface.PaintTexture!.Pixels.Count(p => p == new Color32(255, 0, 0, 255));
        Assert.InRange(painted, 1, n * n - 1);
        Assert.Equal(n * n - painted, counter.Matching);   // against the white source: the untouched part

        var red = new Texture2D(n, n);
        red.Fill(Color.Red);
        counter.Reference = red;
        // Only the painted texels match an all-red reference, so the two counts swap without the
        // engine being stepped.
        Assert.Equal(painted, counter.Matching);
        Assert.Equal(painted / (float)(n * n), counter.Ratio, 5);

        // Writing into the reference itself is noticed too.
        red.Fill(Color.White);
        Assert.Equal(n * n - painted, counter.Matching);
    }

    [Fact]
    public void A_counter_switched_off_while_painting_recounts_when_it_comes_back()
    {
        using var engine = EngineFixture.Create();
        var surface = PaintFixture.Surface(16);
        var counter = surface.GameObject.AddComponent<CoverageCounter>();
        // The paint still equals its white source, so everything matches.
        Assert.Equal(1f, counter.Ratio);
        counter.Enabled = false;
        // Radius 2 covers the whole unit square, whose corners are about 0.71 from the centre.
        PaintFixture.Brush<SphereBrush>(Vector3.Zero, 2f, Color.Red).BlendMode = BlendMode.Replace();
        engine.Step(EngineFixture.Frame);
        counter.Enabled = true;
        // Had the stamp been missed while the counter was off, this would still read 1.
        Assert.Equal(0f, counter.Ratio);
        Assert.Equal(1f, counter.ChangedRatio);
    }

    [Theory]
    [InlineData(false, 0.25f)]
    [InlineData(true, 0.75f)]
    public void The_fill_display_sums_its_counters_and_drives_its_image(bool inverse, float expected)
    {
        using var engine = EngineFixture.Create();
        var a = PaintFixture.Surface(16, name: "A");
        var b = PaintFixture.Surface(16, name: "B");
        b.Transform.Position = new Vector3(5, 0, 0);
        var ca = a.GameObject.AddComponent<CoverageCounter>();
        var cb = b.GameObject.AddComponent<CoverageCounter>();
        // Covers all of B, while the nearest edge of A is 4.5 away, so A stays at a full match and
        // B drops to none.
        var brush = PaintFixture.Brush<SphereBrush>(new Vector3(5, 0, 0), 2f, Color.Red);
        brush.BlendMode = BlendMode.Replace();
        engine.Step(EngineFixture.Frame);
        brush.GameObject.SetActive(false);

        var displayObject = new GameObject("Bar");
        // Inactive while it is put together, so the display does not start before its image and
        // Inverse are set.
        displayObject.SetActive(false);
        var bar = displayObject.AddComponent<Image>();
        bar.FillAmount = 0.5f;
        var display = displayObject.AddComponent<CoverageFillDisplay>();
        display.Inverse = inverse;
        displayObject.SetActive(true);
        display.Counters = [cb];
        engine.Step(EngineFixture.Frame);
        Assert.Equal(inverse ? 0f : 1f, bar.FillAmount);

        // Replacing the list: one of two surfaces is painted; an empty entry is skipped.
        display.Counters = [ca, null, cb];
        // A holds 256 matching texels and B none, 256 of 512, so the result is one half with or
        // without Inverse.
        Assert.Equal(0.5f, display.FillAmount, 5);
        // A counter listed more than once counts each time.
        display.Counters = [ca, cb, ca, ca];
        engine.Step(EngineFixture.Frame);
        // Three entries of A and one of B give 3 matching parts in 4: 0.75 when inverse, and the
        // changed remainder 0.25 otherwise.
        Assert.Equal(expected, bar.FillAmount, 5);
    }
}
