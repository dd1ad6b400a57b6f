using Platform.Core;
using Platform.Rendering;
using Platform.Timing;

namespace Platform.Devices;

/// <summary>
/// A soft glow along the screen's edges that fades out over <see cref="Duration"/> real seconds:
/// noticeable in the corner of the eye, never in the way. Heavier impacts glow a little stronger. The
/// glow is the palette's lavender, which reads on the pastel backgrounds as well as on dark ones.
/// </summary>
internal sealed class HapticPulseOverlay : IOverlay
{
    public const float Duration = 0.15f;
    private const int Layers = 6;
    private const float LayerWidth = 3f;
    private static readonly Color Glow = Color.Hex("#C8B6FF");
    private readonly GameTime _time;
    private double _startedAt = double.NegativeInfinity;
    private float _strength;

    public HapticPulseOverlay(GameTime time) => _time = time;

    // Above the UI, so the pulse shows over every panel.
    public int OverlayOrder => 10_000;

    public void Pulse(HapticKind kind, double now)
    {
        _startedAt = now;
        _strength = kind switch
        {
            HapticKind.LightImpact or HapticKind.Selection => 0.35f,
            HapticKind.MediumImpact => 0.5f,
            _ => 0.65f,
        };
    }

    public void DrawOverlay(IPainter2D painter)
    {
        float age = (float)(_time.UnscaledTime - _startedAt);
        if (age < 0f || age >= Duration) return;
        float fade = 1f - age / Duration;
        float w = painter.Width, h = painter.Height;
        // Stacked translucent bands: brightest at the edge, thinning inwards.
        for (int i = 0; i < Layers; i++)
        {
            float inset = i * LayerWidth;
            var color = Glow with { A = _strength * fade * (1f - i / (float)Layers) };
            painter.FillRect(new Rect(inset, inset, w - 2f * inset, LayerWidth), color);
            painter.FillRect(new Rect(inset, h - inset - LayerWidth, w - 2f * inset, LayerWidth), color);
            painter.FillRect(new Rect(inset, inset + LayerWidth, LayerWidth, h - 2f * inset - 2f * LayerWidth), color);
            painter.FillRect(new Rect(w - inset - LayerWidth, inset + LayerWidth, LayerWidth, h - 2f * inset - 2f * LayerWidth), color);
        }
    }
}
