using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Every graphic of the enabled canvases in drawing order (lowest canvas first, within a canvas in
/// hierarchy order), rebuilt by one walk when the UI may have changed. A hit test scans it from the top
/// down and allocates nothing.
/// </summary>
internal sealed class HitTargets
{
    private readonly List<HitTarget> _targets = new(256);
    private readonly List<Canvas> _ordered = new();

    public int Count => _targets.Count;

    /// <summary>Lets go of every graphic, so a list built for an unloaded scene does not keep that scene alive.</summary>
    public void Clear()
    {
        _targets.Clear();
        _ordered.Clear();
    }

    public void Rebuild(List<Canvas> canvases)
    {
        _ordered.Clear();
        _ordered.AddRange(canvases);
        // Insertion sort: stable, in place, and the list is a handful of canvases.
        for (int i = 1; i < _ordered.Count; i++)
        {
            var c = _ordered[i];
            int j = i - 1;
            while (j >= 0 && Before(c, _ordered[j])) { _ordered[j + 1] = _ordered[j]; j--; }
            _ordered[j + 1] = c;
        }
        _targets.Clear();
        foreach (var canvas in _ordered)
            if (canvas.IsActiveAndEnabled) Collect(canvas.RectTransform, null, null);
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortingOrder < b.SortingOrder || (a.SortingOrder == b.SortingOrder && a.EnableSequence < b.EnableSequence);

    private void Collect(RectTransform node, RectMask2D? mask, CanvasGroup? group)
    {
        if (node.groupSlot is { IsActiveAndEnabled: true } g) { g.parentGroup = group; group = g; }
        if (node.graphicSlot is { IsActiveAndEnabled: true } graphic) _targets.Add(new HitTarget(graphic, node, mask, group));
        if (node.maskSlot is { IsActiveAndEnabled: true } m) { m.parentMask = mask; mask = m; }
        var children = node.Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = UiNode.Of(children[i]);
            if (child is not null) Collect(child, mask, group);
        }
    }

    /// <summary>The topmost graphic at a screen point that takes hits, or null.</summary>
    public GameObject? Topmost(Vector2 point)
    {
        for (int i = _targets.Count - 1; i >= 0; i--)
            if (Hits(_targets[i], point)) return _targets[i].Graphic.GameObject;
        return null;
    }

    /// <summary>Every graphic at a screen point that takes hits, topmost first.</summary>
    public void All(Vector2 point, List<GameObject> results)
    {
        for (int i = _targets.Count - 1; i >= 0; i--)
            if (Hits(_targets[i], point)) results.Add(_targets[i].Graphic.GameObject);
    }

    private static bool Hits(in HitTarget t, Vector2 point)
    {
        var g = t.Graphic;
        if (!g.RaycastTarget || !g.IsActiveAndEnabled || !t.Rect.Rect.Contains(point)) return false;
        if (t.Mask is not null && !t.Mask.ChainContains(point)) return false;
        return t.Group is null || t.Group.ChainBlocksRaycasts();
    }
}
