using System.Numerics;
using Game.activities.makeup;
using Game.Content.Steps;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Scene;

namespace Game.Content.Makeup;

/// <summary>
/// The blender on the right of the bench: the fruit flies in beside the open jug, a tap drops it in, the
/// player holds the button until it is juice, and the jug pours it into the bowl. The slicing step builds
/// the same blender and feeds it from its board instead.
/// </summary>
public static class BlenderTemplate
{
    public const string Name = "BlenderActivity";

    private static readonly (string Name, Color Flesh, Color Leaf)[] Fruits =
    [
        ("Strawberries", Color.Hex("#FF4F6A"), Color.Hex("#5DBB63")),
        ("Banana", Color.Hex("#FFE27A"), Color.Hex("#C9A24A")),
        ("Kiwi", Color.Hex("#8CC152"), Color.Hex("#8A6A3A")),
    ];

    /// <summary>The blender with fruit <paramref name="fruit"/> of the blended-fruit palette.</summary>
    public static GameObject Build(int fruit)
    {
        var step = GameObject.CreateTemplate(Name);
        var blender = step.AddComponent<BlenderManger>();
        var feeder = step.AddComponent<MixingInJugManager>();
        var parts = Machine(step.Transform, blender);
        feeder.i = fruit;
        feeder.Jug = parts.Jug;
        feeder.JugButton = parts.Button;
        feeder.JugCap = parts.Lid;
        feeder.JugCapstartPos = MakeupStep.Marker(step.Transform, "JugCapstartPos", parts.Lid.Transform.Position);

        // Every variant's arrays reach this one's index.
        var (name, flesh, leaf) = Fruits[Math.Clamp(fruit, 0, Fruits.Length - 1)];
        var pieces = MakeupModels.Fruit(step.Transform, name, flesh, leaf, MakeupLayout.OffRight);
        pieces.SetActive(false);
        var waits = MakeupStep.Marker(step.Transform, "JariBot1Pos", MakeupLayout.Blender + new Vector3(-1.25f, 0.35f, -0.6f));
        var over = MakeupStep.Marker(step.Transform, "JariBot1BasePos", parts.Jug.Transform.Position + new Vector3(0f, MakeupModels.JugHeight + 0.5f, 0f));
        MakeupStep.TapTarget(waits, new Vector3(0.9f, 0.9f, 0.9f), feeder, nameof(MixingInJugManager.ObjToJug));
        feeder.JariBot1 = Fill(fruit, pieces);
        feeder.JariBot1Pos = Fill(fruit, waits);
        feeder.JariBot1BasePos = Fill(fruit, over);
        blender.Kheera = pieces;

        var ui = StepUi.Canvas(step.Transform);
        blender.indication = MakeupStep.Hint(ui, "HoldHint", parts.Button.Transform, new Vector3(0f, 30f, 0f));
        blender.indication1 = MakeupStep.Hint(ui, "TapHint", waits.Transform, new Vector3(0f, 30f, 0f));
        return step;
    }

    /// <summary>The blender, its bowl and the pour, wired into <paramref name="blender"/>; shared with the slicing step.</summary>
    public static MakeupModels.BlenderParts Machine(Transform step, BlenderManger blender)
    {
        var parts = MakeupModels.Blender(step, MakeupLayout.Blender);
        blender.jug = parts.Jug;
        blender.Juice = parts.Juice;
        blender.JuicePause = parts.JuicePause;
        blender.JuiceComplete = parts.JuiceComplete;
        blender.WaterMesh = parts.Water;
        blender.blenderBtn = parts.Button.GetComponent<Platform.Physics.BoxCollider>();
        blender.Particles = MakeupStep.Sparkles(step, "Particles", parts.Jug.Transform.Position + new Vector3(0f, MakeupModels.JugHeight, 0f), Palette.Butter);

        var bowl = MakeupModels.Bowl(step, "Bowl", MakeupLayout.Bowl, fill: 0f);
        bowl.Transform.GetChild(0).GameObject.SetActive(false);
        bowl.SetActive(false);
        blender.bowl = bowl;
        // Over the bowl's far side, then tipped towards it so the mouth pours into its middle.
        blender.jugfinalPos = MakeupStep.Marker(step, "jugfinalPos", MakeupLayout.Bowl + new Vector3(1.05f, 0.55f, 0f));
        blender.jugrotation = MakeupStep.Marker(step, "jugrotation", Vector3.Zero, new Vector3(0f, 0f, 62f));
        blender.waterParticles = MakeupStep.Stream(parts.Mouth, Palette.Coral);
        return parts;
    }

    private static GameObject?[] Fill(int index, GameObject go) => [.. Enumerable.Repeat(go, Math.Max(0, index) + 1)];
}
