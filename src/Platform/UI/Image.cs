using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// A picture in its rect: a sprite tinted by <see cref="Graphic.color"/>, or with no sprite a plain
/// rectangle of the colour with rounded corners. A <see cref="bottomEdge"/> gives the house's button look
/// (a darker band under the face that a press sinks into); a <see cref="shadow"/> gives panels their soft
/// drop shadow. Filled images show only the part given by <see cref="fillAmount"/>.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;

    /// <summary>Corner radius in canvas units (clamped to half the shorter side).</summary>
    public float cornerRadius;

    /// <summary>Fit the sprite inside the rect at its own proportions instead of stretching it.</summary>
    public bool preserveAspect;

    public ImageType type;
    public FillMethod fillMethod;
    public int fillOrigin;
    public bool fillClockwise = true;

    /// <summary>Height of the darker band under the face, in canvas units; 0 for a flat image.</summary>
    public float bottomEdge;

    /// <summary>Reach of a soft shadow under the image, in canvas units; 0 for none.</summary>
    public float shadow;

    [SerializeField] private float _fillAmount = 1f;

    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    internal override float PressSink => bottomEdge * MathF.Abs(rectTransform.pixelScale.Y);

    internal override void Draw(IPainter2D painter, in UiDrawState state, bool pressed)
    {
        var rt = rectTransform;
        var r = Offset(rt.rect, state.Offset);
        if (r.width <= 0f || r.height <= 0f) return;
        var scale = rt.pixelScale;
        float radius = cornerRadius * MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var face = StateColor(color, state, pressed);
        if (face.a <= 0f) return;

        if (shadow > 0f) DrawShadow(painter, r, radius, shadow * MathF.Abs(scale.Y), face.a);

        float edge = bottomEdge * MathF.Abs(scale.Y);
        if (edge > 0f && type == ImageType.Simple)
        {
            if (!pressed)
            {
                var band = new Color(face.r * 0.78f, face.g * 0.78f, face.b * 0.78f, face.a);
                FillShape(painter, r, radius, band);
            }
            // Pressed, the face drops onto the band and covers it.
            r = pressed ? new Rect(r.x, r.y, r.width, r.height - edge) : new Rect(r.x, r.y + edge, r.width, r.height - edge);
        }

        if (type == ImageType.Filled) DrawFilled(painter, r, radius, face);
        else DrawWhole(painter, r, radius, face);
    }

    private void DrawWhole(IPainter2D painter, Rect r, float radius, Color c)
    {
        if (sprite is { } s) painter.DrawTexture(s.texture, preserveAspect ? Fit(r, Aspect(s)) : r, Uv(s), c);
        else FillShape(painter, r, radius, c);
    }

    private void DrawFilled(IPainter2D painter, Rect r, float radius, Color c)
    {
        float amount = _fillAmount;
        if (amount <= 0f) return;
        if (sprite is { } s && preserveAspect) r = Fit(r, Aspect(s));
        if (fillMethod == FillMethod.Radial360)
        {
            // The painter has no textured fan, so a radial fill is drawn in the image's colour.
            Span<Vector2> points = stackalloc Vector2[RadialFill.MaxRoundedPoints];
            int n = radius > 0.5f
                ? RadialFill.BuildRounded(r, radius, amount, fillOrigin, fillClockwise, points)
                : RadialFill.Build(r, amount, fillOrigin, fillClockwise, points);
            if (n >= 3) painter.FillPolygon(points[..n], c);
            return;
        }

        bool horizontal = fillMethod == FillMethod.Horizontal;
        bool fromFar = fillOrigin == 1;
        Rect part, uvPart;
        var uv = sprite is { } sp0 ? Uv(sp0) : new Rect(0, 0, 1, 1);
        if (horizontal)
        {
            float w = r.width * amount, uw = uv.width * amount;
            part = fromFar ? new Rect(r.xMax - w, r.y, w, r.height) : new Rect(r.x, r.y, w, r.height);
            uvPart = fromFar ? new Rect(uv.xMax - uw, uv.y, uw, uv.height) : new Rect(uv.x, uv.y, uw, uv.height);
        }
        else
        {
            float h = r.height * amount, uh = uv.height * amount;
            part = fromFar ? new Rect(r.x, r.yMax - h, r.width, h) : new Rect(r.x, r.y, r.width, h);
            uvPart = fromFar ? new Rect(uv.x, uv.yMax - uh, uv.width, uh) : new Rect(uv.x, uv.y, uv.width, uh);
        }
        if (sprite is { } sp) painter.DrawTexture(sp.texture, part, uvPart, c);
        else FillShape(painter, part, radius, c);
    }

    private static void FillShape(IPainter2D painter, Rect r, float radius, Color c)
    {
        radius = MathF.Min(radius, MathF.Min(r.width, r.height) * 0.5f);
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
            var layer = new Rect(r.x - grow * 0.5f, r.y - grow, r.width + grow, r.height + grow * 0.5f);
            FillShape(painter, layer, radius + grow * 0.5f, new Color(0.23f, 0.18f, 0.31f, 0.05f * alpha));
        }
    }

    private static Rect Uv(Sprite s)
    {
        var t = s.texture;
        return new Rect(s.rect.x / t.width, s.rect.y / t.height, s.rect.width / t.width, s.rect.height / t.height);
    }

    private static float Aspect(Sprite s) => s.rect.width / s.rect.height;

    private static Rect Fit(Rect r, float aspect)
    {
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new Rect(r.x + (r.width - w) * 0.5f, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) * 0.5f, r.width, h);
    }

    private static Rect Offset(Rect r, Vector2 d) => new(r.x + d.X, r.y + d.Y, r.width, r.height);
}
