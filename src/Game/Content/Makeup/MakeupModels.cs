using System.Numerics;
using Game.activities.makeup;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Makeup;

/// <summary>
/// The makeup bench's things, turned and rounded in the house style: the bowl with its mixture, the blender
/// and its jug of juice, and the small props (fruit, butter pot, jars, spoon). Each origin is where the
/// thing stands on the bench.
/// </summary>
public static class MakeupModels
{
    public const float BowlRim = 0.45f;
    public const float JugBottom = 0.62f, JugHeight = 1.35f;

    private static readonly Color Ceramic = Color.Hex("#FFFDF8");
    private static readonly Color Glass = Color.Hex("#E8F4FF").WithAlpha(0.28f);

    /// <summary>
    /// A bowl whose first child is its mixture: a skinned disc whose blend shape 0 fills it from a film on the
    /// bottom (0) to just under the rim (100), drawn with the bench's mixture.
    /// </summary>
    public static GameObject Bowl(Transform parent, string name, Vector3 at, float fill)
    {
        var bowl = new GameObject(name, parent);
        bowl.Transform.Position = at;
        var mixture = new GameObject("Fill", bowl.Transform);
        mixture.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        var skin = mixture.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = SharedMeshes.Get($"bowl fill", FillMesh);
        skin.SharedMaterial = Props.Lit(Palette.Butter);
        skin.SetBlendShapeWeight(0, fill);
        mixture.AddComponent<BowlSurface>().kind = BowlSurfaceKind.Mixture;
        (float, float)[] profile = [(0f, 0f), (0.38f, 0f), (0.56f, 0.09f), (0.68f, 0.26f), (0.72f, BowlRim), (0.66f, BowlRim + 0.01f), (0.62f, 0.28f), (0.5f, 0.14f), (0.3f, 0.09f), (0f, 0.09f)];
        Props.Mesh("Ceramic", bowl.Transform, SharedMeshes.Get($"bowl", () => LatheMesh.Build("Bowl", profile, 40)), Props.Lit(Ceramic, 0.7f, "Bowl"), Vector3.Zero);
        Props.Mesh("Band", bowl.Transform, SharedMeshes.Get($"bowl band", () => LatheMesh.Build("BowlBand", [(0.69f, 0.3f), (0.715f, 0.38f)], 40)),
            Props.Lit(Palette.Blush, 0.5f, "BowlBand"), Vector3.Zero);
        return bowl;
    }

    private static Mesh FillMesh()
    {
        (float, float)[] rings = [(0.36f, 0f), (0.27f, 0f), (0.18f, 0f), (0.09f, 0f), (0f, 0f)];
        var mesh = LatheMesh.Build("BowlFill", rings, 40);
        var rest = mesh.Vertices;
        var deltas = new Vector3[rest.Length];
        // Filled, the surface stands just under the rim, where the bowl is widest.
        for (int k = 0; k < rest.Length; k++) deltas[k] = new Vector3(rest[k].X * 0.72f, 0.3f, rest[k].Z * 0.72f);
        mesh.AddBlendShapeFrame("Filled", deltas);
        return mesh;
    }

    /// <summary>What the blender is made of, for the step that drives it.</summary>
    public sealed record BlenderParts(GameObject Root, GameObject Jug, GameObject Lid, GameObject Button, GameObject Juice, GameObject JuicePause,
        GameObject JuiceComplete, GameObject Water, Transform Mouth);

    public static BlenderParts Blender(Transform parent, Vector3 at)
    {
        var root = new GameObject("Blender", parent);
        root.Transform.Position = at;
        var body = Props.Lit(Palette.Lavender, 0.45f, "BlenderBody");
        Props.Mesh("Base", root.Transform, SharedMeshes.RoundedBox(1.2f, 0.6f, 1.1f, 0.22f, 8), body, new Vector3(0f, 0.3f, 0f));
        var button = Props.Mesh("Button", root.Transform, SharedMeshes.Cylinder(0.17f, 0.1f, 24), Props.Lit(Palette.Coral, 0.5f, "BlenderButton"),
            new Vector3(0f, 0.3f, -0.58f), new Vector3(-90f, 0f, 0f));
        var press = button.AddComponent<BoxCollider>();
        // Bigger than the knob, so a finger finds it from the camera's height.
        press.Size = new Vector3(3f, 0.6f, 3f);
        press.Enabled = false;
        button.AddComponent<JucierButton>();

        var jug = new GameObject("Jug", root.Transform);
        jug.Transform.LocalPosition = new Vector3(0f, JugBottom, 0f);
        (float, float)[] wall = [(0f, 0f), (0.42f, 0f), (0.52f, JugHeight), (0.49f, JugHeight), (0.39f, 0.04f), (0f, 0.04f)];
        var glass = new Material(ShaderKind.Transparent, "JugGlass") { Color = Glass };
        Props.Mesh("Glass", jug.Transform, SharedMeshes.Get($"jug", () => LatheMesh.Build("Jug", wall, 36)), glass, Vector3.Zero);
        Props.Mesh("Handle", jug.Transform, SharedMeshes.RoundedBox(0.14f, 0.9f, 0.3f, 0.06f, 6), Props.Lit(Palette.Lavender, 0.5f), new Vector3(0.62f, 0.7f, 0f));
        // A floor inside, for the pieces that fall in.
        var floor = new GameObject("Floor", jug.Transform);
        floor.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.04f, 0.8f);

