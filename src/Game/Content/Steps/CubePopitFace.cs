using Game.activities.phone;
using Game.Content.Popits;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// On a popit cover of the press: as cubes drop into the mould, the pressed popit's bubble dots take their
/// colours, row after row, on the face the workbench copies onto the popit's tray, so the popit that
/// comes out of the press is made of the cubes the player chose.
/// </summary>
public sealed class CubePopitFace : Behaviour
{
    /// <summary>The popit's place in the catalogue.</summary>
    public int style;

    private int _picks;
    private Texture2D? _face;

    protected override void LateUpdate()
    {
        if (PressMachineManager.Instance is not { } press || press.picked.Count == _picks) return;
        _picks = press.picked.Count;
        var colours = press.PickedColours();
        // The popit copy reads material 0 of the cover's first child.
        if (colours.Count == 0 || style < 0 || style >= PopitCatalogue.Styles.Length || Transform.ChildCount == 0
            || Transform.GetChild(0).GetComponent<MeshRenderer>() is not { SharedMaterials: [{ MainTexture: { } shown }, ..] } face) return;
        _face = PressCovers.PopitFace(_face ?? new Texture2D(shown.Width, shown.Height, "PressedPopit"), PopitCatalogue.Styles[style], [.. colours]);
        foreach (var material in face.Materials) material.MainTexture = _face;
    }
}
