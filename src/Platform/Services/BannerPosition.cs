namespace Platform.Services;

/// <summary>Where a banner sits on the screen, horizontally centred in every case.</summary>
public enum BannerPosition
{
    TopCenter,
    BottomCenter,
    Centered,
}
