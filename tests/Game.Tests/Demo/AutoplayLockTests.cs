using Game.activities.phone;
using Game.Content.Steps;
using Game.core;
using Game.services;
using Game.Demo;
using Game.Tests.Content;
using Platform.Scene;

namespace Game.Tests.Demo;

/// <summary>
/// The demo on the real spray step, whose last two colours are locked (one by a video, one for coins), with
/// the menu's real watch-video dialog over it (<see cref="AutoplayLevelTests.WithOffers"/>).
/// </summary>
public sealed class AutoplayLockTests
{
    private static StepBench Play(Func<GameObject> build, int seed, int coins, int shopCoins = 0)
    {
        var b = AutoplayLevelTests.WithOffers(new StepBench());
        b.Engine.Random.Reseed(seed);
        b.Engine.Prefs.SetInt("Coins", coins);
        b.Engine.Prefs.SetInt(colorsUnlock.CoinKey, shopCoins);
        var level = new Level { levelName = "Locked" };
        level.ActivitySteps.Add(build());
        b.Begin(level, special: false);
        return b;
    }

    private static void PlayToTheEnd(StepBench b)
    {
        Autoplay.Begin(b.Engine, 1);
        for (int i = 0; i < 60 * 60 && b.Live is not null; i++) b.Engine.Step(GameFixture.Frame);
        Assert.Null(b.Live);
        Assert.Null(b.Engine.QuitRequested);
    }

    [Theory]
    [InlineData(SprayTemplate.CoinLockPrice)]
    [InlineData(SprayTemplate.CoinLockPrice - 1)]
    public void Now_and_then_a_lock_is_opened_and_its_colour_sprayed_and_a_coin_lock_only_when_the_coins_cover_it(int coins)
    {
        bool boughtAny = false, earnedAny = false;
        for (int seed = 1; seed <= 12; seed++)
        {
            using var b = Play(SprayTemplate.Build, seed, coins);
            var spray = b.Live!.GetComponent<TintworkManager>()!;
            PlayToTheEnd(b);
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

    [Fact]
    public void A_colour_shop_colour_is_bought_from_the_shop_coins_only_when_they_cover_its_price()
    {
        // Enough for the cheaper of the two priced glues, not for the dearer one.
        int shop = GlueTemplate.Prices[3];
        bool boughtAny = false;
        for (int seed = 1; seed <= 12; seed++)
        {
            using var b = Play(GlueTemplate.Build, seed, coins: 1000, shopCoins: shop);
            var glue = b.Live!.GetComponent<PaintManager>()!;
            PlayToTheEnd(b);

            bool bought = b.Engine.Log.Contains($"Autoplay: bought the colour '#3' for {shop} colour coins");
            Assert.False(b.Engine.Log.Contains("'#4'"));
            Assert.Equal(bought ? 0 : shop, b.Engine.Prefs.GetInt(colorsUnlock.CoinKey));
            Assert.Equal(1000, b.Engine.Prefs.GetInt("Coins"));
            Assert.Equal(bought ? "3" : "", b.Engine.Prefs.GetString(colorsUnlock.UnlockedKey, ""));
            if (bought) Assert.Equal(GlueTemplate.Colours[3].WithAlpha(1f), glue.bottelMAt!.color.WithAlpha(1f));
            boughtAny |= bought;
        }
        Assert.True(boughtAny, "no seed bought the colour");
    }
}
