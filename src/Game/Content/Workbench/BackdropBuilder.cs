using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Workbench;

/// <summary>
/// The wall behind the workbench: a tall unlit panel shading gently from sky at the top to blush at the
/// bottom. It stands behind the table's back edge and rises well over the hydraulic press, so every view of
/// the press has wall behind its top.
/// </summary>
public static class BackdropBuilder
{
    private const float Height = 7.5f, Bottom = -0.5f;

    public static GameObject Build(Transform parent, Color top, Color bottom)
    {
        var mesh = SharedMeshes.Get($"Backdrop {top} {bottom}", () => Wall(top, bottom));
        var material = new Material(ShaderKind.Unlit, "Backdrop");
        // Standing upright behind the table, facing the camera.
        return Props.Mesh("Backdrop", parent, mesh, material, new Vector3(0f, Bottom + Height * 0.5f, 7.7f), new Vector3(-90f, 0f, 0f));
    }

    private static Mesh Wall(Color top, Color bottom)
    {
        var mesh = MeshBuilder.Plane(40f, Height, 1, 12);
        var uv = mesh.UvNoCopy;
        var colors = new Color32[mesh.VertexCount];
        // Ease the blend so most of the wall sits in the soft middle tones.
        for (int i = 0; i < colors.Length; i++)
        {
            float v = uv[i].Y;
            colors[i] = Color.Lerp(bottom, top, v * v * (3f - 2f * v));
        }
        mesh.Colors32 = colors;
        mesh.Name = "Backdrop";
        return mesh;
    }
}
