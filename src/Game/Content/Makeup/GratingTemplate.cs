using System.Numerics;
using Game.activities.makeup;
using Game.Content.Steps;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Gestures;
using Platform.Particles;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Makeup;

/// <summary>
/// Grating into the empty bowl: a flat grater lies across its rim, the vegetable comes to stand on it, and
/// the player rubs it to and fro; crumbs fall at every stroke, the vegetable gets shorter and the bowl fills,
/// until it is full and the vegetable and the grater leave.
/// </summary>
public static class GratingTemplate
{
    public const string Name = "GratingActivity";

    /// <summary>Each stroke's share of the bowl: a full bowl takes forty strokes, a few rubs across the grater.</summary>
    public const float FillPerStroke = 2.5f;

    /// <summary>How far the finger may take the vegetable either way along the grater.</summary>
    public const float Travel = 0.5f;

    private const float FaceHeight = MakeupModels.BowlRim + 0.05f;
    private const int Rounds = 24;
    private const float RoundHeight = 0.045f;

    private static readonly (string Name, Color Skin, float Tip, float Top, bool Leaves, float Sink)[] Vegetables =
    [
        ("cucumber", Color.Hex("#3E8E41"), 0.13f, 0.14f, false, 0.016f),
        ("carrot", Color.Hex("#F28A2E"), 0.05f, 0.16f, true, 0.018f),
    ];

    public static GameObject Build(int vegetable)
    {
        int v = Math.Clamp(vegetable, 0, Vegetables.Length - 1);
        var step = GameObject.CreateTemplate(Name);
        var grating = step.AddComponent<rubbingManager>();
        grating.i = vegetable;
        grating.bowlFillValue = FillPerStroke;
        var bowl = MakeupModels.Bowl(step.Transform, "Bowl", MakeupLayout.Bowl, fill: 0f);
        grating.BowlFiller = bowl.Transform.Find("Fill")!.GameObject;

        var grater = Grater(step.Transform);
        grating.Shiku = grater;
        var face = grater.Transform.Find("Face")!;
        var restsAt = MakeupStep.Marker(step.Transform, "KheeraPos", face.Position + new Vector3(0.15f, 0f, 0f));
        grating.KheeraPos = [.. Enumerable.Repeat<GameObject?>(restsAt, vegetable + 1)];

        var crumbs = Crumbs(step.Transform, Vegetables[v].Skin);
        grating.Particles = crumbs;
        grating.Kheera = [.. Enumerable.Range(0, vegetable + 1).Select(k => (GameObject?)Vegetable(step.Transform, Math.Min(k, Vegetables.Length - 1), restsAt.Transform.Position, face, crumbs.Transform))];
        grating.KheeraDowPos = [.. Enumerable.Range(0, vegetable + 1).Select(k => Vegetables[Math.Min(k, Vegetables.Length - 1)].Sink)];
        grating.endParticles = MakeupStep.Sparkles(step.Transform, "endParticles", MakeupLayout.Bowl + new Vector3(0f, 0.5f, 0f), Vegetables[v].Skin);

        var ui = StepUi.Canvas(step.Transform);
        var grip = grating.Kheera[vegetable]!.Transform.Find("Grip")!;
        grating.Indications = [MakeupStep.Hint(ui, "Rub", grip, new Vector3(90f, 0f, 0f), $"Rub the {Vegetables[v].Name} on the grater")];
        var progress = ui.GameObject.AddComponent<BowlFillProgress>();
        progress.fill = StepUi.CountBar(ui, out var track);
        (progress.grating, progress.bar) = (grating, track);
        return step;
    }

