using Game.core;
using Platform.Animation;
using Platform.Scene;

namespace Game.activities.makeup;

/// <summary>
/// A cue for the girl's hands: each time it is switched on she plays the chosen state, putting on what her
/// hand holds. Built with its step, it finds her animation on the bench when it is not given one.
/// </summary>
public sealed class HandAnimations : Behaviour
{
    public string[] animName = [];
    public int number;
    public Animator? animator;

    protected override void OnEnable()
    {
        if (animator is null || !animator) animator = GirlCharacter.Instance?.animator;
        if (animator && number >= 0 && number < animName.Length) animator.Play(animName[number]);
    }
}
