using Game.activities.phone;
using Game.Content.Screens;
using Game.Content.Steps;
using Game.core;
using Game.Demo;
using Game.Tests.Content;
using Platform.UI;

namespace Game.Tests.Demo;

/// <summary>The demo alone plays level 0 of each list on the real step templates, through the pointer only.</summary>
public sealed class AutoplayLevelTests
{
    /// <summary>
    /// The bench with the menu's real watch-video dialog, rewards granted without ads as on the workbench:
    /// the demo opens the steps' video locks now and then, and their video is asked for there.
    /// </summary>
    internal static StepBench WithOffers(StepBench b)
    {
        OfferScreens.WatchVideo(UiBuilder.AddCanvas("Offers", 40).Transform, b.W.Ui);
        b.W.Bench.GiveRewardWithoutAds = true;
        return b;
    }

    private static void PlayUntilClosed(StepBench b, float seconds = 120f)
    {
        Autoplay.Begin(b.Engine, 1);
        for (int i = 0; i < seconds * 60 && b.Live is not null && b.Engine.QuitRequested is null; i++) b.Engine.Step(GameFixture.Frame);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_spray_level_is_played_to_the_closing_animation(int seed)
    {
        using var b = WithOffers(new StepBench());
        b.Engine.Random.Reseed(seed);
        b.Begin(StepTemplates.NormalLevels()[0], special: false);

        PlayUntilClosed(b);

        Assert.Null(b.Engine.QuitRequested);
        Assert.Null(b.Live);
        Assert.Equal(GameManger.MobileEndRotateAnim, b.W.Phone.CurrentStateName);
        Assert.Equal(
            ["D2_A2_PaintSpray_Started", "D2_A2_PaintSpray_Completed", "D2_A2_DryerSpray_Started", "D2_A2_DryerSpray_Completed",
             "D2_A2_PaintDecal_Started", "D2_A2_Glue_Started", "D2_A2_Glue_Completed", "D2_A2_Sprinkle_Started", "D2_A2_Sprinkle_Completed", "D2_A2_KeyChain_Completed"],
            b.W.Analytics.Sent.Where(e => e.StartsWith("D2_")));
        Assert.NotEmpty(b.Body.Transform.GetComponentsInChildren<StickerManager>(true));
        Assert.Equal(1, b.KeyChainParent.Transform.ChildCount);
    }

    [Fact]
    public void The_dusty_phone_level_is_wiped_poked_clean_and_closed()
    {
        using var b = WithOffers(new StepBench(dusty: true));
        b.AddDust(JackTemplate.PinRest);
        b.Begin(StepTemplates.SpecialLevels()[0], special: true);

        PlayUntilClosed(b);

        Assert.Null(b.Engine.QuitRequested);
        Assert.Null(b.Live);
        Assert.True(b.W.Bench.DustCount >= 10, $"{b.W.Bench.DustCount} pieces out");
        Assert.Equal(GameManger.MobileEndRotateAnim, b.W.Phone.CurrentStateName);
    }
}
