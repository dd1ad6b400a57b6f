/*
 * Checks which state an animator plays, how far its time has moved and what pose results. Most
 * tests use the fixture's slide clip, which moves the lid one unit per second, so the lid's X
 * position reads directly as the clip time in seconds. States are added first, the engine is then
 * stepped, and pose, normalized time and recorded events are compared. Further tests cover
 * switching, pausing, disabling and cloning, and what each of these keeps or resets.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Scene;

namespace Platform.Tests.Animation;

public sealed class AnimatorPlaybackTests : IDisposable
{
    private readonly AnimationFixture _f = new();

    public void Dispose() => _f.Dispose();

    private float LidX => _f.Lid.LocalPosition.X;

    [Fact]
    public void The_default_state_plays_on_enable_and_a_state_holds_its_last_frame()
    {
        _f.Animator.AddState("Idle", AnimationFixture.Slide("Idle", 1f));
        _f.Animator.AddState("Open", AnimationFixture.Slide("Open", 2f));
        // Idle was added first and would otherwise be the default, so this shows that the property
        // overrides the order of adding.
        _f.Animator.DefaultState = "Open";

        _f.Run(0.5f, 0.25f);
        Assert.Equal("Open", _f.Animator.CurrentStateName);
        Assert.Equal(0.5f, LidX, 5);

        // Brings the total to 3.5 s on a 2 s clip. A state that does not loop holds at its end, so
        // both values below are exact, without a tolerance.
        _f.Run(3f, 0.5f);
        Assert.Equal(2f, LidX);
        Assert.Equal(1f, _f.Animator.NormalizedTime);
    }

    [Fact]
    public void Play_restarts_the_state_from_its_beginning_and_fires_its_events_again()
    {
        _f.Animator.AddState("Open", AnimationFixture.Slide("Open", 2f).Event(0.5f, "Mark", "half"));
        _f.Run(1f, 0.25f);

        _f.Animator.Play("Open");
        Assert.Equal(0f, _f.Animator.NormalizedTime);
        // The restarted state passes 0.5 s a second time, which gives the second "half". Had Play
        // carried on from 1 s, the lid would stand at 1.75.
        _f.Run(0.75f, 0.25f);

        Assert.Equal(0.75f, LidX, 5);
        Assert.Equal(2, _f.Recorder.CountOf("half"));
    }

    [Fact]
    public void Play_accepts_the_base_layer_prefix_and_a_start_time()
    {
        // A state may have no clip. It serves here as the default, so that Play has something to
        // switch away from.
        _f.Animator.AddState("Idle", null);
        _f.Animator.AddState("CutngAnimation", AnimationFixture.Slide("Cut", 2f));

        // The start time is a fraction of the clip: 0.5 of 2 s is 1 s, and the step of 0.25 s then
        // brings the lid to 1.25.
        _f.Animator.Play("Base Layer.CutngAnimation", 0, 0.5f);
        _f.Engine.Step(0.25f);

        Assert.True(_f.Animator.IsInState("CutngAnimation"));
        Assert.True(_f.Animator.IsInState("Base Layer.CutngAnimation"));
        Assert.Equal(1.25f, LidX, 5);
    }

    [Fact]
    public void Playing_an_unknown_state_is_a_logged_error_that_changes_nothing()
    {
        _f.Animator.AddState("Open", AnimationFixture.Slide("Open", 2f));
        _f.Run(0.5f, 0.25f);
        int errors = _f.Engine.Log.ErrorCount;

        // The misspelling is deliberate: the name must match no state.
        _f.Animator.Play("Opne");

        Assert.Equal(errors + 1, _f.Engine.Log.ErrorCount);
        Assert.Equal("Open", _f.Animator.CurrentStateName);
        Assert.Equal(0.25f, _f.Animator.NormalizedTime, 6);
    }

    [Fact]
    public void Speed_zero_freezes_the_pose_exactly_and_speed_may_change_mid_clip()
    {
        _f.Animator.AddState("Open", new AnimationClip("Open", 4f)
            .Position("Body/Lid", (0f, Vector3.Zero), (1.3f, new Vector3(0.4f, 1f, 0)), (4f, new Vector3(4f, 0, 2f))).Smooth());
        _f.Run(0.5f, 1f / 60f);

        _f.Animator.Speed = 0f;
        _f.Engine.Step(1f / 60f);
        // The baseline is taken after one frame at speed 0, so the comparison below covers nothing
        // but held frames.
        var held = _f.Lid.LocalPosition;
        int version = _f.Lid.Version;
        float heldTime = _f.Animator.NormalizedTime;
        _f.Run(2f, 1f / 60f);

        Assert.Equal(held, _f.Lid.LocalPosition);
        Assert.Equal(heldTime, _f.Animator.NormalizedTime);
        Assert.Equal(version, _f.Lid.Version); // a held pose is not rewritten, so nothing downstream sees a change

        _f.Animator.Speed = 2f;
        _f.Run(0.5f, 0.25f);
        // Half a second at speed 2 is 1 s of clip time, a quarter of the 4 s clip.
        Assert.Equal(heldTime + 1f / 4f, _f.Animator.NormalizedTime, 5);
    }

    [Fact]
    public void A_looping_state_wraps_its_pose()
    {
        _f.Animator.AddState("Spin", AnimationFixture.Slide("Spin", 1f).Loop());

        _f.Run(2.25f, 0.25f);

        Assert.Equal(0.25f, LidX, 5);
        // The pose wraps but the normalized time does not: it keeps counting passes, here two
        // whole ones and a quarter.
        Assert.Equal(2.25f, _f.Animator.NormalizedTime, 5);
    }

    [Fact]
    public void The_state_speed_multiplies_the_animator_speed()
    {
        _f.Animator.AddState("Fast", AnimationFixture.Slide("Fast", 4f), stateSpeed: 2f);
        _f.Animator.Speed = 0.5f;

        _f.Run(1f, 0.25f);

        // 2 * 0.5 gives an effective speed of 1, so one second moves the lid by one unit.
        Assert.Equal(1f, LidX, 5);
    }

    [Fact]
    public void Re_enabling_starts_the_default_state_over_unless_asked_to_keep_it()
    {
        _f.Animator.AddState("Fly", AnimationFixture.Slide("Fly", 2f).Event(0f, "Mark", "start"));
        _f.Run(1f, 0.25f);

        _f.Animator.Enabled = false;
        _f.Animator.Enabled = true;
        _f.Engine.Step(0.25f);
        // The lid had reached 1 before the switch. Now it is one step from 0, and the event at 0
        // has fired again.
        Assert.Equal(0.25f, LidX, 5);
        Assert.Equal(2, _f.Recorder.CountOf("start"));

        _f.Animator.KeepAnimatorStateOnDisable = true;
        // Deactivating the object disables the animator too, so the keep flag is tested by this
        // route as well. The time goes on from 0.25 to 0.5 and the start event stays at two.
        _f.Root.SetActive(false);
        _f.Root.SetActive(true);
        _f.Engine.Step(0.25f);
        Assert.Equal(0.5f, LidX, 5);
        Assert.Equal(2, _f.Recorder.CountOf("start"));
    }

    [Fact]
    public void A_state_played_while_the_animator_is_off_is_what_it_plays_when_enabled()
    {
        _f.Animator.AddState("Idle", null);
        _f.Animator.AddState("Peel", AnimationFixture.Slide("Peel", 2f));
        _f.Animator.Enabled = false;

        _f.Animator.Play("Peel");
        _f.Engine.Step(0.25f);
        // Play on a disabled animator stores the state but moves nothing until it is enabled.
        Assert.Equal(0f, LidX);

        _f.Animator.Enabled = true;
        _f.Engine.Step(0.25f);
        Assert.True(_f.Animator.IsInState("Peel"));
        Assert.Equal(0.25f, LidX, 5);
    }

    [Fact]
    public void A_clone_keeps_the_states_and_clips_but_plays_on_its_own()
    {
        var clip = AnimationFixture.Slide("Open", 2f).Event(0.5f, "Mark", "half");
        _f.Animator.AddState("Idle", null);
        _f.Animator.AddState("Open", clip);
        _f.Animator.Play("Open");
        _f.Run(1f, 0.25f);
        // Pausing the source before cloning serves two checks: the copy's speed of 1 shows that
        // speed is not carried over, and the source stays at X = 1 while the copy plays.
        _f.Animator.Speed = 0f;

        var copy = EngineObject.Instantiate(_f.Root);
        var copyAnimator = copy.GetComponent<Animator>()!;
        var copyLid = copy.Transform.Find("Body/Lid")!;
        var copyRecorder = copy.GetComponent<EventRecorder>()!;

        Assert.Equal(["Idle", "Open"], copyAnimator.States.Select(s => s.Name));
        Assert.Same(clip, copyAnimator.States[1].Clip);
        // The clip is shared between the two animators, but the state objects are separate.
        Assert.NotSame(_f.Animator.States[1], copyAnimator.States[1]);
        Assert.Equal(1f, copyAnimator.Speed);
        // The source was playing Open, yet the copy begins in the default state: the current state
        // is not carried over either.
        Assert.Equal("Idle", copyAnimator.CurrentStateName);

        copyAnimator.Play("Open");
        _f.Run(0.75f, 0.25f);

        Assert.Equal(0.75f, copyLid.LocalPosition.X, 5);
        Assert.Equal(1f, LidX, 5);
        Assert.Equal(["half"], copyRecorder.calls);
        Assert.Equal(["half"], _f.Recorder.calls);
    }

    [Fact]
    public void Animators_run_on_scaled_time()
    {
        _f.Animator.AddState("Open", AnimationFixture.Slide("Open", 4f));
        _f.Engine.Time.TimeScale = 0.5f;

        _f.Run(1f, 0.25f);

        Assert.Equal(0.5f, LidX, 5);
    }
}
