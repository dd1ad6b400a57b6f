/*
 * Draws the game's icons and screen gradients in code and hands them out as sprites. A factory
 * passes a key and a drawing function to Shared, which runs the function only when SharedContent
 * holds no picture under that key, so callers receive the same sprite and should not alter it.
 * Icon shapes are placed in fractions of the canvas, from 0 to 1 with y pointing up, whatever its
 * pixel size. Later shapes paint over earlier ones, so the order of the calls is part of each
 * picture.
 */
using System.Numerics;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Screens;

/// <summary>The screens' pictures, each a few soft shapes in the house palette.</summary>
public static class ScreenIcons
{
    private static readonly Color White = Color.White;
    /// <summary>
    /// White at 0.55 opacity, so a highlight is tinted by the colour it lies on; it has to be drawn
    /// after that colour.
    /// </summary>
    private static readonly Color Shine = new(1f, 1f, 1f, 0.55f);

    /// <summary>
    /// Icons are only ever shown, so each is drawn once per engine: the menu's screens are rebuilt on every
    /// return to it and drew the same two dozen pictures again each time.
    /// </summary>
    private static Sprite Shared(string key, Func<Sprite> draw) => SharedContent.Get("icon " + key, draw);

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Scales red, green and blue and keeps the opacity: with k = 0.8 a channel of 0.5 becomes 0.4.
    /// Nothing is clamped, so k should stay between 0 and 1. Many icons draw a darker copy slightly
    /// lower than the shape itself, which shows as a thick edge.
    /// </summary>
    private static Color Darker(Color c, float k = 0.75f) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>A vertical gradient, top colour over bottom colour, to stretch behind a screen.</summary>
    public static Sprite Gradient(string name, Color top, Color bottom) => Shared($"Gradient {name} {top} {bottom}", () =>
    {
        // The key above carries the name and both colours, so one name with other colours gives a
        // picture of its own.
        const int h = 64;
        var t = new Texture2D(2, h, name);
        for (int y = 0; y < h; y++)
        {
            // Row 0 is the bottom of the picture: y = 0 gives 0 (bottom colour) and y = 63 gives
            // 63 / 63 = 1 (top colour). The f in 1f keeps the division from being done in
            // integers, which would leave every row but the last at 0.
            Color32 c = Color.Lerp(bottom, top, y / (h - 1f));
            // The rows lie one after another, two pixels each, so row y starts at index y * 2.
            // Both pixels get the same colour, which lets the picture be stretched sideways
            // without a change of shade.
            t.Pixels[y * 2] = c;
            t.Pixels[y * 2 + 1] = c;
        }
        // Comes after the last pixel is written and before the sprite is made, so that the texture
        // takes up the finished rows.
        t.Apply();
        return Sprite.Create(t, new Rect(0, 0, 2, h), V(0.5f, 0.5f));
    });

    /// <summary>
    /// The body colour is part of the key, so each colour is drawn and kept separately; without it
    /// the first phone drawn would be returned for all colours.
    /// </summary>
    public static Sprite Phone(Color body) => Shared($"Phone {body}", () =>
    {
        var c = new IconCanvas(256);
        // The same outline as the body, moved 0.02 right and 0.02 down, so only a strip along the
        // right and lower sides stays visible.
        c.RoundRect(V(0.26f, 0.06f), V(0.76f, 0.94f), 0.11f, Darker(body, 0.8f));
        c.RoundRect(V(0.24f, 0.08f), V(0.74f, 0.96f), 0.11f, body);
        c.RoundRect(V(0.29f, 0.16f), V(0.69f, 0.86f), 0.05f, Color.Hex("#FFF6FA"));
        c.Capsule(V(0.43f, 0.91f), V(0.55f, 0.91f), 0.012f, Darker(body, 0.6f));
        // A heart on the screen: two circles over a point.
        c.Circle(V(0.43f, 0.55f), 0.075f, Palette.Coral);
        c.Circle(V(0.55f, 0.55f), 0.075f, Palette.Coral);
        // The upper corners lie just inside the circles: 0.068 across and 0.03 down from a centre
        // is 0.074, against a radius of 0.075. The heart's outline therefore has no step where the
        // shapes meet.
        c.Polygon([V(0.362f, 0.52f), V(0.618f, 0.52f), V(0.49f, 0.37f)], Palette.Coral);
        c.Circle(V(0.41f, 0.58f), 0.022f, Shine);
        c.Capsule(V(0.29f, 0.8f), V(0.36f, 0.88f), 0.012f, Shine);
        return c.ToSprite("Phone");
    });

