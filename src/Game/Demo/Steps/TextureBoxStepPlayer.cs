using System.Collections;
using System.Numerics;
using Game.activities.phone;
using Game.core;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Demo.Steps;

/// <summary>
/// The dip: drip five to seven drops from the bottle, each in another colour than the last, and
/// press done once it shows (it never does before the fifth drop); stir the paint with a few swirls and
/// press done; then, once the phone waits over the box, drag up and down on the box to push it in until
/// it comes back out by itself, and press level-up once the phone wears the pattern. Runs that pour five
/// drops push the phone in as a person does instead: short strokes with the finger lifted between them,
/// and level-up tapped the moment it shows, while the phone still waits in the tub.
/// </summary>
public sealed class TextureBoxStepPlayer : StepPlayer
{
    /// <summary>A swing of the finger while dipping, in pixels: well past the 20 pixels a drag step needs.</summary>
    private const float DipSwing = 90f;

    /// <summary>The stirring stays on the paint's inner part, clear of the tub's walls.</summary>
    private const float StirReach = 0.35f;

    /// <summary>Points along one swirl of the stirring.</summary>
    private const int SwirlSteps = 24;

    private readonly List<Button> _buttons = new();
    private int _drops;
    private int _wanted;
    private int _stirs;
    private int _wantedStirs;
    private float _lastDip;

    /// <summary>The person's way of dipping, tied to a draw the run already makes so every other draw stays as it was.</summary>
    private bool InStrokes => _wanted == 5;

    /// <summary>The rest between a person's strokes; the phone stays paused meanwhile.</summary>
    private const float StrokeRest = 0.4f;

    public override IEnumerator Play(Autoplay demo, GameObject step)
    {
        if (step.GetComponent<TextureBoxManager>() is not { } box || step.GetComponentInChildren<DipController>(true) is not { } dip)
        {
            yield return null;
            yield break;
        }
        if (_wanted == 0)
        {
            _wanted = demo.Random.Range(5, 8);
            _wantedStirs = demo.Random.Range(2, 4);
        }
        if (DemoView.Shown(dip.GameObject))
        {
            yield return Drip(demo, step, dip);
            yield break;
        }
        if (FirstButton(step, nameof(TextureBoxManager.ActivityDone)) is { } mixDone)
        {
            yield return Stir(demo, box, mixDone);
            yield break;
        }
        if (DemoView.Shown(box.Controller))
        {
            yield return Dip(demo, box.Controller!);
            yield break;
        }
        // Between phases (a done button pressed, the phone turning back): wait for what comes next.
        yield return null;
    }

    /// <summary>One drop, or the done button once enough drops are in and it is up.</summary>
    private IEnumerator Drip(Autoplay demo, GameObject step, DipController dip)
    {
        if (_drops >= _wanted && FirstButton(step, nameof(TextureBoxManager.ActivityDoneForPaint)) is { } done)
        {
            yield return DemoMoves.TapWhenReady(demo, done);
            yield break;
        }
        // Every drop in another colour than the one before, so each ring stands out from its neighbours.
        DemoView.ButtonsCalling(step, nameof(DipController.BottelSelection), _buttons);
        for (int i = _buttons.Count - 1; i >= 0; i--)
            if (Chooses(_buttons[i], dip.index)) _buttons.RemoveAt(i);
        if (_buttons.Count > 0)
        {
            yield return DemoMoves.TapOneOf(demo, _buttons, "paint colour");
            _buttons.Clear();
            // The bottle turns and shows the new paint before the player pours it.
            yield return DemoMoves.Wait(demo, 0.6f);
        }
        demo.WaitingOn = "waiting for the bottle to stand still on screen";
        yield return DemoMoves.UntilStillOnScreen(demo, () => dip.Transform.Position);
        demo.WaitingOn = null;
        if (DemoView.OnScreen(dip.Transform.Position) is not { } at) yield break;
        yield return demo.Hand.Tap(at);
        _drops++;
        demo.MadeProgress();
        // Lets the drop land and spread before the next one.
        float fall = dip.PaintAnim?.Clip?.Length ?? 0.5f;
        yield return DemoMoves.Wait(demo, fall + 0.2f);
    }

