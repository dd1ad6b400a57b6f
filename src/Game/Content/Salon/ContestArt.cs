/*
 * Draws and models the contest's stencils and accessories, with k picking the design throughout.
 * ContestScene hands the stencil textures, accessory models and accessory pictures to the
 * controller in k order, and ContestScreen puts the icons on buttons in that same order, so one
 * index means the same design everywhere. Drawings go through SharedContent under string keys,
 * while accessory models are built anew on each call. The stencil icon is sampled from the stencil
 * itself, and both accessory drawings come from one canvas method, so a changed design shows up in
 * its icon too.
 */
using System.Numerics;
using Game.Content.Screens;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Salon;

/// <summary>The contest's pieces: the stencils it prints (white, tinted by the stencil colour), the accessories and their pictures on a nail.</summary>
public static class ContestArt
{
    /// <summary>
    /// Must match the cases in Stencil: a k of 4 or more falls to the default there and prints
    /// another French tip.
    /// </summary>
    public const int StencilCount = 4;
    /// <summary>
    /// The length sets how many accessories are built. AccessoryColours and both accessory switches
    /// follow this order, so a fifth name without a fifth colour would throw an index error.
    /// </summary>
    public static readonly string[] AccessoryNames = ["Gem", "Heart", "Pearl", "Bow"];

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The prefix separates these keys from other users of SharedContent. The cast throws if a
    /// drawn sprite's texture is not a Texture2D.
    /// </summary>
    private static Texture2D Shared(string key, Func<Sprite> draw) => (Texture2D)SharedContent.Get("contest " + key, draw).Texture;

    /// <summary>Stencil k: hearts, stars, polka dots or a French tip, in white on clear.</summary>
    public static Texture2D Stencil(int k) => Shared($"stencil {k}", () =>
    {
        // The size of 128 equals the width and height ContestScene gives each nail's paintable
        // surface.
        var c = new IconCanvas(128);
        var white = Color.White;
        switch (k)
        {
            case 0:
                // Hearts zigzag up the nail: i = 3 lands at x 0.75, y 0.66.
                for (int i = 0; i < 5; i++) SalonTextures.Heart(c, V(0.25f + (i % 2) * 0.5f, 0.15f + i * 0.17f), 0.09f, white);
                break;
            case 1:
                for (int i = 0; i < 6; i++) c.Star(V(i % 2 == 0 ? 0.3f : 0.7f, 0.12f + i * 0.15f), 0.1f, white);
                break;
            case 2:
                // Odd rows shift by half a cell. Even rows have centres at 0.167, 0.5 and 0.833,
                // odd rows at 0.333, 0.667 and 1, so the last dot there is cut by the edge.
                for (int y = 0; y < 6; y++)
                    for (int x = 0; x < 3; x++) c.Circle(V((x + 0.5f + (y % 2) * 0.5f) / 3f, (y + 0.5f) / 6f), 0.06f, white);
                break;
            default:
                c.RoundRect(V(0f, 0.72f), V(1f, 1f), 0f, white);
                c.Capsule(V(0f, 0.72f), V(1f, 0.72f), 0.02f, white);
                break;
        }
        return c.ToSprite("Stencil" + k);
    });

    /// <summary>A stencil's button picture: the print on a nail of a soft colour.</summary>
    public static Sprite StencilIcon(int k) => SharedContent.Get($"contest stencil icon {k}", () =>
    {
        var c = new IconCanvas();
        var nail = Color.Hex("#FF9DB0");
        c.RoundRect(V(0.28f, 0.1f), V(0.72f, 0.62f), 0.1f, nail);
        // The radius of 0.22 is half the body's 0.44 width, so the round end meets the sides
        // without a step.
        c.Circle(V(0.5f, 0.62f), 0.22f, nail);
        var stencil = Stencil(k);
        // The print laid over the icon's nail, sampled down.
        for (int y = 0; y < 20; y++)
            for (int x = 0; x < 12; x++)
            {
                // The half offsets read the middle of each of the 12 by 20 cells, so samples stay
                // off the texture's borders.
                var p = stencil.GetPixelBilinear((x + 0.5f) / 12f, (y + 0.5f) / 20f);
                if (p.A > 0.5f) c.Circle(V(0.3f + x * 0.035f, 0.12f + y * 0.036f), 0.014f, Color.White);
            }
        return c.ToSprite("StencilIcon");
    });

