/*
 * Draws the salon's button pictures from simple shapes on an IconCanvas, in coordinates from 0 to
 * 1 with y pointing up. Each method passes a key and a drawing function to Shared, which looks the
 * sprite up in SharedContent. Methods that take a colour put it in the key, so each tint has its
 * own sprite, while the others use only their name. Shapes are painted in order, later ones over
 * earlier ones, so the order of the calls is part of the picture.
 */
using System.Numerics;
using Game.Content.Screens;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Salon;

/// <summary>The salon's button pictures, soft shapes in the house palette like the workbench's.</summary>
public static class SalonIcons
{
    private static readonly Color White = Color.White;
    /// <summary>
    /// Half-transparent white, so a highlight lightens whatever colour lies beneath it instead of
    /// hiding it.
    /// </summary>
    private static readonly Color Shine = new(1f, 1f, 1f, 0.55f);

    /// <summary>
    /// The prefix keeps these keys apart from other shared content, such as the charm icon. A new
    /// picture needs a key of its own, including anything that alters the drawing, or it would
    /// share an entry with another.
    /// </summary>
    private static Sprite Shared(string key, Func<Sprite> draw) => SharedContent.Get("salon icon " + key, draw);

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A nail seen from above, in a polish colour.</summary>
    public static Sprite Nail(Color polish) => Shared($"Nail {polish}", () =>
    {
        var c = new IconCanvas();
        c.RoundRect(V(0.28f, 0.04f), V(0.72f, 0.5f), 0.1f, DollModel.Skin);
        // Rounds off the fingertip: the radius 0.22 is half the width of the block below (0.28 to
        // 0.72). The polish is capped in the same way with 0.16.
        c.Circle(V(0.5f, 0.5f), 0.22f, DollModel.Skin);
        c.RoundRect(V(0.34f, 0.3f), V(0.66f, 0.66f), 0.06f, polish);
        c.Circle(V(0.5f, 0.66f), 0.16f, polish);
        c.Capsule(V(0.41f, 0.42f), V(0.41f, 0.68f), 0.025f, Shine);
        return c.ToSprite("Nail");
    });

    /// <summary>A polish bottle of a colour: the palette's buttons.</summary>
    public static Sprite Bottle(Color polish) => Shared($"Bottle {polish}", () =>
    {
        var c = new IconCanvas();
        // Body, neck and cap overlap by 0.02 in height (0.54 to 0.56, then 0.6 to 0.62), so no gap
        // shows between them.
        c.RoundRect(V(0.24f, 0.06f), V(0.76f, 0.56f), 0.14f, polish);
        c.RoundRect(V(0.4f, 0.54f), V(0.6f, 0.62f), 0.02f, Color.Hex("#FFE08A"));
        c.RoundRect(V(0.38f, 0.6f), V(0.62f, 0.95f), 0.05f, Palette.Ink);
        c.Capsule(V(0.34f, 0.18f), V(0.34f, 0.44f), 0.03f, Shine);
        return c.ToSprite("Bottle");
    });

    public static Sprite File() => Shared(nameof(File), () =>
    {
        var c = new IconCanvas();
        c.Capsule(V(0.22f, 0.18f), V(0.78f, 0.82f), 0.1f, Palette.Blush);
        // Shorter and thinner than the capsule beneath (0.06 against 0.1), which leaves a pink rim
        // of about 0.04 along the sides.
        c.Capsule(V(0.28f, 0.25f), V(0.72f, 0.75f), 0.06f, Color.Hex("#E8D9C8"));
        return c.ToSprite("File");
    });

    public static Sprite Machine() => Shared(nameof(Machine), () =>
    {
        var c = new IconCanvas();
        c.Capsule(V(0.66f, 0.8f), V(0.38f, 0.32f), 0.1f, Palette.Lavender);
        // Slightly thicker than the handle, 0.105 against 0.1, so it covers the handle's edges and
        // reads as a grip around its lower end.
        c.Capsule(V(0.47f, 0.47f), V(0.4f, 0.35f), 0.105f, Palette.Ink);
        c.Polygon([V(0.3f, 0.26f), V(0.4f, 0.22f), V(0.22f, 0.06f)], Color.Hex("#FFE08A"));
        c.Capsule(V(0.6f, 0.74f), V(0.5f, 0.56f), 0.025f, Shine);
        return c.ToSprite("Machine");
    });

    public static Sprite Bag() => Shared(nameof(Bag), () =>
    {
        var c = new IconCanvas();
        c.Ring(V(0.5f, 0.66f), 0.16f, 0.06f, White);
        // Covers the lower half of the ring, whose centre at 0.66 lies just above the bag's top
        // edge, so only an arch remains as the handle.
        c.RoundRect(V(0.18f, 0.1f), V(0.82f, 0.64f), 0.1f, White);
        c.Star(V(0.5f, 0.37f), 0.14f, Palette.Coral);
        return c.ToSprite("Bag");
    });

