using Game.core;
using Game.services;
using Platform;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.services;

public sealed class RewardThroughRewardPanelTests
{
    private const string Key = "LockedGlitter";

    /// <summary>
    /// The menu with its shared watch-video dialog and earn-coins offer, a workbench, an ads facade
    /// over a held video, and an item button with a lock over it. The scene is in the build list, so
    /// loading it again rebuilds everything from the same scene data.
    /// </summary>
    private sealed class Shop : IDisposable
    {
        public readonly Engine Engine = EngineFixture.Create();
        public readonly FakeAdsSdk Ads = new() { Rewarded = true, HoldRewarded = true };
        public int ItemClicks;
        public UiManager Ui = null!;
        public RewardThroughRewardPanel Lock = null!;
        public GameObject VideoIcon = null!, CoinIcon = null!;

        public Shop(bool byReward = true, bool lockedEveryTime = false, bool withoutAds = false, int price = 300, int coins = 0)
        {
            Engine.Prefs.SetInt("Coins", coins);
            var adsGo = new GameObject("Ads");
            var ads = adsGo.AddComponent<AdsManager>();
            ads.accountName = AdsManager.Account.GooglePlay;
            Engine.Sdks.Ads = Ads;
            Engine.Frames(1); // the facade marks itself to outlive scene loads
            Engine.Scenes.SetBuildList([new SceneDefinition("Main", _ =>
            {
                var menu = new GameObject("Menu");
                Ui = menu.AddComponent<UiManager>();
                Ui.WatchVideoPanel = Hidden("WatchVideo");
                Ui.WatchVideoBtn = new GameObject("WatchVideoBtn", Ui.WatchVideoPanel.Transform).AddComponent<Button>();
                Ui.WatchVideoToEarnMoneyPanel = Hidden("EarnCoins");
                new GameObject("Workbench").AddComponent<GameManger>().GiveRewardWithoutAds = withoutAds;

                var item = new GameObject("Glitter");
                item.AddComponent<Button>().OnClick.AddListener(() => ItemClicks++);
                var lockGo = new GameObject("Lock", item.Transform);
                lockGo.SetActive(false);
                lockGo.AddComponent<Button>();
                Lock = lockGo.AddComponent<RewardThroughRewardPanel>();
                Lock.isUnlockByReward = byReward;
                Lock.LockedEveryTime = lockedEveryTime;
                Lock.prefName = Key;
                Lock.price = price;
                VideoIcon = Hidden("VideoIcon", lockGo);
                CoinIcon = Hidden("CoinIcon", lockGo);
                Lock.Icons = [VideoIcon, CoinIcon];
                lockGo.SetActive(true);
            })]);
            Engine.Scenes.LoadSceneNow(0);
            Engine.Frames(1);
        }

        private static GameObject Hidden(string name, GameObject? parent = null)
        {
            var go = parent is null ? new GameObject(name) : new GameObject(name, parent.Transform);
            go.SetActive(false);
            return go;
        }

        public bool Locked => Lock && Lock.GameObject.ActiveSelf;
        public int Stored => Engine.Prefs.GetInt(Key, 0);
        public int Balance => Engine.Prefs.GetInt("Coins", 0);

        public void TapLock() => Lock.GetComponent<Button>()!.OnClick.Invoke();
        public void TapWatchVideo() => Ui.WatchVideoBtn!.OnClick.Invoke();

        public void Reload()
        {
            Engine.Scenes.LoadScene(0);
            Engine.Frames(2);
        }

        public void Dispose() => Engine.Dispose();
    }

