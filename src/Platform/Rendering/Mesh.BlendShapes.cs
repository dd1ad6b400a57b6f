using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Blend shapes (morph targets): named per-vertex offsets that a <see cref="SkinnedMeshRenderer"/> adds
/// to the mesh in proportion to a weight of 0–100. Each shape has one frame, reached at weight 100.
/// </summary>
public sealed partial class Mesh
{
    private List<BlendShapeFrame>? _blendShapes;

    private sealed record BlendShapeFrame(string Name, Vector3[] DeltaVertices, Vector3[]? DeltaNormals);

    public int BlendShapeCount => _blendShapes?.Count ?? 0;

    /// <summary>Adds a shape whose full weight moves vertex i by <paramref name="deltaVertices"/>[i] (and turns its normal by <paramref name="deltaNormals"/>[i]).</summary>
    public void AddBlendShapeFrame(string shapeName, Vector3[] deltaVertices, Vector3[]? deltaNormals = null)
    {
        if (GetBlendShapeIndex(shapeName) >= 0) throw new ArgumentException($"mesh '{Name}' already has a blend shape '{shapeName}'", nameof(shapeName));
        if (deltaVertices.Length != VertexCount) throw new ArgumentException($"blend shape '{shapeName}' has {deltaVertices.Length} offsets for {VertexCount} vertices", nameof(deltaVertices));
        if (deltaNormals is not null && deltaNormals.Length != VertexCount) throw new ArgumentException($"blend shape '{shapeName}' has {deltaNormals.Length} normal offsets for {VertexCount} vertices", nameof(deltaNormals));
        (_blendShapes ??= new()).Add(new BlendShapeFrame(shapeName, (Vector3[])deltaVertices.Clone(), (Vector3[]?)deltaNormals?.Clone()));
        Touch();
    }

    /// <summary>The index of the named shape, or −1.</summary>
    public int GetBlendShapeIndex(string shapeName)
    {
        if (_blendShapes is null) return -1;
        for (int i = 0; i < _blendShapes.Count; i++)
            if (_blendShapes[i].Name == shapeName) return i;
        return -1;
    }

    public string GetBlendShapeName(int shapeIndex) => _blendShapes is { } s && shapeIndex >= 0 && shapeIndex < s.Count
        ? s[shapeIndex].Name
        : throw new ArgumentOutOfRangeException(nameof(shapeIndex), shapeIndex, $"mesh '{Name}' has {BlendShapeCount} blend shapes");

    /// <summary>The offsets of one shape, read-only, for the renderer's blending.</summary>
    internal ReadOnlySpan<Vector3> BlendShapeDeltaVertices(int shapeIndex) => _blendShapes![shapeIndex].DeltaVertices;

    internal ReadOnlySpan<Vector3> BlendShapeDeltaNormals(int shapeIndex) => _blendShapes![shapeIndex].DeltaNormals;

    /// <summary>
    /// What a <see cref="SkinnedMeshRenderer"/> blends into: its own vertices and normals, sharing the
    /// texture coordinates, colours and triangles with this mesh. Blending never writes those, and any
    /// change to this mesh bumps its version, after which the renderer takes a fresh copy.
    /// </summary>
    internal Mesh CopyForBlending()
    {
        var m = new Mesh { Name = Name };
        m._vertices = (Vector3[])_vertices.Clone();
        m._normals = (Vector3[])_normals.Clone();
        m._uv = _uv;
        m._colors = _colors;
        m._subMeshes.Clear();
        m._subMeshes.AddRange(_subMeshes);
        m.Bounds = Bounds;
        m.CopyExtras(this);
        return m;
    }

    // The offset arrays are never written after they are added, so a copy shares them.
    partial void CopyExtras(Mesh from) => _blendShapes = from._blendShapes is null ? null : new(from._blendShapes);
}
