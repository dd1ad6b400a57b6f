/*
 * Checks the drip, height-to-colour, height-to-normal, fill and invert effects by running each
 * over a canvas small enough to work out by hand. Each test builds its input and material through
 * EffectPassRunner, runs one pass and reads single texels back as y * width + x; only the reach
 * test chains passes. In the drip tests alpha is the amount of paint, and a flow of (0, -1) leads
 * to the row with the next lower y.
 */
using System.Numerics;
using Game.Content;
using Platform.Core;
using Platform.Rendering;
using static Game.Tests.Content.Effects.EffectPassRunner;

namespace Game.Tests.Content.Effects;

/// <summary>The maths of the flowing-paint passes on a few texels, on the CPU path every headless frame uses.</summary>
public sealed class EffectPassTests
{
    private static readonly Color32 FullRed = new(255, 0, 0, 255);

    /// <summary>
    /// The last two values are the texel step expected for the flow: (0.7, 0.7) must land whole on
    /// the diagonal neighbour, from (4, 4) to (5, 5), index 50.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0, -1)]
    [InlineData(1f, 0f, 1, 0)]
    [InlineData(0.7f, 0.7f, 1, 1)]
    public void Paint_above_the_film_moves_one_texel_along_the_flow_and_none_is_made(float dx, float dy, int sx, int sy)
    {
        var canvas = Canvas(9, 9, (4, 4, FullRed));
        var result = Run(Drip(new Vector2(dx, dy)), canvas);

        var moved = result[(4 + sy) * 9 + 4 + sx];
        var stayed = result[4 * 9 + 4];
        Assert.True(moved.A > 150, $"the next texel downstream got {moved.A}");
        Assert.True(stayed.A is > 0 and < 150, $"a film stays behind: {stayed.A}");
        // The total may drift by 0.02, about five alpha levels of 255, which leaves room for
        // rounding to bytes.
        Assert.Equal(1f, Mass(result), 0.02f);
        // The mirrored texel lies upstream and must get nothing.
        Assert.Equal(0, result[(4 - sy) * 9 + 4 - sx].A);
    }

    [Fact]
    public void The_shared_drip_shader_gives_the_same_result_with_engines_passing_through_it_side_by_side()
    {
        // Two canvases of one size and different paint: a pass's working values kept on the shared shader
        // would be overwritten by the other's halfway through.
        Texture2D Spotted(int seed)
        {
            var t = Canvas(128, 128);
            // Seed 0 paints every second texel from 0, seed 1 every third from 1, and the alpha
            // varies with the index, so the two canvases give the pass different work throughout.
            for (int i = seed; i < t.Pixels.Length; i += 2 + seed) t.Pixels[i] = new Color32(200, 40, 40, (byte)(i * 37 % 256));
            return t;
        }
        var canvases = new[] { Spotted(0), Spotted(1) };
        // The expected texels come from runs made one after another, before any run in parallel.
        var expected = canvases.Select(c => Run(Drip(new Vector2(0f, -1f), spread: 0.3f), c)).ToArray();
        // Even and odd runs take different canvases, up to four at a time, and each builds its own
        // material, so only what those materials share can mix the results.
        Parallel.For(0, 48, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
            Assert.Equal(expected[i % 2], Run(Drip(new Vector2(0f, -1f), spread: 0.3f), canvases[i % 2])));
    }

    [Fact]
    public void Overwrite_paints_what_arrives_in_the_fixed_colour_and_add_keeps_the_colours_that_meet()
    {
        // The paint starts at (1, 2) and flows to (1, 1), index 4, which is the texel read in both
        // modes.
        var canvas = Canvas(3, 3, (1, 2, FullRed));
        var overwritten = Run(Drip(new Vector2(0f, -1f)), canvas)[1 * 3 + 1];
        var added = Run(Drip(new Vector2(0f, -1f), overwrite: false), canvas)[1 * 3 + 1];
        Assert.Equal((byte)0, overwritten.R);
        Assert.Equal((byte)255, overwritten.G);
        Assert.Equal((byte)255, added.R);
        Assert.Equal((byte)0, added.G);
    }

    [Fact]
    public void Thin_paint_or_no_flow_direction_holds_still()
    {
        // Alpha 20 is about 0.08 of full paint, too little to flow; the opaque texel below has
        // enough but gets a zero direction. Both must come back texel for texel.
        var thin = Canvas(3, 3, (1, 2, new Color32(255, 0, 0, 20)));
        Assert.Equal(thin.Pixels, Run(Drip(new Vector2(0f, -1f)), thin));
        var thick = Canvas(3, 3, (1, 2, FullRed));
        Assert.Equal(thick.Pixels, Run(Drip(Vector2.Zero), thick));
    }

    [Fact]
    public void Easier_paint_runs_further_before_it_is_spent()
    {
        // Counts how many texels the trail reaches below its start at the top of a one-texel-wide
        // column, after 80 passes.
        int Reach(float ease)
        {
            var canvas = Canvas(1, 64, (0, 63, FullRed));
            // Each result becomes the next pass's source; without that every pass would repeat the
            // first step.
            for (int frame = 0; frame < 80; frame++) canvas.SetPixels32(Run(Drip(new Vector2(0f, -1f), ease: ease), canvas));
            // Walks down from the top and stops above the first empty texel, so only an unbroken
            // trail counts; reaching row 40 gives 23.
            int lowest = 63;
            while (lowest > 0 && canvas.Pixels[(lowest - 1)].A > 0) lowest--;
            return 63 - lowest;
        }
        Assert.True(Reach(4f) > Reach(1f) + 5, $"ease 4 reached {Reach(4f)}, ease 1 {Reach(1f)}");
    }

