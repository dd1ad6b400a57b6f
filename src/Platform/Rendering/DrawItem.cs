using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// One sub-mesh a renderer submitted for a camera's picture, and the two orders every backend draws in:
/// solids as submitted (by queue offset), blended draws by sorting order, queue offset and back to front.
/// One definition, so the window and the software picture stack the same draws the same way.
/// </summary>
internal readonly record struct DrawItem(Mesh Mesh, int SubMesh, Material Material, Matrix4x4 World, int SortingOrder, float Distance, int Sequence)
{
    public static readonly Comparison<DrawItem> OpaqueOrder = static (a, b) =>
    {
        int c = a.Material.RenderQueueOffset.CompareTo(b.Material.RenderQueueOffset);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };

    public static readonly Comparison<DrawItem> BlendedOrder = static (a, b) =>
    {
        int c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = a.Material.RenderQueueOffset.CompareTo(b.Material.RenderQueueOffset);
        if (c != 0) return c;
        c = b.Distance.CompareTo(a.Distance);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };
}
