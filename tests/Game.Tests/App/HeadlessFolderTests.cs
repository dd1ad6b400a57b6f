/*
 * Runs the game in this process without a data folder argument and checks where its files land:
 * nothing under XDG_DATA_HOME, and one new folder with a log.txt under TMPDIR. Both variables
 * belong to the whole process, so the class joins the ProcessEnvironment collection, and the test
 * puts the old values back before it deletes its two folders.
 */
using global::App;

namespace Game.Tests.App;

[Collection(ProcessEnvironment.Name)]
public sealed class HeadlessFolderTests
{
    [Fact]
    public void A_headless_run_without_a_data_folder_plays_in_a_fresh_one_and_leaves_the_players_alone()
    {
        // Both folders are made before TMPDIR is changed, so neither ends up inside the other.
        var home = Directory.CreateTempSubdirectory("cli-home").FullName;
        var temp = Directory.CreateTempSubdirectory("cli-temp").FullName;
        // Null means the variable was unset, and writing null back in the finally block unsets it
        // again.
        var (homeBefore, tempBefore) = (Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetEnvironmentVariable("TMPDIR"));
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", home);
            // The fresh folder goes under TMPDIR, here one this test clears away.
            Environment.SetEnvironmentVariable("TMPDIR", temp);

            Assert.Equal(0, Run("--headless", "--frames", "2").Code);

            Assert.Empty(Directory.GetFileSystemEntries(home));
            var scratch = Assert.Single(Directory.GetDirectories(temp));
            Assert.True(File.Exists(Path.Combine(scratch, "log.txt")));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", homeBefore);
            Environment.SetEnvironmentVariable("TMPDIR", tempBefore);
            Directory.Delete(home, recursive: true);
            Directory.Delete(temp, recursive: true);
        }
    }

    private static (int Code, string Stdout, string Stderr) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = new GameApp(stdout, stderr).Run(args);
        return (code, stdout.ToString(), stderr.ToString());
    }
}
