using Game.Content.Phones;
using Platform.Core;

namespace Game.Content.Popits;

/// <summary>The popit models of the template's popit group, in the order the popit activity numbers them.</summary>
public static class PopitCatalogue
{
    private static readonly Color[] Rainbow =
    [
        Color.Hex("#FF9AA8"), Color.Hex("#FFC48A"), Color.Hex("#FFE58A"), Color.Hex("#A6E8B0"),
        Color.Hex("#9CD6FF"), Color.Hex("#B8A6FF"), Color.Hex("#F2A6E8"),
    ];

    public static readonly PopitStyle[] Styles =
    [
        new("PopitSquare", Outline.RoundedRect(2.3f, 2.3f, 0.45f), Color.Hex("#FFF1F5"), Rainbow, 0.15f),
        new("PopitHeart", Outline.Heart(2.6f), Color.Hex("#FFE3EC"), Rainbow, 0.14f),
        new("PopitRound", Outline.Circle(1.25f), Color.Hex("#EEF6FF"), Rainbow, 0.15f),
    ];
}
