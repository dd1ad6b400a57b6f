using Platform.Scene;
using Platform.UI;

namespace Game.Content.Showcase;

/// <summary>
/// Keeps the UI showcase alive: fills that sweep, a group that breathes, and a status line that says
/// what the event system sees (selection, pointer over UI). Labels change only when their value does.
/// </summary>
public sealed class UiShowcaseMotion : Behaviour
{
    public Image? bar;
    public Image? radial;
    public Image? column;
    public CanvasGroup? breathing;
    public Text? status;

    private GameObject? _shownSelection;
    private bool _shownOver;
    private bool _shownOnce;

    protected override void Update()
    {
        float t = (float)Engine.Time.time;
        float wave = 0.5f + 0.5f * MathF.Sin(t * 1.3f);
        if (bar is not null) bar.fillAmount = wave;
        if (radial is not null) radial.fillAmount = t * 0.25f % 1f;
        if (column is not null) column.fillAmount = 1f - wave;
        if (breathing is not null) breathing.alpha = 0.35f + 0.65f * (0.5f + 0.5f * MathF.Sin(t * 2f));

        if (status is null) return;
        var events = Engine.GetSystem<EventSystem>();
        var selected = events.currentSelectedGameObject;
        bool over = events.IsPointerOverGameObject();
        if (_shownOnce && ReferenceEquals(selected, _shownSelection) && over == _shownOver) return;
        _shownOnce = true;
        _shownSelection = selected;
        _shownOver = over;
        status.text = $"Selected: {(selected is null ? "none" : selected.name)}   Pointer over UI: {(over ? "yes" : "no")}";
    }
}
