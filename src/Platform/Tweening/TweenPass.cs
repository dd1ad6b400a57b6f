using System.Runtime.CompilerServices;

namespace Platform.Tweening;

/// <summary>
/// The pass a tween is in: (int)(p / d) for the time p into its passes, and the fraction through it
/// (p − pass·d) / d, two divisions. The pass is kept in the clock with the span of times that give it, so a frame
/// inside that span divides only once, for the fraction, to the same bits.
/// </summary>
internal static class TweenPass
{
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
    }

    private static float FirstTimeOf(int pass, float d)
    {
        float t = pass * d;
        while ((int)(t / d) >= pass && t > 0f) t = MathF.BitDecrement(t);
        while ((int)(t / d) < pass) t = MathF.BitIncrement(t);
        return t;
    }
}
