using System.Numerics;
using Game.core;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Screens;

/// <summary>
/// The in-game HUD: Home at the top left, one icon per step of the level across the top, and the
/// level-up button, hidden until a step says it is done, pulsing gently at the bottom centre.
/// </summary>
public static class HudScreen
{
    public const int StepIcons = 6;

    public static void Build(Transform canvas, UiManager ui)
    {
        var hud = ScreenParts.Screen(canvas, "GamePlay", active: false);
        ui.GamePlay = hud.gameObject;
        ui.HomeBtn = ScreenParts.RoundButton(hud, "HomeBtn", ScreenIcons.Home(), UiStyle.Coral, 150f, new Vector2(0f, 1f), new Vector2(40f, -50f),
            ui, nameof(UiManager.Home)).gameObject;

        var steps = hud.gameObject.AddComponent<MidIconManager>();
        steps.Midicons = new GameObject?[StepIcons];
        var row = UiBuilder.AddImage(hud, "StepIcons", UiStyle.Panel.WithAlpha(0.7f), new Vector2(StepIcons * 90f + 40f, 110f), UiStyle.Pill);
        UiBuilder.Place(row.rectTransform, new Vector2(0.5f, 1f), new Vector2(60f, -70f));
        row.raycastTarget = false;
        Color[] colours = [UiStyle.Blush, UiStyle.Mint, UiStyle.Lavender, UiStyle.Butter, UiStyle.Sky, UiStyle.Coral];
        for (int i = 0; i < StepIcons; i++)
        {
            var dot = UiBuilder.AddImage(row.transform, "Step" + i, colours[i], new Vector2(64f, 64f), UiStyle.Pill);
            UiBuilder.Place(dot.rectTransform, new Vector2(0f, 0.5f), new Vector2(33f + i * 90f, 0f));
            dot.raycastTarget = false;
            dot.gameObject.SetActive(false);
            steps.Midicons[i] = dot.gameObject;
        }

        var levelUp = ScreenParts.WideButton(hud, "LevelUpBtn", "DONE", ScreenIcons.Check(), Color.Hex("#4CC9A0"), new Vector2(520f, 170f),
            new Vector2(0.5f, 0f), new Vector2(0f, 170f), ui, nameof(UiManager.LevelUpdateBtn));
        // Nothing in the game hides the button, so it hides itself once pressed.
        var hide = levelUp.gameObject.AddComponent<PanelSwitch>();
        hide.panel = levelUp.gameObject;
        levelUp.onClick.AddPersistent(hide, nameof(PanelSwitch.Close));
        ScreenParts.Pulse(levelUp.gameObject);
        levelUp.gameObject.SetActive(false);
        ui.LevelUpBtn = levelUp.gameObject;
    }
}
