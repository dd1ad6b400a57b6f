using System.Numerics;
using Game.activities.makeup;
using Game.Content.Steps;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Particles;
using Platform.Physics;
using Platform.Scene;

namespace Game.Content.Makeup;

/// <summary>
/// Shine at the bowl: a jar of pearly powder comes in, a tap takes its cap off, the player holds it tipped over
/// the bowl while the powder pours, and then stirs it in with the spoon until the mixture shines.
/// </summary>
public static class ShineTemplate
{
    public const string Name = "ShineInBowlActivity";

    /// <summary>Strokes of the spoon that stir the shine in.</summary>
    public const int Strokes = 80;

    public static GameObject Build()
    {
        var step = GameObject.CreateTemplate(Name);
        var shine = step.AddComponent<ShineInBowlManager>();
        shine.limitValue = Strokes;
        var bowl = MakeupModels.Bowl(step.Transform, "Bowl", MakeupLayout.Bowl, fill: 100f);
        MixingTemplate.StirRing(bowl.Transform);

        var jar = Jar(step.Transform);
        shine.ShineDabi = jar;
        shine.ShineDabiCap = jar.Transform.Find("Cap")!.GameObject;
        shine.Particles = Powder(jar.Transform);
        shine.ShineDabiPos = MakeupStep.Marker(step.Transform, "ShineDabiPos", MakeupLayout.Bowl + new Vector3(0.95f, 0.2f, -0.95f));
        shine.ShineDabiPos2 = MakeupStep.Marker(step.Transform, "ShineDabiPos2", MakeupLayout.Bowl + new Vector3(0.75f, 0.75f, 0f));
        shine.BlendinObjRot = MakeupStep.Marker(step.Transform, "BlendinObjRot", Vector3.Zero, new Vector3(0f, 0f, 115f));

        var tap = new GameObject("DabiCollider", jar.Transform);
        MakeupStep.TapTarget(tap, new Vector3(1f, 1.2f, 1f), shine, nameof(ShineInBowlManager.OnClick), enabled: true);
        tap.SetActive(false);
        shine.DabiCollider = tap;

        shine.spoons = MixingTemplate.Spoon(step.Transform);
        shine.spoons.AddComponent<ShineTouch>().spoon = true;
        // The wooden spoon for the shine; the whisk is the mixing's.
        shine.spoons.Transform.GetChild(1).GameObject.SetActive(false);
        shine.spoonsPos = MakeupStep.Marker(step.Transform, "spoonsPos", MakeupLayout.Bowl + new Vector3(0f, 0.42f, 0f));
        shine.endParticles = MakeupStep.Sparkles(step.Transform, "endParticles", MakeupLayout.Bowl + new Vector3(0f, 0.5f, 0f), Color.White);

        var ui = StepUi.Canvas(step.Transform);
        shine.indictions =
        [
            MakeupStep.Hint(ui, "TapJar", shine.ShineDabiPos.Transform, new Vector3(0f, 30f, 0f)),
            MakeupStep.Hint(ui, "HoldOrStir", shine.spoonsPos.Transform, new Vector3(60f, 20f, 0f)),
        ];
        return step;
    }

    /// <summary>A squat glass jar of pearly powder with a round cap; its box takes the hold once it is over the bowl.</summary>
    private static GameObject Jar(Transform step)
    {
        var jar = new GameObject("ShineDabi", step);
        jar.Transform.Position = MakeupLayout.OffRight;
        (float, float)[] wall = [(0f, 0f), (0.26f, 0f), (0.28f, 0.36f), (0.2f, 0.44f), (0.17f, 0.44f), (0f, 0.05f)];
        Props.Mesh("Glass", jar.Transform, SharedMeshes.Get($"shine jar", () => LatheMesh.Build("ShineJar", wall, 28)),
            new Platform.Rendering.Material(Platform.Rendering.ShaderKind.Transparent, "ShineGlass") { Color = Color.Hex("#F4FAFF").WithAlpha(0.4f) }, Vector3.Zero);
        Props.Mesh("Powder", jar.Transform, SharedMeshes.Cylinder(0.23f, 0.26f, 24), Props.Lit(Color.Hex("#FFF4FA"), 0.95f, "ShinePowder"), new Vector3(0f, 0.15f, 0f));
        var cap = new GameObject("Cap", jar.Transform);
        cap.Transform.LocalPosition = new Vector3(0f, 0.47f, 0f);
        Props.Mesh("Top", cap.Transform, SharedMeshes.Cylinder(0.21f, 0.09f, 24), Props.Lit(Palette.Lavender, 0.6f, "ShineCap"), Vector3.Zero);
        var hold = jar.AddComponent<BoxCollider>();
        hold.Size = new Vector3(1.4f, 1.4f, 1.4f);
        hold.Enabled = false;
        jar.AddComponent<ShineTouch>();
        return jar;
    }

    private static ParticleSystem Powder(Transform jar)
    {
        var mouth = new GameObject("Mouth", jar);
        mouth.Transform.LocalPosition = new Vector3(0f, 0.46f, 0f);
        var powder = MakeupStep.Stream(mouth.Transform, Color.Hex("#FFFDF4"));
        // Down the jar's own axis: tipped, that is out of its mouth.
        powder.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        powder.StartSize = 0.05f;
        powder.ShapeAngle = 12f;
        return powder;
    }
}
