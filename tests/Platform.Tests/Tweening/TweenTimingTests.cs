/*
 * Runs tweens inside a real engine and checks when they write, what they write and when they
 * complete. Each test creates its own engine, starts tweens through getter and setter lambdas or
 * Transform helpers, then advances time with Frames or Seconds and reads the values back. Sixty
 * frames make one second, so frame counts and durations can be compared exactly. The later tests
 * cover lifetime: destroyed owners, callbacks and setters that throw, and tweens made while the
 * tween pass is running.
 */
using System.Numerics;
using Platform.Core;
using Platform.Scene;
using Platform.Tweening;

namespace Platform.Tests.Tweening;

public sealed class TweenTimingTests
{
    /// <summary>Starts a tween from Start, as game components do, and counts its updates.</summary>
    private sealed class Filler : Behaviour
    {
        public float Value;
        public int Updates;
        public int Completions;
        /// <summary>
        /// Starts at -1, a time the engine clock does not give, so a completion that did not happen
        /// cannot pass for one at time zero.
        /// </summary>
        public double CompletedAt = -1;

        protected internal override void Start() =>
            Tween.To(() => Value, v => Value = v, 100f, 2f)
                .OnUpdate(() => Updates++)
                .OnComplete(() => { Completions++; CompletedAt = Engine.Time.Time; });
    }

    /// <summary>
    /// Frame 59 must not complete the tween and frame 60 must, with x exactly 10. The five extra
    /// frames show that completion fires once and that the finished tween leaves the active count.
    /// </summary>
    [Fact]
    public void ATweenWithNoEaseFollowsTheDefaultAndEndsExactlyOnTime()
    {
        using var engine = EngineFixture.Create();
        float x = 0f;
        int completions = 0;
        Tween.To(() => x, v => x = v, 10f, 1f).OnComplete(() => completions++);

        engine.Frames(30);
        Assert.Equal(7.5f, x, 3); // OutQuad at half time
        engine.Frames(29);
        Assert.Equal(0, completions);
        engine.Frames(1);
        Assert.Equal((10f, 1), (x, completions));
        engine.Frames(5);
        Assert.Equal(1, completions);
        Assert.Equal(0, Tween.ActiveCount);
    }

    /// <summary>
    /// Start runs within the first frame, and madeAt is read after it. The tween gets no update in
    /// that frame: 2 s at 60 frames per second gives 120 updates, the last one 120 frames after
    /// madeAt.
    /// </summary>
    [Fact]
    public void ATweenMadeInStartUpdatesOncePerFrameOfItsDuration()
    {
        using var engine = EngineFixture.Create();
        var filler = new GameObject("Panel").AddComponent<Filler>();
        engine.Frames(1);
        double madeAt = engine.Time.Time;

        engine.Frames(200);

        Assert.Equal(120, filler.Updates);
        Assert.Equal(1, filler.Completions);
        Assert.Equal(100f, filler.Value);
        Assert.Equal(madeAt + 2.0, filler.CompletedAt, 4);
    }

    /// <summary>
    /// The getter is read when the delay ends, not when the tween is made. x becomes 5 during the
    /// delay, so half of the linear run gives 5 + (10 - 5) * 0.5 = 7.5; a start value of 0 would
    /// have given 5.
    /// </summary>
    [Fact]
    public void ADelayedTweenReadsItsStartValueWhenItStarts()
    {
        using var engine = EngineFixture.Create();
        float x = 0f;
        int starts = 0;
        Tween.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => starts++);

