using Game.audio;
using Game.core;
using Platform.Animation;
using Platform.Particles;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweening;

namespace Game.salon;

/// <summary>
/// The shaping file: each marked point along the nail's edges that it touches files one of the nail's
/// three shapes a step smoother and lights the next point on that side. Both sides filed to their last
/// point, the coat slides back and the station's next button shows.
/// </summary>
public sealed class clendcollider : Behaviour
{
    public const string CoatBackState = "nailcoatmoveback";

    /// <summary>What touching a point does: the shape it files, the weight it files it to, and the point it lights on its own side.</summary>
    private readonly record struct PointRow(string Tag, bool Left, int Shape, float Target, int Shows, int ClosesOther);

    // Shows and ClosesOther are indices into the point's own side and the other side; -1 for none.
    private static readonly PointRow[] Rows =
    [
        new("L1", true, 2, 50f, 1, 0),
        new("L2", true, 2, 0f, 2, 1),
        new("L3", true, 1, 75f, 3, -1),
        new("L4", true, 1, 45f, 4, -1),
        new("L5", true, 1, 0f, -1, -1),
        new("R1", false, 2, 50f, 1, 0),
        new("R2", false, 2, 0f, 2, 1),
        new("R3", false, 0, 75f, 3, -1),
        new("R4", false, 0, 45f, 4, -1),
        new("R5", false, 0, 0f, -1, -1),
    ];

    public static clendcollider? instance => SingleInstance.Get<clendcollider>();

    public Animator? machine;
    public GameObject?[] LEFT = [];
    public GameObject?[] RIGHT = [];
    public GameObject? nail;
    public float blendShapeWeight;
    public float blendInComValue;
    public int blendshapenumber;
    public float blendInSpeed = 0.6f;
    public Ease ease = Ease.OutQuad;
    public bool left;
    public bool right;
    public bool ended = true;
    public Renderer? brush;
    public bool onetime = true;
    public ParticleSystem? sparkle;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(GameObject);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    private SkinnedMeshRenderer? Shapes => nail ? nail.GetComponent<SkinnedMeshRenderer>() : null;

    private void OnTriggerEnter(Collider other)
    {
        if (!ended) return;
        int row = Array.FindIndex(Rows, r => other.GameObject.CompareTag(r.Tag));
        if (row < 0) return;
        var point = Rows[row];
        VibrationManager.instance?.Vibrate();
        if (SoundManager.instance is { } sounds) sounds.PlaySingle(sounds.nailblend);

        blendshapenumber = point.Shape;
        blendShapeWeight = Shapes?.GetBlendShapeWeight(point.Shape) ?? 0f;
        blendInComValue = point.Target;
        Tween.To(() => blendShapeWeight, v => blendShapeWeight = v, blendInComValue, blendInSpeed)
            .SetEase(ease)
            .OnUpdate(OnUpdateBlendShape)
            .OnComplete(OnCompleteblend);
        other.Enabled = false;
        // Spent, the mark goes too: a lit mark that no longer answers would send the player back to it.
        other.GameObject.SetActive(false);

        var own = point.Left ? LEFT : RIGHT;
        var opposite = point.Left ? RIGHT : LEFT;
        if (point.Shows >= 0) Point(own, point.Shows).SetActiveIfAlive(true);
        if (point.ClosesOther >= 0)
        {
            var closed = Point(opposite, point.ClosesOther);
            closed.SetActiveIfAlive(false);
            if (closed && closed.GetComponent<Collider>() is { } c) c.Enabled = false;
            Point(opposite, point.ClosesOther + 1).SetActiveIfAlive(true);
        }
        if (point.Tag == "L5") left = true;
        if (point.Tag == "R5") right = true;
        ended = false;
    }

    private static GameObject? Point(GameObject?[] side, int index) => index < side.Length ? side[index] : null;

    public void OnUpdateBlendShape() => Shapes?.SetBlendShapeWeight(blendshapenumber, blendShapeWeight);

    public void OnCompleteblend() => ended = true;

    protected override void Update()
    {
        if (!left || !right || !onetime) return;
        var shapes = Shapes;
        shapes?.SetBlendShapeWeight(0, 0f);
        shapes?.SetBlendShapeWeight(1, 0f);
        if (brush) brush.Enabled = false;
        if (gamecontroller.instance is { nailcover: { } coat } && coat && coat.GetComponent<Animator>() is { } coatAnimator) coatAnimator.Play(CoatBackState);
        onetime = false;
        if (sparkle) sparkle.Play();
        gamecontroller.instance?.nextbutton.SetActiveIfAlive(true);
    }
}
