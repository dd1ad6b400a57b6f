using System.Globalization;

namespace Platform.Services;

/// <summary>
/// How the simulated ad network behaves: how often a load finds an ad, how long it takes, what a miss
/// reports, what each impression pays, whether there is a network at all, and how long each full-screen
/// ad stays up when nobody closes it. Written on the command line as "fill=0.5,latency=1.5,error=NoFill".
/// </summary>
public sealed record AdNetworkConfig
{
    /// <summary>The share of loads that find an ad, 0 to 1.</summary>
    public double FillRate { get; init; } = 1.0;

    /// <summary>Seconds on the engine's real clock from a load (or initialisation) to its outcome.</summary>
    public double LoadLatency { get; init; } = 1.0;

    /// <summary>What a load that finds no ad reports.</summary>
    public AdErrorCode Error { get; init; } = AdErrorCode.NoFill;

    /// <summary>No connection: initialisation still completes (as it does offline), every load fails with NoNetwork.</summary>
    public bool NoNetwork { get; init; }

    public string CountryCode { get; init; } = "US";

    public double BannerRevenue { get; init; } = 0.0005;
    public double InterstitialRevenue { get; init; } = 0.01;
    public double RewardedRevenue { get; init; } = 0.02;
    public double AppOpenRevenue { get; init; } = 0.005;

    public double InterstitialSeconds { get; init; } = 5.0;
    public double RewardedSeconds { get; init; } = 15.0;
    public double AppOpenSeconds { get; init; } = 3.0;

    public double Revenue(AdFormat format) => format switch
    {
        AdFormat.Banner => BannerRevenue,
        AdFormat.Interstitial => InterstitialRevenue,
        AdFormat.Rewarded => RewardedRevenue,
        _ => AppOpenRevenue,
    };

    public double ShowSeconds(AdFormat format) => format switch
    {
        AdFormat.Interstitial => InterstitialSeconds,
        AdFormat.Rewarded => RewardedSeconds,
        _ => AppOpenSeconds,
    };

    /// <summary>The settings a spec string understands, for error messages and the usage text.</summary>
    public const string Keys = "fill, latency, error, network=on|off, country, revenue, revenue.banner|interstitial|rewarded|appopen, interstitial, rewarded, appopen (seconds shown)";

    /// <summary>
    /// Reads "key=value" pairs separated by commas on top of the defaults; later pairs win.
    /// Throws <see cref="FormatException"/> naming the first setting it cannot use.
    /// </summary>
    public static AdNetworkConfig Parse(string spec)
    {
        var c = new AdNetworkConfig();
        foreach (string raw in spec.Split(','))
        {
            string pair = raw.Trim();
            if (pair.Length == 0) continue;
            int eq = pair.IndexOf('=');
            if (eq <= 0) throw new FormatException($"'{pair}' is not key=value (settings: {Keys})");
            string key = pair[..eq].Trim().ToLowerInvariant();
            string value = pair[(eq + 1)..].Trim();
            c = key switch
            {
                "fill" => c with { FillRate = Number(key, value, 0, 1) },
                "latency" => c with { LoadLatency = Number(key, value, 0, 3600) },
                "error" => c with { Error = ErrorCode(value) },
                "network" => c with { NoNetwork = OnOff(value) == false },
                "country" => c with { CountryCode = Country(value) },
                "revenue" => c with
                {
                    BannerRevenue = Number(key, value, 0, 1000),
                    InterstitialRevenue = Number(key, value, 0, 1000),
                    RewardedRevenue = Number(key, value, 0, 1000),
                    AppOpenRevenue = Number(key, value, 0, 1000),
                },
                "revenue.banner" => c with { BannerRevenue = Number(key, value, 0, 1000) },
                "revenue.interstitial" => c with { InterstitialRevenue = Number(key, value, 0, 1000) },
                "revenue.rewarded" => c with { RewardedRevenue = Number(key, value, 0, 1000) },
                "revenue.appopen" => c with { AppOpenRevenue = Number(key, value, 0, 1000) },
                "interstitial" => c with { InterstitialSeconds = Number(key, value, 0.1, 3600) },
                "rewarded" => c with { RewardedSeconds = Number(key, value, 0.1, 3600) },
                "appopen" => c with { AppOpenSeconds = Number(key, value, 0.1, 3600) },
                _ => throw new FormatException($"unknown setting '{key}' (settings: {Keys})"),
            };
        }
        return c;
    }

    private static double Number(string key, string value, double min, double max) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && double.IsFinite(d) && d >= min && d <= max
            ? d
            : throw new FormatException($"{key}: '{value}' must be a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");

    private static AdErrorCode ErrorCode(string value)
    {
        // Names only: Enum.TryParse would also take any number and make an unnamed code of it.
        foreach (var code in Enum.GetValues<AdErrorCode>())
            if (string.Equals(code.ToString(), value, StringComparison.OrdinalIgnoreCase)) return code;
        throw new FormatException($"error: '{value}' is not an error code ({string.Join(", ", Enum.GetNames<AdErrorCode>())})");
    }

    private static bool OnOff(string value) => value.ToLowerInvariant() switch
    {
        "on" => true,
        "off" => false,
        _ => throw new FormatException($"network: '{value}' must be on or off"),
    };

    private static string Country(string value) =>
        value.Length == 2 && char.IsAsciiLetter(value[0]) && char.IsAsciiLetter(value[1])
            ? value.ToUpperInvariant()
            : throw new FormatException($"country: '{value}' must be a two-letter code");
}
