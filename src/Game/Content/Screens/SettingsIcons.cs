/*
 * Draws the settings panel's icons in code, in the same way as ScreenIcons: each factory hands
 * Shared a key and a drawing function, and gets back the one sprite kept under that key.
 * Coordinates are fractions of the canvas with y pointing up, and later shapes cover earlier ones.
 * Most shapes are white and so need a coloured ground behind them.
 */
using System.Numerics;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Screens;

/// <summary>The settings panel's pictures, drawn like the other screen icons.</summary>
public static class SettingsIcons
{
    private static readonly Color White = Color.White;

    /// <summary>
    /// The extra word in the prefix keeps these keys apart from those of ScreenIcons, which share
    /// the same store, so a name used in both classes cannot fetch the other's picture.
    /// </summary>
    private static Sprite Shared(string key, Func<Sprite> draw) => SharedContent.Get("icon settings " + key, draw);

    private static Vector2 V(float x, float y) => new(x, y);

    public static Sprite Gear() => Shared(nameof(Gear), () =>
    {
        var c = new IconCanvas();
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Eight teeth, 45 degrees apart. For i = 1 the direction is (0.707, 0.707), so the
            // tooth runs from 0.641 to 0.740 on both axes. It starts 0.2 from the centre, inside
            // the disc of 0.27 drawn next, so no gap shows at its root.
            c.Capsule(V(0.5f, 0.5f) + dir * 0.2f, V(0.5f, 0.5f) + dir * 0.34f, 0.07f, White);
        }
        c.Circle(V(0.5f, 0.5f), 0.27f, White);
        // Paint, not a cut: it passes for a hole only on a lavender ground.
        c.Circle(V(0.5f, 0.5f), 0.11f, Palette.Lavender);
        return c.ToSprite("Gear");
    });

    public static Sprite Speaker() => Shared(nameof(Speaker), () =>
    {
        var c = new IconCanvas();
        c.RoundRect(V(0.14f, 0.38f), V(0.32f, 0.62f), 0.03f, White);
        c.Polygon([V(0.28f, 0.4f), V(0.28f, 0.6f), V(0.52f, 0.8f), V(0.52f, 0.2f)], White);
        c.Capsule(V(0.64f, 0.38f), V(0.64f, 0.62f), 0.035f, White);
        c.Capsule(V(0.78f, 0.28f), V(0.78f, 0.72f), 0.035f, White);
        return c.ToSprite("Speaker");
    });

    public static Sprite Note() => Shared(nameof(Note), () =>
    {
        var c = new IconCanvas();
        c.Circle(V(0.32f, 0.26f), 0.12f, White);
        c.Circle(V(0.7f, 0.34f), 0.12f, White);
        c.Capsule(V(0.42f, 0.26f), V(0.42f, 0.8f), 0.035f, White);
        c.Capsule(V(0.8f, 0.34f), V(0.8f, 0.88f), 0.035f, White);
        // The beam rises by 0.08 from left to right, as the heads and stems do, and spans the
        // outer sides of both stems (0.42 - 0.035 to 0.8 + 0.035).
        c.Polygon([V(0.39f, 0.84f), V(0.83f, 0.92f), V(0.83f, 0.78f), V(0.39f, 0.7f)], White);
        return c.ToSprite("Note");
    });

    public static Sprite Vibration() => Shared(nameof(Vibration), () =>
    {
        var c = new IconCanvas();
        c.RoundRect(V(0.34f, 0.14f), V(0.66f, 0.86f), 0.07f, White);
        c.RoundRect(V(0.39f, 0.24f), V(0.61f, 0.76f), 0.03f, Palette.Mint);
        c.Capsule(V(0.2f, 0.34f), V(0.2f, 0.66f), 0.03f, White);
        c.Capsule(V(0.8f, 0.34f), V(0.8f, 0.66f), 0.03f, White);
        // The outer strokes are half as long as the inner ones (0.16 against 0.32), and each side
        // mirrors the other about x = 0.5.
        c.Capsule(V(0.08f, 0.42f), V(0.08f, 0.58f), 0.03f, White);
        c.Capsule(V(0.92f, 0.42f), V(0.92f, 0.58f), 0.03f, White);
        return c.ToSprite("Vibration");
    });

    /// <summary>Laid over a switch's picture while its feature is off.</summary>
    public static Sprite Off() => Shared(nameof(Off), () =>
    {
        var c = new IconCanvas();
        // Has to stay translucent, or the picture beneath could no longer be recognised.
        c.Circle(V(0.5f, 0.5f), 0.47f, Palette.Ink.WithAlpha(0.45f));
        c.Capsule(V(0.2f, 0.8f), V(0.8f, 0.2f), 0.07f, Palette.Coral);
        return c.ToSprite("Off");
    });

    public static Sprite Shield() => Shared(nameof(Shield), () =>
    {
        var c = new IconCanvas();
        c.Polygon([V(0.5f, 0.92f), V(0.86f, 0.78f), V(0.8f, 0.36f), V(0.5f, 0.08f), V(0.2f, 0.36f), V(0.14f, 0.78f)], White);
        c.Capsule(V(0.36f, 0.5f), V(0.46f, 0.38f), 0.05f, Palette.Sky);
        // Starts where the first stroke ends, so the round ends merge into the elbow of the tick.
        c.Capsule(V(0.46f, 0.38f), V(0.66f, 0.64f), 0.05f, Palette.Sky);
        return c.ToSprite("Shield");
    });

    public static Sprite Star() => Shared(nameof(Star), () =>
    {
        var c = new IconCanvas();
        c.Star(V(0.5f, 0.48f), 0.44f, White);
        return c.ToSprite("Star");
    });

    public static Sprite MoreGames() => Shared(nameof(MoreGames), () =>
    {
        var c = new IconCanvas();
        c.RoundRect(V(0.12f, 0.54f), V(0.44f, 0.86f), 0.08f, White);
        c.RoundRect(V(0.56f, 0.54f), V(0.88f, 0.86f), 0.08f, White);
        c.RoundRect(V(0.12f, 0.14f), V(0.44f, 0.46f), 0.08f, White);
        // Takes the fourth place of the grid, centred on (0.72, 0.3) like a tile would be; its
        // width of 0.34 is close to their 0.32.
        c.Circle(V(0.72f, 0.3f), 0.17f, White);
        return c.ToSprite("MoreGames");
    });
}
