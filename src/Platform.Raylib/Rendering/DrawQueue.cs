using System.Numerics;
using Platform.Rendering;

namespace Platform.Raylib.Rendering;

/// <summary>
/// What the renderers of one camera submit: opaque draws in submission order (by queue offset), then
/// faded solids, then transparent ones, each of the last two by sorting order and from back to front.
/// A faded solid is a surface whose colour alone is see-through (a Lit tray at 95%): sorted among the
/// sprites by its origin, a wide one lands after whatever lies on its far half and is blended over it,
/// so solids go first and write depth, and what the transparent shader lays on them comes after. The
/// price: a transparent draw behind a faded solid stays hidden until the solid is gone.
/// Reused every pass, so a frame allocates nothing.
/// </summary>
internal sealed class DrawQueue : IDrawContext
{
    private readonly List<DrawItem> _opaque = new();
    private readonly List<DrawItem> _faded = new();
    private readonly List<DrawItem> _transparent = new();
    private Vector3 _eye;
    private int _sequence;

    public Camera Camera { get; private set; } = null!;

    public List<DrawItem> Opaque => _opaque;

    public List<DrawItem> Faded => _faded;

    public List<DrawItem> Transparent => _transparent;

    public void Begin(Camera camera)
    {
        Camera = camera;
        _eye = camera.Transform.Position;
        _opaque.Clear();
        _faded.Clear();
        _transparent.Clear();
        _sequence = 0;
    }

    public void DrawMesh(Mesh mesh, int subMesh, Material material, in Matrix4x4 world, int sortingOrder = 0)
    {
        if ((uint)subMesh >= (uint)mesh.SubMeshCount) return;
        var item = new DrawItem(mesh, subMesh, material, world, sortingOrder, Vector3.DistanceSquared(world.Translation, _eye), _sequence++);
        var list = !material.IsTransparent ? _opaque : material.Shader is ShaderKind.Transparent ? _transparent : _faded;
        list.Add(item);
    }

    public void Sort()
    {
        _opaque.Sort(DrawItem.OpaqueOrder);
        _faded.Sort(DrawItem.BlendedOrder);
        _transparent.Sort(DrawItem.BlendedOrder);
    }
}
