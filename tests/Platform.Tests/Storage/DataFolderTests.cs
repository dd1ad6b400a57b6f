/*
 * Checks where the data folder lands for given XDG and home values, and that opening a named
 * folder creates it on disk with the store and log paths inside it.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// Only an absolute XDG value counts: null, empty and "relative/data" all fall back to
    /// .local/share under the home path.
    /// </summary>
    [Theory]
    [InlineData("/xdg/data", "/home/p", "/xdg/data/some-game")]
    [InlineData(null, "/home/p", "/home/p/.local/share/some-game")]
    [InlineData("", "/home/p", "/home/p/.local/share/some-game")]
    [InlineData("relative/data", "/home/p", "/home/p/.local/share/some-game")]
    public void The_default_folder_follows_the_xdg_rules(string? xdg, string home, string expected) =>
        Assert.Equal(expected, DataFolder.DefaultPath("some-game", xdg, home));

    [Fact]
    public void A_named_folder_is_created_with_its_parents()
    {
        var root = Directory.CreateTempSubdirectory("pw-data-").FullName;
        try
        {
            // Neither a nor b exists yet, and the game name is not appended to an explicit path.
            var folder = DataFolder.Open("some-game", Path.Combine(root, "a", "b"));
            Assert.True(Directory.Exists(folder.Path));
            Assert.Equal(Path.Combine(root, "a", "b", "prefs.db"), folder.StorePath);
            Assert.Equal(Path.Combine(root, "a", "b", "log.txt"), folder.LogPath);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
