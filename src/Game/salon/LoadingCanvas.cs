using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace Game.salon;

/// <summary>The title's loading bar: five seconds to full, then the title's objects appear and the doll dances.</summary>
public sealed class LoadingCanvas : Behaviour
{
    public const float FillSeconds = 5f;

    public float loadValue;
    public GameObject? loadingpanel;
    public GameObject?[] gmaecanvas = [];
    public GameObject? fillbar;

    private TweenHandle _bar;

    private Image? Fill => fillbar ? fillbar.GetComponent<Image>() : null;

    protected override void OnEnable() => StartLoading();

    // A bar left running while hidden would finish the title behind the player's back.
    protected override void OnDisable() => _bar.Kill();

    public void StartLoading()
    {
        _bar.Kill();
        loadValue = Fill?.FillAmount ?? 0f;
        _bar = Tween.To(() => loadValue, v => loadValue = v, 1f, FillSeconds)
            .SetEase(Ease.Linear)
            .OnUpdate(OnUpdateValue)
            .OnComplete(OnCompletedLoading);
    }

    public void OnUpdateValue()
    {
        if (Fill is { } fill) fill.FillAmount = loadValue;
    }

    public void OnCompletedLoading()
    {
        var title = TITLECONTROLLER.instance;
        title?.delayer();
        loadingpanel.SetActiveIfAlive(false);
        if (Fill is { } fill) fill.FillAmount = 0f;
        title?.Dance(TITLECONTROLLER.FirstDance);
        foreach (var go in gmaecanvas) go.SetActiveIfAlive(true);
    }
}
