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
}
