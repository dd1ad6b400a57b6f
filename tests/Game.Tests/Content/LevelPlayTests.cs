using System.Numerics;
using Game.activities.phone;
using Game.Content.Steps;
using Game.core;
using Platform.Painting;
using Platform.Scene;

namespace Game.Tests.Content;

/// <summary>Level 0 of each list played start to finish on the workbench with the pointer alone, as a player would.</summary>
public sealed class LevelPlayTests
{
    private static GameObject Child(GameObject step, string path) => step.Transform.Find(path)!.GameObject;

    private static void AssertLive(StepBench b, string name) => Assert.Equal(name + "(Clone)", b.Live?.Name);

    [Fact]
    public void The_spray_level_plays_through_to_the_closing_animation()
    {
        using var b = new StepBench();
        b.Begin(StepTemplates.NormalLevels()[0], special: false);

        // Spray: the hint shows until the first press; a colour, a sweep, then done.
        var spray = b.Live!;
        AssertLive(b, SprayTemplate.Name);
        var hint = Child(spray, "StepUi/Hint");
        Assert.True(hint.ActiveSelf);
        b.Tap(Child(spray, "StepUi/Colours/Colour2"));
        Assert.False(hint.ActiveSelf);
        Assert.Equal(SprayTemplate.Colours[2], Child(spray, "Paint").GetComponent<SphereBrush>()!.Color);
        var done = Child(spray, "StepUi/Done");
        Assert.False(done.ActiveSelf);
        b.Sweep(SprayTemplate.SprayFrames + 10);
        Assert.True(done.ActiveSelf);
        Assert.True(Painted(b) > 0.5f, $"sprayed {Painted(b)}");
        b.Tap(done);

        AssertLive(b, DryerTemplate.Name);
        var sprayed = b.Surface.PaintTexture!.GetPixels32();
        b.Sweep(DryerTemplate.DryFrames + 10);
        Assert.Equal(sprayed, b.Surface.PaintTexture!.Pixels); // drying leaves the colour as it was
        b.Tap(Child(b.Live!, "StepUi/Done"));

        // Decal: from the tray onto the phone.
        AssertLive(b, DecalTemplate.Name);
        var tray = Child(b.Live!, "TrayHeart");
        b.Press(b.OnScreen(tray.Transform.Position));
        for (int i = 1; i <= 10; i++) b.Move(Vector2.Lerp(b.OnScreen(tray.Transform.Position), b.OnPhone(0f, 0.1f), i / 10f));
        b.Release(b.OnPhone(0f, 0.1f));
        var decal = Assert.Single(b.Body.Transform.GetComponentsInChildren<StickerManager>(true));
        Assert.True(decal.Transform.GetChild(0).GetChild(0).GameObject.ActiveSelf);
        Assert.True(b.LevelUp.ActiveSelf);
        b.Tap(b.LevelUp);

        // Glue: a colour choice offers the way on at once, enough gluing shows done.
        AssertLive(b, GlueTemplate.Name);
        Assert.True(b.Glue.Enabled);
        b.Tap(Child(b.Live!, "StepUi/Colours/Colour1"));
        Assert.True(b.LevelUp.ActiveSelf);
        b.Sweep(210);
        b.Tap(Child(b.Live!, "StepUi/Done"));

        AssertLive(b, SprinkleTemplate.Name);
        b.Sweep(210);
        Assert.Contains(b.Body.Transform.GetComponentsInChildren<Platform.Rendering.MeshRenderer>(true), r => r.GameObject.Name == "Rod");
        b.Tap(Child(b.Live!, "StepUi/Done"));

        // Key chain: the chooser comes with the show pose; a chain hangs on the phone; the HUD ends the level.
        AssertLive(b, KeyChainTemplate.Name);
        b.Engine.Seconds(1.2f);
        b.Tap(Child(b.Live!, "KeyChainButtons/Colours/Colour1"));
        Assert.Equal(1, b.KeyChainParent.Transform.ChildCount);
        Assert.Equal("TagChain(Clone)", b.KeyChainParent.Transform.GetChild(0).Name);
        b.Tap(b.LevelUp);

        Assert.Null(b.Live);
        Assert.Equal(GameManger.MobileEndRotateAnim, b.W.Phone.CurrentStateName);
        Assert.Equal(
            ["D2_A2_PaintSpray_Started", "D2_A2_PaintSpray_Completed", "D2_A2_DryerSpray_Started", "D2_A2_DryerSpray_Completed",
             "D2_A2_PaintDecal_Started", "D2_A2_Glue_Started", "D2_A2_Glue_Completed", "D2_A2_Sprinkle_Started", "D2_A2_Sprinkle_Completed", "D2_A2_KeyChain_Completed"],
            b.W.Analytics.Sent.Where(e => e.StartsWith("D2_")));
    }

    [Fact]
    public void The_dusty_phone_level_plays_through_to_the_closing_animation()
    {
        using var b = new StepBench(dusty: true);
        var dust = b.AddDust(JackTemplate.PinRest);
        b.Begin(StepTemplates.SpecialLevels()[0], special: true);

        AssertLive(b, DusterTemplate.Name);
        var done = Child(b.Live!, "StepUi/Done");
        for (int pass = 0; pass < 4 && !done.ActiveSelf; pass++) b.Sweep(96);
        Assert.True(done.ActiveSelf);
        b.Tap(done);
        Assert.True(b.LevelUp.ActiveSelf);
        b.Engine.Seconds(1.3f);
        b.Tap(b.LevelUp);

        // Jack: the pin comes when the phone has turned, and follows the finger through the dust.
        AssertLive(b, JackTemplate.Name);
        var pin = Child(b.Live!, "Pin");
        Assert.False(pin.ActiveSelf);
        b.Engine.Seconds(1.1f);
        Assert.True(pin.ActiveSelf);
        var from = b.OnScreen(JackTemplate.PinRest);
        var to = b.OnScreen(dust[^1] + (dust[^1] - dust[^2]));
        b.Press(from);
        for (int i = 1; i <= 60; i++) b.Move(Vector2.Lerp(from, to, i / 60f));
        b.Release(to);
        Assert.True(b.W.Bench.DustCount >= 10, $"{b.W.Bench.DustCount} pieces out");
        Assert.True(b.LevelUp.ActiveSelf);
        b.Tap(b.LevelUp);

        AssertLive(b, KeyChainTemplate.Name);
        b.Engine.Seconds(1.2f);
        b.Tap(b.LevelUp);
        Assert.Null(b.Live);
        Assert.Equal(GameManger.MobileEndRotateAnim, b.W.Phone.CurrentStateName);
    }

    private static float Painted(StepBench b)
    {
        var px = b.Surface.PaintTexture!.Pixels;
        int changed = px.Count(p => p.R != 255 || p.G != 255 || p.B != 255);
        return changed / (float)px.Length;
    }
}
