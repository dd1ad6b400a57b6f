/*
 * Plays the blender step with simulated pointer input and checks the tint, the hold-to-blend
 * timing, the pause on release and the pour that ends the step. xUnit creates a new instance of
 * the class for each test, so no test sees another's desk, and Dispose tears it down. The blending
 * tests begin with FedBlender, which brings the step to the point where its button can be held;
 * the tint test only opens the level.
 */
using Game.activities.makeup;
using Game.Content.Makeup;
using Game.core;
using Platform.Physics;
using Platform.Tweening;

namespace Game.Tests.activities.makeup;

/// <summary>The blender step of the strawberry level, on the main scene, fed and held by pointer input.</summary>
public sealed class BlenderTests : IDisposable
{
    private const int StrawberryLevel = 6;
    private readonly MakeupDesk _d = new(StrawberryLevel);

    public void Dispose() => _d.Dispose();

    /// <summary>
    /// Returns only once the button is enabled, so a caller can hold it straight away without its
    /// press falling into the feeding.
    /// </summary>
    private BlenderManger FedBlender()
    {
        _d.Open();
        var feeder = MixingInJugManager.Instance!;
        _d.Tap(feeder.JariBot1Pos[0]!.GetComponent<BoxCollider>(), "the fruit beside the jug");
        var blender = BlenderManger.Instance!;
        _d.WaitFor(() => blender.blenderBtn!.Enabled, "the lid back on");
        return blender;
    }

    [Fact]
    public void The_fruit_tints_the_jug_and_the_bowl_with_its_palette_entry()
    {
        _d.Open();
        _d.Engine.Frames(1);
        var bench = MakeupDesk.Bench;
        Assert.Same(bench.TexturesList[MakeupPalettes.BlendedFruits].textures[MakeupPalettes.Strawberry], bench.ColorChanger!.rippleColor);
        Assert.Equal(bench.Colors[MakeupPalettes.BlendedFruits].colors[MakeupPalettes.Strawberry], bench.Watermat!.Color);
        Assert.Same(bench.ColorChanger.rippleColor, bench.ColorChanger.material!.GetTexture("_RippleColor"));
        Assert.Equal(0, _d.Engine.Log.ErrorCount);
    }

    [Fact]
    public void Short_presses_blend_after_the_same_five_seconds_of_holding_as_one_long_press()
    {
        var blender = FedBlender();
        var button = blender.blenderBtn;
        // Four holds of 1.2 s add up to 4.8 s, just short of five; the 0.4 s hold after the loop
        // brings the total to 5.2 s. The test passes only if progress is kept across releases.
        for (int press = 0; press < 4; press++)
        {
            _d.Hold(button, "the button", 1.2f);
            Assert.False(blender.donemixing, $"after {press + 1} presses of 1.2 s");
        }
        _d.Hold(button, "the button", 0.4f);
        Assert.True(blender.donemixing);
        // Pressing again starts no blending: the pour runs on its own.
        _d.Engine.Input.Feed.PointerDown(_d.OnScreen(button!.Bounds.Center));
        _d.Engine.Frames(2);
        Assert.False(Tween.IsTweening(blender, alsoPlaying: true));
        Assert.False(blender.indication!.ActiveSelf);
    }

    [Fact]
    public void Letting_go_pauses_only_the_blenders_own_tweens()
    {
        var blender = FedBlender();
        var camera = MakeupDesk.Bench.baseCamera!.Transform;
        var start = camera.Position;
        // Another tween of the game, running while the player lets go of the button.
        var elsewhere = camera.MoveTo(start + new System.Numerics.Vector3(0f, 1f, 0f), 3f);
        // The camera tween lasts 3 s and the hold 1 s, so it must still be running at the release;
        // pausing every tween instead of the blender's own would stop it.
        _d.Hold(blender.blenderBtn, "the button", 1f);
        Assert.True(elsewhere.IsPlaying, "the camera glides on after the release");
        Assert.False(Tween.IsTweening(blender, alsoPlaying: true), "the blending waits");
        Assert.True(blender.JuicePause!.ActiveSelf);
        Assert.False(blender.Juice!.ActiveSelf);
    }

    [Fact]
    public void After_blending_the_jug_pours_into_the_bowl_leaves_and_the_level_moves_on()
    {
        var blender = FedBlender();
        // The extra tenth of a second keeps the hold from ending a frame short of the full blend.
        _d.Hold(blender.blenderBtn, "the button", BlenderManger.BlendSeconds + 0.1f);
        Assert.True(blender.donemixing);
        Assert.False(blender.Kheera, "the pieces went into the juice");
        var fill = blender.bowl!.Transform.GetChild(0).GameObject;
        float filled = 0f;
        _d.WaitFor(() =>
        {
            // The fill disappears with the step, so its weight is copied while it exists; after
            // the wait, filled holds the last value seen before the hand-off.
            if (fill) filled = BlendWeight.Of(fill);
            return !blender;
        }, "the hand-off");
        Assert.Equal(100f, filled);
        Assert.Equal(MixingTemplate.Name + "(Clone)", LevelManager.Instance!.PreviousActivity!.Name);
        Assert.Equal(0, _d.Engine.Log.ErrorCount);
    }
}