    [Fact]
    public void Sideways_spread_sends_a_share_to_the_diagonal_neighbours_downstream()
    {
        var canvas = Canvas(5, 5, (2, 4, FullRed));
        var result = Run(Drip(new Vector2(0f, -1f), spread: 0.5f), canvas);
        Assert.True(result[3 * 5 + 1].A > 0 && result[3 * 5 + 3].A > 0);
        // At a spread of 0.5 the texel straight below must still get more than either diagonal.
        Assert.True(result[3 * 5 + 2].A > result[3 * 5 + 1].A);
        Assert.Equal(1f, Mass(result), 0.02f);
    }

    [Theory]
    [InlineData(3, false)]   // 3/255 = 0.012: paint only just above the border colours
    [InlineData(2, true)]    // 2/255 = 0.008: below it the colour texture keeps what it had
    public void Height_to_colour_paints_only_where_the_paint_stands_above_the_border(byte height, bool kept)
    {
        // The second texel is clear, so it stays below the border in both cases and must keep the
        // base colour.
        var heights = Canvas(2, 1, (0, 0, new Color32(0, 0, 255, height)));
        var colours = Canvas(2, 1, (0, 0, new Color32(10, 20, 30, 255)), (1, 0, new Color32(10, 20, 30, 255)));
        var pass = Effect(GameResources.Height2Color);
        pass.SetTexture("_ColorMap", colours);
        pass.SetFloat("_Alpha", 1f);
        pass.SetFloat("_Border", 0.01f);
        var result = Run(pass, heights);
        // Painted texels come out opaque although their alpha was 3: here it is a height to hold
        // against the border, not an opacity.
        Assert.Equal(kept ? new Color32(10, 20, 30, 255) : new Color32(0, 0, 255, 255), result[0]);
        Assert.Equal(new Color32(10, 20, 30, 255), result[1]);
    }

    [Fact]
    public void Height_to_colour_lays_the_paint_over_the_base_by_its_alpha()
    {
        var heights = Canvas(1, 1, (0, 0, new Color32(255, 0, 0, 200)));
        var base_ = Canvas(1, 1, (0, 0, new Color32(0, 0, 255, 255)));
        var pass = Effect(GameResources.Height2Color);
        pass.SetTexture("_ColorMap", base_);
        pass.SetTexture("_BaseColor", base_);
        pass.SetFloat("_Alpha", 0.5f);
        pass.SetFloat("_Border", 0.01f);
        // The blend follows _Alpha, not the paint's own 200: half of 255 is 127.5, rounded to 128
        // in red and blue.
        Assert.Equal(new Color32(128, 0, 128, 255), Run(pass, heights)[0]);
    }

    [Fact]
    public void Height_to_normal_tilts_away_from_the_higher_side_and_keeps_the_bump_map_off_the_paint()
    {
        // A ramp rising along x in the middle row; the first column stands below the border.
        var heights = Canvas(5, 3);
        // Heights run 0, 50, 100, 150, 200 along the row, so the texel read at x = 2 has 50 on its
        // left and 150 on its right.
        for (int x = 1; x < 5; x++) heights.Pixels[1 * 5 + x] = new Color32(0, 0, 0, (byte)(x * 50));
        var bumps = Canvas(5, 3);
        Array.Fill(bumps.Pixels, new Color32(1, 2, 3, 4));
        var pass = Effect(GameResources.Height2Normal);
        pass.SetTexture("_BumpMap", bumps);
        pass.SetFloat("_NormalScaleFactor", 1f);
        pass.SetFloat("_Border", 0.01f);
        var result = Run(pass, heights);
        Assert.Equal(new Color32(1, 2, 3, 4), result[1 * 5 + 0]);
        var n = result[1 * 5 + 2];
        Assert.True(n.R < 128 && n.A == n.R, $"x tilts away from the rise, in red and alpha: {n}");
        // The rows above and below are both empty, so nothing tilts the normal in y and green
        // stays near its middle value.
        Assert.InRange(n.G, 126, 130);
    }

    [Fact]
    public void Fill_writes_its_colour_everywhere_and_invert_flips_alpha_alone()
    {
        var canvas = Canvas(2, 2, (0, 0, new Color32(10, 20, 30, 40)));
        var fill = Effect(GameResources.SingleColorFill);
        fill.SetColor(Material.MainColor, new Color(0.5f, 0.5f, 0.5f, 0.5f));
        Assert.All(Run(fill, canvas), c => Assert.Equal(new Color32(128, 128, 128, 128), c));

        var inverted = Run(Effect(GameResources.InvertAlpha), canvas);
        // 255 - 40 = 215, with the colour untouched; a clear texel turns opaque black.
        Assert.Equal(new Color32(10, 20, 30, 215), inverted[0]);
        Assert.Equal(new Color32(0, 0, 0, 255), inverted[1]);
    }

    [Fact]
    public void Every_effect_material_is_found_by_its_name_and_an_unknown_name_is_none()
    {
        foreach (var name in new[] { GameResources.HeightFluid, GameResources.Height2Normal, GameResources.Height2Color, GameResources.SingleColorFill, GameResources.InvertAlpha })
            Assert.NotNull(GameResources.LoadMaterial(name)?.Effect);
        // An unknown name gives null rather than an exception.
        Assert.Null(GameResources.LoadMaterial("Effects/Nothing"));
    }
}
