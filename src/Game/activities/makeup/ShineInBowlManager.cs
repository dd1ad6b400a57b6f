/*
 * Runs the step as a sequence held in steps: 0 waits for the tap on the jar, 1 is the pour, 2 the
 * stirring, 3 the end. ShineTouch reaches it through Instance and passes on presses, holds and
 * releases, to the Dabi methods for the jar and to Mousedown, onMousestay and Mouseup for the
 * spoon. Between stages, tween completions and two coroutines move the jar and spoon in and out,
 * and the colliders they switch decide when ShineTouch passes on a press or drag. Pour and
 * stirring share the counter ValueOfStirrer. CompleteStirring ends in ActivityDone, which tells
 * LevelManager.
 */
using System.Collections;
using System.Numerics;
using Game.core;
using Platform.Particles;
using Platform.Physics;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;

namespace Game.activities.makeup;

/// <summary>
/// Shine in the bowl: the jar of shine powder is tapped open, held tipped over the bowl until enough has
/// poured (two seconds of holding, in as many holds as the player likes), then the spoon stirs it in until
/// the mixture takes its shine; the step hands back when the spoon has gone.
/// </summary>
public sealed class ShineInBowlManager : Behaviour
{
    /// <summary>Hold calls of the pour: counted per call, so the pour lasts the same whatever the frame rate does.</summary>
    public const int PourCalls = 120;

    /// <summary>Pixels the finger must travel within one call for it to be a stroke.</summary>
    public const float StrokePixels = 2f;

    private static readonly WaitForSeconds Lifts = new(0.2f);
    private static readonly Vector3 JarAway = new(10f, 2f, 2f);

    public static ShineInBowlManager? Instance => SingleInstance.Get<ShineInBowlManager>();

    public GameObject? spoons;
    public GameObject? spoonsPos;
    public GameObject? ShineDabi;
    public GameObject? ShineDabiPos;
    public GameObject? ShineDabiPos2;
    public GameObject? ShineDabiCap;
    public GameObject? DabiCollider;
    public GameObject? endParticles;
    public GameObject?[] indictions = [];
    public ParticleSystem? Particles;
    public GameObject? BlendinObjRot;
    /// <summary>
    /// The jar's angles as Start found them; DabiMouseup turns the jar back to these after a hold.
    /// </summary>
    public Vector3 BlendinObjRot2;
    public int ValueOfStirrer;
    public int limitValue = 80;
    public bool MouseClick;
    public bool animPlay;
    public int steps;
    public Vector3 curPos;
    public Vector3 previousPos;
    public float distance;
    public bool visualizeMovement;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    protected override void Start()
    {
        if (ShineDabi is null || !ShineDabi || ShineDabiPos is null || !ShineDabiPos) return;
        BlendinObjRot2 = ShineDabi.Transform.EulerAngles;
        ShineDabi.Transform.MoveToMarker(ShineDabiPos.Transform, 1f, out var turn);
        turn.OnComplete(() =>
        {
            Indication(0).SetActiveIfAlive(true);
            DabiCollider.SetActiveIfAlive(true);
        });
    }

    /// <summary>The tap on the jar: its cap comes off and it goes over the bowl.</summary>
    public void OnClick()
    {
        // steps leaves 0 before the cap starts to move, so a second tap during the cap's 1.5
        // seconds of travel does nothing.
        if (steps != 0) return;
        Indication(0).SetActiveIfAlive(false);
        steps = 1;
        DabiCollider.SetActiveIfAlive(false);
        if (ShineDabiCap is null || !ShineDabiCap)
        {
            JarOverBowl();
            return;
        }
        var cap = ShineDabiCap.Transform;
        cap.MoveYTo(cap.Position.Y + 0.2f, 0.5f).OnComplete(() =>
        {
            Feedback(s => s.objMoving);
            cap.MoveXTo(10f, 1f).OnComplete(() =>
            {
                Feedback(s => s.objMoving);
                cap.GameObject.SetActive(false);
                JarOverBowl();
            });
        });
    }

