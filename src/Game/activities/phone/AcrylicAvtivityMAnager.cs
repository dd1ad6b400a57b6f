using Game.core;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// The acrylic step: shows the workbench's acrylic kit, and lends the kit its colour panel and done
/// button. The kit belongs to the phone model, which the step's template cannot reach when it is built,
/// so the panel's buttons call the kit through here.
/// </summary>
public sealed class AcrylicAvtivityMAnager : Behaviour
{
    public GameObject? PAintSelection;
    public GameObject? DoneBtn;

    /// <summary>Shown once, when the spreader first comes out: rub it over the blob.</summary>
    public GameObject? RubHint;

    private bool _rubShown;

    protected override void Start()
    {
        if (GameManger.Instance is { } bench) bench.Acrylic.SetActiveIfAlive(true);
        if (AcrylicManager.Instance is not { } kit) return;
        kit.PAintSelection = PAintSelection;
        kit.DoneBtn = DoneBtn;
    }

    protected override void Update()
    {
        if (_rubShown || AcrylicManager.Instance is not { AclrylicSpread: { } spreader } || !spreader.ActiveInHierarchy) return;
        _rubShown = true;
        RubHint.SetActiveIfAlive(true);
    }

    public void AcrylicSelection(int i) => AcrylicManager.Instance?.AcrylicSelection(i);

    public void starAcrylic() => AcrylicManager.Instance?.starAcrylic();
}
