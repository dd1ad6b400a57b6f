using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Popits;

/// <summary>
/// The popit's underside wears what its face wears: the face's tint and its paint, whatever the steps
/// put in its slots (a fresh paint texture, a dusty or pressed pattern), so a painted popit turned over
/// in the popping keeps its colour.
/// </summary>
public sealed class PaintMirror : Behaviour
{
    public MeshRenderer? face;

    private MeshRenderer? _own;

    protected override void Awake() => _own = GetComponent<MeshRenderer>();

    protected override void LateUpdate()
    {
        if (face is null || !face || _own is null) return;
        var from = face.SharedMaterials;
        var to = _own.SharedMaterials;
        if (Same(from, to)) return;
        to.Clear();
        to.AddRange(from);
    }

    private static bool Same(List<Material> a, List<Material> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (!ReferenceEquals(a[i], b[i])) return false;
        return true;
    }
}
