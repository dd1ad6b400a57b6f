using System.Collections;
using Game.audio;
using Game.core;
using Game.services;
using Platform.Scene;
using Platform.Timing;

namespace Game.activities.phone;

/// <summary>
/// The key-chain step: the phone goes to its show pose, then the chain buttons appear; each choice hangs
/// a fresh key chain on the phone in place of the last one.
/// </summary>
public sealed class KeyChainController : Behaviour
{
    private static readonly WaitForSeconds PoseTime = new(1.1f);

    /// <summary>The key-chain templates, indexed by the choice buttons.</summary>
    public List<GameObject?> KeyChains = new();

    /// <summary>The key chain hung last.</summary>
    public GameObject? PreviouseKeyChain;

    protected override void Start()
    {
        StartCoroutine(ShowChoices());
        // The step is short enough that it reports itself completed as soon as it begins.
        if (GameObject.Name == "KeyChainActivity(Clone)") AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("KeyChain_Completed"));
    }

    private IEnumerator ShowChoices()
    {
        if (GameManger.Instance is { } bench)
        {
            bench.GameEndAnim();
            bench.CamToEndMobilePos();
        }
        yield return PoseTime;
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(true);
        if (UiManager.Instance is { LevelUpBtn: { } button } && button) button.SetActive(true);
    }

    /// <summary>The key-chain buttons, with the chain's index.</summary>
    public void BottelSelection(int i)
    {
        if (i < 0 || i >= KeyChains.Count || KeyChains[i] is not { } template || !template)
        {
            // A button wired past the end of the list is a scene fault; nothing is hung rather than the frame failing.
            Engine.Log.Error($"KeyChainController: no key chain {i}");
            return;
        }
        if (PreviouseKeyChain) Destroy(PreviouseKeyChain);
        var parent = GameManger.Instance?.MobileKeyChainParent;
        PreviouseKeyChain = Instantiate(template, parent ? parent.Transform : null);

        var sounds = SoundManagerTwirlo_9.instance;
        sounds?.PlaySingle(sounds.PlaceKeyChain);
        vibratoins.Instance?.Vibrate();
    }
}
