/*
 * Tests the command line at two levels. Exit codes and printed text are checked by running the app
 * inside the test process with string writers in place of the console, while parsed values are
 * read straight from the result of the parser.
 */
using global::App;

namespace Game.Tests.App;

public sealed class CommandLineTests
{
    /// <summary>
    /// No child process and no timeout stand behind this helper, so give it only arguments that end
    /// without playing the game, such as bad options or help.
    /// </summary>
    private static (int Code, string Stdout, string Stderr) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = new GameApp(stdout, stderr).Run(args);
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// Each case should hold one fault. That is why the zero for --capture-every comes with a
    /// --capture folder: without it, the missing folder alone would be reason to refuse, as the
    /// case with 10 shows. The seed 99999999999 is past the int maximum of 2147483647.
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
    public void A_bad_command_line_exits_2_with_one_error_line_and_the_usage(params string[] args)
    {
        var (code, stdout, stderr) = Run(args);
        Assert.Equal(2, code);
        Assert.Empty(stdout);
        var lines = stderr.Split('\n');
        // Finding the usage on the second line proves that the error message took exactly one.
        Assert.StartsWith("phone-workbench: ", lines[0]);
        Assert.StartsWith("Usage: ", lines[1]);
        Assert.Contains("--print-prefs", stderr);
    }

    [Fact]
    public void Help_prints_every_public_option_and_exits_0()
    {
        var (code, stdout, stderr) = Run("--help");
        Assert.Equal(0, code);
        Assert.Empty(stderr);
        // The space after the name stops a longer option from counting as a match: "--capture " is
        // not found in "--capture-every ". Hidden options must be absent, so the test fails both
        // ways.
        foreach (var o in CommandLine.Options) Assert.Equal(!o.Hidden, stdout.Contains(o.Name + " ", StringComparison.Ordinal));
        Assert.Contains("--autoplay [DAYS]", stdout);
    }

    /// <summary>
    /// Null means autoplay was not asked for. An option after a bare --autoplay is not taken as its
    /// day count, so the third case still gives 1.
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
        // The -5 shows that a value may start with a dash, though --frames refuses --headless as
        // its value.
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
        Assert.Null(CommandLine.Parse([]).Ads);
    }
}
