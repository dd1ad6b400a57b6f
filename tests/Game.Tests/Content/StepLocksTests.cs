/*
 * Plays the video and coin locks on the spray, key chain and glue steps and checks what each
 * unlock changes: the lock object, the brush colour or hung chain, the saved prefs and the balance
 * labels. LockBench sets the balances, begins one template and keeps it, so that Fresh can spawn
 * the step again. Prefs live on across Fresh, which is how the tests tell a saved unlock from one
 * that lasts for a single visit. Coins and offer coins are separate balances under separate keys.
 */
using Game.Content.Locks;
using Game.Content.Steps;
using Game.core;
using Game.services;
using Platform.Painting;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.Content;

/// <summary>
/// The locks on the steps' items, played in the game's main scene with the pointer: its shared watch-video
/// dialog takes a lock's request, and rewards come without ads, as the workbench allows.
/// </summary>
public sealed class StepLocksTests
{
    /// <summary>
    /// Owns a MainSceneBench and disposes it, so each test should hold it in a using.
    /// </summary>
    private sealed class LockBench : IDisposable
    {
        public readonly MainSceneBench Bench = new();
        public readonly GameObject Template;

        /// <summary>
        /// The balances are written before Begin so that the step finds them when it starts. The
        /// callback hands over the built template and must have run by the time Begin returns,
        /// since ShowChooser reads the template's name.
        /// </summary>
        public LockBench(string template, int coins = 0, int offerCoins = 0)
        {
            Bench.Engine.Prefs.SetInt("Coins", coins);
            Bench.Engine.Prefs.SetInt(colorsUnlock.CoinKey, offerCoins);
            GameObject? built = null;
            Bench.Begin(template, t => built = t, alone: true);
            Template = built!;
            ShowChooser();
        }

        public GameObject Live => Bench.Live!;
        /// <summary>
        /// Searches inactive children too and takes the first match by name, so a swatch is found
        /// even while its chooser is hidden.
        /// </summary>
        public GameObject Swatch(int i) => Live.Transform.GetComponentsInChildren<Transform>(true).First(t => t.Name == $"Colour{i}").GameObject;
        /// <summary>
        /// Gives null for a swatch without a lock, which Locked then counts as open.
        /// </summary>
        public GameObject? Lock(int i) => Swatch(i).Transform.Find("Lock")?.GameObject;
        /// <summary>
        /// Uses ActiveInHierarchy, so a lock under a hidden parent reads as open; the chooser has
        /// to be showing before this is asked.
        /// </summary>
        public bool Locked(int i) => Lock(i) is { } l && l.ActiveInHierarchy;
        public UiManager Ui => Bench.Ui;

        /// <summary>The step is destroyed and its template instantiated again, as the next visit does.</summary>
        public void Fresh()
        {
            // The frame after the destroy lets the old step go before the new one spawns.
            // PreviousActivity is then pointed at the new instance, so the level manager does not
            // keep the destroyed one.
            EngineObject.Destroy(Live);
            Bench.Engine.Frames(1);
            Bench.Levels.PreviousActivity = EngineObject.Instantiate(Template);
            Bench.Engine.Frames(1);
            ShowChooser();
        }

        /// <summary>The key chain step shows its chooser only once the phone is posed.</summary>
        private void ShowChooser()
        {
            if (Template.Name == KeyChainTemplate.Name) Bench.Engine.Seconds(1.2f);
        }

        public void Dispose() => Bench.Dispose();
    }

    /// <summary>
    /// The colour on the step's brush shows which swatch is really chosen, whatever the chooser
    /// displays.
    /// </summary>
    private static Platform.Core.Color Brush(LockBench l) => l.Live.Transform.Find("Paint")!.GetComponent<SphereBrush>()!.Color;

    /// <summary>
    /// Counts the chains hanging on the phone: 0 means that nothing has been picked.
    /// </summary>
    private static int Chains(LockBench l) => l.Bench.Bench.MobileKeyChainParent!.Transform.ChildCount;

    public static TheoryData<string, int, bool, bool> TemplateLocks => new()
    {
        // template, item, by video, locked again at every visit
        { SprayTemplate.Name, SprayTemplate.VideoLocked, true, true },
        { SprayTemplate.Name, SprayTemplate.CoinLocked, false, false },
        { KeyChainTemplate.Name, KeyChainTemplate.VideoLocked, true, false },
        { KeyChainTemplate.Name, KeyChainTemplate.CoinLocked, false, false },
    };

