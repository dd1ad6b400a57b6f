/*
 * Drives coroutines, named calls, messages and awaited delays through a test engine whose frame
 * loop is stepped by hand, so time passes only when a test asks. The probe tests take an engine
 * and a Probe from Make, start something on the probe, advance by seconds or frames, then read its
 * Log and Calls. The last two tests check threading: a continuation or a posted action has to wait
 * for a frame and then run on the thread that steps the engine.
 */
using System.Collections;
using Platform.Scene;
using Platform.Timing;

namespace Platform.Tests.Timing;

public sealed class TimingTests
{
    /// <summary>
    /// Ping is called by name through Invoke, InvokeRepeating and SendMessage. A routine adds its
    /// final log entry once its wait is over, so a missing entry means it is still waiting or was
    /// stopped.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public readonly List<string> Log = new();
        public int Calls;

        public void Ping() { Calls++; Log.Add($"ping@{Engine.Time.FrameCount}"); }

        public IEnumerator Scaled(float s) { yield return new WaitForSeconds(s); Log.Add("scaled"); }

        public IEnumerator Real(float s) { yield return new WaitForSecondsRealtime(s); Log.Add("real"); }

        public IEnumerator Outer()
        {
            Log.Add("outer-start");
            yield return Inner();
            Log.Add("outer-end");
        }

        private IEnumerator Inner()
        {
            yield return null;
            Log.Add("inner");
        }

