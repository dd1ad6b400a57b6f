/*
 * Builds the charms in two forms: small models for the tray and flat pictures for the nail. Tray
 * makes, for each name in accesoryconrtoller.AccessoryNames, a template to copy and a pedestal
 * whose FingerSpawner holds that template. The index k ties everything together, so the names,
 * Colours and the cases of Model and Picture must keep the same order. The tray is returned
 * switched off, and the caller has to activate it.
 */
using System.Numerics;
using Game.Content.Screens;
using Game.Content.Workbench;
using Game.salon;
using Platform.Core;
using Platform.Gestures;
using Platform.Particles;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Salon;

/// <summary>
/// The seven charms of the charms step: a model of each (the tray shows one and drags out a copy), and the
/// picture each leaves on the nail once it has landed.
/// </summary>
public static class SalonAccessories
{
    /// <summary>
    /// The unit for Model, whose radii and offsets are multiples of it, and for the trigger in
    /// Tray. The pedestal spacing there is a fixed 0.2, so a larger charm also needs wider spacing.
    /// </summary>
    public const float Size = 0.16f;

    /// <summary>How far from the camera a dragged copy rides: the depth of the nail's face, so it meets the nail.</summary>
    public const float DragDistance = 4.36f;

    /// <summary>
    /// Indexed by charm number in both Model and Picture, so it needs an entry for each name; a
    /// missing one throws when the tray is built.
    /// </summary>
    public static readonly Color[] Colours =
    [
        Color.Hex("#FF4F7B"), Color.Hex("#9FE7FF"), Color.Hex("#FFD34D"), Color.Hex("#E8F4FF"),
        Color.Hex("#FF8FB8"), Color.Hex("#C9CFD8"), Color.Hex("#7FE0C8"),
    ];

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The tray along the near edge of the towel: a pedestal per charm, each a spawner of its charm's copies.</summary>
    public static GameObject Tray(Transform parent, Vector3 at, Transform slot, ParticleSystem sparkle)
    {
        var tray = new GameObject("AccessoryTray", parent);
        tray.Transform.Position = at;
        Props.Mesh("Board", tray.Transform, SharedMeshes.RoundedBox(1.5f, 0.05f, 0.3f, 0.025f, 4), Props.Lit(Palette.Lavender, 0.5f, "TrayBoard"), Vector3.Zero);
        // One record handed to every spawner, so the pedestals work from common state rather than
        // each keeping its own.
        var record = new SpawnRecord();
        var names = accesoryconrtoller.AccessoryNames;
        for (int k = 0; k < names.Length; k++)
        {
            // The listed names must end in "(Clone)". The slice drops the last seven characters
            // without looking at them, so a name lacking the suffix would lose real letters.
            var template = GameObject.CreateTemplate(names[k][..^"(Clone)".Length]);
            Model(template.Transform, k);
            var trigger = template.AddComponent<SphereCollider>();
            // A little more than half the charm's size: 0.16 * 0.7 = 0.112.
            trigger.Radius = Size * 0.7f;
            trigger.IsTrigger = true;
            // Kinematic, so forces and gravity do not move the charm and its position is left to
            // the code that drags it.
            template.AddComponent<Rigidbody>().IsKinematic = true;
            var collider = template.AddComponent<accessorycollider>();
            collider.accessory = slot;
            collider.shiningparticles = sparkle;

            var pedestal = new GameObject("Pedestal" + k, tray.Transform);
            // Centres the row on the tray whatever the number of names. With seven, k = 0 gives (0
            // - 3) * 0.2 = -0.6, k = 3 gives 0 and k = 6 gives 0.6, within the board's half-width
            // of 0.75.
            pedestal.Transform.LocalPosition = new Vector3((k - (names.Length - 1) * 0.5f) * 0.2f, 0.04f, 0f);
            Props.Mesh("Stand", pedestal.Transform, SharedMeshes.Cylinder(0.085f, 0.03f, 20), Props.Lit(Color.White, 0.6f, "Stand"), Vector3.Zero);
            var shown = new GameObject("Charm", pedestal.Transform);
            shown.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
            // A second model, separate from the template, so the pedestal keeps its charm on show
            // when a copy is dragged out.
            Model(shown.Transform, k);
            // The box that takes the finger. At 0.19 wide on a 0.2 spacing it leaves a gap of
            // 0.01, so neighbouring pedestals never overlap.
            pedestal.AddComponent<BoxCollider>().Size = new Vector3(0.19f, 0.2f, 0.28f);
            var spawner = pedestal.AddComponent<FingerSpawner>();
            spawner.Template = template;
            spawner.Record = record;
            spawner.Distance = DragDistance;
        }
        tray.SetActive(false);
        return tray;
    }

