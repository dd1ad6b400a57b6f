using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// A picture in its rect: a sprite tinted by <see cref="Graphic.Color"/>, or with no sprite a plain
/// rectangle of the colour with rounded corners. A <see cref="BottomEdge"/> gives the house's button look
/// (a darker band under the face that a press sinks into); a <see cref="Shadow"/> gives panels their soft
/// drop shadow. Filled images show only the part given by <see cref="FillAmount"/>.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;

    /// <summary>Corner radius in canvas units (clamped to half the shorter side).</summary>
    public float CornerRadius;

    /// <summary>Fit the sprite inside the rect at its own proportions instead of stretching it.</summary>
    public bool PreserveAspect;

    public ImageType Type;
    public FillMethod FillMethod;
    public int FillOrigin;
    public bool FillClockwise = true;

    /// <summary>Height of the darker band under the face, in canvas units; 0 for a flat image.</summary>
    public float BottomEdge;

    /// <summary>Reach of a soft shadow under the image, in canvas units; 0 for none.</summary>
    public float Shadow;

    [SerializeField] private float _fillAmount = 1f;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    internal override float PressSink => BottomEdge * MathF.Abs(RectTransform.PixelScale.Y);

    internal override void Draw(IPainter2D painter, in UiDrawState state, bool pressed)
    {
        var rt = RectTransform;
        var r = Offset(rt.Rect, state.Offset);
        if (r.Width <= 0f || r.Height <= 0f) return;
        var scale = rt.PixelScale;
        float radius = CornerRadius * MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var face = StateColor(Color, state, pressed);
        if (face.A <= 0f) return;

        if (Shadow > 0f) DrawShadow(painter, r, radius, Shadow * MathF.Abs(scale.Y), face.A);

        float edge = BottomEdge * MathF.Abs(scale.Y);
        if (edge > 0f && Type == ImageType.Simple)
        {
            if (!pressed)
            {
                var band = new Color(face.R * 0.78f, face.G * 0.78f, face.B * 0.78f, face.A);
                FillShape(painter, r, radius, band);
            }
            // Pressed, the face drops onto the band and covers it.
            r = pressed ? new Rect(r.X, r.Y, r.Width, r.Height - edge) : new Rect(r.X, r.Y + edge, r.Width, r.Height - edge);
        }

        if (Type == ImageType.Filled) DrawFilled(painter, r, radius, face);
        else DrawWhole(painter, r, radius, face);
    }

    private void DrawWhole(IPainter2D painter, Rect r, float radius, Color c)
    {
        if (Sprite is { } s) painter.DrawTexture(s.Texture, PreserveAspect ? Fit(r, Aspect(s)) : r, Uv(s), c);
        else FillShape(painter, r, radius, c);
    }

    private void DrawFilled(IPainter2D painter, Rect r, float radius, Color c)
    {
        float amount = _fillAmount;
        if (amount <= 0f) return;
        if (Sprite is { } s && PreserveAspect) r = Fit(r, Aspect(s));
        if (FillMethod == FillMethod.Radial360)
        {
            // The painter has no textured fan, so a radial fill is drawn in the image's colour.
            Span<Vector2> points = stackalloc Vector2[RadialFill.MaxRoundedPoints];
            int n = radius > 0.5f
                ? RadialFill.BuildRounded(r, radius, amount, FillOrigin, FillClockwise, points)
                : RadialFill.Build(r, amount, FillOrigin, FillClockwise, points);
            if (n >= 3) painter.FillPolygon(points[..n], c);
            return;
        }

        bool horizontal = FillMethod == FillMethod.Horizontal;
        bool fromFar = FillOrigin == 1;
        Rect part, uvPart;
        var uv = Sprite is { } sp0 ? Uv(sp0) : new Rect(0, 0, 1, 1);
        if (horizontal)
        {
            float w = r.Width * amount, uw = uv.Width * amount;
            part = fromFar ? new Rect(r.XMax - w, r.Y, w, r.Height) : new Rect(r.X, r.Y, w, r.Height);
            uvPart = fromFar ? new Rect(uv.XMax - uw, uv.Y, uw, uv.Height) : new Rect(uv.X, uv.Y, uw, uv.Height);
        }
        else
        {
            float h = r.Height * amount, uh = uv.Height * amount;
            part = fromFar ? new Rect(r.X, r.YMax - h, r.Width, h) : new Rect(r.X, r.Y, r.Width, h);
            uvPart = fromFar ? new Rect(uv.X, uv.YMax - uh, uv.Width, uh) : new Rect(uv.X, uv.Y, uv.Width, uh);
        }
        if (Sprite is { } sp) painter.DrawTexture(sp.Texture, part, uvPart, c);
        else FillShape(painter, part, radius, c);
    }

    private static void FillShape(IPainter2D painter, Rect r, float radius, Color c)
    {
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) * 0.5f);
        if (radius > 0.5f) painter.FillRoundedRect(r, radius, c);
        else painter.FillRect(r, c);
    }

    private static void DrawShadow(IPainter2D painter, Rect r, float radius, float reach, float alpha)
    {
        // A few widening, fainter layers shifted down read as a soft shadow from a light above.
        const int layers = 4;
        for (int i = layers; i >= 1; i--)
        {
            float grow = reach * i / layers;
            var layer = new Rect(r.X - grow * 0.5f, r.Y - grow, r.Width + grow, r.Height + grow * 0.5f);
            FillShape(painter, layer, radius + grow * 0.5f, new Color(0.23f, 0.18f, 0.31f, 0.05f * alpha));
        }
    }

    private static Rect Uv(Sprite s)
    {
        var t = s.Texture;
        return new Rect(s.Rect.X / t.Width, s.Rect.Y / t.Height, s.Rect.Width / t.Width, s.Rect.Height / t.Height);
    }

    private static float Aspect(Sprite s) => s.Rect.Width / s.Rect.Height;

    private static Rect Fit(Rect r, float aspect)
    {
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }

    private static Rect Offset(Rect r, Vector2 d) => new(r.X + d.X, r.Y + d.Y, r.Width, r.Height);
}
