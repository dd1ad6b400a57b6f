using System.Numerics;
using Game.activities.phone;
using Game.Content.Steps;
using Game.core;
using Platform.Painting;
using Platform.Scene;

namespace Game.Tests.Content;

/// <summary>Level 0 of each list played start to finish in the game's main scene with the pointer alone, as a player would.</summary>
public sealed class LevelPlayTests
{
    private static GameObject Child(GameObject step, string path) => MainSceneBench.Child(step, path);

    private static void AssertLive(MainSceneBench b, string name) => Assert.Equal(name + "(Clone)", b.Live?.Name);

    /// <summary>Runs until the next step has come and, unless told otherwise, the camera has stopped.</summary>
    private static void Next(MainSceneBench b, string name, bool settle = true)
    {
        for (int i = 0; i < 60 * 5 && b.Live?.Name != name + "(Clone)"; i++) b.Engine.Frames(1);
        if (settle) b.Settle();
        AssertLive(b, name);
    }

    [Theory]
    [InlineData(GlueTemplate.Name)]
    [InlineData(SprinkleTemplate.Name)]
    public void The_spray_level_plays_through_to_the_closing_animation(string middle)
    {
        using var b = new MainSceneBench();
        b.Choose(0);
        // The menu draws glue or sprinkles for the level; the test chooses instead.
        var steps = b.Levels.levels[0].ActivitySteps;
        int drawn = steps.FindIndex(s => s.Name is GlueTemplate.Name or SprinkleTemplate.Name);
        steps[drawn] = middle == GlueTemplate.Name ? GlueTemplate.Build() : SprinkleTemplate.Build();
        Next(b, SprayTemplate.Name);

        // Spray: the hint shows until the first press; a colour, a sweep, then done.
        var spray = b.Live!;
        var hint = Child(spray, "StepUi/Hint");
        Assert.True(hint.ActiveSelf);
        b.Tap(Child(spray, "StepUi/Colours/Colour2"));
        Assert.False(hint.ActiveSelf);
        Assert.Equal(SprayTemplate.Colours[2], Child(spray, "Paint").GetComponent<SphereBrush>()!.Color);
        var done = Child(spray, "StepUi/Done");
        Assert.False(done.ActiveSelf);
        var surface = b.BackPaint;
        var bare = surface.PaintTexture!.GetPixels32();
        b.Sweep(SprayTemplate.SprayFrames + 10);
        Assert.True(done.ActiveSelf);
        b.Tap(done);

        Next(b, DryerTemplate.Name);
        var sprayed = surface.PaintTexture!.GetPixels32();
        Assert.NotEqual(bare, sprayed);
        b.Sweep(DryerTemplate.DryFrames + 10);
        Assert.Equal(sprayed, surface.PaintTexture!.Pixels); // drying leaves the colour as it was
        b.Tap(Child(b.Live!, "StepUi/Done"));

        // Decal: from the tray onto the phone.
        Next(b, DecalTemplate.Name);
        var tray = Child(b.Live!, "TrayHeart");
        b.Press(b.OnScreen(tray.Transform.Position));
        for (int i = 1; i <= 10; i++) b.Move(Vector2.Lerp(b.OnScreen(tray.Transform.Position), b.OnBack(0f, 0.3f), i / 10f));
        b.Release(b.OnBack(0f, 0.3f));
        var decal = Assert.Single(b.Bench.mobileParts[1]!.GetComponentsInChildren<StickerManager>(true));
        Assert.True(decal.Transform.GetChild(0).GetChild(0).GameObject.ActiveSelf);
        Assert.True(b.Ui.LevelUpBtn!.ActiveSelf);
        b.Tap(b.Ui.LevelUpBtn);

        Next(b, middle);
        if (middle == GlueTemplate.Name)
        {
            // Glue: a colour choice offers the way on at once, and enough gluing leaves that one done button
            // the only one: the HUD's beside it would stand a second DONE over the colours.
            b.Tap(Child(b.Live!, "StepUi/Colours/Colour1"));
            var glueDone = Child(b.Live!, "StepUi/Done");
            Assert.True(glueDone.ActiveSelf);
            var before = surface.PaintTexture!.GetPixels32();
            b.Sweep(210);
            Assert.NotEqual(before, surface.PaintTexture!.Pixels);
            Assert.True(glueDone.ActiveSelf);
            Assert.False(b.Ui.LevelUpBtn.ActiveSelf);
        }
        else
        {
            b.Sweep(210);
            Assert.Contains(b.Bench.mobileParts.SelectMany(p => p!.GetComponentsInChildren<Platform.Rendering.MeshRenderer>(true)), r => r.GameObject.Name == "Rod");
        }
        b.Tap(Child(b.Live!, "StepUi/Done"));

        // Key chain: the chooser comes with the show pose; a chain hangs on the phone; the HUD ends the level.
        Next(b, KeyChainTemplate.Name);
        b.Engine.Seconds(1.2f);
        b.Tap(Child(b.Live!, "KeyChainButtons/Colours/Colour1"));
        var chains = b.Bench.MobileKeyChainParent!.Transform;
        Assert.Equal(1, chains.ChildCount);
        Assert.Equal("TagChain(Clone)", chains.GetChild(0).Name);
        b.Tap(b.Ui.LevelUpBtn);

        Assert.Null(b.Live);
        Assert.Equal(GameManger.MobileEndRotateAnim, b.Bench.MobileAnimator!.CurrentStateName);
        string[] middleEvents = middle == GlueTemplate.Name ? ["D1_A0_Glue_Started", "D1_A0_Glue_Completed"] : ["D1_A0_Sprinkle_Started", "D1_A0_Sprinkle_Completed"];
        Assert.Equal(
            ["D1_A0_PaintSpray_Started", "D1_A0_PaintSpray_Completed", "D1_A0_DryerSpray_Started", "D1_A0_DryerSpray_Completed",
             "D1_A0_PaintDecal_Started", .. middleEvents, "D1_A0_KeyChain_Completed"],
            b.Sent.Where(e => e.StartsWith("D1_A0_") && e != "D1_A0_Started"));
        Assert.Equal(0, b.Engine.Log.ErrorCount);
    }

