using System.Numerics;
using Game.activities.phone;
using Platform.Core;
using Platform.Painting;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// The dusty phone: wipe the dust off with the duster while a bar shows how much is clean. The dust is
/// the phone's surface layer (its paint starts from the dusty texture, which is also what the counter
/// compares with), drawn over the phone's tint; the duster clears that layer where it passes, so the
/// clean tint shows through and the cleaned share is the share that no longer matches the dust.
/// </summary>
public static class DusterTemplate
{
    public const string Name = "CleanMobilesWithDuster";

    public static GameObject Build()
    {
        var step = GameObject.CreateTemplate(Name);
        var tool = ToolStep.Rest(ToolModels.Duster(step.Transform));
        var manager = step.AddComponent<TintworkManager>();
        manager.bottel = tool;
        manager.sprayPrticles = ToolStep.Stream(tool.Transform, "DustPuffs", Color.Hex("#C9B79A").WithAlpha(0.6f), 0.1f, 30f, 40f);
        manager.PAINT = ToolStep.Brush(step.Transform, 0.3f, BlendMode.Replace(), Color.Clear).GameObject;
        manager.bottelSound = SharedContent.Get("sound Rubbing", Sounds.PhoneGameClips.Rubbing);
        // The cleaned share decides when done is offered; no count or colour choice may show it.
        manager.NotEnableUI = true;

        var ui = StepUi.Canvas(step.Transform);
        manager.paintCounters = StepUi.ProgressBar(ui);
        manager.doneBtn = StepUi.DoneButton(ui, overColourRow: false, (manager, nameof(TintworkManager.DoneBtnForCounter)));
        StepUi.HintHand(ui, new Vector2(0f, 100f), new Vector3(160f, 60f, 0f), "Rub the dust off the phone");
        return step;
    }
}
