using Platform.Scene;
using Platform.Tweening;

namespace Game.activities.makeup;

/// <summary>
/// A mixer that dips into the bowl while the screen is pressed and lifts when it is let go. It dips from
/// where the template put it, wherever the bench stands, rather than to fixed heights of one bench.
/// </summary>
public sealed class MixingController : Behaviour
{
    /// <summary>What dips: moved along its parent's up, so it dips the same while its holder flies in or turns.</summary>
    public Transform? ColorMixerAnim;

    /// <summary>How deep it dips.</summary>
    public float dip = 0.12f;

    public const float Seconds = 0.2f;

    private float _restY;

    protected override void Start()
    {
        if (ColorMixerAnim) _restY = ColorMixerAnim.LocalPosition.Y;
    }

    protected override void Update()
    {
        if (ColorMixerAnim is null || !ColorMixerAnim) return;
        var input = Engine.Input;
        if (input.GetMouseButtonDown(0))
        {
            MakeupSounds.Play(s => s.Mixing);
            MakeupSounds.Tick();
            ColorMixerAnim.LocalMoveYTo(_restY - dip, Seconds);
        }
        else if (input.GetMouseButtonUp(0)) ColorMixerAnim.LocalMoveYTo(_restY, Seconds);
    }
}
