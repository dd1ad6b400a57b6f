/*
 * Copies one sub-mesh out of a managed mesh into native arrays and uploads them through raylib.
 * The constructor builds everything once; later Sync calls compare versions and either refill the
 * same arrays and buffers or free them and build again. Both paths fill vertices through
 * _sourceOf, which ties each GPU vertex to the source vertex it copies. The VertexMap comes from
 * the caller and is only used during a build, so nothing here keeps it.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Platform.Raylib.Rendering;

/// <summary>
/// One sub-mesh of a <see cref="Platform.Rendering.Mesh"/> on the GPU. raylib indexes with 16 bits, so
/// each sub-mesh gets its own compact vertex set (only the vertices it uses); past 65,535 of them it is
/// drawn unindexed. Re-sent when the mesh's version changes: in place when the sizes still fit (blend
/// shapes every frame), rebuilt otherwise.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private RlMesh _mesh;
    /// <summary>
    /// Source vertex number for each GPU vertex: with [7, 9, 12], GPU vertex 1 is filled from
    /// source vertex 9.
    /// </summary>
    private int[] _sourceOf = [];
    private bool _indexed;
    /// <summary>
    /// A multiple of three; zero also means that no native arrays or GPU buffers are held, which
    /// Free relies on.
    /// </summary>
    private int _indexCount;

    public GpuMesh(Platform.Rendering.Mesh source, int subMesh, VertexMap map)
    {
        SubMesh = subMesh;
        Build(source, map);
    }

    public int SubMesh { get; }

    public int Version { get; private set; }

    /// <summary>The frame it was last drawn in, for the cache's eviction.</summary>
    public int LastUsedFrame { get; set; }

    public RlMesh Mesh => _mesh;

    public bool IsEmpty => _indexCount == 0;

    public void Sync(Platform.Rendering.Mesh source, VertexMap map)
    {
        if (source.Version == Version) return;
        var tris = source.TrianglesNoCopy(SubMesh);
        // The colour array exists only if the source had colours at build time, so gaining or
        // losing them needs a rebuild.
        if (tris.Length == _indexCount && HasColors(source) == (_mesh.Colors != null) && SameVertexSet(source, tris))
        {
            FillVertices(source);
            for (int buffer = 0; buffer < 4; buffer++) UpdateBuffer(buffer);
            Version = source.Version;
            return;
        }
        Free();
        Build(source, map);
    }

    private void Build(Platform.Rendering.Mesh source, VertexMap map)
    {
        // Recorded before the empty exit, so an empty sub-mesh is not rebuilt until its version
        // changes.
        Version = source.Version;
        var tris = source.TrianglesNoCopy(SubMesh);
        // Drops an incomplete last triangle: 7 indices give 7 - 1 = 6, two triangles.
        _indexCount = tris.Length - tris.Length % 3;
        if (_indexCount == 0) return;
        _sourceOf = map.Map(source.VertexCount, tris, _indexCount, out _indexed);
        _mesh = new RlMesh { VertexCount = _sourceOf.Length, TriangleCount = _indexCount / 3 };
        _mesh.Vertices = Alloc<float>(_sourceOf.Length * 3);
        _mesh.Normals = Alloc<float>(_sourceOf.Length * 3);
        _mesh.TexCoords = Alloc<float>(_sourceOf.Length * 2);
        if (HasColors(source)) _mesh.Colors = Alloc<byte>(_sourceOf.Length * 4);
        if (_indexed) _mesh.Indices = Alloc<ushort>(_indexCount);
        FillVertices(source);
        if (_indexed)
            for (int i = 0; i < _indexCount; i++) _mesh.Indices[i] = (ushort)map.SlotOf(tris[i]);
        // The true asks raylib for dynamic buffers, since Sync may rewrite them often.
        RL.UploadMesh(ref _mesh, true);
    }

    private bool SameVertexSet(Platform.Rendering.Mesh source, int[] tris)
    {
        if (!_indexed) return true;
        // Same triangles over the same vertices is the common case (a blend-shape rewrite); anything else rebuilds.
        var indices = _mesh.Indices;
        // Follows each stored index back to its source vertex: with _sourceOf [7, 9, 12] and
        // indices 0, 1, 2, triangles 7, 9, 12 match, while 7, 12, 9 fail at the second.
        for (int i = 0; i < _indexCount; i++)
            if ((uint)indices[i] >= (uint)_sourceOf.Length || _sourceOf[indices[i]] != tris[i]) return false;
        return source.VertexCount > 0;
    }

    /// <summary>
    /// Colours count only when there is exactly one per vertex; otherwise the mesh goes up without
    /// them.
    /// </summary>
    private static bool HasColors(Platform.Rendering.Mesh source) => source.ColorsNoCopy is { } c && c.Length == source.VertexCount;

    private void FillVertices(Platform.Rendering.Mesh source)
    {
        var v = source.VerticesNoCopy;
        var n = source.NormalsNoCopy;
        var uv = source.UvNoCopy;
        for (int i = 0; i < _sourceOf.Length; i++)
        {
            int s = _sourceOf[i];
            var p = v[s];
            _mesh.Vertices[i * 3] = p.X; _mesh.Vertices[i * 3 + 1] = p.Y; _mesh.Vertices[i * 3 + 2] = p.Z;
            // Normals may be missing or shorter than the positions; vertices beyond their end
            // point straight up.
            var nn = s < n.Length ? n[s] : Vector3.UnitY;
            _mesh.Normals[i * 3] = nn.X; _mesh.Normals[i * 3 + 1] = nn.Y; _mesh.Normals[i * 3 + 2] = nn.Z;
            var t = s < uv.Length ? uv[s] : Vector2.Zero;
            _mesh.TexCoords[i * 2] = t.X; _mesh.TexCoords[i * 2 + 1] = t.Y;
        }
        if (_mesh.Colors == null) return;
        var colors = source.ColorsNoCopy!;
        for (int i = 0; i < _sourceOf.Length; i++)
        {
            var c = colors[_sourceOf[i]];
            _mesh.Colors[i * 4] = c.R; _mesh.Colors[i * 4 + 1] = c.G; _mesh.Colors[i * 4 + 2] = c.B; _mesh.Colors[i * 4 + 3] = c.A;
        }
    }

    /// <summary>
    /// The numbers are raylib's own buffer slots, and sizes are in bytes: 100 vertices send 1200
    /// for positions, 800 for texture coordinates, 1200 for normals and 400 for colours.
    /// </summary>
    private void UpdateBuffer(int buffer)
    {
        int count = _sourceOf.Length;
        switch (buffer)
        {
            case 0: RL.UpdateMeshBuffer(_mesh, 0, _mesh.Vertices, count * 3 * sizeof(float), 0); break;
            case 1: RL.UpdateMeshBuffer(_mesh, 1, _mesh.TexCoords, count * 2 * sizeof(float), 0); break;
            case 2: RL.UpdateMeshBuffer(_mesh, 2, _mesh.Normals, count * 3 * sizeof(float), 0); break;
            case 3: if (_mesh.Colors != null) RL.UpdateMeshBuffer(_mesh, 3, _mesh.Colors, count * 4, 0); break;
        }
    }

    private static T* Alloc<T>(int count) where T : unmanaged => (T*)NativeMemory.AllocZeroed((nuint)count, (nuint)sizeof(T));

    /// <summary>Our arrays are ours to free; raylib then releases only its GPU buffers.</summary>
    private void Free()
    {
        if (_indexCount == 0) return;
        // Each pointer is nulled because UnloadMesh would otherwise free it again with raylib's
        // allocator.
        NativeMemory.Free(_mesh.Vertices); _mesh.Vertices = null;
        NativeMemory.Free(_mesh.Normals); _mesh.Normals = null;
        NativeMemory.Free(_mesh.TexCoords); _mesh.TexCoords = null;
        NativeMemory.Free(_mesh.Colors); _mesh.Colors = null;
        NativeMemory.Free(_mesh.Indices); _mesh.Indices = null;
        RL.UnloadMesh(_mesh);
        _mesh = default;
        _indexCount = 0;
    }

    public void Dispose() => Free();
}
