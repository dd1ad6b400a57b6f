using Game.audio;
using Game.core;
using Platform.Scene;
using Platform.UI;

namespace Game.services;

/// <summary>
/// A lock over an item button (its parent). A video lock opens the menu's shared watch-video dialog
/// and unlocks on the reward; a coin lock unlocks at once when the main coin balance covers the
/// price. Either way the unlock is stored under <see cref="prefName"/> and the item's own action
/// runs. A video lock marked <see cref="LockedEveryTime"/> ignores the stored unlock, so it comes
/// back at every scene load while staying open for the rest of the scene once earned.
/// </summary>
public sealed class RewardThroughRewardPanel : Behaviour
{
    private const int VideoIcon = 0;
    private const int CoinIcon = 1;

    public bool isItemUnlocked;
    public bool isUnlockByReward;
    public GameObject?[] Icons = [];
    public string prefName = "";
    public int price = 300;
    public bool LockedEveryTime;

    private Button? _itemButton;
    private Button? _rewardedButton;

    protected override void OnEnable()
    {
        if (isItemUnlocked)
        {
            GameObject.SetActive(false);
            return;
        }
        _itemButton = GetComponent<Button>();
        if (isUnlockByReward)
        {
            ShowIcon(VideoIcon);
            // The lock's own scene bindings stay; the dialog is opened on top of them.
            _itemButton?.OnClick.AddListener(AsignRewardAd);
            if (LockedEveryTime) return;
        }
        else
        {
            ShowIcon(CoinIcon);
            if (_itemButton is not null)
            {
                _itemButton.OnClick.RemoveAllListeners();
                _itemButton.OnClick.AddListener(UnlockByCoin);
            }
        }
        if (Engine.Prefs.GetInt(prefName, 0) > 0)
        {
            isItemUnlocked = true;
            GameObject.SetActive(false);
        }
    }

    /// <summary>The lock was tapped: the shared dialog's button now asks for this lock's video.</summary>
    public void AsignRewardAd() => _rewardedButton = UiManager.Instance?.AsignRewardAd(ShowRewardAd);

    /// <summary>The dialog's button was tapped.</summary>
    public void ShowRewardAd() => RewardedOffer.Offer(ShowAdCallback);

    public void UnlockByCoin()
    {
        var ui = UiManager.Instance;
        string key = ui?.Coins ?? "Coins";
        int balance = Engine.Prefs.GetInt(key, 0);
        if (balance < price)
        {
            ui?.WatchVideoToEarnMoneyPanel.SetActiveIfAlive(true);
            var sounds = SoundManagerTwirlo_9.instance;
            sounds?.PlaySingle(sounds.click);
            vibratoins.Instance?.Vibrate();
            return;
        }
        // The payment and the unlock land together: a crash between them must not take the coins for nothing.
        using var batch = Engine.Prefs.BeginBatch();
        Engine.Prefs.SetInt(key, balance - price);
        ui?.UpdateCoinText();
        ShowAdCallback("");
        batch.Commit();
    }

    /// <summary>The reward: remember the unlock, run the item's own action and lift the lock.</summary>
    public void ShowAdCallback(string eventValue)
    {
        Engine.Prefs.SetInt(prefName, 1);
        // A video that ends after the scene moved on still pays: the unlock is stored above, and
        // there is no lock or dialog left to update.
        if (IsDestroyed) return;
        var ui = UiManager.Instance;
        ui?.WatchVideoToEarnMoneyPanel.SetActiveIfAlive(false);
        ui?.WatchVideoPanel.SetActiveIfAlive(false);
        isItemUnlocked = true;
        // Give the shared dialog's button back, so opening the dialog later cannot pay this lock again.
        _rewardedButton?.OnClick.RemoveListener(ShowRewardAd);
        _rewardedButton = null;
        if (Transform.Parent?.GetComponent<Button>() is { } item && item) item.OnClick.Invoke();
        GameObject.SetActive(false);
    }

    private void ShowIcon(int index)
    {
        if (index < Icons.Length) Icons[index].SetActiveIfAlive(true);
    }
}
