/*
 * Builds the shop overlay and hands its pieces to a ShopController, which handles the tab, item,
 * buy and advert clicks; this class only lays things out. Build makes the card, then walks the
 * Kinds table once, making a tab and a grid for each entry, and Grid calls Lock for each item's
 * veil and buy button. The position in Kinds is the index shared by the tab payload, the icon
 * lists and the list of grids. The controller's lists must exist and the station must be built
 * before Build runs. The lists are appended to, so a second run on the same controller would add
 * duplicates.
 */
using System.Globalization;
using System.Numerics;
using Game.Content.Screens;
using Game.Content.Workbench;
using Game.salon;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Salon;

/// <summary>
/// The shop: five tabs (kit boxes, cutters, scrapers, nail styles, press-on tips), each a grid of four.
/// Every item sits behind a lock with its price until bought; the station's tools keep their plain white until an item is selected.
/// </summary>
public static class SalonShopScreen
{
    /// <summary>
    /// Grid indexes ItemColours with each number below this, so a fifth item would need a fifth
    /// colour, and the two-by-two placement would put it exactly on top of item 2.
    /// </summary>
    public const int ItemsPerKind = 4;
    public const string PanelName = "ShopPanel";

    /// <summary>
    /// Name goes into the object names, among them those the purchase key is made of, so changing
    /// one changes the key. Buy and Select are ShopController method names that the buttons are
    /// bound to; a null Select leaves that kind's items without a select button.
    /// </summary>
    private sealed record Kind(string Name, string Caption, Func<Color, Sprite> Icon, int PriceStep, string Buy, string? Select);

    /// <summary>
    /// Nails differs from the others in two places: it has no select method here and no texture
    /// list in Build.
    /// </summary>
    private static readonly Kind[] Kinds =
    [
        new("Box", "Kits", SalonIcons.Box, ShopController.ToolPriceStep, nameof(ShopController.BoxBuy), nameof(ShopController.BoxSelectIndex)),
        new("Cutter", "Cutters", SalonIcons.Cutter, ShopController.ToolPriceStep, nameof(ShopController.CutterBuy), nameof(ShopController.CutterSelectIndex)),
        new("Scrapper", "Scrapers", SalonIcons.Scraper, ShopController.ToolPriceStep, nameof(ShopController.ScrapperBuy), nameof(ShopController.ScrapperSelectIndex)),
        new("Nails", "Styles", SalonIcons.Nail, ShopController.NailPriceStep, nameof(ShopController.NailsBuy), null),
        new("NailCover", "Tips", SalonIcons.Tips, ShopController.ToolPriceStep, nameof(ShopController.NailCoverBuy), nameof(ShopController.NailCoverSelectIndex)),
    ];

    /// <summary>
    /// One colour per item position, shared by the five kinds: item 2 has the same colour in each
    /// grid, in its picture as well as in its finish texture.
    /// </summary>
    private static readonly Color[] ItemColours = [Color.Hex("#FF8FB8"), Color.Hex("#A98BFF"), Color.Hex("#3FC1A5"), Color.Hex("#FFB347")];
    private static readonly Color Grey = Color.Hex("#B9B2C6");