    /// <summary>Charm k as a small model, lying on the nail's face.</summary>
    private static void Model(Transform t, int k)
    {
        // Charms are built flat in the XZ plane with +Y facing away from the nail. The colour
        // lookup comes before the switch, so an index past the end of Colours throws here and does
        // not reach the default case.
        var shiny = Props.Lit(Colours[k], 1f, "Charm" + k);
        var gold = Props.Lit(Color.Hex("#FFD34D"), 1f, "CharmGold");
        float s = Size;
        switch (k)
        {
            case 0:
                Props.Mesh("LobeL", t, SharedMeshes.Sphere(s * 0.3f, 14, 10), shiny, new Vector3(-s * 0.2f, s * 0.2f, s * 0.12f));
                Props.Mesh("LobeR", t, SharedMeshes.Sphere(s * 0.3f, 14, 10), shiny, new Vector3(s * 0.2f, s * 0.2f, s * 0.12f));
                // Turned by -90 degrees about X so the cone points along -Z, away from the two
                // lobes, and closes the heart.
                Props.Mesh("Point", t, SharedMeshes.Cone(s * 0.42f, s * 0.55f, 14), shiny, new Vector3(0f, s * 0.2f, -s * 0.2f), new Vector3(-90f, 0f, 0f));
                // Links at 0.45, 0.61, 0.77 and 0.93 of the size: the step of 0.16 equals a link's
                // diameter, so each just touches the next.
                for (int i = 0; i < 4; i++) Props.Mesh("Link", t, SharedMeshes.Sphere(s * 0.08f, 8, 6), gold, new Vector3(0f, s * 0.15f, s * (0.45f + i * 0.16f)));
                break;
            case 1:
                Props.Mesh("Shaft", t, SharedMeshes.Cylinder(s * 0.06f, s * 1.1f, 10), gold, new Vector3(0f, s * 0.15f, 0f), new Vector3(90f, 0f, 0f));
                Props.Mesh("Head", t, SharedMeshes.Cone(s * 0.3f, s * 0.4f, 4), shiny, new Vector3(0f, s * 0.15f, s * 0.7f), new Vector3(90f, 0f, 0f));
                break;
            case 2:
                Props.Mesh("Stick", t, SharedMeshes.Cylinder(s * 0.05f, s * 1.1f, 10), gold, new Vector3(0f, s * 0.12f, -s * 0.2f), new Vector3(90f, 0f, 0f));
                Props.Mesh("Star", t, SharedMeshes.Cone(s * 0.34f, s * 0.25f, 5), shiny, new Vector3(0f, s * 0.2f, s * 0.45f));
                break;
            case 3:
                Props.Mesh("Crown", t, SharedMeshes.Cone(s * 0.5f, s * 0.3f, 8), shiny, new Vector3(0f, s * 0.3f, 0f));
                // The same cone turned upside down, so the two wide ends face each other and form
                // a cut stone.
                Props.Mesh("Pavilion", t, SharedMeshes.Cone(s * 0.5f, s * 0.3f, 8), shiny, new Vector3(0f, s * 0.05f, 0f), new Vector3(180f, 0f, 0f));
                break;
            case 4:
                for (int i = 0; i < 5; i++)
                {
                    // Five petals 72 degrees apart. Neighbouring centres are about 0.33 of the
                    // size apart and each petal is 0.48 across, so they merge into one flower.
                    float a = i / 5f * MathF.Tau;
                    Props.Mesh("Petal", t, SharedMeshes.Sphere(s * 0.24f, 12, 8), shiny, new Vector3(MathF.Cos(a) * s * 0.28f, s * 0.12f, MathF.Sin(a) * s * 0.28f));
                }
                Props.Mesh("Heart", t, SharedMeshes.Sphere(s * 0.16f, 12, 8), gold, new Vector3(0f, s * 0.2f, 0f));
                break;
            case 5:
                for (int i = 0; i < 12; i++)
                {
                    // Twelve beads 30 degrees apart. The bead at i = 3 stands at 90 degrees, which
                    // is where the stone is set.
                    float a = i / 12f * MathF.Tau;
                    Props.Mesh("Band", t, SharedMeshes.Sphere(s * 0.08f, 8, 6), shiny, new Vector3(MathF.Cos(a) * s * 0.4f, s * 0.1f, MathF.Sin(a) * s * 0.4f));
                }
                Props.Mesh("Stone", t, SharedMeshes.Cone(s * 0.22f, s * 0.25f, 8), Props.Lit(Color.Hex("#9FE7FF"), 1f, "RingStone"), new Vector3(0f, s * 0.2f, s * 0.4f));
                break;
            // The last charm, k = 6. The sine gives the gems uneven depths, about 0, 0.91 and
            // -0.76 of the full swing, so they do not lie in a straight row.
            default:
                for (int i = 0; i < 3; i++)
                    Props.Mesh("Gem", t, SharedMeshes.Sphere(s * 0.18f, 12, 8), shiny, new Vector3((i - 1) * s * 0.35f, s * 0.12f, MathF.Sin(i * 2f) * s * 0.2f));
                break;
        }
    }

