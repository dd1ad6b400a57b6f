namespace Platform.UI;

/// <summary>An axis of a rect transform, for <see cref="RectTransform.SetSizeWithCurrentAnchors"/>.</summary>
public enum RectAxis
{
    Horizontal,
    Vertical,
}
