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
        new("PopitSquare", Outline.RoundedRect(2.05f, 2.05f, 0.4f), Color.Hex("#FFF1F5"), Rainbow, 0.134f),
        new("PopitHeart", Outline.Heart(2.3f), Color.Hex("#FFE3EC"), Rainbow, 0.124f),
        new("PopitRound", Outline.Circle(1.1f), Color.Hex("#EEF6FF"), Rainbow, 0.132f),
    ];
}