    /// <summary>A swirl through the paint round a point near its middle, then done after a few.</summary>
    private IEnumerator Stir(Autoplay demo, TextureBoxManager box, GameObject done)
    {
        if (_stirs >= _wantedStirs)
        {
            yield return DemoMoves.TapWhenReady(demo, done);
            yield break;
        }
        yield return DemoMoves.Wait(demo, DemoMoves.SettleSeconds);
        if (box.PlaneOfTextureBox?.GetComponent<Renderer>() is not { } paint)
        {
            yield return null;
            yield break;
        }
        var b = paint.Bounds;
        var centre = b.Center + new Vector3(b.Extents.X * demo.Random.Range(-0.2f, 0.2f), 0f, b.Extents.Z * demo.Random.Range(-0.2f, 0.2f));
        float radius = MathF.Min(b.Extents.X, b.Extents.Z) * demo.Random.Range(0.3f, StirReach * 2f);
        float start = demo.Random.Range(0f, MathF.Tau);
        float turn = demo.Random.Range(0, 2) == 0 ? 1f : -1f;
        if (SwirlPoint(centre, radius, start) is not { } from)
        {
            demo.WaitingOn = "the paint is not on screen";
            yield return null;
            yield break;
        }
        demo.WaitingOn = null;
        demo.Hand.Down(from);
        yield return null;
        // One and a half turns, the circle closing in a little, as a stick stirred round a pot.
        for (int i = 1; i <= SwirlSteps; i++)
        {
            float t = i / (float)SwirlSteps;
            if (SwirlPoint(centre, radius * (1f - 0.4f * t), start + turn * t * 3f * MathF.PI) is { } to) yield return demo.Hand.Glide(to);
        }
        demo.Hand.Up();
        yield return null;
        _stirs++;
        demo.MadeProgress();
    }

    private static Vector2? SwirlPoint(Vector3 centre, float radius, float angle) =>
        DemoView.OnScreen(centre + new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius));

    /// <summary>
    /// Once the phone waits over the box, swing the finger up and down on the box while the phone is the
    /// player's to push; a hold would pause it. Then the level-up button, which comes once the pattern is on.
    /// </summary>
    private IEnumerator Dip(Autoplay demo, GameObject area)
    {
        if (DemoMoves.LevelUpShown(out var levelUp))
        {
            yield return DemoMoves.TapWhenReady(demo, levelUp);
            yield break;
        }
        if (GameManger.Instance is not { CanAnimateByCode: true } bench)
        {
            demo.WaitingOn = "waiting for the phone to wait over the box";
            yield return null;
            yield break;
        }
        demo.WaitingOn = "the box is not on screen";
        if (DemoView.OnScreen(area.Transform.Position) is not { } middle)
        {
            yield return null;
            yield break;
        }
        demo.WaitingOn = null;
        var top = middle + new Vector2(0f, DipSwing * 0.5f);
        var bottom = middle - new Vector2(0f, DipSwing * 0.5f);
        demo.Hand.Down(top);
        yield return null;
        if (InStrokes)
        {
            while (bench.CanAnimateByCode && demo.Hand.StepTowards(bottom)) yield return null;
            NoteDip(demo, bench);
            demo.Hand.Up();
            yield return DemoMoves.Wait(demo, StrokeRest);
            yield break;
        }
        for (bool down = true; bench.CanAnimateByCode; down = !down)
        {
            var to = down ? bottom : top;
            while (bench.CanAnimateByCode && demo.Hand.StepTowards(to)) yield return null;
            NoteDip(demo, bench);
        }
        demo.Hand.Up();
        yield return null;
    }

    /// <summary>The phone going deeper is progress, so a slow push never counts as a stall.</summary>
    private void NoteDip(Autoplay demo, GameManger bench)
    {
        float at = bench.MobileAnimator is { } phone && phone ? phone.NormalizedTime : 0f;
        if (at > _lastDip + 0.01f) demo.MadeProgress();
        _lastDip = MathF.Max(_lastDip, at);
    }

    /// <summary>True when <paramref name="button"/> picks colour <paramref name="index"/>.</summary>
    private static bool Chooses(Button button, int index)
    {
        foreach (var call in button.OnClick.Persistent)
            if (call.Method == nameof(DipController.BottelSelection) && call.Argument is int i && i == index) return true;
        return false;
    }

    /// <summary>The first shown button under <paramref name="step"/> that calls <paramref name="method"/>.</summary>
    private GameObject? FirstButton(GameObject step, string method)
    {
        DemoView.ButtonsCalling(step, method, _buttons);
        var first = _buttons.Count > 0 ? _buttons[0].GameObject : null;
        _buttons.Clear();
        return first;
    }
}
