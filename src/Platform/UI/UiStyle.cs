using Platform.Core;

namespace Platform.UI;

/// <summary>
/// The house look, in one place so screens built by many hands agree: the pastel palette, ink for text,
/// white panels at 95 %, and the reference sizes (canvas units at 1080×1920) of type, corners and the
/// button's darker bottom edge.
/// </summary>
public static class UiStyle
{
    public static readonly Color Blush = Color.Hex("#FFB6C8");
    public static readonly Color Mint = Color.Hex("#9EE6CF");
    public static readonly Color Lavender = Color.Hex("#C8B6FF");
    public static readonly Color Butter = Color.Hex("#FFE8A3");
    public static readonly Color Sky = Color.Hex("#A8D8FF");

    /// <summary>Calls to action.</summary>
    public static readonly Color Coral = Color.Hex("#FF8A80");

    /// <summary>Text.</summary>
    public static readonly Color Ink = Color.Hex("#3A2E4F");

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
