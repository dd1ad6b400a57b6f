using System.Numerics;
using Platform.Scene;

namespace Platform.Tweening;

/// <summary>
/// Fluent tweens on a transform: <c>transform.MoveTo(p, 1f).OnComplete(...)</c>. They hold the transform, not a
/// closure, so starting one allocates nothing, and they die quietly with their object.
/// </summary>
public static class TransformTweens
{
    public static TweenHandle MoveTo(this Transform t, Vector3 position, float duration) =>
        Sys(t).OnTransform(TweenKind.Position, t, new Vector4(position, 0f), duration);

    public static TweenHandle LocalMoveTo(this Transform t, Vector3 localPosition, float duration) =>
        Sys(t).OnTransform(TweenKind.LocalPosition, t, new Vector4(localPosition, 0f), duration);

    /// <summary>World X only; the other axes stay free for other tweens or code.</summary>
    public static TweenHandle MoveXTo(this Transform t, float x, float duration) => Axis(t, TweenKind.PositionAxis, 0, x, duration);

    public static TweenHandle MoveYTo(this Transform t, float y, float duration) => Axis(t, TweenKind.PositionAxis, 1, y, duration);

    public static TweenHandle MoveZTo(this Transform t, float z, float duration) => Axis(t, TweenKind.PositionAxis, 2, z, duration);

    public static TweenHandle LocalMoveXTo(this Transform t, float x, float duration) => Axis(t, TweenKind.LocalPositionAxis, 0, x, duration);

    public static TweenHandle LocalMoveYTo(this Transform t, float y, float duration) => Axis(t, TweenKind.LocalPositionAxis, 1, y, duration);

    public static TweenHandle LocalMoveZTo(this Transform t, float z, float duration) => Axis(t, TweenKind.LocalPositionAxis, 2, z, duration);

    /// <summary>World rotation to Euler degrees, each angle turned the shortest way (relative: turned by them).</summary>
    public static TweenHandle RotateTo(this Transform t, Vector3 eulerDegrees, float duration) =>
        Sys(t).OnTransform(TweenKind.Rotation, t, new Vector4(eulerDegrees, 0f), duration);

    /// <summary>World rotation along the shortest arc between the two orientations.</summary>
    public static TweenHandle RotateTo(this Transform t, Quaternion rotation, float duration) =>
        Sys(t).OnTransform(TweenKind.RotationQuaternion, t, TweenValues.AsVector(rotation), duration);

    public static TweenHandle LocalRotateTo(this Transform t, Vector3 localEulerDegrees, float duration) =>
        Sys(t).OnTransform(TweenKind.LocalRotation, t, new Vector4(localEulerDegrees, 0f), duration);

    public static TweenHandle ScaleTo(this Transform t, Vector3 localScale, float duration) =>
        Sys(t).OnTransform(TweenKind.LocalScale, t, new Vector4(localScale, 0f), duration);

    public static TweenHandle ScaleTo(this Transform t, float uniformScale, float duration) =>
        t.ScaleTo(new Vector3(uniformScale), duration);

    /// <summary>
    /// Moves to a marker's pose: two tweens at once, world position and world rotation (Euler, shortest way), both
    /// with the default ease. The position tween is returned, so a completion callback hangs on it; the rotation
    /// tween comes out through <paramref name="rotation"/> for callers that wait on it instead.
    /// </summary>
    public static TweenHandle MoveToMarker(this Transform t, Transform marker, float duration, out TweenHandle rotation)
    {
        ArgumentNullException.ThrowIfNull(marker);
        var move = t.MoveTo(marker.Position, duration);
        rotation = t.RotateTo(marker.EulerAngles, duration);
        return move;
    }

    /// <inheritdoc cref="MoveToMarker(Transform, Transform, float, out TweenHandle)"/>
    public static TweenHandle MoveToMarker(this Transform t, Transform marker, float duration = 1f) =>
        t.MoveToMarker(marker, duration, out _);

    private static TweenHandle Axis(Transform t, TweenKind kind, int axis, float value, float duration) =>
        Sys(t).OnTransform(kind, t, new Vector4(value, 0f, 0f, 0f), duration, axis);

    private static TweenSystem Sys(Transform t)
    {
        ArgumentNullException.ThrowIfNull(t);
        return Engine.Current.GetSystem<TweenSystem>();
    }
}
