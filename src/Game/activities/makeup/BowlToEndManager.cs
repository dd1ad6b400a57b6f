using System.Collections;
using System.Numerics;
using Game.core;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;
using Platform.UI;

namespace Game.activities.makeup;

/// <summary>
/// The last step of a makeup level: what was made goes to the girl — the bowl as a mask, a foundation in the
/// shade she is given, a lipstick, or a nail polish that is brushed onto her nails. The step hands back only
/// once the thing has reached her and she has put it on: handing back earlier would destroy the step with
/// the bowl still on its way.
/// </summary>
public sealed class BowlToEndManager : Behaviour
{
    public const string BowToFounAnim = "BowToFounAnim";
    public const string BowToDiyAnim = "BowToDiyAnim";

    /// <summary>How long she takes to put on what she holds, hand up to her face and back.</summary>
    public const float WearSeconds = 1.6f;

    private static readonly WaitForSeconds BeforeTheBowlGoes = new(2.3f);
    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds Wearing = new(WearSeconds);
    private static readonly WaitForSeconds HandUp = new(0.7f);
    private static readonly WaitForSeconds BrushStroke = new(NailSeconds);

    /// <summary>The brush's travel to a nail, and the time it takes to paint it.</summary>
    public const float NailSeconds = 0.35f;

    public static BowlToEndManager? Instance => SingleInstance.Get<BowlToEndManager>();

    public GameObject? bowl;
    public GameObject? bowlToDiyOrFoundationPos;
    public GameObject? Foundation;
    public Texture?[] Foundationtexture = [];
    public Material? FoundationMat;
    public GameObject? Canvas;
    public RectTransform? ScroollerContent;
    public GameObject? Diy;
    public GameObject? Lipstick;
    public GameObject? LipstickPos;
    public GameObject? LipstickCap;
    public GameObject? LipstickDiyInner;
    public GameObject? LipstickDiyInnerPos;
    public GameObject? BowlToGirlHand;
    public GameObject? DabiToGirlHand;
    public GameObject? LipstickAndEyeLashesPos;
    public GameObject? GirlBuggs;
    public GameObject? bowlToGirlPos;
    public GameObject? NailPolish;

    /// <summary>The bottle's cap, which carries the brush.</summary>
    public GameObject? NailPolishCap;

    public Color PolishColor = Color.White;
    public EndingSteps steps;
    public int activites;

    /// <summary>The girl's cue for putting on what this ending gives her; its state is chosen when the ending knows what that is.</summary>
    public HandAnimations? Wear;

    private bool _chosen;
    private bool _handedBack;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    /// <summary>The pimple levels: the girl comes with spots that the mask clears.</summary>
    public static bool IsPimpleLevel(int level) => level is 5 or 11 or 13;

    protected override void Start()
    {
        // The girl lives on the bench, not in the step: her hands and spots are found there.
        if (GirlCharacter.Instance is { } girl)
        {
            BowlToGirlHand ??= girl.BowlToGirlHand;
            DabiToGirlHand ??= girl.DabiToGirlHand;
            LipstickAndEyeLashesPos ??= girl.LipstickAndEyeLashesPos;
            GirlBuggs ??= girl.GirlBuggs;
            bowlToGirlPos ??= girl.NailPolishPos;
        }
        activites = LevelManager.Instance?.LevelNumber ?? 0;
        if (IsPimpleLevel(activites)) GirlBuggs.SetActiveIfAlive(true);
        switch (steps)
        {
            case EndingSteps.BOWLTOFOUNDATION:
                StartFoundation();
                break;
            case EndingSteps.BOWLTOGIRL:
                StartCoroutine(Masking());
                break;
            case EndingSteps.DIYTOLIPSTICK:
                DiyToLipstick();
                break;
            case EndingSteps.NAILPOLISHToGirl:
                OpenNailPolish();
                break;
            default:
                // No ending of that number exists: hand straight back so the level still ends.
                Engine.Log.Error($"BowlToEndManager: no ending {steps}; the step hands back at once");
                HandBack();
                break;
        }
    }

    private void StartFoundation()
    {
        bowl.SetActiveIfAlive(true);
        if (GameManger.Instance is { } bench) bench.ActivityDone = false;
        Canvas.SetActiveIfAlive(true);
        if (ScroollerContent) ScroollerContent.AnchoredPosition = new Vector2(400f, 52f);
    }

