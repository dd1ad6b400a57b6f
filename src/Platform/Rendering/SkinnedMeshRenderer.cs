using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// Draws a shared mesh deformed by its blend shapes. Weights run 0–100 per shape (values outside
/// extrapolate, as an overshooting ease expects). The blended vertices live in this renderer's own
/// copy of the mesh, rebuilt only when a weight or the shared mesh changes; with every weight at 0 the
/// shared mesh is drawn as it is.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh? SharedMesh;

    [SerializeField] private float[] _weights = [];

    private Mesh? _blended;
    private Mesh? _blendedFrom;
    private int _blendedFromVersion;
    private bool _weightsChanged = true;

    public float GetBlendShapeWeight(int index)
    {
        if (!CheckIndex(index)) return 0f;
        return index < _weights.Length ? _weights[index] : 0f;
    }

    public void SetBlendShapeWeight(int index, float value)
    {
        if (!CheckIndex(index)) return;
        if (index >= _weights.Length) Array.Resize(ref _weights, SharedMesh!.BlendShapeCount);
        if (_weights[index] == value) return;
        _weights[index] = value;
        _weightsChanged = true;
    }

    /// <summary>The mesh as it is drawn now: the shared mesh, or the blended copy when a weight is set.</summary>
    public Mesh? DrawnMesh
    {
        get
        {
            var source = SharedMesh;
            if (source is null || !AnyWeight(source)) return source;
            if (_blended is null || !ReferenceEquals(_blendedFrom, source) || _blendedFromVersion != source.Version)
            {
                _blended = source.CopyForBlending();
                _blendedFrom = source;
                _blendedFromVersion = source.Version;
                _weightsChanged = true;
            }
            if (_weightsChanged)
            {
                Blend(source, _blended);
                _weightsChanged = false;
            }
            return _blended;
        }
    }

    /// <summary>Writes the current blended shape (vertices, normals, uv, colours, sub-meshes) into <paramref name="target"/>.</summary>
    public void BakeMesh(Mesh target)
    {
        var drawn = DrawnMesh;
        if (drawn is null) return;
        target.Vertices = drawn.VerticesNoCopy;
        target.Normals = drawn.NormalsNoCopy;
        target.Uv = drawn.UvNoCopy;
        target.Colors32 = drawn.Colors32;
        target.SubMeshCount = drawn.SubMeshCount;
        for (int i = 0; i < drawn.SubMeshCount; i++) target.SetTriangles(drawn.TrianglesNoCopy(i), i);
    }

    public override Bounds Bounds
    {
        get
        {
            var mesh = DrawnMesh;
            if (mesh is null) return new Bounds(Transform.Position, System.Numerics.Vector3.Zero);
            return MeshRenderer.WorldBounds(mesh.Bounds, Transform.LocalToWorldMatrix);
        }
    }

    public override void Submit(IDrawContext context) => MeshRenderer.SubmitMesh(this, DrawnMesh, context);

    private bool CheckIndex(int index)
    {
        int count = SharedMesh?.BlendShapeCount ?? 0;
        if (index >= 0 && index < count) return true;
        Engine.Log.Error($"'{Name}': blend shape {index} is out of range (the mesh has {count})");
        return false;
    }

    private bool AnyWeight(Mesh source)
    {
        int n = Math.Min(_weights.Length, source.BlendShapeCount);
        for (int i = 0; i < n; i++)
            if (_weights[i] != 0f) return true;
        return false;
    }

    private void Blend(Mesh source, Mesh target)
    {
        var vertices = target.VerticesNoCopy;
        var normals = target.NormalsNoCopy;
        source.VerticesNoCopy.CopyTo(vertices, 0);
        source.NormalsNoCopy.CopyTo(normals, 0);
        int shapes = Math.Min(_weights.Length, source.BlendShapeCount);
        for (int s = 0; s < shapes; s++)
        {
            float k = _weights[s] / 100f;
            if (k == 0f) continue;
            var dv = source.BlendShapeDeltaVertices(s);
            // A shape whose vertex count no longer matches (the base mesh was rebuilt) is skipped, not read out of bounds.
            if (dv.Length == vertices.Length)
                for (int v = 0; v < vertices.Length; v++) vertices[v] += dv[v] * k;
            var dn = source.BlendShapeDeltaNormals(s);
            if (dn.Length == normals.Length)
                for (int v = 0; v < normals.Length; v++) normals[v] += dn[v] * k;
        }
        target.MarkChanged();
    }
}