        public IEnumerator Until(Func<bool> f) { yield return new WaitUntil(f); Log.Add("until"); }
    }

    /// <summary>
    /// The caller owns the engine and must dispose it.
    /// </summary>
    private static (Engine, Probe) Make()
    {
        var engine = EngineFixture.Create();
        var p = new GameObject("P").AddComponent<Probe>();
        return (engine, p);
    }

    [Theory]
    [InlineData(1f, true, true)]
    [InlineData(0f, false, true)]
    public void Scaled_waits_follow_the_time_scale_and_real_waits_ignore_it(float scale, bool scaledDone, bool realDone)
    {
        var (engine, p) = Make();
        using var _ = engine;
        engine.Time.TimeScale = scale;
        p.StartCoroutine(p.Scaled(0.5f));
        p.StartCoroutine(p.Real(0.5f));
        // Invoke runs on scaled time as well: at scale 0 the call stays pending and Calls remains
        // 0.
        p.Invoke(nameof(Probe.Ping), 0.5f);
        engine.Seconds(0.6f);
        Assert.Equal(scaledDone, p.Log.Contains("scaled"));
        Assert.Equal(realDone, p.Log.Contains("real"));
        Assert.Equal(scaledDone ? 1 : 0, p.Calls);
    }

    [Fact]
    public void A_real_wait_ends_on_time_not_early()
    {
        var (engine, p) = Make();
        using var _ = engine;
        p.StartCoroutine(p.Real(1f));
        // 0.95 s is just short of the wait and 1.05 s just past it, which leaves room for frame
        // rounding.
        engine.Seconds(0.95f);
        Assert.DoesNotContain("real", p.Log);
        engine.Seconds(0.1f);
        Assert.Contains("real", p.Log);
    }

    [Fact]
    public void Nested_routines_run_inline_and_wait_until_checks_each_frame()
    {
        var (engine, p) = Make();
        using var _ = engine;
        bool flag = false;
        p.StartCoroutine(p.Outer());
        p.StartCoroutine(p.Until(() => flag));
        // StartCoroutine runs the routine up to its first yield at once, so outer-start is there
        // before any frame.
        Assert.Equal(["outer-start"], p.Log);
        engine.Frames(1);
        // Inner's one-frame wait ends and Outer goes on in the same frame; returning from a nested
        // routine costs no extra frame.
        Assert.Equal(["outer-start", "inner", "outer-end"], p.Log);
        engine.Frames(3);
        Assert.DoesNotContain("until", p.Log);
        flag = true;
        engine.Frames(1);
        Assert.Contains("until", p.Log);
    }

    [Fact]
    public void Routines_stop_when_their_object_is_deactivated_or_destroyed()
    {
        var (engine, p) = Make();
        using var _ = engine;
        p.StartCoroutine(p.Scaled(0.1f));
        p.GameObject.SetActive(false);
        // Switching the object back on does not revive the routine: 0.2 s is twice its wait and
        // nothing is logged.
        p.GameObject.SetActive(true);
        engine.Seconds(0.2f);
        Assert.DoesNotContain("scaled", p.Log);

        p.StartCoroutine(p.Scaled(0.1f));
        EngineObject.Destroy(p.GameObject);
        engine.Seconds(0.2f);
        Assert.DoesNotContain("scaled", p.Log);
        Assert.Equal(0, engine.Coroutines.Count);
    }

    [Fact]
    public void Several_pending_calls_of_one_name_and_cancel_by_name()
    {
        var (engine, p) = Make();
        using var _ = engine;
        p.Invoke(nameof(Probe.Ping), 0.1f);
        p.Invoke(nameof(Probe.Ping), 0.2f);
        p.InvokeRepeating(nameof(Probe.Ping), 0.3f, 0.1f);
        engine.Seconds(0.25f);
        // The calls due at 0.1 and 0.2 s have run; the repeating one is still pending.
        Assert.Equal(2, p.Calls);
        Assert.True(p.IsInvoking(nameof(Probe.Ping)));
        engine.Seconds(0.26f); // repeating fires at 0.3, 0.4, 0.5
        Assert.Equal(5, p.Calls);
        p.CancelInvoke(nameof(Probe.Ping));
        Assert.False(p.IsInvoking(nameof(Probe.Ping)));
        engine.Seconds(0.5f);
        Assert.Equal(5, p.Calls);
    }

    [Fact]
    public void An_unknown_method_name_is_a_logged_error_not_a_crash()
    {
        var (engine, p) = Make();
        using var _ = engine;
        p.Invoke("NoSuchMethod", 0f);
        engine.Frames(2);
        Assert.True(engine.Log.Contains("NoSuchMethod"));
    }

    [Fact]
    public void Messages_reach_every_component_that_has_the_method()
    {
        var (engine, p) = Make();
        using var _ = engine;
        var second = p.GameObject.AddComponent<Probe>();
        p.SendMessage(nameof(Probe.Ping));
        Assert.Equal((1, 1), (p.Calls, second.Calls));
    }

    [Fact]
    public async Task An_awaited_real_delay_resumes_on_the_main_thread_through_the_frame_loop()
    {
        using var engine = EngineFixture.Create();
        int mainThread = Environment.CurrentManagedThreadId;
        int? resumedOn = null;
        int resumedFrame = -1;
        // With the scaled clock stopped, only real time can end the delay.
        engine.Time.TimeScale = 0f;
        async Task Waiter()
        {
            await engine.Delays.RealSeconds(0.5f);
            resumedOn = Environment.CurrentManagedThreadId;
            resumedFrame = engine.Time.FrameCount;
        }
        var old = SynchronizationContext.Current;
        // The await inside Waiter captures the context current at that moment, so the engine's
        // context is set just for this call. It is put back in finally so that the test's own
        // awaits do not depend on an engine nobody is stepping.
        SynchronizationContext.SetSynchronizationContext(new EngineSynchronizationContext(engine.MainThread));
        Task t;
        try { t = Waiter(); }
        finally { SynchronizationContext.SetSynchronizationContext(old); }
        engine.Seconds(0.45f);
        Assert.Null(resumedOn);
        engine.Seconds(0.1f);
        await t;
        Assert.Equal(mainThread, resumedOn);
        // 0.5 s at 60 frames a second is frame 30; the run ends at about frame 33.
        Assert.InRange(resumedFrame, 30, 34);
    }

    [Fact]
    public async Task Work_posted_from_another_thread_runs_at_the_next_frame_start()
    {
        using var engine = EngineFixture.Create();
        int ranOn = -1;
        await Task.Run(() => engine.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        Assert.Equal(-1, ranOn);
        engine.Step(EngineFixture.Frame);
        // The test may itself continue on another thread after its await, so the check uses the
        // thread that calls Step, not one noted earlier.
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }
}
