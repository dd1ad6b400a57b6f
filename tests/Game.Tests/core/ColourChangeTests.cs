/*
 * Checks the colour changes of the bowl and the character: which shader properties are set, and
 * which changes sound and tick. Bowl builds a workbench with two palettes of two entries and gives
 * bowl and character a ripple controller with a material each, so a test can tell which surface
 * was touched. A ripple brings in a new texture as _RippleColor over the earlier one in
 * _BaseColor, while a plain tint sets _Color. Calls name a palette first and an entry second.
 */
using Game.core;
using Platform.Audio;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.core;

public sealed class ColourChangeTests
{
    private sealed class Bowl
    {
        public readonly Workbench Workbench = new();
        public readonly Feedback Feedback;
        public readonly Material Surface = new(ShaderKind.Ripple, "Bowl");
        public readonly Material Face = new(ShaderKind.Ripple, "Face");
        public readonly Texture2D[,] Textures = new Texture2D[2, 2];
        /// <summary>
        /// Indexed like Textures, by palette and then entry, so [1, 0] is blue and [1, 1] is
        /// yellow.
        /// </summary>
        public readonly Color[,] Tints = { { Color.Red, Color.Green }, { Color.Blue, Color.Yellow } };

        public Bowl()
        {
            Feedback = new Feedback(Workbench.Engine);
            Feedback.Sounds.objMoving = new AudioClip("objMoving", new float[100], 1, 1000);
            var bench = Workbench.Bench;
            bench.Watermat = new Material(name: "Water");
            bench.Maskmat = new Material(name: "Mask");
            // Both indexes run from 0 to 1, so -1 and 2 are the nearest values outside the
            // palettes.
            for (int l = 0; l < 2; l++)
            {
                var textures = new Game.core.Textures();
                var colors = new Colors();
                for (int t = 0; t < 2; t++)
                {
                    textures.textures.Add(Textures[l, t] = new Texture2D(2, 2, $"palette {l}.{t}"));
                    colors.colors.Add(Tints[l, t]);
                }
                bench.TexturesList.Add(textures);
                bench.Colors.Add(colors);
            }
            bench.ColorChanger = Ripple("BowlSurface", Surface);
            bench.GirlColorChanger = Ripple("Girl", Face);
            // The components get their first frame before the count is reset, so the tests count
            // only the ticks of their own calls.
            Workbench.Engine.Frames(1);
            Feedback.ForgetTicks();
        }

        private static InteractiveRippleController Ripple(string name, Material material)
        {
            var ripple = new GameObject(name).AddComponent<InteractiveRippleController>();
            // Each controller works on the very material the fixture keeps, so the tests can read
            // the shader properties straight from Surface and Face.
            ripple.material = material;
            return ripple;
        }
    }

    [Fact]
    public void A_palette_entry_ripples_the_bowl_and_recolours_water_and_mask()
    {
        var bowl = new Bowl();
        // Bowl is not disposable itself, so each test disposes the workbench inside it.
        using var _ = bowl.Workbench;
        bowl.Workbench.Bench.ChnagelTexture(1, 0);

        Assert.Same(bowl.Textures[1, 0], bowl.Surface.GetTexture("_RippleColor"));
        Assert.Equal(Color.Blue, bowl.Workbench.Bench.Watermat!.Color);
        Assert.Same(bowl.Textures[1, 0], bowl.Workbench.Bench.Maskmat!.MainTexture);
        Assert.Equal("objMoving", bowl.Feedback.Playing);
        Assert.Equal(1, bowl.Feedback.Ticks);
    }

    [Fact]
    public void A_tint_change_keeps_the_ripple_texture_for_the_next_funnel_pour()
    {
        var bowl = new Bowl();
        using var _ = bowl.Workbench;
        var bench = bowl.Workbench.Bench;
        bench.ChnagelbowlTexturebyfunnel(0, 0);
        // The tint comes from palette 1, entry 1, but only _Color may change. The texture of the
        // first pour has to stay in _RippleColor, because the next pour uses it as its base.
        bench.ChnagelBowlTexture(1, 1);
        Assert.Equal(Color.Yellow, bowl.Surface.GetColor("_Color"));
        Assert.Same(bowl.Textures[0, 0], bowl.Surface.GetTexture("_RippleColor"));

        bench.ChnagelbowlTexturebytube(Color.Gray);
        Assert.Equal(Color.Gray, bowl.Surface.GetColor("_Color"));

        bench.ChnagelbowlTexturebyfunnel(0, 1);
        // The second pour moves the texture of the first, [0, 0], to _BaseColor and ripples [0, 1]
        // over it. Had the tint changes replaced the ripple texture, the wrong base would show
        // here.
        Assert.Same(bowl.Textures[0, 0], bowl.Surface.GetTexture("_BaseColor"));
        Assert.Same(bowl.Textures[0, 1], bowl.Surface.GetTexture("_RippleColor"));
        // Two funnel pours, one palette tint and one tube tint give one tick each.
        Assert.Equal(4, bowl.Feedback.Ticks);
    }

