using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// Holds a dragged tool inside the middle of the main camera's view. A tool that follows the finger's
/// travel rather than its place (the jack pin, moved by any finger anywhere) would otherwise leave the
/// screen on one long sideways drag, and the player could not get it back.
/// </summary>
public sealed class StayInView : Behaviour
{
    /// <summary>The part of the view the tool stays in, as shares of its width and height (left, bottom, right, top).</summary>
    public Vector4 area = new(0.1f, 0.2f, 0.9f, 0.85f);

    // After the drag's own move, which runs in Update.
    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera) return;
        var at = camera.WorldToScreenPoint(Transform.Position);
        if (at.Z <= 0f) return;
        float w = camera.PixelWidth, h = camera.PixelHeight;
        var held = new Vector2(Math.Clamp(at.X, area.X * w, area.Z * w), Math.Clamp(at.Y, area.Y * h, area.W * h));
        if (held.X == at.X && held.Y == at.Y) return;
        // Back along the view plane the tool is in, so it keeps its distance from the camera.
        var ray = camera.ScreenPointToRay(held);
        var forward = camera.Transform.Forward;
        float along = Vector3.Dot(ray.Direction, forward);
        if (along <= 1e-6f) return;
        Transform.Position = ray.Origin + ray.Direction * (Vector3.Dot(Transform.Position - ray.Origin, forward) / along);
    }
}
