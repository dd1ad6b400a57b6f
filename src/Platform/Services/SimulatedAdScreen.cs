using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Services;

/// <summary>
/// What the simulated network puts on screen: the full-screen ad on show (an interstitial card whose close
/// button comes after a countdown, a rewarded "video" with its progress bar, an app-open card) and the
/// banner strip where the adapter placed it. Like a native ad view it sits above the whole game and takes
/// the pointer: while a full-screen ad is up nothing below sees a press, and a press on the banner is the
/// banner's. Buttons act on the press, because the release of a press the ad took reaches nobody.
/// </summary>
public sealed class SimulatedAdScreen : IOverlay
{
    /// <summary>Above every canvas and the haptic glow: an ad view is a window over the game.</summary>
    public const int Order = 100_000;

    /// <summary>Seconds before an interstitial can be closed (shorter ads allow it after 60 % of their length).</summary>
    public const double InterstitialCloseDelay = 3.0;

    private static readonly string[] Numbers = Enumerable.Range(0, 100).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    private readonly Engine _engine;
    private readonly SimulatedAdNetwork _network;

    public SimulatedAdScreen(Engine engine, SimulatedAdNetwork network, SimulatedAdLook look)
    {
        _engine = engine;
        _network = network;
        if (look.Tints.Count < 4) throw new ArgumentException("an ad look needs four tints", nameof(look));
        Look = look;
    }

    /// <summary>The products and colours the ads are drawn with.</summary>
    public SimulatedAdLook Look { get; }

    public int OverlayOrder => Order;

    public AdScreenLayout Layout => new(_engine.Screen.Width, _engine.Screen.Height);

    /// <summary>Seconds the ad on screen has been up, on the real clock.</summary>
    private double Elapsed(ShownAd shown) => _engine.Time.UnscaledTime - shown.StartedAt;

    /// <summary>Seconds from the start of <paramref name="shown"/> until its close button works.</summary>
    public static double CloseDelay(ShownAd shown) =>
        shown.Format == AdFormat.Interstitial ? Math.Min(InterstitialCloseDelay, shown.Seconds * 0.6) : 0.0;

    /// <summary>Whether the close button of the ad on screen works now.</summary>
    public bool CanClose => _network.Showing is { } shown && Elapsed(shown) >= CloseDelay(shown);

    /// <summary>The input layer's capture: handles presses on the ad's own buttons and hides the pointer from the game.</summary>
    public bool TakesPointer(InputState input)
    {
        var layout = Layout;
        var at = input.MousePosition;
        bool pressed = input.GetMouseButtonDown(0);
        if (_network.Showing is { } shown)
        {
            if (pressed) Press(shown, layout, at);
            return true;
        }
        if (!pressed || _network.BannerView is not { Visible: true } banner || !layout.BannerStrip(banner.Position).Contains(at)) return false;
        if (banner.Ad is not null && layout.BannerAd(banner.Position).Contains(at)) _network.Click();
        return true;
    }

    private void Press(ShownAd shown, AdScreenLayout layout, Vector2 at)
    {
        if (layout.CloseTarget.Contains(at))
        {
            if (CanClose) _network.CloseShowing();
        }
        else if (shown.Format == AdFormat.AppOpen && layout.Continue.Contains(at)) _network.CloseShowing();
        else if (shown.Format != AdFormat.Rewarded && layout.Action.Contains(at)) _network.Click();
        else if (shown.Format == AdFormat.Rewarded && !layout.Progress.Contains(at)) _network.Click();
    }

    public void DrawOverlay(IPainter2D painter)
    {
        var layout = new AdScreenLayout(painter.Width, painter.Height);
        if (_network.BannerView is { Visible: true } banner) DrawBanner(painter, layout, banner);
        if (_network.Showing is not { } shown) return;
        float t = (float)Elapsed(shown);
        switch (shown.Format)
        {
            case AdFormat.Interstitial: DrawCard(painter, layout, t, Look.Tints[3], Look.InterstitialProduct, Look.InterstitialLine, "Learn more"); break;
            case AdFormat.Rewarded: DrawVideo(painter, layout, shown, t); break;
            default: DrawAppOpen(painter, layout, t); break;
        }
        DrawBadge(painter, layout);
        DrawClose(painter, layout, shown, t);
    }

