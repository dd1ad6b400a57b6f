using System.Collections;
using System.Numerics;
using Game.activities.phone;
using Game.core;
using Platform.Scene;
using Platform.UI;

namespace Game.Demo.Steps;

/// <summary>
/// The hydraulic press: once the cube choice shows, drop three cubes or more (sometimes up to the count
/// that starts the pressing by itself, else press the next button), then grab the press's knob and pump
/// it up and down until the press runs on by itself; then press level-up.
/// </summary>
public sealed class PressStepPlayer : StepPlayer
{
    /// <summary>How far the finger pumps the knob each way, in pixels: a short, brisk stroke.</summary>
    private const float Pump = 60f;

    /// <summary>Strokes in one grab of the knob, before the finger lets go and grabs it again where it now is.</summary>
    private const int PumpsPerGrab = 6;

    private readonly List<Button> _cubes = new();
    private int _dropped;
    private int _wanted;
    private float _lastPressed;

    public override IEnumerator Play(Autoplay demo, GameObject step)
    {
        if (step.GetComponent<PressMachineManager>() is not { } press)
        {
            yield return null;
            yield break;
        }
        if (DemoMoves.LevelUpShown(out var levelUp))
        {
            yield return DemoMoves.TapWhenReady(demo, levelUp);
            yield break;
        }
        if (press.PressingCollider is not { Enabled: true } handle)
        {
            yield return ChooseCubes(demo, press);
            yield break;
        }
        if (GameManger.Instance is not { CanAnimateByCode: true })
        {
            // The press runs its own stretch; the level-up button comes with its end.
            demo.WaitingOn = "waiting for the press to finish";
            yield return null;
            yield break;
        }
        demo.WaitingOn = "waiting for the press's knob to settle on screen";
        yield return DemoMoves.UntilStillOnScreen(demo, () => handle.Bounds.Center);
        if (DemoView.OnScreen(handle.Bounds.Center) is not { } knob)
        {
            demo.WaitingOn = "the press's knob is off screen";
            yield return null;
            yield break;
        }
        demo.WaitingOn = null;
        yield return PumpKnob(demo, knob);
        float pressed = press.MachineAnimator is { } animator && animator ? animator.NormalizedTime : 0f;
        if (pressed > _lastPressed) demo.MadeProgress();
        _lastPressed = MathF.Max(_lastPressed, pressed);
    }

    /// <summary>One cube per visit, until the wanted count; then the next button, unless the last cube began the pressing.</summary>
    private IEnumerator ChooseCubes(Autoplay demo, PressMachineManager press)
    {
        // At least the three the next button asks for; at most the count that starts the pressing by itself.
        if (_wanted == 0) _wanted = demo.Random.Range(3, Math.Max(3, press.limitvalue) + 1);
        if (_dropped >= _wanted && DemoView.Shown(press.MoveNextBtn))
        {
            yield return DemoMoves.TapWhenReady(demo, press.MoveNextBtn);
            yield break;
        }
        DemoView.ButtonsCalling(press.CubeSelection, nameof(PressMachineManager.btnSelection), _cubes);
        _cubes.RemoveAll(static c => !DemoView.Tappable(c.GameObject));
        if (_dropped >= _wanted || DemoMoves.Pick(demo, _cubes) is not { } cube)
        {
            demo.WaitingOn = _dropped >= _wanted ? "waiting for the next button" : "waiting for the cube choice";
            yield return null;
            yield break;
        }
        demo.WaitingOn = null;
        yield return DemoMoves.TapWhenReady(demo, cube.GameObject);
        _dropped++;
        demo.MadeProgress();
    }

    /// <summary>Grabs the knob and pumps it down and up; lets go early once the press has taken over.</summary>
    private static IEnumerator PumpKnob(Autoplay demo, Vector2 knob)
    {
        demo.Hand.Down(knob);
        yield return null;
        var down = knob - new Vector2(0f, Pump);
        var up = knob + new Vector2(0f, Pump * 0.5f);
        for (int i = 0; i < PumpsPerGrab && GameManger.Instance is { CanAnimateByCode: true }; i++)
        {
            while (GameManger.Instance is { CanAnimateByCode: true } && demo.Hand.StepTowards(down)) yield return null;
            while (GameManger.Instance is { CanAnimateByCode: true } && demo.Hand.StepTowards(up)) yield return null;
        }
        demo.Hand.Up();
        yield return null;
    }
}
