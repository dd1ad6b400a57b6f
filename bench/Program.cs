/*
 * Looks up each command-line name in a table of benchmark entry points and runs the matches one
 * after another in this process, in the order given. With no arguments the table's own keys serve
 * as the list, so a new entry joins the full run by itself.
 */
namespace Bench;

/// <summary>Benchmarks, not tests: run with `dotnet run -c Release --project bench -- [frame|store|animators|physics|particles|tweens|ui|painting|scene|window|activities|firstframe]` (all when none is named).</summary>
internal static class Program
{
    private static readonly Dictionary<string, Action> Benchmarks = new(StringComparer.Ordinal)
    {
        ["frame"] = FrameLoopBench.Run,
        ["store"] = StoreWriteBench.Run,
        ["animators"] = AnimatorBench.Run,
        ["physics"] = PhysicsBench.Run,
        ["particles"] = ParticleBench.Run,
        ["tweens"] = TweenBench.Run,
        ["ui"] = UiHitTestBench.Run,
        ["painting"] = PaintingBench.Run,
        ["scene"] = SceneBuildBench.Run,
        ["window"] = WindowFrameBench.Run,
        ["activities"] = ActivityBench.Run,
        ["drips"] = DripBench.Run,
        ["firstframe"] = FirstFrameBench.Run,
    };

    private static int Main(string[] args)
    {
        var names = args.Length > 0 ? args : Benchmarks.Keys.ToArray();
        foreach (var name in names)
        {
            // Names are checked only as they are reached: "store typo" runs the store benchmark
            // first, then prints the known names and returns 2. Matching is ordinal, so "Store" is
            // unknown.
            if (!Benchmarks.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", Benchmarks.Keys)}");
                return 2;
            }
            run();
        }
        return 0;
    }
}
