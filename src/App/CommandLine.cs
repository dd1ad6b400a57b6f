using System.Globalization;
using System.Text;
using Platform.Services;

namespace App;

/// <summary>
/// The command line as a table of options. A new option is one more row; parsing, errors and the usage text
/// all come from the table. Values may follow as the next word or after '=' ("--frames 300", "--frames=300").
/// </summary>
internal static class CommandLine
{
    public static readonly IReadOnlyList<CommandLineOption> Options =
    [
        new("--data-dir", "DIR", "keep the store, log and screenshots in DIR (default: $XDG_DATA_HOME/phone-workbench or ~/.local/share/phone-workbench)",
            (o, v) => o.DataDirectory = NonEmpty("--data-dir", v)),
        new("--headless", null, "no window and no GPU: fixed 1/60 s frames as fast as the CPU allows",
            (o, _) => o.Headless = true),
        new("--frames", "N", "stop after N frames",
            (o, v) => o.Frames = Positive("--frames", v)),
        new("--seconds", "S", "stop after S seconds on the game clock (simulated when headless)",
            (o, v) => o.Seconds = PositiveSeconds("--seconds", v)),
        new("--scene", "NAME|INDEX", "start in this scene instead of build index 0",
            (o, v) => o.Scene = NonEmpty("--scene", v)),
        new("--seed", "N", "seed every random draw, so runs with the same seed are the same run",
            (o, v) => o.Seed = Integer("--seed", v)),
        new("--capture", "DIR", "write PNG screenshots of the window into DIR (window mode)",
            (o, v) => o.CaptureDirectory = NonEmpty("--capture", v)),
        new("--capture-every", "N", "with --capture: one screenshot every N frames (default 30)",
            (o, v) => o.CaptureEvery = Positive("--capture-every", v)),
        new("--ads", "SPEC", "the simulated ad network as key=value pairs, e.g. fill=0.5,latency=1.5,error=NoFill,revenue=0.01: "
            + "fill = share of loads that find an ad (default 1), latency = seconds to each outcome (default 1), error = code of a miss, "
            + "revenue = $ per impression (revenue.banner|interstitial|rewarded|appopen for one format), network=off, country=XX, "
            + "interstitial|rewarded|appopen = seconds on screen",
            (o, v) => o.Ads = AdNetwork("--ads", v)),
        new("--ads-config", "FILE", "the ads settings (SDK key, ad-unit ids, account, banner, start-up switch, consent, links) as a JSON object "
            + "(default: ads.json in the data folder when it exists); settings left out keep their defaults",
            (o, v) => o.AdsConfig = NonEmpty("--ads-config", v)),
        new("--autoplay", "DAYS", "the game plays itself, as a player would, until DAYS whole days are done (default 1), then exits 0; "
            + "exits 1 when a step makes no progress for 60 s of game time",
            (o, v) => o.Autoplay = v.Length == 0 ? 1 : Positive("--autoplay", v), OptionalValue: true),
        new("--special", "N", "for testing: the day's second activity offers special activity N (0 dusty phone, 1 paint, "
            + "2 ear-bud case, 3 glass change, 4 acrylic)",
            (o, v) => o.Special = NotNegative("--special", v)),
        new("--print-prefs", null, "print every stored key as one JSON object and exit",
            (o, _) => o.PrintPrefs = true),
        new("--help", null, "show this help and exit",
            (o, _) => o.Help = true),
        new("--store-stress", "N", "write N keys, printing each index once committed",
            (o, v) => o.StoreStress = Positive("--store-stress", v), Hidden: true),
    ];

    /// <summary>Parses the arguments; throws <see cref="BadCommandLineException"/> with a one-line reason.</summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var options = new AppOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            int eq = arg.IndexOf('=');
            string name = eq > 0 && arg.StartsWith("--", StringComparison.Ordinal) ? arg[..eq] : arg;
            var option = Find(name) ?? throw new BadCommandLineException($"unknown option '{name}'");

            string value = "";
            if (option.ValueName is null)
            {
                if (eq > 0) throw new BadCommandLineException($"{name} takes no value");
            }
            else if (eq > 0)
            {
                value = arg[(eq + 1)..];
            }
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                value = args[++i];
            }
            else if (!option.OptionalValue)
            {
                throw new BadCommandLineException($"{name} needs a value ({option.ValueName})");
            }
            option.Apply(options, value);
        }
        CheckCombinations(options);
        return options;
    }

    private static void CheckCombinations(AppOptions o)
    {
        if (o.Headless && o.CaptureDirectory is not null)
            throw new BadCommandLineException("--capture needs the window; it cannot be used with --headless");
        if (o.CaptureEvery is not null && o.CaptureDirectory is null)
            throw new BadCommandLineException("--capture-every needs --capture DIR");
    }

    private static CommandLineOption? Find(string name)
    {
        foreach (var o in Options)
            if (o.Name == name) return o;
        return null;
    }

    public static string Usage()
    {
        var sb = new StringBuilder("Usage: phone-workbench [options]\n\nOptions:\n");
        foreach (var o in Options)
        {
            if (o.Hidden) continue;
            string left = o.ValueName is null ? o.Name : o.OptionalValue ? $"{o.Name} [{o.ValueName}]" : $"{o.Name} {o.ValueName}";
            sb.Append("  ").Append(left.PadRight(24)).Append(o.Help).Append('\n');
        }
        return sb.ToString();
    }

    private static AdNetworkConfig AdNetwork(string name, string v)
    {
        try
        {
            return AdNetworkConfig.Parse(NonEmpty(name, v));
        }
        catch (FormatException e)
        {
            throw new BadCommandLineException($"{name}: {e.Message}");
        }
    }

    private static string NonEmpty(string name, string v) =>
        v.Length > 0 ? v : throw new BadCommandLineException($"{name} needs a value");

    private static int Integer(string name, string v) =>
        int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)
            ? n
            : throw new BadCommandLineException($"{name}: '{v}' is not a whole number");

    private static int Positive(string name, string v)
    {
        int n = Integer(name, v);
        return n > 0 ? n : throw new BadCommandLineException($"{name}: '{v}' must be at least 1");
    }

    private static int NotNegative(string name, string v)
    {
        int n = Integer(name, v);
        return n >= 0 ? n : throw new BadCommandLineException($"{name}: '{v}' must be 0 or more");
    }

    private static double PositiveSeconds(string name, string v) =>
        double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s > 0 && double.IsFinite(s)
            ? s
            : throw new BadCommandLineException($"{name}: '{v}' must be a number of seconds above 0");
}
