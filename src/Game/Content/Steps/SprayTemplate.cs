using System.Numerics;
using Game.activities.phone;
using Game.Content.Locks;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Painting;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>The colour spray: pick a colour, spray it over the phone's back, press done.</summary>
public static class SprayTemplate
{
    public const string Name = "PaintSprayWithTintwork";

    /// <summary>Hit frames of spraying (about a second and a half) before done is offered.</summary>
    public const int SprayFrames = 90;

    /// <summary>The last two colours are locked: one earned by a video at every visit, one bought once with coins.</summary>
    public const string VideoLockKey = "SprayColour4", CoinLockKey = "SprayColour5";
    public const int VideoLocked = 4, CoinLocked = 5, CoinLockPrice = 300;

    /// <summary>Sky first: the starting phone is blush, so the first stroke has to show on it.</summary>
    public static readonly Color[] Colours =
        [Palette.Sky, Palette.Mint, Palette.Lavender, Palette.Blush, Palette.Butter, Palette.Coral];

    public static GameObject Build()
    {
        var step = GameObject.CreateTemplate(Name);
        var paint = Props.Lit(Colours[0], 0.5f, "SprayPaint");
        var tool = ToolStep.Rest(ToolModels.SprayBottle(step.Transform, paint));
        var manager = step.AddComponent<TintworkManager>();
        manager.bottel = tool;
        manager.bottelMAt = paint;
        manager.paintColor = Colours;
        manager.sprayPrticles = ToolStep.Stream(tool.Transform, "Mist", Colours[0], 0.08f, 160f, 14f);
        manager.PAINT = ToolStep.Brush(step.Transform, 0.35f, BlendMode.AlphaBlend(), Colours[0]).GameObject;
        manager.bottelSound = ToolSounds.SprayHiss();
        manager.CompareValue = SprayFrames;

        var ui = StepUi.Canvas(step.Transform);
        var row = StepUi.ColourRow(ui, manager, nameof(TintworkManager.BottelSelection), Colours);
        var locks = new LockBadges();
        locks.Video(row.Transform.GetChild(VideoLocked), VideoLockKey, everyTime: true);
        locks.Coin(row.Transform.GetChild(CoinLocked), CoinLockKey, CoinLockPrice);
        manager.doneBtn = StepUi.DoneButton(ui, overColourRow: true, (manager, nameof(TintworkManager.ActivityComplete)), (step.AddComponent<StepHandOff>(), nameof(StepHandOff.Next)));
        StepUi.HintHand(ui, new Vector2(0f, 100f), new Vector3(160f, 60f, 0f), "Drag over the phone to spray");
        StepUi.StrokeBar(ui, tint: manager);
        return step;
    }
}
