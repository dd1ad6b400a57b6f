using System.Collections;
using Game.salon;
using Platform.Scene;
using Platform.UI;

namespace Game.Demo.Salon;

/// <summary>
/// The shop: opens it, takes the coins video when the purse is too thin for the cheapest lock, buys the
/// dearest lock the coins cover on a tab it picks, selects an item of that tab, and closes the shop.
/// </summary>
public sealed class SalonShopPlayer(GameObject shopButton, GameObject shopPanel)
{
    public bool Bought { get; private set; }

    public IEnumerator Play(Autoplay demo)
    {
        if (ShopController.Instance is not { } shop) yield break;
        yield return DemoMoves.TapWhenReady(demo, shopButton);
        yield return DemoMoves.Wait(demo, DemoMoves.SettleSeconds);
        if (Coins(demo) < ShopController.ToolPriceStep && shop.WatchAdButton is { } watch && watch.Interactable)
        {
            yield return DemoMoves.TapWhenReady(demo, watch.GameObject);
            yield return DemoMoves.Wait(demo, 1f);
        }

        var tabs = new List<Button>();
        DemoView.ButtonsCalling(shopPanel, nameof(ShopController.Shopselection), tabs);
        // Tools first: the purse a first visit brings covers a tool, seldom a nail style.
        if (DemoMoves.Pick(demo, tabs.FindAll(t => !t.Name.StartsWith("Nails", StringComparison.Ordinal))) is { } tab)
        {
            yield return DemoMoves.TapWhenReady(demo, tab.GameObject);
            yield return DemoMoves.Wait(demo, ShopController.SwapSeconds + 0.5f);
        }
        if (Affordable(demo, shop) is { } buy)
        {
            yield return DemoMoves.TapWhenReady(demo, buy.GameObject);
            Bought = true;
            demo.MadeProgress();
        }
        var items = new List<Button>();
        foreach (var method in new[] { nameof(ShopController.BoxSelectIndex), nameof(ShopController.CutterSelectIndex),
                     nameof(ShopController.ScrapperSelectIndex), nameof(ShopController.NailCoverSelectIndex) })
        {
            DemoView.ButtonsCalling(shop.ActiveSelection, method, items);
            items.RemoveAll(static b => !DemoView.Tappable(b.GameObject));
            if (DemoMoves.Pick(demo, items) is { } item)
            {
                yield return DemoMoves.TapWhenReady(demo, item.GameObject);
                break;
            }
        }
        yield return DemoMoves.Wait(demo, 0.5f);
        var close = shopPanel.Transform.Find("Card/Close")?.GameObject;
        yield return DemoMoves.TapWhenReady(demo, close);
    }

    private static int Coins(Autoplay demo) => demo.Engine.Prefs.GetInt(gamecontroller.CoinsKey);

    /// <summary>The buy button of the dearest lock on the shown tab that the coins cover.</summary>
    private static Button? Affordable(Autoplay demo, ShopController shop)
    {
        var buys = new List<Button>();
        Button? best = null;
        int bestPrice = 0;
        foreach (var method in new[] { nameof(ShopController.BoxBuy), nameof(ShopController.CutterBuy), nameof(ShopController.ScrapperBuy),
                     nameof(ShopController.NailsBuy), nameof(ShopController.NailCoverBuy) })
        {
            DemoView.ButtonsCalling(shop.ActiveSelection, method, buys);
            foreach (var b in buys)
                if (b.OnClick.Persistent[0].Argument is ShopItem item && item.Price <= Coins(demo) && item.Price > bestPrice && DemoView.Tappable(b.GameObject))
                {
                    best = b;
                    bestPrice = item.Price;
                }
        }
        return best;
    }
}
