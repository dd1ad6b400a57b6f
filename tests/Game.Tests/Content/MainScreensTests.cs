/*
 * Builds the menu screens with MainScreens on a bare Workbench, without the main scene, and checks
 * that UiManager's references are filled, that panels stack in the right order and that taps lead
 * where they should. Tests that need levels add them before the first frame. Taps are fed as
 * pointer events at the centre of a control, so a control covered by another one or not yet
 * accepting input shows up as a failure.
 */
using System.Numerics;
using Game.Content.Screens;
using Game.core;
using Game.Tests.core;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.Content;

public sealed class MainScreensTests
{
    // Built elsewhere (finish panel, gallery, loading screen), or not a screen at all.
    private static readonly string[] LeftForOthers = ["finiPanel", "ingeridientPanel", "ScroollerContent", "loading", "SSManager"];

    [Fact]
    public void Every_screen_reference_of_the_menu_controller_is_filled()
    {
        using var w = new Workbench();
        MainScreens.Build(w.Ui);
        var missing = new List<string>();
        // Walks the public fields by reflection, so a field added to UiManager is checked without
        // touching this test, unless it is a string, an int or listed above.
        foreach (var field in typeof(UiManager).GetFields())
        {
            if (field.FieldType == typeof(string) || field.FieldType == typeof(int) || LeftForOthers.Contains(field.Name)) continue;
            object? value = field.GetValue(w.Ui);
            // An array must have at least one element, and each element must be alive; an empty
            // array counts as missing.
            bool filled = value is Array array ? array.Length > 0 && array.Cast<object?>().All(Alive) : Alive(value);
            // Names are collected first, so a failure lists all the gaps at once.
            if (!filled) missing.Add(field.Name);
        }
        Assert.Empty(missing);
        Assert.All(w.Ui.AllPanel, p => Assert.False(p!.ActiveSelf));
        Assert.True(w.Ui.MainMenu!.ActiveSelf);
        Assert.False(w.Ui.GamePlay!.ActiveSelf);
    }

    [Fact]
    public void Panels_built_afterwards_stay_under_the_shared_video_dialog_and_join_the_restart_list()
    {
        using var w = new Workbench();
        var canvas = MainScreens.Build(w.Ui);
        w.Ui.finiPanel = new GameObject("FinishPanel", canvas.Transform);
        w.Ui.finiPanel.AddComponent<RectTransform>();
        // Must come after the finish panel is attached: it puts the shared dialog above the panels
        // present and adds them to AllPanel.
        MainScreens.Finish(w.Ui);
        // Later siblings are drawn on top, so a higher index means the dialog covers the finish
        // panel; the flash has to be last of all.
        Assert.True(w.Ui.WatchVideoPanel!.Transform.GetSiblingIndex() > w.Ui.finiPanel.Transform.GetSiblingIndex());
        Assert.Equal(canvas.Transform.ChildCount - 1, w.Ui.flash!.Transform.GetSiblingIndex());
        Assert.Contains(w.Ui.finiPanel, w.Ui.AllPanel);
    }

    /// <summary>
    /// An engine object is asked through its own conversion to bool, so a destroyed one counts as
    /// missing although the reference is set.
    /// </summary>
    private static bool Alive(object? o) => o is EngineObject e ? e : o is not null;

    [Fact]
    public void Play_then_the_spray_tile_start_the_spray_activity_through_real_taps()
    {
        using var w = new Workbench();
        MainScreens.Build(w.Ui);
        w.AddLevel(false, "PaintSprayWithTintwork", "DryerWithTintwork", "PaintDecal", "PaintGlue", "SprinkleParticles", "KeyChainActivity");
        // A starting value other than 0, so that the 0 checked later can only come from the tap.
        w.Levels.LevelNumber = 5;
        w.Engine.Frames(1);

        Tap(w, w.Ui.SimpleActivityBtn!);
        Assert.True(w.Ui.ActivityPanel!.ActiveSelf);

        // Only the spray level has steps here: the other tiles stay greyed.
        Assert.False(FindDeep(w.Ui.ActivityPanel.Transform, "ActivityBtn1").GetComponent<Button>()!.Interactable);
        Assert.True(FindDeep(w.Ui.ActivityPanel.Transform, "ActivityBtn0").GetComponent<Button>()!.Interactable);
        Assert.True(FindDeep(FindDeep(w.Ui.ActivityPanel.Transform, "ActivityBtn1").Transform, "Lock").ActiveSelf);
        // Gives the panel time to start accepting taps.
        w.Engine.Seconds(0.6f);
        Tap(w, FindDeep(w.Ui.ActivityPanel.Transform, "ActivityBtn0"));
        Assert.Equal(0, w.Levels.LevelNumber);
        Assert.False(w.Ui.ActivityPanel.ActiveSelf);
        Assert.False(w.Ui.MainMenu!.ActiveSelf);
        Assert.True(w.Ui.GamePlay!.ActiveSelf);
        // Six names are passed to AddLevel above, yet the started level is expected to hold five
        // steps.
        Assert.Equal(5, w.Levels.levels[0].ActivitySteps.Count);
    }

