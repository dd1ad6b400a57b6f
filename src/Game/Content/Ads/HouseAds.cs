using Game.Content.Workbench;
using Platform.Core;
using Platform.Services;

namespace Game.Content.Ads;

/// <summary>
/// The simulated network's ads dressed as the kind this game would carry: casual games of the same
/// family, drawn in the house colours, so a playtest looks like the real thing.
/// </summary>
public static class HouseAds
{
    public static SimulatedAdLook Look { get; } = new()
    {
        BannerProduct = "Glitter Nails Deluxe",
        InterstitialProduct = "Sparkle Case Studio",
        InterstitialLine = "Design a case in seconds",
        AppOpenProduct = "Bubble Pop Garden",
        AppOpenLine = "Free to play - tap to see more",
        RewardedProduct = "Popit Party 3D",
        Ink = Palette.Ink,
        Action = Palette.Coral,
        Highlight = Palette.Butter,
        VideoBackdrop = Color.Hex("#241B33"),
        Tints = [Palette.Blush, Palette.Mint, Palette.Sky, Palette.Lavender],
    };
}
