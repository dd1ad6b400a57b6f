namespace Platform.Tweening;

/// <summary>What a tween writes to. Transform and material kinds need no closures, so starting them allocates nothing.</summary>
internal enum TweenKind
{
    Float,
    Vector2,
    Vector3,
    Color,
    Quaternion,
    /// <summary>A cell of a <c>float[]</c>, written directly, with no delegate between.</summary>
    FloatCell,
    /// <summary>A cell of a <c>Vector3[]</c>, written directly.</summary>
    Vector3Cell,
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
