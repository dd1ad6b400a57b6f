using System.Numerics;
using Game.Content.Workbench;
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
        ui.GamePlay = hud.GameObject;
        ui.HomeBtn = ScreenParts.RoundButton(hud, "HomeBtn", ScreenIcons.Home(), Palette.Coral, 150f, new Vector2(0f, 1f), new Vector2(40f, -50f),
            ui, nameof(UiManager.Home)).GameObject;

        var steps = hud.GameObject.AddComponent<MidIconManager>();
        steps.Midicons = new GameObject?[StepIcons];
        // Beside Home, growing to the right: a level shows as many steps as it has.
        var row = UiBuilder.AddBox(hud, "StepIcons", new Vector2(StepIcons * 110f, 110f));
        UiBuilder.Place(row, new Vector2(0f, 1f), new Vector2(220f, -70f));
        Color[] colours = [Palette.Blush, Palette.Mint, Palette.Lavender, Palette.Butter, Palette.Sky, Palette.Coral];
        for (int i = 0; i < StepIcons; i++)
        {
            var dot = UiBuilder.AddImage(row.Transform, "Step" + i, UiStyle.Panel, new Vector2(96f, 96f), UiStyle.Pill);
            UiBuilder.Place(dot.RectTransform, new Vector2(0f, 0.5f), new Vector2(i * 110f, 0f));
            dot.Shadow = UiStyle.PanelShadow * 0.4f;
            dot.RaycastTarget = false;
            var fill = UiBuilder.AddImage(dot.Transform, "Colour", colours[i], new Vector2(60f, 60f), UiStyle.Pill);
            fill.RaycastTarget = false;
            dot.GameObject.SetActive(false);
            steps.Midicons[i] = dot.GameObject;
        }

        // Above the ad banner and the steps' pickers (which sit just over the banner).
        const float LevelUpHeight = 450f;
        var levelUp = ScreenParts.WideButton(hud, "LevelUpBtn", "DONE", ScreenIcons.Check(), Color.Hex("#4CC9A0"), new Vector2(520f, 170f),
            new Vector2(0.5f, 0f), new Vector2(0f, LevelUpHeight), ui, nameof(UiManager.LevelUpdateBtn));
        // Nothing in the game hides the button, so it hides itself once pressed.
        var hide = levelUp.GameObject.AddComponent<PanelSwitch>();
        hide.panel = levelUp.GameObject;
        levelUp.OnClick.AddPersistent(hide, nameof(PanelSwitch.Close));
        ScreenParts.Pulse(levelUp.GameObject);
        levelUp.GameObject.SetActive(false);
        ui.LevelUpBtn = levelUp.GameObject;
    }
}
