using System.Numerics;
using Game.activities.phone;
using Game.Content.Locks;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>The key chain: with the phone in its show pose, pick a chain to hang on it; another pick replaces it.</summary>
public static class KeyChainTemplate
{
    public const string Name = "KeyChainActivity";

    private static readonly (string name, Color colour, bool heart)[] Chains =
        [("HeartChain", Palette.Coral, true), ("TagChain", Palette.Sky, false), ("MintHeartChain", Palette.Mint, true), ("ButterTagChain", Palette.Butter, false)];

    /// <summary>The last two chains are locked: one earned by a video, one bought with coins; both stay open once had.</summary>
    public const string VideoLockKey = "KeyChain2", CoinLockKey = "KeyChain3";
    public const int VideoLocked = 2, CoinLocked = 3, CoinLockPrice = 500;

    public static GameObject Build()
    {
        var step = GameObject.CreateTemplate(Name);
        var controller = step.AddComponent<KeyChainController>();
        foreach (var (name, colour, heart) in Chains) controller.KeyChains.Add(ToolModels.KeyChain(name, colour, heart));

        // The first child is the chooser the step shows once the phone is posed.
        var ui = StepUi.Canvas(step.Transform, "KeyChainButtons");
        var colours = new Color[Chains.Length];
        for (int i = 0; i < Chains.Length; i++) colours[i] = Chains[i].colour;
        var row = StepUi.ColourRow(ui, controller, nameof(KeyChainController.BottelSelection), colours);
        var locks = new LockBadges();
        locks.Video(row.Transform.GetChild(VideoLocked), VideoLockKey);
        locks.Coin(row.Transform.GetChild(CoinLocked), CoinLockKey, CoinLockPrice);
        var hint = StepUi.HintHand(StepUi.OverHud(ui), new Vector2(-(colours.Length - 1) * 77f, StepUi.RowTap), new Vector3(0f, 40f, 0f), "Tap a charm to hang it on your phone", lineOn: ui, pointDown: true);
        hint.GetComponent<TouchHint>()!.speed = 1.2f;
        ui.GameObject.SetActive(false);
        return step;
    }
}