    /// <summary>The i-th shade of the picker; the first choice is the one kept.</summary>
    public void foundationSelection(int i)
    {
        if (_chosen || i < 0 || i >= Foundationtexture.Length) return;
        _chosen = true;
        if (FoundationMat is not null) FoundationMat.MainTexture = Foundationtexture[i];
        if (Wear) Wear.number = i;
        Canvas.SetActiveIfAlive(false);
        BowlToFoundation();
    }

    public void BowlToFoundation()
    {
        Foundation.SetActiveIfAlive(true);
        GameManger.Instance?.CamMoveLeft();
        if (bowl && bowlToDiyOrFoundationPos) bowl.Transform.MoveToMarker(bowlToDiyOrFoundationPos.Transform).OnComplete(OpenFoundation);
        else ReadyToPour();
    }

    private void OpenFoundation()
    {
        if (Foundation is null || !Foundation || Foundation.Transform.ChildCount == 0)
        {
            ReadyToPour();
            return;
        }
        var lid = Foundation.Transform.GetChild(0);
        Tween.Sequence()
            .Append(lid.LocalMoveYTo(0.3f, 0.5f))
            .Append(lid.LocalMoveXTo(5f, 0.5f))
            .AppendCallback(() =>
            {
                lid.GameObject.SetActive(false);
                ReadyToPour();
            })
            .SetLink(GameObject);
    }

    /// <summary>The bowl tips into the foundation; the pour's clip ends with <see cref="AnimComplete"/>.</summary>
    public void ReadyToPour()
    {
        MakeupSounds.Play(s => s.Pouring);
        if (GetComponent<Animator>() is { } pour)
        {
            pour.Enabled = true;
            pour.Play(BowToFounAnim);
        }
        else AnimComplete();
    }

    /// <summary>
    /// The bowl tips into the lipstick mould: the pour's clip on the bowl and the mould's own animation. The
    /// lipstick endings here fill the mould by heating instead; a template that pours a bowl into it calls this.
    /// </summary>
    public void ReadyToPourToDIY()
    {
        if (GetComponent<Animator>() is { } pour)
        {
            pour.Enabled = true;
            pour.Play(BowToDiyAnim);
        }
        if (Diy && Diy.GetComponent<Animator>() is { } mould) mould.Enabled = true;
    }

    /// <summary>The end of the pour.</summary>
    public void AnimComplete()
    {
        if (steps == EndingSteps.BOWLTOFOUNDATION) StartCoroutine(FoundationToGirl());
        else if (steps == EndingSteps.NAILPOLISHToGirl) NailPolishToGirl();
    }

    /// <summary>The nail polish made in the bowl comes out in its bottle.</summary>
    public void OpenNailPolish()
    {
        bowl.SetActiveIfAlive(true);
        NailPolish.SetActiveIfAlive(true);
        AnimComplete();
    }

    /// <summary>The bottle goes beside her hand; there her nails are brushed one by one.</summary>
    public void NailPolishToGirl()
    {
        GameManger.Instance?.CamToGirl();
        if (NailPolish is null || !NailPolish || bowlToGirlPos is null || !bowlToGirlPos)
        {
            EndingNailPolishToGirl();
            return;
        }
        NailPolish.Transform.MoveToMarker(bowlToGirlPos.Transform).OnComplete(() => StartCoroutine(PaintNails()));
    }

    private IEnumerator PaintNails()
    {
        MakeupSounds.Play(s => s.capOpen);
        GameManger.Instance?.CamZoomToGirl();
        if (Wear) Wear.GameObject.SetActive(true);
        yield return HandUp;
        var nails = GirlCharacter.Instance?.Nails ?? [];
        if (NailPolishCap is { } capObject && capObject)
        {
            var brush = capObject.Transform;
            var seat = brush.LocalPosition;
            for (int i = 0; i < nails.Length; i++)
            {
                if (nails[i] is not { } nail || !nail) continue;
                brush.MoveTo(nail.Transform.Position + new Vector3(0f, 0.02f, -0.04f), NailSeconds);
                yield return BrushStroke;
                GirlCharacter.Instance!.PaintNail(i, PolishColor);
                MakeupSounds.Tick();
            }
            brush.LocalMoveTo(seat, NailSeconds);
            yield return BrushStroke;
        }
        else
        {
            for (int i = 0; i < nails.Length; i++) GirlCharacter.Instance!.PaintNail(i, PolishColor);
        }
        MakeupSounds.Play(s => s.MaskEffect);
        yield return Wearing;
        EndingNailPolishToGirl();
    }

    /// <summary>Her nails are painted: the level moves on.</summary>
    public void EndingNailPolishToGirl() => HandBack();

