using System.Collections;
using System.Numerics;
using Game.salon;
using Platform.Physics;
using Platform.Scene;

namespace Game.Demo.Salon;

/// <summary>The shaping: touches the lit marks one at a time, the left side first, waiting out each filing; then the next button.</summary>
public sealed class SalonBlendPlayer : StepPlayer
{
    public override IEnumerator Play(Autoplay demo, GameObject target)
    {
        while (clendcollider.instance is not { left: true, right: true })
        {
            var file = clendcollider.instance;
            if (file is null || !file.ended || NextMark(file) is not { } mark || DemoView.OnScreen(mark.Transform.Position) is not { } at)
            {
                demo.WaitingOn = "waiting for the filing to finish";
                yield return null;
                continue;
            }
            demo.WaitingOn = null;
            // From just below the mark onto it: the file arrives the way a hand would bring it.
            yield return DemoMoves.Drag(demo, at + new Vector2(0f, -40f), at);
            demo.MadeProgress();
            yield return DemoMoves.Wait(demo, 0.1f);
        }
        yield return DemoMoves.TapWhenReady(demo, gamecontroller.instance?.nextbutton);
    }

    /// <summary>The first mark still lit and answering, left side first.</summary>
    private static GameObject? NextMark(clendcollider file)
    {
        foreach (var side in new[] { file.LEFT, file.RIGHT })
            foreach (var mark in side)
                if (DemoView.Shown(mark) && mark!.GetComponent<Collider>() is { Enabled: true }) return mark;
        return null;
    }
}
