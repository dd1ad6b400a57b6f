/*
 * Builds the title panel and wires it to the controllers that run it. The logo, the Play button
 * and the coin balance are made but switched off, leaving the loading band as the part on show.
 * Nothing here switches them on again: Build hands the logo and balance to LoadingCanvas and the
 * button to the title controller, then returns the panel.
 */
using System.Numerics;
using Game.Content.Screens;
using Game.Content.Workbench;
using Game.salon;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Salon;

/// <summary>
/// The salon's title over the doll: the loading band along the bottom, then the name, sparkles and,
/// a little later, the Play button.
/// </summary>
public static class SalonTitleScreen
{
    public const string Name = "Lumette";

    public static GameObject Build(Transform canvas, TITLECONTROLLER title, gamecontroller shared)
    {
        var panel = ScreenParts.Screen(canvas, "TitlePanel");

        var logo = UiBuilder.AddBox(panel, "Logo", new Vector2(1000f, 420f));
        UiBuilder.Place(logo, new Vector2(0.5f, 1f), new Vector2(0f, -150f));
        // Same text, box and size as the name below, moved 7 right and 8 down; change the two
        // together or the shadow no longer fits.
        var shadow = UiBuilder.AddText(logo.Transform, "TitleShadow", Name, new Vector2(1000f, 220f), 190f, color: Palette.Ink.WithAlpha(0.4f));
        UiBuilder.Place(shadow.RectTransform, new Vector2(0.5f, 1f), new Vector2(7f, -8f));
        var name = UiBuilder.AddText(logo.Transform, "Title", Name, new Vector2(1000f, 220f), 190f, color: Color.White);
        UiBuilder.Place(name.RectTransform, new Vector2(0.5f, 1f), Vector2.Zero);
        var tagline = UiBuilder.AddText(logo.Transform, "Tagline", "nail salon", new Vector2(800f, 90f), 72f, color: Palette.Coral);
        UiBuilder.Place(tagline.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -220f));
        foreach (var (x, y, s) in new[] { (-420f, -40f, 90f), (400f, -10f, 70f), (-330f, -300f, 60f), (380f, -280f, 84f) })
        {
            var sparkle = ScreenParts.Icon(logo.Transform, "Sparkle", ScreenIcons.Sparkle(), s, new Vector2(0.5f, 1f), new Vector2(x, y));
            // The size also sets the last pulse value, 0.95 for the 90 sparkle and 0.8 for the 60
            // one, so the four do not beat in step.
            ScreenParts.Pulse(sparkle.GameObject, 1.25f, 0.5f + s / 200f);
        }
        ScreenParts.Pulse(logo.GameObject, 1.03f, 1.1f);
        logo.GameObject.SetActive(false);

        var play = ScreenParts.WideButton(panel, "PlayBtn", "PLAY", ScreenIcons.Play(), Palette.Coral, new Vector2(620f, 190f), new Vector2(0.5f, 0f), new Vector2(0f, SalonStationScreen.BannerClear + 120f),
            title, nameof(TITLECONTROLLER.playbutton));
        ScreenParts.Pulse(play.GameObject, 1.05f, 0.8f);
        play.GameObject.SetActive(false);

        var band = UiBuilder.AddPanel(panel, "LoadingPanel", new Vector2(900f, 260f));
        // The band takes nearly the same place as the Play button, 100 against 120 above the
        // banner, so the two are not meant to show together.
        UiBuilder.Place(band.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, SalonStationScreen.BannerClear + 100f));
        var caption = UiBuilder.AddText(band.Transform, "Caption", "Getting the salon ready...", new Vector2(800f, 80f), UiStyle.LabelSize, color: Palette.Ink);
        UiBuilder.Place(caption.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -40f));
        var fill = UiBuilder.AddProgressBar(band.Transform, "Bar", new Vector2(760f, 64f), Palette.Coral, Palette.Blush.WithAlpha(0.45f));
        // AddProgressBar returns the moving fill, so the whole bar is placed through its parent,
        // while LoadingCanvas gets the fill itself.
        UiBuilder.Place(fill.Transform.Parent!.GetComponent<RectTransform>()!, new Vector2(0.5f, 0f), new Vector2(0f, 50f));
        var loading = band.GameObject.AddComponent<LoadingCanvas>();
        loading.loadingpanel = band.GameObject;
        loading.fillbar = fill.GameObject;
        // The balance comes with the name, once the salon is ready.
        var coins = SalonCoinPill.Build(panel);
        // The returned object is the text inside the pill; hiding its parent takes the whole pill
        // away, not just the number.
        coins.Transform.Parent!.GameObject.SetActive(false);
        shared.CoinsText = coins;
        // These are the two objects hidden above. The Play button is left out because it goes to
        // the title controller separately.
        loading.gmaecanvas = [logo.GameObject, coins.Transform.Parent!.GameObject];

        title.titlepanel = [panel.GameObject];
        title.playbtn = play.GameObject;
        return panel.GameObject;
    }
}