    /// <summary>
    /// Any name other than the spray's builds the key chain, so a new template in TemplateLocks
    /// needs its own case here.
    /// </summary>
    private static GameObject Build(string name) => name == SprayTemplate.Name ? SprayTemplate.Build() : KeyChainTemplate.Build();

    [Theory]
    [MemberData(nameof(TemplateLocks))]
    public void The_spray_and_key_chain_templates_carry_their_locks_with_the_icon_of_their_kind(string name, int item, bool video, bool everyTime)
    {
        using var engine = EngineFixture.Create();
        var template = Build(name);
        var locks = template.GetComponentsInChildren<RewardThroughRewardPanel>(true);
        Assert.Equal(2, locks.Length);
        // The lock sits directly under its swatch, so the parent's name tells which item it
        // belongs to.
        var panel = locks.Single(p => p.Transform.Parent!.Name == $"Colour{item}");
        Assert.Equal(video, panel.isUnlockByReward);
        Assert.Equal(everyTime, panel.LockedEveryTime);
        Assert.False(panel.isItemUnlocked);
        Assert.NotEmpty(panel.prefName);
        Assert.NotNull(panel.Transform.Parent!.GetComponent<Button>());
        // The lock's own button has no listener stored in the template, while its parent swatch
        // must have a button for the unlocked item to use.
        Assert.Empty(panel.GetComponent<Button>()!.OnClick.Persistent);
        // Icons holds the video icon at 0 and the coin icon at 1. Both kinds are checked as still
        // hidden in the template; in play the matching tag is active.
        var icon = panel.Icons[video ? 0 : 1];
        Assert.NotNull(icon);
        Assert.False(icon!.ActiveSelf);
    }

    [Fact]
    public void A_video_locked_colour_cannot_be_chosen_until_the_reward_unlocks_it_and_picks_it()
    {
        using var l = new LockBench(SprayTemplate.Name);
        Assert.True(l.Locked(SprayTemplate.VideoLocked));
        Assert.True(l.Lock(SprayTemplate.VideoLocked)!.Transform.Find("VideoTag")!.GameObject.ActiveSelf);

        // The tap reaches the lock: the brush keeps the first colour and the dialog opens, but
        // nothing is unlocked yet.
        l.Bench.Tap(l.Swatch(SprayTemplate.VideoLocked));
        Assert.Equal(SprayTemplate.Colours[0], Brush(l));
        Assert.True(l.Ui.WatchVideoPanel!.ActiveSelf);
        Assert.True(l.Locked(SprayTemplate.VideoLocked));

        // No frame runs between the click and the checks, so the reward must unlock the item,
        // close the dialog and pick the colour within the call.
        l.Ui.WatchVideoBtn!.OnClick.Invoke();
        Assert.False(l.Locked(SprayTemplate.VideoLocked));
        Assert.False(l.Ui.WatchVideoPanel.ActiveSelf);
        Assert.Equal(SprayTemplate.Colours[SprayTemplate.VideoLocked], Brush(l));
        Assert.Equal(1, l.Bench.Engine.Prefs.GetInt(SprayTemplate.VideoLockKey, 0));

        // Open now for the rest of the visit: the swatch answers the pointer itself.
        l.Bench.Tap(l.Swatch(1));
        // Another colour is picked first, so the brush matching again proves that this tap chose
        // it and not the earlier reward.
        l.Bench.Tap(l.Swatch(SprayTemplate.VideoLocked));
        Assert.Equal(SprayTemplate.Colours[SprayTemplate.VideoLocked], Brush(l));
    }

