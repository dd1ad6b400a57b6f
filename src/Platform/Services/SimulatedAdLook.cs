using Platform.Core;

namespace Platform.Services;

/// <summary>
/// What the simulated network's ads show: the made-up products they advertise and the colours they are
/// drawn in. The defaults are plain; a game passes a look of its own so the fake ads sit with its style.
/// </summary>
public sealed record SimulatedAdLook
{
    public string BannerProduct { get; init; } = "Sample App";
    public string InterstitialProduct { get; init; } = "Sample Studio";
    public string InterstitialLine { get; init; } = "Make something in seconds";
    public string AppOpenProduct { get; init; } = "Sample Garden";
    public string AppOpenLine { get; init; } = "Free to play - tap to see more";
    public string RewardedProduct { get; init; } = "Sample Game";

    /// <summary>Text, the dimmed backdrop behind a card and the close button.</summary>
    public Color Ink { get; init; } = Color.Hex("#323232");

    /// <summary>The card's call-to-action pill.</summary>
    public Color Action { get; init; } = Color.Hex("#5B8DEF");

    /// <summary>The "Ad" badge, the video's progress and the seconds left.</summary>
    public Color Highlight { get; init; } = Color.Hex("#F2C94C");

    /// <summary>Behind the rewarded video's footage.</summary>
    public Color VideoBackdrop { get; init; } = Color.Hex("#202020");

    /// <summary>The four tints the art is drawn in: the banner and app-open card take the second, the interstitial the fourth.</summary>
    public IReadOnlyList<Color> Tints { get; init; } = [Color.Hex("#E0E0E0"), Color.Hex("#BDBDBD"), Color.Hex("#9E9E9E"), Color.Hex("#CFCFCF")];
}
