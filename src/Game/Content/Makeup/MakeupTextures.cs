using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Makeup;

/// <summary>
/// The pictures of the makeup levels, drawn in code: mixtures with their seeds and flecks, and the girl's
/// face in each look (bare, masked, glowing). Small on purpose: they are seen on a bowl or a face, never full screen.
/// </summary>
public static class MakeupTextures
{
    private const int Size = 64;

    /// <summary>A smooth mixture with a few darker flecks (seeds, pulp), the same for a given seed.</summary>
    public static Texture2D Mixture(string name, Color body, Color fleck, int seed, int flecks = 40)
    {
        var texture = new Texture2D(Size, Size, name);
        var random = new Random(seed);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // A gentle swirl of light and shade, so the surface reads as liquid rather than paint.
                float swirl = 0.06f * MathF.Sin((x + y * 0.6f) * 0.35f) + 0.04f * MathF.Cos(y * 0.5f - x * 0.2f);
                texture.SetPixel(x, y, Shade(body, swirl));
            }
        for (int i = 0; i < flecks; i++) Dot(texture, random.Next(Size), random.Next(Size), 1 + random.Next(2), fleck);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// The girl's face seen straight on (u across, v up): skin, rosy cheeks and the lips; a mask covers the
    /// skin but leaves the lips, and <paramref name="spots"/> adds the pale rounds of cucumber slices.
    /// </summary>
    public static Texture2D Face(string name, Color skin, Color lips, Color cheeks, bool spots = false, Color? brows = null, int browRows = 1)
    {
        var texture = new Texture2D(Size, Size, name);
        texture.Fill(skin);
        Dot(texture, 17, 26, 6, Color.Lerp(skin, cheeks, 0.6f));
        Dot(texture, 47, 26, 6, Color.Lerp(skin, cheeks, 0.6f));
        if (spots)
        {
            var slice = Color.Hex("#E8F5C8");
            Dot(texture, 18, 40, 7, slice);
            Dot(texture, 46, 40, 7, slice);
        }
        if (brows is { } brow)
        {
            Brow(texture, 20, brow, browRows);
            Brow(texture, 44, brow, browRows);
        }
        // The mouth: a wide, soft oval under the middle.
        for (int y = 14; y <= 20; y++)
            for (int x = 24; x <= 40; x++)
            {
                float dx = (x - 32) / 8.5f, dy = (y - 17) / 3.4f;
                if (dx * dx + dy * dy <= 1f) texture.SetPixel(x, y, lips);
            }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// A grater's face seen from above: brushed steel with staggered rows of holes, each a dark slot with the
    /// bright raised lip that does the grating on its far side.
    /// </summary>
    public static Texture2D Grater(string name)
    {
        var steel = Color.Hex("#C9CED8");
        var texture = new Texture2D(Size, Size, name);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++) texture.SetPixel(x, y, Shade(steel, 0.03f * MathF.Sin(y * 1.7f)));
        var hole = Color.Hex("#4A4E5C");
        var lip = Color.Hex("#F4F6FA");
        for (int row = 0; row < 8; row++)
            for (int col = 0; col < 6; col++)
            {
                int cx = 5 + col * 11 + (row % 2) * 5, cy = 4 + row * 8;
                for (int dy = -2; dy <= 2; dy++)
                    for (int dx = -3; dx <= 3; dx++)
                        if (dx * dx / 9f + dy * dy / 4f <= 1f) texture.SetPixel(Math.Clamp(cx + dx, 0, Size - 1), Math.Clamp(cy + dy, 0, Size - 1), hole);
                for (int dx = -3; dx <= 3; dx++) texture.SetPixel(Math.Clamp(cx + dx, 0, Size - 1), Math.Clamp(cy + 3, 0, Size - 1), lip);
            }
        texture.Apply();
        return texture;
    }

    /// <summary>A soft arch above the eye whose middle is column <paramref name="cx"/>; the brows sit a hand's width above the cheeks.</summary>
    private static void Brow(Texture2D texture, int cx, Color colour, int rows)
    {
        for (int dx = -7; dx <= 7; dx++)
        {
            float t = dx / 7f;
            int top = 39 + (int)MathF.Round(2f * (1f - t * t));
            int thickness = rows + (MathF.Abs(t) < 0.6f ? 1 : 0);
            for (int k = 0; k < thickness; k++) texture.SetPixel(cx + dx, top - k, colour);
        }
    }

    private static Color Shade(Color c, float amount) =>
        new(Math.Clamp(c.R + amount, 0f, 1f), Math.Clamp(c.G + amount, 0f, 1f), Math.Clamp(c.B + amount, 0f, 1f), c.A);

    private static void Dot(Texture2D texture, int cx, int cy, int radius, Color colour)
    {
        for (int y = -radius; y <= radius; y++)
            for (int x = -radius; x <= radius; x++)
                if (x * x + y * y <= radius * radius) texture.SetPixel(Math.Clamp(cx + x, 0, Size - 1), Math.Clamp(cy + y, 0, Size - 1), colour);
    }
}
