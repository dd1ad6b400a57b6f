/*
 * Drives the consent dialog through real pointer input on an engine with the ads manager set up to
 * ask for consent. Start prepares the stored answer, the dialog and its links; Press clicks a
 * button by name; Dialog tells whether the dialog is open. The tests then look at the stored
 * consent, the ad providers and the opened links to see what each answer led to.
 */
using Game.Content.Ads;
using Game.services;
using Game.Tests.services;
using Platform;
using Platform.Devices;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.Content.Ads;

public sealed class ConsentDialogTests
{
    /// <summary>
    /// The stored value stands for an earlier run's answer: with 0 the dialog appears, with 1 it is
    /// skipped.
    /// </summary>
    private static AdsFixture Start(int stored = 0) => AdsFixture.Start(setup: a =>
    {
        a.Engine.Prefs.SetInt(AdsManager.ConsentKey, stored);
        a.userConsent = AdsManager.UserConsent.ShowConsent;
        a.consentDialogue = ConsentDialogBuilder.Build();
        a.privacyPolicyLink = "https://example.com/privacy";
        a.termOfUseLink = "javascript:alert(1)";
    });

    /// <summary>
    /// Looked up again on each use, so it turns null once the dialog is gone. Instantiating the
    /// template adds "(Clone)" to its name.
    /// </summary>
    private static GameObject? Dialog => GameObject.Find(ConsentDialogBuilder.Name + "(Clone)");

    /// <summary>Presses and releases on a dialog button where it is drawn.</summary>
    private static void Press(Engine engine, string button)
    {
        // Single throws if the button is hidden, missing or there twice, so a press cannot quietly
        // miss.
        var rt = Dialog!.GetComponentsInChildren<RectTransform>(includeInactive: false).Single(r => r.Name == button);
        var at = rt.Rect.Center;
        engine.Input.Feed.PointerDown(at);
        // A frame runs between down and up, so the press and the release are handled separately.
        engine.Frames(1);
        engine.Input.Feed.PointerUp(at);
        engine.Frames(1);
    }

    [Fact]
    public void Accepting_with_an_age_stores_consent_and_starts_the_ads()
    {
        using var f = Start();
        Assert.NotNull(Dialog);

        Press(f.Engine, "Accept"); // no age yet: the answer is not taken
        Assert.NotNull(Dialog);
        Assert.Empty(f.Ads.Providers);

        Press(f.Engine, "AgeUp");
        Press(f.Engine, "AgeUp");
        Press(f.Engine, "AgeDown");
        Press(f.Engine, "AgeDown");
        // The first AgeUp lands on FirstAge instead of counting from zero; in steps of one the
        // presses give 12, 13, 12, 11.
        Assert.Equal("11", Dialog!.GetComponentsInChildren<Text>().Single(t => t.Name == "Age").Content);
        Press(f.Engine, "Accept");

        Assert.Null(Dialog);
        Assert.Equal((1, ConsentDialog.FirstAge - 1), (f.Engine.Prefs.GetInt(AdsManager.ConsentKey), f.Ads.GetUserCurrentAge()));
        Assert.IsType<MaxAdsProvider>(Assert.Single(f.Ads.Providers));
        // The provider exists at once, but the network may need more frames before it is
        // initialised.
        f.Until(() => f.Network.IsInitialized);
    }

    [Fact]
    public void Refusing_stores_nothing_and_leaves_the_ads_off()
    {
        using var f = Start();
        Press(f.Engine, "AgeUp");
        Press(f.Engine, "Refuse");
        // Three seconds give a wrongly started provider time to appear before the checks that
        // there is none.
        f.Engine.Seconds(3f);

        Assert.Null(Dialog);
        Assert.Equal(0, f.Engine.Prefs.GetInt(AdsManager.ConsentKey));
        Assert.Empty(f.Ads.Providers);
        Assert.False(f.Network.IsInitialized);
    }

    [Fact]
    public void Consent_stored_by_an_earlier_run_skips_the_dialog()
    {
        using var f = Start(stored: 1);
        Assert.Null(Dialog);
        Assert.Single(f.Ads.Providers);
    }

    [Fact]
    public void The_links_open_through_the_checked_opener()
    {
        using var f = Start();
        Press(f.Engine, "PrivacyPolicy");
        Press(f.Engine, "TermsOfUse"); // not a web address: refused
        // The whole list is compared, so the javascript: link must be absent and the web link
        // opened just once.
        Assert.Equal(["https://example.com/privacy"], f.Engine.GetSystem<LinkOpener>().Opened);
        Assert.NotNull(Dialog);
    }

    [Fact]
    public void The_dialog_outlives_the_start_up_scenes_hand_over()
    {
        using var f = AdsFixture.Start(setup: a =>
        {
            a.userConsent = AdsManager.UserConsent.ShowConsent;
            a.consentDialogue = ConsentDialogBuilder.Build();
        }, withScenes: true);
        // The dialog was created before this scene change, so it must not be removed along with
        // the scene that was showing.
        f.Engine.Scenes.LoadScene(1);
        f.Engine.Frames(2);
        Assert.NotNull(Dialog);
    }
}
