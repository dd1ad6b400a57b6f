namespace Platform.UI;

/// <summary>A graphic that may catch the pointer, with the innermost mask and canvas group around it.</summary>
internal readonly record struct HitTarget(Graphic Graphic, RectTransform Rect, RectMask2D? Mask, CanvasGroup? Group);
