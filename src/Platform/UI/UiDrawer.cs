using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Draws a canvas: a walk in hierarchy order, each object's graphic before its children, so later
/// siblings end up on top — the same order hit tests use. Canvas groups fade and grey their subtrees,
/// masks clip theirs, and a held button sinks with everything on it.
/// </summary>
internal static class UiDrawer
{
    public static void DrawCanvas(Canvas canvas, IPainter2D painter)
    {
        if (!canvas.IsActiveAndEnabled) return;
        Draw(canvas.RectTransform, painter, new UiDrawState(1f, Vector2.Zero, false, true));
    }

    private static void Draw(RectTransform node, IPainter2D painter, UiDrawState state)
    {
        if (node.groupSlot is { IsActiveAndEnabled: true } group)
        {
            state = state with { Alpha = state.Alpha * group.Alpha, GroupsInteractable = state.GroupsInteractable && group.Interactable };
            if (state.Alpha <= 0f) return;
        }

        bool pressed = false;
        if (node.selectableSlot is { IsActiveAndEnabled: true } selectable)
        {
            if (!selectable.Interactable || !state.GroupsInteractable) state = state with { Greyed = true };
            else pressed = selectable.IsPressed;
        }

        var graphic = node.graphicSlot is { IsActiveAndEnabled: true } g ? g : null;
        graphic?.Draw(painter, state, pressed);
        if (pressed && graphic is not null) state = state with { Offset = state.Offset - new Vector2(0f, graphic.PressSink) };

        var children = node.Transform.children;
        if (children.Count == 0) return;
        bool clips = node.maskSlot is { IsActiveAndEnabled: true };
        if (clips) painter.PushClip(node.Rect);
        for (int i = 0; i < children.Count; i++)
        {
            var child = UiNode.Of(children[i]);
            if (child is not null) Draw(child, painter, state);
        }
        if (clips) painter.PopClip();
    }
}
