using System.Numerics;
using Game.audio;
using Platform.Scene;

namespace Game.activities.makeup;

/// <summary>
/// The thing the player presses to grate: once armed by a press, the finger's travel becomes strokes. Slow
/// travel adds up until it is twenty pixels from the last stroke; a stroke counts only after a frame without
/// such travel, so a rub faster than twenty pixels a frame counts once until it slows. A release disarms it.
/// </summary>
public sealed class rubbingValueChange : Behaviour
{
    public const float StrokePixels = 20f;

    public Vector3 curPos;
    public Vector3 previousPos;
    public float distance;
    public bool visualizeMovement;

    /// <summary>Set by a frame without a stroke's travel: the next stroke may count.</summary>
    public bool animPlay;

    /// <summary>Grating armed by a press, until the release.</summary>
    public bool mouseDown;

    private void OnMouseDown()
    {
        Arm();
        MakeupSounds.Tick();
    }

    /// <summary>Arms grating as a press does, without the tick.</summary>
    public void click() => Arm();

    /// <summary>
    /// The press is where the finger's travel is measured from: measured from the last stroke of an earlier
    /// press, a press that lands further off would count a stroke without any rubbing.
    /// </summary>
    private void Arm()
    {
        mouseDown = true;
        previousPos = Pointer();
        rubbingManager.Instance?.Indication(0).SetActiveIfAlive(false);
    }

    protected override void Update()
    {
        if (rubbingManager.Instance is not { } manager) return;
        var input = Engine.Input;
        if (input.GetMouseButton(0) && mouseDown)
        {
            curPos = Pointer();
            distance = Vector3.Distance(curPos, previousPos);
            visualizeMovement = distance > StrokePixels;
            if (visualizeMovement)
            {
                previousPos = curPos;
                if (animPlay && manager.BowlWeight < rubbingManager.Full)
                {
                    MakeupSounds.Loop(s => s.rubbing);
                    if (manager.Particles) manager.Particles.Play();
                    manager.AngleValue += 1;
                    animPlay = false;
                }
            }
            else
            {
                Looping(false);
                if (manager.Particles) manager.Particles.Stop();
                animPlay = true;
            }
            if (manager.BowlWeight < rubbingManager.Full) return;
            if (manager.Particles) manager.Particles.Stop();
            Looping(false);
            manager.EndRubbing();
        }
        else if (input.GetMouseButtonUp(0))
        {
            mouseDown = false;
            if (manager.Particles) manager.Particles.Stop();
            // Once the grating is over, the finished grating's sound is left to ring out.
            if (manager.end) MakeupSounds.Stop();
            else Looping(false);
        }
    }

    private static void Looping(bool on) => SoundManagerTwirlo_9.instance?.PlayMusicInLoop(on);

    private Vector3 Pointer() => new(Engine.Input.MousePosition, 0f);
}