    /// <summary>Accessory k as it sits on the nail's middle: a small model over the nail's face.</summary>
    public static GameObject Accessory(Transform parent, int k, Vector3 at)
    {
        var go = new GameObject(AccessoryNames[k], parent);
        go.Transform.LocalPosition = at;
        var shiny = Props.Lit(AccessoryColours[k], 1f, "Accessory" + k);
        switch (k)
        {
            case 0:
                var top = Props.Mesh("Crown", go.Transform, SharedMeshes.Cone(0.14f, 0.08f, 8), shiny, new Vector3(0f, 0.06f, 0f));
                Props.Mesh("Pavilion", go.Transform, SharedMeshes.Cone(0.14f, 0.1f, 8), shiny, new Vector3(0f, 0.01f, 0f), new Vector3(180f, 0f, 0f));
                top.Transform.LocalScale = Vector3.One;
                break;
            case 1:
                Props.Mesh("LobeL", go.Transform, SharedMeshes.Sphere(0.07f, 16, 10), shiny, new Vector3(-0.05f, 0.04f, 0.04f));
                Props.Mesh("LobeR", go.Transform, SharedMeshes.Sphere(0.07f, 16, 10), shiny, new Vector3(0.05f, 0.04f, 0.04f));
                Props.Mesh("Point", go.Transform, SharedMeshes.Cone(0.1f, 0.14f, 16), shiny, new Vector3(0f, 0.04f, -0.05f), new Vector3(-90f, 0f, 0f));
                break;
            case 2:
                Props.Mesh("Pearl", go.Transform, SharedMeshes.Sphere(0.1f, 20, 14), shiny, new Vector3(0f, 0.06f, 0f));
                break;
            default:
                // The scale turns a 0.08 sphere into 0.096 by 0.04 by 0.064, a flat loop; the knot
                // covers where the two meet.
                var l = Props.Mesh("LoopL", go.Transform, SharedMeshes.Sphere(0.08f, 16, 10), shiny, new Vector3(-0.08f, 0.04f, 0f));
                l.Transform.LocalScale = new Vector3(1.2f, 0.5f, 0.8f);
                var r = Props.Mesh("LoopR", go.Transform, SharedMeshes.Sphere(0.08f, 16, 10), shiny, new Vector3(0.08f, 0.04f, 0f));
                r.Transform.LocalScale = new Vector3(1.2f, 0.5f, 0.8f);
                Props.Mesh("Knot", go.Transform, SharedMeshes.Sphere(0.045f, 12, 8), shiny, new Vector3(0f, 0.05f, 0f));
                break;
        }
        // The scene stacks one of each accessory on the same spot of a hand, so each starts hidden
        // until it is chosen.
        go.SetActive(false);
        return go;
    }

    public static readonly Color[] AccessoryColours = [Color.Hex("#9FE7FF"), Color.Hex("#FF4F7B"), Color.Hex("#FFF6EC"), Color.Hex("#B54BFF")];

    /// <summary>Accessory k drawn on the nail, for the finish panel once the model itself is put away.</summary>
    public static Texture2D AccessoryPicture(int k) => Shared($"accessory picture {k}", () => AccessoryIconCanvas(k, 128).ToSprite("AccessoryPicture" + k));

    public static Sprite AccessoryIcon(int k) => SharedContent.Get($"contest accessory icon {k}", () => AccessoryIconCanvas(k, 128).ToSprite("AccessoryIcon" + k));

    /// <summary>
    /// A k outside the colour table throws before the switch, so only the bow, k = 3, reaches the
    /// default.
    /// </summary>
    private static IconCanvas AccessoryIconCanvas(int k, int size)
    {
        var c = new IconCanvas(size);
        var colour = AccessoryColours[k];
        var centre = V(0.5f, 0.45f);
        switch (k)
        {
            case 0: c.Polygon([centre + V(-0.16f, 0.06f), centre + V(0f, 0.16f), centre + V(0.16f, 0.06f), centre + V(0f, -0.16f)], colour); break;
            case 1: SalonTextures.Heart(c, centre, 0.16f, colour); break;
            case 2: c.Circle(centre, 0.14f, colour); c.Circle(centre + V(-0.04f, 0.05f), 0.04f, Color.White); break;
            default:
                c.Circle(centre + V(-0.1f, 0f), 0.09f, colour);
                c.Circle(centre + V(0.1f, 0f), 0.09f, colour);
                // The loops end at x 0.49 and 0.51; the knot, drawn last, bridges that gap.
                c.Circle(centre, 0.05f, Palette.Ink.WithAlpha(0.3f));
                break;
        }
        return c;
    }
}
