using Platform.Core;
using Platform.Storage;

namespace Bench;

/// <summary>The cost of one committed write to the SQLite store, as the game makes them: one SetInt at a time.</summary>
internal static class StoreWriteBench
{
    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("pw-bench-");
        try
        {
            using var log = new Log { ToConsole = false };
            using var prefs = new Prefs(SqlitePrefsStore.Open(Path.Combine(folder.FullName, DataFolder.StoreFileName), log)
                                        ?? throw new InvalidOperationException("the store did not open"));
            int next = 0;
            // Each write stores a new value under one of 50 keys, so none is skipped as unchanged.
            var r = Measurement.Run(n => { for (int i = 0; i < n; i++, next++) prefs.SetInt("key" + (next % 50), next); },
                opsPerRun: 300, runs: 7, warmupOps: 100);
            Console.WriteLine($"store: {r.MedianMicroseconds:0.0} µs per committed SetInt (median of 7 runs of 300; " +
                              $"min {r.MinMicroseconds:0.0}, max {r.MaxMicroseconds:0.0}), {r.BytesPerOp:0} bytes allocated per write");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
