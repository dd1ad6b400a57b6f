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
    /// <summary>Stencils and the sheet share one size, so a pixel of one is the same pixel of the other.</summary>
    public const int Size = 128;

    private const int Samples = 4;

    /// <summary>
    /// The covers are about twice as tall as they are wide and take the square picture stretched to fit,
    /// so shapes are drawn in cover units (width 1, height <see cref="Aspect"/>): a star stays a star on the phone.
    /// </summary>
    public const float Aspect = 2.05f;

    public static Texture2D Draw(string name, StencilShape shape)
    {
        var texture = new Texture2D(Size, Size, name);
        var pixels = texture.Pixels;
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            int inside = 0;
            for (int sy = 0; sy < Samples; sy++)
            for (int sx = 0; sx < Samples; sx++)
            {
                var onCover = new Vector2((x + (sx + 0.5f) / Samples) / Size, (y + (sy + 0.5f) / Samples) / Size * Aspect);
                if (shape(onCover)) inside++;
            }
            // Integer arithmetic: only a full count gives 255.
            pixels[y * Size + x] = new Color32(255, 255, 255, (byte)(inside * 255 / (Samples * Samples)));
        }
        texture.Apply();
        return texture;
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
