using Platform.Animation;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.core;

/// <summary>
/// The girl the makeup levels are made for: where her hands take what she is given, the spots she comes
/// with on the pimple levels, and the relay of her own animation's events to the workbench, which changes
/// her face. She stays on the bench through a makeup level, not only while the menu is up.
/// </summary>
public sealed class GirlCharacter : Behaviour
{
    /// <summary>The state in which she puts on the mask of this look from the bowl in her hand.</summary>
    public static string MaskState(int look) => $"ApplyMask{look}";

    /// <summary>The state in which she pats on the foundation of this look from the pot in her other hand.</summary>
    public static string FoundationState(int look) => $"ApplyFoundation{look}";

    /// <summary>The state she plays when her eyes are clean: a happy little hop, and her brows take a new look.</summary>
    public const string FreshEyesState = "FreshEyes";

    /// <summary>The state in which she holds her hand up for her nails to be painted.</summary>
    public const string ShowNailsState = "ShowNails";

    public static GirlCharacter? Instance => SingleInstance.Get<GirlCharacter>();

    public GameObject? BowlToGirlHand;
    public GameObject? DabiToGirlHand;
    public GameObject? LipstickAndEyeLashesPos;
    public GameObject? GirlChin;

    /// <summary>Beside her right hand held up, where a nail polish bottle stands while her nails are brushed.</summary>
    public GameObject? NailPolishPos;

    /// <summary>The spots on her face, shown on the pimple levels until a mask clears them.</summary>
    public GameObject? GirlBuggs;

    public Animator? animator;

    /// <summary>Her nails, each with its own material so they take a polish one at a time.</summary>
    public Renderer?[] Nails = [];

    /// <summary>How fast a new look spreads over her face.</summary>
    public float rippleSpeed = 1.2f;

    /// <summary>True from the start of a makeup level: the bench keeps her in view while it plays.</summary>
    public bool InPlay;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    /// <summary>Her animation's event at the moment the hand touches her face: the look spreads, the spots go.</summary>
    public void WearLook(int look)
    {
        GameManger.Instance?.changeGirlTexture(look, rippleSpeed);
        GirlBuggs.SetActiveIfAlive(false);
    }

    /// <summary>Her animation's event for a lipstick: the lips take the colour chosen when it was made.</summary>
    public void WearLipstick() => GameManger.Instance?.changeGirlLipstickTexture(rippleSpeed);

    /// <summary>Her animation's event when her eyes are clean: her brows ripple to a new look.</summary>
    public void FreshBrows() => GameManger.Instance?.changeGirlEyBroTexture(rippleSpeed);

    public void PaintNail(int i, Color polish)
    {
        if ((uint)i < (uint)Nails.Length && Nails[i] is { } nail && nail && nail.SharedMaterial is { } material) material.Color = polish;
    }

    public void Play(string state)
    {
        if (animator) animator.Play(state);
    }
}
