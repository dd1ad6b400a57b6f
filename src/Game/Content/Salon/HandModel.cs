using System.Numerics;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Salon;

/// <summary>
/// The client's right hand lying palm down on the cushion, fingers away from the player: a soft palm, four
/// fingers of three rounded joints each and the thumb, every finger with its own nail in its fold. The
/// middle finger lies straight under the station's nail, its tip flat under it, so the worked nail reads
/// as one of five rather than a shape floating on a stump.
/// </summary>
public static class HandModel
{
    /// <summary>Skin shades: the folds round the nails a little deeper than the hand, and the nails of the other fingers.</summary>
    public static readonly Color Fold = Color.Lerp(DollModel.Skin, Color.Hex("#E79A9A"), 0.15f);
    public static readonly Color NaturalNail = Color.Hex("#F3AFC0");

    /// <summary>Half-width, half-height of the middle finger's last joint: wide and flat on top, as the nail needs.</summary>
    private const float Half = 0.5f, HalfHeight = 0.36f;

    /// <summary>How high a finger's top stands over its root, at scale 1.</summary>
    public const float TopHeight = HalfHeight;

    /// <summary>A finger: where its root lies across the hand, its turn, its length from the knuckle and its thickness.</summary>
    private readonly record struct FingerLayout(string Name, float X, float Y, float Yaw, float Length, float Scale);

    // The middle finger's tip ends just short of the nail's free edge; the others fall back along a hand's curve.
    private static readonly FingerLayout[] Fingers =
    [
        new("FingerLeft", -1.0f, -0.03f, -5f, 2.95f, 0.93f),
        new("Finger", 0f, 0f, 0f, 3.2f, 1f),
        new("FingerRight", 1.0f, -0.04f, 5f, 3.0f, 0.94f),
        new("FingerSmall", 1.93f, -0.09f, 11f, 2.45f, 0.8f),
    ];

    /// <summary>Where the knuckles lie along the hand (z), the middle finger's reaching the nail's base.</summary>
    private const float KnuckleZ = 1.1f;

    public static GameObject Build(Transform parent, Vector3 nailBase)
    {
        var skin = Props.Lit(DollModel.Skin, 0.3f, "HandSkin");
        var fold = Props.Lit(Fold, 0.35f, "NailFold");
        var nail = Props.Lit(NaturalNail, 0.95f, "NaturalNail");
        var hand = new GameObject("Hand", parent).Transform;
        // The middle finger's top is the nail's bed.
        hand.Position = new Vector3(nailBase.X, nailBase.Y - 0.01f - HalfHeight, 0f);

        // Only the back of the hand behind the knuckles: the wrist would stand in the title's view of the doll.
        Props.Mesh("Palm", hand, SalonMeshes.Blob("palm", new Vector3(1.95f, 0.4f, 0.65f), 3f), skin, new Vector3(0.42f, -0.04f, 0.95f));
        foreach (var layout in Fingers) Finger(hand, layout, skin, fold, nail);
        Thumb(hand, skin, fold, nail);
        return hand.GameObject;
    }

    /// <summary>
    /// A finger from its knuckle out: its joints, and its own nail unless it is the worked one.
    /// </summary>
    private static void Finger(Transform hand, FingerLayout f, Material skin, Material fold, Material nail)
    {
        var root = new GameObject(f.Name, hand).Transform;
        root.LocalPosition = new Vector3(f.X, f.Y, KnuckleZ);
        root.LocalEulerAngles = new Vector3(0f, f.Yaw, 0f);
        float s = f.Scale;
        float tipEnd = Joints(root, f.Length, s, skin);

        // The worked finger's nail is the station's; the others wear a natural one of the same form.
        if (f.Name == "Finger") return;
        var bed = new GameObject("Nail", root).Transform;
        bed.LocalPosition = new Vector3(0f, HalfHeight * s - 0.005f, tipEnd - SalonMeshes.NailLength * s * 0.92f);
        bed.LocalScale = new Vector3(s, s, s);
        Props.Mesh("Plate", bed, SalonMeshes.Nail(), nail, Vector3.Zero);
        Props.Mesh("Fold", bed, SalonMeshes.NailFold(), fold, Vector3.Zero);
    }

    /// <summary>
    /// The three joints of a finger laid from <paramref name="root"/> along +Z, its top at the root's height
    /// plus <see cref="TopHeight"/> times <paramref name="scale"/>: each a flattened rounded block overlapping the
    /// next, so the joints show as soft creases. Returns where the
    /// fingertip ends along the finger.
    /// </summary>
    public static float Joints(Transform root, float length, float scale, Material skin)
    {
        float s = scale;
        // Joint lengths of a finger, root to tip, as shares of its length.
        float l1 = length * 0.42f, l2 = length * 0.3f, l3 = length * 0.34f;
        float z1 = l1 * 0.5f, z2 = l1 + l2 * 0.5f - 0.08f, z3 = l1 + l2 + l3 * 0.5f - 0.16f;
        Props.Mesh("Joint1", root, SalonMeshes.Blob("finger root", new Vector3(Half * 1.04f, HalfHeight * 1.06f, l1 * 0.5f + 0.06f), 2.8f),
            skin, new Vector3(0f, -0.01f, z1)).Transform.LocalScale = new Vector3(s, s, 1f);
        Props.Mesh("Joint2", root, SalonMeshes.Blob("finger middle", new Vector3(Half * 0.98f, HalfHeight, l2 * 0.5f + 0.08f), 3f),
            skin, new Vector3(0f, 0f, z2)).Transform.LocalScale = new Vector3(s, s, 1f);
        Props.Mesh("Joint3", root, SalonMeshes.Blob("finger tip", new Vector3(Half, HalfHeight, l3 * 0.5f + 0.04f), 3.6f),
            skin, new Vector3(0f, 0f, z3)).Transform.LocalScale = new Vector3(s, s, 1f);
        return z3 + l3 * 0.5f + 0.04f;
    }

    /// <summary>The thumb, off to the left and turned out, lying lower along the cushion.</summary>
    private static void Thumb(Transform hand, Material skin, Material fold, Material nail)
    {
        var root = new GameObject("Thumb", hand).Transform;
        root.LocalPosition = new Vector3(-1.45f, -0.12f, 0.55f);
        root.LocalEulerAngles = new Vector3(0f, -38f, -18f);
        Props.Mesh("Joint1", root, SalonMeshes.Blob("thumb root", new Vector3(0.55f, 0.4f, 0.75f), 2.6f), skin, new Vector3(0f, 0f, 0.55f));
        Props.Mesh("Joint2", root, SalonMeshes.Blob("thumb tip", new Vector3(0.5f, 0.37f, 0.6f), 3.2f), skin, new Vector3(0f, 0.02f, 1.55f));
        var bed = new GameObject("Nail", root).Transform;
        bed.LocalPosition = new Vector3(0f, 0.38f, 1.35f);
        bed.LocalScale = new Vector3(1.05f, 1.05f, 0.8f);
        Props.Mesh("Plate", bed, SalonMeshes.Nail(), nail, Vector3.Zero);
        Props.Mesh("Fold", bed, SalonMeshes.NailFold(), fold, Vector3.Zero);
    }
}
