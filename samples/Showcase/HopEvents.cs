using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Showcase;

/// <summary>
/// Receives the hop clip's animation events: "Peak" lights the lamp (it fades back over half a second),
/// "Land" counts on the label. The pause button sets the animator's speed to 0 and back, which holds
/// the clip exactly where it is.
/// </summary>
public sealed class HopEvents : Behaviour
{
    public Renderer? lamp;
    public Text? landingsLabel;
    public Text? pauseLabel;
    public Color lampOff = Color.White;
    public Color lampOn = Color.White;

    [NonSerializedState] public int landings;
    [NonSerializedState] public int peaks;
    private float _glow;

    public void Peak()
    {
        peaks++;
        _glow = 1f;
    }

    public void Land()
    {
        landings++;
        if (landingsLabel is not null) landingsLabel.Content = $"Landings: {landings}";
    }

    public void TogglePause()
    {
        var animator = GetComponent<Animator>();
        if (animator is null) return;
        animator.Speed = animator.Speed > 0f ? 0f : 1f;
        if (pauseLabel is not null) pauseLabel.Content = animator.Speed > 0f ? "Pause hop" : "Play hop";
    }

    protected override void Update()
    {
        if (lamp is null || _glow <= 0f) return;
        _glow = MathF.Max(0f, _glow - Engine.Time.DeltaTime * 2f);
        if (lamp.Material is { } m) m.Color = Color.Lerp(lampOff, lampOn, _glow);
        lamp.Transform.LocalScale = Vector3.One * (0.45f + 0.12f * _glow);
    }
}
