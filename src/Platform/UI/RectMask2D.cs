namespace Platform.UI;

/// <summary>
/// Clips everything below its object to its rect, for drawing and for hit tests: a scroll view's
/// viewport, so rows scrolled out of view neither show nor catch the pointer.
/// </summary>
public sealed class RectMask2D : UiBehaviour
{
    /// <summary>The enclosing mask, found during the last walk over the canvas.</summary>
    internal RectMask2D? parentMask;

    private protected override void Register(RectTransform rt) => rt.maskSlot = this;

    /// <summary>Whether a screen point is inside this mask and every mask around it.</summary>
    internal bool ChainContains(System.Numerics.Vector2 point)
    {
        for (var m = this; m is not null; m = m.parentMask)
            if (m.IsActiveAndEnabled && !m.RectTransform.Rect.Contains(point)) return false;
        return true;
    }
}
