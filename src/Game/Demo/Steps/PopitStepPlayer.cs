using System.Collections;
using System.Numerics;
using Game.activities.phone;
using Game.core;
using Platform.Animation;
using Platform.Physics;
using Platform.Scene;
using Platform.UI;

namespace Game.Demo.Steps;

/// <summary>
/// The popit: on its own level pick a model and settle it, spray the tray in a colour or two and say done;
/// then, as after the press, tap every bubble on screen once, row by row, then those of the back once the
/// popit has turned over, and once it is back on its front press level-up.
/// </summary>
public sealed class PopitStepPlayer : StepPlayer
{
    private const int PopitGroup = 2;

    /// <summary>A person's beat between two taps on the popit, in seconds: quick, but each pop is seen.</summary>
    private const float TapGapMin = 0.06f, TapGapMax = 0.16f;

    private readonly List<Button> _buttons = new();
    private bool _chosen, _painted;
    private readonly HashSet<GameObject> _popped = new();
    private int _rounds;

    public override IEnumerator Play(Autoplay demo, GameObject step)
    {
        if (step.GetComponent<PopitController>() is not { } popit)
        {
            yield return null;
            yield break;
        }
        if (!_chosen && DemoView.Shown(popit.popitSelelction))
        {
            yield return Choose(demo, popit);
            yield break;
        }
        if (!_painted && DemoView.Shown(popit.paint))
        {
            yield return Paint(demo, popit);
            yield break;
        }
        if (Poppable() is not { } manager)
        {
            demo.WaitingOn = "waiting for the poppable popit";
            yield return null;
            yield break;
        }
        demo.WaitingOn = null;
        int faces = manager.secondSide.Length > 0 ? 2 : 1;
        while (_rounds < faces)
        {
            yield return Settle(demo, manager);
            bool first = manager.isFirstSide;
            var face = Face(manager);
            yield return PopRound(demo, face);
            // The round's last pop reports a moment later: then the popit turns over, or re-arms the face it has.
            demo.WaitingOn = "waiting for the popit to turn over or re-arm";
            while (faces == 2 ? manager.isFirstSide == first : !Armed(face)) yield return null;
            demo.WaitingOn = null;
            _rounds++;
            _popped.Clear();
        }
        yield return Settle(demo, manager);
        yield return DemoMoves.TapLevelUp(demo);
    }

    private IEnumerator Choose(Autoplay demo, PopitController popit)
    {
        DemoView.ButtonsCalling(popit.popitSelelction, nameof(PopitController.enablePopit), _buttons);
        yield return DemoMoves.TapOneOf(demo, _buttons, "popit model");
        _buttons.Clear();
        _chosen = true;
        demo.MadeProgress();
        yield return DemoMoves.TapWhenReady(demo, popit.PopitDoneBtn);
    }

    private IEnumerator Paint(Autoplay demo, PopitController popit)
    {
        _painted = true;
        int coats = demo.Random.Range(1, 3);
        for (int i = 0; i < coats; i++)
        {
            DemoView.ButtonsCalling(popit.paint, nameof(TintworkManager.BottelSelection), _buttons);
            yield return DemoMoves.TapOneOf(demo, _buttons, "colour");
            yield return DemoMoves.Sweep(demo, static () => false);
            demo.MadeProgress();
        }
        DemoView.ButtonsCalling(popit.paint, nameof(PopitController.PaintDoneBtn), _buttons);
        var done = _buttons.Count > 0 ? _buttons[0].GameObject : null;
        _buttons.Clear();
        yield return DemoMoves.TapWhenReady(demo, done);
    }

    /// <summary>
    /// Taps each bubble of <paramref name="face"/> still up, in the order they stand (top row first), until
    /// every one has popped once. A tap that missed is tried again on the next pass; a bubble out of the
    /// finger's reach is left, and the stall clock says so.
    /// </summary>
    private IEnumerator PopRound(Autoplay demo, GameObject?[] face)
    {
        int total = face.Count(static b => b);
        while (_popped.Count < total)
        {
            bool tapped = false;
            foreach (var bubble in face)
            {
                if (bubble is null || !bubble || _popped.Contains(bubble)) continue;
                // A popped bubble's collider stays off until its face re-arms: this one went down under a slip of an earlier tap.
                if (bubble.GetComponent<Collider>() is not { Enabled: true })
                {
                    _popped.Add(bubble);
                    demo.MadeProgress();
                    continue;
                }
                if (Aim(bubble) is not { } at) continue;
                tapped = true;
                yield return demo.Hand.Tap(at);
                // Noted at once: the last pop of a round re-arms or turns the popit a moment later.
                if (bubble.GetComponent<Collider>() is { Enabled: false } && _popped.Add(bubble)) demo.MadeProgress();
                yield return DemoMoves.Wait(demo, demo.Random.Range(TapGapMin, TapGapMax));
            }
            demo.WaitingOn = tapped ? null : "no unpopped bubble within reach";
            if (!tapped) yield return null;
        }
    }

    /// <summary>Until the popit has finished turning and the face towards the player stands ready, then a beat to look.</summary>
    private static IEnumerator Settle(Autoplay demo, PopitManager manager)
    {
        var turn = manager.Model is { } model && model ? model.GetComponent<Animator>() : null;
        demo.WaitingOn = "waiting for the popit to settle";
        while ((turn is not null && (turn.IsInState(PopitManager.ToFirstSide) || turn.IsInState(PopitManager.ToSecondSide)) && turn.NormalizedTime < 1f)
               || !Armed(Face(manager)))
            yield return null;
        demo.WaitingOn = null;
        yield return DemoMoves.Wait(demo, DemoMoves.SettleSeconds);
    }

    private static GameObject?[] Face(PopitManager manager) => manager.isFirstSide ? manager.firstSide : manager.secondSide;

    /// <summary>Where to tap a bubble that is still up: its hit sphere's middle, on screen and clear of the UI and the banner.</summary>
    private static Vector2? Aim(GameObject? bubble)
    {
        if (!DemoView.Shown(bubble) || bubble!.GetComponent<SphereCollider>() is not { Enabled: true } hit) return null;
        if (DemoView.OnScreen(bubble.Transform.TransformPoint(hit.Center)) is not { } at) return null;
        // The popit hears no UI guard: a tap on a button above a bubble would press the button as well.
        if (DemoView.UnderBanner(at) || EventSystem.Current.Raycast(at) is not null) return null;
        return at;
    }

    private static bool Armed(GameObject?[] face)
    {
        foreach (var bubble in face)
            if (bubble && bubble.GetComponent<Collider>() is { Enabled: false }) return false;
        return true;
    }

    /// <summary>The popit model in use, once its poppable bubbles are out.</summary>
    private static PopitManager? Poppable()
    {
        int index = GameManger.Instance?.PopitIndex ?? 0;
        if (MobileController.Instance is not { } phones || PopitGroup >= phones.AllMobiles.Count) return null;
        var models = phones.AllMobiles[PopitGroup].mobiles;
        if (index < 0 || index >= models.Count || models[index] is not { } model || !DemoView.Shown(model)) return null;
        if (model.Transform.ChildCount < 2 || !DemoView.Shown(model.Transform.GetChild(1).GameObject)) return null;
        return model.GetComponent<PopitManager>();
    }
}
