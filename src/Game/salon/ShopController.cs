/*
 * Runs the shop panel from button presses, keeping both coins and purchases in the engine's stored
 * preferences. Start settles the locks, shows the balance and opens the first grid; after that,
 * tab presses go through Shopselection, which swaps grids in a coroutine while the panel animates.
 * Buy presses all end in Buy, which checks the stored balance, hides the lock and writes purchase
 * and coins as one batch. Select presses all end in Select, which moves the kind's mark and
 * retextures its tool. ButtonPress and ShopItem carry indices into the lists here, so the order of
 * each list must match the buttons.
 */
using System.Collections;
using System.Globalization;
using Game.audio;
using Game.services;
using Platform.Animation;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;
using Platform.UI;

namespace Game.salon;

/// <summary>
/// The salon's shop: a tab per kind of goods, each a grid of items; a locked item is bought for coins
/// and stays bought, an unlocked one is selected to dress the matching tool at the station.
/// </summary>
public sealed class ShopController : Behaviour
{
    public const string OpenState = "SHOPANIM";
    public const string CloseState = "SHOPANIMRev";
    /// <summary>
    /// Wait between starting the close animation and changing grids; a close animation running
    /// longer than this is interrupted by the open one.
    /// </summary>
    public const float SwapSeconds = 0.5f;
    public const int ToolPriceStep = 50;
    public const int NailPriceStep = 150;
    public const int RewardCoins = 50;
    public const float ShortMessageSeconds = 1.5f;

    public static ShopController? Instance
    {
        get => Game.core.SingleInstance.Get<ShopController>();
        private set => Platform.Engine.Current.Instances.Set(value);
    }

    /// <summary>
    /// One grid per tab, looked up by the tab button's index, as are the two inner sprite lists.
    /// </summary>
    public List<GameObject?> Selection = new();
    /// <summary>
    /// The grid on screen. It trails selectedShopIndex while a swap is pending, since the index
    /// changes at the press and the grid only after the wait.
    /// </summary>
    public GameObject? ActiveSelection;
    public GameObject? selectedshop;
    public int selectedShopIndex;
    public GameObject? SHOPinitialselection;
    public Sprite? ShopSelectedSprite;
    public Sprite? ShopNotSelectedSprite;
    public List<Sprite?> ShopSelectedInnerSprite = new();
    public List<Sprite?> ShopNotSelectedInnerSprite = new();
    public GameObject? ShopParent;

    /// <summary>
    /// Each kind has its own lock list, indexed by ShopItem.Index. The lock's name and ancestors
    /// form its purchase key, so reordering a list changes which lock a button opens, not which
    /// purchases are stored.
    /// </summary>
    public List<GameObject?> BoxLocked = new();
    public List<GameObject?> CutterLocked = new();
    public List<GameObject?> ScrapperLocked = new();
    public List<GameObject?> NailsLocked = new();
    public List<GameObject?> NailCoversLocked = new();

    /// <summary>
    /// The button now carrying the mark in each kind, kept so the next press can clear it. These
    /// are not stored, so nothing here restores a choice in a later session.
    /// </summary>
    public GameObject? CurrentSelectedBox;
    public GameObject? CurrentSelectedCutter;
    public GameObject? CurrentSelectedScrapper;
    public GameObject? CurrentSelectednailcover;

    public GameObject? box;
    public GameObject? cutter;
    public GameObject? scrapper;
    public GameObject? NailCover;
    public List<Texture2D?> BoxTextures = new();
    public List<Texture2D?> CutterTextures = new();
    public List<Texture2D?> ScrapperTextures = new();
    public List<Texture2D?> NailCoverTextures = new();

    public GameObject? NotEnoughCash;
    public Button? WatchAdButton;
    public Text? Coins;

