using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Lays its active children out in a grid of equal cells, row by row from the top, the grid centred
/// across the box — so code that only instantiates entries under a holder (gallery thumbnails, shop
/// items) gets a tidy grid. With <see cref="FitHeight"/> the box grows to its rows, which is what a scroll
/// view's content needs. Arranged each frame after Update; unchanged values cost nothing downstream.
/// </summary>
public sealed class GridLayoutGroup : UiBehaviour
{
    public Vector2 CellSize = new(300f, 300f);
    public Vector2 Spacing = new(30f, 30f);

    /// <summary>Space kept free inside the box on every side, in canvas units.</summary>
    public float Padding = 30f;

    public int Columns = 3;

    public bool FitHeight = true;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Arrange();
    }

    protected internal override void LateUpdate() => Arrange();

    /// <summary>Places the children now (also done every frame).</summary>
    public void Arrange()
    {
        var box = RectTransform;
        int perRow = Math.Max(1, Columns);
        float gridWidth = perRow * CellSize.X + (perRow - 1) * Spacing.X;
        float left = (box.Size.X - gridWidth) * 0.5f;
        var children = Transform.children;
        int n = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var child = UiNode.Of(children[i]);
            if (child is null) continue;
            int row = n / perRow, column = n % perRow;
            child.AnchorMin = new Vector2(0f, 1f);
            child.AnchorMax = new Vector2(0f, 1f);
            child.Pivot = new Vector2(0f, 1f);
            child.SizeDelta = CellSize;
            child.AnchoredPosition = new Vector2(left + column * (CellSize.X + Spacing.X), -(Padding + row * (CellSize.Y + Spacing.Y)));
            n++;
        }
        if (!FitHeight) return;
        int rows = (n + perRow - 1) / perRow;
        float height = 2f * Padding + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        box.SetSizeWithCurrentAnchors(RectAxis.Vertical, height);
    }

    private protected override void Register(RectTransform rt) { }
}
