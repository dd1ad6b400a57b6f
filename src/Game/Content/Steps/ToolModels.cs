using System.Numerics;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// The hand tools of the phone steps, built from rounded shapes. Each tool's origin is the point it
/// works on (the spray's target, the pin's tip), and its body rides up and towards the camera from
/// there, so the finger and the tool never hide the spot being worked.
/// </summary>
public static class ToolModels
{
    private static readonly Color Chrome = Color.Hex("#D9D4E6");
    private static readonly Color Cap = Color.Hex("#FFFDF8");

    /// <summary>Tools are drawn a little larger than life next to the phone, so they read at a glance on a small screen.</summary>
    private const float ToolScale = 1.35f;

    /// <summary>A tilted object under the tool's origin that holds the visible body.</summary>
    private static Transform Body(GameObject tool, float tilt)
    {
        var body = new GameObject("Model", tool.Transform);
        body.Transform.LocalPosition = StepLayout.ToolLift;
        body.Transform.LocalEulerAngles = new Vector3(-tilt, 0f, -18f);
        body.Transform.LocalScale = new Vector3(ToolScale);
        return body.Transform;
    }

    /// <summary>A spray can in <paramref name="paint"/> (the material the colour choice tints) with a white cap and nozzle.</summary>
    public static GameObject SprayBottle(Transform parent, Material paint)
    {
        var tool = new GameObject("SprayBottle", parent);
        var body = Body(tool, 25f);
        Props.Mesh("Can", body, SharedMeshes.Cylinder(0.2f, 0.75f, 28), paint, new Vector3(0f, 0.45f, 0f));
        Props.Mesh("Shoulder", body, SharedMeshes.Cone(0.2f, 0.16f, 28), Props.Lit(Chrome, 0.8f), new Vector3(0f, 0.9f, 0f));
        Props.Mesh("Cap", body, SharedMeshes.Cylinder(0.08f, 0.12f, 16), Props.Lit(Cap, 0.4f), new Vector3(0f, 1.02f, 0f));
        Props.Mesh("Nozzle", body, SharedMeshes.Box(new Vector3(0.05f, 0.05f, 0.1f)), Props.Lit(Palette.Ink, 0.3f), new Vector3(0f, 1.05f, 0.08f));
        Props.Mesh("Label", body, SharedMeshes.Cylinder(0.205f, 0.3f, 28), Props.Lit(Cap, 0.3f), new Vector3(0f, 0.4f, 0f));
        return tool;
    }

    /// <summary>A hair dryer: a round barrel pointing down at the phone and a handle.</summary>
    public static GameObject Dryer(Transform parent)
    {
        var tool = new GameObject("Dryer", parent);
        var body = Body(tool, 10f);
        var shell = Props.Lit(Palette.Coral, 0.5f, "DryerShell");
        Props.Mesh("Barrel", body, SharedMeshes.Cylinder(0.2f, 0.7f, 28), shell, new Vector3(0f, 0.45f, 0f));
        Props.Mesh("Back", body, SharedMeshes.Sphere(0.24f, 20, 14), shell, new Vector3(0f, 0.82f, 0f));
        Props.Mesh("Nozzle", body, SharedMeshes.Cylinder(0.15f, 0.12f, 24), Props.Lit(Palette.Ink, 0.4f), new Vector3(0f, 0.06f, 0f));
        Props.Mesh("Handle", body, SharedMeshes.RoundedBox(0.14f, 0.55f, 0.16f, 0.06f, 4), shell, new Vector3(0.3f, 0.72f, 0f), new Vector3(0f, 0f, -80f));
        Props.Mesh("Switch", body, SharedMeshes.Box(new Vector3(0.05f, 0.1f, 0.04f)), Props.Lit(Palette.Butter, 0.4f), new Vector3(0.42f, 0.72f, -0.08f), new Vector3(0f, 0f, -80f));
        return tool;
    }

    /// <summary>A feather duster: a wooden handle and a fluffy head of soft spheres.</summary>
    public static GameObject Duster(Transform parent)
    {
        var tool = new GameObject("Duster", parent);
        var body = Body(tool, 35f);
        Props.Mesh("Handle", body, SharedMeshes.Cylinder(0.05f, 0.9f, 16), Props.Lit(Color.Hex("#C48A5A"), 0.3f), new Vector3(0f, 0.85f, 0f));
        var fluff = Props.Lit(Palette.Blush, 0.05f, "DusterFluff");
        ReadOnlySpan<Vector3> puffs = [new(0f, 0.2f, 0f), new(0.14f, 0.26f, 0.05f), new(-0.14f, 0.26f, -0.04f), new(0.05f, 0.34f, -0.13f), new(-0.04f, 0.36f, 0.12f)];
        for (int i = 0; i < puffs.Length; i++) Props.Mesh($"Puff{i}", body, SharedMeshes.Sphere(0.17f, 14, 10), fluff, puffs[i]);
        return tool;
    }

