/*
 * Draws the flat pictures for the doll's dresses and hair, the nail's layers and the shop tools'
 * finishes, each on a fresh square IconCanvas. The public picture methods go through Shared, which
 * completes the key and hands SharedContent the drawing function. Coordinates run from 0 to 1 with
 * y up, and later shapes lie over earlier ones, so a base fill comes first. Heart and Flower draw
 * onto a canvas the caller already has, and Heart also serves the stickers.
 */
using System.Numerics;
using Game.Content.Screens;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Salon;

/// <summary>The salon's pictures drawn in code: the doll's outfits and hairdos, the nail's layers, the shop's finishes.</summary>
public static class SalonTextures
{
    /// <summary>
    /// Matches the length of both colour tables and the number of dress prints, so indices 0 to 7
    /// each give a different look; keep them in step when adding one.
    /// </summary>
    public const int Outfits = 8;

    /// <summary>
    /// Colour and print both repeat every eight, so they stay paired: entry 2 is the one that
    /// carries hearts.
    /// </summary>
    public static readonly Color[] DressColours =
    [
        Color.Hex("#FF8FB8"), Color.Hex("#A98BFF"), Color.Hex("#7FD6C2"), Color.Hex("#FFB347"),
        Color.Hex("#7FB8FF"), Color.Hex("#FF7A7A"), Color.Hex("#F7E07A"), Color.Hex("#C490E4"),
    ];

    public static readonly Color[] HairColours =
    [
        Color.Hex("#4A2C2A"), Color.Hex("#F2D16B"), Color.Hex("#B5523B"), Color.Hex("#1F1B2E"),
        Color.Hex("#F48FB1"), Color.Hex("#8E7CC3"), Color.Hex("#D9A066"), Color.Hex("#6FC3DF"),
    ];

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The stickers use the same "salon " prefix in SharedContent, so a key here must not match one
    /// of theirs. The cast throws if the sprite's texture is another type.
    /// </summary>
    private static Texture2D Shared(string key, Func<Sprite> draw) => (Texture2D)SharedContent.Get("salon " + key, draw).Texture;

    /// <summary>Dress k: its colour with one of eight prints (dots, stripes, hearts, stars, checks, flowers, zigzag, plain sheen).</summary>
    public static Texture2D Dress(int k) => Shared($"dress {k}", () =>
    {
        var c = new IconCanvas(128);
        var body = DressColours[k % DressColours.Length];
        var print = Color.Lerp(body, Color.White, 0.6f);
        c.RoundRect(V(0f, 0f), V(1f, 1f), 0f, body);
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
            {
                // Centres of a four by four grid, with odd rows moved half a cell right: x = 0
                // gives 0.125 in row 0 and 0.25 in row 1, and x = 3 in row 1 lands on the right
                // edge at 1.
                var p = V((x + 0.5f + (y % 2) * 0.5f) / 4f, (y + 0.5f) / 4f);
                switch (k % 8)
                {
                    case 0: c.Circle(p, 0.05f, print); break;
                    // A stripe depends on y alone, so the four passes over x paint the same band.
                    case 1: c.RoundRect(V(0f, y / 4f), V(1f, y / 4f + 0.06f), 0f, print); break;
                    case 2: Heart(c, p, 0.06f, print); break;
                    case 3: c.Star(p, 0.07f, print); break;
                    // Squares one cell wide, in every other cell. With the row shift, row 0 has
                    // them centred at 0.125 and 0.625, row 1 at 0.5 and 1.
                    case 4: if ((x + y) % 2 == 0) c.RoundRect(p - V(0.125f, 0.125f), p + V(0.125f, 0.125f), 0f, print); break;
                    case 5: Flower(c, p, 0.05f, print); break;
                    // Each chevron is 0.24 wide on a 0.25 pitch, so neighbours nearly touch and a
                    // row reads as a zigzag.
                    case 6: c.Polygon([p + V(-0.12f, 0f), p + V(0f, 0.08f), p + V(0.12f, 0f), p + V(0f, 0.03f)], print); break;
                    default: c.Capsule(p + V(-0.06f, -0.06f), p + V(0.06f, 0.06f), 0.015f, print); break;
                }
            }
        // Painted after the print because the top row reaches into it: a dot centred at 0.875 with
        // radius 0.05 ends at 0.925.
        c.RoundRect(V(0f, 0.9f), V(1f, 1f), 0f, Color.Lerp(body, Color.White, 0.85f));
        return c.ToSprite("Dress" + k);
    });

    /// <summary>Hairdo k: a colour with strands of a lighter and a darker tone.</summary>
    public static Texture2D Hair(int k) => Shared($"hair {k}", () =>
    {
        var c = new IconCanvas(64);
        var hair = HairColours[k % HairColours.Length];
        c.RoundRect(V(0f, 0f), V(1f, 1f), 0f, hair);
        for (int i = 0; i < 10; i++)
        {
            float x = (i + 0.5f) / 10f;
            // Even strands are lighter and odd ones darker, each leaning 0.03 to the right; the
            // last runs from 0.95 to 0.98 and stays on the canvas.
            c.Capsule(V(x, 0.05f), V(x + 0.03f, 0.95f), 0.012f, Color.Lerp(hair, i % 2 == 0 ? Color.White : Color.Black, 0.22f));
        }
        return c.ToSprite("Hair" + k);
    });

