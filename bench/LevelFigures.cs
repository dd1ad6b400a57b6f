namespace Bench;

/// <summary>What one held phase of one level cost, frame by frame, and the bytes it allocated by stretch of the frame.</summary>
internal sealed class LevelFigures(string level, string phase)
{
    /// <summary>Stretches of a frame between the probe's marks, in frame order; the last is the host's flush and wait.</summary>
    public static readonly string[] Stretches = ["input", "ui+fixed", "ptr+Update", "sys+coro", "tweens", "anim+Late", "lateSys", "renderSys", "draw3d", "overlay", "host"];

    public string Level { get; } = level;
    public string Phase { get; } = phase;
    public string Note { get; set; } = "";

    public readonly List<double> FrameMs = new(1024);
    public readonly List<double> WorkMs = new(1024);
    public readonly List<double> UpdateMs = new(1024);
    public readonly List<double> DrawMs = new(1024);
    public readonly List<double> FrameBytes = new(1024);
    public readonly double[] StretchMs = new double[Stretches.Length];
    public readonly long[] StretchBytes = new long[Stretches.Length];
    public long Bytes;
    /// <summary>The held phase's overlays replayed through the old and the current painter (ms per frame's worth).</summary>
    public double OverlayBeforeMs = double.NaN, OverlayNowMs = double.NaN;
    public string OverlayCalls = "";
    public int Collections;

    public int Frames => FrameMs.Count;

    public double BytesPerFrame => Frames == 0 ? 0 : Bytes / (double)Frames;

    /// <summary>Frames that allocated at all: a steady per-frame allocation shows in nearly every frame, a one-off (a pop, a first stroke) in a few.</summary>
    public int AllocatingFrames => FrameBytes.Count(b => b > 0);

    public static double Median(List<double> values) => Percentile(values, 0.5);

    public static double Percentile(List<double> values, double share)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];
    }

    public static double Max(List<double> values) => values.Count == 0 ? double.NaN : values.Max();
}