    private void DrawBanner(IPainter2D painter, AdScreenLayout layout, SimulatedBanner banner)
    {
        var strip = layout.BannerStrip(banner.Position);
        if (banner.BackgroundColor.A > 0f) painter.FillRect(strip, banner.BackgroundColor);
        if (banner.Ad is null) return;
        var ad = layout.BannerAd(banner.Position);
        float u = layout.Unit;
        painter.FillRoundedRect(ad, 18f * u, Look.Tints[1]);
        var mark = new Rect(ad.X + 16f * u, ad.YMax - 16f * u - 44f * u, 70f * u, 44f * u);
        painter.FillRoundedRect(mark, 10f * u, Look.Highlight);
        DrawCentred(painter, "Ad", mark, 30f * u, Look.Ink);
        painter.FillCircle(new Vector2(ad.X + 160f * u, ad.Center.Y), 46f * u, Look.Tints[0]);
        painter.DrawText(Look.BannerProduct, new Vector2(ad.X + 230f * u, ad.Center.Y + 4f * u), 46f * u, Look.Ink);
        painter.DrawText("Simulated banner - tap to learn more", new Vector2(ad.X + 230f * u, ad.Center.Y - 46f * u), 32f * u, Look.Ink.WithAlpha(0.7f));
    }

    private void DrawCard(IPainter2D painter, AdScreenLayout layout, float t, Color art, string title, string line, string action)
    {
        float u = layout.Unit;
        painter.FillRect(new Rect(0f, 0f, layout.Width, layout.Height), Look.Ink.WithAlpha(0.92f));
        var shadow = new Rect(layout.Card.X, layout.Card.Y - UiStyle.PanelShadow * u * 0.5f, layout.Card.Width, layout.Card.Height);
        painter.FillRoundedRect(shadow, UiStyle.CornerRadius * u, Color.Black.WithAlpha(0.25f));
        painter.FillRoundedRect(layout.Card, UiStyle.CornerRadius * u, UiStyle.Panel);
        painter.FillRoundedRect(layout.Art, UiStyle.CornerRadius * u * 0.75f, art);
        // A slowly turning ring of dots: enough motion to read as an ad, not a frozen screen.
        var c = layout.Art.Center;
        for (int i = 0; i < 6; i++)
        {
            float a = t * 0.8f + i * MathF.Tau / 6f;
            var colour = (i % 3) switch { 0 => Look.Tints[0], 1 => Look.Tints[1], _ => Look.Highlight };
            painter.FillCircle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 190f * u, 56f * u, colour);
        }
        painter.FillRoundedRect(new Rect(c.X - 110f * u, c.Y - 180f * u, 220f * u, 360f * u), 40f * u, Look.Tints[2]);
        painter.FillRoundedRect(new Rect(c.X - 80f * u, c.Y + 70f * u, 60f * u, 80f * u), 20f * u, Look.Ink.WithAlpha(0.6f));
        float textTop = layout.Art.Y - 60f * u;
        DrawCentred(painter, title, new Rect(layout.Card.X, textTop - 90f * u, layout.Card.Width, 90f * u), 72f * u, Look.Ink);
        DrawCentred(painter, line, new Rect(layout.Card.X, textTop - 170f * u, layout.Card.Width, 60f * u), UiStyle.LabelSize * u, Look.Ink.WithAlpha(0.7f));
        DrawPill(painter, layout.Action, Look.Action, action, u);
    }

    private void DrawAppOpen(IPainter2D painter, AdScreenLayout layout, float t)
    {
        DrawCard(painter, layout, t, Look.Tints[1], Look.AppOpenProduct, Look.AppOpenLine, "Get it");
        DrawPill(painter, layout.Continue, UiStyle.Panel, "Continue to the game", layout.Unit);
    }

    private void DrawVideo(IPainter2D painter, AdScreenLayout layout, ShownAd shown, float t)
    {
        float u = layout.Unit;
        painter.FillRect(new Rect(0f, 0f, layout.Width, layout.Height), Look.VideoBackdrop);
        // The "footage": bubbles drifting up at their own speeds, wrapping round.
        for (int i = 0; i < 9; i++)
        {
            float speed = 90f + 35f * (i % 4);
            float y = (t * speed * u + i * 240f * u) % (layout.Height + 200f * u) - 100f * u;
            float bx = layout.Width * ((i * 0.37f + 0.1f) % 1f);
            var colour = Look.Tints[i % 4];
            painter.FillCircle(new Vector2(bx, y), (50f + 18f * (i % 3)) * u, colour.WithAlpha(0.85f));
        }
        var title = new Rect(0f, layout.Height * 0.55f, layout.Width, 110f * u);
        DrawCentred(painter, Look.RewardedProduct, title, UiStyle.TitleSize * u, Color.White);
        DrawCentred(painter, "Watch to the end for your reward", new Rect(0f, title.Y - 90f * u, layout.Width, 60f * u), UiStyle.LabelSize * u, Color.White.WithAlpha(0.8f));

        float share = shown.Seconds > 0 ? Math.Clamp(t / (float)shown.Seconds, 0f, 1f) : 1f;
        var track = layout.Progress;
        painter.FillRoundedRect(track, UiStyle.Pill, Color.White.WithAlpha(0.25f));
        if (share > 0f) painter.FillRoundedRect(new Rect(track.X, track.Y, MathF.Max(track.Height, track.Width * share), track.Height), UiStyle.Pill, Look.Highlight);
        int left = Math.Clamp((int)MathF.Ceiling((float)shown.Seconds - t), 0, Numbers.Length - 1);
        float labelY = track.YMax + 24f * u;
        painter.DrawText("Reward in", new Vector2(track.X, labelY), UiStyle.LabelSize * u, Color.White);
        float x = track.X + painter.MeasureText("Reward in ", UiStyle.LabelSize * u).X;
        painter.DrawText(Numbers[left], new Vector2(x, labelY), UiStyle.LabelSize * u, Look.Highlight);
        painter.DrawText("s", new Vector2(x + painter.MeasureText(Numbers[left], UiStyle.LabelSize * u).X + 8f * u, labelY), UiStyle.LabelSize * u, Color.White);
        const string warning = "Closing now gives no reward";
        float w = painter.MeasureText(warning, 34f * u).X;
        painter.DrawText(warning, new Vector2(layout.CloseCenter.X + layout.CloseRadius - w, layout.CloseCenter.Y - layout.CloseRadius - 60f * u), 34f * u, Color.White.WithAlpha(0.7f));
    }

    private void DrawBadge(IPainter2D painter, AdScreenLayout layout)
    {
        painter.FillRoundedRect(layout.Badge, 14f * layout.Unit, Look.Highlight);
        DrawCentred(painter, "Ad", layout.Badge, 40f * layout.Unit, Look.Ink);
    }

    private void DrawClose(IPainter2D painter, AdScreenLayout layout, ShownAd shown, float t)
    {
        float u = layout.Unit;
        var c = layout.CloseCenter;
        double wait = CloseDelay(shown) - t;
        if (wait > 0)
        {
            // The countdown: a dim ring with the seconds left, no cross yet.
            painter.FillCircle(c, layout.CloseRadius, Color.White.WithAlpha(0.35f));
            painter.FillCircle(c, layout.CloseRadius - 6f * u, Look.Ink.WithAlpha(0.8f));
            int seconds = Math.Clamp((int)Math.Ceiling(wait), 0, Numbers.Length - 1);
            DrawCentred(painter, Numbers[seconds], new Rect(c.X - layout.CloseRadius, c.Y - layout.CloseRadius, 2f * layout.CloseRadius, 2f * layout.CloseRadius), 50f * u, Color.White);
            return;
        }
        painter.FillCircle(c, layout.CloseRadius, Color.White);
        DrawBar(painter, c, MathF.PI / 4f, 52f * u, 9f * u);
        DrawBar(painter, c, -MathF.PI / 4f, 52f * u, 9f * u);
    }

    /// <summary>One stroke of the close cross: a thin rectangle turned about the button's centre.</summary>
    private void DrawBar(IPainter2D painter, Vector2 c, float angle, float length, float thickness)
    {
        var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (length / 2f);
        var across = new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * (thickness / 2f);
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = c - along - across;
        corners[1] = c + along - across;
        corners[2] = c + along + across;
        corners[3] = c - along + across;
        painter.FillPolygon(corners, Look.Ink);
    }

    private void DrawPill(IPainter2D painter, Rect rect, Color color, string label, float u)
    {
        var edge = new Rect(rect.X, rect.Y - UiStyle.ButtonEdge * u, rect.Width, rect.Height);
        painter.FillRoundedRect(edge, UiStyle.Pill, Color.Lerp(color, Look.Ink, 0.25f));
        painter.FillRoundedRect(rect, UiStyle.Pill, color);
        DrawCentred(painter, label, rect, UiStyle.ButtonSize * u, Look.Ink);
    }

    private static void DrawCentred(IPainter2D painter, string text, Rect box, float size, Color color)
    {
        var measured = painter.MeasureText(text, size);
        painter.DrawText(text, new Vector2(box.Center.X - measured.X / 2f, box.Center.Y - measured.Y / 2f), size, color);
    }
}
