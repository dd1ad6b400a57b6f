using System.Numerics;
using Game.activities.phone;
using Game.Content.Locks;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// Glue: the camera's own touch painter lays the glue where the finger goes, and the glue bottle rides
/// above the finger. A colour choice, or enough gluing, offers the way on.
/// </summary>
public static class GlueTemplate
{
    public const string Name = PaintManager.GlueTemplate;

    /// <summary>The glue line's half width on the phone, in world units: a bead, narrower than the spray's mist.</summary>
    public const float BrushRadius = 0.12f;

    public static readonly Color[] Colours =
        [Color.Hex("#FFFFFF").WithAlpha(0.85f), Palette.Butter.WithAlpha(0.85f), Palette.Blush.WithAlpha(0.85f), Palette.Sky.WithAlpha(0.85f), Palette.Mint.WithAlpha(0.85f)];

    /// <summary>What each glue colour costs in the colour offers' coins; 0 is free.</summary>
    public static readonly int[] Prices = [0, 0, 0, 150, 250];

    public static GameObject Build()
    {
        var step = GameObject.CreateTemplate(Name);
        var glue = Props.Lit(Colours[0].WithAlpha(1f), 0.8f, "Glue");
        var tool = ToolStep.Rest(ToolModels.GlueBottle(step.Transform, glue));
        var manager = step.AddComponent<PaintManager>();
        manager.bottel = tool;
        manager.bottelMAt = glue;
        manager.paintColor = Colours;
        manager.bottelSound = ToolSounds.GlueSqueeze();
        manager.loopSound = true;
        manager.ShowUI = true;

        var ui = StepUi.Canvas(step.Transform);
        ColourShop.Build(StepUi.ColourRow(ui, manager, nameof(PaintManager.BottelSelection), Colours), new LockBadges(), Prices);
        manager.DoneBtn = StepUi.DoneButton(ui, overColourRow: true, (manager, nameof(PaintManager.ActivityComplete)), (step.AddComponent<StepHandOff>(), nameof(StepHandOff.Next)));
        StepUi.HintHand(ui, new Vector2(0f, 100f), new Vector3(160f, 60f, 0f), "Drag over the phone to spread the glue");
        StepUi.StrokeBar(ui, paint: manager);
        return step;
    }
}
