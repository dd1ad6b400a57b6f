/*
 * Checks the panel that closes an activity: it counts up coins during a two-second fill, pays
 * them, sends them flying and offers to double them. Panel builds the menu, the workbench and a
 * hidden finish panel, and Open starts the sequence. Payment falls at about two seconds together
 * with the coin flight, the double button follows a second later and the next button a second
 * after that. The animation events that end or sound the flight are called by hand, as no clip
 * plays here. Tests compare the saved balance, Finish.Reward and the labels, which change at
 * different moments.
 */
using Game.core;
using Game.services;
using Game.Tests.services;
using Platform;
using Platform.Animation;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace Game.Tests.core;

public sealed class FinishPanelTests
{
    /// <summary>The menu with its shared video dialog and a coin label, a workbench, and a closed finish panel.</summary>
    private sealed class Panel : IDisposable
    {
        public readonly Engine Engine = EngineFixture.Create();
        public readonly UiManager Ui;
        public readonly GameManger Bench;
        public readonly finishManager Finish;
        public readonly Image Fill;
        public readonly Animator Flight;
        public readonly CoinAminController Coins;
        public readonly Text MenuCoins;

        public Panel(int coins = 50, int percent = 33, int reward = 0)
        {
            // Saved before the menu and the panel exist, so that both read these values when they
            // first start.
            Engine.Prefs.SetInt("Coins", coins);
            Engine.Prefs.SetInt("percentageOfNewItemFill", percent);
            var menu = new GameObject("Menu");
            Ui = menu.AddComponent<UiManager>();
            Ui.WatchVideoPanel = Hidden("WatchVideo");
            // The button is a child of the hidden dialog, so opening and closing the dialog shows
            // and hides it too.
            Ui.WatchVideoBtn = new GameObject("WatchVideoBtn", Ui.WatchVideoPanel.Transform).AddComponent<Button>();
            MenuCoins = new GameObject("CoinLabel").AddComponent<Text>();
            Ui.CoinText = [MenuCoins];
            Bench = new GameObject("Workbench").AddComponent<GameManger>();

            var panel = Hidden("FinishPanel");
            // The object is already inactive when the component is added, so the count does not
            // start until Open switches it on.
            Finish = panel.AddComponent<finishManager>();
            Finish.Reward = reward;
            Finish.NextBtn = Hidden("Next");
            Finish.DoubleRewardBtn = Hidden("Double");
            Finish.NewItemFill = new GameObject("Fill", panel.Transform);
            Fill = Finish.NewItemFill.AddComponent<Image>();
            // Starting from empty means that any fill a test finds was put there by the panel.
            Fill.FillAmount = 0f;
            Finish.ItemPercentage = new GameObject("Percent", panel.Transform).AddComponent<Text>();
            Finish.CoinsValue = new GameObject("CoinsWon", panel.Transform).AddComponent<Text>();
            Finish.Stars = new GameObject("Stars", panel.Transform).AddComponent<StarManager>();

            Finish.CoinSEndAnim = Hidden("CoinFlight");
            new GameObject("Burst", Finish.CoinSEndAnim.Transform);
            var flight = new GameObject("Coins", Finish.CoinSEndAnim.Transform);
            Flight = flight.AddComponent<Animator>();
            Coins = flight.AddComponent<CoinAminController>();
            // The menu gets its first frame while the finish panel is still closed, which fills
            // the coin label with the starting balance.
            Engine.Frames(1);
        }

        public static GameObject Hidden(string name)
        {
            var go = new GameObject(name);
            go.SetActive(false);
            return go;
        }

        /// <summary>
        /// Read from the saved value and not from a label, since the menu's label follows later.
        /// </summary>
        public int Balance => Engine.Prefs.GetInt("Coins", 0);

        public void Open() => Finish.GameObject.SetActive(true);

        public void Dispose() => Engine.Dispose();
    }

    [Fact]
    public void The_coins_paid_are_the_tween_updates_of_the_two_second_fill()
    {
        using var p = new Panel(coins: 50, percent: 66);
        // Counted separately so the reward can be compared with the real number of updates and not
        // just with an estimate.
        int updates = 0;
        p.Open();
        p.Engine.Frames(1);
        // A witness tween started in the same frame counts the updates the panel's fill gets.
        Tween.To(() => 0f, _ => { }, 1f, 2f).OnUpdate(() => updates++);
        p.Engine.Seconds(1f);
        // Halfway through the fill nothing is saved yet: the coins are paid in one sum at the end.
        Assert.Equal(50, p.Balance);
        p.Engine.Seconds(1.1f);

        // Two seconds at about sixty updates each give some 120 coins, with one either way for the
        // frame in which the fill starts or ends.
        Assert.InRange(p.Finish.Reward, 119, 121);
        Assert.Equal(updates, p.Finish.Reward);
        Assert.Equal(50 + p.Finish.Reward, p.Balance);
        Assert.Equal(p.Finish.Reward.ToString(), p.Finish.CoinsValue!.Content);
        Assert.Equal("66", p.Finish.ItemPercentage!.Content);
        Assert.Equal(0.66f, p.Fill.FillAmount, 0.001f);
    }

