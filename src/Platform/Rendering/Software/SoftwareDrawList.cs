using System.Numerics;

namespace Platform.Rendering.Software;

/// <summary>
/// What the renderers submit for one picture, in the window's order: solids as submitted (by queue
/// offset), then see-through solids, then transparent surfaces, the last two by sorting order and back
/// to front.
/// </summary>
internal sealed class SoftwareDrawList(Camera camera) : IDrawContext
{
    private static readonly Comparison<SoftwareDraw> OpaqueOrder = static (a, b) =>
    {
        int c = a.Material.RenderQueueOffset.CompareTo(b.Material.RenderQueueOffset);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };

    private static readonly Comparison<SoftwareDraw> BlendedOrder = static (a, b) =>
    {
        int c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = a.Material.RenderQueueOffset.CompareTo(b.Material.RenderQueueOffset);
        if (c != 0) return c;
        c = b.Distance.CompareTo(a.Distance);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };

    private readonly Vector3 _eye = camera.Transform.Position;
    private int _sequence;

    public Camera Camera { get; } = camera;

    public List<SoftwareDraw> Opaque { get; } = new();

    public List<SoftwareDraw> Faded { get; } = new();

    public List<SoftwareDraw> Transparent { get; } = new();

    public void DrawMesh(Mesh mesh, int subMesh, Material material, in Matrix4x4 world, int sortingOrder = 0)
    {
        if ((uint)subMesh >= (uint)mesh.SubMeshCount) return;
        var draw = new SoftwareDraw(mesh, subMesh, material, world, sortingOrder, Vector3.DistanceSquared(world.Translation, _eye), _sequence++);
        var list = !material.IsTransparent ? Opaque : material.Shader is ShaderKind.Transparent ? Transparent : Faded;
        list.Add(draw);
    }

    public void Sort()
    {
        Opaque.Sort(OpaqueOrder);
        Faded.Sort(BlendedOrder);
        Transparent.Sort(BlendedOrder);
    }
}
