using System.Numerics;
using Platform.Core;

namespace Platform.Services;

/// <summary>
/// Where each part of the simulated ad screens sits on a screen of a given size, in pixels with the origin
/// at the bottom left. Drawing and hit-testing both read it, so a button is always pressed where it is seen.
/// Sizes follow the game's 1080×1920 reference, scaled to the view.
/// </summary>
public readonly struct AdScreenLayout
{
    public AdScreenLayout(float width, float height)
    {
        Width = width;
        Height = height;
        Unit = MathF.Min(width / 1080f, height / 1920f);
        float u = Unit;
        CloseCenter = new Vector2(width - 90f * u, height - 90f * u);
        CloseRadius = 50f * u;
        Badge = new Rect(36f * u, height - 36f * u - 64f * u, 110f * u, 64f * u);
        float cardWidth = 920f * u, cardHeight = 1180f * u;
        Card = new Rect((width - cardWidth) / 2f, (height - cardHeight) / 2f, cardWidth, cardHeight);
        Art = new Rect(Card.X + 40f * u, Card.YMax - 40f * u - 600f * u, Card.Width - 80f * u, 600f * u);
        Action = new Rect(width / 2f - 320f * u, Card.Y + 70f * u, 640f * u, 150f * u);
        Progress = new Rect(90f * u, 170f * u, width - 180f * u, 36f * u);
        Continue = new Rect(width / 2f - 380f * u, 190f * u, 760f * u, 150f * u);
        BannerHeight = 170f * u;
    }

    public float Width { get; }
    public float Height { get; }

    /// <summary>Pixels per reference unit.</summary>
    public float Unit { get; }

    public Vector2 CloseCenter { get; }
    public float CloseRadius { get; }

    /// <summary>A little larger than the drawn circle: a small target is hard to hit with a thumb.</summary>
    public Rect CloseTarget => new(CloseCenter.X - CloseRadius - 16f * Unit, CloseCenter.Y - CloseRadius - 16f * Unit,
        2f * (CloseRadius + 16f * Unit), 2f * (CloseRadius + 16f * Unit));

    /// <summary>The "Ad" mark at the top left.</summary>
    public Rect Badge { get; }

    /// <summary>The interstitial's and app-open ad's white card.</summary>
    public Rect Card { get; }

    /// <summary>The picture area at the top of the card.</summary>
    public Rect Art { get; }

    /// <summary>The call-to-action pill at the bottom of the card.</summary>
    public Rect Action { get; }

    /// <summary>The rewarded video's progress track.</summary>
    public Rect Progress { get; }

    /// <summary>The app-open ad's "Continue to the game" pill.</summary>
    public Rect Continue { get; }

    public float BannerHeight { get; }

    /// <summary>The full-width strip a banner at <paramref name="position"/> covers.</summary>
    public Rect BannerStrip(BannerPosition position) => position switch
    {
        BannerPosition.TopCenter => new Rect(0f, Height - BannerHeight, Width, BannerHeight),
        BannerPosition.BottomCenter => new Rect(0f, 0f, Width, BannerHeight),
        _ => new Rect(0f, (Height - BannerHeight) / 2f, Width, BannerHeight),
    };

    /// <summary>The ad itself, centred in its strip.</summary>
    public Rect BannerAd(BannerPosition position)
    {
        var strip = BannerStrip(position);
        float w = MathF.Min(Width, 960f * Unit), h = strip.Height - 16f * Unit;
        return new Rect((Width - w) / 2f, strip.Y + 8f * Unit, w, h);
    }
}
