using System.Numerics;
using Platform.Core;
using Platform.Painting;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Phones;

/// <summary>
/// A surface the activities work on: material 0 carries its tint, material 1 (drawn over it as a
/// second pass) its surface texture, and the painting components take paint into that second slot.
/// The steps find the surface under the finger by a ray that only counts colliders tagged
/// <see cref="RayTag"/>, so every part carries a collider of its own mesh and that tag.
/// </summary>
public static class PaintablePart
{
    public const int SurfaceSlot = 1;
    public const int PaintResolution = 256;
    public const string RayTag = "RaycastCollider";

    public static GameObject Build(string name, Transform parent, Mesh mesh, Color tint, Texture2D surface, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.Tag = RayTag;
        go.Transform.LocalPosition = localPosition;
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshCollider>().SharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        var tintMaterial = new Material(ShaderKind.Lit, name + " Tint") { Color = tint };
        tintMaterial.SetFloat("_Glossiness", 0.75f);
        var surfaceMaterial = new Material(ShaderKind.Transparent, name + " Surface") { MainTexture = surface };
        surfaceMaterial.SetFloat("_Glossiness", 0.75f);
        renderer.SharedMaterials = [tintMaterial, surfaceMaterial];
        go.AddComponent<Paintable>();
        var paint = go.AddComponent<PaintableTexture>();
        paint.Slot = SurfaceSlot;
        paint.Width = paint.Height = PaintResolution;
        paint.Source = surface;
        go.AddComponent<CoverageCounter>().PaintableTexture = paint;
        return go;
    }
}
