namespace Platform.Painting;

/// <summary>
/// How one brush writes each texture of a paint set: the paint (colour) texture, the height texture and
/// the normal texture. A surface can hold its own blends for a brush (<see cref="Paintable.SetBlendsFor"/>),
/// so an effect that repaints a brush's strokes on one surface leaves the brush as it is everywhere else.
/// </summary>
public readonly record struct BrushBlends(BlendMode Color, BlendMode Height, BlendMode Normal);