    [Fact]
    public void A_reward_preset_in_the_scene_shows_above_the_coins_paid()
    {
        using var p = new Panel(coins: 0, reward: 10);
        p.Open();
        p.Engine.Seconds(2.5f);
        // The count goes on from the preset 10, but only the counted coins are paid. With 120
        // updates the panel shows 130 and the balance is 120.
        Assert.Equal(p.Balance + 10, p.Finish.Reward);
    }

    [Fact]
    public void A_panel_after_the_day_ended_shows_zero_percent_but_still_counts()
    {
        using var p = new Panel(coins: 0, percent: 0);
        p.Open();
        p.Engine.Seconds(2.5f);
        Assert.Equal("0", p.Finish.ItemPercentage!.Content);
        Assert.Equal(0f, p.Fill.FillAmount);
        // The fill has no distance to cover at zero percent, yet it runs its full two seconds and
        // pays as usual.
        Assert.InRange(p.Balance, 119, 122);
    }

    [Fact]
    public void Flight_then_double_coins_button_then_next_one_second_apart()
    {
        using var p = new Panel();
        p.Open();
        // The checks fall at 1.9, 2.1, 3.1 and 4.1 seconds. Each step finds one thing shown and
        // the next still hidden, which fixes the order as well as the delays.
        p.Engine.Seconds(1.9f);
        Assert.False(p.Finish.CoinSEndAnim!.ActiveSelf);
        p.Engine.Seconds(0.2f);
        Assert.True(p.Finish.CoinSEndAnim.ActiveSelf);
        Assert.False(p.Finish.DoubleRewardBtn!.ActiveSelf);
        p.Engine.Seconds(1f);
        Assert.True(p.Finish.DoubleRewardBtn.ActiveSelf);
        Assert.False(p.Finish.NextBtn!.ActiveSelf);
        p.Engine.Seconds(1f);
        Assert.True(p.Finish.NextBtn.ActiveSelf);
    }

    /// <summary>
    /// The cases are an ad that is ready, no ad but a workbench that pays without one, and neither.
    /// Only the last pays nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(false, false, false, false)]
    public void Double_coins_pay_the_shown_reward_again_through_the_rewarded_pattern(bool adReady, bool withoutAds, bool paid, bool adShown)
    {
        using var p = new Panel(coins: 50);
        // The fake network is in place before the ads component is created, so the component finds
        // it when it starts.
        var network = new FakeAdsSdk { Rewarded = adReady };
        p.Engine.Sdks.Ads = network;
        var ads = new GameObject("Ads").AddComponent<AdsManager>();
        ads.accountName = AdsManager.Account.GooglePlay;
        p.Bench.GiveRewardWithoutAds = withoutAds;
        p.Open();
        p.Engine.Seconds(3.5f);
        // Landing the first flight switches its animator off, so an enabled animator at the end
        // can only mean that the doubling started a second flight.
        p.Coins.CoinAnimComplete();
        Assert.False(p.Flight.Enabled);
        // Taken after the first payment, so the check below measures the doubling alone. With 120
        // counted, 50 has become 170 and doubling makes it 290.
        int afterCount = p.Balance;
        int shown = p.Finish.Reward;

        p.Finish.AsignRewardAd();
        Assert.True(p.Ui.WatchVideoPanel!.ActiveSelf);
        // The finish panel has no video button of its own: it borrows the menu's, so the click
        // below goes through the shared dialog.
        Assert.Same(p.Ui.WatchVideoBtn, p.Finish.rewardedButton);
        p.Ui.WatchVideoBtn!.OnClick.Invoke();

        Assert.Equal(adShown, network.Calls.Contains("ShowRewarded"));
        Assert.Equal(paid ? afterCount + shown : afterCount, p.Balance);
        // Doubling pays the same figure again and leaves Reward as it was, so code that needs the
        // full payout has to take it twice.
        Assert.Equal(shown, p.Finish.Reward);
        // Without payment the button and the dialog stay open, so the player can try again.
        Assert.Equal(!paid, p.Finish.DoubleRewardBtn!.ActiveSelf);
        Assert.Equal(!paid, p.Ui.WatchVideoPanel.ActiveSelf);
        Assert.Equal(paid, p.Flight.Enabled);
    }

