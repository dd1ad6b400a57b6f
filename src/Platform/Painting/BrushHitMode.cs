namespace Platform.Painting;

/// <summary>Where a brush stamps while it is active.</summary>
public enum BrushHitMode
{
    /// <summary>Where the ray from the camera through the pointer meets a paintable surface, while the pointer is held.</summary>
    Pointer,

    /// <summary>At the brush object's own position, every frame (a drop falling into a box, a brush held against a nail).</summary>
    Transform,
}
