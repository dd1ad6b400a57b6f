using Game.Content.Workbench;
using Platform.Core;
using Platform.Rendering;

namespace Showcase;

/// <summary>The painting page's pictures, drawn in code: a candy-stripe card, the same card under dust, and a star decal.</summary>
public static class ShowcaseTextures
{
    /// <summary>Diagonal butter and blush stripes with little white dots: what the wipe uncovers.</summary>
    public static Texture2D Stripes(int size = 256)
    {
        var t = new Texture2D(size, size, "Stripes");
        Color32 a = Palette.Butter;
        Color32 b = Palette.Blush;
        var dot = new Color32(255, 255, 255, 255);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int band = (x + y) / (size / 8);
                int cx = x % (size / 8) - size / 16, cy = y % (size / 8) - size / 16;
                bool isDot = cx * cx + cy * cy < size * size / 1600;
                t.Pixels[y * size + x] = isDot ? dot : band % 2 == 0 ? a : b;
            }
        t.Apply();
        return t;
    }

    /// <summary>The stripes under a blotchy grey-brown film, so wiping shows a real difference.</summary>
    public static Texture2D Dusty(Texture2D clean, int seed)
    {
        var rng = new Random(seed);
        int w = clean.Width, h = clean.Height;
        var t = new Texture2D(w, h, "Dusty");
        // Coarse value noise: a few random blobs smoothed by bilinear lookup.
        const int cells = 8;
        var grid = new float[(cells + 1) * (cells + 1)];
        for (int i = 0; i < grid.Length; i++) grid[i] = (float)rng.NextDouble();
        var dust = new Color(0.62f, 0.58f, 0.54f);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float gx = x * cells / (float)w, gy = y * cells / (float)h;
                int ix = (int)gx, iy = (int)gy;
                float fx = gx - ix, fy = gy - iy;
                float n0 = grid[iy * (cells + 1) + ix] * (1 - fx) + grid[iy * (cells + 1) + ix + 1] * fx;
                float n1 = grid[(iy + 1) * (cells + 1) + ix] * (1 - fx) + grid[(iy + 1) * (cells + 1) + ix + 1] * fx;
                float film = 0.7f + 0.25f * (n0 * (1 - fy) + n1 * fy) + (float)rng.NextDouble() * 0.05f;
                t.Pixels[y * w + x] = Color.Lerp(clean.GetPixel(x, y), dust, MathF.Min(1f, film));
            }
        t.Apply();
        return t;
    }

    /// <summary>A five-pointed star in white with a soft, anti-aliased edge and a clear background (the brush colour tints it).</summary>
    public static Texture2D Star(int size = 128)
    {
        var t = new Texture2D(size, size, "Star");
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x - c) / c, dy = (y - c) / c;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float angle = MathF.Atan2(dy, dx) - MathF.PI / 2f;
                // The star's outline as a radius per angle: five points at 0.95, valleys at 0.42.
                float k = MathF.Abs(((angle / MathF.Tau * 5f) % 1f + 1f) % 1f - 0.5f) * 2f;
                float edge = 0.42f + (0.95f - 0.42f) * (1f - k) * (1f - k);
                float alpha = Math.Clamp((edge - r) * c * 0.5f, 0f, 1f);
                t.Pixels[y * size + x] = new Color32(255, 255, 255, (byte)(alpha * 255f));
            }
        t.Apply();
        return t;
    }
}