    /// <summary>
    /// Returns the overlay that holds both the card and the not-enough-coins message, the same
    /// object the close button is given.
    /// </summary>
    public static GameObject Build(Transform canvas, ShopController shop, SalonStationModel station)
    {
        var panel = ScreenParts.Overlay(canvas, PanelName);
        var card = ScreenParts.Card(panel.Transform, "Nail shop", new Vector2(980f, 1520f));
        ScreenParts.CloseButton(card.Transform, panel.GameObject);

        // In the card's top left, clear of the title and of the close button in the other corner.
        var pill = UiBuilder.AddImage(card.Transform, "CoinPill", Palette.Butter, new Vector2(220f, 100f), UiStyle.Pill);
        UiBuilder.Place(pill.RectTransform, new Vector2(0f, 1f), new Vector2(50f, -50f));
        ScreenParts.Icon(pill.Transform, "Icon", ScreenIcons.Coin(), 84f, new Vector2(0f, 0.5f), new Vector2(10f, 0f));
        shop.Coins = UiBuilder.AddText(pill.Transform, "Value", "0", new Vector2(120f, 80f), 54f, TextAnchor.MiddleRight, Palette.Ink);
        UiBuilder.Place(shop.Coins.RectTransform, new Vector2(1f, 0.5f), new Vector2(-24f, 0f));

        // Both backs are set before the loop because each tab is created from
        // ShopNotSelectedSprite; set later, the tabs would start with whatever that field held
        // before.
        shop.ShopSelectedSprite = TabBack(Palette.Coral);
        shop.ShopNotSelectedSprite = TabBack(Color.Hex("#F3EEF8"));
        var grids = UiBuilder.AddBox(card.Transform, "ShopParent", new Vector2(900f, 960f));
        UiBuilder.Place(grids, new Vector2(0.5f, 1f), new Vector2(0f, -380f));
        shop.ShopParent = grids.GameObject;
        // The animator sits on the grids' common parent and its clips use the empty path, so they
        // scale the grids together and leave tabs, coins and card still. Opening goes from 0.92 to
        // 1 in a quarter of a second and closing goes back; each ends where the other starts, so
        // they join without a jump.
        var animator = grids.GameObject.AddComponent<Animator>();
        var small = new Vector3(0.92f, 0.92f, 1f);
        animator.AddState(ShopController.OpenState, new AnimationClip(ShopController.OpenState, 0.25f).Scale("", (0f, small), (0.25f, Vector3.One)));
        animator.AddState(ShopController.CloseState, new AnimationClip(ShopController.CloseState, 0.25f).Scale("", (0f, Vector3.One), (0.25f, small)));

        // Read by the same k as Kinds, so the order must match: swapped entries would compile and
        // put one kind's locks in another's list. Grid fills these lists in place, so none may be
        // null, while a null in the textures array means the kind keeps no textures.
        var lists = new[] { shop.BoxLocked, shop.CutterLocked, shop.ScrapperLocked, shop.NailsLocked, shop.NailCoversLocked };
        var textures = new[] { shop.BoxTextures, shop.CutterTextures, shop.ScrapperTextures, null, shop.NailCoverTextures };
        for (int k = 0; k < Kinds.Length; k++)
        {
            var kind = Kinds[k];
            var tab = UiBuilder.AddImage(card.Transform, kind.Name + "Tab", shop.ShopNotSelectedSprite, new Vector2(170f, 170f), preserveAspect: false);
            // Centres five tabs: k - 2 runs from -2 to 2, so x is -360, -180, 0, 180 and 360. At
            // 170 wide they stand 10 apart. A sixth kind would need another middle value.
            UiBuilder.Place(tab.RectTransform, new Vector2(0.5f, 1f), new Vector2((k - 2) * 180f, -190f));
            ScreenParts.Icon(tab.Transform, "Icon", kind.Icon(Grey), 110f, ScreenParts.Centre, new Vector2(0f, 10f));
            var caption = UiBuilder.AddText(tab.Transform, "Caption", kind.Caption, new Vector2(170f, 50f), 34f, color: Palette.Ink);
            UiBuilder.Place(caption.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 4f));
            // The payload carries k, which is also where this kind's icons and grid land in the
            // controller's lists, as each pass appends one to each and they start empty.
            tab.GameObject.AddComponent<Button>().OnClick.AddPersistent(shop, nameof(ShopController.Shopselection), new ButtonPress(k, tab.GameObject));
            shop.ShopSelectedInnerSprite.Add(kind.Icon(Color.White));
            shop.ShopNotSelectedInnerSprite.Add(kind.Icon(Grey));
            if (k == 0)
            {
                shop.SHOPinitialselection = tab.GameObject;
                // The initial tab gets its white icon straight away. GetChild(0) is the icon only
                // because it is created before the caption; a child added earlier would take its
                // place.
                tab.Transform.GetChild(0).GetComponent<Image>()!.Sprite = kind.Icon(Color.White);
            }
            shop.Selection.Add(Grid(grids, kind, shop, lists[k], textures[k]));
        }

        // The amount in the caption is plain text; what is paid is up to WatchAd, so a change
        // there has to be repeated here.
        var watch = ScreenParts.WideButton(card.Transform, "WatchAdButton", "+50 coins", ScreenIcons.Video(), Color.Hex("#FFB347"), new Vector2(560f, 150f),
            new Vector2(0.5f, 0f), new Vector2(0f, 50f), shop, nameof(ShopController.WatchAd));
        shop.WatchAdButton = watch;

        var message = UiBuilder.AddPanel(panel.Transform, "NotEnoughCash", new Vector2(760f, 170f), Palette.Ink.WithAlpha(0.92f));
        UiBuilder.Place(message.RectTransform, ScreenParts.Centre, new Vector2(0f, -40f));
        // The message lies over the card, so its face must not catch taps meant for the items
        // beneath.
        message.RaycastTarget = false;
        UiBuilder.Stretch(UiBuilder.AddText(message.Transform, "Label", "Not enough coins!", new Vector2(700f, 120f), 64f, color: Color.White).RectTransform);
        message.GameObject.SetActive(false);
        shop.NotEnoughCash = message.GameObject;

