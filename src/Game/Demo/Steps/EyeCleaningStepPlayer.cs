using System.Collections;
using System.Numerics;
using Game.activities.makeup;
using Platform.Physics;
using Platform.Scene;

namespace Game.Demo.Steps;

/// <summary>
/// The eye cleaning: press on the spray bottle and steer its nozzle from one dry spot to the next until all
/// have foamed, then the same with the remover over the bubbles until the cleaning ends.
/// </summary>
public sealed class EyeCleaningStepPlayer : StepPlayer
{
    /// <summary>Frames spent steering at one target before the finger tries the next.</summary>
    private const int FramesPerTarget = 40;

    private readonly List<Collider> _targets = new();

    public override IEnumerator Play(Autoplay demo, GameObject step)
    {
        if (step.GetComponent<EyeCleaningController>() is not { } cleaning)
        {
            yield return null;
            yield break;
        }
        // The spray phase opens when the step starts, a frame after it is made.
        while (!cleaning.SprayActive && !cleaning.removeractive) yield return null;
        yield return Steer(demo, cleaning.spraybottle, cleaning.RayObject, backward: true, "the spray bottle", () => !cleaning.SprayActive,
            () => Spots(cleaning));
        demo.WaitingOn = "waiting for the remover";
        while (!DemoView.Shown(cleaning.MainRemover) && cleaning.removeractive) yield return null;
        demo.WaitingOn = null;
        yield return Steer(demo, cleaning.MainRemover, cleaning.Remover, backward: false, "the remover", () => !cleaning.removeractive,
            () => Bubbles(cleaning));
        demo.WaitingOn = "waiting for the remover to leave";
        while (true) yield return null;
    }

    /// <summary>
    /// Presses on the tool and moves the finger so the tool's ray lands on each target in turn: the point the
    /// muzzle must reach is the target stepped back along the ray to the muzzle's own depth.
    /// </summary>
    private IEnumerator Steer(Autoplay demo, GameObject? tool, GameObject? muzzle, bool backward, string what, Func<bool> done, Func<List<Collider>> targets)
    {
        demo.WaitingOn = $"waiting for {what}";
        while (!DemoView.Shown(tool) && !done()) yield return null;
        if (done() || muzzle is null) yield break;
        // She bobs as she stands, and the tool with her: it is the camera's glide that the finger waits out.
        var there = muzzle.Transform.Position;
        yield return DemoMoves.UntilStillOnScreen(demo, () => there);
        demo.WaitingOn = null;
        if (DemoView.OnScreen(muzzle.Transform.Position) is not { } start) yield break;
        demo.Hand.Down(start);
        yield return null;
        for (int round = 0; round < 200 && !done(); round++)
        {
            var list = targets();
            if (list.Count == 0) break;
            var target = list[round % list.Count];
            for (int frame = 0; frame < FramesPerTarget && target.Enabled && !done(); frame++)
            {
                var ray = backward ? -muzzle.Transform.Forward : muzzle.Transform.Up;
                var from = muzzle.Transform.Position;
                var aim = target.Bounds.Center - ray * Vector3.Dot(target.Bounds.Center - from, ray);
                if (DemoView.OnScreen(from) is { } here && DemoView.OnScreen(aim) is { } goal)
                {
                    var move = goal - here;
                    // Most of the way each frame, so the tool settles on the spot rather than overshooting it.
                    float step = MathF.Min(move.Length(), DemoHand.DragSpeed / 60f);
                    if (step > 0.5f) demo.Hand.MoveTo(demo.Hand.Position + Vector2.Normalize(move) * step);
                }
                demo.MadeProgress();
                yield return null;
            }
        }
        demo.Hand.Up();
        yield return null;
    }

    private List<Collider> Spots(EyeCleaningController cleaning)
    {
        _targets.Clear();
        var spots = cleaning.face ? cleaning.face.Transform.Find("Spots") : null;
        if (spots is null) return _targets;
        for (int i = 0; i < spots.ChildCount; i++)
            if (spots.GetChild(i).GameObject.GetComponent<Collider>() is { Enabled: true } spot) _targets.Add(spot);
        return _targets;
    }

    private List<Collider> Bubbles(EyeCleaningController cleaning)
    {
        _targets.Clear();
        foreach (var bubble in cleaning.Bubbles)
            if (bubble && bubble.ActiveInHierarchy && bubble.GetComponent<Collider>() is { Enabled: true } pop) _targets.Add(pop);
        return _targets;
    }
}
