using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Gestures;

/// <summary>
/// Moves its object on request: by a world offset, or by a screen movement turned into the world
/// movement that keeps the object under the finger (in the camera-facing plane through it). With
/// <see cref="followFingers"/> on it does so every frame with the touching fingers' average movement,
/// wherever they touch — enabling the component is what makes the object follow the player's drag.
/// </summary>
public sealed class ManualTranslate : Behaviour
{
    public bool followFingers = true;

    /// <summary>Scales every movement; 1 keeps the object exactly under the finger.</summary>
    public float multiplier = 1f;

    public Camera? camera;

    public void Translate(Vector3 worldDelta) => transform.position += worldDelta * multiplier;

    public void TranslateScreen(Vector2 screenDelta)
    {
        var cam = camera ?? Camera.main;
        if (cam is null || screenDelta == Vector2.Zero) return;
        var here = cam.WorldToScreenPoint(transform.position);
        var from = new Vector2(here.X, here.Y);
        Translate(Gestures.PlaneDelta(cam, from, from + screenDelta, transform.position, cam.transform.forward));
    }

    // Finger tracking starts with the first component that needs it, so no early frame is missed.
    protected internal override void Awake() => Engine.GetSystem<GestureSystem>();

    protected internal override void Update()
    {
        if (followFingers && Gestures.TouchingCount > 0) TranslateScreen(Gestures.AverageScreenDelta);
    }
}
