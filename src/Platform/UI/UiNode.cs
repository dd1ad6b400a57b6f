using Platform.Scene;

namespace Platform.UI;

/// <summary>How the canvas walks step from a transform to the UI node below it.</summary>
internal static class UiNode
{
    /// <summary>
    /// The rect transform of a child worth walking into: active, alive, a UI object, and not a canvas of
    /// its own (a nested canvas is drawn and hit-tested as its own layer).
    /// </summary>
    public static RectTransform? Of(Transform child)
    {
        var go = child.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return null;
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not RectTransform rt || rt.IsDestroyed) continue;
            return rt.canvasSlot is { IsActiveAndEnabled: true } ? null : rt;
        }
        return null;
    }
}
