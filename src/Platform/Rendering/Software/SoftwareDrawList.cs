using System.Numerics;

namespace Platform.Rendering.Software;

/// <summary>
/// What the renderers submit for one picture, in the window's order: solids as submitted (by queue
/// offset), then see-through solids, then transparent surfaces, the last two by sorting order and back
/// to front.
/// </summary>
internal sealed class SoftwareDrawList(Camera camera) : IDrawContext
{
    private readonly Vector3 _eye = camera.Transform.Position;
    private int _sequence;

    public Camera Camera { get; } = camera;

    public List<DrawItem> Opaque { get; } = new();

    public List<DrawItem> Faded { get; } = new();

    public List<DrawItem> Transparent { get; } = new();

    public void DrawMesh(Mesh mesh, int subMesh, Material material, in Matrix4x4 world, int sortingOrder = 0)
    {
        if ((uint)subMesh >= (uint)mesh.SubMeshCount) return;
        var draw = new DrawItem(mesh, subMesh, material, world, sortingOrder, Vector3.DistanceSquared(world.Translation, _eye), _sequence++);
        var list = !material.IsTransparent ? Opaque : material.Shader is ShaderKind.Transparent ? Transparent : Faded;
        list.Add(draw);
    }

    public void Sort()
    {
        Opaque.Sort(DrawItem.OpaqueOrder);
        Faded.Sort(DrawItem.BlendedOrder);
        Transparent.Sort(DrawItem.BlendedOrder);
    }
}