        var juice = Liquid(jug.Transform, "Juice", $"jug juice", shape: LowAndLumpy, weight: 100f);
        var paused = Liquid(jug.Transform, "JuicePause", $"jug juice", shape: LowAndLumpy, weight: 100f);
        var complete = Liquid(jug.Transform, "JuiceComplete", $"jug juice empties", shape: Emptied, weight: 0f);
        juice.SetActive(false);
        paused.SetActive(false);
        complete.SetActive(false);
        var water = Props.Mesh("WaterMesh", jug.Transform, SharedMeshes.Get($"jug water", () => LatheMesh.Build("JugWater", [(0.4f, 0.05f), (0.45f, 0.55f), (0f, 0.55f)], 32)),
            new Material(ShaderKind.Transparent, "JugWater") { Color = Palette.Sky.WithAlpha(0.45f) }, Vector3.Zero);

        var lid = new GameObject("JugCap", parent);
        lid.Transform.Position = jug.Transform.Position + new Vector3(0f, JugHeight + 0.04f, 0f);
        Props.Mesh("Cap", lid.Transform, SharedMeshes.Cylinder(0.54f, 0.08f, 36), Props.Lit(Palette.Lavender, 0.5f, "JugCap"), Vector3.Zero);
        Props.Mesh("Knob", lid.Transform, SharedMeshes.Sphere(0.1f, 14, 8), Props.Lit(Palette.Coral, 0.5f), new Vector3(0f, 0.08f, 0f));
        var mouth = new GameObject("Mouth", jug.Transform);
        mouth.Transform.LocalPosition = new Vector3(-0.5f, JugHeight, 0f);
        return new BlenderParts(root, jug, lid, button, juice, paused, complete, water, mouth.Transform);
    }

    /// <summary>A column of juice in the jug, drawn with the bench's water material, with its own blend shape 0.</summary>
    private static GameObject Liquid(Transform jug, string name, FormattableString key, Func<Vector3, Vector3> shape, float weight)
    {
        var go = new GameObject(name, jug);
        var skin = go.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = SharedMeshes.Get(key, () =>
        {
            var mesh = LatheMesh.Build(name, [(0f, 0.04f), (0.38f, 0.04f), (0.47f, 1.05f), (0.3f, 1.05f), (0f, 1.05f)], 32);
            var rest = mesh.Vertices;
            mesh.AddBlendShapeFrame("Shape", [.. rest.Select(shape)]);
            return mesh;
        });
        skin.SharedMaterial = Props.Lit(Palette.Blush);
        skin.SetBlendShapeWeight(0, weight);
        go.AddComponent<BowlSurface>().kind = BowlSurfaceKind.Water;
        return go;
    }

    /// <summary>Unblended: the level half as high, its top heaped and dented where the pieces still are.</summary>
    private static Vector3 LowAndLumpy(Vector3 p) =>
        p.Y < 0.5f ? Vector3.Zero : new Vector3(0f, -0.5f + 0.08f * MathF.Sin(p.X * 14f) * MathF.Cos(p.Z * 11f), 0f);

    /// <summary>Poured out: the surface sinks to a film on the bottom.</summary>
    private static Vector3 Emptied(Vector3 p) => p.Y < 0.5f ? Vector3.Zero : new Vector3(-p.X * 0.15f, -1f, -p.Z * 0.15f);

    /// <summary>A handful of fruit pieces in a loose heap, each a body held still until let go.</summary>
    public static GameObject Fruit(Transform parent, string name, Color flesh, Color leaf, Vector3 at)
    {
        var fruit = new GameObject(name, parent);
        fruit.Transform.Position = at;
        var skin = Props.Lit(flesh, 0.6f, name);
        var top = Props.Lit(leaf, 0.3f, name + " Leaf");
        (float X, float Y, float Z)[] heap = [(-0.16f, 0f, 0f), (0.16f, 0f, 0.05f), (0f, 0.05f, -0.15f), (0f, 0.22f, 0f)];
        var pieces = new List<GameObject?>();
        foreach (var (x, y, z) in heap)
        {
            var piece = Props.Mesh("Piece", fruit.Transform, SharedMeshes.Sphere(0.15f, 16, 10), skin, new Vector3(x, y, z));
            Props.Mesh("Leaf", piece.Transform, SharedMeshes.Cone(0.08f, 0.06f, 10), top, new Vector3(0f, 0.14f, 0f), new Vector3(180f, 0f, 0f));
            piece.AddComponent<SphereCollider>().Radius = 0.15f;
            var body = piece.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
            pieces.Add(piece);
        }
        fruit.AddComponent<RigidMaker>().Objs = [.. pieces];
        return fruit;
    }
}
