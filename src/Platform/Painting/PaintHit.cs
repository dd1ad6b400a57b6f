namespace Platform.Painting;

/// <summary>The closest paintable surface a ray meets.</summary>
public readonly record struct PaintHit(Paintable Paintable, MeshHit Hit);
