/*
 * Plays a long autoplay in a child process and starts a second game on the same folder, which must
 * give up with one error line naming the folder and the process that holds it. SIGTERM then ends
 * the first game, whose exit code, last log lines and closed store show an orderly end.
 */
namespace Game.Tests.App;

public sealed class RunningInstanceTests
{
    [Fact]
    public async Task A_second_game_on_a_folder_in_use_exits_1_and_sigterm_ends_the_first_cleanly()
    {
        using var dir = new TempFolder();
        string logPath = Path.Combine(dir.Path, "log.txt");
        using var first = AppProcess.Start("--headless", "--autoplay", "500", "--data-dir", dir.Path, "--seed", "2");
        // Both pipes are drained from the start, since a child blocks on writing once a pipe is
        // full.
        var firstOut = first.StandardOutput.ReadToEndAsync();
        var firstErr = first.StandardError.ReadToEndAsync();
        // Without this wait the second game could reach the folder first.
        AppProcess.WaitForLogLine(first, logPath, "Scene 'Main' (build index 1) loading");

        var (code, _, stderr) = AppProcess.Run("--headless", "--frames", "10", "--data-dir", dir.Path);
        Assert.Equal(1, code);
        string line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"'{dir.Path}'", line);
        Assert.Contains($"process {first.Id}", line);

        AppProcess.Signal(first, AppProcess.SIGTERM);
        using (var guard = new CancellationTokenSource(AppProcess.Guard)) await first.WaitForExitAsync(guard.Token);
        string output = await firstOut + await firstErr;
        Assert.True(first.ExitCode == 0, output);

        var log = File.ReadAllLines(logPath);
        Assert.Single(log, l => l.Contains("Phone Workbench starting"));
        // Counting from the end also proves that nothing was logged after the run's closing line.
        Assert.Contains("SIGTERM received: ending the run", log[^2]);
        Assert.Contains("Run ended after", log[^1]);
        Assert.Contains("exit code 0", log[^1]);
        // The store was closed: its WAL is checkpointed into the file and gone.
        Assert.False(File.Exists(Path.Combine(dir.Path, "prefs.db-wal")));
        Assert.DoesNotContain("[ERROR]", output);
    }
}
