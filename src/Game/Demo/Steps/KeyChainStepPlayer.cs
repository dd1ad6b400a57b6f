/*
 * Taps one or two of the step's chain buttons, then level-up, keeping its counts in fields so that
 * a restarted routine carries on where it stopped.
 */
using System.Collections;
using Game.activities.phone;
using Platform.Scene;
using Platform.UI;

namespace Game.Demo.Steps;

/// <summary>The key chain: once the chooser shows, hang one chain (sometimes try a second), then press level-up.</summary>
public sealed class KeyChainStepPlayer : StepPlayer
{
    private readonly List<Button> _chains = new();
    private int _hung;
    private int _wanted;

    public override IEnumerator Play(Autoplay demo, GameObject step)
    {
        // Zero means not drawn yet; the upper bound is exclusive, so this gives 1 or 2.
        if (_wanted == 0) _wanted = demo.Random.Range(1, 3);
        while (_hung < _wanted)
        {
            DemoView.ButtonsCalling(step, nameof(KeyChainController.BottelSelection), _chains);
            if (_chains.Count == 0)
            {
                yield return null;
                continue;
            }
            yield return DemoMoves.TapOneOf(demo, _chains, "key chain");
            // Counted only once the tap has finished, so one cut short is made again.
            _hung++;
            demo.MadeProgress();
        }
        yield return DemoMoves.TapLevelUp(demo);
    }
}
