using System.Numerics;
using Game.core;
using Game.Tests.activities.phone;
using Game.Tests.core;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.Demo;

/// <summary>
/// The menu screens the demo walks through, as real buttons on a canvas: the menu's three play buttons
/// (the two special ones record their press), and the activity panel with one button per level of the
/// sequencer, where level 1 has no steps yet.
/// </summary>
internal sealed class MenuDesk : IDisposable
{
    public readonly Workbench Workbench;
    public readonly CallLog Specials;
    public readonly Button[] Activities = new Button[4];

    public MenuDesk(int seed = 1)
    {
        Workbench = new Workbench(seed);
        Workbench.Engine.Screen.SetSize(540, 960);
        var canvas = UiBuilder.AddCanvas("Screens");
        Specials = canvas.GameObject.AddComponent<CallLog>();

        var menu = UiBuilder.AddBox(canvas.Transform, "MainMenu", new Vector2(1080, 1920)).GameObject;
        Workbench.Ui.MainMenu = menu;
        Workbench.Ui.SimpleActivityBtn = Button(menu, "Play", Workbench.Ui, nameof(UiManager.OpenActivitySelection), null, -300);
        Workbench.Ui.SpecialActivityBtn = Button(menu, "Special", Specials, nameof(CallLog.Down), null, 0);
        Workbench.Ui.SpecialRewardActivityBtn = Button(menu, "SpecialReward", Specials, nameof(CallLog.Up), null, 300);
        Workbench.Ui.SpecialActivityBtn.SetActive(false);
        Workbench.Ui.SpecialRewardActivityBtn.SetActive(false);

        var panel = UiBuilder.AddBox(canvas.Transform, "ActivityPanel", new Vector2(1080, 1920)).GameObject;
        Workbench.Ui.ActivityPanel = panel;
        for (int i = 0; i < Activities.Length; i++)
            Activities[i] = Button(panel, $"Activity{i}", Workbench.Ui, nameof(UiManager.ActivitySelectionBtn), i, 400 - i * 300).GetComponent<Button>()!;
        panel.SetActive(false);

        // Levels 0 and 2 can be played by the demo; 1 has no steps and 3 a step it has no player for.
        Workbench.AddLevel(false, "PaintSprayWithTintwork");
        Workbench.AddLevel(false);
        Workbench.AddLevel(false, "KeyChainActivity");
        Workbench.AddLevel(false, "KeyChainActivity", "NoPlayerForThis");
    }

    private static GameObject Button(GameObject parent, string name, Component target, string method, object? argument, float y)
    {
        var button = UiBuilder.AddButton(parent.Transform, name, name, Color.White, new Vector2(400, 160), target, method, argument);
        UiBuilder.Place(button.GetComponent<RectTransform>()!, new Vector2(0.5f, 0.5f), new Vector2(0, y));
        return button.GameObject;
    }

    public void Dispose() => Workbench.Dispose();
}
