using System.Collections;
using System.Numerics;
using Game.activities.makeup;
using Game.activities.phone;
using Game.Content.Steps;
using Game.core;
using Game.Demo;
using Platform;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Rect = Platform.Core.Rect;

namespace Bench;

/// <summary>
/// Plays each of the menu's six levels in turn on a freshly loaded main scene: starts it through the menu's
/// own entries, taps through to the level's busiest phase the way a player would (through the input feed),
/// then holds that phase with the finger moving over where it paints while the probe records.
/// </summary>
internal sealed class ActivityScript(Engine engine, ActivityProbe probe, List<LevelFigures> results)
{
    private const float HoldSeconds = 5f, HoldWarmUp = 0.5f, Settle = 0.3f, StepTimeout = 15f;
    private const int SweepRows = 5;

    /// <summary>
    /// The phases held, level by level in the menu's order; a level with two candidates for its busiest has
    /// both, and its second starts where its first left off.
    /// </summary>
    private static readonly HeldPhase[] Phases =
    [
        new("Spray", "spraying the phone"),
        new("Dip", "pouring drops in the tub", Area: static _ => DipBottle is { } bottle ? ScreenBox(bottle) : null),
        new("Dip", "mixing the paint in the tub", static s => s.PourUntilMixing(),
            static _ => TextureBoxManager.Instance?.PlaneOfTextureBox is { } plane ? ScreenBox(plane) : null),
        new("Stencil", "spraying the base coat"),
        new("Popit", "spraying the popit", static s => s.TapButtons(nameof(PopitController.enablePopit), nameof(PopitController.doneForPopitBtn))),
        new("Popit", "popping bubbles", static s => s.TapThenWait(nameof(PopitController.PaintDoneBtn), 2.5f)),
        new("Press", "dragging the press lever", static s => s.FillThePress(), static s => s.Lever()),
        new("Laminate", "dragging the film on", static s => s.TapThenWait(nameof(LaminationActivity.ButtonSelection), 1.5f)),
        // The special drip-paint level side by side: the same spraying with the runs held still, then running
        // with the passes on the CPU, then on the GPU as the window runs them, then held still once more (the
        // machine's load drifts over the minutes this takes).
        new(DripLevel, "spraying, the paint held still", static s => s.Runs(on: false, gpu: false)),
        new(DripLevel, "spraying, running, CPU passes", static s => s.Runs(on: true, gpu: false)),
        new(DripLevel, "spraying, running, GPU passes", static s => s.Runs(on: true, gpu: true)),
        new(DripLevel, "spraying, held still again", static s => s.Runs(on: false, gpu: true)),
        new("Strawberry mask", "stirring the bowl", static s => s.OnToMixing(),
            static _ => MixingManager.Instance?.spoons is { } spoon && spoon && spoon.GetComponent<Collider>() is { } box ? ScreenBox(box.Bounds) : null),
        new("Carrot glow foundation", "grating the carrot",
            Area: static _ => rubbingManager.Instance?.Vegetable is { } carrot && carrot.GetComponent<Collider>() is { } box ? ScreenBox(box.Bounds) : null),
    ];

    private const string DripLevel = "Drip paint";

    private readonly DemoHand _hand = new(engine);
    private readonly List<Button> _buttons = new();
    private LevelFigures _figures = null!;
    private Action? _afterHold;

    public IEnumerator All()
    {
        for (int p = 0; p < Phases.Length; p++)
        {
            var phase = Phases[p];
            _figures = new LevelFigures(phase.Level.ToLowerInvariant(), phase.Phase);
            results.Add(_figures);
            if (p == 0 || Phases[p - 1].Level != phase.Level) yield return Start(phase.Level);
            if (phase.Prepare is { } prepare) yield return prepare(this);
            yield return Hold(Area(phase));
            _afterHold?.Invoke();
            _afterHold = null;
        }
        _hand.Up();
        engine.Quit(0);
    }

    /// <summary>
    /// A fresh main scene on a first day, and the level started as its menu button starts it; a special level
    /// (drip paint, the makeup levels) as the special's reward opens it.
    /// </summary>
    private IEnumerator Start(string label)
    {
        engine.Prefs.DeleteAll();
        int level = StepTemplates.IndexOf(label);
        int special = Array.FindIndex([.. StepTemplates.Special], row => row.Label == label);
        if (level < 0 && special >= 0)
        {
            engine.Scenes.LoadScene("Main");
            yield return null;
            yield return null;
            yield return Wait(1f);
            if (LevelManager.Instance is { } sequencer && UiManager.Instance is { } menu)
            {
                sequencer.IsActivitySpecial = true;
                menu.OpenSpecialActivity(special);
            }
            yield return Until(() => Step is not null, "the level's first step");
            yield return Wait(1f);
            yield break;
        }
        if (level < 0)
        {
            _figures.Note = $"no level '{label}' in the level table";
            yield break;
        }
        if (level > 0)
        {
            engine.Scenes.LoadScene("Main");
            yield return null;
            yield return null;
        }
        yield return Wait(1f);
        if (UiManager.Instance is not { } ui)
        {
            _figures.Note = "no menu";
            yield break;
        }
        ui.OpenActivitySelection();
        ui.ActivitySelectionBtn(level);
        yield return Until(() => Step is not null, "the level's first step");
        yield return Wait(2f);
    }