    private void JarOverBowl()
    {
        if (ShineDabi is null || !ShineDabi || ShineDabiPos2 is null || !ShineDabiPos2) return;
        ShineDabi.Transform.MoveToMarker(ShineDabiPos2.Transform).OnComplete(() =>
        {
            Indication(1).SetActiveIfAlive(true);
            SetCollider(ShineDabi, true);
        });
    }

    /// <summary>
    /// Tips the jar to BlendinObjRot's rotation with a zero-length tween and starts the powder when
    /// that completes. The count is left alone, so a new hold carries on from the last one.
    /// </summary>
    public void MousedownOndabi()
    {
        MouseClick = true;
        curPos = previousPos = Pointer();
        if (ShineDabi && BlendinObjRot) ShineDabi.Transform.RotateTo(BlendinObjRot.Transform.Rotation, 0f).OnComplete(StartPowder);
        MakeupSounds.Loop(s => s.itemDrop);
        MakeupSounds.Tick();
        Indication(1).SetActiveIfAlive(false);
        if (ValueOfStirrer >= limitValue && steps == 1) animPlay = true;
    }

    /// <summary>
    /// Each call during a hold adds one: 70 calls in one hold and 50 in the next reach PourCalls
    /// and end the pour.
    /// </summary>
    public void onMousestayOnDabi()
    {
        if (!MouseClick || steps == 3) return;
        ValueOfStirrer++;
        if (ValueOfStirrer < PourCalls) return;
        // The stirring counts in the same field, with a default limit of 80, so a leftover 120
        // would finish it on its first call.
        ValueOfStirrer = 0;
        MakeupSounds.Stop();
        if (steps == 1) StartCoroutine(DisableDabi());
        else if (steps == 2)
        {
            MouseClick = false;
            StartCoroutine(CompleteStirring());
        }
        // Raised only after the branches above have read it: a pour that ends at 1 leaves 2, the
        // value onMousestay needs before it starts the mixing sound.
        steps++;
    }

    /// <summary>
    /// Ends a hold but keeps the count. ShineTouch passes on a release even when the collider is
    /// off, so the jar is still turned back if the pour finished under the finger.
    /// </summary>
    public void DabiMouseup()
    {
        MouseClick = false;
        MakeupSounds.Stop();
        if (Particles) Particles.Stop();
        if (ShineDabi) ShineDabi.Transform.RotateTo(BlendinObjRot2, 0f).OnComplete(StopPowder);
    }

    private void StartPowder()
    {
        if (Particles) Particles.Play();
    }

    private void StopPowder()
    {
        if (Particles) Particles.Stop();
    }

    public IEnumerator DisableDabi()
    {
        Feedback(s => s.objMoving);
        SetCollider(ShineDabi, false);
        StopPowder();
        yield return Lifts;
        // Checked again because the jar may have been destroyed during the wait.
        if (ShineDabi is null || !ShineDabi) yield break;
        ShineDabi.Transform.MoveTo(JarAway, 1f).OnComplete(SpoonIn);
    }

    private void SpoonIn()
    {
        ShineDabi.SetActiveIfAlive(false);
        if (spoons is null || !spoons || spoonsPos is null || !spoonsPos) return;
        spoons.SetActive(true);
        spoons.Transform.MoveToMarker(spoonsPos.Transform).OnComplete(() =>
        {
            Feedback(s => s.objMoving);
            // The hint that asked for the pour is used again to ask for stirring; Mousedown hides
            // it.
            Indication(1).SetActiveIfAlive(true);
            SetCollider(spoons, true);
        });
    }

    public void Mousedown()
    {
        MouseClick = true;
        curPos = previousPos = Pointer();
        MakeupSounds.Tick();
        Indication(1).SetActiveIfAlive(false);
        if (ValueOfStirrer >= limitValue && steps == 1) animPlay = true;
    }

