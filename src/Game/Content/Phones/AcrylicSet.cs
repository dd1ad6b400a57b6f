using System.Numerics;
using Game.activities.phone;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Gestures;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Phones;

/// <summary>
/// The acrylic kit that sits on the phone's back for the acrylic activity, hidden until then: the pen
/// that dabs the paint, the spreader that replaces it, the paint tub and the blob of paint. The blob
/// is a spread-out puddle pulled together by five blend shapes (0 top, 1 bottom, 2 right, 3 left,
/// 4 height), all at full weight, so rubbing each one down spreads it.
/// </summary>
public static class AcrylicSet
{
    /// <summary>Pen positions in the kit's frame, where the pen's animation runs between.</summary>
    public static readonly Vector3 PenParked = new(1.5f, 0.9f, 0.9f);
    public static readonly Vector3 PenOverBlob = new(0f, -0.2f, 0.42f);

    public const int BlobShapes = 5;

    /// <summary>How far the spreader's origin rides above the surface: its blade hangs that far below it.</summary>
    private const float SpreaderLift = 0.3f;

    /// <summary>The paints the colour panel offers, in its order.</summary>
    public static readonly Color[] Colours = [Palette.Coral, Palette.Sky, Palette.Mint, Palette.Lavender, Palette.Butter, Color.Hex("#FF7FC8")];

    public static GameObject Build(Transform mobile, float backZ)
    {
        var kit = new GameObject("Acrylic", mobile);
        kit.Transform.LocalPosition = new Vector3(0f, 0f, backZ);
        var paint = Props.Lit(Palette.Coral, 0.9f, "AcrylicPaint");

        var pen = new GameObject("AclrylicPen", kit.Transform);
        pen.Transform.LocalPosition = PenParked;
        Props.Mesh("Barrel", pen.Transform, SharedMeshes.Cylinder(0.06f, 0.7f, 20), Props.Lit(Palette.Lavender, 0.6f, "PenBarrel"),
            new Vector3(0f, 0f, 0.38f), new Vector3(90f, 0f, 0f));
        Props.Mesh("Nib", pen.Transform, SharedMeshes.Cone(0.06f, 0.14f, 20), paint, new Vector3(0f, 0f, -0.03f), new Vector3(-90f, 0f, 0f));

        var spreader = new GameObject("AclrylicSpread", kit.Transform);
        spreader.Tag = MidAcrylicController.SpreaderTag;
        spreader.Transform.LocalPosition = PenOverBlob;
        Props.Mesh("Blade", spreader.Transform, SharedMeshes.RoundedBox(0.5f, 0.16f, 0.03f, 0.06f, 6), Props.Lit(Palette.Sky, 0.7f, "Spreader"),
            new Vector3(0f, 0f, -0.3f));
        Props.Mesh("Handle", spreader.Transform, SharedMeshes.Cylinder(0.04f, 0.5f, 16), Props.Lit(Palette.Blush, 0.5f, "SpreaderHandle"),
            new Vector3(0f, 0f, -0.03f), new Vector3(90f, 0f, 0f));
        spreader.AddComponent<SphereCollider>().Radius = 0.2f;
        // A kinematic body, so the blob's trigger volume notices the spreader rubbing inside it.
        var body = spreader.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        // The spreader rides on the phone's back under the finger, its blade on the surface.
        var drag = spreader.AddComponent<DragTranslate>();
        drag.Space = DragSpace.Surface;
        drag.SurfaceOffset = SpreaderLift;
        drag.RequireTouchOnObject = false;
        spreader.SetActive(false);

        var tub = Props.Mesh("AclrylicDabi", kit.Transform, SharedMeshes.Cylinder(0.28f, 0.26f, 28), Props.Lit(Color.White, 0.8f, "AcrylicTub"),
            new Vector3(1.35f, -0.9f, 0.13f), new Vector3(90f, 0f, 0f));
        Props.Mesh("TubPaint", tub.Transform, SharedMeshes.Cylinder(0.24f, 0.02f, 28), paint, new Vector3(0f, 0.13f, 0f));

        var blob = new GameObject("AclrylicObject", kit.Transform);
        blob.Transform.LocalPosition = new Vector3(0f, -0.2f, 0.01f);
        var skin = blob.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = SharedMeshes.Get($"AcrylicBlob", BlobMesh);
        skin.SharedMaterial = paint;
        for (int s = 0; s < BlobShapes; s++) skin.SetBlendShapeWeight(s, 100f);
        var area = new GameObject("SpreadArea", blob.Transform);
        var trigger = area.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.6f, 0.6f, 0.6f);

        var manager = kit.AddComponent<AcrylicManager>();
        manager.AclrylicObject = blob;
        manager.AclrylicDabi = tub;
        manager.AclrylicPen = pen;
        manager.AclrylicSpread = spreader;
        manager.AclrylicMat = paint;
        manager.ObjsToDisable = [spreader, tub];
        manager.acrylicColors = Colours;
        area.AddComponent<MidAcrylicController>().manager = manager;

        kit.SetActive(false);
        return kit;
    }

    /// <summary>A flat puddle (1.1 × 1.6, barely raised) whose shapes draw each side in and heap it up.</summary>
    private static Mesh BlobMesh()
    {
        var mesh = MeshBuilder.Sphere(1f, 28, 16);
        mesh.Name = "AcrylicBlob";
        var unit = mesh.Vertices;
        var flat = new Vector3[unit.Length];
        for (int i = 0; i < unit.Length; i++)
            flat[i] = new Vector3(unit[i].X * 0.55f, unit[i].Y * 0.8f, MathF.Max(unit[i].Z, 0f) * 0.03f);
        mesh.Vertices = flat;
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        // Each shape pulls one half of the puddle in towards the middle; the last one heaps it up.
        AddShape(mesh, flat, "Top", p => p.Y > 0f ? new Vector3(0f, -p.Y * 0.7f, 0f) : Vector3.Zero);
        AddShape(mesh, flat, "Bottom", p => p.Y < 0f ? new Vector3(0f, -p.Y * 0.7f, 0f) : Vector3.Zero);
        AddShape(mesh, flat, "Right", p => p.X < 0f ? new Vector3(-p.X * 0.6f, 0f, 0f) : Vector3.Zero);
        AddShape(mesh, flat, "Left", p => p.X > 0f ? new Vector3(-p.X * 0.6f, 0f, 0f) : Vector3.Zero);
        AddShape(mesh, flat, "Heap", p => new Vector3(0f, 0f, p.Z * 5f));
        return mesh;
    }

    private static void AddShape(Mesh mesh, Vector3[] rest, string name, Func<Vector3, Vector3> offset)
    {
        var deltas = new Vector3[rest.Length];
        for (int i = 0; i < rest.Length; i++) deltas[i] = offset(rest[i]);
        mesh.AddBlendShapeFrame(name, deltas);
    }
}
