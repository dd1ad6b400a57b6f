/*
 * Plays two versions of level 0 from start to finish: the usual spray level and, with special set,
 * the dusty phone. In each test Choose picks the level on a MainSceneBench, PlayLevel runs it, and
 * only then are the live step, the quit request and the phone's state read. The spray test also
 * compares the events sent with the exact order of the steps.
 */
using Game.activities.phone;
using Game.Content.Steps;
using Game.core;
using Game.Tests.Content;

namespace Game.Tests.Demo;

/// <summary>The demo alone plays level 0 of each list in the game's main scene, through the pointer only.</summary>
public sealed class AutoplayLevelTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_spray_level_is_played_to_the_closing_animation(int seed)
    {
        using var b = new MainSceneBench(seed);
        b.Choose(0);
        // The menu keeps glue or sprinkles for the level.
        string middle = b.Levels.levels[0].ActivitySteps.Single(s => s.Name is GlueTemplate.Name or SprinkleTemplate.Name).Name == GlueTemplate.Name ? "Glue" : "Sprinkle";

        b.PlayLevel();

        // A demo that stalls gives up by requesting exit code 1, so null here means the level was
        // not abandoned.
        Assert.Null(b.Engine.QuitRequested);
        Assert.Null(b.Live);
        Assert.Equal(GameManger.MobileEndRotateAnim, b.Bench.MobileAnimator!.CurrentStateName);
        // The order counts as well as the content. The decal step is expected to report only its
        // start and the key chain only its completion, while the middle pair follows whichever
        // step the menu kept.
        Assert.Equal(
            ["D1_A0_PaintSpray_Started", "D1_A0_PaintSpray_Completed", "D1_A0_DryerSpray_Started", "D1_A0_DryerSpray_Completed",
             "D1_A0_PaintDecal_Started", $"D1_A0_{middle}_Started", $"D1_A0_{middle}_Completed", "D1_A0_KeyChain_Completed"],
            b.Sent.Where(e => e.StartsWith("D1_A0_") && e != "D1_A0_Started"));
        Assert.NotEmpty(b.Bench.mobileParts[1]!.GetComponentsInChildren<StickerManager>(true));
        Assert.Equal(1, b.Bench.MobileKeyChainParent!.Transform.ChildCount);
    }

    [Fact]
    public void The_dusty_phone_level_is_wiped_poked_clean_and_closed()
    {
        using var b = new MainSceneBench();
        b.Choose(0, special: true);

        b.PlayLevel();

        Assert.Null(b.Engine.QuitRequested);
        Assert.Null(b.Live);
        Assert.True(b.Bench.DustCount >= 10, $"{b.Bench.DustCount} pieces out");
        Assert.Equal(GameManger.MobileEndRotateAnim, b.Bench.MobileAnimator!.CurrentStateName);
    }
}
