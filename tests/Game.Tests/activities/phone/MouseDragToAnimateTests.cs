/*
 * Feeds pointer input to an InteractionScene one frame at a time and checks how a scrub drives the
 * bench's glass animator. The Glass helper puts an animator playing a five-second clip in the
 * bench's first glass slot and adds a live MouseDragToAnimate. The tests then read the animator's
 * speed, the haptic count and the effects source.
 */
using System.Numerics;
using Game.activities.phone;
using Platform.Animation;
using Platform.Scene;

namespace Game.Tests.activities.phone;

public sealed class MouseDragToAnimateTests
{
    private static Animator Glass(InteractionScene s)
    {
        var glass = new GameObject("Glass").AddComponent<Animator>();
        glass.AddState("GlassChange", new AnimationClip("GlassChange", 5f));
        glass.Play("GlassChange");
        s.Bench.GlassAnimator[0] = glass;
        new GameObject("ActivityObj").AddComponent<MouseDragToAnimate>();
        return glass;
    }

    [Fact]
    public void Every_20_pixels_of_scrub_run_the_glass_for_a_frame_with_a_tick_and_the_glass_sound()
    {
        using var s = new InteractionScene();
        var glass = Glass(s);
        var speeds = new List<float>();

        // The anchor starts at the origin, so the press itself counts as a step: its own tick plus the step's.
        s.Press(InteractionScene.Centre);
        speeds.Add(glass.Speed);
        Assert.Equal(2, s.Haptics);
        Assert.True(s.Sound.efxSource.IsPlaying);
        // Travel is measured from the last step, not the last frame: 8 and 16 stay under 20 and
        // give speed 0, 24 passes it and gives 1, and the repeated 24 is 0 from the new anchor.
        foreach (var y in new float[] { 0, 8, 16, 24, 24 })
        {
            s.Move(InteractionScene.Centre + new Vector2(0, y));
            speeds.Add(glass.Speed);
        }
        Assert.Equal([1f, 0f, 0f, 0f, 1f, 0f], speeds);
        Assert.Equal(3, s.Haptics);
        Assert.False(s.Sound.efxSource.IsPlaying); // a resting finger silences the glass

        s.Move(InteractionScene.Centre + new Vector2(0, 50));
        Assert.Equal(1f, glass.Speed);
        s.Release(InteractionScene.Centre + new Vector2(0, 50));
        Assert.Equal(0f, glass.Speed);
    }

    [Fact]
    public void Scrubbing_over_the_HUD_leaves_the_glass_alone()
    {
        using var s = new InteractionScene();
        var glass = Glass(s);
        glass.Speed = 0f;
        s.Press(InteractionScene.OnHud);
        s.Move(InteractionScene.OnHud + new Vector2(100, 0));
        s.Move(InteractionScene.OnHud + new Vector2(200, 0));
        Assert.Equal(0f, glass.Speed);
        Assert.Equal(0, s.Haptics);
    }
}
