using Game.core;
using Game.services;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// The texture-box step: coloured drops paint the box's inner plane, the mixing tools work it over, and
/// the player drags the phone down into the box, whose pattern the phone's dip animation then takes.
/// This component switches the three phases and reports the step.
/// </summary>
public sealed class TextureBoxManager : Behaviour
{
    public const string TemplateName = "TextureBoxActivity(Clone)";

    public static TextureBoxManager? Instance => SingleInstance.Get<TextureBoxManager>();

    /// <summary>Shown while the player drips paint; element 4 is the dip phase's done button, which the fifth drop reveals.</summary>
    public List<GameObject?> PaintItems = new();

    /// <summary>Shown while the player mixes, the mixing phase's done button among them.</summary>
    public List<GameObject?> MixingItems = new();

    /// <summary>The box's inner plane: the drops paint it and the phone takes its texture.</summary>
    public GameObject? PlaneOfTextureBox;

    /// <summary>The drag area that pushes the phone into the box.</summary>
    public GameObject? Controller;

    /// <summary>Index of the dip phase's done button in <see cref="PaintItems"/>.</summary>
    public const int PaintDoneIndex = 4;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(GameObject);
        // There is no start event: the step reports itself completed here and again after the mixing.
        if (GameObject.Name == TemplateName) ReportCompleted();
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    protected override void Start()
    {
        // A box that lost to a live one must not take the camera or the plane from it.
        if (!ReferenceEquals(Instance, this)) return;
        if (GameManger.Instance is not { } bench) return;
        bench.CamToTextureBoxPos();
        bench.PlaneOfTextureBox = PlaneOfTextureBox;
    }

    /// <summary>The dip phase's done button.</summary>
    public void ActivityDoneForPaint()
    {
        SetAll(PaintItems, false);
        SetAll(MixingItems, true);
    }

    /// <summary>The mixing phase's done button.</summary>
    public void ActivityDone()
    {
        SetAll(MixingItems, false);
        MobileDipAndChangeTex();
        if (GameObject.Name == TemplateName) ReportCompleted();
    }

    /// <summary>The phone turns over the box and waits for the player's drag.</summary>
    public void MobileDipAndChangeTex()
    {
        GameManger.Instance?.TextureBoxPlayCompleteAnim();
        if (Controller) Controller.SetActive(true);
    }

    /// <summary>What the fifth and every later drop does: offer the end of the dip phase.</summary>
    internal void ShowPaintDone()
    {
        if (PaintItems.Count <= PaintDoneIndex)
        {
            Engine.Log.Error($"TextureBoxManager: the dip phase has no done button among its {PaintItems.Count} items");
            return;
        }
        if (PaintItems[PaintDoneIndex] is { } done && done) done.SetActive(true);
    }

    private static void SetAll(List<GameObject?> items, bool on)
    {
        foreach (var item in items)
            if (item) item.SetActive(on);
    }

    private static void ReportCompleted() =>
        AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("TextureBox_Completed"));
}
