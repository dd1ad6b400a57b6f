/*
 * Draws the six stickers in code and lays them out together on one card. Sprite picks a drawing by
 * index and asks SharedContent for it under a key of its own, Texture unwraps that sprite's
 * picture, and SheetPicture scales all six down into cells of the card. Positions are fractions of
 * a square canvas with y pointing up, and later shapes cover earlier ones, so the white rims go
 * down before the colours.
 */
using System.Numerics;
using Game.Content.Screens;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Salon;

/// <summary>The sticker step's stickers: bright shapes with a white rim, each both a stamp and its button's picture.</summary>
public static class SalonStickers
{
    /// <summary>
    /// Sprite draws indices 0 to 5, the last through its default case. The sheet is full at six: a
    /// seventh cell would start at y 252 of 256.
    /// </summary>
    public const int Count = 6;

    private static Vector2 V(float x, float y) => new(x, y);

    public static Sprite Sprite(int k) => SharedContent.Get($"salon sticker {k}", () =>
    {
        var c = new IconCanvas(128);
        var white = Color.White;
        var at = V(0.5f, 0.5f);
        switch (k)
        {
            case 0:
                SalonTextures.Heart(c, at, 0.36f, white);
                SalonTextures.Heart(c, at, 0.3f, Color.Hex("#FF4F7B"));
                break;
            case 1:
                c.Star(at, 0.46f, white);
                c.Star(at, 0.38f, Color.Hex("#FFD34D"));
                break;
            case 2:
                c.Circle(at, 0.44f, white);
                c.Circle(at, 0.38f, Color.Hex("#FFD34D"));
                c.Circle(V(0.37f, 0.58f), 0.05f, Palette.Ink);
                c.Circle(V(0.63f, 0.58f), 0.05f, Palette.Ink);
                c.Capsule(V(0.35f, 0.38f), V(0.65f, 0.38f), 0.035f, Palette.Ink);
                break;
            case 3:
                // All the white discs go down before any purple one; in a single loop each new
                // petal's rim would cut into the petal before it. The rims reach 0.22 + 0.22 =
                // 0.44 from the middle, inside the canvas.
                for (int i = 0; i < 5; i++)
                {
                    float a = i / 5f * MathF.Tau;
                    c.Circle(at + V(MathF.Cos(a), MathF.Sin(a)) * 0.22f, 0.22f, white);
                }
                for (int i = 0; i < 5; i++)
                {
                    float a = i / 5f * MathF.Tau;
                    c.Circle(at + V(MathF.Cos(a), MathF.Sin(a)) * 0.22f, 0.17f, Color.Hex("#B54BFF"));
                }
                c.Circle(at, 0.12f, Color.Hex("#FFE08A"));
                break;
            case 4:
                c.Circle(V(0.36f, 0.38f), 0.22f, white);
                c.Circle(V(0.64f, 0.38f), 0.22f, white);
                c.Circle(V(0.36f, 0.38f), 0.17f, Color.Hex("#FF4F4F"));
                c.Circle(V(0.64f, 0.38f), 0.17f, Color.Hex("#FF4F4F"));
                // The stems start at y 0.5, inside the berries, whose tops are at 0.55, so no gap
                // shows.
                c.Capsule(V(0.36f, 0.5f), V(0.52f, 0.86f), 0.03f, Color.Hex("#3FA34D"));
                c.Capsule(V(0.64f, 0.5f), V(0.52f, 0.86f), 0.03f, Color.Hex("#3FA34D"));
                break;
            default:
                c.Circle(V(0.33f, 0.58f), 0.2f, white);
                c.Circle(V(0.67f, 0.58f), 0.2f, white);
                c.Circle(V(0.36f, 0.34f), 0.15f, white);
                c.Circle(V(0.64f, 0.34f), 0.15f, white);
                c.Circle(V(0.33f, 0.58f), 0.16f, Color.Hex("#4F8BFF"));
                c.Circle(V(0.67f, 0.58f), 0.16f, Color.Hex("#4F8BFF"));
                c.Circle(V(0.36f, 0.34f), 0.11f, Color.Hex("#7FB8FF"));
                c.Circle(V(0.64f, 0.34f), 0.11f, Color.Hex("#7FB8FF"));
                // The body goes on last to cover the seam where the left and right wings meet at x
                // 0.5.
                c.Capsule(V(0.5f, 0.22f), V(0.5f, 0.72f), 0.04f, Palette.Ink);
                break;
        }
        return c.ToSprite("Sticker" + k);
    });

    public static Texture2D Texture(int k) => (Texture2D)Sprite(k).Texture;
    /// <summary>The sticker sheet lying on the table: a white card with every sticker on it, three by two.</summary>
    public static Texture2D SheetPicture() => SharedContent.Get("salon sticker sheet", () =>
    {
        const int w = 192, h = 256, cell = 80;
        var sheet = new Texture2D(w, h, "StickerSheet");
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // A card with a lavender backing showing round its rounded edge.
                bool edge = x < 6 || y < 6 || x >= w - 6 || y >= h - 6;
                sheet.SetPixel(x, y, edge ? Palette.Lavender : Color.Hex("#FFFDFB"));
            }
        for (int k = 0; k < Count; k++)
        {
            var sticker = Texture(k);
            // The remainder is the column and the quotient the row: k = 3 gives column 1, row 1,
            // so its corner is at 96, 92.
            int ox = 16 + (k % 2) * cell, oy = 12 + (k / 2) * cell;
            for (int y = 0; y < cell; y++)
                for (int x = 0; x < cell; x++)
                {
                    // Nearest-pixel scaling in whole numbers, multiplying first because x / cell
                    // alone would be zero. With a 128-pixel sticker, x = 79 reads column 126.
                    var p = sticker.GetPixel(x * sticker.Width / cell, y * sticker.Height / cell);
                    if (p.A <= 0.02f) continue;
                    var under = sheet.GetPixel(ox + x, oy + y);
                    // The alpha is used once, as the blend weight, so the sticker's colour is made
                    // opaque first; a pixel at 0.5 ends halfway between card and sticker.
                    sheet.SetPixel(ox + x, oy + y, Color.Lerp(under, p.WithAlpha(1f), p.A));
                }
        }
        sheet.Apply();
        return sheet;
    });
}
