using Platform.Scene;
using Platform.UI;

namespace Game.Content.Screens;

/// <summary>
/// Lets the flash fade out softly in the second the menu keeps it up, rather than blinking off.
/// Works only while the flash is shown.
/// </summary>
public sealed class FlashFade : Behaviour
{
    public float peakAlpha = 0.85f;
    public float seconds = 0.8f;

    private Image? _image;
    private float _shownAt;

    protected override void OnEnable()
    {
        _image = GetComponent<Image>();
        _shownAt = (float)Engine.Time.UnscaledTime;
        Apply(peakAlpha);
    }

    protected override void Update()
    {
        float t = ((float)Engine.Time.UnscaledTime - _shownAt) / seconds;
        Apply(peakAlpha * (1f - Math.Clamp(t, 0f, 1f)));
    }

    private void Apply(float alpha)
    {
        if (_image is not null) _image.Color = _image.Color with { A = alpha };
    }
}
