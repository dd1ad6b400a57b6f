using Platform.Services;

namespace App;

/// <summary>What the command line asked for; filled in by <see cref="CommandLine"/>.</summary>
internal sealed class AppOptions
{
    public string? DataDirectory { get; set; }
    public bool Headless { get; set; }
    public int? Frames { get; set; }
    public double? Seconds { get; set; }

    /// <summary>A build index or a scene name; null starts at build index 0.</summary>
    public string? Scene { get; set; }

    /// <summary>Null: a fresh seed each run, logged so the run can be replayed.</summary>
    public int? Seed { get; set; }

    /// <summary>How the simulated ad network behaves; null keeps its defaults.</summary>
    public AdNetworkConfig? Ads { get; set; }

    /// <summary>The ads settings file; null looks for one in the data folder.</summary>
    public string? AdsConfig { get; set; }

    /// <summary>Whole days the demo plays before the run ends; null: a person plays.</summary>
    public int? Autoplay { get; set; }

    /// <summary>The special activity the day's second activity offers, instead of a random one.</summary>
    public int? Special { get; set; }

    public string? CaptureDirectory { get; set; }
    public int? CaptureEvery { get; set; }
    public bool PrintPrefs { get; set; }

    /// <summary>Debug lines reach the log file and the console too.</summary>
    public bool Verbose { get; set; }

    /// <summary>Test helper: write this many keys, printing each index once its write is committed.</summary>
    public int? StoreStress { get; set; }
}
