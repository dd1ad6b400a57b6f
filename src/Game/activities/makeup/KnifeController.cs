using Game.core;
using Platform.Animation;
using Platform.Scene;

namespace Game.activities.makeup;

/// <summary>
/// The knife: one press starts it chopping, and its chopping clip cuts a slice each time the blade comes
/// down (the clip's event), until the board says the vegetable is all cut.
/// </summary>
public sealed class KnifeController : Behaviour
{
    public const string CutngAnimation = "CutngAnimation";

    public static KnifeController? Instance => SingleInstance.Get<KnifeController>();

    public Animator? animator;
    public bool mousedown;

    protected override void OnEnable()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDisable() => SingleInstance.Release(this);

    private void OnMouseDown()
    {
        if (mousedown) return;
        mousedown = true;
        if (animator)
        {
            animator.Enabled = true;
            animator.Play(CutngAnimation, 0, 0f);
        }
        if (PimpleManager.Instance is { Indications: [_, var hint, ..] }) hint.SetActiveIfAlive(false);
        Cut();
    }

    /// <summary>The blade is down: a slice is cut.</summary>
    public void Cut()
    {
        MakeupSounds.Play(s => s.knifecutting);
        MakeupSounds.Tick();
        PimpleManager.Instance?.MoveBoard();
    }
}
