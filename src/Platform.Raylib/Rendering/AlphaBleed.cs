using Platform.Core;

namespace Platform.Raylib.Rendering;

/// <summary>
/// Copies a region of texels for upload, giving each fully transparent texel the average colour of its
/// visible neighbours (its alpha stays 0). Bilinear filtering blends a shape's edge texels with the
/// clear ones next to them; clear texels are usually black, which would draw a dark rim around every
/// soft sprite and icon. Only the GPU copy changes: the texture itself keeps its pixels.
/// </summary>
internal static class AlphaBleed
{
    public static void CopyRegion(Color32[] source, int width, int height, int x, int y, int w, int h, Color32[] destination)
    {
        for (int row = 0; row < h; row++)
        {
            int sy = y + row;
            for (int col = 0; col < w; col++)
            {
                int sx = x + col;
                var c = source[sy * width + sx];
                destination[row * w + col] = c.A != 0 ? c : Bleed(source, width, height, sx, sy);
            }
        }
    }

    private static Color32 Bleed(Color32[] source, int width, int height, int x, int y)
    {
        int r = 0, g = 0, b = 0, n = 0;
        for (int dy = -1; dy <= 1; dy++)
        {
            int ny = y + dy;
            if ((uint)ny >= (uint)height) continue;
            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx;
                if ((uint)nx >= (uint)width) continue;
                var c = source[ny * width + nx];
                if (c.A == 0) continue;
                r += c.R; g += c.G; b += c.B; n++;
            }
        }
        return n == 0 ? source[y * width + x] : new Color32((byte)(r / n), (byte)(g / n), (byte)(b / n), 0);
    }
}
