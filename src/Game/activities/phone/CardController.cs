using Game.core;
using Platform.Animation;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// The bubble card: its sweep ("CardAnim") moves only while the finger drags it, once the sweep has
/// reached the glass (an animation event hands it over), and pauses when the finger rests or lifts.
/// </summary>
public sealed class CardController : Behaviour
{
    public const string SweepState = "CardAnim";

    public static CardController? Instance => SingleInstance.Get<CardController>();

    public Animator? CardAnimator;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    protected override void Start()
    {
        if (CardAnimator) CardAnimator.Play(SweepState);
    }

    public void MDown() { }

    public void MDrag()
    {
        GlassChangerManager.Instance?.Indication(1).SetActiveIfAlive(false);
        SetSpeed(1f);
    }

    public void MHold() => SetSpeed(0f);

    public void MUp()
    {
        GlassChangerManager.Instance?.Indication(1).SetActiveIfAlive(true);
        SetSpeed(0f);
    }

    public void SetSpeed(float speed)
    {
        if (CardAnimator) CardAnimator.Speed = speed;
    }
}
