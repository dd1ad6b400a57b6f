using Game.services;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace Game.core;

/// <summary>
/// The loading screen between activities: a bar that fills in five seconds, then loads
/// <see cref="SceneName"/>. From the second loading screen of a run on, it is also where one
/// interstitial is offered, when the bar reaches half.
/// </summary>
public sealed class Loading : Behaviour
{
    private const float FillSeconds = 5f;
    private const float AdThreshold = 0.5f;

    /// <summary>The flag's slot: present once any loading screen of this run has completed.</summary>
    private sealed class CompletedOnce;
    private static readonly CompletedOnce Completed = new();

    public GameObject? fillimage;
    public string SceneName = "";
    [NonSerializedState] public float loadValue;
    [NonSerializedState] public bool oneTimeAdShow;

    private Image? _fill;
    private TweenHandle _bar;

    /// <summary>
    /// False until a loading screen completes in this run, so the first one never shows an ad.
    /// Kept per engine rather than in a static field, so every run (and every test) starts afresh.
    /// </summary>
    public static bool firstTime
    {
        get => Platform.Engine.Current.Instances.Get<CompletedOnce>() is not null;
        set => Platform.Engine.Current.Instances.Set(value ? Completed : null);
    }

    protected override void OnEnable()
    {
        _fill = fillimage ? fillimage.GetComponent<Image>() : null;
        loadValue = 0f;
        if (_fill is not null) _fill.FillAmount = 0f;
        enableLoading();
    }

    // A bar left running while the screen is hidden would still load the scene, and enabling the
    // screen again would start a second bar that loads it twice.
    protected override void OnDisable() => _bar.Kill();

    public void enableLoading()
    {
        _bar.Kill();
        loadValue = _fill?.FillAmount ?? 0f;
        _bar = Tween.To(() => loadValue, v => loadValue = v, 1f, FillSeconds)
            .SetEase(Ease.Linear)
            .OnUpdate(OnUpdateValue)
            .OnComplete(Oncompleteed);
    }

    public void OnUpdateValue()
    {
        if (_fill is not null) _fill.FillAmount = loadValue;
        if (!firstTime || loadValue < AdThreshold || oneTimeAdShow) return;
        // One attempt per screen: with nothing loaded the chance is spent, not retried.
        if (AdsManager.Instance is { } ads && ads && ads.CheckInterstitialIsAvailable()) ads.ShowInterstitial();
        oneTimeAdShow = true;
    }

    public void Oncompleteed()
    {
        Engine.Log.Info(SceneName);
        Engine.Scenes.LoadScene(SceneName);
        firstTime = true;
    }
}
