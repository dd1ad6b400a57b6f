using Platform.Scene;
using Platform.UI;

namespace Game.Content.Screens;

/// <summary>
/// Keeps a freshly opened panel's controls out of reach for a moment. A panel that opens under the
/// finger (the activity tiles cover the top of PLAY) would otherwise take the second tap of a quick
/// double tap as a choice the player never made. Meanwhile presses land on the panel's veil, so they
/// reach nothing beneath it either.
/// </summary>
public sealed class OpeningTapGuard : Behaviour
{
    /// <summary>Longer than the gap between the taps of a double tap, shorter than a deliberate look-and-tap.</summary>
    public const float GuardSeconds = 0.4f;

    /// <summary>The controls held back: their group lets no press through while the guard lasts.</summary>
    public CanvasGroup? controls;

    private float _left;

    protected override void OnEnable()
    {
        _left = GuardSeconds;
        Hold(true);
    }

    protected override void OnDisable() => Hold(false);

    protected override void Update()
    {
        if (_left <= 0f) return;
        _left -= Engine.Time.UnscaledDeltaTime;
        if (_left <= 0f) Hold(false);
    }

    private void Hold(bool on)
    {
        if (controls) controls.BlocksRaycasts = !on;
    }
}
