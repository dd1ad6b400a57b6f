using System.Collections;
using System.Numerics;
using Game.activities.phone;
using Game.core;
using Platform.Scene;

namespace Game.Demo.Steps;

/// <summary>
/// The glass change: scrub over the phone while the old glass peels and the new one settles, then drag the
/// card down the glass, stroke after stroke, until the level-up button is up; then press it.
/// </summary>
public sealed class GlassChangeStepPlayer : StepPlayer
{
    private float _lastProgress;

    public override IEnumerator Play(Autoplay demo, GameObject step)
    {
        var manager = step.GetComponent<GlassChangerManager>();
        while (!DemoMoves.LevelUpShown(out _))
        {
            var card = CardController.Instance;
            if (manager is not null && DemoView.Shown(manager.Card) && card is not null && GameManger.Instance is { CanAnimateByCode: true })
            {
                demo.WaitingOn = null;
                yield return DragCard(demo);
            }
            else if (manager is not null && DemoView.Shown(manager.ActivityObj))
            {
                demo.WaitingOn = null;
                yield return DemoMoves.Sweep(demo, () => !DemoView.Shown(manager.ActivityObj) || DemoView.Shown(manager.Card));
            }
            else
            {
                demo.WaitingOn = "waiting for the glass to move on";
                yield return null;
            }
            NoteProgress(demo);
        }
        yield return DemoMoves.TapLevelUp(demo);
    }

    /// <summary>One stroke down the glass, from its top edge to its bottom, on the card's grip.</summary>
    private static IEnumerator DragCard(Autoplay demo)
    {
        if (GameManger.Instance is not { GlassObject: { } glass } || !glass || glass.Transform.Parent is not { } holder)
        {
            yield return null;
            yield break;
        }
        var top = DemoView.OnScreen(holder.TransformPoint(new Vector3(0f, -0.3f, -0.05f)));
        var bottom = DemoView.OnScreen(holder.TransformPoint(new Vector3(0f, -2.7f, -0.05f)));
        if (top is not { } from || bottom is not { } to)
        {
            yield return null;
            yield break;
        }
        yield return DemoMoves.Drag(demo, from, to);
    }

    /// <summary>Either animation moving on is progress: the glass while scrubbed, the card while dragged.</summary>
    private void NoteProgress(Autoplay demo)
    {
        float glass = GameManger.Instance is { GlassAnimator: [{ } g, ..] } && g ? g.NormalizedTime : 0f;
        float card = CardController.Instance is { CardAnimator: { } c } && c ? c.NormalizedTime : 0f;
        float progress = glass + card + (CardController.Instance is null ? 0f : 1f);
        if (MathF.Abs(progress - _lastProgress) > 0.005f) demo.MadeProgress();
        _lastProgress = progress;
    }
}
