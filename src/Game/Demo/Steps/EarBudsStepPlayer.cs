using System.Collections;
using Game.activities.phone;
using Platform.Scene;

namespace Game.Demo.Steps;

/// <summary>
/// The ear-bud case: once the cleaner is out, wipe the case until its done button shows, press it, and press
/// the end button when the case has closed.
/// </summary>
public sealed class EarBudsStepPlayer : StepPlayer
{
    private float _lastFill;

    public override IEnumerator Play(Autoplay demo, GameObject step)
    {
        if (step.GetComponent<AirBudsManager>() is not { } manager)
        {
            yield return null;
            yield break;
        }
        var cleaner = manager.Painter ? manager.Painter.GetComponent<TintworkManager>() : null;
        while (!DemoView.Shown(manager.LoadsceneBtn))
        {
            if (cleaner is not null && DemoView.Shown(cleaner.doneBtn))
            {
                // Done goes as soon as it is pressed (the cleaner is put away), so wait for it only while it is up.
                yield return TapWhileShown(demo, cleaner.doneBtn);
                continue;
            }
            if (manager.Painter && !manager.Painter.ActiveSelf && _lastFill > 0f)
            {
                demo.WaitingOn = "waiting for the case to close";
                yield return null;
                continue;
            }
            if (cleaner is null || !DemoView.Shown(manager.Painter) || DemoView.ScreenBox(manager.AirBudsParts) is not { } box)
            {
                demo.WaitingOn = "waiting for the case to open";
                yield return null;
                continue;
            }
            demo.WaitingOn = null;
            yield return DemoMoves.Sweep(demo, () => DemoView.Shown(cleaner.doneBtn), DemoMoves.SweepRows, box);
            float fill = cleaner.paintCounters is { } c && c ? c.FillAmount : 0f;
            if (fill > _lastFill + 0.01f) demo.MadeProgress();
            _lastFill = MathF.Max(_lastFill, fill);
        }
        yield return DemoMoves.TapWhenReady(demo, manager.LoadsceneBtn);
        // The case spins, then the loading screen takes the player home.
        while (true) yield return null;
    }

    private static IEnumerator TapWhileShown(Autoplay demo, GameObject? button)
    {
        float ready = 0f;
        while (DemoView.Shown(button) && ready < DemoMoves.SettleSeconds)
        {
            ready = DemoView.Tappable(button) ? ready + demo.Engine.Time.UnscaledDeltaTime : 0f;
            yield return null;
        }
        if (DemoView.Shown(button) && DemoView.Centre(button) is { } at) yield return demo.Hand.Tap(at);
    }
}
