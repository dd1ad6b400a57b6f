/*
 * Follows the main scene from its opening menu through a level to the celebration, the new-model
 * offer and the finish panel, and checks the screenshot gallery. Loading the scene fills the
 * Instance singletons, so each test loads first and reads them afterwards. Some steps go through
 * real pointer presses, others call UiManager and LevelManager directly to skip the play itself.
 * Waits in seconds stand for animations that must end before the next check holds.
 */
using System.Numerics;
using Game.core;
using Platform;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.Content;

public sealed class MainSceneTests
{
    [Fact]
    public void The_scene_opens_on_the_menu_with_the_current_model_and_a_character_out()
    {
        using var engine = LoadMain();
        engine.Frames(3);

        var ui = UiManager.Instance!;
        Assert.Equal(0, engine.Log.ErrorCount);
        Assert.True(ui.MainMenu!.ActiveInHierarchy);
        Assert.False(ui.GamePlay!.ActiveSelf);
        Assert.NotNull(ui.CurrentItems!.Sprite);
        // Fails if no character is out as well as if two are.
        Assert.Single(StartManager.Instance!.Models, m => m!.ActiveSelf);
        var bench = GameManger.Instance!;
        Assert.True(bench.GiveRewardWithoutAds);
        Assert.Equal("MainCamera", bench.baseCamera!.Tag);
        Assert.NotNull(bench.SpawnedMobilePrefeb);
        Assert.True(InView(engine, ActivePhone(bench)), "the menu view shows the phone");
    }

    [Fact]
    public void Play_and_the_spray_tile_start_level_0_and_its_first_step_follows_the_opening_hop()
    {
        using var engine = LoadMain();
        var sequencer = LevelManager.Instance!;
        engine.Frames(3);
        var ui = UiManager.Instance!;
        var bench = GameManger.Instance!;

        Press(engine, ui.SimpleActivityBtn!);
        Assert.True(ui.ActivityPanel!.ActiveSelf);
        // The panel ignores taps that come right after it opens, so an immediate press on the tile
        // would choose nothing.
        engine.Seconds(0.5f);
        Press(engine, ui.ActivityPanel.Transform.Find("Card/ActivityBtn0")!.GameObject);

        Assert.Equal(0, sequencer.LevelNumber);
        Assert.True(ui.GamePlay!.ActiveSelf);
        Assert.False(ui.MainMenu!.ActiveSelf);
        // The level has been chosen but its first step is not there yet: the opening hop plays
        // first.
        Assert.Null(sequencer.PreviousActivity);
        // Mid-hop the camera has backed off to keep the spinning phone whole.
        engine.Seconds(0.8f);
        Assert.True(InView(engine, ActivePhone(bench)), "the hop stays in view");

        // Makes 2.8 seconds since the tile was pressed, enough for the hop to end and the camera
        // to stand exactly at the phone station.
        engine.Seconds(2f);
        Assert.NotNull(sequencer.PreviousActivity);
        // Only the start of the name is compared, because a spawned step carries a suffix, as in
        // "StencilActivity(Clone)".
        Assert.StartsWith("PaintSprayWithTintwork", sequencer.PreviousActivity!.Name);
        Assert.Equal(bench.cameraMobilePos!.Transform.Position, bench.baseCamera!.Transform.Position);
        Assert.True(InView(engine, ActivePhone(bench)), "the step's view shows the whole phone");
        Assert.Equal(0, engine.Log.ErrorCount);
    }

    [Fact]
    public void The_menu_character_stands_at_the_bench_only_while_the_menu_is_up()
    {
        using var engine = LoadMain();
        engine.Frames(3);
        var ui = UiManager.Instance!;
        // Single also returns the match, so the same character is followed through hiding and
        // showing.
        var character = Assert.Single(StartManager.Instance!.Models, m => m!.ActiveSelf)!;
        Assert.True(character.ActiveInHierarchy);

        ui.ActivitySelectionBtn(0);
        engine.Frames(2);
        Assert.False(character.ActiveInHierarchy);

        // Only the menu object is switched back on, which shows that the character follows the
        // menu and not the state of the level.
        ui.MainMenu!.SetActive(true);
        engine.Frames(2);
        Assert.True(character.ActiveInHierarchy);
    }