    /// <summary>
    /// Pending coroutines, null when none is waiting; a new press stops the old one before starting
    /// its own.
    /// </summary>
    private Coroutine? _swap;
    private Coroutine? _message;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears the slot only while this shop still holds it: Awake overwrites without asking, so
        // a newer shop may already have registered.
        if (ReferenceEquals(Platform.Engine.Current.Instances.Get<ShopController>(), this)) Instance = null;
    }

    private static int Balance => Platform.Engine.Current.Prefs.GetInt(gamecontroller.CoinsKey);

    protected override void Start()
    {
        // Locks on tabs not yet opened have not started: settled here, so every list tells the truth from the first frame.
        foreach (var locks in new[] { BoxLocked, CutterLocked, ScrapperLocked, NailsLocked, NailCoversLocked })
            foreach (var lockObject in locks)
                if (lockObject && lockObject.GetComponent<ShopVerify>() is { } verify) verify.Verify();
        ShowBalance(Balance, shopToo: true);
        // Recorded as shown, so the first tab press puts tab 0's grid away like any other.
        if (Selection.Count > 0) ActiveSelection = Selection[0];
        ActiveSelection.SetActiveIfAlive(true);
        PlayPanel(OpenState);
        // Marks the opening tab by its background alone; recording it next lets the first tab
        // press restore it.
        if (SHOPinitialselection) Background(SHOPinitialselection, ShopSelectedSprite);
        selectedshop = SHOPinitialselection;
    }

    public void Shopselection(ButtonPress press)
    {
        SalonFeedback.Button();
        if (selectedshop)
        {
            Background(selectedshop, ShopNotSelectedSprite);
            // Uses the old index, so it must run before selectedShopIndex takes the new one below.
            Icon(selectedshop, At(ShopNotSelectedInnerSprite, selectedShopIndex));
            selectedshop = null;
        }
        Background(press.Button, ShopSelectedSprite);
        Icon(press.Button, At(ShopSelectedInnerSprite, press.Index));
        selectedshop = press.Button;
        selectedShopIndex = press.Index;
        if (ActiveSelection)
        {
            PlayPanel(CloseState);
            // Restarts the wait on a quick second press. Tab 1, then tab 2 after 0.2 s, gives one
            // swap 0.5 s after the second press, straight to tab 2's grid.
            if (_swap is not null) StopCoroutine(_swap);
            _swap = StartCoroutine(SwapGrid());
        }
        else
        {
            // With no grid showing there is nothing to close, so the new one opens at once.
            ActiveSelection = At(Selection, press.Index);
            ActiveSelection.SetActiveIfAlive(true);
            PlayPanel(OpenState);
        }
    }

    private IEnumerator SwapGrid()
    {
        yield return new WaitForSeconds(SwapSeconds);
        ActiveSelection.SetActiveIfAlive(false);
        // Reads the index after the wait, not at the press, so the latest tab wins. An index
        // outside the list leaves no grid, and the next press takes the direct path.
        ActiveSelection = At(Selection, selectedShopIndex);
        ActiveSelection.SetActiveIfAlive(true);
        PlayPanel(OpenState);
        _swap = null;
    }

    public void BoxBuy(ShopItem item) => Buy(BoxLocked, item);
    public void CutterBuy(ShopItem item) => Buy(CutterLocked, item);
    public void ScrapperBuy(ShopItem item) => Buy(ScrapperLocked, item);
    public void NailsBuy(ShopItem item) => Buy(NailsLocked, item);
    public void NailCoverBuy(ShopItem item) => Buy(NailCoversLocked, item);

    /// <summary>The price of item k of a kind whose items cost <paramref name="step"/> more each.</summary>
    public static int PriceOf(int k, int step) => step * (k + 1);

    private void Buy(List<GameObject?> locks, ShopItem item)
    {
        // Refuses an index outside the list, an empty or destroyed lock, and a price of zero or
        // less, which would otherwise give the item away or add coins.
        if (At(locks, item.Index) is not { } lockObject || !lockObject || item.Price <= 0)
        {
            Engine.Log.Warning($"Shop: no item {item.Index} at {item.Price} coins to sell");
            return;
        }
        int coins = Balance;
        var sounds = SoundManager.instance;
        // An exact balance is enough: 100 coins buy an item at 100 and leave 0.
        if (coins < item.Price)
        {
            sounds?.PlaySingle(sounds.InsufficientCash);
            ShowShortMessage();
            return;
        }
        sounds?.PlaySingle(sounds?.UnlockSound);
        VibrationManager.instance?.Vibrate();
        lockObject.SetActive(false);
        // The item and its price land together: a crash between them must not give it away or charge for nothing.
        using (var batch = Engine.Prefs.BeginBatch())
        {
            // The same key ShopVerify reads, where any value above 0 keeps the lock hidden on
            // later starts.
            Engine.Prefs.SetInt(ShopVerify.KeyOf(lockObject), 1);
            Engine.Prefs.SetInt(gamecontroller.CoinsKey, coins - item.Price);
            batch.Commit();
        }
        ShowBalance(coins - item.Price, shopToo: true);
    }

    private void ShowShortMessage()
    {
        if (!NotEnoughCash) return;
        NotEnoughCash.SetActive(true);
        // Pops from small on every short-of-coins tap, so a second tap is seen too.
        NotEnoughCash.Transform.LocalScale = new System.Numerics.Vector3(0.6f, 0.6f, 1f);
        NotEnoughCash.Transform.ScaleTo(new System.Numerics.Vector3(1f, 1f, 1f), 0.25f).SetEase(Ease.OutBack);
        // Restarts the countdown, so a second tap at 1 s keeps the message up until 2.5 s instead
        // of losing it at 1.5 s.
        if (_message is not null) StopCoroutine(_message);
        _message = StartCoroutine(HideShortMessage());
    }

    private IEnumerator HideShortMessage()
    {
        yield return new WaitForSeconds(ShortMessageSeconds);
        NotEnoughCash.SetActiveIfAlive(false);
        _message = null;
    }

    public void BoxSelectIndex(ButtonPress press) => Select(ref CurrentSelectedBox, box, BoxTextures, press);
    public void CutterSelectIndex(ButtonPress press) => Select(ref CurrentSelectedCutter, cutter, CutterTextures, press);
    public void ScrapperSelectIndex(ButtonPress press) => Select(ref CurrentSelectedScrapper, scrapper, ScrapperTextures, press);
    public void NailCoverSelectIndex(ButtonPress press) => Select(ref CurrentSelectednailcover, NailCover, NailCoverTextures, press);

    /// <summary>
    /// Takes the mark field by reference, so one routine serves every kind while each keeps its own
    /// selection. A texture index outside the list sets the material's texture to null.
    /// </summary>
    private static void Select(ref GameObject? marked, GameObject? target, List<Texture2D?> textures, ButtonPress press)
    {
        var sounds = SoundManager.instance;
        sounds?.PlaySingle(sounds.SelectionSound);
        VibrationManager.instance?.Vibrate();
        // The old mark goes off before the new one comes on; in the other order, pressing the
        // selected item again would leave it unmarked.
        if (marked)
        {
            Mark(marked, false);
            marked = null;
        }
        // The tool's first part carries its finish; a tool of several parts (the cutter's two handles) shares that one material.
        if (target && target.GetComponentInChildren<Renderer>(true) is { SharedMaterial: { } material }) material.MainTexture = At(textures, press.Index);
        Mark(press.Button, true);
        marked = press.Button;
    }

    /// <summary>The reward of the shop's video: coins, and the video button spent.</summary>
    public void Multiplier()
    {
        if (RewardPanelController.Instance is { } panel && panel) panel.GameObject.SetActive(false);
        var sounds = SoundManager.instance;
        sounds?.PlaySingle(sounds.MultiplierSound);
        if (WatchAdButton) WatchAdButton.Interactable = false;
        // Reads the balance at payout rather than when the video was requested, so a change in
        // between is kept: 120 stored becomes 170.
        int coins = Balance + RewardCoins;
        Engine.Prefs.SetInt(gamecontroller.CoinsKey, coins);
        ShowBalance(coins, shopToo: true);
    }

    /// <summary>The video button: a rewarded video when one is loaded; a run without an ad service pays at once.</summary>
    public void WatchAd()
    {
        SalonFeedback.Button();
        // With an ad service present but no video loaded, the press only gives its feedback and
        // pays nothing.
        if (AdsManager.Instance is not { } ads || !ads) Multiplier();
        else if (ads.CheckRewardIsAvailable()) ads.ShowRewardAd(_ => Multiplier());
    }

    /// <summary>
    /// Only displays; callers store the new balance themselves.
    /// </summary>
    private void ShowBalance(int coins, bool shopToo)
    {
        gamecontroller.instance?.ShowCoins(coins);
        if (shopToo && Coins) Coins.Content = coins.ToString(CultureInfo.InvariantCulture);
    }

    private void PlayPanel(string state)
    {
        if (ShopParent && ShopParent.GetComponent<Animator>() is { } animator) animator.Play(state);
    }

    private static void Background(GameObject button, Sprite? sprite)
    {
        if (button.GetComponent<Image>() is { } image) image.Sprite = sprite;
    }

    private static void Icon(GameObject button, Sprite? sprite)
    {
        if (button.Transform.ChildCount > 0 && button.Transform.GetChild(0).GetComponent<Image>() is { } icon) icon.Sprite = sprite;
    }

    /// <summary>An item button's selection mark is its second child.</summary>
    private static void Mark(GameObject button, bool on)
    {
        if (button.Transform.ChildCount > 1) button.Transform.GetChild(1).GameObject.SetActive(on);
    }

    /// <summary>
    /// Turns a negative or too large index into null, so callers handle a short list like an empty
    /// slot.
    /// </summary>
    private static T? At<T>(List<T?> list, int index) where T : class => index >= 0 && index < list.Count ? list[index] : null;
}
