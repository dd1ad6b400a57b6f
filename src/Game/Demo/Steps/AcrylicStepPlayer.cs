/*
 * Plays the acrylic step in two phases, and what is on screen decides where an attempt begins.
 * While the paint selection shows, it picks paint and presses done; if a restarted routine finds
 * that selection gone, it goes straight to rubbing. The rubbing loop looks for the level-up button
 * only between passes of four strokes. After each pass the blob's blend shapes are measured, so
 * strokes that change nothing don't count as progress.
 */
using System.Collections;
using System.Numerics;
using Game.activities.phone;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Demo.Steps;

/// <summary>
/// Acrylic: pick a colour (sometimes two), wait for the tub to come back, press done; when the spreader is
/// out, rub across the blob — right, left, up, down — until the level-up button is up; then press it.
/// </summary>
public sealed class AcrylicStepPlayer : StepPlayer
{
    /// <summary>The tub's trip away and back, with the colour change between.</summary>
    private const float TubTrip = 1.6f;
    private const float Stroke = 140f;

    private readonly List<Button> _swatches = new();
    /// <summary>
    /// Lowest blend-shape total seen so far; it outlives a restart of the routine, and its huge
    /// start value makes the first measurement count as progress.
    /// </summary>
    private float _lastWeight = float.MaxValue;

    public override IEnumerator Play(Autoplay demo, GameObject step)
    {
        if (step.GetComponent<AcrylicAvtivityMAnager>() is not { } manager)
        {
            yield return null;
            yield break;
        }
        if (DemoView.Shown(manager.PAintSelection))
        {
            // The upper bound is exclusive, so this gives one or two picks.
            int picks = demo.Random.Range(1, 3);
            for (int i = 0; i < picks; i++)
            {
                DemoView.ButtonsCalling(step, nameof(AcrylicAvtivityMAnager.AcrylicSelection), _swatches);
                yield return DemoMoves.TapOneOf(demo, _swatches, "paint");
                yield return DemoMoves.Wait(demo, TubTrip);
            }
            yield return DemoMoves.TapWhenReady(demo, manager.DoneBtn);
        }
        while (!DemoMoves.LevelUpShown(out _))
        {
            if (AcrylicManager.Instance is not { AclrylicSpread: { } spreader, AclrylicObject: { } blob } || !DemoView.Shown(spreader))
            {
                demo.WaitingOn = "waiting for the spreader";
                yield return null;
                continue;
            }
            yield return DemoMoves.UntilStillOnScreen(demo, () => blob.Transform.Position);
            if (DemoView.OnScreen(blob.Transform.Position) is not { } centre)
            {
                yield return null;
                continue;
            }
            demo.WaitingOn = null;
            // Each stroke runs 70 either side of the centre, so the second starts where the first
            // ended.
            foreach (var way in Ways)
                yield return DemoMoves.Drag(demo, centre - way * Stroke * 0.5f, centre + way * Stroke * 0.5f);
            NoteProgress(demo, blob);
        }
        yield return DemoMoves.TapLevelUp(demo);
    }

    private static readonly Vector2[] Ways = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    private void NoteProgress(Autoplay demo, GameObject blob)
    {
        if (blob.GetComponent<SkinnedMeshRenderer>() is not { } skin) return;
        float weight = 0f;
        for (int s = 0; s < MidAcrylicController.Shapes; s++) weight += MathF.Max(0f, skin.GetBlendShapeWeight(s));
        // One pass must lower the total by more than 0.5: from 100, 99.4 counts, while 99.7
        // doesn't but still becomes the new mark.
        if (weight < _lastWeight - 0.5f) demo.MadeProgress();
        _lastWeight = MathF.Min(_lastWeight, weight);
    }
}
