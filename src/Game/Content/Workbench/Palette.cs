using Platform.Core;

namespace Game.Content.Workbench;

/// <summary>
/// The house colours, one look on the table and on the screens: the pastels, coral for calls to action,
/// ink for text, and the table's wood.
/// </summary>
public static class Palette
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

    /// <summary>The workbench's own warm wood-cream, lighter than butter so the props stand out on it.</summary>
    public static readonly Color Tabletop = Color.Hex("#FFE9CF");
    public static readonly Color TableEdge = Color.Hex("#F7C9A8");
}
