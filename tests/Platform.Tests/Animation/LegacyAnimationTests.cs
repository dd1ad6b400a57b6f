/*
 * Checks the simpler component that plays a single clip on its own object, without states. A
 * helper adds it to a separate object whose clip falls from Y = 0 to -1 in one second, so Y reads
 * as the negative clip time. The tests step the shared engine and compare Y and the playing flag
 * after play, rewind and stop.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Scene;

namespace Platform.Tests.Animation;

public sealed class LegacyAnimationTests : IDisposable
{
    private readonly AnimationFixture _f = new();
    private readonly GameObject _drop;

    /// <summary>
    /// Field initializers run before the constructor body, so the engine already exists when this
    /// object is created.
    /// </summary>
    public LegacyAnimationTests() => _drop = new GameObject("Drop");

    public void Dispose() => _f.Dispose();

    private LegacyAnimation Add(AnimationClip clip, bool playAutomatically = false)
    {
        // Both properties are set after the component was added, so automatic play has to take
        // them into account later than the AddComponent call.
        var drop = _drop.AddComponent<LegacyAnimation>();
        drop.PlayAutomatically = playAutomatically;
        drop.Clip = clip;
        return drop;
    }

    private static AnimationClip Fall(WrapMode mode = WrapMode.Once) =>
        new AnimationClip("Fall", 1f, mode).Position("", (0f, Vector3.Zero), (1f, new Vector3(0, -1, 0)));

    private float Y => _drop.Transform.LocalPosition.Y;

    [Fact]
    public void Play_runs_the_clip_once_then_stops_and_the_next_play_starts_over()
    {
        var anim = Add(Fall());

        Assert.True(anim.Play());
        _f.Run(0.5f, 0.25f);
        Assert.True(anim.IsPlaying);
        Assert.Equal(-0.5f, Y, 5);

        _f.Run(1f, 0.25f);
        Assert.False(anim.IsPlaying);
        Assert.Equal(-1f, Y, 5);

        // A finished clip starts over from 0, so one step gives -0.25 instead of holding at -1.
        anim.Play();
        _f.Engine.Step(0.25f);
        Assert.Equal(-0.25f, Y, 5);
    }

    [Fact]
    public void Play_while_playing_carries_on_so_a_step_may_call_it_every_frame()
    {
        var anim = Add(Fall());

        for (int i = 0; i < 3; i++) { anim.Play(); _f.Engine.Step(0.25f); }

        // If Play restarted a running clip, the result would be -0.25.
        Assert.Equal(-0.75f, Y, 5);
    }

    [Fact]
    public void Rewind_goes_back_to_the_start_and_stop_holds_the_pose()
    {
        var anim = Add(Fall().Event(0f, "Mark", "start"));
        var recorder = _drop.AddComponent<EventRecorder>();
        anim.Play();
        _f.Run(0.5f, 0.25f);

        anim.Rewind();
        _f.Engine.Step(0.25f);
        Assert.Equal(-0.25f, Y, 5);
        Assert.Equal(2, recorder.CountOf("start"));

        anim.Stop();
        _f.Run(0.5f, 0.25f);
        Assert.False(anim.IsPlaying);
        // Stop resets the time to 0 but leaves the last pose on the object.
        Assert.Equal(0f, anim.Time);
        Assert.Equal(-0.25f, Y, 5);
    }

    [Fact]
    public void Play_automatically_starts_on_enable_and_clamp_forever_keeps_playing()
    {
        var anim = Add(Fall(WrapMode.ClampForever), playAutomatically: true);
        _f.Engine.Step(0.25f);
        Assert.Equal(-0.25f, Y, 5);

        _f.Run(2f, 0.5f);

        // 2.25 s have passed on a 1 s clip: the pose is clamped at the end, but the component
        // still counts as playing.
        Assert.True(anim.IsPlaying);
        Assert.Equal(-1f, Y, 5);
    }

    [Fact]
    public void Play_without_a_clip_is_refused_and_logged()
    {
        var anim = _drop.AddComponent<LegacyAnimation>();
        int errors = _f.Engine.Log.ErrorCount;

        Assert.False(anim.Play());
        Assert.Equal(errors + 1, _f.Engine.Log.ErrorCount);
    }
}
