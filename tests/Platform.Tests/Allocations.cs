namespace Platform.Tests;

/// <summary>Bytes a stretch of work allocates on this thread, measured so the runtime's own warm-up cannot fail a test.</summary>
internal static class Allocations
{
    /// <summary>
    /// The least over several rounds of <paramref name="round"/> (given its index): the runtime's warm-up
    /// (tiered JIT, a cache growing once) may allocate during one round, an allocation of ours shows in every one.
    /// </summary>
    public static long Least(Action<int> round, int rounds = 5)
    {
        long least = long.MaxValue;
        for (int r = 0; r < rounds; r++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            round(r);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
