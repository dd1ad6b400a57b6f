using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Settings for a whole subtree: <see cref="Alpha"/> multiplies the opacity of everything below (fades),
/// <see cref="Interactable"/> false makes every selectable below inert (and greyed), and
/// <see cref="BlocksRaycasts"/> false lets the pointer pass through the subtree as if it were not there.
/// </summary>
public sealed class CanvasGroup : UiBehaviour
{
    public float Alpha = 1f;
    public bool Interactable = true;
    public bool BlocksRaycasts = true;

    /// <summary>The enclosing group, found during the last walk over the canvas.</summary>
    internal CanvasGroup? parentGroup;

    private protected override void Register(RectTransform rt) => rt.groupSlot = this;

    /// <summary>Whether every enabled group from <paramref name="start"/> up lets selectables work.</summary>
    internal static bool AllowsInteraction(Transform? start)
    {
        for (var t = start; t is not null; t = t.Parent)
        {
            var components = t.GameObject.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true, Interactable: false }) return false;
        }
        return true;
    }

    /// <summary>Whether this group and the groups around it let hit tests through to their graphics.</summary>
    internal bool ChainBlocksRaycasts()
    {
        for (var g = this; g is not null; g = g.parentGroup)
            if (g.IsActiveAndEnabled && !g.BlocksRaycasts) return false;
        return true;
    }
}
