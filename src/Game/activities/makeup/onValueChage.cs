using System.Numerics;
using Game.core;
using Platform.Physics;
using Platform.Scene;
using Platform.Tweening;

namespace Game.activities.makeup;

/// <summary>
/// The spoon: the player's drag over the bowl becomes stirring strokes. Slow travel adds up until it has
/// gone two pixels from the last stroke; a frame without travel pauses the stirring and its sound.
/// </summary>
public sealed class onValueChage : Behaviour
{
    public const float StrokePixels = 2f;

    public Vector3 previousPos;
    public Vector3 curPos;
    public bool animPlay;
    public bool visualizeMovement;
    public float distance;

    /// <summary>Set by the first completed pass: from then on a release does not ask for stirring again.</summary>
    public bool end;

    private BoxCollider? _box;

    protected override void Awake() => _box = GetComponent<BoxCollider>();

    protected override void Start()
    {
        int count = Transform.ChildCount;
        if (count == 0) return;
        int shown = Engine.Random.Range(0, count);
        for (int k = 0; k < count; k++) Transform.GetChild(k).GameObject.SetActive(k == shown);
    }

    private bool Stirrable => _box && _box.Enabled;

    private void OnMouseDown()
    {
        if (!Stirrable) return;
        previousPos = Pointer();
        MixingManager.Instance?.disableIndication();
    }

    private void OnMouseDrag()
    {
        if (Stirrable) mouseHover();
    }

    private void OnMouseUp()
    {
        if (Stirrable) mouseup();
    }

    /// <summary>One look at the finger while it stirs.</summary>
    public void mouseHover()
    {
        if (MixingManager.Instance is not { } manager) return;
        curPos = Pointer();
        distance = Vector3.Distance(curPos, previousPos);
        visualizeMovement = distance > StrokePixels;
        if (visualizeMovement)
        {
            if (animPlay && manager.AngleValue < manager.limitValue)
            {
                MakeupSounds.Loop(s => s.Mixing);
                animPlay = false;
                Tween.Play(MixingManager.Rotating);
                Tween.Play(MixingManager.FadeOut);
            }
            manager.AngleValue += 1;
            previousPos = curPos;
        }
        else
        {
            MakeupSounds.Stop();
            animPlay = true;
            Tween.Pause(MixingManager.Rotating);
        }
        if (manager.AngleValue < manager.limitValue) return;
        end = true;
        MakeupSounds.Stop();
        manager.Stirringcomplete();
        animPlay = true;
        Tween.Rewind(MixingManager.Rotating);
        Tween.Rewind(MixingManager.FadeOut);
        Tween.Restart(MixingManager.FadeInn);
        if (GameManger.Instance is { } bench)
        {
            int tints = bench.Colors.Count > 5 ? bench.Colors[5].colors.Count : 0;
            bench.ChnagelBowlTexture(5, Engine.Random.Range(0, Math.Max(tints, 1)));
        }
    }

    public void mouseup()
    {
        if (!end && MixingManager.Instance is { indications: [_, var hint, ..] }) hint.SetActiveIfAlive(true);
        previousPos = curPos;
        animPlay = true;
        MakeupSounds.Stop();
        Tween.Pause(MixingManager.Rotating);
    }

    private Vector3 Pointer() => new(Engine.Input.MousePosition, 0f);
}
