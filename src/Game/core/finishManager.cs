using System.Collections;
using Game.audio;
using Platform.Animation;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;
using Platform.UI;

namespace Game.core;

/// <summary>
/// The finish panel after an activity: a star rating, the progress bar toward the next model filling
/// to the stored percentage while the coin counter runs, the payout, then double coins for a video
/// and the Next button. The count runs once per panel; the scene reloads between activities.
/// </summary>
public sealed class finishManager : Behaviour
{
    private const float FillSeconds = 2f;
    private static readonly WaitForSeconds ButtonGap = new(1f);

    public static finishManager? Instance => SingleInstance.Get<finishManager>();

    public GameObject? NextBtn;
    public Image? NewItems;
    public GameObject? DoubleRewardBtn;
    public GameObject? NewItemFill;
    public GameObject? CoinSEndAnim;
    public StarManager? Stars;
    public Text? ItemPercentage;
    public Text? CoinsValue;
    [NonSerializedState] public float NewItemIncrements;
    [NonSerializedState] public float loadvalue;
    [NonSerializedState] public int amount;
    public int Reward;
    [NonSerializedState] public Button? rewardedButton;

    private Image? _fill;
    private bool _doubled;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    private static string CoinsKey => UiManager.Instance?.Coins ?? "Coins";

    protected override void Start()
    {
        if (Instance != this) return;
        var prefs = Engine.Prefs;
        if (Stars)
        {
            // One to three: a "Well done!" over no star at all reads as a failed activity.
            Stars.StarNum = Engine.Random.Range(1, 4);
            Stars.StartAnim();
        }
        if (vibratoins.Instance is { } haptics && haptics) haptics.Vibrate();
        if (SoundManagerTwirlo_9.instance is { } sounds && sounds) sounds.PlaySingle(sounds.EndingFlash);
        NewItemIncrements = prefs.GetInt(UiManager.Instance?.percentageOfNewItemFill ?? "percentageOfNewItemFill", 0);
        if (NewItems && StartManager.Instance is { } catalogue)
            NewItems.Sprite = StartManager.IconOf(catalogue.LockedMobiles, prefs.GetInt(UiManager.Instance?.NumberOfNextModel ?? "NumberOfNextModel", 0));

        _fill = NewItemFill ? NewItemFill.GetComponent<Image>() : null;
        loadvalue = _fill?.FillAmount ?? 0f;
        Tween.To(() => loadvalue, v => loadvalue = v, NewItemIncrements, FillSeconds)
            .OnUpdate(CountStep)
            .OnComplete(CountDone);
        amount = prefs.GetInt(CoinsKey, 0);
    }

    /// <summary>One coin per tween update, so the payout follows the frame rate over the two seconds.</summary>
    private void CountStep()
    {
        if (_fill is not null) _fill.FillAmount = loadvalue / 100f;
        if (ItemPercentage) ItemPercentage.Content = CountText.Of((int)loadvalue);
        amount = Platform.Core.MathUtil.AddSaturating(amount, 1);
        Reward = Platform.Core.MathUtil.AddSaturating(Reward, 1);
        if (CoinsValue) CoinsValue.Content = CountText.Of(Reward);
    }

    private void CountDone()
    {
        StartCoroutine(RevealButtons());
        Engine.Prefs.SetInt(CoinsKey, amount);
        CoinSEndAnim.SetActiveIfAlive(true);
    }

    private IEnumerator RevealButtons()
    {
        yield return ButtonGap;
        DoubleRewardBtn.SetActiveIfAlive(true);
        yield return ButtonGap;
        NextBtn.SetActiveIfAlive(true);
    }

    public void AsignRewardAd() => rewardedButton = UiManager.Instance?.AsignRewardAd(ShowRewardAd);

    private void ShowRewardAd() => RewardedOffer.Offer(GiveDoubleCoins);

    public void GiveDoubleCoins(string eventValue)
    {
        // The shared dialog keeps this handler until another offer takes it over, and a network may
        // report one reward twice: the coins of one activity are doubled once.
        if (_doubled) return;
        _doubled = true;
        var prefs = Engine.Prefs;
        amount = Platform.Core.MathUtil.AddSaturating(prefs.GetInt(CoinsKey, 0), Reward);
        prefs.SetInt(CoinsKey, amount);
        // The panel shows what the activity paid in all now: the reward and its double.
        if (CoinsValue) CoinsValue.Content = CountText.Of(Reward * 2);
        // The flight switches its controller off when it lands; off and on again replays it.
        if (CoinSEndAnim && CoinSEndAnim.Transform.ChildCount > 1
            && CoinSEndAnim.Transform.GetChild(1).GetComponent<Animator>() is { } flight)
        {
            flight.Enabled = false;
            flight.Enabled = true;
        }
        UiManager.Instance?.WatchVideoPanel.SetActiveIfAlive(false);
        DoubleRewardBtn.SetActiveIfAlive(false);
    }
}
