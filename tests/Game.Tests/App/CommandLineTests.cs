/*
 * Checks the game's command line at two levels. Most tests go through the private Run helper,
 * which runs the app inside the test process and hands back its exit code and both outputs; the
 * last three call CommandLine.Parse directly and look at the options it returns. The exit codes
 * pinned here are 0 for a completed run, help or version, 1 for a folder that cannot be used, and
 * 2 for a bad command line. Tests share no state, and those that touch the disk work in a
 * temporary folder they delete afterwards.
 */
using global::App;

namespace Game.Tests.App;

public sealed class CommandLineTests
{
    /// <summary>
    /// Each call gets a new GameApp with its own writers, so output is captured per call without
    /// redirecting the process-wide console.
    /// </summary>
    private static (int Code, string Stdout, string Stderr) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = new GameApp(stdout, stderr).Run(args);
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// Some rows are wrong only in combination: "--headless" is fine alone but not with
    /// "--capture", and "--capture-every 10" fails for want of "--capture".
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("headless")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "--headless")]
    [InlineData("--seconds", "-1")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--seed", "1.5")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--headless=yes")]
    [InlineData("--data-dir=")]
    [InlineData("--scene", "Nowhere")]
    [InlineData("--scene", "99")]
    [InlineData("--capture-every", "0", "--capture", "d")]
    [InlineData("--capture-every", "10")]
    [InlineData("--headless", "--capture", "d")]
    [InlineData("--ads", "fill=2")]
    [InlineData("--ads=bogus=1")]
    [InlineData("--autoplay", "0")]
    [InlineData("--autoplay", "two")]
    [InlineData("--frames", "1", "--frames", "2")]
    [InlineData("--special", "-1")]
    public void A_bad_command_line_exits_2_with_one_error_line_and_where_to_find_the_usage(params string[] args)
    {
        var (code, stdout, stderr) = Run(args);
        Assert.Equal(2, code);
        Assert.Empty(stdout);
        // Splitting on '\n' must give exactly three pieces: the error line, the hint, and the
        // empty rest after the final newline. The error line is cut to its first 17 characters,
        // the length of "phone-workbench: ", because its wording differs per row.
        Assert.Equal(["phone-workbench: ", CommandLine.UsageHint, ""], stderr.Split('\n').Select((l, i) => i == 0 ? l[..17] : l));
    }

    [Theory]
    // Each in the game's words, not the parser's or the runtime's.
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("headless", "unexpected word 'headless'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames ten", "--frames: 'ten' is not a whole number")]
    [InlineData("--frames 0", "--frames: '0' must be at least 1")]
    [InlineData("--frames 99999999999", "--frames: '99999999999' is out of range (1 to 2147483647)")]
    [InlineData("--seed -99999999999999999999999", "--seed: '-99999999999999999999999' is out of range")]
    [InlineData("--headless=yes", "--headless takes no value")]
    [InlineData("--frames 1 --frames 2", "--frames is given more than once")]
    [InlineData("--scene Nowhere", "no scene named 'Nowhere' (scenes: Startup, Main, LUMETTE, Competition, showcase)")]
    public void Each_mistake_is_named_plainly(string line, string message)
    {
        // Each row is split at single spaces, so "--frames ten" arrives as two arguments and no
        // row can hold an argument containing a space.
        var (_, _, stderr) = Run(line.Split(' '));
        Assert.Contains(message, stderr.Split('\n')[0]);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_lists_every_public_option_and_the_scenes_and_exits_0(string flag)
    {
        var (code, stdout, stderr) = Run(flag);
        Assert.Equal(0, code);
        Assert.Empty(stderr);
        // The check runs both ways: a hidden option must be absent from the help. The trailing
        // space stops "--capture" from being found inside "--capture-every".
        foreach (var o in CommandLine.All) Assert.Equal(!o.Hidden, stdout.Contains(o.Name + " ", StringComparison.Ordinal));
        Assert.Contains("--version", stdout);
        Assert.Contains("Startup, Main, LUMETTE, Competition, showcase", stdout);
    }

    [Fact]
    public void Version_prints_the_version_and_exits_0()
    {
        var (code, stdout, stderr) = Run("--version");
        Assert.Equal(0, code);
        Assert.Empty(stderr);
        // Anchored only at the start, so a suffix or newline after the three numbers still passes.
        Assert.Matches(@"^\d+\.\d+\.\d+", stdout);
    }

    [Theory]
    [InlineData("main")]
    [InlineData("MAIN")]
    [InlineData("Showcase")]
    public void Scene_names_match_in_any_case(string scene)
    {
        var dir = Directory.CreateTempSubdirectory("cli-scene").FullName;
        try
        {
            Assert.Equal(0, Run("--scene", scene, "--headless", "--frames", "1", "--data-dir", dir).Code);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData("--capture")]
    [InlineData("--data-dir")]
    public void A_folder_that_cannot_be_used_stops_the_run_at_once_with_exit_1(string option)
    {
        var dir = Directory.CreateTempSubdirectory("cli-folder").FullName;
        try
        {
            // A path below an ordinary file can never become a folder, so the failure does not
            // depend on permissions.
            var file = Path.Combine(dir, "a-file");
            File.WriteAllText(file, "");

            var (code, stdout, stderr) = Run(option, Path.Combine(file, "below"));

            Assert.Equal(1, code);
            Assert.Empty(stdout);
            // Comparing the whole of stderr also proves that no usage hint follows, unlike the
            // exit 2 cases.
            Assert.Equal($"phone-workbench: cannot use '{Path.Combine(file, "below")}' as the {(option == "--capture" ? "capture" : "data")} folder: '{file}' is a file\n", stderr);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// A following option is not taken as the day count, so "--autoplay --headless" gives 1 and
    /// still parses, whereas "--frames --headless" is refused. Null means autoplay was not asked
    /// for.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { "--headless" })]
    [InlineData(1, new[] { "--autoplay" })]
    [InlineData(1, new[] { "--autoplay", "--headless" })]
    [InlineData(3, new[] { "--autoplay", "3", "--headless" })]
    [InlineData(5, new[] { "--headless", "--autoplay=5" })]
    public void Autoplay_days_may_be_left_out_and_then_default_to_one(int? days, string[] args) =>
        Assert.Equal(days, CommandLine.Parse(args).Autoplay);

    [Fact]
    public void Values_are_read_in_both_spellings()
    {
        // "--seed -5" shows that a leading minus does not turn a value into an option.
        var o = CommandLine.Parse(["--frames=300", "--seconds", "2.5", "--seed", "-5", "--scene=Main", "--data-dir", "d", "--headless"]);
        Assert.Equal(300, o.Frames);
        Assert.Equal(2.5, o.Seconds);
        Assert.Equal(-5, o.Seed);
        Assert.Equal("Main", o.Scene);
        Assert.Equal("d", o.DataDirectory);
        Assert.True(o.Headless);
    }

    [Fact]
    public void Ads_spec_reaches_the_simulated_network_settings()
    {
        var o = CommandLine.Parse(["--ads", "fill=0.5,latency=1.5,error=NoFill,revenue=0.01"]);
        Assert.Equal((0.5, 1.5, Platform.Services.AdErrorCode.NoFill, 0.01), (o.Ads!.FillRate, o.Ads.LoadLatency, o.Ads.Error, o.Ads.InterstitialRevenue));
        // Without the option the settings stay null rather than becoming an object of defaults.
        Assert.Null(CommandLine.Parse([]).Ads);
    }
}
