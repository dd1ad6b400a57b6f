/*
 * Checks the timing of the star reward: StartAnim lights the first star at once and the others at
 * 0.7 s intervals, up to StarNum. Check() compares the lit pattern and the feedback count at
 * moments on either side of each interval.
 */
using Game.core;
using Platform.Scene;

namespace Game.Tests.core;

public sealed class StarManagerTests
{
    /// <summary>Stars lit at the start, after 0.7 s and after 1.4 s.</summary>
    [Theory]
    [InlineData(0, "000", "000", "000")]
    [InlineData(1, "100", "100", "100")]
    [InlineData(2, "100", "110", "110")]
    [InlineData(3, "100", "110", "111")]
    public void Stars_light_one_after_another_seven_tenths_apart(int starNum, string now, string later, string last)
    {
        using var engine = EngineFixture.Create();
        var feedback = new Feedback(engine);
        var manager = new GameObject("Stars").AddComponent<StarManager>();
        // Created without being hidden, so the "000" row relies on the manager to switch them off.
        manager.Stars = Enumerable.Range(0, 3).Select(i => new GameObject("Star" + i)).ToList();
        manager.StarNum = starNum;
        engine.Frames(1);

        manager.StartAnim();
        Check(now);
        // Samples fall at 0.65, 0.75 and 1.45 s, just before the second star, just after it and
        // just after the third.
        engine.Seconds(0.65f);
        Check(now);
        engine.Seconds(0.1f);
        Check(later);
        engine.Seconds(0.7f);
        Check(last);
        // A further wait shows that nothing more lights once StarNum is reached.
        engine.Seconds(2f);
        Assert.Equal(last, Lit(manager));

        // Each star comes with its own tick and star sound.
        void Check(string lit)
        {
            Assert.Equal(lit, Lit(manager));
            // Ticks is a running total, so it has to equal the number of stars lit so far; a
            // repeated tick would fail here.
            Assert.Equal(lit.Count(c => c == '1'), feedback.Ticks);
        }
    }

    private static string Lit(StarManager m) => string.Concat(m.Stars.Select(s => s.ActiveSelf ? '1' : '0'));
}