    public static Sprite Box(Color colour) => Shared($"Box {colour}", () =>
    {
        var c = new IconCanvas();
        c.RoundRect(V(0.14f, 0.16f), V(0.86f, 0.66f), 0.08f, colour);
        // The lid reaches 0.04 past the box on each side and is mixed 35% towards white, so it
        // stands out from the box in any colour. The ribbon comes last because it crosses both.
        c.RoundRect(V(0.1f, 0.62f), V(0.9f, 0.8f), 0.06f, Color.Lerp(colour, White, 0.35f));
        c.RoundRect(V(0.44f, 0.16f), V(0.56f, 0.8f), 0.02f, Palette.Coral);
        return c.ToSprite("Box");
    });

    /// <summary>A cuticle nipper like the station's: two handles meeting at the pivot, short steel jaws above it.</summary>
    public static Sprite Cutter(Color colour) => Shared($"Cutter {colour}", () =>
    {
        var c = new IconCanvas();
        var steel = Color.Hex("#C9CFD8");
        c.Capsule(V(0.47f, 0.62f), V(0.49f, 0.86f), 0.035f, steel);
        c.Capsule(V(0.53f, 0.62f), V(0.51f, 0.86f), 0.035f, steel);
        c.Capsule(V(0.47f, 0.58f), V(0.28f, 0.12f), 0.06f, colour);
        c.Capsule(V(0.53f, 0.58f), V(0.72f, 0.12f), 0.06f, colour);
        c.Capsule(V(0.36f, 0.36f), V(0.64f, 0.36f), 0.015f, steel);
        // Painted after the jaws and handles to hide the seam between them: the handles stop at
        // 0.58, the jaws start at 0.62, and the pivot is centred at 0.6.
        c.Circle(V(0.5f, 0.6f), 0.065f, steel);
        c.Circle(V(0.5f, 0.6f), 0.025f, Palette.Ink);
        return c.ToSprite("Cutter");
    });

    public static Sprite Scraper(Color colour) => Shared($"Scraper {colour}", () =>
    {
        var c = new IconCanvas();
        c.Capsule(V(0.2f, 0.2f), V(0.72f, 0.72f), 0.05f, colour);
        // Both end knobs are the tool's colour mixed 40% towards white, and are drawn after the
        // shaft to cover its rounded ends.
        c.Circle(V(0.78f, 0.78f), 0.1f, Color.Lerp(colour, White, 0.4f));
        c.Circle(V(0.18f, 0.18f), 0.07f, Color.Lerp(colour, White, 0.4f));
        return c.ToSprite("Scraper");
    });

    public static Sprite Tips(Color colour) => Shared($"Tips {colour}", () =>
    {
        var c = new IconCanvas();
        for (int i = 0; i < 3; i++)
        {
            // Centres at 0.26, 0.5 and 0.74. Each tip is 0.18 wide, which leaves 0.06 between
            // neighbours.
            float x = 0.26f + i * 0.24f;
            c.RoundRect(V(x - 0.09f, 0.2f), V(x + 0.09f, 0.62f), 0.05f, colour);
            c.Circle(V(x, 0.62f), 0.09f, colour);
            c.Capsule(V(x - 0.04f, 0.3f), V(x - 0.04f, 0.6f), 0.015f, Shine);
        }
        return c.ToSprite("Tips");
    });

    public static Sprite Trophy() => Shared(nameof(Trophy), () =>
    {
        var c = new IconCanvas();
        var gold = Color.Hex("#FFC94D");
        // The handles go first so that the cup, which starts at x = 0.26, covers their inner sides
        // and leaves only the outer loops showing.
        c.Ring(V(0.22f, 0.66f), 0.1f, 0.05f, gold);
        c.Ring(V(0.78f, 0.66f), 0.1f, 0.05f, gold);
        c.RoundRect(V(0.26f, 0.44f), V(0.74f, 0.86f), 0.12f, gold);
        // Runs 0.02 into both the cup and the foot, so the three parts join without a gap.
        c.RoundRect(V(0.44f, 0.24f), V(0.56f, 0.46f), 0.02f, Color.Hex("#E09A1F"));
        c.RoundRect(V(0.3f, 0.1f), V(0.7f, 0.26f), 0.05f, Palette.Coral);
        c.Star(V(0.5f, 0.65f), 0.12f, Color.Hex("#FFF3C4"));
        return c.ToSprite("Trophy");
    });

    /// <summary>The shop's selection mark: a ring with a tick, over the item's corner.</summary>
    public static Sprite Chosen() => Shared(nameof(Chosen), () =>
    {
        var c = new IconCanvas();
        c.Circle(V(0.5f, 0.5f), 0.42f, Palette.Mint);
        c.Capsule(V(0.3f, 0.52f), V(0.44f, 0.36f), 0.06f, White);
        // Starts where the short stroke ends, at (0.44, 0.36), with the same thickness, so the two
        // capsules meet in one rounded corner.
        c.Capsule(V(0.44f, 0.36f), V(0.72f, 0.66f), 0.06f, White);
        return c.ToSprite("Chosen");
    });
}
