namespace Platform.Tweening;

/// <summary>What a tween writes to. Transform and material kinds need no closures, so starting them allocates nothing.</summary>
internal enum TweenKind
{
    Float,
    Vector2,
    Vector3,
    Color,
    Quaternion,
    Position,
    LocalPosition,
    PositionAxis,
    LocalPositionAxis,
    /// <summary>World Euler angles, each turned the shortest way (unless relative).</summary>
    Rotation,
    LocalRotation,
    /// <summary>World rotation interpolated as a quaternion (always the shortest arc).</summary>
    RotationQuaternion,
    LocalScale,
    MaterialColor,
    Sequence,
}
