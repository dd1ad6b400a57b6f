/*
 * Tests the salon's shop: prices, purchases, the choice of a bought item, the tabs and the coins
 * video. Opened stores a balance, starts the salon, walks to the station and opens the shop, and
 * the tests then tap the shop's own buttons. A purchase is checked in two places, the stored
 * preferences and the visible objects, because the lock and the balance have to agree in both.
 * Grids swap over time, so tests that change tab wait out the swap before they touch the new grid.
 */
using Game.salon;
using Platform.Rendering;
using Platform.Scene;
using Platform.Storage;
using Platform.UI;

namespace Game.Tests.salon;

public sealed class ShopTests
{
    private static SalonFixture Opened(int coins, Prefs? prefs = null)
    {
        // The balance is stored before the salon starts, so the labels and the shop begin with it.
        // A caller that passes its own Prefs can start a second salon on the same store later.
        var f = new SalonFixture(prefs, before: p => p.SetInt(gamecontroller.CoinsKey, coins));
        f.ToStation();
        f.Tap(f.Ui("ScenePanel/ShopBtn"));
        return f;
    }

    /// <summary>The balance as the title, the station and the shop show it.</summary>
    private static void BalanceShown(SalonFixture f, string coins)
    {
        Assert.Equal(coins, SalonFixture.Shared.CoinsText!.Content);
        Assert.Equal(coins, SalonFixture.Shared.CoinsText2!.Content);
        Assert.Equal(coins, f.Shop.Coins!.Content);
    }

    private static GameObject BuyButton(GameObject lockObject) => lockObject.Transform.Find("Buy")!.GameObject;

    /// <summary>
    /// The item is read from the argument wired to the buy button's first click listener, so the
    /// tests check what a press would really sell.
    /// </summary>
    private static ShopItem ItemOf(GameObject lockObject) => (ShopItem)BuyButton(lockObject).GetComponent<Button>()!.OnClick.Persistent[0].Argument!;

    [Fact]
    public void Tools_cost_fifty_more_each_and_nail_styles_a_hundred_and_fifty_each_and_each_lock_sells_its_own_item()
    {
        using var f = Opened(0);
        var shop = f.Shop;
        // The price is step * (k + 1): the second box (k = 1) costs 50 * 2 = 100, and the second
        // nail style 150 * 2 = 300.
        foreach (var (locks, step) in new[] { (shop.BoxLocked, 50), (shop.CutterLocked, 50), (shop.ScrapperLocked, 50), (shop.NailCoversLocked, 50), (shop.NailsLocked, 150) })
            for (int k = 0; k < locks.Count; k++)
                Assert.Equal(new ShopItem(k, step * (k + 1)), ItemOf(locks[k]!));
    }

    [Fact]
    public void Buying_a_hundred_coin_box_with_a_hundred_coins_opens_its_lock_for_good_and_leaves_nothing()
    {
        var prefs = new Prefs();
        // This block disposes the first salon before the next one starts on the same preferences,
        // so an open lock in the second can come from storage alone.
        using (var f = Opened(100, prefs))
        {
            var shop = f.Shop;
            var lockObject = shop.BoxLocked[1]!;
            f.Tap(BuyButton(lockObject));
            Assert.False(lockObject.ActiveSelf);
            Assert.Equal(0, f.Engine.Prefs.GetInt(gamecontroller.CoinsKey));
            Assert.Equal(1, f.Engine.Prefs.GetInt("BoxLock1BoxItem1 (GameObject)BoxGrid (GameObject)"));
            BalanceShown(f, "0");
            Assert.True(shop.BoxLocked[2]!.ActiveSelf);
        }
        using (var again = new SalonFixture(prefs))
        {
            Assert.False(again.Shop.BoxLocked[1]!.ActiveSelf);
            Assert.True(again.Shop.BoxLocked[0]!.ActiveSelf);
        }
    }

