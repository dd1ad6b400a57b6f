/*
 * Plays tween sequences on a test engine and checks when their children run and where they leave
 * the values. Each test builds a sequence, advances the engine by a known time, then compares
 * values or a log of callbacks with the timeline worked out by hand. The cases cover ordering,
 * chaining, one long frame, both kinds of loop and killing.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tweening;

namespace Platform.Tests.Tweening;

public sealed class SequenceTests
{
    [Fact]
    public void AppendJoinInsertIntervalAndCallbackLandAtTheirTimes()
    {
        using var engine = EngineFixture.Create();
        var log = new List<(string what, double at)>();
        void Mark(string what) => log.Add((what, Math.Round(engine.Time.Time, 3)));
        float a = 0f, b = 0f, c = 0f;

        // Timeline: a runs from 0 to 1 s with b joined from 0 to 0.5, a gap lasts until 1.5, then
        // the callback fires and c runs to 2.5. The two inserts sit at 0.25 and do not move the
        // end.
        var seq = Tween.Sequence()
            .Append(Tween.To(() => a, v => a = v, 1f, 1f).OnComplete(() => Mark("a")))
            .Join(Tween.To(() => b, v => b = v, 1f, 0.5f).OnStart(() => Mark("b start")).OnComplete(() => Mark("b")))
            .AppendInterval(0.5f)
            .AppendCallback(() => Mark("callback"))
            .Append(Tween.To(() => c, v => c = v, 1f, 1f).OnStart(() => Mark("c start")).OnComplete(() => Mark("c")))
            .InsertCallback(0.25f, () => Mark("inserted"))
            .Insert(0.25f, Tween.To(() => 0f, _ => { }, 1f, 0.5f).OnComplete(() => Mark("d")))
            .OnComplete(() => Mark("sequence"));

        Assert.Equal(2.5f, seq.Duration, 4);
        engine.Seconds(3f);

        // b starts at 0, but OnStart fires on the first stepped frame, 1/60 s, which rounds to
        // 0.017. At 1.5 the callback comes before c start, in the order they were appended.
        Assert.Equal(
        [
            ("b start", 0.017), ("inserted", 0.25), ("b", 0.5), ("d", 0.75), ("a", 1.0), ("callback", 1.5), ("c start", 1.5), ("c", 2.5), ("sequence", 2.5),
        ], log.Select(e => (e.what, Math.Round(e.at, 3))).ToList());
        Assert.Equal((1f, 1f, 1f), (a, b, c));
    }

    [Fact]
    public void AnAppendedMoveStartsWhereThePreviousOneEnded()
    {
        using var engine = EngineFixture.Create();
        var lid = new GameObject("Lid").Transform;
        lid.LocalPosition = new Vector3(0f, 1f, 0f);

        Tween.Sequence()
            .Append(lid.LocalMoveYTo(1.1f, 0.5f).SetEase(Ease.Linear))
            .Append(lid.LocalMoveXTo(5f, 0.5f).SetEase(Ease.Linear));
        engine.Seconds(0.75f);

        // The Y move ended at 0.5 s; X is halfway through its own half second, 2.5 of 5.
        Assert.Equal(2.5f, lid.LocalPosition.X, 3);
        Assert.Equal(1.1f, lid.LocalPosition.Y, 3);
        engine.Seconds(0.25f);
        Assert.Equal(new Vector3(5f, 1.1f, 0f), lid.LocalPosition);
    }

    [Fact]
    public void OneLongFrameFiresEveryCallbackItPassesInOrder()
    {
        using var engine = EngineFixture.Create();
        var log = new List<int>();
        Tween.Sequence()
            .AppendCallback(() => log.Add(0))
            .AppendInterval(0.1f).AppendCallback(() => log.Add(1))
            .AppendInterval(0.1f).AppendCallback(() => log.Add(2))
            .OnComplete(() => log.Add(3));

        // Raised so that the 0.5 s step counts in full and passes 0, 0.1 and 0.2 s in one frame.
        engine.Time.MaximumDeltaTime = 1f;
        engine.Step(0.5f);

        Assert.Equal([0, 1, 2, 3], log);
    }

    [Fact]
    public void ARestartingLoopReplaysItsChildrenFromTheirStart()
    {
        using var engine = EngineFixture.Create();
        float x = 0f;
        int passes = 0;
        Tween.Sequence()
            .Append(Tween.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => passes++)
            .SetLoops(3);

        engine.Seconds(1.5f);
        // One full pass and half of the second: x started again from 0, not from the 1 it had
        // reached.
        Assert.Equal((0.5f, 1), (MathF.Round(x, 3), passes));
        engine.Seconds(1.5f);
        Assert.Equal((1f, 3), (x, passes));
    }

    [Fact]
    public void AYoyoLoopPlaysItsChildrenBackToTheStart()
    {
        using var engine = EngineFixture.Create();
        var t = new GameObject("Hand").Transform;
        int completions = 0;
        Tween.Sequence()
            .Append(t.MoveXTo(1f, 0.5f).SetEase(Ease.Linear))
            .Append(t.MoveYTo(1f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => completions++);

        // The second pass runs backwards from 1 s: Y returns first, until 1.5 s, then X until 2 s.
        // At 1.25 s Y is halfway back and X has not moved yet.
        engine.Seconds(1.25f);
        Assert.Equal(1f, t.Position.X, 3);
        Assert.Equal(0.5f, t.Position.Y, 3);
        engine.Seconds(0.5f);
        Assert.Equal(0.5f, t.Position.X, 3);
        Assert.Equal(0f, t.Position.Y, 3);
        engine.Seconds(0.25f);
        // OnComplete fires once for the whole sequence, not once per pass.
        Assert.Equal((Vector3.Zero, 1), (t.Position, completions));
    }

    [Fact]
    public void KillingASequenceStopsItsChildrenToo()
    {
        using var engine = EngineFixture.Create();
        float x = 0f;
        var child = Tween.To(() => x, v => x = v, 1f, 1f);
        var seq = Tween.Sequence().Append(child);

        engine.Seconds(0.5f);
        float held = x;
        seq.Kill();
        engine.Seconds(1f);

        Assert.Equal(held, x);
        Assert.False(child.IsActive);
    }
}
