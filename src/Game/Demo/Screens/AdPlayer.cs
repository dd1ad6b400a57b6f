using System.Collections;
using System.Numerics;
using Platform.Scene;
using Platform.Services;

namespace Game.Demo.Screens;

/// <summary>
/// A full-screen ad, played as a person does: an interstitial or app-open card is closed with its close
/// button as soon as the button works (after a beat to find it); a rewarded video is watched to its end,
/// or now and then, on the demo's random stream, closed early, which pays nothing. While the ad runs within
/// its length the stall clock holds: the wait is the ad's, not a stuck game's.
/// </summary>
public sealed class AdPlayer : StepPlayer
{
    /// <summary>One rewarded video in this many is closed before its end.</summary>
    public const int EarlyCloseOneIn = 4;

    /// <summary>
    /// An ad about to close by itself is let be: a press landing just after it closed would reach the game below.
    /// </summary>
    private const double Margin = 0.25;

    public override IEnumerator Play(Autoplay demo, GameObject target)
    {
        if (demo.Ads is not { Showing: { } shown } network)
        {
            yield return null;
            yield break;
        }
        bool rewarded = shown.Format == AdFormat.Rewarded;
        // The video the offer's watch press brought up (this routine restarts while the same ad is up).
        var offer = rewarded && demo.Offer is { Asked: true } asked && (asked.Video is null || asked.Video == shown) ? asked : null;
        if (offer is not null) offer.Video = shown;
        bool early = rewarded && demo.Random.Range(0, EarlyCloseOneIn) == 0;
        // Early: somewhere in the first half, once the picture has been seen. To the end: the close waits for it.
        double closeAt = !rewarded ? SimulatedAdScreen.CloseDelay(shown) + DemoMoves.SettleSeconds
            : early ? shown.Seconds * demo.Random.Range(0.2f, 0.5f)
            : shown.Seconds + DemoMoves.SettleSeconds;
        demo.WaitingOn = rewarded ? "waiting for the video to end" : "waiting for the ad's close button";
        while (network.Showing == shown && Elapsed(demo, shown) < closeAt)
        {
            if (Elapsed(demo, shown) <= shown.Seconds) demo.MadeProgress();
            yield return null;
        }
        if (network.Showing != shown) yield break;
        double left = shown.Seconds - Elapsed(demo, shown);
        // An ad a moment from closing by itself is left to do so; one still up past its end is closed.
        if (!network.Screen.CanClose || left > 0 && left < Margin)
        {
            while (network.Showing == shown) yield return null;
            yield break;
        }
        if (early)
        {
            if (offer is not null) offer.ClosedEarly = true;
            demo.Engine.Log.Info($"Autoplay: closing the video{(offer is null ? "" : " for " + offer.What)} early, for no reward");
        }
        demo.WaitingOn = null;
        yield return PressClose(demo, network, shown);
    }

    /// <summary>A tap on the ad's close button, the press only while that ad is still up.</summary>
    private static IEnumerator PressClose(Autoplay demo, SimulatedAdNetwork network, ShownAd shown)
    {
        Vector2 at = network.Screen.Layout.CloseCenter;
        demo.Hand.MoveTo(at);
        yield return null;
        if (network.Showing != shown) yield break;
        demo.Hand.Down(at);
        yield return null;
        demo.Hand.Up();
        yield return null;
    }

    private static double Elapsed(Autoplay demo, ShownAd shown) => demo.Engine.Time.UnscaledTime - shown.StartedAt;
}