    /// <summary>The bottom tiles cover the top of PLAY: the second tap of a double tap there must not choose one.</summary>
    [Fact]
    public void A_double_tap_on_play_opens_the_panel_and_chooses_nothing()
    {
        using var w = new Workbench();
        MainScreens.Build(w.Ui);
        // Six levels are needed for the tile with index 5 to have something to start.
        for (int i = 0; i < 6; i++) w.AddLevel(false, "Step" + i);
        w.Levels.LevelNumber = 3;
        w.Engine.Frames(1);
        var play = w.Ui.SimpleActivityBtn!.GetComponent<RectTransform>()!.Rect;
        // The panel is opened for one frame just to read where its tile lies, then closed again
        // before the real taps.
        w.Ui.ActivityPanel!.SetActive(true);
        w.Engine.Frames(1);
        var tile = FindDeep(w.Ui.ActivityPanel.Transform, "ActivityBtn5").GetComponent<RectTransform>()!.Rect;
        w.Ui.ActivityPanel.SetActive(false);
        w.Engine.Frames(1);
        Assert.True(play.Overlaps(tile), "the fixture taps where a tile lies over PLAY");
        var at = play.Intersect(tile).Center;

        TapAt(w, at);
        // Far shorter than the half second allowed below, so the second tap falls in the time when
        // the panel ignores input.
        w.Engine.Seconds(0.1f);
        TapAt(w, at);
        Assert.True(w.Ui.ActivityPanel.ActiveSelf);
        // Still the 3 set at the start, so neither tap chose a level.
        Assert.Equal(3, w.Levels.LevelNumber);
        Assert.False(w.Ui.GamePlay!.ActiveSelf);

        // A look at the panel, then the same tile is a choice.
        w.Engine.Seconds(0.5f);
        TapAt(w, at);
        Assert.Equal(5, w.Levels.LevelNumber);
        Assert.True(w.Ui.GamePlay.ActiveSelf);
    }

    [Fact]
    public void The_coins_button_opens_the_offer_and_its_close_control_shuts_it()
    {
        using var w = new Workbench();
        MainScreens.Build(w.Ui);
        w.Engine.Frames(1);
        Tap(w, FindDeep(w.Ui.MainMenu!.Transform, "CoinsOfferBtn"));
        var offer = w.Ui.WatchVideoToEarnMoneyPanel!;
        Assert.True(offer.ActiveSelf);
        Tap(w, FindDeep(offer.Transform, "Close"));
        Assert.False(offer.ActiveSelf);
    }

    /// <summary>
    /// Searches inactive objects too, since closed panels hold many of the controls. The first
    /// match wins, and a name that is not found throws instead of returning null.
    /// </summary>
    private static GameObject FindDeep(Transform root, string name)
    {
        foreach (var t in root.GetComponentsInChildren<Transform>(true))
            if (t.Name == name) return t.GameObject;
        throw new InvalidOperationException("no " + name);
    }

    private static void Tap(Workbench w, GameObject target) => TapAt(w, target.GetComponent<RectTransform>()!.Rect.Center);

    /// <summary>
    /// One frame down and one frame up, with no pointer move before the press.
    /// </summary>
    private static void TapAt(Workbench w, Vector2 at)
    {
        w.Engine.Input.Feed.PointerDown(at);
        w.Engine.Frames(1);
        w.Engine.Input.Feed.PointerUp(at);
        w.Engine.Frames(1);
    }
}
