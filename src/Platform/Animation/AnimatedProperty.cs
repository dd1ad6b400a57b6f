namespace Platform.Animation;

/// <summary>What a track writes on the object at its path.</summary>
public enum AnimatedProperty
{
    LocalPosition,

    /// <summary>Euler degrees, interpolated per axis, so a key of 360 turns a full circle.</summary>
    LocalEulerAngles,

    /// <summary>A quaternion, interpolated the shortest way.</summary>
    LocalRotation,

    LocalScale,

    /// <summary>The object's own active flag; keys step, a value of 0.5 or more is on.</summary>
    Active,

    /// <summary>A blend-shape weight (0–100) on the object's <see cref="Rendering.SkinnedMeshRenderer"/>, by shape index.</summary>
    BlendShapeWeight,

    /// <summary>A colour property of one material of the object's renderer (its own copy of the material).</summary>
    MaterialColor,
}
