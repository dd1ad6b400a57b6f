/*
 * Plays 300 frames of the built game in a child process and reads its log file to check the scene
 * order, the seed, the frame count and the absence of errors.
 */
namespace Game.Tests.App;

public sealed class HeadlessRunTests
{
    [Fact]
    public void A_headless_run_hands_over_from_the_startup_scene_and_exits_0()
    {
        using var dir = new TempFolder();
        var (code, _, stderr) = AppProcess.Run("--headless", "--frames", "300", "--data-dir", dir.Path, "--seed", "4");

        Assert.True(code == 0, stderr);
        var log = File.ReadAllLines(Path.Combine(dir.Path, "log.txt"));
        int startup = Array.FindIndex(log, l => l.Contains("Scene 'Startup' (build index 0) loading"));
        int main = Array.FindIndex(log, l => l.Contains("Scene 'Main' (build index 1) loading"));
        // FindIndex gives -1 for a missing line, so startup >= 0 together with main > startup
        // proves that both were logged.
        Assert.True(startup >= 0 && main > startup, string.Join('\n', log));
        Assert.Contains(log, l => l.Contains("seed 4"));
        Assert.Contains(log, l => l.Contains("Run ended after 300 frames"));
        Assert.DoesNotContain(log, l => l.Contains("[ERROR]"));
    }
}
