using System.Numerics;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace Game.Content.Screens;

/// <summary>The pieces the screens share: dimmed overlays, cards, round icon buttons, a gentle pulse.</summary>
public static class ScreenParts
{
    public static readonly Color Dim = Palette.Ink.WithAlpha(0.55f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A full-screen box; hidden when <paramref name="active"/> is false.</summary>
    public static Transform Screen(Transform parent, string name, bool active = true)
    {
        var rt = UiBuilder.Stretch(UiBuilder.AddBox(parent, name, Vector2.One));
        rt.GameObject.SetActive(active);
        return rt.Transform;
    }

    /// <summary>A hidden full-screen veil that darkens the game behind a panel and catches stray taps.</summary>
    public static Image Overlay(Transform parent, string name)
    {
        var veil = UiBuilder.AddImage(parent, name, Dim, Vector2.One);
        UiBuilder.Stretch(veil.RectTransform);
        veil.GameObject.SetActive(false);
        return veil;
    }

    /// <summary>A white card in the middle of its parent, with a title along its top.</summary>
    public static Image Card(Transform parent, string title, Vector2 size, float y = 0f)
    {
        var card = UiBuilder.AddPanel(parent, "Card", size);
        UiBuilder.Place(card.RectTransform, Centre, new Vector2(0f, y));
        var label = UiBuilder.AddText(card.Transform, "Title", title, new Vector2(size.X - 80f, 130f), UiStyle.TitleSize * 0.85f, color: Palette.Ink);
        UiBuilder.Place(label.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -40f));
        return card;
    }

    public static Image Icon(Transform parent, string name, Sprite sprite, float size, Vector2 anchor, Vector2 position)
    {
        var image = UiBuilder.AddImage(parent, name, sprite, new Vector2(size, size));
        UiBuilder.Place(image.RectTransform, anchor, position);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A round button with a picture on it.</summary>
    public static Button RoundButton(Transform parent, string name, Sprite icon, Color color, float size, Vector2 anchor, Vector2 position,
        Component? target = null, string? method = null, object? argument = null)
    {
        var button = UiBuilder.AddButton(parent, name, "", color, new Vector2(size, size), target, method, argument);
        UiBuilder.Place((RectTransform)button.GetComponent<RectTransform>()!, anchor, position);
        Icon(button.Transform, "Icon", icon, size * 0.6f, Centre, new Vector2(0f, UiStyle.ButtonEdge * 0.5f));
        return button;
    }

    /// <summary>A wide call-to-action with an icon before its label.</summary>
    public static Button WideButton(Transform parent, string name, string label, Sprite? icon, Color color, Vector2 size, Vector2 anchor, Vector2 position,
        Component? target = null, string? method = null, object? argument = null)
    {
        var button = UiBuilder.AddButton(parent, name, label, color, size, target, method, argument, Color.White);
        UiBuilder.Place(button.GetComponent<RectTransform>()!, anchor, position);
        if (icon is not null)
        {
            float s = size.Y * 0.55f;
            Icon(button.Transform, "Icon", icon, s, new Vector2(0f, 0.5f), new Vector2(size.Y * 0.3f, UiStyle.ButtonEdge * 0.5f));
            var text = button.GetComponentInChildren<Text>(true)!;
            UiBuilder.Stretch(text.RectTransform, size.Y * 0.3f + s, UiStyle.ButtonEdge, 24f, 0f);
        }
        return button;
    }

    /// <summary>A close control at the top right corner of a card, closing <paramref name="panel"/>.</summary>
    public static Button CloseButton(Transform card, GameObject panel)
    {
        var button = RoundButton(card, "Close", ScreenIcons.Close(), Palette.Coral, 120f, new Vector2(1f, 1f), new Vector2(30f, 30f));
        var close = button.GameObject.AddComponent<PanelSwitch>();
        close.panel = panel;
        button.OnClick.AddPersistent(close, nameof(PanelSwitch.Close));
        return button;
    }

    /// <summary>Breathes the object's scale up and down, forever, to draw the eye.</summary>
    public static void Pulse(GameObject go, float scale = 1.07f, float seconds = 0.7f)
    {
        var pulse = go.AddComponent<TweenAnimation>();
        pulse.Kind = TweenAnimationKind.Scale;
        pulse.EndValue = new Vector3(scale, scale, 1f);
        pulse.Duration = seconds;
        pulse.Ease = Ease.InOutSine;
        pulse.Loops = -1;
        pulse.LoopType = LoopType.Yoyo;
    }
}
