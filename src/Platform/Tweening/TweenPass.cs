using System.Runtime.CompilerServices;

namespace Platform.Tweening;

/// <summary>
/// The pass a tween is in: (int)(p / d) for the time p into its passes, and the fraction through it
/// (p − pass·d) / d, two divisions. The pass is kept in the clock with the span of times that give it, so a frame
/// inside that span divides only once, for the fraction, to the same bits.
/// </summary>
internal static class TweenPass
{
    /// <summary>What <see cref="Reach"/> found at the new time.</summary>
    public enum Outcome { Declined, Waiting, InPass }

    /// <summary>
    /// The frame's clock sums for a time <paramref name="elapsed"/> outside the span kept in the clock
    /// (<see cref="TweenClock.PassFrom"/> to <see cref="TweenClock.RunsTo"/>), in the order a plain step does them:
    /// fold an endless tween's whole yoyo pairs away, wait out a delay, decline the last frame (it goes the general
    /// way), else keep the time and find the pass. Inside the span none of these can happen, so a step that finds the
    /// time there keeps it and goes straight on: the same sums on either side.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static Outcome Reach(ref TweenClock c, float elapsed)
    {
        float p = elapsed - c.Delay;
        if (p >= c.FoldsAt)
        {
            // Endless loops would lose float precision over a long session.
            float period = 2f * c.Duration;
            elapsed -= MathF.Floor(p / period) * period;
            p = elapsed - c.Delay;
        }
        if (p < 0f)
        {
            // Restarted and waiting out its delay again.
            c.Elapsed = elapsed;
            return Outcome.Waiting;
        }
        if (p >= c.EndsAt) return Outcome.Declined;
        c.Elapsed = elapsed;
        if (!(p >= c.PassFrom && p < c.PassTo)) Find(ref c, p);
        return Outcome.InPass;
    }

    /// <summary>
    /// The pass at <paramref name="p"/> as the division gives it, and the times that give the same: the division
    /// rounds monotonically, so they are one span, its ends found a few floats from pass × duration.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Find(ref TweenClock c, float p)
    {
        float d = c.Duration;
        int pass = (int)(p / d);
        c.Pass = pass;
        c.PassStart = pass * d;
        c.PassFrom = FirstTimeOf(pass, d);
        c.PassTo = FirstTimeOf(pass + 1, d);
        c.RunsTo = MathF.Min(c.PassTo, MathF.Min(c.EndsAt, c.FoldsAt));
    }

    private static float FirstTimeOf(int pass, float d)
    {
        float t = pass * d;
        while ((int)(t / d) >= pass && t > 0f) t = MathF.BitDecrement(t);
        while ((int)(t / d) < pass) t = MathF.BitIncrement(t);
        return t;
    }
}
