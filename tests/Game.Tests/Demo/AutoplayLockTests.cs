/*
 * Checks how the demo spends on locked colours by comparing its log lines with the saved balances.
 * Play prepares a bench with both balances and begins a single step, and PlayToTheEnd lets the
 * demo finish it. What the demo buys varies with the seed, so both tests go through twelve seeds,
 * check the sums of each run, and collect flags that are asserted after the loop to prove the
 * interesting cases really came up.
 */
using Game.activities.phone;
using Game.Content.Steps;
using Game.Demo;
using Game.services;
using Game.Tests.Content;

namespace Game.Tests.Demo;

/// <summary>
/// The demo on the real spray step, whose last two colours are locked (one by a video, one for coins), with
/// the main scene's own watch-video dialog over it.
/// </summary>
public sealed class AutoplayLockTests
{
    /// <summary>
    /// The two balances are separate: "Coins" pays for the spray step's coin lock, shopCoins for
    /// the colour shop. Both are stored before the step begins. The caller owns the bench and must
    /// dispose it.
    /// </summary>
    private static MainSceneBench Play(string template, int seed, int coins, int shopCoins = 0)
    {
        var b = new MainSceneBench(seed);
        b.Engine.Prefs.SetInt("Coins", coins);
        b.Engine.Prefs.SetInt(colorsUnlock.CoinKey, shopCoins);
        b.Begin(template, alone: true);
        return b;
    }

    /// <summary>
    /// The loop stops after 3600 frames even if the step is still live, and the first assertion
    /// then fails instead of the test hanging.
    /// </summary>
    private static void PlayToTheEnd(MainSceneBench b)
    {
        Autoplay.Begin(b.Engine, 1);
        for (int i = 0; i < 60 * 60 && b.Live is not null; i++) b.Engine.Step(EngineFixture.Frame);
        Assert.Null(b.Live);
        Assert.Null(b.Engine.QuitRequested);
    }

    /// <summary>
    /// The two cases sit on either side of the limit: the exact price can be spent down to 0, and
    /// one coin less must never buy.
    /// </summary>
    [Theory]
    [InlineData(SprayTemplate.CoinLockPrice)]
    [InlineData(SprayTemplate.CoinLockPrice - 1)]
    public void Now_and_then_a_lock_is_opened_and_its_colour_sprayed_and_a_coin_lock_only_when_the_coins_cover_it(int coins)
    {
        bool boughtAny = false, earnedAny = false;
        for (int seed = 1; seed <= 12; seed++)
        {
            using var b = Play(SprayTemplate.Name, seed, coins);
            // Fetched before playing, because Live is null once the step is over and the bottle's
            // colour is still needed then.
            var spray = b.Live!.GetComponent<TintworkManager>()!;
            PlayToTheEnd(b);
            bool bought = b.Engine.Log.Contains($"Autoplay: bought the colour '{SprayTemplate.CoinLockKey}' for {SprayTemplate.CoinLockPrice} coins");
            bool earned = b.Engine.Log.Contains($"Autoplay: earned the colour '{SprayTemplate.VideoLockKey}'");
            Assert.Equal(bought ? coins - SprayTemplate.CoinLockPrice : coins, b.Engine.Prefs.GetInt("Coins"));
            Assert.Equal(bought ? 1 : 0, b.Engine.Prefs.GetInt(SprayTemplate.CoinLockKey));
            Assert.Equal(earned ? 1 : 0, b.Engine.Prefs.GetInt(SprayTemplate.VideoLockKey));
            // If one run opened both locks, the coin colour is the one expected in the bottle.
            if (bought || earned)
            {
                // The unlocked colour is the one in the bottle, and the dialog is gone.
                Assert.Equal(SprayTemplate.Colours[bought ? SprayTemplate.CoinLocked : SprayTemplate.VideoLocked], spray.bottelMAt!.Color);
                Assert.False(b.Ui.WatchVideoPanel!.ActiveSelf);
            }
            boughtAny |= bought;
            earnedAny |= earned;
        }
        Assert.True(earnedAny, "no seed opened the video lock");
        // With the full price at least one seed must buy; with one coin less none may.
        Assert.Equal(coins >= SprayTemplate.CoinLockPrice, boughtAny);
    }

    [Fact]
    public void A_colour_shop_colour_is_bought_only_with_the_shop_coins_to_cover_it_and_its_bonus_tops_them_up()
    {
        // Enough for the cheaper of the two priced glues, not for the dearer one, until the bonus is taken.
        int shop = GlueTemplate.Prices[3];
        bool plainBuy = false, bonusTaken = false;
        for (int seed = 1; seed <= 12; seed++)
        {
            using var b = Play(GlueTemplate.Name, seed, coins: 1000, shopCoins: shop);
            var glue = b.Live!.GetComponent<PaintManager>()!;
            PlayToTheEnd(b);

            var log = b.Engine.Log.Recent.Where(l => l.Contains("Autoplay: ")).ToList();
            bool topped = log.Any(l => l.Contains("Autoplay: earned 200 colour coins (the colour shop's bonus)"));
            var bought = log.Where(l => l.Contains("Autoplay: bought the colour '#")).ToList();
            Assert.True(bought.Count <= 1, string.Join('\n', bought));
            // At most one purchase is logged, so its index gives the price: '#3' costs Prices[3],
            // any other counts as colour 4, and no purchase costs 0.
            int price = bought.Count == 0 ? 0 : bought[0].Contains("'#3'") ? GlueTemplate.Prices[3] : GlueTemplate.Prices[4];
            if (!topped) Assert.DoesNotContain(bought, l => l.Contains("'#4'"));
            // The shop starts with exactly Prices[3], so buying colour 3 leaves 0 without the
            // bonus and 200 with it.
            Assert.Equal(shop + (topped ? 200 : 0) - price, b.Engine.Prefs.GetInt(colorsUnlock.CoinKey));
            // Colour shop purchases must not draw on the ordinary coins.
            Assert.Equal(1000, b.Engine.Prefs.GetInt("Coins"));
            string index = price == GlueTemplate.Prices[3] ? "3" : price == 0 ? "" : "4";
            Assert.Equal(index, b.Engine.Prefs.GetString(colorsUnlock.UnlockedKey, ""));
            // The colour bought is the one in the bottle.
            if (index.Length > 0) Assert.Equal(GlueTemplate.Colours[int.Parse(index)].WithAlpha(1f), glue.bottelMAt!.Color.WithAlpha(1f));
            // Only a purchase made without the bonus shows that the starting shop coins were
            // enough.
            plainBuy |= !topped && price > 0;
            bonusTaken |= topped;
        }
        Assert.True(plainBuy, "no seed bought the colour the shop coins covered");
        Assert.True(bonusTaken, "no seed took the shop's bonus");
    }
}
