using System.Collections;
using System.Numerics;
using Game.audio;
using Game.core;
using Platform.Gestures;
using Platform.Particles;
using Platform.Physics;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace Game.salon;

/// <summary>
/// The cuticle cutter: where its jaws meet a loose bit of cuticle or dirt on the nail, the bit is nipped
/// off and flies away with a spark. From the first cut the cutter is kept over the nail, so the player
/// works the nail without it springing back to the table between cuts; with every bit gone the station's
/// next button shows.
/// </summary>
public sealed class CutterController : Behaviour
{
    /// <summary>The tag of a bit still to be cut; a cut bit loses it, so it is cut once.</summary>
    public const string DirtTag = "dirt";
    public const string CutTag = "Untagged";

    /// <summary>The kick a cut bit gets, in its own axes: the bits sit tilted away from the nail, so they fly off its sides.</summary>
    public static readonly Vector3 Impulse = new(0f, 5f, 0f);

    /// <summary>How long a cut bit stays in sight on its way off the nail.</summary>
    public const float FlightSeconds = 1.2f;

    public static CutterController? instance => SingleInstance.Get<CutterController>();

    /// <summary>The cutter's drag root: it follows the finger, and its constraint to the nail is switched on at the first cut.</summary>
    public GameObject? parent;
    public ParticleSystem? spark;
    public int fracturecounter;

    /// <summary>The bits the step clears, the bar that counts them, and the sparkle of the clean nail.</summary>
    public GameObject?[] pieces = [];
    public Image? fill;
    public ParticleSystem? sparkle;
    public bool done;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(GameObject);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    /// <summary>The step's entry from the activity panel: the cutter leaves the table for the finger.</summary>
    public void cutterscene()
    {
        if (done) return;
        if (parent && parent.GetComponent<ToolFollower>() is { } follow) follow.Enabled = true;
        ShowProgress();
    }

    private void OnTriggerEnter(Collider other)
    {
        var piece = other.GameObject;
        if (done || !piece.CompareTag(DirtTag)) return;
        if (parent && parent.GetComponent<ConstrainToBox>() is { } keep) keep.Enabled = true;
        var sounds = SoundManager.instance;
        sounds?.PlaySingle(sounds.nailrermove);
        VibrationManager.instance?.Vibrate();
        piece.Tag = CutTag;
        if (spark)
        {
            spark.Transform.Position = piece.Transform.Position;
            spark.Play();
        }
        if (piece.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.UseGravity = true;
            body.AddRelativeForce(Impulse, ForceMode.Impulse);
        }
        StartCoroutine(FlyOff(piece));
        fracturecounter++;
        ShowProgress();
        if (fracturecounter >= pieces.Length) Finish();
    }

    private IEnumerator FlyOff(GameObject piece)
    {
        yield return new WaitForSeconds(FlightSeconds);
        piece.SetActiveIfAlive(false);
    }

    private void ShowProgress()
    {
        if (fill) fill.FillAmount = pieces.Length == 0 ? 1f : MathF.Min(1f, fracturecounter / (float)pieces.Length);
    }

    /// <summary>Every bit is off: the cutter goes back to the table, free again, and the next button shows.</summary>
    private void Finish()
    {
        done = true;
        if (parent)
        {
            if (parent.GetComponent<ConstrainToBox>() is { } keep) keep.Enabled = false;
            if (parent.GetComponent<ToolFollower>() is { } follow)
            {
                follow.Enabled = false;
                parent.Transform.LocalPosition = follow.restPosition;
            }
        }
        if (sparkle) sparkle.Play();
        SalonFeedback.StepEnd();
        gamecontroller.instance?.nextbutton.SetActiveIfAlive(true);
    }
}
