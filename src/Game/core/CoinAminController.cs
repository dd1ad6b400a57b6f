using System.Collections;
using Game.audio;
using Platform.Animation;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;

namespace Game.core;

/// <summary>
/// The coin flight of the finish panel and the coin reward: its clip fires <see cref="SoundStart"/>
/// as the coins leave and <see cref="CoinAnimComplete"/> as they land; the coin labels are refreshed
/// only once they have landed.
/// </summary>
public sealed class CoinAminController : Behaviour
{
    private static readonly WaitForSeconds LabelDelay = new(1.1f);

    public List<GameObject> coins = new();

    public void SoundStart()
    {
        if (vibratoins.Instance is { } haptics && haptics) haptics.Vibrate();
        if (SoundManagerTwirlo_9.instance is { } sounds && sounds) sounds.PlaySingle(sounds.COINS);
    }

    public void CoinAnimComplete()
    {
        // Switched off here so that switching it on again replays the flight from its start.
        if (GetComponent<Animator>() is { } flight) flight.Enabled = false;
        foreach (var coin in coins)
        {
            if (coin is null || !coin) continue;
            foreach (var motion in coin.GetComponents<TweenAnimation>()) motion.Handle.Restart();
        }
        StartCoroutine(RefreshLabels());
    }

    private static IEnumerator RefreshLabels()
    {
        yield return LabelDelay;
        UiManager.Instance?.UpdateCoinText();
    }
}
