using System.Numerics;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>The pieces the main scene's panels share: a dimmed full-screen panel, a card, and wiring helpers.</summary>
public static class ScreenKit
{
    public static readonly Color Dim = UiStyle.Ink.WithAlpha(0.55f);

    /// <summary>A hidden full-screen panel that dims what lies behind it and catches every press.</summary>
    public static GameObject Overlay(Transform canvas, string name, Color? tint = null)
    {
        var back = UiBuilder.AddImage(canvas, name, tint ?? Dim, Vector2.Zero);
        UiBuilder.Stretch(back.rectTransform);
        back.gameObject.SetActive(false);
        return back.gameObject;
    }

    /// <summary>A white card centred in its panel.</summary>
    public static Image Card(Transform panel, string name, Vector2 size, float y = 0f)
    {
        var card = UiBuilder.AddPanel(panel, name, size, Color.white);
        UiBuilder.Place(card.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, y));
        return card;
    }

    public static Text Title(Transform card, string text, float fromTop = 40f)
    {
        var title = UiBuilder.AddText(card, "Title", text, new Vector2(760f, 120f), UiStyle.TitleSize * 0.8f);
        UiBuilder.Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -fromTop));
        return title;
    }

    /// <summary>A button placed in its parent by anchor and offset.</summary>
    public static Button PlacedButton(Transform parent, string name, string label, Color color, Vector2 size, Vector2 anchor, Vector2 at,
        Component? target = null, string? method = null, object? argument = null)
    {
        var button = UiBuilder.AddButton(parent, name, label, color, size, target, method, argument);
        UiBuilder.Place(button.GetComponent<RectTransform>()!, anchor, at);
        return button;
    }

    /// <summary>A round close cross in a card's top right corner that hides <paramref name="panel"/>.</summary>
    public static Button Close(Transform card, GameObject panel) =>
        PlacedButton(card, "Close", "X", UiStyle.Coral, new Vector2(110f, 110f), new Vector2(1f, 1f), new Vector2(30f, 30f), Hider(card, panel), nameof(ShowObject.Hide));

    /// <summary>A component on <paramref name="host"/> that shows or hides <paramref name="target"/> when a button calls it.</summary>
    public static ShowObject Hider(Transform host, GameObject target)
    {
        var show = host.gameObject.AddComponent<ShowObject>();
        show.target = target;
        return show;
    }
}
