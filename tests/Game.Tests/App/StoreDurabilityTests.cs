/*
 * Kills a child process while it writes numbered keys in batches, then opens its store here and
 * checks what survived. Each number the child prints acknowledges the keys up to it, so those must
 * be readable, and the stored count must agree with the keys present.
 */
using global::App;
using Platform.Core;
using Platform.Storage;

namespace Game.Tests.App;

public sealed class StoreDurabilityTests
{
    [Fact]
    public async Task A_process_killed_in_the_middle_of_batches_keeps_every_acknowledged_one_whole()
    {
        using var dir = new TempFolder();
        const int Planned = 1_000_000;
        const int KillAfter = 400;

        // Numbers start at 0, so -1 means nothing was acknowledged. After number 400, keys 0 to
        // 400 must exist and the count must be at least 401.
        int lastAcknowledged = -1;
        using (var child = AppProcess.Start("--data-dir", dir.Path, "--store-stress", Planned.ToString()))
        {
            using var guard = new CancellationTokenSource(AppProcess.Guard);
            while (lastAcknowledged < KillAfter && !guard.IsCancellationRequested)
            {
                // Null means the child closed its output early; the loop then ends and the check
                // on KillAfter reports it.
                string? line = await child.StandardOutput.ReadLineAsync(guard.Token);
                if (line is null) break;
                lastAcknowledged = int.Parse(line);
            }
            child.Kill(); // SIGKILL: no handler, no flush, no clean close of the store.
            await child.WaitForExitAsync();
            // Lines already in the pipe were acknowledged too.
            foreach (var line in (await child.StandardOutput.ReadToEndAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries))
                lastAcknowledged = int.Parse(line);
        }
        Assert.True(lastAcknowledged >= KillAfter, "the child stopped before it was killed");
        // The last planned number is 999999; reaching it would mean the kill interrupted no
        // writing.
        Assert.True(lastAcknowledged < Planned - 1, "the child finished before it was killed");

        using var log = new Log { ToConsole = false };
        var store = SqlitePrefsStore.Open(Path.Combine(dir.Path, DataFolder.StoreFileName), log);
        Assert.NotNull(store);
        using var prefs = new Prefs(store);
        Assert.Equal(0, log.ErrorCount);
        for (int i = 0; i <= lastAcknowledged; i++)
            Assert.Equal(i, prefs.GetInt(StoreStress.KeyPrefix + i, -1));
        // The batch in flight at the kill landed whole or not at all: the count names exactly the keys stored.
        int count = prefs.GetInt(StoreStress.CountKey, -1);
        // The count may run ahead, because a batch can be committed before its number is printed.
        Assert.True(count >= lastAcknowledged + 1, $"count {count} behind the acknowledged {lastAcknowledged + 1}");
        // The count's own key is left out, as it is not one of the numbered keys even if it shares
        // their prefix.
        Assert.Equal(count, prefs.All.Keys.Count(k => k.StartsWith(StoreStress.KeyPrefix, StringComparison.Ordinal) && k != StoreStress.CountKey));
        Assert.True(prefs.HasKey(StoreStress.KeyPrefix + (count - 1)));
    }
}
