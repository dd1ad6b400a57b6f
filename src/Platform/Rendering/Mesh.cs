using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// Triangles with per-vertex positions, normals, texture coordinates and optional colours, split into
/// sub-meshes (one per material slot). A mesh is an asset: shared by every renderer that names it
/// unless a renderer asks for its own copy.
/// </summary>
public sealed partial class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color32[]? _colors;
    private readonly List<int[]> _subMeshes = new() { Array.Empty<int>() };

    public string Name { get; set; } = "";

    /// <summary>Bumped on every change; the renderer re-uploads when it differs from what it has.</summary>
    public int Version { get; private set; }

    public bool IsReadable => true;

    public Bounds Bounds { get; private set; }

    public Vector3[] Vertices
    {
        get => (Vector3[])_vertices.Clone();
        set { _vertices = (Vector3[])value.Clone(); RecalculateBounds(); Touch(); }
    }

    /// <summary>The live vertex array, for hot paths that write in place and then call <see cref="MarkChanged"/>.</summary>
    public Vector3[] VerticesNoCopy => _vertices;

    public Vector3[] Normals
    {
        get => (Vector3[])_normals.Clone();
        set { _normals = (Vector3[])value.Clone(); Touch(); }
    }

    public Vector3[] NormalsNoCopy => _normals;

    public Vector2[] Uv
    {
        get => (Vector2[])_uv.Clone();
        set { _uv = (Vector2[])value.Clone(); Touch(); }
    }

    public Vector2[] UvNoCopy => _uv;

    public Color32[]? Colors32
    {
        get => _colors is null ? null : (Color32[])_colors.Clone();
        set { _colors = value is null ? null : (Color32[])value.Clone(); Touch(); }
    }

    /// <summary>The live colour array (null when the mesh has none), for the renderer's uploads.</summary>
    public Color32[]? ColorsNoCopy => _colors;

    public int VertexCount => _vertices.Length;

    public int SubMeshCount
    {
        get => _subMeshes.Count;
        set
        {
            while (_subMeshes.Count < value) _subMeshes.Add([]);
            while (_subMeshes.Count > Math.Max(1, value)) _subMeshes.RemoveAt(_subMeshes.Count - 1);
            Touch();
        }
    }

    /// <summary>All triangles of every sub-mesh; setting it makes a single sub-mesh.</summary>
    public int[] Triangles
    {
        get => _subMeshes.SelectMany(s => s).ToArray();
        set
        {
            _subMeshes.Clear();
            _subMeshes.Add((int[])value.Clone());
            Touch();
        }
    }

    public int[] GetTriangles(int subMesh) => (int[])_subMeshes[subMesh].Clone();

    public int[] TrianglesNoCopy(int subMesh) => _subMeshes[subMesh];

    public void SetTriangles(int[] indices, int subMesh)
    {
        if (subMesh >= _subMeshes.Count) SubMeshCount = subMesh + 1;
        _subMeshes[subMesh] = (int[])indices.Clone();
        Touch();
    }

    /// <summary>Call after writing through the *NoCopy arrays.</summary>
    public void MarkChanged(bool boundsToo = true)
    {
        if (boundsToo) RecalculateBounds();
        Touch();
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0) { Bounds = default; return; }
        var mn = _vertices[0];
        var mx = mn;
        foreach (var v in _vertices) { mn = Vector3.Min(mn, v); mx = Vector3.Max(mx, v); }
        Bounds = Bounds.FromMinMax(mn, mx);
    }

    /// <summary>Smooth normals: area-weighted average of the faces around each vertex.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[_vertices.Length];
        foreach (var tris in _subMeshes)
        {
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                n[a] += face; n[b] += face; n[c] += face;
            }
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 0 ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        _normals = n;
        Touch();
    }

    /// <summary>A deep copy, for a renderer that needs its own mesh.</summary>
    public Mesh Copy()
    {
        var m = new Mesh { Name = Name };
        m._vertices = (Vector3[])_vertices.Clone();
        m._normals = (Vector3[])_normals.Clone();
        m._uv = (Vector2[])_uv.Clone();
        m._colors = _colors is null ? null : (Color32[])_colors.Clone();
        m._subMeshes.Clear();
        foreach (var s in _subMeshes) m._subMeshes.Add((int[])s.Clone());
        m.Bounds = Bounds;
        m.CopyExtrasFrom(this);
        return m;
    }

    /// <summary>Hook for data other libraries attach to a mesh (blend shapes, bind poses).</summary>
    partial void CopyExtras(Mesh from);

    private void CopyExtrasFrom(Mesh from) => CopyExtras(from);

    private void Touch() => Version++;
}
