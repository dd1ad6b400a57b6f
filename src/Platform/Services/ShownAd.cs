namespace Platform.Services;

/// <summary>The full-screen ad on screen now: what it is, when it started on the real clock and how long it runs.</summary>
public sealed record ShownAd(AdInfo Ad, double StartedAt, double Seconds)
{
    public AdFormat Format => Ad.Format;
}
