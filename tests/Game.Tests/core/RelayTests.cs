/*
 * Exercises AnimtionCompletion, the component that passes animation events on to the rest of the
 * game. Each test attaches it to the phone or another object, calls one event method and checks
 * the effect elsewhere: a step spawned by the sequencer, the camera moved, animators paused, a
 * button shown or a collider switched. Most use a Workbench for the surrounding objects.
 */
using Game.core;
using Platform.Scene;

namespace Game.Tests.core;

public sealed class RelayTests
{
    [Fact]
    public void The_opening_animation_spawns_the_first_step()
    {
        using var w = new Workbench();
        w.AddLevel(false, "PaintSprayWithTintwork");
        var relay = w.Phone.GameObject.AddComponent<AnimtionCompletion>();
        w.Engine.Frames(1);
        relay.MobileStartAnimComplete();
        // The "(Clone)" suffix shows that a spawned copy is live, not the template itself.
        Assert.Equal("PaintSprayWithTintwork(Clone)", w.Levels.PreviousActivity?.Name);
    }

    [Fact]
    public void Without_a_sequencer_the_opening_animation_only_moves_the_camera()
    {
        using var w = new Workbench();
        // Removed at once, before the relay exists, so the event finds no sequencer to spawn from.
        EngineObject.DestroyImmediate(w.Levels);
        var relay = w.Phone.GameObject.AddComponent<AnimtionCompletion>();
        w.Engine.Frames(1);
        relay.MobileStartAnimComplete();
        // The camera travels over time; 1.1 s is enough for it to arrive, which allows the exact
        // position comparison below.
        w.Engine.Seconds(1.1f);
        Assert.Equal(w.Bench.cameraMobilePos!.Transform.Position, w.Bench.baseCamera!.Transform.Position);
        Assert.DoesNotContain(w.Engine.Scenes.AllRoots(), r => r.Name.EndsWith("(Clone)", StringComparison.Ordinal));
    }

    /// <summary>
    /// Both animators begin at 0.5, so a 0.5 in a row means that event must leave that animator
    /// alone. StopMobileAnimator, for example, takes the phone to 0 and leaves the child at 0.5.
    /// </summary>
    [Theory]
    [InlineData("StopMobileAnimator", true, 0f, 0.5f)]
    [InlineData("PlayMobileAnimator", false, 1f, 0.5f)]
    [InlineData("StopMobileChildAnimator", true, 0.5f, 0f)]
    [InlineData("PlayMobilechildAnimator", false, 0.5f, 1f)]
    public void Stop_and_play_events_pause_the_phone_for_a_drag(string evt, bool byCode, float phoneSpeed, float childSpeed)
    {
        using var w = new Workbench();
        var child = new GameObject("Model").AddComponent<Platform.Animation.Animator>();
        w.Bench.MobileChildAnimator = child;
        w.Phone.Speed = child.Speed = 0.5f;
        // Starts at the opposite of the expected value, so the later check fails if the event does
        // not set the flag.
        w.Bench.CanAnimateByCode = !byCode;
        var relay = w.Phone.GameObject.AddComponent<AnimtionCompletion>();
        // Called by name, so renaming one of these methods means changing its row as well.
        MethodDispatcher.Call(relay, evt);
        Assert.Equal(byCode, w.Bench.CanAnimateByCode);
        Assert.Equal(phoneSpeed, w.Phone.Speed);
        Assert.Equal(childSpeed, child.Speed);
    }

    [Fact]
    public void The_activity_complete_event_shows_the_level_up_button()
    {
        using var w = new Workbench();
        w.Phone.GameObject.AddComponent<AnimtionCompletion>().activityComplete();
        Assert.True(w.Ui.LevelUpBtn!.ActiveSelf);
    }

    [Fact]
    public void The_texture_box_takes_no_touches_while_it_animates()
    {
        using var w = new Workbench();
        var box = new GameObject("TextureBox");
        var relay = box.AddComponent<AnimtionCompletion>();
        relay.TextureBoxCollider = box.AddComponent<Platform.Physics.BoxCollider>();
        relay.TextureBoxAnimstart();
        Assert.False(relay.TextureBoxCollider.Enabled);
        relay.TextureBoxAnimComplete();
        Assert.True(relay.TextureBoxCollider.Enabled);
        // There is no assertion here: the call passes by not throwing.
        new GameObject("Phone").AddComponent<AnimtionCompletion>().TextureBoxAnimstart(); // no collider there: nothing to do
    }
}
