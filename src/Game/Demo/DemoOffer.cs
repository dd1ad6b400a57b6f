using Platform.Core;
using Platform.Services;

namespace Game.Demo;

/// <summary>
/// A rewarded offer the demo took (a video lock, double coins, a new model, the special activity) and how
/// its video went, so the log can say what the player earned and that a video closed early paid nothing.
/// </summary>
public sealed class DemoOffer(string what, int coins, string purse)
{
    /// <summary>What the offer gives, as the log names it.</summary>
    public string What { get; } = what;

    /// <summary>The coins it pays; 0 for an unlock.</summary>
    public int Coins { get; } = coins;

    /// <summary>The balance they go to, as the log names it: "coins" or "colour coins".</summary>
    public string Purse { get; } = purse;

    /// <summary>The dialog's watch button was pressed: a video follows, or the reward straight away when none is loaded.</summary>
    public bool Asked { get; set; }

    /// <summary>The video the watch button brought up.</summary>
    public ShownAd? Video { get; set; }

    /// <summary>The demo chose to close <see cref="Video"/> before its end.</summary>
    public bool ClosedEarly { get; set; }

    /// <summary>The offer paid: logged with what it gave.</summary>
    public void Earn(Log log) =>
        log.Info(Coins > 0 ? $"Autoplay: earned {Coins} {Purse} ({What})" : $"Autoplay: earned {What}");

    /// <summary>The player gave the offer up after closing its video early: nothing was earned.</summary>
    public void GiveUp(Log log) => log.Info($"Autoplay: gave up {What}");

    /// <summary>
    /// How the watch press turned out, judged as the screen changes: its video went away without the demo
    /// closing it (it played to its end), or the dialog closed with no video at all (none was loaded and the
    /// game granted the reward at once). Either way the player has earned the offer. True once the offer is
    /// over, earned or given up, and logged.
    /// </summary>
    /// <param name="log">Where the outcome is told.</param>
    /// <param name="showing">The ad on screen now, if any.</param>
    /// <param name="leavingWatchDialog">The screen being left is the watch-video dialog.</param>
    /// <param name="nextIsAd">The screen coming up is an ad.</param>
    /// <param name="nextIsWatchDialog">The screen coming up is the watch-video dialog.</param>
    public bool Settle(Log log, ShownAd? showing, bool leavingWatchDialog, bool nextIsAd, bool nextIsWatchDialog)
    {
        if (!Asked) return false;
        if (ClosedEarly)
        {
            // With no dialog to close after it (an offer whose button asked for the video itself), the walk-out is the end of it.
            if (nextIsAd || nextIsWatchDialog) return false;
            GiveUp(log);
            return true;
        }
        bool paid = Video is { } video ? !ReferenceEquals(showing, video) : leavingWatchDialog && !nextIsAd;
        if (paid) Earn(log);
        return paid;
    }
}