    /// <summary>The picture charm k leaves on the nail: the charm drawn at the nail's middle, clear elsewhere.</summary>
    public static Texture2D Picture(int k) => (Texture2D)SharedContent.Get($"salon charm picture {k}", () =>
    {
        var c = new IconCanvas(128);
        var colour = Colours[k];
        var gold = Color.Hex("#FFD34D");
        var at = V(0.5f, 0.5f);
        // Follows the cases of Model, with the canvas's y standing for the model's z: the arrow's
        // head and the heart's chain run upwards here. Change a charm in both places, or the
        // landed picture will not match the one dragged.
        switch (k)
        {
            // The topmost link is centred at 0.5 + 0.17 + 3 * 0.07 = 0.88, so with its radius it
            // still fits on the canvas.
            case 0: SalonTextures.Heart(c, at, 0.13f, colour); for (int i = 0; i < 4; i++) c.Circle(at + V(0f, 0.17f + i * 0.07f), 0.025f, gold); break;
            case 1: c.Capsule(at - V(0f, 0.25f), at + V(0f, 0.15f), 0.025f, gold); c.Polygon([at + V(-0.1f, 0.12f), at + V(0f, 0.32f), at + V(0.1f, 0.12f)], colour); break;
            case 2: c.Capsule(at - V(0f, 0.25f), at + V(0f, 0.1f), 0.02f, gold); c.Star(at + V(0f, 0.16f), 0.12f, colour); break;
            case 3: c.Polygon([at + V(-0.16f, 0.04f), at + V(0f, 0.18f), at + V(0.16f, 0.04f), at + V(0f, -0.16f)], colour); break;
            case 4:
                for (int i = 0; i < 5; i++)
                {
                    float a = i / 5f * MathF.Tau;
                    c.Circle(at + V(MathF.Cos(a), MathF.Sin(a)) * 0.09f, 0.07f, colour);
                }
                // Drawn after the petals, which reach to within 0.02 of the centre, so that the
                // gold lies on top of them.
                c.Circle(at, 0.05f, gold);
                break;
            case 5: c.Ring(at, 0.12f, 0.035f, colour); c.Circle(at + V(0f, 0.12f), 0.05f, Color.Hex("#9FE7FF")); break;
            default: for (int i = 0; i < 3; i++) c.Circle(at + V((i - 1) * 0.13f, MathF.Sin(i * 2f) * 0.06f), 0.055f, colour); break;
        }
        return c.ToSprite("CharmPicture" + k);
    }).Texture;

    /// <summary>A charm's icon for the activity button.</summary>
    public static Sprite Icon() => SharedContent.Get("salon charm icon", () =>
    {
        var c = new IconCanvas();
        c.Polygon([V(0.2f, 0.55f), V(0.5f, 0.85f), V(0.8f, 0.55f), V(0.5f, 0.12f)], Color.Hex("#9FE7FF"));
        // Repaints the lower part in a darker blue over the full outline, which leaves the upper
        // triangle as the lit facet.
        c.Polygon([V(0.2f, 0.55f), V(0.8f, 0.55f), V(0.5f, 0.12f)], Color.Hex("#6FC3DF"));
        c.Capsule(V(0.38f, 0.62f), V(0.46f, 0.74f), 0.03f, new Color(1f, 1f, 1f, 0.7f));
        return c.ToSprite("CharmIcon");
    });
}