    /// <summary>
    /// Keys without a colour are just the method's name. A factory copied from this one needs its
    /// own key, or it would return whichever of the two pictures was drawn first.
    /// </summary>
    public static Sprite Spray() => Shared(nameof(Spray), () =>
    {
        var c = new IconCanvas();
        c.RoundRect(V(0.22f, 0.08f), V(0.56f, 0.62f), 0.08f, Palette.Coral);
        c.RoundRect(V(0.3f, 0.62f), V(0.48f, 0.72f), 0.02f, Darker(Palette.Coral, 0.8f));
        c.RoundRect(V(0.26f, 0.72f), V(0.56f, 0.86f), 0.04f, Palette.Ink);
        c.RoundRect(V(0.56f, 0.76f), V(0.64f, 0.82f), 0.01f, Palette.Ink);
        c.Capsule(V(0.28f, 0.2f), V(0.28f, 0.52f), 0.025f, Shine);
        c.Circle(V(0.74f, 0.8f), 0.045f, Palette.Sky);
        c.Circle(V(0.86f, 0.88f), 0.035f, Palette.Sky);
        c.Circle(V(0.84f, 0.72f), 0.04f, Palette.Sky);
        c.Circle(V(0.94f, 0.78f), 0.025f, Palette.Sky);
        return c.ToSprite("Spray");
    });

    public static Sprite Dip() => Shared(nameof(Dip), () =>
    {
        var c = new IconCanvas();
        var paint = Palette.Lavender;
        // A drop falling into a bowl of paint.
        c.Circle(V(0.5f, 0.62f), 0.12f, Darker(paint, 0.85f));
        // The base meets the circle at its rim (0.11 across and 0.05 up from the centre is 0.121,
        // radius 0.12), so the two shapes read as one drop.
        c.Polygon([V(0.39f, 0.67f), V(0.61f, 0.67f), V(0.5f, 0.92f)], Darker(paint, 0.85f));
        c.Circle(V(0.46f, 0.64f), 0.03f, Shine);
        c.RoundRect(V(0.12f, 0.3f), V(0.88f, 0.4f), 0.05f, Darker(Palette.Sky, 0.8f));
        c.Polygon([V(0.14f, 0.36f), V(0.86f, 0.36f), V(0.72f, 0.08f), V(0.28f, 0.08f)], Palette.Sky);
        // Drawn over both rim and bowl. It is 0.04 shorter than the rim at each end, and those
        // ends are what remains to be seen of the rim.
        c.RoundRect(V(0.16f, 0.33f), V(0.84f, 0.41f), 0.04f, paint);
        c.Capsule(V(0.26f, 0.28f), V(0.34f, 0.14f), 0.02f, Shine);
        return c.ToSprite("Dip");
    });

    public static Sprite Stencil() => Shared(nameof(Stencil), () =>
    {
        var c = new IconCanvas();
        c.RoundRect(V(0.1f, 0.1f), V(0.9f, 0.9f), 0.12f, Darker(Palette.Butter, 0.85f));
        c.RoundRect(V(0.1f, 0.14f), V(0.9f, 0.9f), 0.12f, Palette.Butter);
        c.Star(V(0.5f, 0.5f), 0.3f, Color.Hex("#FF9EB8"));
        c.Circle(V(0.22f, 0.78f), 0.04f, Darker(Palette.Butter, 0.8f));
        c.Circle(V(0.78f, 0.78f), 0.04f, Darker(Palette.Butter, 0.8f));
        return c.ToSprite("Stencil");
    });

