/*
 * Tests the demo on small steps built by hand, covering both a normal finish and the ways a run
 * can get stuck. Spray fills in a template, StepScene.Spawn turns it into the live step, and
 * Autoplay.Begin starts the demo before the engine is advanced. A finished step leaves
 * PreviousActivity null; a stuck one makes the demo request exit code 1 and log the reason.
 */
using System.Numerics;
using Game.activities.phone;
using Game.core;
using Game.Demo;
using Game.Tests.activities.phone;
using Platform.Core;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.Demo;

public sealed class AutoplayTests
{
    /// <summary>A spray step as the level lists it: two swatches and a done button of its own on the step's canvas.</summary>
    private static TintworkManager Spray(StepScene s, bool offersDone = true)
    {
        // The returned tool belongs to the template, so everything must be set on it before Spawn.
        // Tests that need the running step's state fetch the component from what Spawn returns.
        var template = s.Template("PaintSprayWithTintwork");
        var tool = template.AddComponent<TintworkManager>();
        tool.bottel = StepScene.Child(template, "Tool");
        tool.PAINT = StepScene.Child(template, "Brush");
        tool.paintColor = [Color.Red, Color.Green];
        tool.CompareValue = 30;
        // Setting NotEnableUI keeps the done button from being offered, which is how the stall
        // test gets a step that cannot be finished.
        tool.NotEnableUI = !offersDone;
        var canvas = UiBuilder.AddCanvas("StepUi", 5, template.Transform);
        // Each swatch passes its own index to BottelSelection. They are 120 wide and start 160
        // apart, at 40 and 200, which leaves a gap of 40 between them.
        for (int i = 0; i < 2; i++)
            UiBuilder.Place(UiBuilder.AddButton(canvas.Transform, $"Colour{i}", "", tool.paintColor[i], new Vector2(120, 120), tool, nameof(TintworkManager.BottelSelection), i)
                .GetComponent<RectTransform>()!, Vector2.Zero, new Vector2(40 + i * 160, 240));
        var done = UiBuilder.AddButton(canvas.Transform, "Done", "Done", Color.White, new Vector2(300, 120), tool, nameof(TintworkManager.ActivityComplete));
        // A single press has to do both jobs: complete the activity on the tool and call the level
        // update on the UI.
        done.OnClick.AddPersistent(s.Workbench.Ui, nameof(UiManager.LevelUpdateBtn));
        UiBuilder.Place(done.GetComponent<RectTransform>()!, Vector2.One, new Vector2(-40, -240));
        // Hidden at first, so the demo has to spray before there is a done button to press.
        done.GameObject.SetActive(false);
        tool.doneBtn = done.GameObject;
        return tool;
    }

