using Game.activities.phone;
using Game.Content.Steps;
using Game.core;
using Game.Demo;
using Game.Tests.Content;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.Demo;

/// <summary>The demo alone plays the press level on the real templates and the workbench's own press stations, through the pointer only.</summary>
public sealed class AutoplayPressLevelTests
{
    private const int PressLevel = 4;

    /// <summary>The main scene with the press level chosen and its mode fixed: the press reads it as it starts, after the phone's opening hop.</summary>
    private static MainSceneBench Bench(int seed, int mode)
    {
        var b = new MainSceneBench(seed);
        b.Choose(PressLevel);
        b.Bench.PressMachineTypeIndex = mode;
        for (int i = 0; i < 60 * 10 && b.Live is null; i++) b.Engine.Frames(1);
        return b;
    }

    private static void Play(MainSceneBench b, Func<bool> until, float seconds = 120f)
    {
        Autoplay.Begin(b.Engine, 1);
        for (int i = 0; i < seconds * 60 && !until() && b.Engine.QuitRequested is null; i++) b.Engine.Step(EngineFixture.Frame);
    }

    private static Texture2D Pattern(GameObject? part, int slot = 1) => (Texture2D)part!.GetComponent<MeshRenderer>()!.SharedMaterials[slot].MainTexture!;

    [Theory]
    [InlineData(1)] // five cubes, then the next button
    [InlineData(2)] // the sixth cube starts the pressing
    [InlineData(4)] // three cubes, then the next button
    public void A_pressed_phone_cover_goes_on_the_phone_and_the_level_ends_with_the_key_chain(int seed)
    {
        using var b = Bench(seed, mode: 0);
        var press = b.Live!.GetComponent<PressMachineManager>()!;
        var cover = press.allMobilescover[0].Covers[StartManager.Instance!.MobilesIndex].GetComponent<UpdateGameManagerAboutThisMobile>()!;
        int errors = b.Engine.Log.ErrorCount;
        var steps = new List<string>();
        Texture2D? plate = null, rim = null;

        Play(b, () =>
        {
            if (b.Live is { } live && (steps.Count == 0 || steps[^1] != live.Name)) steps.Add(live.Name);
            // The cover's patterns as they last were, marbled in the cubes dropped, before the step goes.
            if (cover) (plate, rim) = (Pattern(cover.Parts[0]), Pattern(cover.Parts[1]));
            return b.Live is null;
        });

        Assert.True(b.Engine.QuitRequested is null, string.Join("\n", b.Engine.Log.Recent.TakeLast(5)));
        Assert.Equal(errors, b.Engine.Log.ErrorCount);
        Assert.Null(b.Live);
        Assert.Equal([PressTemplate.Name + "(Clone)", KeyChainTemplate.Name + "(Clone)"], steps);
        Assert.Equal(
            ["D1_A0_PressMachine_Started", "D1_A0_PressMachine_Completed", "D1_A0_KeyChain_Completed"],
            b.Sent.Where(e => e.StartsWith("D1_A0_") && e != "D1_A0_Started"));
        // The model's own cover was pressed, and its patterns are what the phone now wears.
        Assert.Same(cover.GameObject, b.Bench.PlaneOfTextureBox);
        Assert.Same(cover.Parts[1], b.Bench.EarOfModel);
        Assert.Equal(plate!.Pixels, ((Texture2D)b.Bench.MobilePlaneTexture!).Pixels);
        Assert.Equal(rim!.Pixels, ((Texture2D)b.Bench.TextureOfTextureBox!).Pixels);
        Assert.Equal(GameManger.MobileEndRotateAnim, b.Bench.MobileAnimator!.CurrentStateName);
        Assert.Equal(1, b.Bench.MobileKeyChainParent!.Transform.ChildCount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_pressed_popit_replaces_the_phone_is_popped_and_the_level_closes(int seed)
    {
        using var b = Bench(seed, mode: 1);
        var popits = MobileController.Instance!.AllMobiles.Single(g => g.Type == "POPIT").mobiles;
        var press = b.Live!.GetComponent<PressMachineManager>()!;
        int errors = b.Engine.Log.ErrorCount;
        var steps = new List<string>();
        int pressed = -1;
        Texture2D? face = null;

        Play(b, () =>
        {
            if (b.Live is { } live && (steps.Count == 0 || steps[^1] != live.Name)) steps.Add(live.Name);
            // The pressed popit's face as it last was, dotted in the cubes dropped, before the press goes.
            if (press && press.mobileCoverMesh is { } mould && mould) face = Pattern(mould.Transform.GetChild(0).GameObject, 0);
            // As the popit step takes over: the pressed popit is the one shown, and its face was handed over.
            if (pressed < 0 && b.Live?.GetComponent<PopitController>() is not null)
            {
                pressed = press.PopitIndex;
                Assert.Equal(pressed, b.Bench.PopitIndex);
                Assert.Equal(popits.Select((_, i) => i == pressed), popits.Select(p => p.ActiveSelf));
                Assert.Equal(face!.Pixels, ((Texture2D)b.Bench.MobilePlaneTexture!).Pixels);
            }
            return b.Live is null;
        });

        Assert.True(b.Engine.QuitRequested is null, string.Join("\n", b.Engine.Log.Recent.TakeLast(5)));
        Assert.Equal(errors, b.Engine.Log.ErrorCount);
        Assert.Equal([PressTemplate.Name + "(Clone)", PopitTemplate.Name + "(Clone)"], steps);
        // Popping after the press reports no completion of its own, and the level closes with the popit: no key chain.
        Assert.Equal(["D1_A0_PressMachine_Started", "D1_A0_PressMachine_Completed", "D1_A0_Popit_Started"], b.Sent.Where(e => e.StartsWith("D1_A0_") && e != "D1_A0_Started"));
        Assert.Same(popits[pressed].GetComponent<Platform.Animation.Animator>(), b.Bench.MobileAnimator);
        Assert.Equal(GameManger.MobileEndRotateAnim, b.Bench.MobileAnimator!.CurrentStateName);
    }

    [Fact]
    public void In_the_main_scene_the_pressed_cover_reaches_the_phone_and_nothing_goes_wrong()
    {
        using var game = new MainSceneBench();
        var engine = game.Engine;
        var bench = GameManger.Instance!;
        UiManager.Instance!.ActivitySelectionBtn(PressLevel);
        // The press reads its mode as it starts, after the phone's opening hop: a phone cover, whatever the menu drew.
        bench.PressMachineTypeIndex = 0;
        Autoplay.Begin(engine, 1);
        var levels = LevelManager.Instance!;
        Texture2D? plate = null;
        for (int i = 0; i < 60 * 60 && levels.PreviousActivity?.Name != KeyChainTemplate.Name + "(Clone)" && engine.QuitRequested is null; i++)
        {
            engine.Step(EngineFixture.Frame);
            // The cover as it last showed: marbled in the cubes dropped.
            if (PressMachineManager.Instance is { mobileCoverMesh: { } cover }) plate = Pattern(cover);
        }

        Assert.Equal(KeyChainTemplate.Name + "(Clone)", levels.PreviousActivity?.Name);
        Assert.Equal(0, engine.Log.ErrorCount);
        Assert.Equal(plate!.Pixels, ((Texture2D)bench.MobilePlaneTexture!).Pixels);
        Assert.Same(bench.MobilePlaneTexture, bench.mobileParts[0]!.GetComponent<MeshRenderer>()!.SharedMaterials[1].MainTexture);
    }
}
