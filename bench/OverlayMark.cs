using Platform.Rendering;

namespace Bench;

/// <summary>The first overlay of every frame: it draws nothing and marks where the 3D ends and the 2D overlays begin.</summary>
internal sealed class OverlayMark(Action mark) : IOverlay
{
    public int OverlayOrder => int.MinValue;

    public void DrawOverlay(IPainter2D painter) => mark();
}