    [Fact]
    public void A_spray_step_is_sprayed_through_the_pointer_until_done_and_handed_off()
    {
        using var s = new StepScene();
        Spray(s);
        var step = s.Spawn();
        var demo = Autoplay.Begin(s.Engine, 1);

        for (int i = 0; i < 60 * 20 && s.Workbench.Levels.PreviousActivity is not null; i++) s.Engine.Step(EngineFixture.Frame);

        Assert.Null(s.Workbench.Levels.PreviousActivity);
        // The variable is never reassigned, so this relies on the engine's own equality, which
        // treats a destroyed object as null. Assert.Null would look at the reference instead.
        Assert.True(step == null, "the sequencer destroyed the step after its hand-off");
        Assert.Contains("D3_A1_PaintSpray_Completed", s.Sent);
        Assert.True(s.Coverage.ChangedRatio > 0f, "the strokes painted the phone");
        Assert.Null(s.Engine.QuitRequested);
        Assert.Equal("Workbench", demo.StageName);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_locked_colour_is_left_alone_and_a_free_one_is_chosen(int seed)
    {
        using var s = new StepScene();
        // The demo's choice of colour depends on the random sequence, so several seeds are tried
        // to give the locked colour a chance of being picked.
        s.Engine.Random.Reseed(seed);
        var tool = Spray(s);
        var offer = tool.GameObject.AddComponent<CallLog>();
        // The lock is a button of its own laid over colour 1, as the step locks are.
        var colour1 = tool.Transform.Find("StepUi/Colour1")!;
        // The lock is stretched over the whole swatch, so a press anywhere on colour 1 lands on it
        // and is recorded by the CallLog.
        var veil = UiBuilder.AddButton(colour1, "Lock", "", Color.Black, new Vector2(120, 120), offer, nameof(CallLog.Down));
        UiBuilder.Stretch(veil.GetComponent<RectTransform>()!);
        var offers = s.Spawn().GetComponent<CallLog>()!;
        Autoplay.Begin(s.Engine, 1);

        for (int i = 0; i < 60 * 20 && s.Workbench.Levels.PreviousActivity is not null; i++) s.Engine.Step(EngineFixture.Frame);

        Assert.Null(s.Workbench.Levels.PreviousActivity);
        // An empty record means the lock was never pressed, while the finished step shows that the
        // free colour was enough.
        Assert.Equal("", offers.Calls);
    }

    [Fact]
    public void A_step_that_never_offers_done_ends_the_run_with_1_after_a_minute_naming_it()
    {
        using var s = new StepScene();
        Spray(s, offersDone: false);
        s.Spawn();
        Autoplay.Begin(s.Engine, 1);

        // Checked on both sides of the limit: with 60 seconds allowed, the run is still going at
        // 55 and has given up by 65.
        s.Engine.Seconds(Autoplay.StallSeconds - 5f);
        Assert.Null(s.Engine.QuitRequested);
        s.Engine.Seconds(10f);

        Assert.Equal(1, s.Engine.QuitRequested);
        Assert.True(s.Engine.Log.Contains("Autoplay: no progress for 60 s in step 'PaintSprayWithTintwork'"));
    }

    [Fact]
    public void A_step_without_a_player_stalls_the_same_way()
    {
        using var s = new StepScene();
        // The template has a name the demo has no player for. The log must show both that reason
        // and the later stall.
        s.Template("GlitterCannon");
        s.Spawn();
        Autoplay.Begin(s.Engine, 1);

        s.Engine.Seconds(Autoplay.StallSeconds + 1f);

        Assert.Equal(1, s.Engine.QuitRequested);
        Assert.True(s.Engine.Log.Contains("Autoplay: no player for step 'GlitterCannon'"));
        Assert.True(s.Engine.Log.Contains("in step 'GlitterCannon'"));
    }

    [Fact]
    public void A_button_under_the_ad_banner_is_not_pressed_through_it()
    {
        using var s = new StepScene();
        var tool = Spray(s);
        // Puts Done at the bottom centre, where the banner will appear.
        UiBuilder.Place(tool.doneBtn!.GetComponent<RectTransform>()!, new Vector2(0.5f, 0f), new Vector2(0, 20));
        // The swatches move up by 1400, out of the banner's way, so that Done is the only button
        // it blocks.
        foreach (var swatch in tool.GetComponentsInChildren<Button>(true))
            if (swatch != tool.doneBtn.GetComponent<Button>()) swatch.GetComponent<RectTransform>()!.AnchoredPosition += new Vector2(0, 1400);
        var live = s.Spawn().GetComponent<TintworkManager>()!;
        var ads = new SimulatedAdNetwork(s.Engine);
        s.Engine.Sdks.Ads = ads;
        ads.CreateBanner("banner", BannerPosition.BottomCenter);
        ads.ShowBanner("banner");
        Autoplay.Begin(s.Engine, 1);

        s.Engine.Seconds(Autoplay.StallSeconds + 5f);

        // The paint count reached its target, so the stall comes from the blocked button and not
        // from unfinished spraying.
        Assert.True(live.Counter >= live.CompareValue, "the strokes kept clear of the banner and reached the phone");
        Assert.Equal(1, s.Engine.QuitRequested);
        Assert.True(s.Engine.Log.Contains("'Done' is under the ad banner"));
    }

    [Fact]
    public void A_stall_on_a_covered_button_names_what_covers_it()
    {
        using var s = new StepScene();
        Spray(s);
        s.Spawn();
        // Over the done button only, as a badge or toast laid out in the wrong place would be.
        var cover = UiBuilder.AddImage(UiBuilder.AddCanvas("Popup", 9).Transform, "Toast", Color.White, new Vector2(300, 120));
        // Same corner, offset and size as Done, so it is covered completely. The popup canvas has
        // order 9 against the step's 5, which puts the toast on top.
        UiBuilder.Place(cover.RectTransform, Vector2.One, new Vector2(-40, -240));
        Autoplay.Begin(s.Engine, 1);

        s.Engine.Seconds(Autoplay.StallSeconds + 10f);

        Assert.Equal(1, s.Engine.QuitRequested);
        Assert.True(s.Engine.Log.Contains("in step 'PaintSprayWithTintwork', 'Done' is covered by 'Toast'"), string.Join("\n", s.Engine.Log.Recent.TakeLast(3)));
    }
}
