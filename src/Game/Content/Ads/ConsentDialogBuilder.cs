using System.Numerics;
using Game.Content.Workbench;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Ads;

/// <summary>
/// Builds the template the ads facade instantiates as its consent dialog: a dimmed screen that keeps the
/// game below from being touched, and a panel with the question, an age stepper, the two links and the
/// two answers.
/// </summary>
public static class ConsentDialogBuilder
{
    public const string Name = "ConsentDialog";

    /// <summary>Above the game's own screens, below the ads (which are drawn above every canvas).</summary>
    public const int SortingOrder = 500;

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate(Name);
        var dialog = root.AddComponent<ConsentDialog>();
        var canvas = UiBuilder.AddCanvas("ConsentCanvas", SortingOrder, root.Transform);
        var t = canvas.Transform;

        UiBuilder.Stretch(UiBuilder.AddImage(t, "Dim", Palette.Ink.WithAlpha(0.6f), Vector2.Zero).RectTransform);
        var panel = UiBuilder.AddPanel(t, "Panel", new Vector2(920f, 1320f)).Transform;

        Top(UiBuilder.AddText(panel, "Title", "Before you play", new Vector2(840f, 120f), 80f, color: Palette.Ink).RectTransform, 60f);
        Top(UiBuilder.AddText(panel, "Question",
            "Ads keep this game free. May we use your data to show you ads that suit you? You can read how we use it below.",
            new Vector2(800f, 260f), color: Palette.Ink).RectTransform, 200f);

        Top(UiBuilder.AddText(panel, "AgeQuestion", "How old are you?", new Vector2(800f, 70f), color: Palette.Ink).RectTransform, 490f);
        var down = UiBuilder.AddButton(panel, "AgeDown", "-", Palette.Lavender, new Vector2(140f, 140f), dialog, nameof(ConsentDialog.AgeDown), labelColor: Palette.Ink);
        Top(down.GetComponent<RectTransform>()!, 580f, -220f);
        var ageLabel = UiBuilder.AddText(panel, "Age", "?", new Vector2(220f, 140f), UiStyle.TitleSize, color: Palette.Ink);
        Top(ageLabel.RectTransform, 580f);
        var up = UiBuilder.AddButton(panel, "AgeUp", "+", Palette.Lavender, new Vector2(140f, 140f), dialog, nameof(ConsentDialog.AgeUp), labelColor: Palette.Ink);
        Top(up.GetComponent<RectTransform>()!, 580f, 220f);

        var privacy = UiBuilder.AddButton(panel, "PrivacyPolicy", "Privacy policy", Palette.Sky, new Vector2(390f, 110f), dialog, nameof(ConsentDialog.OpenPrivacyPolicy), labelColor: Palette.Ink);
        Top(privacy.GetComponent<RectTransform>()!, 770f, -205f);
        var terms = UiBuilder.AddButton(panel, "TermsOfUse", "Terms of use", Palette.Sky, new Vector2(390f, 110f), dialog, nameof(ConsentDialog.OpenTermsOfUse), labelColor: Palette.Ink);
        Top(terms.GetComponent<RectTransform>()!, 770f, 205f);

        var accept = UiBuilder.AddButton(panel, "Accept", "Accept", Palette.Coral, new Vector2(700f, 150f), dialog, nameof(ConsentDialog.Accept), labelColor: Palette.Ink);
        Top(accept.GetComponent<RectTransform>()!, 940f);
        var refuse = UiBuilder.AddButton(panel, "Refuse", "No thanks", Palette.Butter, new Vector2(700f, 120f), dialog, nameof(ConsentDialog.Refuse), labelColor: Palette.Ink);
        Top(refuse.GetComponent<RectTransform>()!, 1130f);

        dialog.ageLabel = ageLabel;
        dialog.acceptButton = accept;
        return root;
    }

    /// <summary>Hangs a box from the panel's top edge, <paramref name="down"/> units below it, shifted sideways by <paramref name="across"/>.</summary>
    private static void Top(RectTransform rt, float down, float across = 0f) =>
        UiBuilder.Place(rt, new Vector2(0.5f, 1f), new Vector2(across, -down));
}
