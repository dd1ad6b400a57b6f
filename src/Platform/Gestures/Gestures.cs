using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Gestures;

/// <summary>The current engine's fingers in the familiar static form, and the touch tests the gesture components share.</summary>
public static class Gestures
{
    private static GestureSystem System => Engine.Current.GetSystem<GestureSystem>();

    public static IReadOnlyList<Finger> Fingers => System.Fingers;

    /// <summary>The average screen movement (pixels) of the touching fingers this frame.</summary>
    public static Vector2 AverageScreenDelta => System.AverageScreenDelta;

    public static int TouchingCount => System.TouchingCount;

    /// <summary>A finger that went down this frame on a collider of <paramref name="target"/> (or of its children), if any.</summary>
    public static Finger? FingerDownOn(Transform target, Camera camera)
    {
        // An index loop: a drag that waits for its finger asks every frame, and a foreach over the list's
        // interface would box an enumerator each time.
        var fingers = System.Fingers;
        for (int i = 0; i < fingers.Count; i++)
            if (fingers[i].Down && Touches(target, camera, fingers[i].ScreenPosition)) return fingers[i];
        return null;
    }

    /// <summary>Whether the nearest collider under the screen point belongs to <paramref name="target"/> or its children.</summary>
    public static bool Touches(Transform target, Camera camera, Vector2 screenPoint)
    {
        if (!Physics.Physics.Raycast(camera, screenPoint, out var hit)) return false;
        return IsWithin(hit.Collider.Transform, target);
    }

    internal static bool IsWithin(Transform t, Transform root)
    {
        for (var cur = t; cur is not null; cur = cur.Parent)
            if (ReferenceEquals(cur, root)) return true;
        return false;
    }

    /// <summary>Where the ray through a screen point meets a plane; false when it runs parallel or points away.</summary>
    internal static bool PointOnPlane(Camera camera, Vector2 screen, Vector3 planePoint, Vector3 planeNormal, out Vector3 point)
    {
        var ray = camera.ScreenPointToRay(screen);
        float denom = Vector3.Dot(ray.Direction, planeNormal);
        point = default;
        if (MathF.Abs(denom) < 1e-6f) return false;
        float t = Vector3.Dot(planePoint - ray.Origin, planeNormal) / denom;
        if (t < 0f) return false;
        point = ray.GetPoint(t);
        return true;
    }

    /// <summary>The world movement, in a plane through <paramref name="planePoint"/>, that keeps pace with a finger going from one screen point to another.</summary>
    internal static Vector3 PlaneDelta(Camera camera, Vector2 from, Vector2 to, Vector3 planePoint, Vector3 planeNormal)
    {
        if (from == to) return Vector3.Zero;
        if (!PointOnPlane(camera, from, planePoint, planeNormal, out var a) || !PointOnPlane(camera, to, planePoint, planeNormal, out var b))
            return Vector3.Zero;
        return b - a;
    }
}
