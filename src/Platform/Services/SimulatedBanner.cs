namespace Platform.Services;

/// <summary>The one banner the simulated network holds: where it sits, its backdrop, and whether it shows an ad.</summary>
public sealed class SimulatedBanner(string adUnitId, BannerPosition position)
{
    public string AdUnitId { get; } = adUnitId;
    public BannerPosition Position { get; } = position;
    public Core.Color BackgroundColor { get; internal set; } = Core.Color.Clear;
    public bool Visible { get; internal set; }
    public AdInfo? Ad { get; internal set; }
}
