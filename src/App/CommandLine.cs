/*
 * Turns the argument list into a checked AppOptions, or into one line saying what is wrong. Each
 * option is a static field holding its name, help text and, for those with a value, a parser; Read
 * registers them and parses, and Options turns the result into settings. The parsers do not throw
 * on a bad value: they add an error to the result and return null, and Options throws a
 * BadCommandLineException for the first mistake before it reads any value. Rules that involve two
 * options are checked last, on the filled AppOptions.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Platform.Services;

namespace App;

/// <summary>
/// The command line, read by System.CommandLine: -h/--help, --version, "--frames 300" and "--frames=300",
/// shell completion. Every value is read by our own parser, so a mistake is told in the game's words
/// ("--frames: '0' must be at least 1"), one line, never the library's or the runtime's.
/// </summary>
internal static class CommandLine
{
    public const string UsageHint = "see phone-workbench --help";

    /// <summary>
    /// Static initialisers run from top to bottom, so the option fields must stay above All, which
    /// would otherwise collect nulls.
    /// </summary>
    private static readonly Option<string?> DataDir = Text("--data-dir", "DIR",
        "keep the store, log, window place and screenshots in DIR (default: $XDG_DATA_HOME/phone-workbench or ~/.local/share/phone-workbench; "
        + "with --headless a fresh temporary folder)");
    private static readonly Option<bool> Headless = new("--headless")
    {
        Description = "no window and no GPU: fixed 1/60 s frames as fast as the CPU allows",
    };
    /// <summary>
    /// Null means the option was not given, which is why the number options are nullable.
    /// </summary>
    private static readonly Option<int?> Frames = Number("--frames", "N", "stop after N frames", min: 1);
    /// <summary>
    /// ZeroOrOne lets a bare "--seconds" through to the custom parser, which then reports the
    /// missing value in its own wording. The other options that require a value do the same.
    /// </summary>
    private static readonly Option<double?> Seconds = new("--seconds")
    {
        HelpName = "S",
        Description = "stop after S seconds on the game clock (simulated when headless)",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = r => PositiveSeconds("--seconds", r),
    };
    /// <summary>
    /// The help text calls SceneNames, so the scene build list is made as soon as this class is
    /// initialised, even when no help is asked for.
    /// </summary>
    private static readonly Option<string?> Scene = Text("--scene", "NAME|INDEX",
        $"start in this scene instead of build index 0; scenes: {string.Join(", ", SceneNames())} (names in any case)");
    /// <summary>
    /// The minimum is int.MinValue, so negative seeds are accepted across the whole int range.
    /// </summary>
    private static readonly Option<int?> Seed = Number("--seed", "N", "seed every random draw, so runs with the same seed are the same run", min: int.MinValue);
    private static readonly Option<string?> Capture = Text("--capture", "DIR", "write PNG screenshots of the window into DIR (window mode)");
    /// <summary>
    /// The default of 30 is not filled in here: the value stays null when the option is missing,
    /// which lets CheckCombinations tell whether it was given.
    /// </summary>
    private static readonly Option<int?> CaptureEvery = Number("--capture-every", "N", "with --capture: one screenshot every N frames (default 30)", min: 1);
    private static readonly Option<AdNetworkConfig?> Ads = new("--ads")
    {
        HelpName = "SPEC",
        Description = "the simulated ad network as key=value pairs, e.g. fill=0.5,latency=1.5,error=NoFill,revenue=0.01: "
            + "fill = share of loads that find an ad (default 1), latency = seconds to each outcome (default 1), error = code of a miss, "
            + "revenue = $ per impression (revenue.banner|interstitial|rewarded|appopen for one format), network=off, country=XX, "
            + "interstitial|rewarded|appopen = seconds on screen",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = r => AdNetwork("--ads", r),
    };
    private static readonly Option<string?> AdsConfig = Text("--ads-config", "FILE",
        "the ads settings (SDK key, ad-unit ids, account, banner, start-up switch, consent, links) as a JSON object "
        + "(default: ads.json in the data folder when it exists); settings left out keep their defaults");
    /// <summary>
    /// Here a missing value is not a mistake: "--autoplay" gives 1, "--autoplay 3" gives 3,
    /// "--autoplay 0" is an error, and null still means the option was absent.
    /// </summary>
    private static readonly Option<int?> Autoplay = new("--autoplay")
    {
        HelpName = "DAYS",
        Description = "the game plays itself, as a player would, until DAYS whole days are done (DAYS may be left out: 1), then exits 0; "
            + "exits 1 when a step makes no progress for 60 s of game time",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = r => r.Tokens.Count == 0 ? 1 : Whole("--autoplay", r, min: 1),
    };
    private static readonly Option<int?> Special = Number("--special", "N", "for testing: the day's second activity offers special activity N "
        + "(0 dusty phone, 1 drip paint, 2 ear-bud case, 3 glass change, 4 acrylic, 5-13 the makeup levels)", min: 0);
    private static readonly Option<bool> PrintPrefs = new("--print-prefs") { Description = "print every stored key as one JSON object and exit" };
    private static readonly Option<bool> Verbose = new("--verbose") { Description = "write debug lines to the log file and the console too" };
    /// <summary>
    /// Hidden keeps it out of the help listing, but it is parsed and checked like the rest.
    /// </summary>
    private static readonly Option<int?> StoreStress = new("--store-stress")
    {
        Description = "write N keys, printing each index once committed",
        Hidden = true,
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = r => Whole("--store-stress", r, min: 1),
    };

    /// <summary>Every option the game takes, in the order --help lists them.</summary>
    public static IReadOnlyList<Option> All { get; } =
        [DataDir, Headless, Frames, Seconds, Scene, Seed, Capture, CaptureEvery, Ads, AdsConfig, Autoplay, Special, PrintPrefs, Verbose, StoreStress];

    /// <summary>Reads the arguments; help, version and completion requests come back as the result's action.</summary>
    public static ParseResult Read(IReadOnlyList<string> args)
    {
        // RootCommand brings the help and version options with it, so they are not in All.
        var root = new RootCommand("Phone Workbench: customise a phone on a pastel workbench, one tactile step at a time.");
        foreach (var option in All) root.Options.Add(option);
        // Mistakes do not throw here; they are collected in the result's Errors for Options to
        // report.
        return root.Parse(args.ToArray());
    }

    /// <summary>Parses the arguments into options; throws <see cref="BadCommandLineException"/> with a one-line reason.</summary>
    public static AppOptions Parse(IReadOnlyList<string> args) => Options(Read(args));

    /// <summary>The options of a read command line; throws <see cref="BadCommandLineException"/> for its first mistake.</summary>
    public static AppOptions Options(ParseResult parsed)
    {
        // Must come before the values are read: a failed parser returns null, the same as an
        // option left out, so a bad "--frames" would otherwise look like no frame limit.
        if (FirstError(parsed) is { } error) throw new BadCommandLineException(error);
        var options = new AppOptions
        {
            DataDirectory = parsed.GetValue(DataDir),
            Headless = parsed.GetValue(Headless),
            Frames = parsed.GetValue(Frames),
            Seconds = parsed.GetValue(Seconds),
            Scene = parsed.GetValue(Scene),
            Seed = parsed.GetValue(Seed),
            CaptureDirectory = parsed.GetValue(Capture),
            CaptureEvery = parsed.GetValue(CaptureEvery),
            Ads = parsed.GetValue(Ads),
            AdsConfig = parsed.GetValue(AdsConfig),
            Autoplay = parsed.GetValue(Autoplay),
            Special = parsed.GetValue(Special),
            PrintPrefs = parsed.GetValue(PrintPrefs),
            Verbose = parsed.GetValue(Verbose),
            StoreStress = parsed.GetValue(StoreStress),
        };
        // Runs after the single values are known to be good, so a bad value is reported ahead of a
        // bad combination.
        CheckCombinations(options);
        return options;
    }

    /// <summary>
    /// The first mistake, in our words. Our parsers word their own errors; what the library finds itself
    /// is a word it does not know, a value given to a flag, or an option given twice.
    /// </summary>
    private static string? FirstError(ParseResult parsed)
    {
        if (parsed.Errors.Count == 0) return null;
        // Unread words are looked at first, to replace the library's wording for them. The loop
        // returns in its first pass, so one word is reported however many there are.
        foreach (var token in parsed.UnmatchedTokens)
        {
            // Asked before the general case, because the "yes" of "--headless=yes" would otherwise
            // be called an unexpected word and the flag not mentioned.
            if (FlagBefore(parsed, token) is { } flag) return $"{flag} takes no value (given '{token}')";
            // Cutting at the equals sign names the option without its value: "--foo=3" is reported
            // as unknown option '--foo'.
            return token.StartsWith('-') ? $"unknown option '{token.Split('=')[0]}'" : $"unexpected word '{token}' (options start with --)";
        }
        var first = parsed.Errors[0];
        // With "--frames 3 --frames 5" the option holds two tokens where one is allowed, which is
        // how a repeat is recognised.
        if (first.SymbolResult is OptionResult { Option: var o } && o.Arity.MaximumNumberOfValues <= 1 && first.SymbolResult.Tokens.Count > 1)
            return $"{o.Name} is given more than once";
        // Usually a message one of the parsers below added with AddError, passed on unchanged.
        return first.Message;
    }

    /// <summary>"--headless=yes" leaves "yes" unread, right after the flag it was given to.</summary>
    private static string? FlagBefore(ParseResult parsed, string unmatched)
    {
        var tokens = parsed.Tokens;
        // Starts at 1 because each token is compared with the one before it.
        for (int i = 1; i < tokens.Count; i++)
        {
            if (tokens[i].Value != unmatched || tokens[i - 1].Type != TokenType.Option) continue;
            string name = tokens[i - 1].Value;
            // Limited to bool options, since the others do take a value; without a match the
            // search goes on, as the same text may occur again later.
            if (All.Any(o => o.Name == name && o.ValueType == typeof(bool))) return name;
        }
        return null;
    }

    /// <summary>
    /// Checks what a single option's parser cannot see, throwing directly because parsing is
    /// already over.
    /// </summary>
    private static void CheckCombinations(AppOptions o)
    {
        if (o.Headless && o.CaptureDirectory is not null)
            throw new BadCommandLineException("--capture needs the window; it cannot be used with --headless");
        if (o.CaptureEvery is not null && o.CaptureDirectory is null)
            throw new BadCommandLineException("--capture-every needs --capture DIR");
    }

    /// <summary>Scene names as the build list has them, for --help and for matching --scene.</summary>
    public static IReadOnlyList<string> SceneNames() => AppScenes.BuildList().Select(s => s.Name).ToList();

    /// <summary>
    /// Builds an option whose text is taken as it stands; being non-empty is the one condition.
    /// </summary>
    private static Option<string?> Text(string name, string valueName, string help) => new(name)
    {
        HelpName = valueName,
        Description = help,
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = r => Value(name, valueName, r),
    };

    /// <summary>
    /// Builds a whole-number option; min is inclusive, and the upper limit is int.MaxValue.
    /// </summary>
    private static Option<int?> Number(string name, string valueName, string help, int min) => new(name)
    {
        HelpName = valueName,
        Description = help,
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = r => Whole(name, r, min),
    };

    /// <summary>The option's one value; a missing or empty one is reported and read as null.</summary>
    private static string? Value(string name, string valueName, ArgumentResult r)
    {
        // A missing token and an empty one are treated alike, so an empty shell variable in quotes
        // gets the same message as no value.
        string v = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (v.Length > 0) return v;
        r.AddError($"{name} needs a value ({valueName})");
        return null;
    }

    /// <summary>
    /// Reads a whole number from min to int.MaxValue. A null result comes with exactly one error
    /// added, either by Value or here, so callers need not report anything.
    /// </summary>
    private static int? Whole(string name, ArgumentResult r, int min)
    {
        if (Value(name, "a whole number", r) is not { } v) return null;
        // Parsed as a long so that a number just beyond int, such as 3000000000, still parses and
        // gets the range message. The style allows a leading sign but no spaces, decimals or
        // separators, and the invariant culture makes the result independent of the user's locale.
        if (!long.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long n))
        {
            // Digits only, but more than a long holds: still a whole number, just far too big.
            bool digits = v.TrimStart('-', '+').Length > 0 && v.TrimStart('-', '+').All(char.IsAsciiDigit);
            // A 20-digit number such as 99999999999999999999 is reported as out of range, while
            // "3.5" is not a whole number.
            r.AddError(digits ? OutOfRange(name, v, min) : $"{name}: '{v}' is not a whole number");
            return null;
        }
        if (n < min || n > int.MaxValue)
        {
            // The pattern reads as "min is 0 or 1", joined to the test for being too small. With a
            // minimum of 1, "0" must be "at least 1"; with a minimum of 0, "-1" must be "0 or
            // more"; a number that is too large gets the full range.
            r.AddError(n < min && min is 0 or 1 ? $"{name}: '{v}' must be {(min == 0 ? "0 or more" : "at least 1")}" : OutOfRange(name, v, min));
            return null;
        }
        // The range test above keeps n within int, so the cast loses nothing.
        return (int)n;
    }

    /// <summary>
    /// Shared by the two failures in Whole; it takes the text as typed, because a number too big
    /// for a long has no parsed value to print.
    /// </summary>
    private static string OutOfRange(string name, string v, int min) =>
        $"{name}: '{v}' is out of range ({min.ToString(CultureInfo.InvariantCulture)} to {int.MaxValue.ToString(CultureInfo.InvariantCulture)})";

    private static double? PositiveSeconds(string name, ArgumentResult r)
    {
        if (Value(name, "S", r) is not { } v) return null;
        // Exponents are allowed, so "1e3" is 1000. NaN fails the comparison with 0, but infinity
        // passes it, hence the separate finite test.
        if (double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s > 0 && double.IsFinite(s)) return s;
        r.AddError($"{name}: '{v}' must be a number of seconds above 0");
        return null;
    }

    /// <summary>
    /// Leaves the key=value syntax to AdNetworkConfig.Parse and turns its FormatException into an
    /// ordinary parse error, prefixed with the option's name; other exceptions are not caught here.
    /// </summary>
    private static AdNetworkConfig? AdNetwork(string name, ArgumentResult r)
    {
        if (Value(name, "SPEC", r) is not { } v) return null;
        try
        {
            return AdNetworkConfig.Parse(v);
        }
        catch (FormatException e)
        {
            r.AddError($"{name}: {e.Message}");
            return null;
        }
    }
}
