using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Workbench;

/// <summary>
/// The workbench: a thick rounded table top (its surface at y = 0) with a gridded craft mat on it. The top
/// reaches far enough back to carry the hydraulic press standing behind the mat.
/// </summary>
public static class TableBuilder
{
    public const float MatThickness = 0.04f;

    /// <summary>The mat's upper surface, where props rest.</summary>
    public static float SurfaceY => MatThickness;

    public static GameObject Build(Transform parent)
    {
        var table = new GameObject("Workbench", parent);
        // Rounded boxes lie in XY; a −90° pitch turns their back face up.
        var lying = new Vector3(-90f, 0f, 0f);
        Props.Mesh("TableTop", table.Transform, SharedMeshes.RoundedBox(9f, 11.4f, 0.6f, 0.7f, 10),
            Props.Lit(Palette.Tabletop, 0.15f, "Tabletop"), new Vector3(0f, -0.3f, 1.7f), lying);

        var matTexture = SharedContent.Get("cutting mat", () => ProceduralTextures.CuttingMat(Palette.Mint, Color.Lerp(Palette.Mint, Color.White, 0.7f)));
        var matMaterial = Props.Lit(Color.White, 0.1f, "CuttingMat");
        matMaterial.MainTexture = matTexture;
        // Stretch the texture over the back-face area of the mesh's UV layout.
        var back = MeshBuilder.RoundedBoxBackUv;
        matMaterial.MainTextureScale = new Vector2(1f / back.Width, 1f / back.Height);
        matMaterial.MainTextureOffset = new Vector2(-back.X / back.Width, -back.Y / back.Height);
        Props.Mesh("CuttingMat", table.Transform, SharedMeshes.RoundedBox(3.9f, 5.2f, MatThickness, 0.3f, 6),
            matMaterial, new Vector3(0f, MatThickness * 0.5f, 0.55f), lying);
        return table;
    }
}
