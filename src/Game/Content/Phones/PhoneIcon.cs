using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Phones;

/// <summary>The model's icon for the menu and the panels: its back seen flat, in its own colours.</summary>
public static class PhoneIcon
{
    public const int Size = 128;

    public static Sprite Draw(PhoneStyle style)
    {
        var t = new Texture2D(Size, Size, style.Name + " Icon");
        var px = t.Pixels;
        // The phone fills most of the icon's height, keeping its proportions.
        float scale = Size * 0.86f / style.Height;
        float w = style.Width * scale, h = style.Height * scale, r = style.CornerRadius * scale;
        var cam = style.Camera;
        // Seen from behind, the model's +X is on the left.
        float camX = Size * 0.5f - cam.Centre.X * style.Width * scale;
        float camY = Size * 0.5f + cam.Centre.Y * style.Height * scale;
        var outline = Color.Lerp(style.Trim, Color.Hex("#3A2E4F"), 0.25f);
        var lens = Color.Hex("#2B2238");
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float fx = x + 0.5f, fy = y + 0.5f;
                float body = Coverage(RoundedRectDistance(fx - Size * 0.5f, fy - Size * 0.5f, w * 0.5f, h * 0.5f, r));
                if (body <= 0f) { px[y * Size + x] = new Color(1f, 1f, 1f, 0f); continue; }
                float inner = Coverage(RoundedRectDistance(fx - Size * 0.5f, fy - Size * 0.5f, w * 0.5f - 3f, h * 0.5f - 3f, MathF.Max(r - 3f, 1f)));
                // A soft highlight down the left side gives the icon the phone's gloss.
                float gloss = MathF.Max(0f, 1f - MathF.Abs(fx - (Size * 0.5f - w * 0.28f)) / (w * 0.12f)) * 0.35f;
                var c = Color.Lerp(outline, Color.Lerp(style.Body, Color.White, gloss), inner);
                float plate = Coverage(RoundedRectDistance(fx - camX, fy - camY, cam.Size.X * scale * 0.5f, cam.Size.Y * scale * 0.5f, cam.CornerRadius * scale));
                c = Color.Lerp(c, style.Plate, plate);
                foreach (var spot in cam.Lenses)
                {
                    float lx = camX - spot.At.X * scale, ly = camY + spot.At.Y * scale;
                    float d = MathF.Sqrt((fx - lx) * (fx - lx) + (fy - ly) * (fy - ly));
                    c = Color.Lerp(c, lens, Coverage(d - spot.Radius * scale));
                }
                px[y * Size + x] = c.WithAlpha(body);
            }
        t.Apply();
        return Sprite.Create(t, new Rect(0f, 0f, Size, Size), new System.Numerics.Vector2(0.5f, 0.5f));
    }

    /// <summary>Signed distance to a rounded rectangle centred on the origin (negative inside).</summary>
    internal static float RoundedRectDistance(float x, float y, float halfWidth, float halfHeight, float radius)
    {
        float qx = MathF.Abs(x) - (halfWidth - radius), qy = MathF.Abs(y) - (halfHeight - radius);
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    /// <summary>How much of a pixel a shape covers, from the signed distance at its centre: one pixel of anti-aliasing.</summary>
    internal static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);
}
