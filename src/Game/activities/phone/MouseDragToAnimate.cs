using System.Numerics;
using Game.audio;
using Game.core;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// Scrubbing anywhere on the screen drives the glass-change animation: every 20 pixels of finger travel
/// run it for a frame with a tick and the glass sound, and it holds while the finger rests or lifts.
/// It listens to the whole screen, so the step switches its object on only while the scrub is wanted.
/// </summary>
public sealed class MouseDragToAnimate : Behaviour
{
    /// <summary>The anchor, in screen pixels; it starts at the origin and is kept from one scrub to the next.</summary>
    public Vector3 previousPos;
    public Vector3 curPos;
    public float distance;
    public bool visualizeMovement;

    protected override void Update()
    {
        if (PhoneStep.UiHasPointer()) return;
        var input = Engine.Input;
        if (input.GetMouseButton(0))
        {
            var pointer = new Vector3(input.MousePosition, 0f);
            switch (TwentyPixelStep.Take(pointer, previousPos, ref curPos, ref distance, ref visualizeMovement))
            {
                case PointerStep.Drag:
                    SetGlassSpeed(1f);
                    vibratoins.Instance?.Vibrate();
                    if (SoundManagerTwirlo_9.instance is { } sound) sound.PlaySingle(sound.GlassChanger);
                    previousPos = curPos;
                    break;
                case PointerStep.Hold:
                    SetGlassSpeed(0f);
                    SoundManagerTwirlo_9.instance?.StopPlaySingle();
                    break;
            }
        }
        else if (input.GetMouseButtonUp(0))
        {
            SetGlassSpeed(0f);
        }
        if (input.GetMouseButtonDown(0)) vibratoins.Instance?.Vibrate();
    }

    private static void SetGlassSpeed(float speed)
    {
        if (GameManger.Instance is { GlassAnimator: [{ } glass, ..] } && glass) glass.Speed = speed;
    }
}
