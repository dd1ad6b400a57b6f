using System.Collections;
using System.Numerics;
using Game.audio;
using Game.core;
using Game.services;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Painting;
using Platform.Particles;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;

namespace Game.activities.phone;

/// <summary>
/// Glue and sprinkles: a tool held just above the phone. Glue is painted by the camera's touch painter
/// in the chosen colour; sprinkles are particles that stick where they land. The done button comes
/// after 200 hit frames, or at once with the HUD's level-up button after a colour choice.
/// </summary>
public sealed class PaintManager : Behaviour
{
    public const string GlueTemplate = "PaintGlue";
    public const string GlueStep = "PaintGlue(Clone)";
    public const string SprinkleStep = "SprinkleParticles(Clone)";

    private const float RayLength = 100f;
    private const float FloodRadius = 50f;
    /// <summary>Strokes on the phone before the done button shows.</summary>
    public const int HitsForDone = 200;

    private static readonly WaitForSeconds HandOffDelay = new(0.1f);

    public GameObject? bottel;
    public GameObject? nextmodel;
    public GameObject? DoneBtn;
    public Material? bottelMAt;
    public AudioClip? bottelSound;

    /// <summary>
    /// The tool's sound is a steady one (a squeeze, a hiss) that loops seamlessly while the finger holds;
    /// otherwise (the sprinkle's jingle) it starts again each time it ends, at a slightly varied pitch.
    /// </summary>
    public bool loopSound;

    /// <summary>Entry 0 is the glue colour at the start.</summary>
    public Color[] paintColor = [];

    /// <summary>Its object is active while the finger is down.</summary>
    public SphereBrush? Paint;

    /// <summary>Its object is active and playing while the finger is down.</summary>
    public ParticleSystem? sprayPrticles;
    public LegacyAnimation? anim;
    [NonSerializedState] public bool mouseDown;

    /// <summary>Whether the hit count may show the done button.</summary>
    public bool ShowUI;
    [NonSerializedState] public int Counter;
    [NonSerializedState] public Vector3 StartPos;

    private bool _handingOff;

    private bool IsGlue => GameObject.Name is GlueTemplate or GlueStep;

    private static CameraTouchPainter? TouchPainter =>
        GameManger.Instance is { baseCamera: { } camera } && camera ? camera.GetComponent<CameraTouchPainter>() : null;

    protected override void Start()
    {
        if (IsGlue)
        {
            if (paintColor.Length > 0 && TouchPainter is { } painter) painter.Color = paintColor[0];
            AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("Glue Started"));
        }
        else if (GameObject.Name == SprinkleStep)
            AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("Sprinkle_Started"));
        if (bottel) StartPos = bottel.Transform.Position;
    }

    // The camera's painter glues wherever the finger is held over the phone, UI or not, so it is on only
    // for a glue stroke that began off the UI: on for the whole step, a tap on DONE or a colour over the
    // phone would leave a blob; left on after it, it would glue under every later finger.
    protected override void OnDisable() => SetGluing(false);

    private void SetGluing(bool on)
    {
        if (IsGlue && TouchPainter is { } painter) painter.Enabled = on;
    }

    protected override void Update()
    {
        if (PhoneStep.UiHasPointer()) return;
        var input = Engine.Input;
        // A release made over the UI was skipped above; end the stroke now, or hit frames would go on
        // counting with the finger up.
        if (mouseDown && !input.GetMouseButton(0) && !input.GetMouseButtonUp(0))
        {
            Release();
            return;
        }
        if (input.GetMouseButtonDown(0))
        {
            if (Paint) Paint.GameObject.SetActive(true);
            SetGluing(true);
            mouseDown = true;
            if (sprayPrticles)
            {
                sprayPrticles.GameObject.SetActive(true);
                sprayPrticles.Play();
            }
        }
        if (mouseDown) HitStep();
        if (input.GetMouseButtonUp(0)) Release();
    }

    /// <summary>The effect sound is left to run out on its own: its loop ends, so it finishes the pass it is in.</summary>
    private void Release()
    {
        if (bottelSound is not null && loopSound) SoundManagerTwirlo_9.instance?.PlayMusicInLoop(false);
        if (Paint) Paint.GameObject.SetActive(false);
        SetGluing(false);
        if (sprayPrticles)
        {
            sprayPrticles.GameObject.SetActive(false);
            sprayPrticles.Stop();
        }
        if (bottel) bottel.Transform.Position = StartPos;
        mouseDown = false;
    }

    private void HitStep()
    {
        if (Camera.Main is not { } camera) return;
        var ray = camera.ScreenPointToRay(Engine.Input.MousePosition);
        if (!Physics.Raycast(ray, out var hit, RayLength)) return;
        if (hit.Collider.GameObject.Tag is not ("RaycastCollider" or "Player")) return;

        Counter++;
        if (Counter >= HitsForDone && ShowUI) PhoneStep.ShowDoneButton(DoneBtn);
        if (anim) anim.Play();
        if (bottelSound is not null)
        {
            vibratoins.Instance?.Vibrate();
            if (SoundManagerTwirlo_9.instance is { } sound) PlayToolSound(sound, bottelSound);
        }
        // The tool model itself rides above its root, so the root goes to the finger, as the spray can's does.
        if (bottel) bottel.Transform.Position = hit.Point;
    }

    private void PlayToolSound(SoundManagerTwirlo_9 sound, AudioClip clip)
    {
        if (loopSound)
        {
            sound.PlaySingle(clip);
            // Looped, the sound wraps on the sample, where a clip restarted at its end would drop out for a
            // frame; the release lets the loop run out.
            sound.PlayMusicInLoop(true);
            return;
        }
        // Played back to back, the same jingle would repeat itself exactly.
        if (!sound.efxSource.Plays(clip)) sound.efxSource.Pitch = Engine.Random.Range(sound.lowPitchRange, sound.highPitchRange);
        sound.PlaySingle(clip);
    }

    /// <summary>
    /// A colour choice alone is enough to move on, so a done button comes with it: the step's own when
    /// it has one, since the HUD's as well would stand a second DONE beside it once the strokes are in.
    /// </summary>
    public void BottelSelection(int i)
    {
        PhoneStep.ShowDoneButton(DoneBtn);
        if (i < 0 || i >= paintColor.Length)
        {
            Engine.Log.Error($"PaintManager: no colour {i} in a palette of {paintColor.Length}");
            return;
        }
        if (bottelMAt is not null) bottelMAt.Color = paintColor[i];
        if (TouchPainter is { } painter) painter.Color = paintColor[i];
    }

    public void ActivityComplete()
    {
        if (IsGlue) AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("Glue Completed"));
        else if (GameObject.Name == SprinkleStep)
            AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("Sprinkle_Completed"));
        if (nextmodel) nextmodel.SetActive(true);
        GameObject.SetActive(false);
    }

    /// <summary>Floods the phone with the brush, then hands back to the sequencer a moment later.</summary>
    public void ActivityDoneBtn()
    {
        // The button stays up during the hand-off; a second press must not complete the next step too.
        if (_handingOff) return;
        _handingOff = true;
        if (Paint)
        {
            Paint.GameObject.SetActive(true);
            Paint.Radius = FloodRadius;
        }
        if (DoneBtn) DoneBtn.SetActive(true);
        StartCoroutine(HandOff());
    }

    private static IEnumerator HandOff()
    {
        yield return HandOffDelay;
        LevelManager.Instance?.ActivityChekAndupdate();
    }
}