    /// <summary>The unbuffed nail's dull film: milky, clouded, half see-through.</summary>
    public static Texture2D Matte() => Shared("matte", () =>
    {
        var c = new IconCanvas(64);
        c.RoundRect(V(0f, 0f), V(1f, 1f), 0f, new Color(0.96f, 0.9f, 0.86f, 0.55f));
        // The fixed seed gives the same clouds on each drawing. Every cloud takes three numbers in
        // turn, x, y and size, so adding a draw in between would move all the later ones.
        var random = new Random(5);
        for (int i = 0; i < 18; i++)
            c.Circle(V((float)random.NextDouble(), (float)random.NextDouble()), 0.05f + 0.06f * (float)random.NextDouble(), new Color(0.85f, 0.78f, 0.74f, 0.35f));
        return c.ToSprite("Matte");
    });

    /// <summary>Ridges and chips of the neglected nail.</summary>
    public static Texture2D Cracks() => Shared("cracks", () =>
    {
        var c = new IconCanvas(128);
        var line = new Color(0.62f, 0.45f, 0.42f, 0.8f);
        // Each long crack is two capsules sharing an end point, here 0.36, 0.55, with the second
        // one thinner, so it reads as a single bent, tapering line.
        c.Capsule(V(0.3f, 0.2f), V(0.36f, 0.55f), 0.01f, line);
        c.Capsule(V(0.36f, 0.55f), V(0.3f, 0.8f), 0.008f, line);
        c.Capsule(V(0.62f, 0.3f), V(0.7f, 0.62f), 0.009f, line);
        c.Capsule(V(0.7f, 0.62f), V(0.64f, 0.9f), 0.007f, line);
        c.Capsule(V(0.5f, 0.1f), V(0.52f, 0.4f), 0.006f, line.WithAlpha(0.5f));
        c.Circle(V(0.8f, 0.85f), 0.05f, new Color(0.7f, 0.55f, 0.5f, 0.6f));
        return c.ToSprite("Cracks");
    });

    /// <summary>The buffed nail's shine: a soft streak of light along one side.</summary>
    public static Texture2D Gloss() => Shared("gloss", () =>
    {
        var c = new IconCanvas(64);
        c.Capsule(V(0.28f, 0.2f), V(0.34f, 0.8f), 0.07f, new Color(1f, 1f, 1f, 0.5f));
        c.Capsule(V(0.44f, 0.72f), V(0.46f, 0.82f), 0.03f, new Color(1f, 1f, 1f, 0.6f));
        return c.ToSprite("Gloss");
    });

    /// <summary>A transparent film the machine's buffing paints its faint sheen on.</summary>
    public static Texture2D Clear() => Shared("clear", () => new IconCanvas(64).ToSprite("Clear"));

    /// <summary>What the cover starts as: the nail's own pale pink, which polish paints over.</summary>
    public static Texture2D BareCover() => Shared("bare cover", () =>
    {
        var c = new IconCanvas(64);
        c.RoundRect(V(0f, 0f), V(1f, 1f), 0f, Color.Hex("#FFE3E6"));
        c.RoundRect(V(0f, 0.86f), V(1f, 1f), 0f, Color.Hex("#FFF6F4"));
        return c.ToSprite("BareCover");
    });

    /// <summary>Finish k of a shop tool: a base colour with a pattern, drawn on the tool's body.</summary>
    public static Texture2D Finish(string kind, int k, Color base_) => Shared($"finish {kind} {k}", () =>
    {
        // The colour is not part of the key, so a given kind and k must always come with the same
        // base_.
        var c = new IconCanvas(64);
        c.RoundRect(V(0f, 0f), V(1f, 1f), 0f, base_);
        var mark = Color.Lerp(base_, Color.White, 0.55f);
        for (int i = 0; i < 5; i++)
        {
            float t = (i + 0.5f) / 5f;
            switch (k % 4)
            {
                // Every fourth finish stays plain, with just the base colour.
                case 0: break;
                // The sine takes radians, so the dots wander up and down: i = 1 sits at x 0.3, y
                // about 0.77.
                case 1: c.Circle(V(t, 0.5f + 0.3f * MathF.Sin(i * 2f)), 0.06f, mark); break;
                case 2: c.RoundRect(V(t - 0.04f, 0f), V(t + 0.04f, 1f), 0f, mark); break;
                default: c.Star(V(t, 1f - t), 0.08f, mark); break;
            }
        }
        return c.ToSprite($"{kind}{k}");
    });

    /// <summary>
    /// Here r is a scale and not the outer radius: the heart reaches 1.17r to each side, 0.92r up
    /// and 1.2r down. At 0.36 round the canvas centre its tip is at y 0.068, so there is little
    /// room to grow.
    /// </summary>
    public static void Heart(IconCanvas c, Vector2 at, float r, Color colour)
    {
        c.Circle(at + V(-r * 0.55f, r * 0.3f), r * 0.62f, colour);
        c.Circle(at + V(r * 0.55f, r * 0.3f), r * 0.62f, colour);
        // The triangle's top corners lie almost on the lobes' outer edges at that height, about
        // 1.14r out, so the sides run on without a step.
        c.Polygon([at + V(-r * 1.13f, r * 0.1f), at + V(r * 1.13f, r * 0.1f), at + V(0f, -r * 1.2f)], colour);
    }

    private static void Flower(IconCanvas c, Vector2 at, float r, Color colour)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = i / 5f * MathF.Tau;
            c.Circle(at + V(MathF.Cos(a), MathF.Sin(a)) * r, r * 0.6f, colour);
        }
        // The heart of the flower keeps its own yellow whatever colour is passed, and goes on last
        // to cover the petals' inner edges.
        c.Circle(at, r * 0.5f, Color.Hex("#FFE08A"));
    }
}
