using System.Numerics;
using Game.activities.makeup;
using Game.Content.Steps;
using Game.Content.Workbench;
using Platform.Animation;
using Platform.Core;
using Platform.Gestures;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweening;

namespace Game.Content.Makeup;

/// <summary>
/// Mixing at the bowl: the butter pot comes in and is tapped, it tips into the bowl while the honey and milk
/// jars beside it pour, a tap on the bowl brings the spoon, and the player stirs round the bowl; twice.
/// </summary>
public static class MixingTemplate
{
    public const string Name = "MixingActivity";

    /// <summary>Strokes per pass: a few turns of the bowl.</summary>
    public const int Strokes = 90;

    private const string PourState = "Pour";

    public static GameObject Build() => Make(drops: false);

    /// <summary>
    /// The same with a bottle of drops to drag into the bowl once the jars have poured (in place of the tap on
    /// the bowl), and a spoon that dips into the mixture while the finger is down.
    /// </summary>
    public static GameObject WithDrops() => Make(drops: true);

    private static GameObject Make(bool drops)
    {
        var step = GameObject.CreateTemplate(Name);
        var mixing = step.AddComponent<MixingManager>();
        mixing.limitValue = Strokes;
        var bowl = MakeupModels.Bowl(step.Transform, "Bowl", MakeupLayout.Bowl, fill: 100f);
        StirRing(bowl.Transform);

        GameObject afterJars;
        if (drops) afterJars = DropsBottle(step.Transform, bowl.Transform);
        else
        {
            afterJars = new GameObject("JArAnimatorCollider", step.Transform);
            afterJars.Transform.Position = MakeupLayout.Bowl + new Vector3(0f, 0.3f, 0f);
            MakeupStep.TapTarget(afterJars, new Vector3(1.6f, 0.8f, 1.6f), mixing, nameof(MixingManager.startstirring), enabled: true);
        }
        afterJars.SetActive(false);
        mixing.JArAnimatorCollider = afterJars;

        mixing.butterPot = ButterPot(step.Transform, mixing);
        mixing.butterPotPos = MakeupStep.Marker(step.Transform, "butterPotPos", MakeupLayout.Bowl + new Vector3(0.95f, 0.1f, -0.95f));
        mixing.butterPotDropingPos = MakeupStep.Marker(step.Transform, "butterPotDropingPos", MakeupLayout.Bowl + new Vector3(0.55f, 0.95f, 0f), new Vector3(0f, 0f, 115f));
        mixing.JarnAimators =
        [
            Jar(step.Transform, "Honey", Color.Hex("#F5C04A"), MakeupLayout.Bowl + new Vector3(-1.2f, 0f, 0.35f), 1f),
            Jar(step.Transform, "Milk", Color.Hex("#FFFFFF"), MakeupLayout.Bowl + new Vector3(-0.6f, 0f, 1.25f), -1f),
        ];
        mixing.endParticles = MakeupStep.Sparkles(step.Transform, "endParticles", MakeupLayout.Bowl + new Vector3(0f, 0.5f, 0f), Palette.Butter);

        mixing.spoons = Spoon(step.Transform);
        mixing.spoons.AddComponent<onValueChage>();
        if (drops)
            for (int k = 0; k < mixing.spoons.Transform.ChildCount; k++)
            {
                var look = mixing.spoons.Transform.GetChild(k);
                look.GameObject.AddComponent<MixingController>().ColorMixerAnim = look.Find("Tool");
            }
        mixing.spoonsPos = MakeupStep.Marker(step.Transform, "spoonsPos", MakeupLayout.Bowl + new Vector3(0f, 0.42f, 0f));

        var ui = StepUi.Canvas(step.Transform);
        mixing.indications =
        [
            MakeupStep.Hint(ui, "TapPot", mixing.butterPotPos.Transform, new Vector3(0f, 30f, 0f), "Tap the butter pot"),
            MakeupStep.Hint(ui, "Stir", mixing.spoonsPos.Transform, new Vector3(90f, 40f, 0f), "Stir the mixture round the bowl"),
        ];
        if (afterJars.GetComponent<DropsIntoBowl>() is { } bottle)
            bottle.hint = MakeupStep.Hint(ui, "DragDrops", afterJars.Transform, new Vector3(60f, 0f, 0f), "Drag the glow drops into the bowl");
        return step;
    }

