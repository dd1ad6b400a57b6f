/*
 * Plays the round trip between the main scene and the salon in one engine, by pointer and
 * simulated time. The menu button raises the loading screen, the salon becomes the active scene,
 * and the station's Home leads back to Main. The steps depend on each other, since the salon's
 * singletons are reached after the first load has finished.
 */
using Game.audio;
using Game.Content.Main;
using Game.Content.Salon;
using Game.core;
using Game.salon;
using Game.Tests.Content;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.salon;

/// <summary>From the phone game's menu to the salon through its loading screen, and Home again.</summary>
public sealed class SalonTripTests
{
    /// <summary>
    /// Press and release fall in separate frames, so the interface handles the press before it sees
    /// the pointer lift.
    /// </summary>
    private static void Tap(Platform.Engine engine, GameObject button)
    {
        var at = button.GetComponent<RectTransform>()!.Rect.Center;
        engine.Input.Feed.PointerDown(at);
        engine.Frames(1);
        engine.Input.Feed.PointerUp(at);
        engine.Frames(1);
    }

    [Fact]
    public void The_menu_button_loads_the_salon_and_Home_brings_the_phone_game_back()
    {
        using var bench = new MainSceneBench();
        var engine = bench.Engine;
        var button = UiManager.Instance!.MainMenu!.Transform.Find(SalonEntrance.ButtonName)!.GameObject;
        Tap(engine, button);
        Assert.True(UiManager.Instance.MainMenu!.Transform.Parent!.Find(SalonEntrance.LoadingName)!.GameObject.ActiveSelf);
        engine.Seconds(5.5f);
        Assert.Equal(SalonScene.Name, engine.Scenes.ActiveScene.Name);
        Assert.NotNull(gamecontroller.instance);
        // One sound manager and one haptics wrapper serve the run: the salon's own copies gave way.
        Assert.Single(engine.Scenes.AllRoots(), r => r.GetComponent<SoundManager>() is not null);

        // Held before Home is called, so the loading object can be checked at once, ahead of the
        // scene change.
        var home = ShopController.Instance!.GetComponent<SalonStation>()!.homeloading!;
        ShopController.Instance.GetComponent<SalonStation>()!.Home();
        Assert.True(home.ActiveSelf);
        engine.Seconds(5.5f);
        Assert.Equal("Main", engine.Scenes.ActiveScene.Name);
        Assert.NotNull(UiManager.Instance);
    }
}