    [Fact]
    public void The_coins_of_one_activity_are_doubled_once()
    {
        using var p = new Panel(coins: 50);
        p.Bench.GiveRewardWithoutAds = true;
        p.Open();
        p.Engine.Seconds(3.5f);
        // The balance already holds the first payment, so adding Reward one more time gives the
        // total after a single doubling.
        int once = p.Balance + p.Finish.Reward;
        p.Finish.AsignRewardAd();
        p.Ui.WatchVideoBtn!.OnClick.Invoke();
        // The dialog is opened again by hand for a second click, and then the reward callback is
        // called directly. Neither way may pay again.
        p.Ui.WatchVideoPanel!.SetActive(true);
        p.Ui.WatchVideoBtn.OnClick.Invoke();
        p.Finish.GiveDoubleCoins("rewarded again");
        Assert.Equal(once, p.Balance);
        // The panel shows the doubled payout, not the figure from before the video.
        Assert.Equal((2 * p.Finish.Reward).ToString(), p.Finish.CoinsValue!.Content);
    }

    [Fact]
    public void The_menu_coin_label_changes_only_after_the_flight_has_landed()
    {
        using var p = new Panel(coins: 50);
        Assert.Equal("50", p.MenuCoins.Content);
        p.Open();
        p.Engine.Seconds(2.5f);
        p.Coins.CoinAnimComplete();
        // The coins were saved about half a second before the landing, yet the label still shows
        // the old 50 one second after it. It catches up within the next 0.2 seconds.
        p.Engine.Seconds(1f);
        Assert.Equal("50", p.MenuCoins.Content);
        p.Engine.Seconds(0.2f);
        Assert.Equal(p.Balance.ToString(), p.MenuCoins.Content);
    }

    [Fact]
    public void A_landed_flight_restarts_the_coins_own_motions()
    {
        using var p = new Panel();
        // The coin stays hidden until its motion is set up, so the motion starts with these values
        // when the coin is switched on.
        var coin = Panel.Hidden("Coin");
        var motion = coin.AddComponent<TweenAnimation>();
        motion.Kind = TweenAnimationKind.Move;
        motion.EndValue = new System.Numerics.Vector3(0, 10, 0);
        motion.Duration = 1f;
        coin.SetActive(true);
        p.Coins.coins = [coin];
        // Longer than the one-second motion, so the coin rests at 10 before the landing.
        p.Engine.Seconds(1.5f);
        Assert.Equal(10f, coin.Transform.Position.Y, 0.01f);
        p.Coins.CoinAnimComplete();
        p.Engine.Seconds(0.5f);
        // Half a second into a restarted motion the coin is on its way. Without the restart it
        // would still stand at 10, and the wide range leaves the easing open.
        Assert.InRange(coin.Transform.Position.Y, 1f, 9.9f);
    }

    [Fact]
    public void Opening_ticks_with_the_ending_flash_and_the_flight_starts_with_the_coins_sound()
    {
        using var p = new Panel();
        // Added after the menu's first frame, so the menu's opening tick is not in the count.
        var feedback = new Feedback(p.Engine);
        p.Open();
        p.Engine.Frames(1);
        // A drawn star count above zero adds one tick to that of the opening, however many stars
        // there are.
        int stars = p.Finish.Stars!.StarNum > 0 ? 1 : 0;
        Assert.Equal(1 + stars, feedback.Ticks);
        Assert.Equal("EndingFlash", feedback.Playing);
        p.Engine.Seconds(2.5f);
        p.Coins.SoundStart();
        Assert.Equal("COINS", feedback.Playing);
    }

    [Fact]
    public void The_panel_draws_one_two_or_three_stars()
    {
        var seen = new HashSet<int>();
        for (int seed = 1; seed <= 30; seed++)
        {
            using var p = new Panel();
            // Reseeded before Open, because the stars are drawn as the panel opens. Thirty seeds
            // are enough to bring up each of the three counts.
            p.Engine.Random.Reseed(seed);
            p.Open();
            p.Engine.Frames(1);
            seen.Add(p.Finish.Stars!.StarNum);
        }
        Assert.Equal([1, 2, 3], seen.Order());
    }

    [Fact]
    public void A_second_finish_panel_removes_its_own_component()
    {
        using var p = new Panel();
        // The first panel has to open before the copy is made, since it starts hidden and claims
        // Instance only when switched on.
        p.Open();
        var copy = new GameObject("Copy").AddComponent<finishManager>();
        p.Engine.Frames(1);
        // The component is tested as a truth value, which is false once it has been destroyed even
        // though the variable still holds a reference.
        Assert.False(copy);
        Assert.Same(p.Finish, finishManager.Instance);
    }
}
