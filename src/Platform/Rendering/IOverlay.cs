namespace Platform.Rendering;

/// <summary>Something drawn flat over the 3D view after every camera (a UI canvas, a haptic pulse).</summary>
public interface IOverlay
{
    /// <summary>Lower draws first.</summary>
    int OverlayOrder { get; }

    void DrawOverlay(IPainter2D painter);
}