    /// <summary>A squeezy glue bottle in <paramref name="glue"/> with a pointed white tip.</summary>
    public static GameObject GlueBottle(Transform parent, Material glue)
    {
        var tool = new GameObject("GlueBottle", parent);
        var body = Body(tool, 15f);
        Props.Mesh("Bottle", body, SharedMeshes.RoundedBox(0.36f, 0.7f, 0.22f, 0.1f, 6), glue, new Vector3(0f, 0.62f, 0f));
        Props.Mesh("Neck", body, SharedMeshes.Cylinder(0.08f, 0.12f, 16), Props.Lit(Cap, 0.4f), new Vector3(0f, 0.22f, 0f));
        Props.Mesh("Tip", body, SharedMeshes.Cone(0.07f, 0.2f, 16), Props.Lit(Cap, 0.4f), new Vector3(0f, 0.16f, 0f), new Vector3(180f, 0f, 0f));
        Props.Mesh("Label", body, SharedMeshes.RoundedBox(0.38f, 0.26f, 0.24f, 0.06f, 4), Props.Lit(Palette.Coral, 0.4f), new Vector3(0f, 0.66f, 0f));
        Props.Mesh("Base", body, SharedMeshes.Cylinder(0.14f, 0.08f, 20), Props.Lit(Palette.Butter, 0.4f), new Vector3(0f, 1f, 0f));
        return tool;
    }

    /// <summary>A sprinkle shaker: a clear jar of coloured bits under a perforated lid, upside down over the phone.</summary>
    public static GameObject SprinkleShaker(Transform parent)
    {
        var tool = new GameObject("SprinkleShaker", parent);
        var body = Body(tool, 20f);
        Props.Mesh("Jar", body, SharedMeshes.Cylinder(0.22f, 0.55f, 24), Props.Lit(Palette.Sky, 0.9f, "ShakerJar"), new Vector3(0f, 0.55f, 0f));
        Props.Mesh("Lid", body, SharedMeshes.Cylinder(0.24f, 0.1f, 24), Props.Lit(Palette.Mint, 0.5f), new Vector3(0f, 0.22f, 0f));
        ReadOnlySpan<Color> bits = [Palette.Coral, Palette.Butter, Palette.Sky, Palette.Lavender];
        // The jar is opaque, so the sprinkles it holds are shown as bits pressed against its wall.
        for (int i = 0; i < 12; i++)
        {
            float a = i * 1.9f;
            Props.Mesh($"Bit{i}", body, SharedMeshes.Cylinder(0.025f, 0.09f, 8), Props.Lit(bits[i % bits.Length], 0.4f),
                new Vector3(MathF.Cos(a) * 0.215f, 0.36f + i * 0.033f, MathF.Sin(a) * 0.215f), new Vector3(0f, -a * 57.3f, 90f + i * 25f));
        }
        Props.Mesh("Cap", body, SharedMeshes.Cylinder(0.2f, 0.06f, 24), Props.Lit(Palette.Mint, 0.5f), new Vector3(0f, 0.85f, 0f));
        return tool;
    }

    /// <summary>A sewing pin: a steel shaft and a round coloured head; the tip is the origin.</summary>
    public static GameObject Pin(Transform parent)
    {
        var tool = new GameObject("Pin", parent);
        var body = new GameObject("Model", tool.Transform).Transform;
        body.LocalEulerAngles = new Vector3(-35f, 0f, -25f);
        body.LocalScale = new Vector3(ToolScale);
        Props.Mesh("Tip", body, SharedMeshes.Cone(0.02f, 0.08f, 10), Props.Lit(Chrome, 0.9f), new Vector3(0f, 0.04f, 0f), new Vector3(180f, 0f, 0f));
        Props.Mesh("Shaft", body, SharedMeshes.Cylinder(0.02f, 0.9f, 10), Props.Lit(Chrome, 0.9f), new Vector3(0f, 0.53f, 0f));
        Props.Mesh("Head", body, SharedMeshes.Sphere(0.08f, 16, 10), Props.Lit(Palette.Coral, 0.6f), new Vector3(0f, 1f, 0f));
        return tool;
    }

    /// <summary>A key chain: a silver ring, a short chain of links and a charm in <paramref name="colour"/>; made as a template of its own.</summary>
    public static GameObject KeyChain(string name, Color colour, bool heart)
    {
        var chain = GameObject.CreateTemplate(name);
        // Large enough to read as a charm beside the phone in its show pose.
        chain.Transform.LocalScale = new Vector3(1.6f);
        var metal = Props.Lit(Chrome, 0.9f, "ChainMetal");
        Props.Mesh("Ring", chain.Transform, SharedMeshes.Cylinder(0.09f, 0.02f, 20), metal, Vector3.Zero, new Vector3(90f, 0f, 0f));
        for (int i = 0; i < 3; i++)
            Props.Mesh($"Link{i}", chain.Transform, SharedMeshes.Sphere(0.03f, 8, 6), metal, new Vector3(0f, -0.12f - i * 0.06f, 0f));
        var charm = Props.Lit(colour, 0.5f, "Charm");
        if (heart)
        {
            Props.Mesh("LobeL", chain.Transform, SharedMeshes.Sphere(0.1f, 16, 10), charm, new Vector3(-0.07f, -0.36f, 0f));
            Props.Mesh("LobeR", chain.Transform, SharedMeshes.Sphere(0.1f, 16, 10), charm, new Vector3(0.07f, -0.36f, 0f));
            Props.Mesh("Point", chain.Transform, SharedMeshes.Cone(0.14f, 0.2f, 16), charm, new Vector3(0f, -0.4f, 0f), new Vector3(180f, 0f, 0f));
        }
        else Props.Mesh("Charm", chain.Transform, SharedMeshes.RoundedBox(0.22f, 0.3f, 0.06f, 0.09f, 6), charm, new Vector3(0f, -0.46f, 0f));
        return chain;
    }
}
