/*
 * Repeats a whole press, carry and release until the shared next button shows, then taps that
 * button. Each pass picks a pedestal under the tray and projects it and the active cover through
 * the main camera to get the two ends of the drag. While either end is missing, the pass only
 * waits a frame.
 */
using System.Collections;
using System.Numerics;
using Game.salon;
using Platform.Scene;

namespace Game.Demo.Salon;

/// <summary>The charms: drags one charm, picked at random, from the tray onto the nail and holds it there until it lands; then the next button.</summary>
public sealed class SalonCharmsPlayer(GameObject tray) : StepPlayer
{
    public override IEnumerator Play(Autoplay demo, GameObject target)
    {
        var shared = gamecontroller.instance;
        while (shared is not null && !DemoView.Shown(shared.nextbutton))
        {
            var pedestals = new List<Transform>();
            for (int i = 0; i < tray.Transform.ChildCount; i++)
                if (tray.Transform.GetChild(i).Name.StartsWith("Pedestal", StringComparison.Ordinal)) pedestals.Add(tray.Transform.GetChild(i));
            var cover = shared.activecover;
            if (DemoMoves.Pick(demo, pedestals) is not { } pedestal || !DemoView.Shown(cover)
                || DemoView.OnScreen(pedestal.Position + new Vector3(0f, 0.05f, 0f)) is not { } from
                || DemoView.OnScreen(cover!.Transform.Position + new Vector3(0f, 0.06f, 0.55f)) is not { } to)
            {
                yield return null;
                continue;
            }
            demo.Hand.Down(from);
            yield return null;
            yield return null;
            yield return demo.Hand.Glide(to);
            // Holds the charm over the nail for up to 20 frames, stopping early once the next
            // button shows; otherwise the finger lifts and the outer loop starts over with a new
            // pick.
            for (int i = 0; i < 20 && !DemoView.Shown(shared.nextbutton); i++) yield return null;
            demo.Hand.Up();
            yield return null;
        }
        yield return DemoMoves.TapWhenReady(demo, shared?.nextbutton);
    }
}