    [Fact]
    public void The_every_visit_colour_is_locked_again_on_the_next_visit_while_the_earned_key_chain_stays_open()
    {
        using (var spray = new LockBench(SprayTemplate.Name))
        {
            spray.Bench.Tap(spray.Swatch(SprayTemplate.VideoLocked));
            spray.Ui.WatchVideoBtn!.OnClick.Invoke();
            Assert.False(spray.Locked(SprayTemplate.VideoLocked));
            spray.Fresh();
            // The reward did write its pref on the first visit, yet an item marked LockedEveryTime
            // comes back locked.
            Assert.True(spray.Locked(SprayTemplate.VideoLocked));
            spray.Bench.Tap(spray.Swatch(SprayTemplate.VideoLocked));
            Assert.Equal(SprayTemplate.Colours[0], Brush(spray));
        }

        using var chain = new LockBench(KeyChainTemplate.Name);
        chain.Bench.Tap(chain.Swatch(KeyChainTemplate.VideoLocked));
        Assert.Equal(0, Chains(chain));
        chain.Ui.WatchVideoBtn!.OnClick.Invoke();
        // The reward both opens the lock and hangs the chain, so no second tap on the swatch is
        // needed.
        Assert.Equal(1, Chains(chain));
        Assert.Equal(1, chain.Bench.Engine.Prefs.GetInt(KeyChainTemplate.VideoLockKey, 0));
        chain.Fresh();
        Assert.False(chain.Locked(KeyChainTemplate.VideoLocked));
        // The saved unlock belongs to one item: opening the video chain leaves the coin chain
        // locked.
        Assert.True(chain.Locked(KeyChainTemplate.CoinLocked));
    }

    [Fact]
    public void A_reward_that_fails_leaves_the_lock_up_and_the_dialog_button_does_nothing()
    {
        using var l = new LockBench(KeyChainTemplate.Name);
        // With this flag off the reward cannot be given here, so the click must leave the lock,
        // the phone and the pref as they were.
        l.Bench.Bench.GiveRewardWithoutAds = false;
        l.Bench.Tap(l.Swatch(KeyChainTemplate.VideoLocked));
        Assert.True(l.Ui.WatchVideoPanel!.ActiveSelf);
        l.Ui.WatchVideoBtn!.OnClick.Invoke();
        Assert.True(l.Locked(KeyChainTemplate.VideoLocked));
        Assert.Equal(0, Chains(l));
        Assert.Equal(0, l.Bench.Engine.Prefs.GetInt(KeyChainTemplate.VideoLockKey, 0));
    }

    /// <summary>
    /// One coin short, the exact price and a surplus. At the 300 shown on the tag these are 299,
    /// which buys nothing, 300, which leaves 0, and 350, which leaves 50.
    /// </summary>
    public static TheoryData<int, bool> CoinCases => new()
    {
        { SprayTemplate.CoinLockPrice - 1, false },
        { SprayTemplate.CoinLockPrice, true },
        { SprayTemplate.CoinLockPrice + 50, true },
    };

    [Theory]
    [MemberData(nameof(CoinCases))]
    public void A_coin_locked_colour_opens_from_exactly_its_price_and_stays_open_on_the_next_visit(int coins, bool opens)
    {
        using var l = new LockBench(SprayTemplate.Name, coins);
        var tag = l.Lock(SprayTemplate.CoinLocked)!.Transform.Find("CoinTag")!;
        Assert.True(tag.GameObject.ActiveSelf);
        Assert.Equal("300", tag.Find("Price")!.GetComponent<Text>()!.Content);

        l.Bench.Tap(l.Swatch(SprayTemplate.CoinLocked));
        // When the coins fall short, the lock, the balance and the first colour all stay, and the
        // panel for earning money opens instead.
        Assert.Equal(!opens, l.Locked(SprayTemplate.CoinLocked));
        Assert.Equal(opens ? coins - SprayTemplate.CoinLockPrice : coins, l.Bench.Engine.Prefs.GetInt("Coins", 0));
        Assert.Equal(opens ? SprayTemplate.Colours[SprayTemplate.CoinLocked] : SprayTemplate.Colours[0], Brush(l));
        Assert.Equal(!opens, l.Ui.WatchVideoToEarnMoneyPanel!.ActiveSelf);

        l.Fresh();
        Assert.Equal(!opens, l.Locked(SprayTemplate.CoinLocked));
    }

