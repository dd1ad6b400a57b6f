using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Quick construction of UI for Content code, in the engine's neutral defaults (<see cref="UiStyle"/>)
/// wherever a colour is left out. Every call makes one named object under
/// a parent, centred on it by default; <see cref="Place"/> and <see cref="Stretch"/> re-anchor it.
/// Sizes and positions are canvas units at the 1080×1920 reference.
/// </summary>
public static class UiBuilder
{
    /// <summary>A screen canvas scaled from the reference size; <paramref name="match"/> 0 follows the width, 1 the height.</summary>
    public static Canvas AddCanvas(string name, int sortingOrder = 0, Transform? parent = null, float match = 0f)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = match;
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty box: a container for other elements.</summary>
    public static RectTransform AddBox(Transform parent, string name, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>Anchors a box to one point of its parent (0..1 each way) and puts its own same point there, offset by <paramref name="position"/>.</summary>
    public static RectTransform Place(RectTransform rt, Vector2 anchor, Vector2 position, Vector2? size = null)
    {
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.AnchoredPosition = position;
        if (size is { } s) rt.SizeDelta = s;
        return rt;
    }

    /// <summary>Makes a box fill its parent, less the given insets.</summary>
    public static RectTransform Stretch(RectTransform rt, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.OffsetMin = new Vector2(left, bottom);
        rt.OffsetMax = new Vector2(-right, -top);
        return rt;
    }

    /// <summary>A white rounded panel at 95 % with a soft shadow.</summary>
    public static Image AddPanel(Transform parent, string name, Vector2 size, Color? color = null)
    {
        var image = AddImage(parent, name, color ?? UiStyle.Panel, size, UiStyle.CornerRadius);
        image.Shadow = UiStyle.PanelShadow;
        return image;
    }

    /// <summary>A plain rectangle of a colour, with rounded corners when a radius is given.</summary>
    public static Image AddImage(Transform parent, string name, Color color, Vector2 size, float cornerRadius = 0f)
    {
        var rt = AddBox(parent, name, size);
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A picture, kept at its own proportions unless told otherwise.</summary>
    public static Image AddImage(Transform parent, string name, Sprite sprite, Vector2 size, bool preserveAspect = true)
    {
        var image = AddImage(parent, name, Color.White, size);
        image.Sprite = sprite;
        image.PreserveAspect = preserveAspect;
        return image;
    }

    /// <summary>A label, in <see cref="UiStyle.Text"/> unless given a colour. Labels let the pointer through to what lies under them.</summary>
    public static Text AddText(Transform parent, string name, string text, Vector2 size, float fontSize = UiStyle.LabelSize,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var rt = AddBox(parent, name, size);
        var label = rt.GameObject.AddComponent<Text>();
        label.Content = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = color ?? UiStyle.Text;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// A pill button with a darker bottom edge and a centred label (shrunk to fit when long). When a
    /// target is given, the click calls its method by name with the argument — wiring that survives cloning.
    /// </summary>
    public static Button AddButton(Transform parent, string name, string label, Color color, Vector2 size,
        Component? target = null, string? method = null, object? argument = null, Color? labelColor = null)
    {
        var image = AddImage(parent, name, color, size, UiStyle.Pill);
        image.BottomEdge = UiStyle.ButtonEdge;
        var button = image.GameObject.AddComponent<Button>();
        if (target is not null && method is not null) button.OnClick.AddPersistent(target, method, argument);
        if (label.Length > 0)
        {
            var text = AddText(image.Transform, "Label", label, size, UiStyle.ButtonSize, TextAnchor.MiddleCenter, labelColor);
            Stretch(text.RectTransform, 24f, UiStyle.ButtonEdge, 24f, 0f);
            text.BestFit = true;
            text.Wrap = false;
        }
        return button;
    }

    /// <summary>A track with a fill that grows from the left; returns the fill, whose fillAmount drives it.</summary>
    public static Image AddProgressBar(Transform parent, string name, Vector2 size, Color fill, Color? track = null)
    {
        var back = AddImage(parent, name, track ?? UiStyle.Text.WithAlpha(0.12f), size, UiStyle.Pill);
        var bar = AddImage(back.Transform, "Fill", fill, size, UiStyle.Pill);
        Stretch(bar.RectTransform);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        bar.RaycastTarget = false;
        return bar;
    }

    /// <summary>
    /// A scroll view: a clipping viewport over a content box anchored to its top edge (for vertical lists)
    /// or its left edge (horizontal). Put rows under <see cref="ScrollRect.Content"/> and size it to them.
    /// </summary>
    public static ScrollRect AddScrollView(Transform parent, string name, Vector2 size, bool vertical = true)
    {
        // A clear image catches drags that start between the rows.
        var root = AddImage(parent, name, Color.Clear, size);
        var viewport = AddBox(root.Transform, "Viewport", size);
        Stretch(viewport);
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = AddBox(viewport.Transform, "Content", size);
        if (vertical)
        {
            content.AnchorMin = new Vector2(0f, 1f);
            content.AnchorMax = new Vector2(1f, 1f);
            content.Pivot = new Vector2(0.5f, 1f);
            content.SizeDelta = new Vector2(0f, size.Y);
        }
        else
        {
            content.AnchorMin = new Vector2(0f, 0f);
            content.AnchorMax = new Vector2(0f, 1f);
            content.Pivot = new Vector2(0f, 0.5f);
            content.SizeDelta = new Vector2(size.X, 0f);
        }
        content.AnchoredPosition = Vector2.Zero;
        var scroll = root.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Vertical = vertical;
        scroll.Horizontal = !vertical;
        return scroll;
    }
}
