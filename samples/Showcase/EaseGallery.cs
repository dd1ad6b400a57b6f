using System.Numerics;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace Showcase;

/// <summary>
/// Starts one endless back-and-forth tween per row of the gallery, each with its own ease, all with
/// the same length so the differences show side by side. The buttons pause and resume every tween at once.
/// </summary>
public sealed class EaseGallery : Behaviour
{
    public List<RectTransform> dots = new();
    public List<Ease> eases = new();
    public float travel = 560f;
    public float seconds = 1.6f;
    public Text? pauseLabel;

    [NonSerializedState] public bool paused;

    protected override void Start()
    {
        for (int i = 0; i < dots.Count && i < eases.Count; i++)
        {
            var dot = dots[i];
            var end = dot.AnchoredPosition + new Vector2(travel, 0f);
            Tween.To(() => dot.AnchoredPosition, v => dot.AnchoredPosition = v, end, seconds)
                .SetEase(eases[i]).SetLoops(-1, LoopType.Yoyo).SetLink(dot);
        }
    }

    public void TogglePause()
    {
        paused = !paused;
        if (paused) Tween.PauseAll();
        else Tween.PlayAll();
        if (pauseLabel is not null) pauseLabel.Content = paused ? "Play all" : "Pause all";
    }
}
