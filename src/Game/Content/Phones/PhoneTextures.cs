using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Phones;

/// <summary>The textures the phones draw for themselves.</summary>
public static class PhoneTextures
{
    /// <summary>What a part's surface layer starts as: clear, so the tint shows until paint lands on it.</summary>
    public static Texture2D CleanSurface(int size = 64)
    {
        var t = new Texture2D(size, size, "CleanSurface");
        t.Fill(new Color(1f, 1f, 1f, 0f));
        t.Apply();
        return t;
    }

    /// <summary>A screen protector: faintly frosted, with two soft diagonal glints so it reads as glass.</summary>
    public static Texture2D ClearGlass(int size = 128)
    {
        var t = new Texture2D(size, size, "ClearGlass");
        var px = t.Pixels;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = (x + y) / (float)size;
                float glint = MathF.Max(Band(d, 0.55f, 0.06f), Band(d, 0.72f, 0.025f) * 0.8f);
                px[y * size + x] = new Color(1f, 1f, 1f, 0.1f + glint * 0.35f);
            }
        t.Apply();
        return t;
    }

    /// <summary>The same glass with a spider-web crack from a point near one corner.</summary>
    public static Texture2D CrackedGlass(int size = 128)
    {
        var t = ClearGlass(size);
        t.Name = "CrackedGlass";
        var px = t.Pixels;
        float cx = size * 0.68f, cy = size * 0.3f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x - cx, dy = y - cy;
                float r = MathF.Sqrt(dx * dx + dy * dy) / size;
                float a = MathF.Atan2(dy, dx);
                // Seven uneven spokes, and rings that fade out with the distance from the impact.
                float spoke = MathF.Abs(MathF.Sin(a * 3.5f + MathF.Sin(a * 11f) * 0.3f));
                float crack = MathF.Max(spoke < 0.05f ? 1f - r * 1.6f : 0f, Band(r % 0.14f, 0.07f, 0.006f) * (1f - r * 2.2f));
                if (crack > 0f) px[y * size + x] = Color.Lerp(px[y * size + x], new Color(1f, 1f, 1f, 0.9f), Math.Clamp(crack, 0f, 1f));
            }
        t.Apply();
        return t;
    }

    public const int BubbledGlassSize = 256;

    /// <summary>
    /// New glass just laid on: clear, with round air bubbles caught under it, each with a bright rim. The
    /// texture stretches over the whole pane, so the bubbles are drawn squeezed by the pane's
    /// <paramref name="aspect"/> (width over height) to come out round on it.
    /// </summary>
    public static Texture2D BubbledGlass(float aspect, int size = BubbledGlassSize)
    {
        var t = ClearGlass(size);
        t.Name = "BubbledGlass";
        var px = t.Pixels;
        var random = new Random(17);
        for (int b = 0; b < 14; b++)
        {
            float cx = (0.15f + 0.7f * (float)random.NextDouble()) * size, cy = (0.1f + 0.8f * (float)random.NextDouble()) * size;
            float radius = (0.05f + 0.06f * (float)random.NextDouble()) * size, ry = radius * aspect;
            for (int y = (int)(cy - ry - 1); y <= cy + ry + 1; y++)
                for (int x = (int)(cx - radius - 1); x <= cx + radius + 1; x++)
                {
                    if (x < 0 || y < 0 || x >= size || y >= size) continue;
                    float dx = (x - cx) / radius, dy = (y - cy) / ry;
                    float d = MathF.Sqrt(dx * dx + dy * dy);
                    if (d > 1f) continue;
                    // A faint milky inside and a bright ring where the film bends over the air.
                    float alpha = 0.18f + 0.6f * MathF.Pow(d, 6f);
                    px[y * size + x] = Color.Lerp(px[y * size + x], new Color(1f, 1f, 1f, 0.95f), alpha);
                }
        }
        t.Apply();
        return t;
    }

    private static float Band(float value, float centre, float halfWidth)
    {
        float d = MathF.Abs(value - centre) / halfWidth;
        return d >= 1f ? 0f : 1f - d * d;
    }
}
