using Game.core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// Clears the bubbles the card has passed over: every row of the bubbled glass above the card's edge
/// takes the clear glass's pixels. The bubbled texture is the step's own copy, so nothing shared changes.
/// </summary>
public sealed class BubbleWipe : Behaviour
{
    public Texture2D? bubbled;
    public Texture2D? clear;

    /// <summary>The card's moving part and the glass height it sweeps, in the holder's frame (y 0 at the top edge).</summary>
    public Transform? edge;
    public float glassHeight = 3f;

    /// <summary>Rows from here up are already clear; -1 until the first wipe.</summary>
    private int _clearedFrom = -1;

    protected override void LateUpdate()
    {
        if (bubbled is null || clear is null || edge is null || !edge) return;
        if (GameManger.Instance is not { GlassMat: { } glass } || !ReferenceEquals(glass.MainTexture, bubbled)) return;
        // The pane's v runs from 0 at its bottom edge to 1 at the hinge.
        float v = 1f + edge.LocalPosition.Y / glassHeight;
        int row = Math.Clamp((int)(v * bubbled.Height), 0, bubbled.Height);
        if (_clearedFrom < 0) _clearedFrom = bubbled.Height;
        if (row >= _clearedFrom || clear.Width != bubbled.Width || clear.Height != bubbled.Height) return;
        int w = bubbled.Width;
        Array.Copy(clear.Pixels, row * w, bubbled.Pixels, row * w, (_clearedFrom - row) * w);
        bubbled.MarkDirty(0, row, w, _clearedFrom - row);
        _clearedFrom = row;
    }
}
