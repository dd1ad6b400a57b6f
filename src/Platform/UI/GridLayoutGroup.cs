using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Lays its active children out in a grid of equal cells, row by row from the top, the grid centred
/// across the box — so code that only instantiates entries under a holder (gallery thumbnails, shop
/// items) gets a tidy grid. With <see cref="fitHeight"/> the box grows to its rows, which is what a scroll
/// view's content needs. Arranged each frame after Update; unchanged values cost nothing downstream.
/// </summary>
public sealed class GridLayoutGroup : UiBehaviour
{
    public Vector2 cellSize = new(300f, 300f);
    public Vector2 spacing = new(30f, 30f);

    /// <summary>Space kept free inside the box on every side, in canvas units.</summary>
    public float padding = 30f;

    public int columns = 3;

    public bool fitHeight = true;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Arrange();
    }

    protected internal override void LateUpdate() => Arrange();

    /// <summary>Places the children now (also done every frame).</summary>
    public void Arrange()
    {
        var box = rectTransform;
        int perRow = Math.Max(1, columns);
        float gridWidth = perRow * cellSize.X + (perRow - 1) * spacing.X;
        float left = (box.size.X - gridWidth) * 0.5f;
        var children = transform.children;
        int n = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var child = UiNode.Of(children[i]);
            if (child is null) continue;
            int row = n / perRow, column = n % perRow;
            child.anchorMin = new Vector2(0f, 1f);
            child.anchorMax = new Vector2(0f, 1f);
            child.pivot = new Vector2(0f, 1f);
            child.sizeDelta = cellSize;
            child.anchoredPosition = new Vector2(left + column * (cellSize.X + spacing.X), -(padding + row * (cellSize.Y + spacing.Y)));
            n++;
        }
        if (!fitHeight) return;
        int rows = (n + perRow - 1) / perRow;
        float height = 2f * padding + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
        box.SetSizeWithCurrentAnchors(RectAxis.Vertical, height);
    }

    private protected override void Register(RectTransform rt) { }
}
