using Platform.Rendering;

namespace Platform.Painting;

/// <summary>
/// A sphere brush on a camera: while enabled, it paints where the ray from this camera through the
/// pointer meets a paintable surface, as long as the pointer is held, in its own brush colour.
/// </summary>
public sealed class CameraTouchPainter : SphereBrush
{
    protected override Camera? RayCamera => GetComponent<Camera>() ?? Camera.Main;
}
