using System.Diagnostics;

namespace Bench;

/// <summary>
/// Times one operation: a warm-up so the JIT has settled, then several runs whose median is reported, so a
/// single hiccup of the machine does not become the figure.
/// </summary>
internal static class Measurement
{
    public readonly record struct Result(double MedianMicroseconds, double MinMicroseconds, double MaxMicroseconds, double BytesPerOp);

    public static Result Run(Action<int> body, int opsPerRun, int runs, int warmupOps)
    {
        body(warmupOps);
        var perOp = new double[runs];
        long bytes = 0;
        for (int r = 0; r < runs; r++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            body(opsPerRun);
            perOp[r] = Stopwatch.GetElapsedTime(start).TotalMicroseconds / opsPerRun;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(perOp);
        return new Result(perOp[runs / 2], perOp[0], perOp[^1], bytes / (double)(runs * (long)opsPerRun));
    }
}