    /// <summary>
    /// The cases are a palette past the end, an entry past the end of a valid palette, and a
    /// negative palette.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(0, 2)]
    [InlineData(-1, 0)]
    public void An_entry_outside_the_palettes_is_logged_and_changes_nothing(int list, int entry)
    {
        var bowl = new Bowl();
        using var _ = bowl.Workbench;
        bowl.Workbench.Bench.ChnagelTexture(list, entry);
        bowl.Workbench.Bench.ChnagelBowlTexture(list, entry);
        bowl.Workbench.Bench.ChnagelbowlTexturebyfunnel(list, entry);

        Assert.True(bowl.Workbench.Engine.Log.Contains($"no texture ({list}, {entry}) in the palettes"));
        // A started ripple writes this property, so its absence shows that none of the three calls
        // began one.
        Assert.False(bowl.Surface.HasProperty("_RippleStartTime"));
        Assert.Equal(Color.White, bowl.Surface.GetColor("_Color"));
        Assert.Null(bowl.Workbench.Bench.Maskmat!.MainTexture);
        Assert.Equal(0, bowl.Feedback.Ticks);
    }

    [Fact]
    public void The_character_ripples_silently_at_the_asked_speed_with_the_chosen_lipstick()
    {
        var bowl = new Bowl();
        using var _ = bowl.Workbench;
        var bench = bowl.Workbench.Bench;
        var lipsticks = new[] { new Texture2D(2, 2, "pink"), new Texture2D(2, 2, "red") };
        bench.GirlLipstickTexure.AddRange(lipsticks);
        // The index picks the second lipstick, red, so a call that ignored it and took the first
        // would fail.
        bench.LipstickIndex = 1;
        bench.changeGirlLipstickTexture(3f);
        Assert.Same(lipsticks[1], bowl.Face.GetTexture("_RippleColor"));
        Assert.Equal(3f, bowl.Face.GetFloat("_RippleSpeed"));

        var looks = new[] { new Texture2D(2, 2, "face a"), new Texture2D(2, 2, "face b") };
        bench.GirlTexure.AddRange(looks);
        bench.changeGirlTexture(0, 0.5f);
        Assert.Same(looks[0], bowl.Face.GetTexture("_RippleColor"));
        // The character keeps the same chain as the bowl: the lipstick that rippled last becomes
        // the base under the new face.
        Assert.Same(lipsticks[1], bowl.Face.GetTexture("_BaseColor"));
        Assert.Equal(0.5f, bowl.Face.GetFloat("_RippleSpeed"));

        Assert.Null(bowl.Feedback.Playing);
        Assert.Equal(0, bowl.Feedback.Ticks);
        // The bowl has a controller of its own, and the character's changes must not reach it.
        Assert.False(bowl.Surface.HasProperty("_RippleStartTime"));
    }

    [Fact]
    public void Eyebrows_are_drawn_from_the_whole_list_and_an_empty_list_is_only_logged()
    {
        var bowl = new Bowl();
        using var _ = bowl.Workbench;
        var bench = bowl.Workbench.Bench;
        // The list is still empty, so index 0 is already out of range. The message names that
        // index and the count of 0, and no ripple starts.
        bench.changeGirlEyBroTexture(1f);
        Assert.True(bowl.Workbench.Engine.Log.Contains("no texture 0 among the character's 0"));
        Assert.False(bowl.Face.HasProperty("_RippleStartTime"));

        var brows = Enumerable.Range(0, 3).Select(i => new Texture2D(2, 2, $"brow {i}")).ToArray();
        bench.GirlEyeBroTexure.AddRange(brows);
        var seen = new HashSet<Texture?>();
        for (int i = 0; i < 60; i++)
        {
            bench.changeGirlEyBroTexture(1f);
            seen.Add(bowl.Face.GetTexture("_RippleColor"));
        }
        // Comparing whole sets shows that each of the three brows came up and that nothing else
        // was ever rippled.
        Assert.Equal(brows.ToHashSet<Texture?>(), seen);
    }
}