    [Fact]
    public void The_last_step_of_the_first_day_ends_in_the_celebration_and_the_new_model_panel()
    {
        using var engine = LoadMain();
        engine.Frames(3);
        var ui = UiManager.Instance!;
        var bench = GameManger.Instance!;
        var sequencer = LevelManager.Instance!;
        ui.ActivitySelectionBtn(0);
        // Waits out the opening hop so the first step is live before steps are skipped.
        engine.Seconds(3f);

        int steps = sequencer.levels[0].ActivitySteps.Count;
        // One call ends one step. With six steps, five calls would move on to the next and the
        // sixth would close the level.
        for (int i = 0; i < steps; i++)
        {
            sequencer.ActivityChekAndupdate();
            engine.Frames(2);
        }
        engine.Seconds(4f);

        // The first two children of the camera are taken by position, so changing their order in
        // the scene changes what is checked here.
        Assert.True(bench.baseCamera!.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(bench.baseCamera.Transform.GetChild(1).GameObject.ActiveSelf);
        // Day one has a single activity, so finishing it ends the day on the new-model offer.
        Assert.True(ui.NewItemPanel!.ActiveSelf);
        Assert.True(bench.SSCamera!.ActiveSelf);
        Assert.Equal(0, engine.Log.ErrorCount);
    }

    /// <summary>
    /// "Later" on the day's new-model panel: nothing unlocked, the offer kept, and still the finish panel,
    /// which pays and shows the coins of the activity just finished; its NEXT then goes home.
    /// </summary>
    [Fact]
    public void Later_on_the_new_model_panel_unlocks_nothing_and_still_pays_the_day_s_coins_on_the_finish_panel()
    {
        // Keeps the bench itself, since the test needs its Tap helper as well as the engine.
        using var b = new MainSceneBench();
        var (engine, ui, sequencer) = (b.Engine, b.Ui, b.Levels);
        ui.ActivitySelectionBtn(0);
        engine.Seconds(3f);
        for (int i = 0; i < sequencer.levels[0].ActivitySteps.Count; i++)
        {
            sequencer.ActivityChekAndupdate();
            engine.Frames(2);
        }
        engine.Seconds(4f);
        Assert.True(ui.NewItemPanel!.ActiveSelf);
        // Read after the panel is up and before the press, so any change comes from "Later". The
        // default of -1 tells a missing entry from a stored 0.
        int coins = engine.Prefs.GetInt("Coins"), offer = engine.Prefs.GetInt("NumberOfNextModel", -1), model = engine.Prefs.GetInt("NumberOfCurrentModel", -1);

        b.Tap(ui.NewItemPanel.Transform.Find("Card/LaterBtn")!.GameObject);
        Assert.False(ui.NewItemPanel.ActiveSelf);
        Assert.True(ui.finiPanel!.ActiveSelf);
        // The coins are not expected at once; the check after this wait asks only that the sum has
        // grown, not by how much.
        engine.Seconds(4f);
        Assert.True(engine.Prefs.GetInt("Coins") > coins, "the finish panel paid the activity's coins");
        Assert.Equal(offer, engine.Prefs.GetInt("NumberOfNextModel", -1));
        Assert.Equal(model, engine.Prefs.GetInt("NumberOfCurrentModel", -1));
        Assert.Equal(0, engine.Log.ErrorCount);
    }

    [Fact]
    public void The_level_up_button_hands_the_step_on_and_puts_itself_away()
    {
        using var engine = LoadMain();
        var sequencer = LevelManager.Instance!;
        // In place of the dip level: a level past the menu's buttons would never start.
        sequencer.levels[1] = new Level { levelName = "Two", ActivitySteps = { GameObject.CreateTemplate("A"), GameObject.CreateTemplate("B") } };
        // The two-step level is put in place before any frame runs and before the level is chosen.
        engine.Frames(3);
        var ui = UiManager.Instance!;
        ui.ActivitySelectionBtn(1);
        engine.Seconds(3f);
        // The test raises the button itself, as no step is played to its end here.
        ui.LevelUpBtn!.SetActive(true);
        engine.Frames(1);

        Press(engine, ui.LevelUpBtn);

        Assert.False(ui.LevelUpBtn.ActiveSelf);
        // The step index goes from 0 to 1, and the live object must match it.
        Assert.Equal(1, sequencer.value);
        Assert.StartsWith("B", sequencer.PreviousActivity!.Name);
        // Between the steps the phone's sparkle burst goes off.
        var burst = MobileController.Instance!.CompleteionParticles!.GetComponent<Platform.Particles.ParticleSystem>()!;
        // A burst that is switched on but has emitted nothing must fail too, hence the particle
        // count.
        Assert.True(burst.IsPlaying && burst.ParticleCount > 0, "the completion burst plays");
    }

    [Fact]
    public void The_screenshot_camera_stores_the_picture_and_the_gallery_shows_it()
    {
        var folder = Directory.CreateTempSubdirectory("pw-main-").FullName;
        try
        {
            // Declared inside the try block, so the engine is disposed before the finally block
            // deletes the folder it writes to.
            using var engine = LoadMain(folder);
            engine.Frames(3);
            var content = UiManager.Instance!.ScroollerContent!.Transform;
            // The folder is new, so the gallery starts empty and the picture taken next gets the
            // name "0".
            Assert.Equal(0, content.ChildCount);

            GameManger.Instance!.MakeSS();
            engine.Frames(1);

            Assert.True(File.Exists(Path.Combine(folder, "0")));
            // No GPU here, yet the picture shows the phone: a solid middle, many shades, clear corners.
            var picture = new Texture2D(1, 1);
            // Loading replaces the one-pixel texture, so the width and height used below are those
            // of the stored picture.
            Assert.True(picture.LoadImage(File.ReadAllBytes(Path.Combine(folder, "0"))));
            Assert.Equal(255, picture.GetPixel32(picture.Width / 2, picture.Height / 2).A);
            Assert.Equal(0, picture.GetPixel32(2, 2).A);
            Assert.True(picture.Pixels.Distinct().Count() > 50, "the phone is lit and shaded");
            Assert.Equal(1, content.ChildCount);
            var thumbnail = content.GetChild(0).GetChild(0).GetChild(0).GetComponent<Image>()!;
            // The frame shows its picture while the gallery is open, and lets it go when it closes.
            Assert.Null(thumbnail.Sprite);
            UiManager.Instance.OpenIngridientPanel();
            engine.Frames(1);
            Assert.NotNull(thumbnail.Sprite);
            UiManager.Instance.ingeridientPanel!.SetActive(false);
            // No frame runs after the panel is closed, so the sprite must be let go at the moment
            // of closing.
            Assert.Null(thumbnail.Sprite);
            Assert.Equal(0, engine.Log.ErrorCount);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_gallery_camera_sees_the_phone_and_its_chains_but_none_of_the_room()
    {
        using var engine = LoadMain();
        engine.Frames(3);
        var camera = UiManager.Instance!.SSManager!.cam!;
        var bench = GameManger.Instance!;

        // Visibility is decided by layer: the camera must include the layer of each mesh on the
        // phone.
        Assert.All(ActivePhone(bench).GetComponentsInChildren<MeshRenderer>(), r => Assert.True(camera.Sees(r.GameObject.Layer), r.GameObject.Name));
        Assert.True(camera.Sees(bench.MobileKeyChainParent!.Layer), "key chains hang in the picture");
        var room = engine.Rendering.Renderers.Where(r => r.GameObject.Transform.Root.GameObject.Name == "Scenery" && r.IsActiveAndEnabled).ToList();
        // A check over an empty list passes, so this makes sure that some of the room was found.
        Assert.NotEmpty(room);
        Assert.All(room, r => Assert.False(camera.Sees(r.GameObject.Layer), r.GameObject.Name));
    }

    /// <summary>
    /// Passes on only the engine of a new bench; the calling test owns it and disposes of it.
    /// </summary>
    private static Engine LoadMain(string? dataFolder = null) => new MainSceneBench(dataFolder: dataFolder).Engine;

    private static GameObject ActivePhone(GameManger bench) => bench.MobileAnimator!.GameObject;

    /// <summary>Every corner of the phone's drawn bounds lands on the screen.</summary>
    private static bool InView(Engine engine, GameObject phone)
    {
        var camera = engine.Rendering.MainCamera!;
        var renderers = phone.GetComponentsInChildren<MeshRenderer>();
        // Without this, a phone with no mesh at all would count as in view.
        Assert.NotEmpty(renderers);
        foreach (var renderer in renderers)
        {
            var b = renderer.Bounds;
            for (int corner = 0; corner < 8; corner++)
            {
                // The three bits of the corner number choose the ends of X, Y and Z: 6 is binary
                // 110 and gives Min.X, Max.Y, Max.Z.
                var p = new Vector3((corner & 1) == 0 ? b.Min.X : b.Max.X, (corner & 2) == 0 ? b.Min.Y : b.Max.Y, (corner & 4) == 0 ? b.Min.Z : b.Max.Z);
                var s = camera.WorldToScreenPoint(p);
                if (s.Z <= 0f || s.X < 0f || s.Y < 0f || s.X > engine.Screen.Width || s.Y > engine.Screen.Height) return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Aims at the middle of the target's rectangle and runs two frames for the press and two for
    /// the release.
    /// </summary>
    private static void Press(Engine engine, GameObject target)
    {
        var at = target.GetComponent<RectTransform>()!.Rect.Center;
        engine.Input.Feed.PointerMove(at);
        engine.Input.Feed.PointerDown(at);
        engine.Frames(2);
        engine.Input.Feed.PointerUp(at);
        engine.Frames(2);
    }
}