    [Fact]
    public void A_watched_video_unlocks_the_item_once_and_runs_its_action()
    {
        using var s = new Shop();
        Assert.True(s.VideoIcon.ActiveSelf);
        Assert.False(s.CoinIcon.ActiveSelf);

        s.TapLock();
        Assert.True(s.Ui.WatchVideoPanel!.ActiveSelf);
        s.TapWatchVideo();
        Assert.True(s.Locked); // nothing is paid while the video plays
        s.Ads.Finish();

        Assert.False(s.Locked);
        Assert.True(s.Lock.isItemUnlocked);
        Assert.Equal(1, s.Stored);
        Assert.Equal(1, s.ItemClicks);
        Assert.False(s.Ui.WatchVideoPanel.ActiveSelf);

        // The dialog opened later for something else no longer pays this lock.
        s.Ads.Rewarded = true;
        s.Ui.OpenWatchVideoPanel();
        s.TapWatchVideo();
        s.Ads.Finish();
        Assert.Equal(1, s.ItemClicks);
    }

    [Fact]
    public void A_video_closed_early_leaves_the_item_locked()
    {
        using var s = new Shop();
        s.TapLock();
        s.TapWatchVideo();
        s.Ads.CloseEarly();
        Assert.True(s.Locked);
        Assert.Equal(0, s.Stored);
        Assert.Equal(0, s.ItemClicks);
    }

    [Theory]
    [InlineData(false, true, 0, true)]   // no video, rewards without ads: paid at once
    [InlineData(false, false, 0, false)] // no video, no free rewards: the dialog's button does nothing
    [InlineData(true, true, 1, false)]   // a loaded video is always preferred; paid on its end
    public void The_dialog_button_follows_the_rewarded_pattern(bool videoLoaded, bool withoutAds, int shows, bool unlockedAtOnce)
    {
        using var s = new Shop(withoutAds: withoutAds);
        s.Ads.Rewarded = videoLoaded;
        s.TapLock();
        s.TapWatchVideo();
        Assert.Equal(shows, s.Ads.Shows);
        Assert.Equal(!unlockedAtOnce, s.Locked);
        Assert.Equal(unlockedAtOnce ? 1 : 0, s.ItemClicks);
    }

    [Theory]
    [InlineData(true, false, false)] // video lock: the stored unlock holds
    [InlineData(true, true, true)]   // LockedEveryTime: locked again at every load
    [InlineData(false, false, false)] // coin lock: the stored unlock holds
    public void Lock_state_across_a_scene_load(bool byReward, bool lockedEveryTime, bool lockedAfterReload)
    {
        using var s = new Shop(byReward, lockedEveryTime, coins: 300);
        if (byReward) { s.TapLock(); s.TapWatchVideo(); s.Ads.Finish(); }
        else s.TapLock();
        Assert.False(s.Locked);

        // Within the scene an earned lock stays open however often it is shown.
        s.Lock.GameObject.SetActive(true);
        Assert.False(s.Locked);

        s.Reload();
        Assert.Equal(lockedAfterReload, s.Locked);
        s.Reload();
        Assert.Equal(lockedAfterReload, s.Locked);
    }

    [Theory]
    [InlineData(300, 300, false, 0)]
    [InlineData(299, 300, true, 299)]
    [InlineData(1000, 300, false, 700)]
    public void A_coin_lock_unlocks_when_the_balance_covers_the_price(int coins, int price, bool stillLocked, int balance)
    {
        using var s = new Shop(byReward: false, price: price, coins: coins);
        Assert.True(s.CoinIcon.ActiveSelf);
        s.TapLock();
        Assert.Equal(stillLocked, s.Locked);
        Assert.Equal(balance, s.Balance);
        Assert.Equal(stillLocked, s.Ui.WatchVideoToEarnMoneyPanel!.ActiveSelf);
        Assert.Equal(stillLocked ? 0 : 1, s.ItemClicks);
        Assert.Equal(0, s.Ads.Shows);
    }

    [Fact]
    public void A_video_that_ends_after_the_scene_moved_on_still_stores_the_unlock()
    {
        using var s = new Shop();
        s.TapLock();
        s.TapWatchVideo();
        s.Reload();
        Assert.True(s.Locked);
        s.Ads.Finish();
        Assert.Equal(1, s.Stored);
        s.Reload();
        Assert.False(s.Locked);
        Assert.Equal(0, s.ItemClicks);
    }
}
