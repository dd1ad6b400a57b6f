namespace Render.Tests;

/// <summary>
/// Level measures of a recording: plain RMS in dBFS, and loudness in LUFS, the K-weighted mean square
/// of both channels (a high shelf and a low cut as the broadcast meters use), over a span without
/// gating, since the spans measured here are steady.
/// </summary>
internal static class Levels
{
    public static double Lufs(float[] left, float[] right, int from, int to, int rate)
    {
        double sum = KWeightedMeanSquare(left, from, to, rate) + KWeightedMeanSquare(right, from, to, rate);
        return -0.691 + 10 * Math.Log10(Math.Max(sum, 1e-20));
    }

    public static double RmsDb(float[] x, int from, int to)
    {
        double sum = 0;
        for (int i = from; i < to; i++) sum += x[i] * (double)x[i];
        return 10 * Math.Log10(Math.Max(sum / Math.Max(1, to - from), 1e-20));
    }

    private static double KWeightedMeanSquare(float[] x, int from, int to, int rate)
    {
        var shelf = Biquad.HighShelf(1681.974450955532, 3.999843853973347, 0.7071752369554196, rate);
        var lowCut = Biquad.HighPass(38.13547087602444, 0.5003270373238773, rate);
        // Half a second of lead-in settles the filters before the span counts.
        int start = Math.Max(0, from - rate / 2);
        double sum = 0;
        for (int i = start; i < to; i++)
        {
            double y = lowCut.Next(shelf.Next(x[i]));
            if (i >= from) sum += y * y;
        }
        return sum / Math.Max(1, to - from);
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _x1, _x2, _y1, _y2;

        public static Biquad HighShelf(double hz, double gainDb, double q, int rate)
        {
            double a = Math.Pow(10, gainDb / 40), w = 2 * Math.PI * hz / rate, cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q), s = 2 * Math.Sqrt(a) * alpha;
            double a0 = (a + 1) - (a - 1) * cos + s;
            return new Biquad(
                a * ((a + 1) + (a - 1) * cos + s) / a0, -2 * a * ((a - 1) + (a + 1) * cos) / a0, a * ((a + 1) + (a - 1) * cos - s) / a0,
                2 * ((a - 1) - (a + 1) * cos) / a0, ((a + 1) - (a - 1) * cos - s) / a0);
        }

        public static Biquad HighPass(double hz, double q, int rate)
        {
            double w = 2 * Math.PI * hz / rate, cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q), a0 = 1 + alpha;
            return new Biquad((1 + cos) / 2 / a0, -(1 + cos) / a0, (1 + cos) / 2 / a0, -2 * cos / a0, (1 - alpha) / a0);
        }

        public double Next(double x)
        {
            double y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
            _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
            return y;
        }
    }
}
