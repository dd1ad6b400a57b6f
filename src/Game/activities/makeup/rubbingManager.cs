using System.Numerics;
using Game.core;
using Platform.Gestures;
using Platform.Particles;
using Platform.Physics;
using Platform.Scene;
using Platform.Tweening;

namespace Game.activities.makeup;

/// <summary>
/// Grating over the bowl: the vegetable comes to the grater and the player rubs it to and fro; every counted
/// stroke sinks it a little into the grater and fills the bowl a little, until the bowl is full; then the
/// vegetable and the grater leave and the step hands back. It keeps the stroke count (the angle value) that
/// the rubbing raises, and grates at each change of it.
/// </summary>
public sealed class rubbingManager : StrokeCountingStep
{
    /// <summary>The bowl's weight at which the grating is done.</summary>
    public const float Full = 100f;

    public static rubbingManager? Instance => SingleInstance.Get<rubbingManager>();

    /// <summary>The vegetable, one per variant; element <see cref="i"/> is played.</summary>
    public GameObject?[] Kheera = [];

    /// <summary>Per variant, the marker on the grater where the vegetable comes to rest.</summary>
    public GameObject?[] KheeraPos = [];

    /// <summary>The grater.</summary>
    public GameObject? Shiku;

    /// <summary>The bowl's contents: blend shape 0 rises to <see cref="Full"/>.</summary>
    public GameObject? BowlFiller;

    /// <summary>The crumbs, falling while strokes are counted.</summary>
    public ParticleSystem? Particles;

    public GameObject? endParticles;
    public GameObject?[] Indications = [];
    public int i;

    /// <summary>Set until the grating has finished: it finishes once.</summary>
    public bool end = true;

    /// <summary>Per variant, how far (world Y) the vegetable sinks at each stroke.</summary>
    public float[] KheeraDowPos = [];

    /// <summary>The weight each stroke adds to the bowl.</summary>
    public float bowlFillValue = 2.5f;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    /// <summary>The vegetable of this variant; none when the template has no element for it.</summary>
    public GameObject? Vegetable => i >= 0 && i < Kheera.Length && Kheera[i] is { } veg && veg ? veg : null;

    public float BowlWeight => BlendWeight.Of(BowlFiller);

    protected override void Start()
    {
        GameManger.Instance?.ChnagelTexture(2, i);
        if (Vegetable is not { } veg) return;
        veg.SetActive(true);
        if (i >= KheeraPos.Length || KheeraPos[i] is not { } spot || !spot)
        {
            Arrived();
            return;
        }
        veg.Transform.MoveToMarker(spot.Transform, 1f, out var turn);
        turn.OnComplete(Arrived);
    }

    /// <summary>The vegetable lies on the grater: the player may take it.</summary>
    private void Arrived()
    {
        Indication(0).SetActiveIfAlive(true);
        if (Shiku && Shiku.GetComponent<BoxCollider>() is { } grater) grater.Enabled = true;
        if (Constraint() is { } drag) drag.Enabled = true;
    }

    /// <summary>
    /// One counted stroke: the vegetable sinks into the grater and the bowl fills. Its drag box sinks with it,
    /// or the box would lift the vegetable straight back to where the stroke took it from.
    /// </summary>
    public override void VariableChangeHandler(float newVal)
    {
        float weight = BowlWeight;
        if (weight > Full) return;
        float down = i >= 0 && i < KheeraDowPos.Length ? KheeraDowPos[i] : 0f;
        if (Vegetable is { } veg)
        {
            veg.Transform.Position -= new Vector3(0f, down, 0f);
            if (Constraint() is { } drag) drag.Center.Y -= down;
        }
        BlendWeight.Set(BowlFiller, weight + bowlFillValue);
    }

    /// <summary>The bowl is full: the vegetable and the grater leave, and the step hands back once the grater is gone.</summary>
    public void EndRubbing()
    {
        if (!end) return;
        end = false;
        endParticles.SetActiveIfAlive(true);
        MakeupSounds.Play(s => s.Particles);
        MakeupSounds.Tick();
        if (Constraint() is { } drag) drag.Enabled = false;
        if (Vegetable is { } veg) veg.Transform.MoveXTo(10f, 1f).OnComplete(() => veg.SetActive(false));
        if (Shiku is null || !Shiku)
        {
            LevelManager.Instance?.ActivityChekAndupdate();
            return;
        }
        var grater = Shiku;
        grater.Transform.MoveXTo(-10f, 1f).OnComplete(() =>
        {
            grater.SetActive(false);
            LevelManager.Instance?.ActivityChekAndupdate();
        });
    }

    private ConstrainToBox? Constraint() => Vegetable is { } veg ? veg.GetComponent<ConstrainToBox>() : null;

    public GameObject? Indication(int k) => k < Indications.Length ? Indications[k] : null;
}
