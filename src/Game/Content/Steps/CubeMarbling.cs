using Game.activities.phone;
using Game.core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// On a phone cover of the press: as cubes drop into the mould, the cover is marbled in their colours,
/// on its own faces and on the parts the workbench copies onto the phone, so what comes out of the press
/// (and what the phone then wears) is made of the cubes the player chose.
/// </summary>
public sealed class CubeMarbling : Behaviour
{
    /// <summary>The cover's place in the catalogue: each model swirls its own way.</summary>
    public int seed;

    /// <summary>The rim swirls apart from the plate, as the cover's first patterns do.</summary>
    private const int RimSeed = 17;

    private int _picks;
    private Texture2D? _plate, _rim;

    protected override void LateUpdate()
    {
        if (PressMachineManager.Instance is not { } press || press.picked.Count == _picks) return;
        _picks = press.picked.Count;
        var colours = press.PickedColours();
        if (colours.Count == 0) return;
        var size = Pattern()?.Width ?? 0;
        if (size == 0) return;
        _plate = PressCovers.Marble(_plate ?? new Texture2D(size, size, "PressedPlate"), [.. colours], seed);
        _rim = PressCovers.Marble(_rim ?? new Texture2D(size, size, "PressedRim"), [.. colours], seed + RimSeed);
        Paint(GetComponent<MeshRenderer>(), _plate);
        // The workbench copies the plate's pattern from the first part and the rim's from the second.
        if (GetComponent<UpdateGameManagerAboutThisMobile>() is { Parts: [{ } plate, { } rim, ..] })
        {
            if (plate) Paint(plate.GetComponent<MeshRenderer>(), _plate);
            if (rim) Paint(rim.GetComponent<MeshRenderer>(), _rim);
        }
    }

    private Texture? Pattern() => GetComponent<MeshRenderer>() is { SharedMaterials: [{ MainTexture: { } texture }, ..] } ? texture : null;

    private static void Paint(MeshRenderer? renderer, Texture2D pattern)
    {
        if (renderer is null || !renderer) return;
        foreach (var material in renderer.SharedMaterials) material.MainTexture = pattern;
    }
}
