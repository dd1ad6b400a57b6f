/*
 * Builds the scene pieces that gesture tests share, a tagged camera and named box colliders, and
 * turns world points into the flat screen positions a pointer would have.
 */
using System.Numerics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Tests.Gestures;

/// <summary>A main camera ten units back looking along +Z at the origin, and helpers to place boxes.</summary>
internal static class GestureFixture
{
    public static readonly Vector2 ScreenCentre = new(270f, 480f);

    public static Camera MainCamera()
    {
        var cam = new GameObject("camera").AddComponent<Camera>();
        cam.Tag = "MainCamera";
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        return cam;
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// Drops Z of the projected point, so the result cannot tell how far from the camera the point
    /// lies or whether it is in front.
    /// </summary>
    public static Vector2 ScreenOf(Camera cam, Vector3 world)
    {
        var p = cam.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
