using System.Numerics;
using Game.activities.makeup;
using Game.Content.Steps;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Gestures;
using Platform.Particles;
using Platform.Physics;
using Platform.Scene;

namespace Game.Content.Makeup;

/// <summary>
/// Eye cleaning, close up on the girl's face: nine spots round each eye for the spray bottle to foam, each
/// foam a cluster of bubbles for the remover to pop. Everything is laid out in her figure's own space (the
/// face looks along its −Z), since the step moves it onto her when it starts.
/// </summary>
public static class EyeCleaningTemplate
{
    public const string Name = "EyeCleaningActivity";

    public const int BubblesPerSpot = 4;

    private static readonly Vector3 HeadCentre = new(0f, 1.55f, 0f);
    private const float FaceRadius = 0.565f;
    private const float EyeX = 0.2f, SpotStep = 0.09f, SpotRadius = 0.056f, BubbleReach = 0.05f;

    /// <summary>In front of her face, between the camera and her eyes, where the tools move.</summary>
    private const float ToolZ = -0.95f;

    private static readonly Color Foam = Color.Hex("#FFFFFF");

    /// <summary>The way the spray goes from the nozzle: into her face and a little upwards.</summary>
    private static readonly Vector3 SprayUp = Vector3.Normalize(new Vector3(0f, 0.45f, 1f));

    public static GameObject Build()
    {
        var step = GameObject.CreateTemplate(Name);
        var cleaning = step.AddComponent<EyeCleaningController>();
        var face = new GameObject("EyeCleaningFace", step.Transform);
        cleaning.face = face;
        // Straight in front of her face, back far enough that the narrow screen holds both eyes and the tool beside them.
        cleaning.eyesView = MakeupStep.Marker(face.Transform, "EyesView", HeadCentre + new Vector3(0f, -0.2f, -3.5f));

        var spots = new GameObject("Spots", face.Transform);
        var foamLook = Props.Lit(Foam, 0.9f, "EyeFoam");
        int seed = 0;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            for (int row = -1; row <= 1; row++)
                for (int col = -1; col <= 1; col++)
                    Spot(spots.Transform, new Vector2(side * EyeX + col * SpotStep, row * SpotStep * 0.8f), foamLook, cleaning.Bubbles, seed++);

        cleaning.Spraybottle = new Vector3(0.36f, 1.12f, ToolZ);
        var bottle = SprayBottle(face.Transform, cleaning.Spraybottle, out var nozzle);
        cleaning.spraybottle = bottle;
        cleaning.RayObject = nozzle;
        cleaning.BubbleParticles = Spray(nozzle.Transform);
        bottle.SetActive(false);

        cleaning.Mainremover = new Vector3(0.36f, 1.2f, ToolZ);
        var remover = RemoverWand(face.Transform, cleaning.Mainremover, out var tip);
        cleaning.MainRemover = remover;
        cleaning.Remover = tip;
        cleaning.PopParticles = PopBurst(tip.Transform);
        remover.SetActive(false);
        // Off to her side and out of the close view.
        cleaning.awayX = 2.4f;

        var ui = StepUi.Canvas(step.Transform);
        cleaning.indictions =
        [
            MakeupStep.Hint(ui, "SprayHint", nozzle.Transform, new Vector3(-160f, 40f, 0f), "Spray the foam on her eyes"),
            MakeupStep.Hint(ui, "PopHint", tip.Transform, new Vector3(-160f, 40f, 0f), "Pop the bubbles"),
        ];
        var clean = new GameObject("Clean", ui.Transform);
        clean.SetActive(false);
        StepUi.LineUntil(ui, clean);
        cleaning.cleanMark = clean;
        var progress = ui.GameObject.AddComponent<EyeCleaningProgress>();
        progress.cleaning = cleaning;
        progress.fill = StepUi.CountBar(ui, out var track);
        progress.bar = track;
        return step;
    }

    /// <summary>A point on her face <paramref name="lift"/> in front of the skin, at face offset (x, y) from the head's centre.</summary>
    private static Vector3 OnFace(float x, float y, float lift)
    {
        float z = -MathF.Sqrt(MathF.Max(FaceRadius * FaceRadius - x * x - y * y, 0f));
        return HeadCentre + new Vector3(x, y, z - lift);
    }

    /// <summary>
    /// A dry spot the spray foams: its collider tagged for the spray, and as its first child the foam, hidden,
    /// whose bubbles the remover pops.
    /// </summary>
    private static void Spot(Transform parent, Vector2 at, Platform.Rendering.Material look, List<GameObject?> bubbles, int seed)
    {
        var spot = new GameObject("Spot", parent) { Tag = EyeCleaningController.SpotTag, Layer = EyeCleaningController.SpotLayer };
        spot.Transform.LocalPosition = OnFace(at.X, at.Y, 0.02f);
        spot.AddComponent<SphereCollider>().Radius = SpotRadius;
        var foam = new GameObject("Foam", spot.Transform);
        var random = new Random(seed * 7 + 3);
        for (int i = 0; i < BubblesPerSpot; i++)
        {
            float angle = (i + (float)random.NextDouble() * 0.6f) * MathF.Tau / BubblesPerSpot;
            float reach = BubbleReach * (0.45f + 0.55f * (float)random.NextDouble());
            var place = at + reach * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float size = 0.028f + 0.016f * (float)random.NextDouble();
            var bubble = Props.Mesh("FoamBubble", foam.Transform, SharedMeshes.Sphere(1f, 12, 8), look, OnFace(place.X, place.Y, 0.01f + size * 0.5f) - spot.Transform.LocalPosition);
            bubble.Tag = EyeCleaningController.PopTag;
            bubble.Layer = EyeCleaningController.FoamLayer;
            bubble.Transform.LocalScale = new Vector3(size);
            // A little wider than the bubble drawn, so a sweep of the remover does not slip between them.
            bubble.AddComponent<SphereCollider>().Radius = 1.5f;
            bubbles.Add(bubble);
        }
        foam.SetActive(false);
    }