    /// <summary>
    /// The flowing-paint effect on the phone's back switched on or off for the phase, its passes on the GPU or
    /// the CPU; the note says how many read-backs from the GPU the phase made.
    /// </summary>
    private IEnumerator Runs(bool on, bool gpu)
    {
        var passes = engine.Rendering.Passes;
        if (GameManger.Instance?.mobileParts is [{ } back, ..] && back && back.GetComponent<FluidIntoACircle>() is { } fluid)
        {
            fluid.Enabled = false;
            passes.OnGpu = gpu;
            fluid.Enabled = on;
        }
        else _figures.Note = Append(_figures.Note, "no flowing paint on the phone");
        int readBacks = passes.ReadBacks;
        var figures = _figures;
        _afterHold = () => figures.Note = Append(figures.Note, $"{passes.ReadBacks - readBacks} read-backs from the GPU");
        yield return null;
    }

    private static GameObject? Step => LevelManager.Instance?.PreviousActivity is { } step && step ? step : null;

    private static GameObject? DipBottle => TextureBoxManager.Instance?.PaintItems is [{ } bottle, ..] && bottle ? bottle : null;

    /// <summary>Five drops offer the mixing; the pouring held before has usually let more fall.</summary>
    private IEnumerator PourUntilMixing()
    {
        for (int drop = 0; drop < 8 && !DoneShown(nameof(TextureBoxManager.ActivityDoneForPaint)); drop++)
        {
            if (DipBottle is { } bottle && ScreenBox(bottle) is { } at) yield return _hand.Tap(at.Center);
            yield return Wait(0.6f);
        }
        yield return TapThenWait(nameof(TextureBoxManager.ActivityDoneForPaint), 0.5f);
    }

    /// <summary>
    /// The strawberry mask moved on to its mixing, as its blender hands it on: the pot is tapped, the jars pour,
    /// a tap on the bowl brings the spoon.
    /// </summary>
    private IEnumerator OnToMixing()
    {
        if (LevelManager.Instance is not { } sequencer) yield break;
        sequencer.value = 1;
        sequencer.ReMovePreviousActivity();
        sequencer.SpawnNewActivity();
        yield return Wait(1.5f);
        yield return TapCollider(MixingManager.Instance?.butterPot);
        yield return Wait(4.6f);
        yield return TapCollider(MixingManager.Instance?.JArAnimatorCollider);
        yield return Wait(1.5f);
    }

    private IEnumerator TapCollider(GameObject? go)
    {
        if (go && go.GetComponent<Collider>() is { } box && ScreenBox(box.Bounds) is { } at) yield return _hand.Tap(at.Center);
        else _figures.Note = Append(_figures.Note, $"nothing to tap for {go?.Name ?? "a missing object"}");
    }

    private IEnumerator TapButtons(string first, string second)
    {
        yield return TapButton(first);
        yield return TapThenWait(second, 0.5f);
    }

    private IEnumerator TapThenWait(string method, float seconds)
    {
        yield return TapButton(method);
        yield return Wait(seconds);
    }

    /// <summary>Three cubes into the press, then on to pressing.</summary>
    private IEnumerator FillThePress()
    {
        for (int cube = 0; cube < 3; cube++)
        {
            yield return TapButton(nameof(PressMachineManager.btnSelection));
            yield return Wait(0.4f);
        }
        yield return TapButton(nameof(PressMachineManager.MoveToMakingStep));
        // The camera swings back to the whole machine and its lever.
        yield return Wait(2f);
    }

    private bool DoneShown(string method)
    {
        DemoView.ButtonsCalling(Step, method, _buttons);
        return _buttons.Count > 0;
    }

    /// <summary>Where the finger works in the held phase, on screen.</summary>
    private Rect Area(HeldPhase phase)
    {
        Rect? area = phase.Area is { } find ? find(this) : DemoView.PhoneBox();
        if (area is { } found) return Inset(found);
        _figures.Note = Append(_figures.Note, "work area not found, middle of the screen used");
        var screen = engine.Screen;
        return Rect.MinMax(screen.Width * 0.25f, screen.Height * 0.3f, screen.Width * 0.75f, screen.Height * 0.7f);
    }