    [Fact]
    public void The_glue_colours_sell_for_offer_coins_and_the_bonus_card_pays_into_the_same_balance()
    {
        // Starts with exactly the price of colour 3, which the wallet shows as 150, so the
        // purchase must empty the balance.
        using var l = new LockBench(GlueTemplate.Name, offerCoins: GlueTemplate.Prices[3]);
        var prefs = l.Bench.Engine.Prefs;
        var wallet = GameObject.Find(ColourShop.WalletLabel)!.GetComponent<Text>()!;
        var bonusLabel = GameObject.Find(ColourShop.BonusLabel)!.GetComponent<Text>()!;
        Assert.Equal("150", wallet.Content);
        // Colours 0 to 2 are open from the start; 3 and 4 are for sale.
        Assert.Equal([false, false, false, true, true], Enumerable.Range(0, 5).Select(l.Locked));

        // Too dear first: the dearer colour stays locked and costs nothing.
        l.Bench.Tap(l.Swatch(4));
        Assert.True(l.Locked(4));
        l.Bench.Tap(l.Swatch(3));
        Assert.False(l.Locked(3));
        // The default of -1 tells a stored 0 apart from a missing key.
        Assert.Equal(0, prefs.GetInt(colorsUnlock.CoinKey, -1));
        Assert.Equal("3", prefs.GetString(colorsUnlock.UnlockedKey));
        l.Bench.Engine.Seconds(CoinBalanceLabel.CountSeconds); // the wallet counts the coins down
        Assert.Equal("0", wallet.Content);

        var bonus = l.Live.Transform.Find("StepUi/CoinBonus/BonusBtn")!.GameObject;
        Assert.True(bonus.GetComponent<Button>()!.Interactable);
        l.Bench.Tap(bonus);
        // The second tap comes straight after the first, and the balance after both must be 400.
        l.Bench.Tap(bonus);
        Assert.Equal(400, prefs.GetInt(colorsUnlock.CoinKey, 0));
        l.Bench.Engine.Seconds(CoinBalanceLabel.CountSeconds);
        Assert.Equal("400", bonusLabel.Content);
        Assert.Equal("400", wallet.Content);
        l.Bench.Tap(l.Swatch(4));
        // Colour 4 takes the balance from 400 to 150, so it costs 250. Its index is appended to
        // the saved list and does not replace the 3.
        Assert.Equal("3,4", prefs.GetString(colorsUnlock.UnlockedKey));
        Assert.Equal(150, prefs.GetInt(colorsUnlock.CoinKey, 0));

        l.Fresh();
        Assert.False(l.Locked(3));
        Assert.False(l.Locked(4));
    }

    [Fact]
    public void Buying_a_coin_locked_chain_counts_the_shown_balance_down_to_what_is_left()
    {
        using var l = new LockBench(KeyChainTemplate.Name, coins: 800);
        var balance = l.Live.GetComponentsInChildren<Text>(true).Single(t => t.Name == "CoinsBalance");
        Assert.True(balance.GameObject.ActiveInHierarchy, "the step shows the coins a lock would spend");
        Assert.Equal("800", balance.Content);

        l.Bench.Tap(l.Swatch(KeyChainTemplate.CoinLocked));
        Assert.False(l.Locked(KeyChainTemplate.CoinLocked));
        // Checked right after the tap, while the label is still counting. The chain costs 500, so
        // the text must lie between 301 and 799: already moving, but not yet at the final 300.
        Assert.InRange(int.Parse(balance.Content), 800 - KeyChainTemplate.CoinLockPrice + 1, 799);
        Assert.True(balance.Transform.LocalScale.X > 1f, "the balance pops as it counts");
        l.Bench.Engine.Seconds(CoinBalanceLabel.CountSeconds);
        Assert.Equal("300", balance.Content);
        Assert.Equal(1f, balance.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_bonus_button_greys_when_no_reward_can_be_given()
    {
        using var l = new LockBench(GlueTemplate.Name);
        l.Bench.Bench.GiveRewardWithoutAds = false;
        // The step is spawned again after the flag changes, so the bonus button starts out knowing
        // that no reward can be given.
        l.Fresh();
        var bonus = l.Live.Transform.Find("StepUi/CoinBonus/BonusBtn")!.GameObject;
        Assert.False(bonus.GetComponent<Button>()!.Interactable);
        // A tap on the greyed button must pay nothing, so the balance stays at the 0 that the
        // bench began with.
        l.Bench.Tap(bonus);
        Assert.Equal(0, l.Bench.Engine.Prefs.GetInt(colorsUnlock.CoinKey, 0));
    }
}
