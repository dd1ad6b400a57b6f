/*
 * Covers the panel that offers the next phone model in exchange for a rewarded video. Panel()
 * builds a workbench with the offer already open, each test presses the panel's reward button, and
 * that wires the video dialog's button, which the test then invokes. The outcome is read from the
 * stored preferences, the recorded ad calls and which panels are left active.
 */
using Game.core;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.core;

public sealed class NewModelPanelTests
{
    /// <summary>
    /// The caller owns the returned Workbench and has to dispose it. The first frame runs before
    /// the offer is written, so the stored index and the menu sprite are in place when the panel is
    /// switched on and given its own frame.
    /// </summary>
    private static (Workbench, ItemsAmnager, Button) Panel(bool withoutAds)
    {
        var w = new Workbench();
        w.Bench.GiveRewardWithoutAds = withoutAds;
        w.Bench.MobilePrefeb = SmallPhoneTemplate.Build();
        w.Ui.WatchVideoBtn = new GameObject("WatchVideoBtn").AddComponent<Button>();
        w.Ui.NewItems = new GameObject("Next").AddComponent<Image>();
        var panel = w.Ui.NewItemPanel!.AddComponent<ItemsAmnager>();
        panel.Itemimage = new GameObject("Offered", w.Ui.NewItemPanel.Transform).AddComponent<Image>();
        w.Engine.Frames(1);
        w.Engine.Prefs.SetInt("NumberOfNextModel", 0); // A1
        w.Ui.NewItems.Sprite = Platform.Rendering.Sprite.Create(new Platform.Rendering.Texture2D(2, 2), new(0, 0, 2, 2), default);
        w.Ui.NewItemPanel.SetActive(true);
        w.Engine.Frames(1);
        return (w, panel, w.Ui.WatchVideoBtn);
    }

    [Fact]
    public void Declining_the_video_unlocks_nothing_and_keeps_the_offer()
    {
        var (w, panel, button) = Panel(withoutAds: false);
        using var _ = w;
        bool earlierOffer = false;
        // A marker left by a previous offer: if handlers piled up instead of being replaced, one
        // press would also run this one.
        button.OnClick.AddListener(() => earlierOffer = true);
        panel.RewardNextLevelbtn();
        Assert.True(w.Ui.WatchVideoPanel!.ActiveSelf);
        button.OnClick.Invoke();
        Assert.False(earlierOffer); // the dialog's earlier handler was replaced
        Assert.Equal(0, w.Int("KeyA1"));
        // The fallback of -1 tells a stored 0 apart from a missing key.
        Assert.Equal(0, w.Int("NumberOfNextModel", -1));
        Assert.True(w.Ui.NewItemPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]   // no network, rewards granted without ads
    [InlineData(false, true)]   // a loaded rewarded video
    public void Watching_unlocks_the_offered_model(bool withoutAds, bool videoLoaded)
    {
        var (w, panel, button) = Panel(withoutAds);
        using var _ = w;
        var ads = w.AddAds();
        ads.Rewarded = videoLoaded;
        w.Engine.Frames(1);
        panel.RewardNextLevelbtn();
        button.OnClick.Invoke();
        // Initialize is expected in both rows, while ShowRewarded appears only when a video was
        // loaded; the other row gets its reward through GiveRewardWithoutAds.
        Assert.Equal(videoLoaded ? ["Initialize", "ShowRewarded"] : ["Initialize"], ads.Calls);
        Assert.Equal(1, w.Int("KeyA1"));
        // A1 is the second phone in the small template, so its model index is 1, although the
        // offer was stored as 0.
        Assert.Equal(1, w.Int("NumberOfCurrentModel"));
        Assert.False(w.Ui.NewItemPanel!.ActiveSelf);
        Assert.False(w.Ui.WatchVideoPanel!.ActiveSelf);
        Assert.True(w.Ui.finiPanel!.ActiveSelf);
    }

    [Fact]
    public void The_panel_shows_the_menu_s_next_model_icon()
    {
        var (w, panel, _) = Panel(withoutAds: false);
        using var _w = w;
        Assert.NotNull(panel.Itemimage!.Sprite);
        Assert.Same(w.Ui.NewItems!.Sprite, panel.Itemimage.Sprite);
    }
}
