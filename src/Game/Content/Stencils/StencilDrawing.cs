using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Stencils;

/// <summary>
/// Draws stencil shapes as white pictures whose alpha is the share of the pixel the shape covers. A pixel
/// wholly inside has alpha exactly 1 and is cut out of the sheet; the soft rim around it is not, so the
/// mask's holes are a little smaller than the shape the baked layer shows, as a real sheet's are.
/// </summary>
public static class StencilDrawing
{
    /// <summary>
    /// Stencils and the sheet share one size, so a pixel of one is the same pixel of the other. Fine
    /// enough that the smallest shapes (hearts and stars a tenth of the cover wide) keep smooth edges on the
    /// phone, whose covers stretch the square picture to twice its height.
    /// </summary>
    public const int Size = 256;

    private const int Samples = 4;

    /// <summary>
    /// The covers are about twice as tall as they are wide and take the square picture stretched to fit,
    /// so shapes are drawn in cover units (width 1, height <see cref="Aspect"/>): a star stays a star on the phone.
    /// </summary>
    public const float Aspect = 2.05f;

    /// <summary>
    /// One look at each pixel's middle says inside or out; only a pixel on the shape's rim, whose middle
    /// differs from a neighbour's, is sampled finely for the share it covers. Sampling every pixel finely
    /// took a sixth of a second a set at a quarter of this size.
    /// </summary>
    public static Texture2D Draw(string name, StencilShape shape)
    {
        var texture = new Texture2D(Size, Size, name);
        var pixels = texture.Pixels;
        var middle = new bool[Size * Size];
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
            middle[y * Size + x] = shape(new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size * Aspect));
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            int i = y * Size + x;
            byte alpha = middle[i] ? (byte)255 : (byte)0;
            if (OnRim(middle, x, y)) alpha = Covered(shape, x, y);
            pixels[i] = new Color32(255, 255, 255, alpha);
        }
        texture.Apply();
        return texture;
    }

    private static bool OnRim(bool[] middle, int x, int y)
    {
        bool inside = middle[y * Size + x];
        for (int dy = -1; dy <= 1; dy++)
        for (int dx = -1; dx <= 1; dx++)
        {
            int nx = x + dx, ny = y + dy;
            if (nx >= 0 && ny >= 0 && nx < Size && ny < Size && middle[ny * Size + nx] != inside) return true;
        }
        return false;
    }

    /// <summary>The pixel's covered share as an alpha; integer arithmetic, so only a full count gives 255.</summary>
    private static byte Covered(StencilShape shape, int x, int y)
    {
        int inside = 0;
        for (int sy = 0; sy < Samples; sy++)
        for (int sx = 0; sx < Samples; sx++)
        {
            var onCover = new Vector2((x + (sx + 0.5f) / Samples) / Size, (y + (sy + 0.5f) / Samples) / Size * Aspect);
            if (shape(onCover)) inside++;
        }
        return (byte)(inside * 255 / (Samples * Samples));
    }

    /// <summary>The plain sheet the masks are cut from: a milky film.</summary>
    public static Texture2D Sheet()
    {
        var texture = new Texture2D(Size, Size, "stencil sheet");
        texture.Fill(new Color(0.94f, 0.96f, 1f, 0.8f));
        return texture;
    }

    /// <summary>The finished cover: the base colour with each stencil laid over it in its colour, in order.</summary>
    public static Texture2D Finished(string name, Color baseColour, IReadOnlyList<(Texture2D Shape, Color Colour)> stencils)
    {
        var texture = new Texture2D(Size, Size, name);
        var pixels = texture.Pixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            var c = baseColour;
            foreach (var (shape, colour) in stencils)
            {
                float a = shape.Pixels[i].A / 255f;
                c = Color.Lerp(c, colour, a);
            }
            pixels[i] = c with { A = 1f };
        }
        texture.Apply();
        return texture;
    }
}
