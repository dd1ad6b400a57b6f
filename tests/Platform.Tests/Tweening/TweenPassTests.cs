/*
 * Checks that the pass a clock caches, with its start and its half-open span [PassFrom, PassTo),
 * agrees with truncating t / duration, for times packed tightly around the first six pass
 * boundaries.
 */
using Platform.Tweening;

namespace Platform.Tests.Tweening;

public sealed class TweenPassTests
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(0.7f)]
    [InlineData(1.1f)]
    [InlineData(2.5f)]
    public void APassKeptWithItsSpanIsThePassTheDivisionGivesForEveryTimeInIt(float duration)
    {
        for (int pass = 0; pass < 6; pass++)
        {
            // The floats on both sides of where the pass begins, where the division's rounding decides.
            float t = pass * duration;
            // Eight floats back and sixteen forward gives eight times below the computed boundary,
            // the boundary itself and seven above.
            for (int i = 0; i < 8; i++) t = MathF.BitDecrement(t);
            for (int i = 0; i < 16; i++, t = MathF.BitIncrement(t))
            {
                if (t < 0f) continue;
                var c = new TweenClock { Duration = duration };
                TweenPass.Find(ref c, t);
                int found = (int)(t / duration);
                Assert.Equal((found, found * duration), (c.Pass, c.PassStart));
                Assert.True(c.PassFrom <= t && t < c.PassTo, $"{t} outside [{c.PassFrom}, {c.PassTo}) for d = {duration}");
                Assert.Equal(found, (int)(c.PassFrom / duration));
                Assert.Equal(found, (int)(MathF.BitDecrement(c.PassTo) / duration));
                Assert.Equal(found + 1, (int)(c.PassTo / duration));
                // A span that starts at zero has no earlier pass, so only later spans check that
                // the float just before them divides into the previous pass.
                if (c.PassFrom > 0f) Assert.Equal(found - 1, (int)(MathF.BitDecrement(c.PassFrom) / duration));
            }
        }
    }
}
