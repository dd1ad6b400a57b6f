/*
 * Plays eight headless seconds, once without and once with --verbose, and reads the log.txt left
 * in the data folder. The start line has to be there both times.
 */
using global::App;

namespace Game.Tests.App;

public sealed class LogFileTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_log_file_keeps_debug_lines_only_when_asked(bool verbose)
    {
        var dir = Directory.CreateTempSubdirectory("log-file").FullName;
        try
        {
            // Long enough for the ads' consent check (every 5 s) and the menu's analytics to have spoken.
            string[] args = ["--headless", "--seconds", "8", "--data-dir", dir, .. verbose ? new[] { "--verbose" } : []];
            Assert.Equal(0, new GameApp(new StringWriter(), new StringWriter()).Run(args));

            var log = File.ReadAllText(Path.Combine(dir, "log.txt"));
            Assert.Contains("[INFO] Phone Workbench starting", log);
            // Comparing with the flag checks both directions: without --verbose the debug line
            // must be absent, with it present.
            Assert.Equal(verbose, log.Contains("[DEBUG] False", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
