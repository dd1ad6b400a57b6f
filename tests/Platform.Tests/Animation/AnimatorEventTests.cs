/*
 * Pins down when a clip's events fire as an animator's time moves over them. Each test adds states
 * to the fixture's animator, steps the engine by a chosen frame length, and compares the labels
 * the recorder collected with the expected order. Frames range from shorter than the gap between
 * two events to longer than a whole clip. Several events act back on their own animator by pausing
 * it, disabling it or switching its state, which shows how the rest of that frame is treated.
 */
using Platform.Animation;

namespace Platform.Tests.Animation;

public sealed class AnimatorEventTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the engine, the animator
    /// and the recorded calls start fresh and Dispose ends them.
    /// </summary>
    private readonly AnimationFixture _f = new();

    public void Dispose() => _f.Dispose();

    public enum Drive { Steady, ToggledSpeed }

    /// <summary>Sets the speed the way a drag handler does: three frames dragging (1), three holding (0).</summary>
    private void Frame(Drive drive, float step, int frame)
    {
        // Integer division groups the frames in threes: frames 0 to 2 give 0 (speed 1), 3 to 5
        // give 1 (speed 0), and 6 to 8 give 2, which is even and so speed 1 again.
        if (drive == Drive.ToggledSpeed) _f.Animator.Speed = frame / 3 % 2 == 0 ? 1f : 0f;
        _f.Engine.Step(step);
    }

    [Theory]
    [InlineData(Drive.Steady, 1f / 60f)]
    [InlineData(Drive.Steady, 0.5f)]
    [InlineData(Drive.Steady, 0.7f)]
    [InlineData(Drive.ToggledSpeed, 1f / 60f)]
    [InlineData(Drive.ToggledSpeed, 0.5f)]
    public void Each_event_of_a_clip_fires_once_in_order(Drive drive, float step)
    {
        // The events at 0 and 2 sit exactly on the clip's ends, where an interval test that
        // excludes the wrong bound would drop or repeat them.
        var clip = AnimationFixture.Slide("Open", 2f)
            .Event(0f, "Mark", "start").Event(0.5f, "Mark", "half").Event(1f, "Mark", "one").Event(2f, "Mark", "end");
        _f.Animator.AddState("Open", clip);

        // The cap of 2000 frames makes a stuck animator fail the assertion below instead of
        // hanging the run.
        for (int frame = 0; frame < 2000 && _f.Animator.NormalizedTime < 1f; frame++) Frame(drive, step, frame);
        // Time spent at the end (paused or not) must not fire anything again.
        for (int frame = 0; frame < 30; frame++) Frame(drive, step, frame);

        Assert.Equal(["start", "half", "one", "end"], _f.Recorder.calls);
    }

    [Theory]
    [InlineData(Drive.Steady, 1f / 64f)]
    [InlineData(Drive.Steady, 0.5f)]
    [InlineData(Drive.ToggledSpeed, 0.5f)]
    public void A_looping_state_fires_its_events_once_per_pass(Drive drive, float step)
    {
        // The events at 0 and at 1 meet at the loop point: the end of one pass must fire before
        // the start of the next.
        var clip = AnimationFixture.Slide("Spin", 1f).Loop()
            .Event(0f, "Mark", "start").Event(0.25f, "Mark", "quarter").Event(1f, "Mark", "end");
        _f.Animator.AddState("Spin", clip);

        // Three whole passes of clip time, however the frames and pauses fall.
        for (int frame = 0; frame < 5000 && _f.Animator.NormalizedTime < 3f; frame++) Frame(drive, step, frame);

        // Exact equality works because 1/64 and 0.5 are exact binary fractions, so their sums
        // carry no rounding error and the loop stops right on 3.
        Assert.Equal(3f, _f.Animator.NormalizedTime);
        Assert.Equal(4, _f.Recorder.CountOf("start"));   // on entering, then at 1, 2 and 3
        Assert.Equal(3, _f.Recorder.CountOf("quarter"));
        Assert.Equal(3, _f.Recorder.CountOf("end"));
        Assert.Equal(["start", "quarter", "end", "start"], _f.Recorder.calls.Take(4));
    }

    [Fact]
    public void Several_passes_in_one_long_frame_fire_every_pass()
    {
        // A frame of 0.5 s covers five passes of 0.1 s, with the event due at 0.05, 0.15, 0.25,
        // 0.35 and 0.45.
        _f.Animator.AddState("Tick", new AnimationClip("Tick", 0.1f, WrapMode.Loop).Event(0.05f, "Mark", "tick"));

        _f.Engine.Step(0.5f);

        Assert.Equal(5, _f.Recorder.CountOf("tick"));
    }

    [Fact]
    public void Events_at_the_start_fire_on_entering_even_when_paused()
    {
        _f.Animator.AddState("Idle", AnimationFixture.Slide("Idle", 1f).Event(0f, "Mark", "a").Event(0f, "Mark", "b"));
        _f.Animator.Speed = 0f;

        _f.Engine.Step(1f / 60f);
        // The second paused frame shows that standing still at time 0 does not fire the same
        // events again.
        _f.Engine.Step(1f / 60f);

        Assert.Equal(["a", "b"], _f.Recorder.calls);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.5f)]
    public void An_event_that_pauses_its_animator_stops_it_at_that_keyframe(float step)
    {
        // The second event shares the stop's keyframe and still fires, while the one at 1.2 has to
        // wait until the speed is raised again.
        var clip = AnimationFixture.Slide("Press", 3f)
            .Event(1f, "PauseHere", "stop").Event(1f, "Mark", "same moment").Event(1.2f, "Mark", "after");
        _f.Animator.AddState("Press", clip);

        _f.Run(2f, step);

        Assert.Equal(["stop", "same moment"], _f.Recorder.calls);
        // Stopped at 1 s of a 3 s clip, whatever time was left in the frame or the run.
        Assert.Equal(1f / 3f, _f.Animator.NormalizedTime, 6);
        Assert.Equal(1f, _f.Lid.LocalPosition.X, 5);

        // The drag resumes it: from the keyframe on, with the stop not firing again.
        _f.Animator.Speed = 1f;
        _f.Run(0.5f, step);

        Assert.Equal(["stop", "same moment", "after"], _f.Recorder.calls);
        // Half a second from the keyframe at 1 gives 1.5, so no time was lost or gained by the
        // stop.
        Assert.Equal(1.5f, _f.Lid.LocalPosition.X, 4);
    }

    [Fact]
    public void An_event_that_disables_its_animator_stops_the_rest_of_the_frame()
    {
        _f.Animator.AddState("Once", AnimationFixture.Slide("Once", 2f).Event(0.2f, "DisableAnimator", "off").Event(0.4f, "Mark", "later"));

        // One frame spans both events. Disabling at 0.2 cuts it short, leaving the normalized time
        // at 0.2 / 2 = 0.1.
        _f.Engine.Step(0.5f);

        Assert.Equal(["off"], _f.Recorder.calls);
        Assert.Equal(0.1f, _f.Animator.NormalizedTime, 6);
    }

    [Fact]
    public void An_event_that_plays_another_state_hands_over_without_firing_the_old_clip_further()
    {
        _f.Animator.AddState("First", AnimationFixture.Slide("First", 2f).Event(0.2f, "PlayState", "Second").Event(0.4f, "Mark", "first later"));
        _f.Animator.AddState("Second", AnimationFixture.Slide("Second", 2f).Event(0f, "Mark", "second start"));

        _f.Engine.Step(0.5f);
        Assert.Equal(["play Second"], _f.Recorder.calls);
        Assert.True(_f.Animator.IsInState("Second"));
        // The 0.3 s left in the frame is not played into the new state, which would put the lid at
        // 0.3. The new state's own event at 0 also waits for the next step.
        Assert.Equal(0f, _f.Lid.LocalPosition.X);

        _f.Engine.Step(0.5f);
        Assert.Equal(["play Second", "second start"], _f.Recorder.calls);
    }

    [Fact]
    public void Arguments_reach_methods_of_their_type_and_every_component_with_the_method_runs()
    {
        // A second receiver on the same object: both must record the full list, not just the first
        // one found.
        var second = _f.Root.AddComponent<EventRecorder>();
        var clip = new AnimationClip("Args", 1f)
            .Event(0.1f, "Number", 2.5f).Event(0.2f, "Count", 7).Event(0.3f, "NoArgument").Event(0.4f, "Mark", "text");
        _f.Animator.AddState("Args", clip);

        _f.Engine.Step(0.5f);

        string[] expected = ["float 2.5", "int 7", "no argument", "text"];
        Assert.Equal(expected, _f.Recorder.calls);
        Assert.Equal(expected, second.calls);
    }

    [Fact]
    public void An_event_without_a_receiver_is_a_logged_error_and_playback_goes_on()
    {
        _f.Animator.AddState("Open", AnimationFixture.Slide("Open", 1f).Event(0.1f, "NoSuchMethod").Event(0.2f, "Mark", "next"));
        int errorsBefore = _f.Engine.Log.ErrorCount;

        _f.Engine.Step(0.5f);

        // The missing method costs one error, and the event at 0.2 in the same frame still
        // arrives.
        Assert.Equal(errorsBefore + 1, _f.Engine.Log.ErrorCount);
        Assert.Equal(["next"], _f.Recorder.calls);
    }
}
