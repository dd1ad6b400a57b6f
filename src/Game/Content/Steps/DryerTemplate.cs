using System.Numerics;
using Game.activities.phone;
using Platform.Core;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>The dryer: blow warm air over the fresh paint until done is offered.</summary>
public static class DryerTemplate
{
    /// <summary>With the blank: the dryer's copies are told apart by "DryerWithTintwork (Clone)".</summary>
    public const string Name = "DryerWithTintwork ";

    public const int DryFrames = 90;

    public static GameObject Build()
    {
        var step = GameObject.CreateTemplate(Name);
        var tool = ToolStep.Rest(ToolModels.Dryer(step.Transform));
        var manager = step.AddComponent<TintworkManager>();
        manager.bottel = tool;
        manager.sprayPrticles = ToolStep.Stream(tool.Transform, "WarmAir", Color.White.WithAlpha(0.35f), 0.14f, 60f, 18f);
        // The dryer dries, it does not colour: its brush object carries no brush, since even a faint
        // sheen stamped frame after frame would wash the fresh paint out.
        manager.PAINT = new GameObject("Paint", step.Transform);
        manager.PAINT.SetActive(false);
        manager.bottelSound = ToolSounds.DryerHum();
        manager.CompareValue = DryFrames;

        var ui = StepUi.Canvas(step.Transform);
        manager.doneBtn = StepUi.DoneButton(ui, overColourRow: false, (manager, nameof(TintworkManager.ActivityComplete)), (step.AddComponent<StepHandOff>(), nameof(StepHandOff.Next)));
        StepUi.HintHand(ui, new Vector2(0f, 100f), new Vector3(160f, 60f, 0f), "Drag over the phone to dry the paint");
        StepUi.StrokeBar(ui, tint: manager);
        return step;
    }
}