    /// <summary>
    /// The press's lever, as a narrow strip running down from the part of its grip on screen (the knob may
    /// stand past the top edge): the drag the hand hint asks for.
    /// </summary>
    private Rect? Lever()
    {
        if (PressMachineManager.Instance?.PressingCollider is not { } handle || !handle) return null;
        if (ScreenBox(handle.Bounds) is not { } grip) return null;
        var screen = engine.Screen;
        float xMin = MathF.Max(grip.XMin, 0f), xMax = MathF.Min(grip.XMax, screen.Width - 1f);
        float yMin = MathF.Max(grip.YMin, 0f), yMax = MathF.Min(grip.YMax, screen.Height - 1f);
        if (xMax <= xMin || yMax <= yMin) return null;
        var at = new Vector2((xMin + xMax) * 0.5f, (yMin + yMax) * 0.5f);
        return Rect.MinMax(at.X - 12f, MathF.Max(1f, at.Y - 260f), at.X + 12f, at.Y);
    }

    /// <summary>A margin keeps the finger on the face rather than grazing the edge.</summary>
    private static Rect Inset(Rect r) =>
        r.Width < 60f ? r : Rect.MinMax(r.XMin + r.Width * 0.15f, r.YMin + r.Height * 0.15f, r.XMax - r.Width * 0.15f, r.YMax - r.Height * 0.15f);

    /// <summary>The screen box of an object's renderers (or its collider) through the main camera.</summary>
    private static Rect? ScreenBox(GameObject go)
    {
        if (go.GetComponentInChildren<Renderer>() is { } renderer) return ScreenBox(renderer.Bounds);
        return go.GetComponent<Collider>() is { } collider ? ScreenBox(collider.Bounds) : null;
    }

    private static Rect? ScreenBox(Bounds b)
    {
        if (Camera.Main is not { } camera) return null;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var lo = b.Center - b.Extents;
        var hi = b.Center + b.Extents;
        for (int i = 0; i < 8; i++)
        {
            var p = camera.WorldToScreenPoint(new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z));
            if (p.Z <= 0f) continue;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return max.X > min.X ? Rect.MinMax(min.X, min.Y, max.X, max.Y) : null;
    }

    /// <summary>
    /// The held phase: the finger goes down at a top corner and zigzags down the area row by row, lifts, and
    /// starts again, for <see cref="HoldSeconds"/>; the probe records all but the first moments. Nothing
    /// here allocates per frame.
    /// </summary>
    private IEnumerator Hold(Rect area)
    {
        float held = 0f;
        var step = Step;
        // The press runs its course under the finger and hands over to the next step: the hold ends with it.
        bool Holding() => held < HoldSeconds + HoldWarmUp && ReferenceEquals(Step, step);
        while (Holding())
        {
            _hand.Down(new Vector2(area.XMin, area.YMax));
            yield return null;
            for (int row = 0; row < SweepRows && Holding(); row++)
            {
                float y = area.YMax - area.Height * row / (SweepRows - 1);
                var from = new Vector2(row % 2 == 0 ? area.XMin : area.XMax, y);
                var to = new Vector2(row % 2 == 0 ? area.XMax : area.XMin, y);
                for (int leg = 0; leg < 2; leg++)
                {
                    while (Holding() && _hand.StepTowards(leg == 0 ? from : to))
                    {
                        held += engine.Time.UnscaledDeltaTime;
                        if (probe.Recording is null && held >= HoldWarmUp) probe.Recording = _figures;
                        yield return null;
                    }
                }
            }
            _hand.Up();
            yield return null;
        }
        if (held < HoldSeconds + HoldWarmUp) _figures.Note = Append(_figures.Note, $"the step ended {held - HoldWarmUp:0.0} s into the hold");
        probe.Recording = null;
        probe.ReplayOverlaysInto = _figures;
        _hand.Up();
        yield return null;
    }

    private IEnumerator TapButton(string method)
    {
        float waited = 0f, ready = 0f;
        while (waited < StepTimeout)
        {
            DemoView.ButtonsCalling(Step, method, _buttons);
            var button = _buttons.Find(b => DemoView.Tappable(b.GameObject));
            ready = button is null ? 0f : ready + engine.Time.UnscaledDeltaTime;
            if (button is not null && ready >= Settle && DemoView.Centre(button.GameObject) is { } at)
            {
                yield return _hand.Tap(at);
                yield break;
            }
            waited += engine.Time.UnscaledDeltaTime;
            yield return null;
        }
        _figures.Note = Append(_figures.Note, $"no button calling {method}");
    }

    private IEnumerator Until(Func<bool> done, string what)
    {
        for (float t = 0f; !done(); t += engine.Time.UnscaledDeltaTime)
        {
            if (t >= StepTimeout)
            {
                _figures.Note = Append(_figures.Note, $"{what} never came");
                yield break;
            }
            yield return null;
        }
    }

    private IEnumerator Wait(float seconds)
    {
        for (float t = 0f; t < seconds; t += engine.Time.UnscaledDeltaTime) yield return null;
    }

    private static string Append(string note, string more) => note.Length == 0 ? more : note + "; " + more;
}
