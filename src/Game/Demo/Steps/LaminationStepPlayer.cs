using System.Collections;
using System.Numerics;
using Game.activities.phone;
using Game.core;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Game.Demo.Steps;

/// <summary>
/// The lamination: pick a film colour, then once the blower is out hold the finger on the phone and blow
/// the film on in strokes, now and then holding still (which pauses the film), until the film has wrapped
/// the phone and the level-up button is up; then press it.
/// </summary>
public sealed class LaminationStepPlayer : StepPlayer
{
    /// <summary>Moves of the finger in one stroke before it lifts and presses again.</summary>
    private const int MovesPerStroke = 6;

    private readonly List<Button> _swatches = new();
    private bool _colourChosen;
    private float _lastFilm;

    public override IEnumerator Play(Autoplay demo, GameObject step)
    {
        if (step.GetComponent<LaminationActivity>() is not { } lamination)
        {
            yield return null;
            yield break;
        }
        if (!_colourChosen)
        {
            DemoView.ButtonsCalling(step, nameof(LaminationActivity.ButtonSelection), _swatches);
            if (_swatches.Count == 0)
            {
                demo.WaitingOn = "waiting for the film colours to show";
                yield return null;
                yield break;
            }
            demo.WaitingOn = null;
            _colourChosen = true;
            yield return DemoMoves.TapOneOf(demo, _swatches, "film colour");
        }
        while (!DemoMoves.LevelUpShown(out _))
        {
            if (!Blowable(lamination) || DemoView.PhoneBox() is not { } phone)
            {
                // Before the blower is out, and while the film's last stretch runs by itself.
                demo.WaitingOn = "waiting for the blower and the film to take the drag";
                yield return null;
                continue;
            }
            demo.WaitingOn = null;
            yield return Stroke(demo, lamination, phone);
        }
        yield return DemoMoves.TapLevelUp(demo);
    }

    /// <summary>The blower is out and the film waits for the finger.</summary>
    private static bool Blowable(LaminationActivity lamination) =>
        DemoView.Shown(lamination.Blower) && DemoView.Shown(lamination.ActivityObj) && GameManger.Instance is { CanAnimateByCode: true };

    /// <summary>
    /// One stroke: press on the phone, glide between points on its back, sometimes hold still for a beat,
    /// lift. Ends early, finger lifted, once the film runs on by itself.
    /// </summary>
    private IEnumerator Stroke(Autoplay demo, LaminationActivity lamination, Rect phone)
    {
        demo.Hand.Down(PointOn(demo, phone));
        yield return null;
        for (int move = 0; move < MovesPerStroke && Blowable(lamination); move++)
        {
            var to = PointOn(demo, phone);
            while (Blowable(lamination) && demo.Hand.StepTowards(to))
            {
                NoteProgress(demo);
                yield return null;
            }
            if (demo.Random.Range(0, 4) == 0) yield return DemoMoves.Wait(demo, demo.Random.Range(0.3f, 0.8f));
        }
        demo.Hand.Up();
        yield return null;
    }

    /// <summary>Somewhere on the middle of the phone's back, clear of its rim.</summary>
    private static Vector2 PointOn(Autoplay demo, Rect phone) =>
        new(phone.XMin + phone.Width * demo.Random.Range(0.2f, 0.8f), phone.YMin + phone.Height * demo.Random.Range(0.2f, 0.8f));

    /// <summary>The film creeping on is progress, though it takes many strokes to wrap the phone.</summary>
    private void NoteProgress(Autoplay demo)
    {
        if (GameManger.Instance?.MobileChildAnimator is not { } film || !film) return;
        float at = film.NormalizedTime;
        if (at > _lastFilm + 0.01f) demo.MadeProgress();
        _lastFilm = MathF.Max(_lastFilm, at);
    }
}