    /// <summary>One look at the finger while the spoon is dragged: only travel within this one call makes a stroke.</summary>
    public void onMousestay()
    {
        if (!MouseClick || steps == 3) return;
        curPos = Pointer();
        distance = Vector3.Distance(curPos, previousPos);
        visualizeMovement = distance > StrokePixels;
        if (visualizeMovement)
        {
            // The first stroke after a pause starts the loop and the tweens; the strokes that
            // follow find animPlay false and leave them running.
            if (animPlay && steps == 2)
            {
                animPlay = false;
                MakeupSounds.Loop(s => s.Mixing);
                Tween.Play(MixingManager.Rotating);
                Tween.Play(MixingManager.FadeOut);
            }
            ValueOfStirrer++;
        }
        else
        {
            MakeupSounds.Stop();
            animPlay = true;
            Tween.Pause(MixingManager.Rotating);
        }
        // The reference moves on at each call, stroke or not, so slow travel does not add up: 1.5
        // pixels a call makes no stroke, 3 pixels a call makes one each time.
        previousPos = curPos;
        if (ValueOfStirrer < limitValue) return;
        ValueOfStirrer = 0;
        if (GameManger.Instance is { } bench)
        {
            // With no entry 7, or an empty one, shines is 0 and the upper bound below is held at
            // 1, so the range is not empty.
            int shines = bench.Colors.Count > 7 ? bench.Colors[7].colors.Count : 0;
            bench.ChnagelBowlTexture(7, Engine.Random.Range(0, Math.Max(shines, 1)));
        }
        endParticles.SetActiveIfAlive(true);
        Feedback(s => s.Particles);
        if (steps is not (1 or 2)) return;
        MakeupSounds.Stop();
        Tween.Rewind(MixingManager.Rotating);
        Tween.Rewind(MixingManager.FadeOut);
        Tween.Restart(MixingManager.FadeInn);
        if (steps == 2)
        {
            MouseClick = false;
            StartCoroutine(CompleteStirring());
        }
        else StartCoroutine(DisableDabi());
        // After the stirring this gives 3, at which both hold methods return at once.
        steps++;
    }

    /// <summary>
    /// Pauses the stir without clearing the count; setting animPlay lets the next stroke start the
    /// sound again.
    /// </summary>
    public void Mouseup()
    {
        MouseClick = false;
        animPlay = true;
        MakeupSounds.Stop();
        Tween.Pause(MixingManager.Rotating);
    }

    /// <summary>
    /// Calls ActivityDone from the end of the spoon's move, so the step is handed back only once
    /// the spoon is hidden.
    /// </summary>
    public IEnumerator CompleteStirring()
    {
        SetCollider(spoons, false);
        yield return Lifts;
        if (spoons is null || !spoons) yield break;
        spoons.Transform.MoveXTo(-10f, 1f).OnComplete(() =>
        {
            spoons.SetActive(false);
            ActivityDone();
        });
    }

    public void ActivityDone() => LevelManager.Instance?.ActivityChekAndupdate();

    private static void Feedback(Func<Game.audio.SoundManagerTwirlo_9, Platform.Audio.AudioClip?> clip)
    {
        MakeupSounds.Play(clip);
        MakeupSounds.Tick();
    }

    /// <summary>
    /// An index past the end of indictions gives null instead of throwing.
    /// </summary>
    private GameObject? Indication(int k) => k < indictions.Length ? indictions[k] : null;

    private static void SetCollider(GameObject? go, bool on)
    {
        if (go && go.GetComponent<BoxCollider>() is { } box) box.Enabled = on;
    }

    /// <summary>
    /// Z is zero, so the distance between two of these points is in screen pixels, the unit of
    /// StrokePixels.
    /// </summary>
    private static Vector3 Pointer() => new(Platform.Engine.Current.Input.MousePosition, 0f);
}
