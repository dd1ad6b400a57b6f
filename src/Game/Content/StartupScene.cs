using System.Numerics;
using Game.audio;
using Game.Content.Ads;
using Game.Content.Screens;
using Game.Content.Sounds;
using Game.Content.Workbench;
using Game.core;
using Game.services;
using Platform;
using Platform.Scene;
using Platform.UI;

namespace Game.Content;

/// <summary>
/// Build index 0: the services that serve the whole run (ads, with the settings the host read and the
/// consent dialog; analytics, both sound managers, the salon's haptics), a title card, then <see cref="splash"/> (or the ads facade, when its own switch is on) hands over to the main scene.
/// </summary>
public static class StartupScene
{
    public const float TitleSeconds = 2f;

    public static void Build(Engine engine)
    {
        var ads = new GameObject("AdsManager").AddComponent<AdsManager>();
        // Settings read from a file replace the desktop build's own: an account chosen, consent at its
        // default (none asked), so ads start straight away.
        if (engine.Instances.Get<AdsSettings>() is { } settings) settings.ApplyTo(ads);
        else ads.accountName = AdsManager.Account.GooglePlay;
        ads.consentDialogue = ConsentDialogBuilder.Build();
        new GameObject("AnalyticsManager").AddComponent<AnalyticsManager>();
        SoundManagerObjects.CreatePhoneGame();
        SoundManagerObjects.CreateSalon();
        new GameObject("VibrationManager").AddComponent<VibrationManager>();
        TitleCard();
        // One switch only: with the facade's own start-up switch on, it moves on (on the cold-start ad's
        // close or after its delay), and a second one would load the main scene again, mid-activity.
        if (ads.splashSceneSwitch == AdsManager.SplashSceneSwitcher.Disable)
            new GameObject("Splash").AddComponent<splash>().sceneSwitchtime = TitleSeconds;
    }

    private static void TitleCard()
    {
        var canvas = UiBuilder.AddCanvas("TitleCard", match: 0.5f).Transform;
        var back = UiBuilder.AddImage(canvas, "Background", ScreenIcons.Gradient("TitleSky", Palette.Lavender, Palette.Blush), Vector2.One, preserveAspect: false);
        UiBuilder.Stretch(back.RectTransform);
        back.RaycastTarget = false;

        var glow = UiBuilder.AddImage(canvas, "Glow", new Platform.Core.Color(1f, 1f, 1f, 0.35f), new Vector2(720f, 720f), UiStyle.Pill);
        UiBuilder.Place(glow.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 180f));
        var phone = UiBuilder.AddImage(canvas, "PhoneIcon", ScreenIcons.Phone(Palette.Sky), new Vector2(560f, 560f));
        UiBuilder.Place(phone.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 180f));
        ScreenParts.Pulse(phone.GameObject, 1.06f, 0.6f);

        foreach (var (x, y, s) in new[] { (-330f, 430f, 90f), (320f, 330f, 70f), (-280f, -40f, 56f), (300f, 40f, 100f) })
        {
            var sparkle = UiBuilder.AddImage(canvas, "Sparkle", ScreenIcons.Sparkle(), new Vector2(s, s));
            UiBuilder.Place(sparkle.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(x, y));
            sparkle.RaycastTarget = false;
        }

        var shadow = UiBuilder.AddText(canvas, "TitleShadow", "Phone\nWorkbench", new Vector2(1000f, 340f), 150f, color: Palette.Ink.WithAlpha(0.45f));
        UiBuilder.Place(shadow.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(7f, -308f));
        var title = UiBuilder.AddText(canvas, "Title", "Phone\nWorkbench", new Vector2(1000f, 340f), 150f, color: Platform.Core.Color.White);
        UiBuilder.Place(title.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -300f));
        var tagline = UiBuilder.AddText(canvas, "Tagline", "spray  ·  dip  ·  press  ·  shine", new Vector2(1000f, 80f), UiStyle.LabelSize, color: Palette.Ink);
        UiBuilder.Place(tagline.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -520f));
    }
}
