using System.Numerics;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// A hint (a hand or an arrow) that sweeps to and fro to show the gesture, and goes away for good the
/// first time the player presses: by then they know what to do.
/// </summary>
public sealed class TouchHint : Behaviour
{
    /// <summary>How far the hint travels each way from where it starts, in its parent's units.</summary>
    public Vector3 sweep = new(120f, 0f, 0f);

    /// <summary>Sweeps per second.</summary>
    public float speed = 0.8f;

    [NonSerializedState] private Vector3 _home;
    [NonSerializedState] private float _phase;

    protected override void Start() => _home = transform.localPosition;

    protected override void Update()
    {
        if (Engine.Input.GetMouseButtonDown(0))
        {
            gameObject.SetActive(false);
            return;
        }
        _phase += Engine.Time.deltaTime * speed * MathF.Tau;
        transform.localPosition = _home + sweep * MathF.Sin(_phase);
    }
}
