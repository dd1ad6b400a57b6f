using Platform.Core;

namespace Platform.UI;

/// <summary>
/// The engine's neutral UI defaults: a dark grey for text, white panels at 95 %, and the reference sizes
/// (canvas units at 1080×1920) of type, corners and the button's darker bottom edge. A game brings its own
/// colours and passes them where it builds.
/// </summary>
public static class UiStyle
{
    /// <summary>Text when a builder is given no colour.</summary>
    public static readonly Color Text = Color.Hex("#323232");

    public static readonly Color Panel = new(1f, 1f, 1f, 0.95f);

    public const float TitleSize = 96f;
    public const float ButtonSize = 64f;
    public const float LabelSize = 44f;
    public const float CornerRadius = 40f;

    /// <summary>A corner radius past any half-height: the ends round fully, whatever size a layout gives.</summary>
    public const float Pill = 100000f;
    public const float ButtonEdge = 6f;
    public const float PanelShadow = 24f;
}