    /// <summary>
    /// A dropper bottle of glow drops beside the bowl: the finger drags it about, it goes back if let go
    /// anywhere but over the bowl, and over the bowl it tips its drops in.
    /// </summary>
    private static GameObject DropsBottle(Transform step, Transform bowl)
    {
        var bottle = new GameObject("JArAnimatorCollider", step);
        bottle.Transform.Position = MakeupLayout.Bowl + new Vector3(-1.05f, 0f, -0.75f);
        (float, float)[] wall = [(0f, 0f), (0.14f, 0f), (0.15f, 0.36f), (0.07f, 0.44f), (0.06f, 0.48f), (0f, 0.48f)];
        Props.Mesh("Glass", bottle.Transform, SharedMeshes.Get($"drops bottle", () => LatheMesh.Build("DropsBottle", wall, 24)),
            new Material(ShaderKind.Transparent, "DropsGlass") { Color = Color.Hex("#FFF4D0").WithAlpha(0.5f) }, Vector3.Zero);
        var glow = Color.Hex("#FFD84A");
        Props.Mesh("Drops", bottle.Transform, SharedMeshes.Cylinder(0.12f, 0.26f, 20), Props.Lit(glow, 0.8f, "GlowDrops"), new Vector3(0f, 0.14f, 0f));
        Props.Mesh("Bulb", bottle.Transform, SharedMeshes.Sphere(0.08f, 14, 10), Props.Lit(Palette.Coral, 0.5f, "DropperBulb"), new Vector3(0f, 0.55f, 0f));
        var mouth = new GameObject("Mouth", bottle.Transform);
        mouth.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        // A deeper gold than the bottle's, so the drops show against the pale mixture.
        var stream = MakeupStep.Stream(mouth.Transform, Color.Hex("#F09A1A"));
        // Drops, not a pour: they leave the tip slowly and fall straight into the bowl.
        stream.EmissionRate = 25f;
        stream.StartSpeed = 0.3f;
        stream.GravityModifier = 1f;
        var box = bottle.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.3f, 0f);
        box.Size = new Vector3(0.7f, 0.9f, 0.7f);
        bottle.AddComponent<ManualTranslate>().Enabled = false;
        bottle.AddComponent<Resetposition>();
        var drops = bottle.AddComponent<DropsIntoBowl>();
        // It tips from the left of the bowl: the butter pot is still tipped over the right.
        drops.bowl = bowl;
        drops.pourAt = MakeupStep.Marker(step, "DropsPourAt", MakeupLayout.Bowl + new Vector3(-0.4f, 0.85f, -0.1f), new Vector3(0f, 0f, -125f)).Transform;
        drops.drops = stream;
        return bottle;
    }

    /// <summary>A faint ring over the mixture that shows where to stir: it fades out while the spoon turns and back in when a pass is done.</summary>
    public static void StirRing(Transform bowl)
    {
        var ring = Props.Mesh("StirRing", bowl, SharedMeshes.Get($"stir ring", () => LatheMesh.Build("StirRing", [(0.5f, 0f), (0.38f, 0f)], 40)),
            new Material(ShaderKind.Transparent, "StirRing") { Color = Color.White.WithAlpha(0.55f) }, new Vector3(0f, 0.42f, 0f));
        Fade(ring, MixingManager.FadeOut, 0f, 0.6f, 0f);
        Fade(ring, MixingManager.FadeInn, 0.55f, 0.6f, 1.2f);
    }

    private static void Fade(GameObject go, string id, float alpha, float seconds, float delay)
    {
        var fade = go.AddComponent<TweenAnimation>();
        fade.Kind = TweenAnimationKind.Fade;
        fade.Id = id;
        fade.EndAlpha = alpha;
        fade.Duration = seconds;
        fade.Delay = delay;
        fade.AutoPlay = false;
    }

    /// <summary>A glass pot of butter: its first child the butter, its second the scraped-out inside shown once it has poured.</summary>
    private static GameObject ButterPot(Transform step, MixingManager mixing)
    {
        var pot = new GameObject("ButterPot", step);
        pot.Transform.Position = MakeupLayout.Bowl + new Vector3(6f, 0.1f, -0.55f);
        Props.Mesh("Butter", pot.Transform, SharedMeshes.Cylinder(0.26f, 0.28f, 24), Props.Lit(Palette.Butter, 0.5f, "Butter"), new Vector3(0f, 0.16f, 0f));
        var scraped = Props.Mesh("Scraped", pot.Transform, SharedMeshes.Cylinder(0.26f, 0.04f, 24), Props.Lit(Palette.Butter, 0.5f, "ButterLeft"), new Vector3(0f, 0.04f, 0f));
        scraped.SetActive(false);
        (float, float)[] wall = [(0f, 0f), (0.3f, 0f), (0.32f, 0.42f), (0.29f, 0.42f), (0.27f, 0.03f), (0f, 0.03f)];
        Props.Mesh("Glass", pot.Transform, SharedMeshes.Get($"butter pot", () => LatheMesh.Build("ButterPot", wall, 28)),
            new Material(ShaderKind.Transparent, "PotGlass") { Color = Color.Hex("#F4FAFF").WithAlpha(0.35f) }, Vector3.Zero);
        MakeupStep.TapTarget(pot, new Vector3(1.1f, 1.1f, 1.1f), mixing, nameof(MixingManager.ButterPotSetPos));
        pot.SetActive(false);
        return pot;
    }

    /// <summary>A jar on the bench that tips towards the bowl and pours while its clip runs; the clip waits frozen until then.</summary>
    private static Animator Jar(Transform step, string name, Color contents, Vector3 at, float side)
    {
        var jar = new GameObject(name, step);
        jar.Transform.Position = at;
        var pivot = new GameObject("Pivot", jar.Transform);
        (float, float)[] wall = [(0f, 0f), (0.2f, 0f), (0.22f, 0.55f), (0.12f, 0.65f), (0.12f, 0.72f), (0.1f, 0.72f), (0f, 0.04f)];
        Props.Mesh("Jar", pivot.Transform, SharedMeshes.Get($"pour jar", () => LatheMesh.Build("PourJar", wall, 24)),
            new Material(ShaderKind.Transparent, name + " Jar") { Color = Color.Hex("#F4FAFF").WithAlpha(0.4f) }, Vector3.Zero);
        Props.Mesh("Contents", pivot.Transform, SharedMeshes.Cylinder(0.18f, 0.4f, 20), Props.Lit(contents, 0.5f, name), new Vector3(0f, 0.22f, 0f));
        var mouth = new GameObject("Mouth", pivot.Transform);
        mouth.Transform.LocalPosition = new Vector3(0f, 0.72f, 0f);
        MakeupStep.Stream(mouth.Transform, contents).PlayOnAwake = true;
        var animator = jar.AddComponent<Animator>();
        // Towards the bowl: the honey stands to its left and tips right, the milk behind it and tips forward.
        var tilt = side > 0f ? new Vector3(0f, 0f, -75f) : new Vector3(75f, 0f, 0f);
        // Upright at the start of each loop, so the pour, frozen after whole loops, leaves the jar standing.
        animator.AddState(PourState, new AnimationClip(PourState, 2f, WrapMode.Loop)
            .Rotation("Pivot", (0f, Vector3.Zero), (0.6f, tilt), (1.4f, tilt), (2f, Vector3.Zero)).Smooth()
            .Active("Pivot/Mouth/Stream", (0f, false), (0.55f, true), (1.45f, false)));
        animator.DefaultState = PourState;
        return animator;
    }

    /// <summary>
    /// The spoon over the bowl: a press anywhere on the bowl holds it, and its two looks (a spoon, a whisk)
    /// turn round the bowl while the player stirs. The step adds what turns the finger into strokes.
    /// </summary>
    public static GameObject Spoon(Transform step)
    {
        var spoon = new GameObject("Spoon", step);
        spoon.Transform.Position = MakeupLayout.Bowl + new Vector3(-6f, 0.42f, 0f);
        var box = spoon.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.8f, 1.2f, 1.8f);
        box.Enabled = false;
        Look(spoon.Transform, "WoodenSpoon", Color.Hex("#E0B07A"), whisk: false);
        Look(spoon.Transform, "Whisk", Color.Hex("#D9D4E6"), whisk: true);
        spoon.SetActive(false);
        return spoon;
    }

    private static void Look(Transform spoon, string name, Color colour, bool whisk)
    {
        var orbit = new GameObject(name, spoon);
        var material = Props.Lit(colour, whisk ? 0.9f : 0.3f, name);
        var tool = new GameObject("Tool", orbit.Transform);
        tool.Transform.LocalPosition = new Vector3(0.28f, 0f, 0f);
        tool.Transform.LocalEulerAngles = new Vector3(0f, 0f, -20f);
        Props.Mesh("Handle", tool.Transform, SharedMeshes.Cylinder(0.04f, 1.1f, 10), material, new Vector3(0f, 0.55f, 0f));
        if (whisk)
            for (int k = 0; k < 3; k++)
                Props.Mesh("Loop", tool.Transform, SharedMeshes.Sphere(0.13f, 12, 8), material, new Vector3(0f, -0.02f, 0f), new Vector3(0f, k * 60f, 0f))
                    .Transform.LocalScale = new Vector3(0.3f, 1.4f, 1f);
        else Props.Mesh("Scoop", tool.Transform, SharedMeshes.Sphere(0.12f, 14, 8), material, Vector3.Zero).Transform.LocalScale = new Vector3(1f, 0.45f, 1.3f);
        var turn = orbit.AddComponent<TweenAnimation>();
        turn.Kind = TweenAnimationKind.LocalRotate;
        turn.Id = MixingManager.Rotating;
        turn.EndValue = new Vector3(0f, 360f, 0f);
        turn.Relative = true;
        turn.Duration = 1.2f;
        turn.Ease = Ease.Linear;
        turn.Loops = -1;
        turn.AutoPlay = false;
    }
}
