/*
 * Turns finger travel into strokes on TubeInBowlManager's AngleValue, and runs the mixing sound
 * and tweens along with them. Update reads the pointer each frame: a press sets the reference
 * point, a hold measures from it and a release pauses the stir. When the count reaches limitValue,
 * it sets end and calls Stirringcomplete, which moves the step on.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tweening;

namespace Game.activities.makeup;

/// <summary>
/// The spoon of the tube step: while the finger is down anywhere, its travel becomes strokes — slow travel
/// adds up until it is five pixels from the last stroke.
/// </summary>
public sealed class TubeMixingValueChane : Behaviour
{
    public const float StrokePixels = 5f;

    public Vector3 previousPos;
    public Vector3 curPos;
    public bool animPlay = true;
    public bool visualizeMovement;
    public float distance;
    public bool end;

    protected override void Update()
    {
        if (TubeInBowlManager.Instance is not { } tube) return;
        var input = Engine.Input;
        if (input.GetMouseButtonDown(0))
        {
            MakeupSounds.Tick();
            tube.Indication(2).SetActiveIfAlive(false);
            // Measuring starts afresh at each press, so the jump from where the finger last lifted
            // makes no stroke.
            previousPos = Pointer();
        }
        if (input.GetMouseButton(0))
        {
            if (end) return;
            curPos = Pointer();
            distance = Vector3.Distance(curPos, previousPos);
            visualizeMovement = distance > StrokePixels;
            if (visualizeMovement)
            {
                tube.AngleValue += 1;
                if (animPlay)
                {
                    animPlay = false;
                    MakeupSounds.Loop(s => s.Mixing);
                    Tween.Play(MixingManager.Rotating);
                    Tween.Play(MixingManager.FadeOut);
                }
                // The reference moves only on a stroke: at 3 pixels a frame in one direction, the
                // first frame counts nothing and the second, at 6, makes one.
                previousPos = curPos;
            }
            else
            {
                MakeupSounds.Stop();
                animPlay = true;
                Tween.Pause(MixingManager.Rotating);
            }
            if (tube.AngleValue < tube.limitValue) return;
            // Later holds now return early, so the count stays put and the finish is not repeated.
            end = true;
            animPlay = true;
            MakeupSounds.Stop();
            Tween.Rewind(MixingManager.Rotating);
            Tween.Rewind(MixingManager.FadeOut);
            Tween.Restart(MixingManager.FadeInn);
            tube.Stirringcomplete();
        }
        else if (input.GetMouseButtonUp(0))
        {
            MakeupSounds.Stop();
            animPlay = true;
            Tween.Pause(MixingManager.Rotating);
            if (!end) tube.Indication(2).SetActiveIfAlive(true);
        }
    }

    private Vector3 Pointer() => new(Engine.Input.MousePosition, 0f);
}
