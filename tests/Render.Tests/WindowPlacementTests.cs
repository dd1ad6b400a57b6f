using Platform.Core;
using Platform.Raylib;

namespace Render.Tests;

public sealed class WindowPlacementTests
{
    [Theory]
    // A big monitor keeps the game's own 540×960, centred below the title bar.
    [InlineData(0, 0, 1920, 1080, 40, 690, 80, 540, 960)]
    // A laptop's 1366×768 less a 27-row panel: the largest 9:16 that fits with its title bar.
    [InlineData(0, 27, 1366, 741, 40, 486, 67, 394, 701)]
    // No window manager (a bare X server): the whole 1366×768 screen, nothing above the content.
    [InlineData(0, 0, 1366, 768, 0, 467, 0, 432, 768)]
    // A second monitor to the right: centred on it, not on the first.
    [InlineData(1920, 0, 1280, 1024, 40, 2290, 52, 540, 960)]
    public void The_window_opens_at_the_largest_9_by_16_size_that_fits_centred(int ax, int ay, int aw, int ah, int titleBar, int x, int y, int w, int h)
    {
        var place = WindowPlacement.Choose(new WindowBounds(ax, ay, aw, ah), null, titleBar);

        Assert.Equal(new WindowBounds(x, y, w, h), place);
        Assert.True(new WindowBounds(ax, ay, aw, ah).Contains(place with { Y = place.Y - titleBar, Height = place.Height + titleBar }));
    }

    [Theory]
    [InlineData(100, 50, 360, 640, true)]
    // Off the work area (a monitor unplugged since), too tall for it now, or smaller than the window may be.
    [InlineData(3000, 50, 360, 640, false)]
    [InlineData(100, 50, 540, 960, false)]
    [InlineData(100, 50, 90, 160, false)]
    public void A_remembered_place_is_kept_only_while_it_still_fits(int x, int y, int w, int h, bool kept)
    {
        var area = new WindowBounds(0, 0, 1366, 768);
        var remembered = new WindowBounds(x, y, w, h);

        var place = WindowPlacement.Choose(area, remembered, titleBar: 0);

        Assert.Equal(kept, place == remembered);
        Assert.True(area.Contains(place));
    }

    [Theory]
    [InlineData("{\"x\": 10, \"y\": 20, \"width\": 300, \"height\": 533}", true)]
    [InlineData("{\"x\": 10", false)]
    [InlineData("{\"x\": 10, \"y\": 20}", false)]
    [InlineData("[1, 2]", false)]
    [InlineData("{\"x\": \"ten\", \"y\": 20, \"width\": 300, \"height\": 533}", false)]
    public void The_last_place_survives_a_run_and_a_broken_file_is_said_and_ignored(string text, bool readable)
    {
        var dir = Directory.CreateTempSubdirectory("window-place").FullName;
        try
        {
            var path = Path.Combine(dir, WindowStateFile.FileName);
            var log = new Log();
            File.WriteAllText(path, text);

            var read = WindowStateFile.Read(path, log);

            Assert.Equal(readable, read is not null);
            Assert.Equal(readable ? 0 : 1, log.Recent.Count(l => l.Contains("cannot be read")));
            WindowStateFile.Write(path, new WindowBounds(1, 2, 300, 533), log);
            Assert.Equal(new WindowBounds(1, 2, 300, 533), WindowStateFile.Read(path, log));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
