/*
 * Tests the calls that steer tweens after they are made: on all of them at once, by id, or through
 * a handle. Counter is a target that holds the tweened value and the number of completions, so a
 * test can tell a finished tween from a stopped one. Its linear ease keeps expected values simple,
 * as progress equals elapsed time over duration. The last test checks that running tweens allocate
 * nothing.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tweening;

namespace Platform.Tests.Tweening;

public sealed class TweenControlTests
{
    private sealed class Counter
    {
        public float Value;
        public int Completions;

        public TweenHandle To(float end, float duration) =>
            Tween.To(() => Value, v => Value = v, end, duration).SetEase(Ease.Linear).OnComplete(() => Completions++);
    }

    [Fact]
    public void PauseAllFreezesEveryTweenAndPlayAllResumesWhereEachWas()
    {
        using var engine = EngineFixture.Create();
        var juice = new Counter();
        var camera = new GameObject("Camera").Transform;
        juice.To(100f, 1f);
        camera.MoveTo(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);

        engine.Seconds(0.5f);
        Assert.Equal(2, Tween.PauseAll());
        engine.Seconds(2f);
        // Two seconds passed while paused, yet both stand at their halfway values, so pausing
        // stops a tween's own time.
        Assert.Equal(50f, juice.Value, 3);
        Assert.Equal(5f, camera.Position.X, 3);

        Assert.Equal(2, Tween.PlayAll());
        engine.Seconds(0.25f);
        Assert.Equal(75f, juice.Value, 3);
        engine.Seconds(0.25f);
        Assert.Equal((100f, 1), (juice.Value, juice.Completions));
        Assert.Equal(10f, camera.Position.X, 3);
    }

    [Fact]
    public void KillAllStopsEveryTweenAndCompletesNone()
    {
        using var engine = EngineFixture.Create();
        var a = new Counter();
        var b = new Counter();
        int sequenceDone = 0;
        a.To(1f, 1f);
        Tween.Sequence().Append(b.To(1f, 1f)).OnComplete(() => sequenceDone++);
        Tween.To(() => 0f, _ => { }, 1f, 1f).SetId("FadeOut").OnComplete(() => sequenceDone++);

        engine.Seconds(0.5f);
        // Three, not four: the sequence counts once and b's tween belongs to it.
        Assert.Equal(3, Tween.KillAll());
        engine.Seconds(1f);

        Assert.Equal((0, 0, 0), (a.Completions, b.Completions, sequenceDone));
        Assert.Equal(0.5f, a.Value, 3);
        Assert.Equal(0, Tween.ActiveCount);
        Assert.False(Tween.IsTweening("FadeOut"));
    }

    [Fact]
    public void RestartByIdGoesBackToTheStartAndWaitsOutTheDelayAgain()
    {
        using var engine = EngineFixture.Create();
        var fade = new Counter { Value = 1f };
        // Without SetAutoKill(false) the tween would be gone once finished, and Restart would find
        // nothing under the id.
        fade.To(0f, 1f).SetDelay(0.5f).SetId("FadeInn").SetAutoKill(false);

        engine.Seconds(1.5f);
        Assert.Equal((0f, 1), (fade.Value, fade.Completions));

        Assert.Equal(1, Tween.Restart("FadeInn"));
        Assert.Equal(1f, fade.Value);
        engine.Seconds(0.4f);
        Assert.Equal(1f, fade.Value);
        // This makes 1.0 s since the restart: 0.5 s of delay, then half of the 1 s fade, so 0.5.
        engine.Seconds(0.6f);
        Assert.Equal(0.5f, fade.Value, 3);
        engine.Seconds(0.5f);
        Assert.Equal((0f, 2), (fade.Value, fade.Completions));
    }

    [Fact]
    public void RewindByIdPutsTheStartBackAndPausesUntilPlayed()
    {
        using var engine = EngineFixture.Create();
        var spoon = new GameObject("Spoon").Transform;
        spoon.LocalEulerAngles = Vector3.Zero;
        spoon.LocalRotateTo(new Vector3(0f, 90f, 0f), 1f).SetEase(Ease.Linear).SetLoops(-1).SetId("Rotating");

        engine.Seconds(0.5f);
        Assert.Equal(1, Tween.Pause("Rotating"));
        Assert.True(Tween.IsTweening("Rotating"));
        // A paused tween still counts as tweening unless the caller asks for playing ones.
        Assert.False(Tween.IsTweening("Rotating", alsoPlaying: true));
        engine.Seconds(0.5f);
        Assert.Equal(45f, spoon.LocalEulerAngles.Y, 2);

        Tween.Rewind("Rotating");
        engine.Seconds(0.5f);
        // Rewind leaves the tween paused, so the half second just stepped does not turn the spoon;
        // it takes Play to move it again.
        Assert.Equal(0f, spoon.LocalEulerAngles.Y, 2);

        Tween.Play("Rotating");
        engine.Seconds(0.25f);
        Assert.Equal(22.5f, spoon.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void IdsMayBeObjectsAndKillWithCompleteFiresOnComplete()
    {
        using var engine = EngineFixture.Create();
        var key = new object();
        var a = new Counter();
        var other = new Counter();
        a.To(1f, 1f).SetId(key);
        other.To(1f, 1f).SetId("other");

        engine.Seconds(0.25f);
        // Killing with complete puts the value at its end and fires OnComplete, although only a
        // quarter of the time has passed. The tween under the other id is left running.
        Assert.Equal(1, Tween.Kill(key, complete: true));

        Assert.Equal((1f, 1), (a.Value, a.Completions));
        Assert.False(Tween.IsTweening(key));
        Assert.True(Tween.IsTweening("other"));
        // An id nobody uses is no error; the count is simply 0.
        Assert.Equal(0, Tween.Play("nobody"));
    }

    [Fact]
    public void AStaleHandleCannotTouchTheTweenThatReusedItsSlot()
    {
        using var engine = EngineFixture.Create();
        var first = new Counter();
        var second = new Counter();
        var stale = first.To(1f, 0.1f);
        engine.Seconds(0.2f); // completes, is killed, and its slot goes back to the pool

        var fresh = second.To(1f, 1f);
        // A pause or a 5 s delay that reached the new tween would keep second from finishing
        // within the 1 s, and the callback would throw. Calls on a stale handle must do nothing,
        // even when chained.
        stale.Pause();
        stale.Kill(complete: true);
        stale.SetId("Rotating").SetDelay(5f).OnComplete(() => throw new InvalidOperationException());
        engine.Seconds(1f);

        Assert.False(stale.IsActive);
        Assert.NotEqual(stale, fresh);
        Assert.Equal((1f, 1), (second.Value, second.Completions));
        Assert.Equal(0, Tween.Kill("Rotating"));
    }

    [Fact]
    public void RunningTweensAllocateNothingFromFrameToFrame()
    {
        using var engine = EngineFixture.Create();
        float sum = 0f;
        // Two hundred rounds of three endless tweens: a move, a turn and a setter with an update
        // callback. None can end while allocations are counted.
        for (int i = 0; i < 200; i++)
        {
            var t = new GameObject($"Bubble {i}").Transform;
            t.MoveTo(new Vector3(i, 1f, 0f), 0.7f).SetLoops(-1, LoopType.Yoyo);
            t.RotateTo(new Vector3(0f, 180f, 0f), 0.9f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutElastic);
            Tween.To(() => sum, v => sum = v, 10f, 0.5f).SetLoops(-1).OnUpdate(() => sum += 0f);
        }
        Tween.Sequence()
            .Append(Tween.To(() => sum, v => sum = v, 1f, 0.3f))
            .AppendCallback(() => sum += 1f)
            .AppendInterval(0.2f)
            .SetLoops(-1);
        // Runs first so that one-time start-up allocations are not counted.
        engine.Frames(30);

        Assert.Equal(0L, Allocations.Least(_ => engine.Frames(100), rounds: 3));
        // 200 times 3 plus the sequence, whose child is not counted on its own.
        Assert.Equal(601, Tween.ActiveCount);
    }
}