    public static Sprite Popit() => Shared(nameof(Popit), () =>
    {
        var c = new IconCanvas();
        c.RoundRect(V(0.08f, 0.08f), V(0.92f, 0.92f), 0.2f, Darker(Palette.Mint, 0.8f));
        c.RoundRect(V(0.08f, 0.12f), V(0.92f, 0.92f), 0.2f, Palette.Mint);
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                // Centres fall at x 0.27, 0.50, 0.73 and y 0.30, 0.52, 0.74. The middle one is the
                // centre of the lighter face (0.12 to 0.92 high), not of the darker slab behind
                // it.
                var p = V(0.27f + col * 0.23f, 0.3f + row * 0.22f);
                c.Circle(p - V(0f, 0.015f), 0.085f, Darker(Palette.Mint, 0.82f));
                c.Circle(p, 0.08f, Color.Hex("#C4F3E4"));
                c.Circle(p + V(-0.025f, 0.025f), 0.022f, Shine);
            }
        return c.ToSprite("Popit");
    });

    public static Sprite Press() => Shared(nameof(Press), () =>
    {
        var c = new IconCanvas();
        var metal = Color.Hex("#8FA3C8");
        c.RoundRect(V(0.12f, 0.06f), V(0.88f, 0.16f), 0.03f, Palette.Ink);
        c.RoundRect(V(0.14f, 0.16f), V(0.24f, 0.86f), 0.03f, metal);
        c.RoundRect(V(0.76f, 0.16f), V(0.86f, 0.86f), 0.03f, metal);
        // Follows the columns to cover their tops, which run up to 0.86 behind it.
        c.RoundRect(V(0.1f, 0.8f), V(0.9f, 0.94f), 0.04f, Palette.Sky);
        c.RoundRect(V(0.44f, 0.56f), V(0.56f, 0.8f), 0.02f, metal);
        c.RoundRect(V(0.3f, 0.48f), V(0.7f, 0.58f), 0.03f, Palette.Coral);
        // The phone under the plate, squashed flat and happy about it.
        c.RoundRect(V(0.32f, 0.17f), V(0.68f, 0.33f), 0.05f, Palette.Blush);
        c.Circle(V(0.44f, 0.25f), 0.02f, Palette.Ink);
        c.Circle(V(0.56f, 0.25f), 0.02f, Palette.Ink);
        c.Capsule(V(0.3f, 0.4f), V(0.24f, 0.44f), 0.012f, Palette.Ink);
        c.Capsule(V(0.7f, 0.4f), V(0.76f, 0.44f), 0.012f, Palette.Ink);
        return c.ToSprite("Press");
    });

    public static Sprite Lamination() => Shared(nameof(Lamination), () =>
    {
        var c = new IconCanvas();
        c.RoundRect(V(0.18f, 0.08f), V(0.82f, 0.92f), 0.1f, Darker(Palette.Sky, 0.8f));
        c.RoundRect(V(0.16f, 0.1f), V(0.8f, 0.94f), 0.1f, Color.Hex("#DDF0FF"));
        c.Polygon([V(0.26f, 0.3f), V(0.5f, 0.84f), V(0.62f, 0.84f), V(0.38f, 0.3f)], Shine);
        c.Polygon([V(0.48f, 0.3f), V(0.6f, 0.56f), V(0.66f, 0.56f), V(0.54f, 0.3f)], Shine);
        // The peeled corner.
        c.Polygon([V(0.8f, 0.3f), V(0.56f, 0.1f), V(0.8f, 0.1f)], Color.Hex("#F4FAFF"));
        // The flap shares the fold line from (0.8, 0.3) to (0.56, 0.1) with the pale triangle
        // before it, which hides the sheet's own corner. Move both together or the fold opens.
        c.Polygon([V(0.8f, 0.3f), V(0.56f, 0.1f), V(0.62f, 0.3f)], Darker(Palette.Sky, 0.9f));
        return c.ToSprite("Lamination");
    });

    public static Sprite Home() => Shared(nameof(Home), () =>
    {
        var c = new IconCanvas();
        c.Polygon([V(0.1f, 0.52f), V(0.5f, 0.88f), V(0.9f, 0.52f)], White);
        c.RoundRect(V(0.2f, 0.12f), V(0.8f, 0.56f), 0.06f, White);
        c.RoundRect(V(0.42f, 0.12f), V(0.58f, 0.36f), 0.04f, Palette.Coral);
        return c.ToSprite("Home");
    });

    public static Sprite Gallery() => Shared(nameof(Gallery), () =>
    {
        var c = new IconCanvas();
        c.RoundRect(V(0.1f, 0.16f), V(0.9f, 0.84f), 0.1f, White);
        c.RoundRect(V(0.18f, 0.24f), V(0.82f, 0.76f), 0.05f, Palette.Sky);
        c.Polygon([V(0.18f, 0.24f), V(0.42f, 0.56f), V(0.6f, 0.24f)], Palette.Mint);
        c.Polygon([V(0.42f, 0.24f), V(0.64f, 0.46f), V(0.82f, 0.24f)], Darker(Palette.Mint, 0.85f));
        c.Circle(V(0.68f, 0.62f), 0.07f, Palette.Butter);
        return c.ToSprite("Gallery");
    });

    public static Sprite Coin() => Shared(nameof(Coin), () =>
    {
        var c = new IconCanvas();
        var gold = Color.Hex("#FFC94D");
        // The same radius as the gold disc but 0.04 lower, so a crescent of it shows as the coin's
        // edge.
        c.Circle(V(0.5f, 0.46f), 0.42f, Color.Hex("#E09A1F"));
        c.Circle(V(0.5f, 0.5f), 0.42f, gold);
        c.Ring(V(0.5f, 0.5f), 0.32f, 0.04f, Color.Hex("#FFE08A"));
        c.Star(V(0.5f, 0.49f), 0.2f, Color.Hex("#FFF3C4"));
        c.Capsule(V(0.26f, 0.62f), V(0.34f, 0.74f), 0.025f, Shine);
        return c.ToSprite("Coin");
    });

    public static Sprite Calendar() => Shared(nameof(Calendar), () =>
    {
        var c = new IconCanvas();
        c.RoundRect(V(0.12f, 0.1f), V(0.88f, 0.8f), 0.12f, White);
        c.RoundRect(V(0.12f, 0.56f), V(0.88f, 0.8f), 0.12f, Palette.Coral);
        // The strip before this one is rounded on all four corners; this square-cornered one fills
        // the lower two, so the header ends in a straight line across the page.
        c.RoundRect(V(0.12f, 0.56f), V(0.88f, 0.66f), 0f, Palette.Coral);
        c.Capsule(V(0.32f, 0.72f), V(0.32f, 0.9f), 0.05f, Palette.Ink);
        c.Capsule(V(0.68f, 0.72f), V(0.68f, 0.9f), 0.05f, Palette.Ink);
        c.Star(V(0.5f, 0.32f), 0.16f, Palette.Butter);
        return c.ToSprite("Calendar");
    });

    public static Sprite Check() => Shared(nameof(Check), () =>
    {
        var c = new IconCanvas();
        c.Circle(V(0.5f, 0.5f), 0.44f, Color.Hex("#4CC9A0"));
        c.Capsule(V(0.3f, 0.52f), V(0.44f, 0.36f), 0.06f, White);
        c.Capsule(V(0.44f, 0.36f), V(0.72f, 0.66f), 0.06f, White);
        return c.ToSprite("Check");
    });

    public static Sprite Play() => Shared(nameof(Play), () =>
    {
        var c = new IconCanvas();
        // The corners average x = 0.48, close to the middle, although the triangle's box is
        // centred on 0.57; centring the box would make the arrow look pushed to the left.
        c.Polygon([V(0.3f, 0.16f), V(0.3f, 0.84f), V(0.84f, 0.5f)], White);
        return c.ToSprite("Play");
    });

    public static Sprite Video() => Shared(nameof(Video), () =>
    {
        var c = new IconCanvas();
        c.RoundRect(V(0.08f, 0.24f), V(0.66f, 0.76f), 0.1f, White);
        c.Polygon([V(0.62f, 0.5f), V(0.92f, 0.74f), V(0.92f, 0.26f)], White);
        // On a coral button or badge this triangle looks like a hole in the camera; on any other
        // ground it shows as a coral mark.
        c.Polygon([V(0.28f, 0.36f), V(0.28f, 0.64f), V(0.48f, 0.5f)], Palette.Coral);
        return c.ToSprite("Video");
    });

    public static Sprite Close() => Shared(nameof(Close), () =>
    {
        var c = new IconCanvas();
        c.Capsule(V(0.28f, 0.28f), V(0.72f, 0.72f), 0.07f, White);
        c.Capsule(V(0.28f, 0.72f), V(0.72f, 0.28f), 0.07f, White);
        return c.ToSprite("Close");
    });

    public static Sprite Lock() => Shared(nameof(Lock), () =>
    {
        var c = new IconCanvas();
        c.Ring(V(0.5f, 0.58f), 0.18f, 0.08f, Palette.Ink);
        // Covers the lower half of the ring, whose centre lies on the body's top edge at 0.58, and
        // so leaves the arch of the shackle. Drawn the other way round, the whole ring would show.
        c.RoundRect(V(0.22f, 0.12f), V(0.78f, 0.58f), 0.08f, Palette.Butter);
        c.Circle(V(0.5f, 0.38f), 0.06f, Palette.Ink);
        c.Capsule(V(0.5f, 0.36f), V(0.5f, 0.24f), 0.03f, Palette.Ink);
        return c.ToSprite("Lock");
    });

    public static Sprite Slot() => Shared(nameof(Slot), () =>
    {
        var c = new IconCanvas();
        c.Circle(V(0.5f, 0.5f), 0.44f, new Color(1f, 1f, 1f, 0.9f));
        c.Ring(V(0.5f, 0.5f), 0.4f, 0.05f, Palette.Lavender);
        c.Star(V(0.5f, 0.5f), 0.2f, Color.Hex("#E4DBFF"));
        return c.ToSprite("Slot");
    });

    public static Sprite Sparkle() => Shared(nameof(Sparkle), () =>
    {
        var c = new IconCanvas();
        // The corners alternate between tips 0.45 from the centre and notches 0.08 away on both
        // axes. They are listed in order around the outline; swapping two would make its sides
        // cross.
        c.Polygon([V(0.5f, 0.95f), V(0.58f, 0.58f), V(0.95f, 0.5f), V(0.58f, 0.42f), V(0.5f, 0.05f), V(0.42f, 0.42f), V(0.05f, 0.5f), V(0.42f, 0.58f)], White);
        return c.ToSprite("Sparkle");
    });
}