        // These are the station's own objects, so what the controller does to them shows on the
        // table. They stay null until SalonStationModel.Build has run.
        shop.box = station.Kit;
        shop.cutter = station.Cutter;
        shop.scrapper = station.Scrapper;
        shop.NailCover = station.Tips;
        return panel.GameObject;
    }

    /// <summary>
    /// The colour is part of the key, so the coral and the pale back are separate entries; under
    /// one fixed name they would share a sprite.
    /// </summary>
    private static Sprite TabBack(Color colour) => SharedContent.Get($"salon tab {colour}", () =>
    {
        var c = new IconCanvas(64);
        c.RoundRect(new Vector2(0.04f, 0.04f), new Vector2(0.96f, 0.96f), 0.18f, colour);
        return c.ToSprite("Tab");
    });

    /// <summary>
    /// One kind's grid. Item k is "{Kind}Item{k}" in "{Kind}Grid"; its lock "{Kind}Lock{k}" is its child, so
    /// the lock's purchase key (its name and its two parents') never changes.
    /// </summary>
    private static GameObject Grid(RectTransform grids, Kind kind, ShopController shop, List<GameObject?> locks, List<Texture2D?>? textures)
    {
        var grid = UiBuilder.AddBox(grids.Transform, kind.Name + "Grid", new Vector2(900f, 960f));
        UiBuilder.Stretch(grid);
        for (int i = 0; i < ItemsPerKind; i++)
        {
            var colour = ItemColours[i];
            var item = UiBuilder.AddPanel(grid.Transform, kind.Name + "Item" + i, new Vector2(410f, 440f), Color.Lerp(colour, Color.White, 0.78f));
            // Even items go left and odd ones right, the first two on top: items 0 to 3 land at
            // (20, -10), (-20, -10), (20, -480) and (-20, -480), a negative x being an inset from
            // the right edge.
            UiBuilder.Place(item.RectTransform, new Vector2(i % 2 == 0 ? 0f : 1f, 1f), new Vector2(i % 2 == 0 ? 20f : -20f, i < 2 ? -10f : -480f));
            ScreenParts.Icon(item.Transform, "Picture", kind.Icon(colour), 300f, ScreenParts.Centre, new Vector2(0f, 20f));
            ScreenParts.Icon(item.Transform, "Chosen", SalonIcons.Chosen(), 110f, new Vector2(1f, 1f), new Vector2(-14f, -14f)).GameObject.SetActive(false);
            var texture = SalonTextures.Finish(kind.Name, i, colour);
            // Added in item order, so the place in the list equals the number in the select
            // payload.
            textures?.Add(texture);
            if (kind.Select is { } select) item.GameObject.AddComponent<Button>().OnClick.AddPersistent(shop, select, new ButtonPress(i, item.GameObject));
            // The lock goes in after Picture and Chosen, so that it covers both.
            locks.Add(Lock(item.Transform, kind, i, shop));
        }
        // Each grid starts hidden, the first included; the controller gets them through Selection
        // and has to show one.
        grid.GameObject.SetActive(false);
        return grid.GameObject;
    }

    private static GameObject Lock(Transform item, Kind kind, int index, ShopController shop)
    {
        // The same number goes into the label and the buy payload, so the price the player reads
        // is the one the controller receives.
        int price = ShopController.PriceOf(index, kind.PriceStep);
        var veil = UiBuilder.AddImage(item, kind.Name + "Lock" + index, Palette.Ink.WithAlpha(0.55f), new Vector2(410f, 440f), UiStyle.CornerRadius);
        UiBuilder.Stretch(veil.RectTransform);
        ScreenParts.Icon(veil.Transform, "Padlock", ScreenIcons.Lock(), 150f, ScreenParts.Centre, new Vector2(0f, 70f));
        var buy = UiBuilder.AddButton(veil.Transform, "Buy", "", Palette.Butter, new Vector2(300f, 110f), shop, kind.Buy, new ShopItem(index, price));
        UiBuilder.Place(buy.GetComponent<RectTransform>()!, new Vector2(0.5f, 0f), new Vector2(0f, 30f));
        ScreenParts.Icon(buy.Transform, "Coin", ScreenIcons.Coin(), 76f, new Vector2(0f, 0.5f), new Vector2(20f, 3f));
        var label = UiBuilder.AddText(buy.Transform, "Price", price.ToString(CultureInfo.InvariantCulture), new Vector2(180f, 90f), 60f, TextAnchor.MiddleCenter, Palette.Ink);
        UiBuilder.Place(label.RectTransform, new Vector2(1f, 0.5f), new Vector2(-20f, 3f));
        // Added once the veil has its name and its place under item and grid, which the purchase
        // key is built from.
        veil.GameObject.AddComponent<ShopVerify>();
        return veil.GameObject;
    }
}
