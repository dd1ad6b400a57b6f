using System.Collections;
using Game.core;
using Platform.Animation;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;

namespace Game.activities.makeup;

/// <summary>
/// Heating: the player picks the colour, the mixture melts, the lipstick mould (or the nail-polish bottle)
/// comes in and opens, and the player holds the melting pot tipped over it until it is full; the mould
/// closes and the step hands back. The colour picked is kept on the workbench for the girl's makeup.
/// </summary>
public sealed class HeatingManager : Behaviour
{
    public const string OpenCap = "OpenCap";
    public const string CloseCap = "CloseCap";
    private static readonly WaitForSeconds CapOpens = new(1.5f);

    public static HeatingManager? Instance => SingleInstance.Get<HeatingManager>();

    public GameObject? HeatingObj;
    public GameObject? LiquidContainer;
    public GameObject? LiquidContainerPos;
    public GameObject? canvas;
    public GameObject?[] indications = [];
    public Material? nailpolishMat;
    public Material? SpoonMat;
    public Texture?[] nailPolishtexture = [];
    public Color[] WaterColor = [];
    public Animator? heatinganimator;

    private bool _chosen;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    protected override void Start()
    {
        if (canvas)
        {
            canvas.SetActive(true);
            return;
        }
        GameManger.Instance?.ChnagelbowlTexturebyfunnel(1, 4);
        if (WaterColor.Length > 0) Tint(WaterColor[0]);
        // With no colour to choose there is no choice to start the melting: it starts at once.
        if (heatinganimator) heatinganimator.Enabled = true;
    }

    /// <summary>A nail-polish colour: it is the polish's, and the girl's lipstick is left as it was.</summary>
    public void nailselection(int i)
    {
        if (!Choose(i)) return;
        MakeupSounds.Play(s => s.click);
        MakeupSounds.Tick();
        if (i < WaterColor.Length) Tint(WaterColor[i]);
        if (GameManger.Instance is { } bench) bench.nailpolishInt = i;
    }

    /// <summary>A lipstick colour: it is the one the girl will wear.</summary>
    public void lipstickselection(int i)
    {
        if (!Choose(i)) return;
        MakeupSounds.Play(s => s.click);
        MakeupSounds.Tick();
        if (i < WaterColor.Length) Tint(WaterColor[i]);
        if (GameManger.Instance is { } bench)
        {
            bench.lipstickpolishInt = i;
            bench.LipstickIndex = i;
        }
    }

    /// <summary>The first choice starts the melting; the picker goes with it, so the colour melted is the one kept.</summary>
    private bool Choose(int i)
    {
        if (_chosen || i < 0) return false;
        _chosen = true;
        canvas.SetActiveIfAlive(false);
        if (heatinganimator) heatinganimator.Enabled = true;
        if (nailpolishMat is not null && i < nailPolishtexture.Length) nailpolishMat.MainTexture = nailPolishtexture[i];
        return true;
    }

    private void Tint(Color colour)
    {
        if (GameManger.Instance is { Watermat: { } water }) water.Color = colour;
        if (SpoonMat is not null) SpoonMat.Color = colour;
    }

    /// <summary>The melting clip's end.</summary>
    public void heatingAnimComplete() => NailSelectionDone();

    public void NailSelectionDone()
    {
        if (GetComponent<Animator>() is { } melting) melting.Enabled = false;
        if (LiquidContainer is null || !LiquidContainer || LiquidContainerPos is null || !LiquidContainerPos) return;
        LiquidContainer.Transform.MoveTo(LiquidContainerPos.Transform.Position, 1f).OnComplete(() => StartCoroutine(OpenCapToNailPolish()));
    }

    public IEnumerator OpenCapToNailPolish()
    {
        if (LiquidContainer && LiquidContainer.GetComponent<Animator>() is { } container)
        {
            container.Enabled = true;
            container.Play(OpenCap);
        }
        yield return CapOpens;
        if (indications.Length > 0) indications[0].SetActiveIfAlive(true);
        if (HeatingObj && HeatingObj.GetComponent<BoxCollider>() is { } tool) tool.Enabled = true;
    }

    public void CloseCapNailPolish()
    {
        if (LiquidContainer && LiquidContainer.GetComponent<Animator>() is { } container)
        {
            container.Enabled = true;
            container.Play(CloseCap);
        }
    }
}
