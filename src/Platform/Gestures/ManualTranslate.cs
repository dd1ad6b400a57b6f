using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Gestures;

/// <summary>
/// Moves its object on request: by a world offset, or by a screen movement turned into the world
/// movement that keeps the object under the finger (in the camera-facing plane through it). With
/// <see cref="FollowFingers"/> on it does so every frame with the touching fingers' average movement,
/// wherever they touch — enabling the component is what makes the object follow the player's drag.
/// </summary>
public sealed class ManualTranslate : Behaviour
{
    public bool FollowFingers = true;

    /// <summary>Scales every movement; 1 keeps the object exactly under the finger.</summary>
    public float Multiplier = 1f;

    public Camera? Camera;

    public void Translate(Vector3 worldDelta) => Transform.Position += worldDelta * Multiplier;

    public void TranslateScreen(Vector2 screenDelta)
    {
        var cam = Camera ?? Camera.Main;
        if (cam is null || screenDelta == Vector2.Zero) return;
        var here = cam.WorldToScreenPoint(Transform.Position);
        var from = new Vector2(here.X, here.Y);
        Translate(Gestures.PlaneDelta(cam, from, from + screenDelta, Transform.Position, cam.Transform.Forward));
    }

    // Finger tracking starts with the first component that needs it, so no early frame is missed.
    protected internal override void Awake() => Engine.GetSystem<GestureSystem>();

    protected internal override void Update()
    {
        if (FollowFingers && Gestures.TouchingCount > 0) TranslateScreen(Gestures.AverageScreenDelta);
    }
}