    [Fact]
    public void The_dusty_phone_level_plays_through_to_the_closing_animation()
    {
        using var b = new MainSceneBench();
        b.Choose(0, special: true);
        Next(b, DusterTemplate.Name);

        var done = Child(b.Live!, "StepUi/Done");
        for (int pass = 0; pass < 4 && !done.ActiveSelf; pass++) b.Sweep(96);
        Assert.True(done.ActiveSelf);
        b.Tap(done);
        Assert.True(b.Ui.LevelUpBtn!.ActiveSelf);
        b.Engine.Seconds(1.3f);
        b.Tap(b.Ui.LevelUpBtn);

        // Jack: the pin comes when the phone has turned, and follows the finger through the dust.
        Next(b, JackTemplate.Name, settle: false);
        var pin = Child(b.Live!, "Pin");
        Assert.False(pin.ActiveSelf);
        b.Engine.Seconds(1.1f);
        b.Settle();
        Assert.True(pin.ActiveSelf);
        var dust = b.Bench.DustObects!.Transform;
        var (first, last) = (dust.GetChild(0).Position, dust.GetChild(dust.ChildCount - 1).Position);
        var from = b.OnScreen(JackTemplate.PinRest);
        var to = b.OnScreen(last + (last - first) / (dust.ChildCount - 1));
        b.Press(from);
        b.Move(b.OnScreen(first));
        for (int i = 1; i <= 60; i++) b.Move(Vector2.Lerp(b.OnScreen(first), to, i / 60f));
        b.Release(to);
        // From the tenth piece on the phone turns back, out of the pin's reach.
        Assert.True(b.Bench.DustCount >= 10, $"{b.Bench.DustCount} of {dust.ChildCount} pieces out");
        Assert.True(b.Ui.LevelUpBtn.ActiveSelf);
        b.Tap(b.Ui.LevelUpBtn);

        Next(b, KeyChainTemplate.Name);
        b.Engine.Seconds(1.2f);
        b.Tap(b.Ui.LevelUpBtn);
        Assert.Null(b.Live);
        Assert.Equal(GameManger.MobileEndRotateAnim, b.Bench.MobileAnimator!.CurrentStateName);
        Assert.Equal(0, b.Engine.Log.ErrorCount);
    }
}