    /// <summary>
    /// A flat grater across the bowl's rim, its handle to the left (the way it leaves). Its child "Face" is the
    /// top of the plate, where the grating happens. Its box waits, off, for the vegetable to arrive.
    /// </summary>
    private static GameObject Grater(Transform step)
    {
        var grater = new GameObject("Shiku", step);
        // Towards the back of the bowl, so the camera sees the bowl fill in front of it.
        grater.Transform.Position = MakeupLayout.Bowl + new Vector3(0f, FaceHeight - 0.02f, 0.22f);
        var steel = Props.Lit(Color.Hex("#C9CED8"), 0.85f, "GraterSteel");
        Props.Mesh("Plate", grater.Transform, SharedMeshes.RoundedBox(1.7f, 0.03f, 0.6f, 0.08f, 6), steel, Vector3.Zero);
        var holes = new Material(ShaderKind.Lit, "GraterFace") { Color = Color.White, MainTexture = SharedContent.Get($"grater face", () => MakeupTextures.Grater("GraterFace")) };
        holes.SetFloat("_Glossiness", 0.85f);
        holes.MainTexture!.WrapMode = TextureWrapMode.Repeat;
        holes.MainTextureScale = new Vector2(3f, 1f);
        Props.Mesh("Holes", grater.Transform, SharedMeshes.Plane(1.5f, 0.5f), holes, new Vector3(0f, 0.017f, 0f));
        var handle = Props.Lit(Palette.Lavender, 0.45f, "GraterHandle");
        Props.Mesh("Handle", grater.Transform, SharedMeshes.RoundedBox(0.7f, 0.09f, 0.26f, 0.045f, 6), handle, new Vector3(-1.15f, 0.02f, 0f));
        foreach (float z in (ReadOnlySpan<float>)[-0.32f, 0.32f])
            Props.Mesh("Rail", grater.Transform, SharedMeshes.RoundedBox(1.7f, 0.05f, 0.04f, 0.02f, 4), steel, new Vector3(0f, 0.02f, z));
        var face = new GameObject("Face", grater.Transform);
        face.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        var box = grater.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.7f, 0.04f, 0.6f);
        box.Enabled = false;
        return grater;
    }

    /// <summary>
    /// The vegetable stood on its end: its foot is its origin, made of rounds stacked from the foot up, that
    /// the grater takes one by one; "Grip" halfway up is where the finger holds it. It waits off the bench,
    /// hidden, and its drag along the grater waits, off, for it to arrive.
    /// </summary>
    private static GameObject Vegetable(Transform step, int variant, Vector3 restsAt, Transform face, Transform crumbs)
    {
        var (name, skinColour, tip, top, leaves, _) = Vegetables[variant];
        var root = new GameObject(name, step);
        root.Transform.Position = MakeupLayout.OffRight;
        var skin = Props.Lit(skinColour, 0.5f, name + " Skin");
        var rounds = new GameObject("Rounds", root.Transform);
        for (int k = 0; k < Rounds; k++)
        {
            float t = k / (float)(Rounds - 1);
            // Rounded off at the tip, so it reads as a vegetable rather than a stack of coins.
            float radius = tip + (top - tip) * MathF.Sqrt(t);
            radius = MathF.Round(radius * 200f) / 200f;
            Props.Mesh("Round", rounds.Transform, SharedMeshes.Cylinder(radius, RoundHeight * 1.02f, 18), skin, new Vector3(0f, (k + 0.5f) * RoundHeight, 0f));
        }
        float height = Rounds * RoundHeight;
        if (leaves)
        {
            var leaf = Props.Lit(Color.Hex("#5FB85A"), 0.3f, "CarrotLeaves");
            for (int k = 0; k < 3; k++)
                Props.Mesh("Leaf", root.Transform, SharedMeshes.Cone(0.05f, 0.35f, 8), leaf, new Vector3(0f, height + 0.15f, 0f), new Vector3(0f, k * 120f, 18f));
        }
        else Props.Mesh("End", root.Transform, SharedMeshes.Cylinder(top * 0.92f, 0.02f, 18), Props.Lit(Color.Hex("#D8F0B0"), 0.3f, "CucumberEnd"), new Vector3(0f, height + 0.005f, 0f));
        var grip = new GameObject("Grip", root.Transform);
        grip.Transform.LocalPosition = new Vector3(0f, height * 0.6f, 0f);

        var box = root.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, height * 0.5f, 0f);
        box.Size = new Vector3(0.6f, height + 0.2f, 0.6f);
        root.AddComponent<rubbingValueChange>();
        root.AddComponent<mouseDowninRubbing>();
        var drag = root.AddComponent<ConstrainToBox>();
        drag.Draggable = true;
        drag.Center = restsAt;
        drag.Size = new Vector3(2f * Travel, 0f, 0.16f);
        drag.Enabled = false;
        var grated = root.AddComponent<GratedAway>();
        (grated.face, grated.rounds, grated.crumbs) = (face, rounds.Transform, crumbs);
        root.SetActive(false);
        return root;
    }

    /// <summary>Shreds thrown up where the vegetable meets the grater, falling through it into the bowl.</summary>
    private static ParticleSystem Crumbs(Transform step, Color colour)
    {
        var go = new GameObject("Crumbs", step);
        go.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var crumbs = go.AddComponent<ParticleSystem>();
        crumbs.PlayOnAwake = false;
        crumbs.StartColor = colour;
        crumbs.StartSize = 0.07f;
        // A stroke plays the crumbs for a frame or two: a handful flies at once, a few more while the rub goes on.
        crumbs.Bursts.Add(new ParticleBurst(0f, 12));
        crumbs.EmissionRate = 60f;
        crumbs.ShapeAngle = 60f;
        crumbs.ShapeRadius = 0.1f;
        crumbs.StartSpeed = 1.4f;
        crumbs.StartLifetime = 0.9f;
        crumbs.GravityModifier = 0.6f;
        crumbs.SimulationSpace = ParticleSimulationSpace.World;
        return crumbs;
    }
}
