using System.Collections;
using Game.core;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;

namespace Game.activities.makeup;

/// <summary>
/// A tube of cream into the bowl: the player picks a colour, taps the tube over the bowl, squeezes it until
/// its paste has dropped in, and stirs until the bowl takes the tube's colour. It keeps the stroke count
/// (the angle value) that the stirring raises.
/// </summary>
public sealed class TubeInBowlManager : StrokeCountingStep
{
    private static readonly WaitForSeconds SpoonLifts = new(0.1f);

    public static TubeInBowlManager? Instance => SingleInstance.Get<TubeInBowlManager>();

    public GameObject? canvas;
    public GameObject? Tube;
    public Material? TubeMat;
    public Material? capeMat;
    public Texture?[] TubeTexture = [];
    public Color[] CapColor = [];
    public GameObject? TubeMid;
    public GameObject? TubePos1;
    public GameObject? TubePos2;
    public GameObject? TubeCap;
    public GameObject? Spoon;
    public GameObject? SpoonPos;
    public GameObject? endParticles;
    public GameObject?[] indications = [];
    public int limitValue = 60;
    public int Step;
    public int j;
    public bool agya = true;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    /// <summary>The i-th tube of the picker; the picker goes with the first choice.</summary>
    public void Tubeselection(int i)
    {
        if (Step != 0 || !(canvas && canvas.ActiveSelf) || i < 0 || i >= CapColor.Length) return;
        j = i;
        canvas.SetActive(false);
        if (TubeMat is not null && i < TubeTexture.Length) TubeMat.MainTexture = TubeTexture[i];
        if (capeMat is not null) capeMat.Color = CapColor[i];
        if (Tube is null || !Tube || TubePos1 is null || !TubePos1) return;
        Tube.Transform.MoveToMarker(TubePos1.Transform, 1f, out var turn);
        turn.OnComplete(() =>
        {
            Indication(0).SetActiveIfAlive(true);
            SetCollider(Tube, true);
            Step = 1;
        });
    }

    /// <summary>The tap on the presented tube: it goes over the bowl and its cap comes off.</summary>
    public void MoveTubeToNextStep()
    {
        if (Step != 1 || Tube is null || !Tube || TubePos2 is null || !TubePos2) return;
        Step = 2;
        Indication(0).SetActiveIfAlive(false);
        SetCollider(Tube, false);
        Tube.Transform.MoveToMarker(TubePos2.Transform, 1f, out var turn);
        turn.OnComplete(UncapTube);
    }

    private void UncapTube()
    {
        Indication(1).SetActiveIfAlive(true);
        if (TubeCap is null || !TubeCap)
        {
            SetCollider(TubeMid, true);
            return;
        }
        var cap = TubeCap.Transform;
        Tween.Sequence()
            .Append(cap.LocalMoveYTo(cap.LocalPosition.Y - 0.2f, 0.5f))
            .Append(cap.MoveXTo(-5f, 1f))
            .AppendCallback(() =>
            {
                SetCollider(TubeMid, true);
                TubeCap.SetActive(false);
            })
            .SetLink(GameObject);
    }

    /// <summary>The paste is in: the tube goes and the spoon comes.</summary>
    public void TubeProcessComplete()
    {
        if (Tube is null || !Tube) return;
        Tube.Transform.MoveXTo(-10f, 1f).OnComplete(() =>
        {
            Tube.SetActive(false);
            if (Spoon is null || !Spoon || SpoonPos is null || !SpoonPos) return;
            Spoon.SetActive(true);
            Spoon.Transform.MoveToMarker(SpoonPos.Transform).OnComplete(() =>
            {
                Indication(2).SetActiveIfAlive(true);
                // The spoon stirs wherever the finger moves; its box only says it is in the bowl.
                if (Spoon.GetComponent<BoxCollider>() is { } box) box.Enabled = true;
            });
        });
    }

    /// <summary>Told by the spoon that it has its strokes; only the first time counts.</summary>
    public void Stirringcomplete()
    {
        if (!agya) return;
        agya = false;
        endParticles.SetActiveIfAlive(true);
        if (j < CapColor.Length) GameManger.Instance?.ChnagelbowlTexturebytube(CapColor[j]);
        MakeupSounds.Play(s => s.Particles);
        MakeupSounds.Tick();
        StartCoroutine(DelayToAnimate());
    }

    public IEnumerator DelayToAnimate()
    {
        yield return SpoonLifts;
        if (Spoon is null || !Spoon)
        {
            LevelManager.Instance?.ActivityChekAndupdate();
            yield break;
        }
        Spoon.Transform.MoveXTo(-10f, 1f).OnComplete(() =>
        {
            Spoon.SetActive(false);
            LevelManager.Instance?.ActivityChekAndupdate();
        });
    }

    public GameObject? Indication(int k) => k < indications.Length ? indications[k] : null;

    private static void SetCollider(GameObject? go, bool on)
    {
        if (go && go.GetComponent<BoxCollider>() is { } box) box.Enabled = on;
    }
}