    /// <summary>A pastel spray bottle standing below the line of her eyes; its nozzle at the top points at her face.</summary>
    private static GameObject SprayBottle(Transform parent, Vector3 rest, out GameObject nozzle)
    {
        var bottle = new GameObject("SprayBottle", parent);
        bottle.Transform.LocalPosition = rest;
        bottle.AddComponent<ManualTranslate>().FollowFingers = false;
        var body = Props.Lit(Palette.Sky, 0.6f, "SprayBody");
        var head = Props.Lit(Palette.Blush, 0.5f, "SprayHead");
        Props.Mesh("Body", bottle.Transform, SharedMeshes.Cylinder(0.075f, 0.3f, 20), body, new Vector3(0f, -0.19f, 0f));
        Props.Mesh("Shoulder", bottle.Transform, SharedMeshes.Sphere(0.075f, 16, 10), body, new Vector3(0f, -0.04f, 0f));
        Props.Mesh("Neck", bottle.Transform, SharedMeshes.Cylinder(0.03f, 0.06f, 12), head, new Vector3(0f, 0.02f, 0f));
        Props.Mesh("Head", bottle.Transform, SharedMeshes.RoundedBox(0.09f, 0.07f, 0.15f, 0.02f), head, new Vector3(0f, 0.1f, 0.01f));
        Props.Mesh("Trigger", bottle.Transform, SharedMeshes.RoundedBox(0.03f, 0.09f, 0.03f, 0.01f), head, new Vector3(0f, 0.03f, -0.06f), new Vector3(-20f, 0f, 0f));
        nozzle = new GameObject("Nozzle", bottle.Transform);
        nozzle.Transform.LocalPosition = new Vector3(0f, 0.1f, 0.09f);
        // Its forward points back at the player and a little down, so the spray runs along its backward axis up
        // into her face: the bottle stays under the spot it foams, which the player can watch.
        nozzle.Transform.LookAt(nozzle.Transform.Position + SprayUp * -1f);
        Props.Mesh("Tip", nozzle.Transform, SharedMeshes.Sphere(0.018f, 10, 6), Props.Lit(Palette.Ink, 0.6f, "SprayTip"), Vector3.Zero);
        return bottle;
    }

    /// <summary>A cotton remover on a slim handle; the cotton's up axis points at her face.</summary>
    private static GameObject RemoverWand(Transform parent, Vector3 rest, out GameObject tip)
    {
        var remover = new GameObject("Remover", parent);
        remover.Transform.LocalPosition = rest;
        remover.AddComponent<ManualTranslate>().FollowFingers = false;
        Props.Mesh("Handle", remover.Transform, SharedMeshes.Cylinder(0.018f, 0.34f, 12), Props.Lit(Palette.Lavender, 0.5f, "RemoverHandle"),
            new Vector3(0.045f, -0.2f, 0f), new Vector3(0f, 0f, 15f));
        tip = new GameObject("Cotton", remover.Transform);
        tip.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Props.Mesh("Fluff", tip.Transform, SharedMeshes.Sphere(0.06f, 14, 10), Props.Lit(Color.Hex("#FFF8FB"), 0.1f, "Cotton"), Vector3.Zero);
        return remover;
    }

    /// <summary>A fine mist from the nozzle, playing while the finger is down.</summary>
    private static ParticleSystem Spray(Transform nozzle)
    {
        var go = new GameObject("Mist", nozzle);
        go.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var mist = go.AddComponent<ParticleSystem>();
        mist.PlayOnAwake = false;
        mist.StartColor = Color.White.WithAlpha(0.8f);
        mist.StartSize = 0.025f;
        mist.EmissionRate = 120f;
        mist.ShapeAngle = 14f;
        mist.StartSpeed = 1.2f;
        mist.StartLifetime = 0.35f;
        mist.SimulationSpace = ParticleSimulationSpace.World;
        return mist;
    }

    private static ParticleSystem PopBurst(Transform tip)
    {
        var go = new GameObject("PopBurst", tip);
        var burst = go.AddComponent<ParticleSystem>();
        burst.PlayOnAwake = false;
        burst.Looping = false;
        burst.Duration = 0.3f;
        burst.EmissionRate = 0f;
        burst.Bursts.Add(new ParticleBurst(0f, 8));
        burst.StartLifetime = 0.3f;
        burst.StartSpeed = 0.6f;
        burst.StartSize = 0.015f;
        burst.StartColor = Color.Hex("#E8F6FF");
        burst.ShapeAngle = 60f;
        burst.SimulationSpace = ParticleSimulationSpace.World;
        return burst;
    }
}
