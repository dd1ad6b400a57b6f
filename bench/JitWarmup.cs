using System.Diagnostics;
using System.Runtime;

namespace Bench;

/// <summary>
/// Runs a body until the JIT has nothing left to compile for it: tiered compilation first runs code at a
/// quick tier and recompiles hot methods in the background later, so a median taken too early mixes
/// tiers. Settled means a whole round of at least a quarter second in which no method was compiled.
/// </summary>
internal static class JitWarmup
{
    private static readonly TimeSpan Round = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(10);

    public static void Settle(Action body)
    {
        var total = Stopwatch.StartNew();
        while (total.Elapsed < Longest)
        {
            long before = JitInfo.GetCompiledMethodCount(currentThread: false);
            var round = Stopwatch.StartNew();
            while (round.Elapsed < Round) body();
            if (JitInfo.GetCompiledMethodCount(currentThread: false) == before) return;
        }
    }
}
