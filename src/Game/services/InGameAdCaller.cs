using System.Collections;
using Game.core;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace Game.services;

/// <summary>
/// The ads-loading panel between two steps: counts 3, 2, 1, 0 a second apart, asks for the
/// interstitial and hands the flow back to the sequencer without waiting for the ad to close.
/// Hiding the panel mid-count drops the ad and the hand-off; showing it again starts from "3".
/// </summary>
public sealed class InGameAdCaller : Behaviour
{
    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly string[] Digits = ["3", "2", "1", "0"];

    public Text? Count;

    /// <summary>Kept with the panel's scene data; the countdown reads neither.</summary>
    public GameObject? parentObject;
    public int Counter = 3;

    protected override void OnEnable() => StartCoroutine(CountDown());

    private IEnumerator CountDown()
    {
        foreach (var digit in Digits)
        {
            if (Count) Count.Content = digit;
            yield return OneSecond;
        }
        // Nothing ready any more is harmless: the facade drops the show and the game still advances.
        if (AdsManager.Instance is { } ads && ads) ads.ShowInterstitial();
        LevelManager.Instance?.OnActivityDone();
        GameObject.SetActive(false);
    }
}
