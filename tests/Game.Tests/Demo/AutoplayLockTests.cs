using Game.activities.phone;
using Game.Content.Steps;
using Game.core;
using Game.Demo;
using Game.Tests.Content;

namespace Game.Tests.Demo;

/// <summary>
/// The demo on the real spray step, whose last two colours are locked (one by a video, one for coins), with
/// the menu's real watch-video dialog over it (<see cref="AutoplayLevelTests.WithOffers"/>).
/// </summary>
public sealed class AutoplayLockTests
{
    private static (StepBench Bench, TintworkManager Spray) Spray(int seed, int coins)
    {
        var b = AutoplayLevelTests.WithOffers(new StepBench());
        b.Engine.Random.Reseed(seed);
        b.Engine.Prefs.SetInt("Coins", coins);
        var level = new Level { levelName = SprayTemplate.Name };
        level.ActivitySteps.Add(SprayTemplate.Build());
        b.Begin(level, special: false);
        return (b, b.Live!.GetComponent<TintworkManager>()!);
    }

    [Theory]
    [InlineData(SprayTemplate.CoinLockPrice)]
    [InlineData(SprayTemplate.CoinLockPrice - 1)]
    public void Now_and_then_a_lock_is_opened_and_its_colour_sprayed_and_a_coin_lock_only_when_the_coins_cover_it(int coins)
    {
        bool boughtAny = false, earnedAny = false;
        for (int seed = 1; seed <= 12; seed++)
        {
            var (b, spray) = Spray(seed, coins);
            using var _ = b;
            Autoplay.Begin(b.Engine, 1);
            for (int i = 0; i < 60 * 60 && b.Live is not null; i++) b.Engine.Step(GameFixture.Frame);

            Assert.Null(b.Live);
            Assert.Null(b.Engine.QuitRequested);
            bool bought = b.Engine.Log.Contains($"Autoplay: bought the colour '{SprayTemplate.CoinLockKey}' for {SprayTemplate.CoinLockPrice} coins");
            bool earned = b.Engine.Log.Contains($"Autoplay: earned the colour '{SprayTemplate.VideoLockKey}'");
            Assert.Equal(bought ? coins - SprayTemplate.CoinLockPrice : coins, b.Engine.Prefs.GetInt("Coins"));
            Assert.Equal(bought ? 1 : 0, b.Engine.Prefs.GetInt(SprayTemplate.CoinLockKey));
            Assert.Equal(earned ? 1 : 0, b.Engine.Prefs.GetInt(SprayTemplate.VideoLockKey));
            if (bought || earned)
            {
                // The unlocked colour is the one in the bottle, and the dialog is gone.
                Assert.Equal(SprayTemplate.Colours[bought ? SprayTemplate.CoinLocked : SprayTemplate.VideoLocked], spray.bottelMAt!.color);
                Assert.False(b.W.Ui.WatchVideoPanel!.activeSelf);
            }
            boughtAny |= bought;
            earnedAny |= earned;
        }
        Assert.True(earnedAny, "no seed opened the video lock");
        Assert.Equal(coins >= SprayTemplate.CoinLockPrice, boughtAny);
    }
}
