using Platform.Rendering;
using Platform.Scene;

namespace Game.salon;

/// <summary>
/// Widens the salon camera's lens as it tips down from the title to the station: the title keeps its
/// close portrait of the doll, while over the table the whole finger, its neighbours and the salon's things
/// round them are in the frame. The lens follows the camera's tilt, so the glide between the two carries it.
/// </summary>
public sealed class StationLens : Behaviour
{
    public float titleFieldOfView = 40f;
    public float stationFieldOfView = 62f;
    public float titlePitch = 5f;
    public float stationPitch = 61.198f;

    protected override void LateUpdate()
    {
        if (GetComponent<Camera>() is not { } camera) return;
        float pitch = Transform.LocalEulerAngles.X;
        if (pitch > 180f) pitch -= 360f;
        float t = Math.Clamp((pitch - titlePitch) / (stationPitch - titlePitch), 0f, 1f);
        camera.FieldOfView = titleFieldOfView + (stationFieldOfView - titleFieldOfView) * t;
    }
}
