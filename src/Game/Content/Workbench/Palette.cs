using Platform.Core;
using Platform.UI;

namespace Game.Content.Workbench;

/// <summary>
/// The colours the workbench's props draw from: the house pastels are the UI's own (one look on the
/// table and on the screens), plus the table's wood.
/// </summary>
public static class Palette
{
    public static readonly Color Blush = UiStyle.Blush;
    public static readonly Color Mint = UiStyle.Mint;
    public static readonly Color Lavender = UiStyle.Lavender;
    public static readonly Color Butter = UiStyle.Butter;
    public static readonly Color Sky = UiStyle.Sky;
    public static readonly Color Coral = UiStyle.Coral;
    public static readonly Color Ink = UiStyle.Ink;
    public static readonly Color Panel = UiStyle.Panel;

    /// <summary>The workbench's own warm wood-cream, lighter than butter so the props stand out on it.</summary>
    public static readonly Color Tabletop = Color.Hex("#FFE9CF");
    public static readonly Color TableEdge = Color.Hex("#F7C9A8");
}
