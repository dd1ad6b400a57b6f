using System.Collections;
using System.Numerics;
using Game.core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;

namespace Game.activities.makeup;

/// <summary>
/// The cutting board: the vegetable is tapped onto the board, the knife cuts it slice by slice while the
/// board's base carries it forward, and the next button tips the slices into the blender's jug, which then
/// blends as any blender step does.
/// </summary>
public sealed class PimpleManager : Behaviour
{
    /// <summary>How far each cut carries the vegetable forward.</summary>
    public const float SliceLength = 0.1f;
    private const float LidLift = 1f;
    private static readonly WaitForSeconds LidOpenFor = new(2f);
    private static readonly WaitForSeconds BoardTipsFor = new(3f);

    public static PimpleManager? Instance => SingleInstance.Get<PimpleManager>();

    public GameObject? Kheera;
    public GameObject?[] KheeraPos = [];
    public GameObject? KnifeOrg;
    public GameObject? KnifeTransition;
    public GameObject? CuttingBoarBase;
    public GameObject? CuttingBoard;
    public GameObject? CuttingBoardPos;
    public GameObject? CuttingBoardPosfinal;
    public GameObject? JugCap;
    public GameObject? ToNextBtn;
    public Material? CutMat;
    public Texture?[] insideTexture = [];
    public GameObject?[] Indications = [];

    /// <summary>Per variant, the base's local Z at or below which the vegetable is all cut.</summary>
    public float[] KhinfePos = [];

    /// <summary>The chopped pieces seen in the jug once the slices have gone in.</summary>
    public GameObject? JugPieces;

    public Vector3 startpos;
    public int i;
    public Vector3 startpos1;

    private float _baseZ;
    private float _lidClosedY;
    private bool _cut;
    private bool _tipping;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    protected override void Start()
    {
        if (CutMat is not null && i >= 0 && i < insideTexture.Length) CutMat.MainTexture = insideTexture[i];
        var bench = GameManger.Instance;
        // The board stands by the blender, on the camera's right.
        bench?.CamMoveRight();
        bench?.ChnagelTexture(1, i);
        Indication(0).SetActiveIfAlive(true);
        if (Kheera && i >= 0 && i < Kheera.Transform.ChildCount) Kheera.Transform.GetChild(i).GameObject.SetActive(true);
        if (CuttingBoarBase)
        {
            startpos = CuttingBoarBase.Transform.Position;
            _baseZ = CuttingBoarBase.Transform.LocalPosition.Z;
        }
        // The lid is put back where it sat, wherever the template placed the jug.
        if (JugCap) _lidClosedY = JugCap.Transform.Position.Y;
    }

    /// <summary>The tap on the vegetable (through <see cref="MouseDown"/>): it goes onto the board and the knife comes.</summary>
    public void VegetableToBoard()
    {
        MakeupSounds.Play(s => s.objMoving);
        MakeupSounds.Tick();
        Indication(0).SetActiveIfAlive(false);
        Indication(1).SetActiveIfAlive(true);
        if (Kheera && i >= 0 && i < KheeraPos.Length && KheeraPos[i] is { } spot && spot)
            Kheera.Transform.MoveToMarker(spot.Transform).OnComplete(() => startpos1 = Kheera.Transform.LocalPosition);
        SetKnife();
    }

    public void SetKnife()
    {
        if (KnifeTransition is null || !KnifeTransition || KnifeOrg is null || !KnifeOrg) return;
        KnifeTransition.Transform.MoveToMarker(KnifeOrg.Transform).OnComplete(() =>
        {
            KnifeOrg.SetActive(true);
            KnifeTransition.SetActive(false);
        });
    }

    /// <summary>
    /// One cut: the base and the vegetable move on by a slice, or, once the base has reached its mark, the
    /// knife leaves and the next button shows. The base moves and is measured along the same, local, axis,
    /// so the mark is reached after the same number of slices however the board is turned.
    /// </summary>
    public void MoveBoard()
    {
        if (_cut || CuttingBoarBase is null || !CuttingBoarBase) return;
        float mark = i >= 0 && i < KhinfePos.Length ? KhinfePos[i] : float.PositiveInfinity;
        if (_baseZ > mark)
        {
            _baseZ -= SliceLength;
            CuttingBoarBase.Transform.LocalMoveZTo(_baseZ, 0.5f);
            if (Kheera) Kheera.Transform.LocalMoveZTo(Kheera.Transform.LocalPosition.Z - SliceLength, 0.5f);
            return;
        }
        _cut = true;
        if (KnifeOrg) KnifeOrg.Transform.MoveXTo(-10f, 1f).OnComplete(() => KnifeOrg.SetActive(false));
        CuttingBoarBase.Transform.MoveTo(startpos, 0.5f);
        if (Kheera) Kheera.Transform.LocalMoveTo(startpos1, 0.5f);
        ToNextBtn.SetActiveIfAlive(true);
    }

    /// <summary>The next button: the slices go into the jug.</summary>
    public void GoToJuicerBtn()
    {
        if (_tipping) return;
        _tipping = true;
        MakeupSounds.Play(s => s.click);
        MakeupSounds.Tick();
        ToNextBtn.SetActiveIfAlive(false);
        StartCoroutine(startJuicerProcess());
    }

    public IEnumerator startJuicerProcess()
    {
        if (Kheera && CuttingBoard) Kheera.Transform.SetParent(CuttingBoard.Transform, worldPositionStays: true);
        if (KnifeOrg && KnifeOrg.ActiveSelf) KnifeOrg.Transform.MoveZTo(-10f, 0.5f).OnComplete(() => KnifeOrg.SetActive(false));
        LetSlicesFall();
        if (CuttingBoard && CuttingBoardPos) CuttingBoard.Transform.MoveToMarker(CuttingBoardPos.Transform).OnComplete(TipBoard);
        GameManger.Instance?.CamMoveRight();
        yield return BoardTipsFor;
        if (Kheera) Kheera.Transform.SetParent(null, worldPositionStays: true);
        if (CuttingBoard) CuttingBoard.Transform.MoveTo(Vector3.Zero, 0.5f).OnComplete(() => CuttingBoard.SetActive(false));
    }

    /// <summary>Only the pieces with a mesh collider are slices: they become falling bodies, the rest rides on the board.</summary>
    private void LetSlicesFall()
    {
        if (Kheera is null || !Kheera) return;
        foreach (var collider in Kheera.GetComponentsInChildren<MeshCollider>())
        {
            collider.Convex = true;
            if (collider.GetComponent<Rigidbody>() is null) collider.GameObject.AddComponent<Rigidbody>();
        }
    }

    private void TipBoard()
    {
        if (JugCap) JugCap.Transform.MoveYTo(_lidClosedY + LidLift, 0.1f).OnComplete(() => StartCoroutine(returnCap()));
        if (CuttingBoard && CuttingBoardPosfinal) CuttingBoard.Transform.MoveToMarker(CuttingBoardPosfinal.Transform);
    }

    public IEnumerator returnCap()
    {
        yield return LidOpenFor;
        MakeupSounds.Play(s => s.itemDrop);
        MakeupSounds.Tick();
        JugPieces.SetActiveIfAlive(true);
        if (JugCap) JugCap.Transform.MoveYTo(_lidClosedY, 0.1f);
        BlenderManger.Instance?.StartJuicer();
    }

    private GameObject? Indication(int k) => k < Indications.Length ? Indications[k] : null;
}
