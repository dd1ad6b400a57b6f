/*
 * Runs the game as a separate process that starts in the salon scene, then looks for each activity
 * and the shop visit in its log. A second process prints the preferences from the same data
 * folder, so the keys it finds must have been saved to disk by the first.
 */
using Game.Tests.App;

namespace Game.Tests.Demo;

public sealed class AutoplaySalonTests
{
    [Fact]
    public void A_headless_autoplay_started_in_the_salon_plays_its_station_and_shop_and_exits_0()
    {
        using var dir = new TempFolder();
        var (code, _, stderr) = AppProcess.Run("--headless", "--autoplay", "1", "--scene", "LUMETTE", "--seed", "4", "--data-dir", dir.Path);

        Assert.True(code == 0, stderr);
        var log = File.ReadAllText(Path.Combine(dir.Path, "log.txt"));
        foreach (var played in new[] { "salon activity shape", "salon activity buff", "salon activity polish", "salon shop visited, bought;" })
            Assert.Contains("Autoplay: " + played, log);
        var (printed, prefs, _) = AppProcess.Run("--print-prefs", "--data-dir", dir.Path);
        Assert.Equal(0, printed);
        Assert.Contains("Lock", prefs);
        foreach (var key in new[] { "\"coins\"", "\"Sound\"", "\"Music\"", "\"vibration\"" }) Assert.Contains(key, prefs);
    }
}