        engine.Seconds(0.25f);
        Assert.Equal((0f, 0), (x, starts));
        x = 5f;
        engine.Seconds(0.25f);
        Assert.Equal(1, starts);
        engine.Seconds(0.5f);
        Assert.Equal(7.5f, x, 3);
        engine.Seconds(0.5f);
        Assert.Equal(10f, x);
    }

    [Fact]
    public void RealTimeTweensRunWhileTheGameIsPaused()
    {
        using var engine = EngineFixture.Create();
        float scaled = 0f, real = 0f;
        Tween.To(() => scaled, v => scaled = v, 1f, 1f);
        Tween.To(() => real, v => real = v, 1f, 1f).SetUpdate(unscaledTime: true);
        // A zero scale stops game time while real time goes on, so only the tween set to unscaled
        // time can move.
        engine.Time.TimeScale = 0f;

        engine.Seconds(1f);

        Assert.Equal(0f, scaled);
        Assert.Equal(1f, real);
    }

    /// <summary>
    /// The value is written inside the call that makes the tween, but completion waits for the next
    /// frame. That wait is what lets OnComplete, chained after the write, still be heard.
    /// </summary>
    [Fact]
    public void AZeroLengthTweenAppliesAtOnceAndCompletesInTheNextTweenPhase()
    {
        using var engine = EngineFixture.Create();
        var t = new GameObject("Jar").Transform;
        int completions = 0;

        t.RotateTo(new Vector3(0f, 90f, 0f), 0f).OnComplete(() => completions++);
        Assert.Equal(90f, t.EulerAngles.Y, 3);
        Assert.Equal(0, completions);

        var anchored = Vector2.Zero;
        Tween.To(() => anchored, v => anchored = v, new Vector2(400f, 52f), 0f);
        Assert.Equal(new Vector2(400f, 52f), anchored);

        engine.Frames(1);
        Assert.Equal(1, completions);
        Assert.Equal(0, Tween.ActiveCount);
    }

    /// <summary>
    /// Half of a linear quarter turn about Y is 45 degrees, with no tilt leaking into X.
    /// </summary>
    [Fact]
    public void AQuaternionTweenTurnsAlongTheShortestArc()
    {
        using var engine = EngineFixture.Create();
        var t = new GameObject("Jug").Transform;
        var end = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        t.RotateTo(end, 1f).SetEase(Ease.Linear);
        engine.Seconds(0.5f);

        Assert.Equal(45f, t.EulerAngles.Y, 2);
        Assert.Equal(0f, t.EulerAngles.X, 2);
    }

    /// <summary>
    /// The zero-length write happens before the chained setting is known, so the setting has to
    /// replace it. SetRelative turns the target into an offset from the old position: (1, 1, 0) +
    /// (2, 0, 0) = (3, 1, 0). SetDelay puts the old position back until the delay has run out.
    /// </summary>
    [Fact]
    public void SettingsAfterAZeroLengthTweenRedoWhatItWroteAtOnce()
    {
        using var engine = EngineFixture.Create();
        var t = new GameObject("Content").Transform;
        t.LocalPosition = new Vector3(1f, 1f, 0f);

        t.LocalMoveTo(new Vector3(2f, 0f, 0f), 0f).SetRelative();
        Assert.Equal(new Vector3(3f, 1f, 0f), t.LocalPosition);

        t.LocalMoveTo(Vector3.Zero, 0f).SetDelay(0.5f);
        Assert.Equal(new Vector3(3f, 1f, 0f), t.LocalPosition);
        engine.Seconds(0.5f);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
    }

    /// <summary>
    /// A yoyo reverses on every second pass, so two loops end at the start value 0 and three end at
    /// 1, while Restart ends each pass at 1.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Restart, 2, 1f)]
    [InlineData(LoopType.Yoyo, 3, 1f)]
    public void LoopsEndWhereTheirLastPassEnds(LoopType type, int loops, float endValue)
    {
        using var engine = EngineFixture.Create();
        float x = 0f;
        int completions = 0;
        Tween.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completions++);

        // Halfway through the second pass x is 0.5 whether it runs forwards or backwards, so one
        // check serves both loop types.
        engine.Seconds(1.5f);
        Assert.Equal(0.5f, x, 3);
        Assert.Equal(0, completions);
        engine.Seconds(loops - 1.5f);
        Assert.Equal((endValue, 1), (x, completions));
    }

    [Fact]
    public void EndlessLoopsNeverComplete()
    {
        using var engine = EngineFixture.Create();
        float x = 0f;
        int completions = 0;
        var h = Tween.To(() => x, v => x = v, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completions++);

        // Thirty seconds hold sixty passes of half a second, and none of them may count as the
        // end.
        engine.Seconds(30f);

        Assert.True(h.IsPlaying);
        Assert.Equal(0, completions);
    }

    /// <summary>
    /// From swaps the ends: the scale jumps to the given 0 inside the call and the value it had, 1,
    /// becomes the target.
    /// </summary>
    [Fact]
    public void FromJumpsToTheGivenValueAtOnceAndPlaysBackToTheCurrentOne()
    {
        using var engine = EngineFixture.Create();
        var t = new GameObject("Hint").Transform;
        t.LocalScale = Vector3.One;

        t.ScaleTo(0f, 1f).From();
        Assert.Equal(Vector3.Zero, t.LocalScale);
        engine.Seconds(1f);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    /// <summary>
    /// From 350 to 10 degrees the short way is 20 degrees through zero, so half time lies at 0.
    /// Plain interpolation of the numbers would pass through 180.
    /// </summary>
    [Fact]
    public void EulerRotationTurnsTheShortestWay()
    {
        using var engine = EngineFixture.Create();
        var t = new GameObject("Camera").Transform;
        t.EulerAngles = new Vector3(0f, 350f, 0f);

        t.RotateTo(new Vector3(0f, 10f, 0f), 1f).SetEase(Ease.Linear);
        engine.Seconds(0.5f);

        // DeltaAngle compares around the circle, so a reading of 359.999 counts as close to 0.
        Assert.Equal(0f, Euler.DeltaAngle(0f, t.EulerAngles.Y), 2);
        engine.Seconds(0.5f);
        Assert.Equal(10f, t.EulerAngles.Y, 2);
    }

    /// <summary>
    /// The returned handle belongs to the position tween, and the rotation tween comes back through
    /// the out parameter. With the default OutQuad, half time covers 0.75 of the way, so Y is 3 of
    /// 4.
    /// </summary>
    [Fact]
    public void MovingToAMarkerTweensPositionAndRotationAndCompletesOnThePosition()
    {
        using var engine = EngineFixture.Create();
        var camera = new GameObject("Camera").Transform;
        var marker = new GameObject("Station").Transform;
        marker.Position = new Vector3(1f, 4f, -2f);
        marker.EulerAngles = new Vector3(60f, 300f, 0f);
        int arrived = 0;

        camera.MoveToMarker(marker, 1f, out var rotation).OnComplete(() => arrived++);
        engine.Seconds(0.5f);
        Assert.True(rotation.IsPlaying);
        Assert.Equal(0.75f, camera.Position.Y / 4f, 3);
        engine.Seconds(0.5f);

        Assert.Equal(1, arrived);
        Assert.True(Vector3.Distance(marker.Position, camera.Position) < 1e-4f);
        // A quaternion and its negation describe the same rotation, so a dot product near either 1
        // or -1 is a match.
        Assert.True(Quaternion.Dot(marker.Rotation, camera.Rotation) is > 0.9999f or < -0.9999f);
    }

    private sealed class Blender : Behaviour
    {
        public float JuiceValue;
        public int Completions;

        public void Blending() => Tween.To(() => JuiceValue, v => JuiceValue = v, 0f, 5f).OnComplete(() => Completions++);
    }

    /// <summary>
    /// Covers four ways a tween depends on an object: a Transform target, a paused tween on that
    /// Transform, an explicit SetLink, and lambdas that use a Behaviour's own field without any
    /// link. Killing must fire no completion and log no error.
    /// </summary>
    [Fact]
    public void ATweenOnADestroyedObjectIsKilledQuietly()
    {
        using var engine = EngineFixture.Create();
        var go = new GameObject("Lid");
        var owner = new GameObject("Step");
        float weight = 0f;
        int completions = 0;
        go.Transform.MoveTo(Vector3.One, 1f).OnComplete(() => completions++);
        go.Transform.ScaleTo(2f, 1f).Pause();
        Tween.To(() => weight, v => weight = v, 100f, 1f).SetLink(owner).OnComplete(() => completions++);
        var blender = new GameObject("Blender").AddComponent<Blender>();
        blender.Blending();

        engine.Seconds(0.25f);
        EngineObject.Destroy(go);
        EngineObject.Destroy(owner);
        EngineObject.Destroy(blender.GameObject);
        // Together with the first quarter second this passes the 5 s of the longest tween, so a
        // survivor would have completed and been counted.
        engine.Seconds(5f);

        Assert.Equal((0, 0), (completions, blender.Completions));
        Assert.Equal(0, Tween.ActiveCount);
        Assert.Equal(0, engine.Log.ErrorCount);
    }

    /// <summary>
    /// The callback throws on its first update. One logged error after a whole second shows that
    /// the tween was dropped then, since a live one would log again on each frame, and the second
    /// tween still reaches its end.
    /// </summary>
    [Fact]
    public void AThrowingCallbackIsLoggedAndKillsOnlyItsTween()
    {
        using var engine = EngineFixture.Create();
        float a = 0f, b = 0f;
        Tween.To(() => a, v => a = v, 1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        Tween.To(() => b, v => b = v, 1f, 1f);

        engine.Seconds(1f);

        Assert.Equal(1, engine.Log.ErrorCount);
        Assert.Equal(1f, b);
    }

    /// <summary>
    /// Growing the pool replaces its arrays while a setter is still running, so state held from
    /// before the call would be stale afterwards. The outer tween must still be at 5 after 30
    /// frames and finish on frame 60.
    /// </summary>
    [Fact]
    public void ASetterThatStartsTweensKeepsItsOwnTweenOnTimeWhileThePoolGrows()
    {
        using var engine = EngineFixture.Create();
        float x = 0f, started = 0f;
        int made = 0, frames = 0;
        // Every write starts fifty more tweens, so the pool outgrows its arrays in the middle of the pass.
        Tween.To(() => x, v =>
        {
            x = v;
            for (int i = 0; i < 50; i++, made++) Tween.To(() => 0f, _ => started++, 1f, 10f);
        }, 10f, 1f).SetEase(Ease.Linear).OnUpdate(() => frames++);

        engine.Frames(30);
        Assert.Equal(5f, x, 3);
        Assert.Equal(30, frames);
        engine.Frames(30);
        Assert.Equal(10f, x);
        Assert.Equal(60, frames);
        // The outer tween has ended and the ones it made last 10 s, so the active tweens are
        // exactly those made.
        Assert.Equal(made, Tween.ActiveCount);
        // Each tween made during a pass first runs in the next frame's pass.
        Assert.True(started >= made - 50, $"{started} of {made} started");
    }

    [Fact]
    public void ATweenThatThrowsInItsSetterMidPassIsKilledAndTheRestOfThePassRuns()
    {
        using var engine = EngineFixture.Create();
        float a = 0f, b = 0f;
        int writes = 0;
        // The third write throws before assigning a. writes staying at 3 shows that the setter is
        // not called again after the kill.
        Tween.To(() => a, v => { if (++writes == 3) throw new InvalidOperationException("boom"); a = v; }, 1f, 1f);
        Tween.To(() => b, v => b = v, 1f, 1f);

        engine.Seconds(1f);

        Assert.Equal(1, engine.Log.ErrorCount);
        Assert.Equal(3, writes);
        Assert.Equal(1f, b);
    }
}
