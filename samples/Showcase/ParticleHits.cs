using Platform.Core;
using Platform.Particles;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Showcase;

/// <summary>
/// On a colliding emitter: counts the particles that hit the paddle (each reports its intersection
/// point) and makes the paddle blush for a moment.
/// </summary>
public sealed class ParticleHits : Behaviour
{
    public Renderer? paddle;
    public Text? label;
    public Color restColor = Color.White;
    public Color hitColor = Color.White;

    [NonSerializedState] public int hits;
    private readonly List<ParticleCollisionEvent> _events = new();
    private float _glow;
    private int _shown = -1;

    public void OnParticleCollision(GameObject other)
    {
        var system = GetComponent<ParticleSystem>();
        if (system is null) return;
        hits += system.GetCollisionEvents(other, _events);
        _glow = 1f;
    }

    protected override void Update()
    {
        if (label is not null && hits / 10 != _shown)
        {
            // Counted in tens so the label changes a few times a second, not every frame.
            _shown = hits / 10;
            label.Content = $"Paddle hits: {_shown * 10}+";
        }
        if (paddle is null || _glow <= 0f) return;
        _glow = MathF.Max(0f, _glow - Engine.Time.DeltaTime * 3f);
        if (paddle.Material is { } m) m.Color = Color.Lerp(restColor, hitColor, _glow);
    }
}
