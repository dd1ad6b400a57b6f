/*
 * Tests the colour shop, which sells locks for coins and keeps the bought indexes as
 * comma-separated text in the preferences. The fixture stores a balance and earlier purchases,
 * builds the list and runs one frame; the tests then buy or reward colours by index and compare
 * the stored text, the coins and the visible locks.
 */
using Game.services;
using Platform;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.services;

public sealed class colorsUnlockTests
{
    /// <summary>Six colour locks priced 100 each but colour 5 at 250, and the scene's "TxtCoins" label.</summary>
    private sealed class Colours : IDisposable
    {
        public readonly Engine Engine = EngineFixture.Create();
        public readonly colorsUnlock List;
        public readonly Text Label;

        public Colours(int coins, string? bought = null)
        {
            Engine.Prefs.SetInt("Coin", coins);
            if (bought is not null) Engine.Prefs.SetString("unlockedItem1", bought);
            Label = new GameObject("TxtCoins").AddComponent<Text>();
            List = new GameObject("Colours").AddComponent<colorsUnlock>();
            List.lockItems = Enumerable.Range(0, 6).Select(i => new GameObject($"Lock{i}")).ToArray();
            List.prices = [100, 100, 100, 100, 100, 250];
            // Locks and prices must be set before this frame, since it applies the stored
            // purchases to the lock objects.
            Engine.Frames(1);
        }

        public string Bought => Engine.Prefs.GetString("unlockedItem1", "");
        public int Coins => Engine.Prefs.GetInt("Coin", 0);
        /// <summary>
        /// True means that the lock object still shows, so the colour is not yet bought.
        /// </summary>
        public bool[] Locked => List.lockItems.Select(l => l!.ActiveSelf).ToArray();

        public void Dispose() => Engine.Dispose();
    }

    [Fact]
    public void Buying_three_five_and_zero_records_them_in_that_order()
    {
        // 450 covers 100 + 250 + 100 exactly, so the last purchase also tests a balance equal to
        // the price.
        using var c = new Colours(coins: 450);
        c.List.getUnlockindex(3);
        Assert.Equal("3", c.Bought);
        c.List.getUnlockindex(5);
        Assert.Equal("3,5", c.Bought);
        c.List.getUnlockindex(0);
        Assert.Equal("3,5,0", c.Bought);
        Assert.Equal(0, c.Coins); // exactly the last price left
        Assert.Equal("0", c.Label.Content);
        Assert.Equal([false, true, true, false, true, false], c.Locked);
    }

    [Fact]
    public void Too_few_coins_a_colour_already_bought_or_an_unknown_index_change_nothing()
    {
        using var c = new Colours(coins: 240, bought: "1");
        c.List.getUnlockindex(5); // 250
        // Colour 1 costs 100 and 240 would cover it, so only the earlier purchase stops this one.
        // Valid indexes run from 0 to 5, which rules out the next two calls.
        c.List.getUnlockindex(1);
        c.List.getUnlockindex(6);
        c.List.getUnlockindex(-1);
        Assert.Equal(240, c.Coins);
        Assert.Equal("1", c.Bought);
        Assert.Equal("", c.Label.Content);
    }

    [Fact]
    public void A_rewarded_colour_is_recorded_without_coins()
    {
        using var c = new Colours(coins: 0);
        c.List.rewardedVideo(4);
        // Rewarding the same colour again must leave "4", not "4,4".
        c.List.rewardedVideo(4);
        Assert.Equal("4", c.Bought);
        Assert.Equal(0, c.Coins);
        Assert.False(c.List.lockItems[4]!.ActiveSelf);
    }

    /// <summary>
    /// In the last row only 2 and 4 name existing locks; the blank, the letter, 99 and -1 must
    /// neither throw nor stop the entries after them.
    /// </summary>
    [Theory]
    [InlineData("3,5,0", new[] { false, true, true, false, true, false })]
    [InlineData("", new[] { true, true, true, true, true, true })]
    [InlineData("2,,x,99,-1,4", new[] { true, true, false, true, false, true })] // damaged entries are skipped
    public void Bought_colours_stay_unlocked_in_a_later_scene(string stored, bool[] locked)
    {
        using var c = new Colours(coins: 0, bought: stored);
        Assert.Equal(locked, c.Locked);
    }
}
