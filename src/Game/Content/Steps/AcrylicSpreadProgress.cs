using Game.activities.phone;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Steps;

/// <summary>
/// How flat the acrylic blob is, as the cleaning bar shows it: each side of the blob flattens only under
/// the spreader moving its own way, so a player who rubs side to side alone sees the bar stall half way and
/// knows to rub up and down too. The bar comes with the spreader.
/// </summary>
public sealed class AcrylicSpreadProgress : Behaviour
{
    /// <summary>A side's blend-shape weight while it is still heaped up.</summary>
    public const float Heaped = 100f;

    public Image? fill;

    /// <summary>The track, shown while the spreader is out.</summary>
    public GameObject? bar;

    protected override void LateUpdate()
    {
        if (AcrylicManager.Instance is not { AclrylicSpread: { } spreader, AclrylicObject: { } blob } || !spreader || !blob) return;
        if (bar) bar.SetActive(spreader.ActiveInHierarchy);
        if (fill is null || blob.GetComponent<SkinnedMeshRenderer>() is not { } skin) return;
        float flat = 0f;
        int spread = 0;
        for (int s = 0; s < MidAcrylicController.Shapes; s++)
        {
            float weight = skin.GetBlendShapeWeight(s);
            flat += 1f - Math.Clamp(weight / Heaped, 0f, 1f);
            // The blob counts as spread, and DONE comes, when every side is down to nothing.
            if (weight <= 0f) spread++;
        }
        fill.FillAmount = BarFill.Shown(flat / MidAcrylicController.Shapes, spread == MidAcrylicController.Shapes);
    }
}