    private IEnumerator FoundationToGirl()
    {
        GameManger.Instance?.CamToGirl();
        yield return OneSecond;
        if (Foundation is null || !Foundation || DabiToGirlHand is null || !DabiToGirlHand)
        {
            EndingforFoundation();
            yield break;
        }
        Foundation.Transform.MoveToMarker(DabiToGirlHand.Transform).OnComplete(() => StartCoroutine(GiveToGirl(Foundation, DabiToGirlHand, 1.1f, EndingforFoundation)));
    }

    private IEnumerator Masking()
    {
        bowl.SetActiveIfAlive(true);
        if (IsPimpleLevel(activites)) GameManger.Instance?.CamZoomToGirl();
        else GameManger.Instance?.CamToGirl();
        yield return BeforeTheBowlGoes;
        if (bowl is null || !bowl || BowlToGirlHand is null || !BowlToGirlHand)
        {
            EndingforMasking();
            yield break;
        }
        bowl.Transform.MoveToMarker(BowlToGirlHand.Transform).OnComplete(() => StartCoroutine(GiveToGirl(bowl, BowlToGirlHand, 1f, EndingforMasking)));
    }

    /// <summary>In her hand for good (it stays with her after the step is gone), she puts it on, and the step hands back.</summary>
    private IEnumerator GiveToGirl(GameObject item, GameObject hand, float scale, Action handBack)
    {
        item.Transform.SetParent(hand.Transform, worldPositionStays: false);
        item.Transform.LocalPosition = Vector3.Zero;
        item.Transform.LocalRotation = Quaternion.Identity;
        item.Transform.LocalScale = new Vector3(scale);
        MakeupSounds.Play(s => s.MaskEffect);
        MakeupSounds.Tick();
        if (Wear) Wear.GameObject.SetActive(true);
        yield return Wearing;
        handBack();
    }

    /// <summary>The home-made lipstick: the case comes, its cap comes off, the lipstick rises out of the mould into the case.</summary>
    public void DiyToLipstick()
    {
        if (GameManger.Instance is { } bench) bench.ActivityDone = false;
        Diy.SetActiveIfAlive(true);
        Lipstick.SetActiveIfAlive(true);
        if (Lipstick is null || !Lipstick || LipstickPos is null || !LipstickPos || LipstickCap is null || !LipstickCap
            || LipstickDiyInner is null || !LipstickDiyInner || LipstickDiyInnerPos is null || !LipstickDiyInnerPos)
        {
            EndingforDiyToLipstick();
            return;
        }
        var cap = LipstickCap.Transform;
        var core = LipstickDiyInner.Transform;
        Tween.Sequence()
            .Append(Lipstick.Transform.MoveTo(LipstickPos.Transform.Position, 1f))
            .Append(cap.LocalMoveYTo(2.2f, 1f))
            .Append(cap.LocalMoveXTo(-10f, 1f))
            .AppendCallback(() => cap.GameObject.SetActive(false))
            .Append(core.LocalMoveYTo(0.57f, 1f))
            .AppendCallback(() => core.MoveToMarker(LipstickDiyInnerPos.Transform).OnComplete(() =>
            {
                core.SetParent(Lipstick.Transform, worldPositionStays: true);
                DiyToGirl();
            }))
            .SetLink(GameObject);
    }

    /// <summary>The lipstick goes to the girl's lips, and she wears its colour.</summary>
    public void DiyToGirl()
    {
        GameManger.Instance?.CamToGirl();
        if (Lipstick is null || !Lipstick || LipstickAndEyeLashesPos is null || !LipstickAndEyeLashesPos)
        {
            EndingforDiyToLipstick();
            return;
        }
        Lipstick.Transform.MoveToMarker(LipstickAndEyeLashesPos.Transform).OnComplete(() => StartCoroutine(AtHerLips()));
    }

    private IEnumerator AtHerLips()
    {
        var lipstick = Lipstick!.Transform;
        lipstick.SetParent(LipstickAndEyeLashesPos!.Transform, worldPositionStays: false);
        lipstick.LocalPosition = Vector3.Zero;
        lipstick.LocalRotation = Quaternion.Identity;
        lipstick.LocalScale = Vector3.One;
        MakeupSounds.Play(s => s.MaskEffect);
        MakeupSounds.Tick();
        GirlCharacter.Instance?.WearLipstick();
        yield return Wearing;
        EndingforDiyToLipstick();
    }

    public void EndingforDiyToLipstick() => HandBack();

    public void EndingforMasking() => HandBack();

    public void EndingforFoundation() => HandBack();

    private void HandBack()
    {
        if (_handedBack) return;
        _handedBack = true;
        LevelManager.Instance?.ActivityChekAndupdate();
    }
}