    [Fact]
    public void A_three_hundred_coin_nail_style_is_the_second_and_coins_short_of_a_price_buy_nothing()
    {
        using var f = Opened(299);
        var shop = f.Shop;
        f.Tap(shop.Transform.Find("ShopPanel/Card/NailsTab")!.GameObject);
        f.Seconds(ShopController.SwapSeconds + 0.1f);
        f.Tap(BuyButton(shop.NailsLocked[1]!));
        Assert.True(shop.NailsLocked[1]!.ActiveSelf);
        Assert.True(shop.NotEnoughCash!.ActiveSelf);
        Assert.Equal(299, f.Engine.Prefs.GetInt(gamecontroller.CoinsKey));
        f.Seconds(ShopController.ShortMessageSeconds + 0.1f);
        Assert.False(shop.NotEnoughCash.ActiveSelf);

        // The balance changes in storage while the shop is open, and the purchase then succeeds,
        // so the shop has to read the stored coins at the press. With 299 coins the style at 300
        // was refused; with exactly 300 it is sold.
        f.Engine.Prefs.SetInt(gamecontroller.CoinsKey, 300);
        f.Tap(BuyButton(shop.NailsLocked[1]!));
        Assert.False(shop.NailsLocked[1]!.ActiveSelf);
        Assert.True(shop.NailsLocked[0]!.ActiveSelf);
        Assert.Equal(0, f.Engine.Prefs.GetInt(gamecontroller.CoinsKey));
    }

    [Fact]
    public void Selecting_a_bought_item_dresses_its_tool_and_moves_the_mark()
    {
        // 150 coins pay for exactly the first two boxes, 50 + 100.
        using var f = Opened(150);
        var shop = f.Shop;
        f.Tap(BuyButton(shop.BoxLocked[0]!));
        f.Tap(BuyButton(shop.BoxLocked[1]!));
        var first = shop.BoxLocked[0]!.Transform.Parent!.GameObject;
        var second = shop.BoxLocked[1]!.Transform.Parent!.GameObject;
        f.Tap(first);
        Assert.Same(shop.BoxTextures[0], shop.box!.GetComponent<MeshRenderer>()!.Material!.MainTexture);
        // Child 1 of an item is its selection mark, so the order of an item's children matters
        // here.
        Assert.True(first.Transform.GetChild(1).GameObject.ActiveSelf);
        f.Tap(second);
        Assert.Same(shop.BoxTextures[1], shop.box.GetComponent<MeshRenderer>()!.Material!.MainTexture);
        Assert.False(first.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.True(second.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.Same(second, shop.CurrentSelectedBox);
    }

    [Fact]
    public void The_first_tab_press_puts_the_first_grid_away_and_the_pressed_tab_is_marked()
    {
        using var f = Opened(0);
        var shop = f.Shop;
        var cutters = shop.Transform.Find("ShopPanel/Card/CutterTab")!.GameObject;
        Assert.True(shop.Selection[0]!.ActiveSelf);
        f.Tap(cutters);
        f.Seconds(ShopController.SwapSeconds + 0.1f);
        Assert.False(shop.Selection[0]!.ActiveSelf);
        Assert.True(shop.Selection[1]!.ActiveSelf);
        Assert.Same(cutters, shop.selectedshop);
        Assert.Same(shop.ShopSelectedSprite, cutters.GetComponent<Image>()!.Sprite);
        // The tab that was marked when the shop opened has to lose its sprite as well, although no
        // press had chosen it.
        Assert.Same(shop.ShopNotSelectedSprite, shop.SHOPinitialselection!.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void The_coins_video_pays_fifty_once_and_every_coin_label_shows_it()
    {
        using var f = Opened(20);
        var shop = f.Shop;
        f.Tap(shop.WatchAdButton!.GameObject);
        // 20 coins and the 50 paid make 70. The button then stops responding, which keeps the
        // payment to one.
        Assert.Equal(70, f.Engine.Prefs.GetInt(gamecontroller.CoinsKey));
        BalanceShown(f, "70");
        Assert.False(shop.WatchAdButton.Interactable);
    }

    [Fact]
    public void A_chosen_cutter_dresses_both_handles_of_the_trim_nipper()
    {
        using var f = Opened(100);
        var shop = f.Shop;
        f.Tap(shop.Transform.Find("ShopPanel/Card/CutterTab")!.GameObject);
        f.Seconds(ShopController.SwapSeconds + 0.1f);
        f.Tap(BuyButton(shop.CutterLocked[1]!));
        f.Tap(shop.CutterLocked[1]!.Transform.Parent!.GameObject);
        // The shop has to dress the very nipper used in the trimming step, not a lookalike, or the
        // chosen texture would not show there.
        Assert.Same(shop.cutter, CutterController.instance!.GameObject);
        foreach (var handle in new[] { "HandleLeft", "HandleRight" })
            Assert.Same(shop.CutterTextures[1], shop.cutter!.Transform.Find(handle)!.GetComponent<MeshRenderer>()!.Material!.MainTexture);
    }
}
