/*
 * Plays simulated full-screen ads and banners over a game that would notice any press getting
 * through, and checks both who receives the input and what is painted. The setup builds the UI,
 * the network and two witnesses: a full-screen button for UI clicks and a behaviour for raw input.
 * Cases bring an ad up through the setup, click at points taken from the screen's own layout, then
 * compare the witnesses' counts. The drawing cases paint the overlay into a recording painter and
 * search its operations.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Services;
using Platform.Tests.UI;
using Platform.UI;

namespace Platform.Tests.Services;

/// <summary>Counts the presses the game itself sees in Update.</summary>
public sealed class PressCounter : Behaviour
{
    public int Presses;

    protected internal override void Update()
    {
        var input = Engine.Input;
        bool touched = input.TouchCount > 0 && input.GetTouch(0).Phase == Platform.Input.TouchPhase.Began;
        // One test for both sources, so a press reported as mouse and touch in the same frame
        // counts once.
        if (input.GetMouseButtonDown(0) || touched) Presses++;
    }
}

public sealed class SimulatedAdScreenTests
{
    private const string Unit = "unit-1234";

    /// <summary>
    /// The waits below depend on these lengths: 0.6 s outlasts a load, and 6 s outlasts the longest
    /// ad.
    /// </summary>
    private static readonly AdNetworkConfig Config = new() { LoadLatency = 0.5, InterstitialSeconds = 5, RewardedSeconds = 4, AppOpenSeconds = 3 };

    /// <summary>
    /// A full-screen game button under the whole screen and a behaviour reading input directly, so a press
    /// that gets past the ad shows up in one or the other.
    /// </summary>
    private sealed class Setup : IDisposable
    {
        public readonly UiFixture Ui = new();
        public readonly SimulatedAdNetwork Network;
        public readonly PressCounter Game;
        public int GameClicks;

        public Setup(SimulatedAdLook? look = null)
        {
            Network = new SimulatedAdNetwork(Ui.Engine, Config, look);
            Ui.Engine.Sdks.Ads = Network;
            var button = UiBuilder.AddButton(Ui.Root, "GameButton", "", Core.Color.Green, Vector2.Zero);
            // The button is created with zero size, and stretching makes it cover its parent.
            UiBuilder.Stretch(button.GetComponent<RectTransform>()!);
            button.OnClick.AddListener(() => GameClicks++);
            Game = new GameObject("Game").AddComponent<PressCounter>();
            Network.InitializeSdk();
            // Carries the network past its 0.5 s initialisation, so a case can load an ad at once.
            Ui.Engine.Seconds(0.6f);
        }

        public AdScreenLayout Layout => Network.Screen.Layout;

        /// <summary>
        /// Loads, waits out the latency, shows, and returns only with the ad up. A format without
        /// its own case falls to app-open, and the closing assertion then fails on the mismatch.
        /// </summary>
        public void Show(AdFormat format)
        {
            switch (format)
            {
                case AdFormat.Interstitial: Network.LoadInterstitial(Unit); break;
                case AdFormat.Rewarded: Network.LoadRewardedAd(Unit); break;
                default: Network.LoadAppOpenAd(Unit); break;
            }
            Ui.Engine.Seconds(0.6f);
            switch (format)
            {
                case AdFormat.Interstitial: Network.ShowInterstitial(Unit); break;
                case AdFormat.Rewarded: Network.ShowRewardedAd(Unit); break;
                default: Network.ShowAppOpenAd(Unit); break;
            }
            Ui.Engine.Frames(2);
            Assert.Equal(format, Network.Showing?.Format);
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void The_interstitials_close_button_counts_down_then_closes_and_no_press_reaches_the_game()
    {
        using var s = new Setup();
        s.Show(AdFormat.Interstitial);
        var close = s.Layout.CloseCenter;

        s.Ui.Click(close); // still counting down: the press is the ad's, and does nothing
        s.Ui.Click(new Vector2(100, 100)); // anywhere else on the ad
        Assert.NotNull(s.Network.Showing);
        Assert.False(s.Network.Screen.CanClose);

        s.Ui.Engine.Seconds((float)SimulatedAdScreen.InterstitialCloseDelay);
        Assert.True(s.Network.Screen.CanClose);
        s.Ui.Click(close);
        Assert.Null(s.Network.Showing);
        // Gives a late release or click a few frames to reach the game before the counts are read.
        s.Ui.Engine.Frames(3);
        Assert.Equal((0, 0), (s.GameClicks, s.Game.Presses));

        s.Ui.Click(close); // the ad is gone: the same spot is the game's again
        Assert.Equal((1, 1), (s.GameClicks, s.Game.Presses));
    }

    [Fact]
    public void A_press_held_from_before_the_ad_never_releases_into_the_game()
    {
        using var s = new Setup();
        var at = new Vector2(500, 500);
        s.Ui.Press(at);
        // The game saw the press go down before the ad came up; its click would need the release.
        Assert.Equal(1, s.Game.Presses);
        s.Show(AdFormat.Interstitial);
        Assert.False(s.Ui.Engine.Input.GetMouseButton(0));
        s.Ui.Engine.Seconds(6f); // the ad closes by itself
        Assert.Null(s.Network.Showing);
        // The ad has already gone, yet the release stays hidden from both raw input and the
        // button, because the press began before the ad.
        s.Ui.Release(at);
        Assert.False(s.Ui.Engine.Input.GetMouseButtonUp(0));
        Assert.Equal(0, s.GameClicks);
    }

    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(5.0f, true)]
    public void A_rewarded_video_pays_only_when_it_plays_to_its_end(float closeAfter, bool rewarded)
    {
        using var s = new Setup();
        var rewards = new List<AdReward>();
        int hidden = 0;
        s.Network.Rewarded.OnAdReceivedRewardEvent += (_, r, _) => rewards.Add(r);
        s.Network.Rewarded.OnAdHiddenEvent += (_, _) => hidden++;
        s.Show(AdFormat.Rewarded);
        s.Ui.Engine.Seconds(closeAfter);
        // After 1 s the video is still up and gets closed. After 5 s it has ended by itself, and a
        // click here would land on the game's button and break the last check.
        if (s.Network.Showing is not null) s.Ui.Click(s.Layout.CloseCenter); // the close works at once on a video
        // Longer than the whole video, so a late reward or a second hidden event would be counted.
        s.Ui.Engine.Seconds(6f);

        Assert.Equal(rewarded ? 1 : 0, rewards.Count);
        Assert.Equal(1, hidden);
        Assert.Equal((0, 0), (s.GameClicks, s.Game.Presses));
    }

    [Fact]
    public void The_app_open_card_closes_from_its_continue_button()
    {
        using var s = new Setup();
        s.Show(AdFormat.AppOpen);
        s.Ui.Click(s.Layout.Continue.Center);
        Assert.Null(s.Network.Showing);
        Assert.Equal(0, s.GameClicks);
    }

    [Theory]
    [InlineData(BannerPosition.TopCenter)]
    [InlineData(BannerPosition.BottomCenter)]
    [InlineData(BannerPosition.Centered)]
    public void The_banner_is_drawn_where_it_was_placed_and_takes_the_presses_on_it(BannerPosition position)
    {
        using var s = new Setup();
        int clicks = 0;
        s.Network.Banner.OnAdClickedEvent += (_, _) => clicks++;
        s.Network.CreateBanner(Unit, position);
        s.Network.SetBannerBackgroundColor(Unit, Core.Color.Black);
        s.Network.ShowBanner(Unit);
        // The banner was shown before its load finished; this wait lets the load complete.
        s.Ui.Engine.Seconds(0.6f);

        var painter = new RecordingPainter(1080, 1920);
        s.Network.Screen.DrawOverlay(painter);
        var strip = s.Layout.BannerStrip(position);
        Assert.Contains(painter.Ops, o => o.Kind == "rect" && o.Rect == strip && o.Color == Core.Color.Black);

        s.Ui.Click(s.Layout.BannerAd(position).Center);
        // The network delivers its events in a later frame, so the click is not heard at once.
        s.Ui.Engine.Frames(2);
        Assert.Equal(1, clicks);
        Assert.Equal(0, s.GameClicks);

        // A point off the strip for each placement on the 1920-high screen; the game's button must
        // still work there.
        var off = position == BannerPosition.TopCenter ? new Vector2(540, 200) : new Vector2(540, 1800);
        s.Ui.Click(off);
        Assert.Equal(1, s.GameClicks);
    }

    [Fact]
    public void The_video_progress_bar_fills_with_the_time_watched()
    {
        using var s = new Setup();
        s.Show(AdFormat.Rewarded);
        float Fill()
        {
            var painter = new RecordingPainter(1080, 1920);
            s.Network.Screen.DrawOverlay(painter);
            var track = s.Layout.Progress;
            // The bar is found by its colour and the track's Y. No bar painted counts as width 0,
            // and two matches make Single throw.
            return painter.Ops.Where(o => o.Kind == "rounded" && o.Color == s.Network.Screen.Look.Highlight && o.Rect.Y == track.Y).Select(o => o.Rect.Width).DefaultIfEmpty(0f).Single();
        }
        float early = Fill();
        s.Ui.Engine.Seconds(2f);
        float half = Fill();
        Assert.True(half > early);
        // 2 s of the 4 s video is half. The range leaves room for the frames that ran while the ad
        // was being shown.
        Assert.InRange(half / s.Layout.Progress.Width, 0.45f, 0.6f);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, "Case Maker")]
    [InlineData(AdFormat.Rewarded, "Pop Party")]
    [InlineData(AdFormat.AppOpen, "Garden")]
    public void Each_ad_shows_the_product_and_ink_of_the_look_it_was_given(AdFormat format, string product)
    {
        // The three names differ, so an ad that took another format's product would fail.
        var look = new SimulatedAdLook
        {
            InterstitialProduct = "Case Maker", RewardedProduct = "Pop Party", AppOpenProduct = "Garden",
            Ink = Core.Color.Hex("#102030"),
        };
        using var s = new Setup(look);
        s.Show(format);
        var painter = new RecordingPainter(1080, 1920);
        s.Network.Screen.DrawOverlay(painter);
        Assert.Contains(painter.Ops, o => o.Kind == "text" && o.Text == product);
        Assert.Contains(painter.Ops, o => o.Text == "Ad" && o.Color == look.Ink);
    }
}
