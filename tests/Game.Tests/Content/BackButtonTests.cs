/*
 * Feeds back presses to the main scene and checks which panel reacts. The panel on top closes
 * first, the bare menu ignores the press, and a running activity answers with a dialog that asks
 * before leaving. Each test builds its own MainSceneBench and reads the outcome from the active
 * flags of UiManager's panels.
 */
using Game.Content.Screens;
using Game.core;
using Platform;
using Platform.UI;

namespace Game.Tests.Content;

/// <summary>The back button (Esc, Backspace) on the real main scene.</summary>
public sealed class BackButtonTests
{
    [Fact]
    public void On_the_menu_it_does_nothing()
    {
        using var game = new MainSceneBench();
        var engine = game.Engine;
        var ui = UiManager.Instance!;

        Back(engine);

        Assert.True(ui.MainMenu!.ActiveSelf);
        Assert.False(ui.loading!.ActiveSelf);
        Assert.DoesNotContain(ui.AllPanel, p => p!.ActiveSelf);
    }

    [Fact]
    public void It_closes_the_panel_on_top_then_the_one_under_it_one_press_a_frame()
    {
        using var game = new MainSceneBench();
        var engine = game.Engine;
        var ui = UiManager.Instance!;
        ui.OpenActivitySelection();
        ui.OpenWatchVideoPanel();
        engine.Frames(1);

        // Both presses are fed before a frame runs. The first frame may use only one, closing the
        // video panel that was opened last; the other must wait for the next frame and close the
        // activity panel.
        engine.Input.Feed.Back();
        engine.Input.Feed.Back();
        engine.Frames(1);
        Assert.False(ui.WatchVideoPanel!.ActiveSelf);
        Assert.True(ui.ActivityPanel!.ActiveSelf);
        engine.Frames(1);
        Assert.False(ui.ActivityPanel.ActiveSelf);
        Assert.True(ui.MainMenu!.ActiveSelf);
    }

    [Fact]
    public void It_closes_the_settings_opened_from_the_menu()
    {
        using var game = new MainSceneBench();
        var engine = game.Engine;
        var ui = UiManager.Instance!;
        // The settings panel is reached through the menu's parent, as a sibling of the menu, and
        // switched on directly.
        var settings = ui.MainMenu!.Transform.Parent!.Find(SettingsScreen.PanelName)!.GameObject;
        settings.SetActive(true);

        Back(engine);

        Assert.False(settings.ActiveSelf);
        Assert.True(ui.MainMenu.ActiveSelf);
    }

    [Fact]
    public void In_an_activity_it_asks_first_and_only_home_leaves()
    {
        using var game = new MainSceneBench();
        var engine = game.Engine;
        var ui = UiManager.Instance!;
        ui.ActivitySelectionBtn(1);
        // Gives the activity time to load, so that the press meets the running game and not the
        // loading panel.
        engine.Seconds(3f);
        var dialog = ui.AllPanel.Single(p => p!.Name == LeaveActivityDialog.Name)!;

        Back(engine);
        Assert.True(dialog.ActiveSelf);
        // A second press only takes the question back: the dialog closes and the activity stays.
        // The third press below opens it again for the Home button.
        Back(engine);
        Assert.False(dialog.ActiveSelf);
        Assert.True(ui.GamePlay!.ActiveSelf);
        Assert.False(ui.loading!.ActiveSelf);

        Back(engine);
        // Calls the button's handlers directly, so this does not depend on where the button is
        // drawn.
        dialog.Transform.Find("Card/HomeBtn")!.GetComponent<Button>()!.OnClick.Invoke();
        engine.Frames(1);
        Assert.False(dialog.ActiveSelf);
        // The loading panel coming up is the sign that the activity is being left.
        Assert.True(ui.loading.ActiveSelf);
    }

    [Fact]
    public void A_panel_with_no_way_to_close_it_keeps_it_quiet()
    {
        using var game = new MainSceneBench();
        var engine = game.Engine;
        var ui = UiManager.Instance!;
        ui.ActivitySelectionBtn(1);
        engine.Seconds(3f);
        ui.AdsLoading();
        engine.Frames(1);

        Back(engine);

        Assert.True(ui.AdsLoadingPanel!.ActiveSelf);
        // The press must not reach past the ads panel either, or the leave dialog would open while
        // the ad loads.
        Assert.False(ui.AllPanel.Single(p => p!.Name == LeaveActivityDialog.Name)!.ActiveSelf);
    }

    private static void Back(Engine engine)
    {
        // Feeding only queues the press; it takes effect in the frame that follows.
        engine.Input.Feed.Back();
        engine.Frames(1);
    }
}
