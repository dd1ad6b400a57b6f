using System.Numerics;
using Platform.Rendering;

namespace Platform.Painting;

/// <summary>
/// For every texel of a paint texture that the mesh's UV layout covers: the surface point (in the
/// mesh's object space) it shows, and the triangle it lies on. The entries are bucketed into a uniform
/// grid over object space, so a brush walks only the cells its volume overlaps instead of the whole
/// texture — the cost of a stamp follows the brush's area, not the texture's size. Built once per
/// (mesh, version, sub-mesh, resolution) and shared by every surface that uses that mesh.
/// </summary>
public sealed class PositionMap
{
    // Roughly this many texels per cell edge on a flat surface: big enough that cell overhead is small,
    // small enough that a brush tests few texels outside its volume.
    private const float TexelsPerCell = 8f;

    private readonly Vector3 _gridOrigin;
    private readonly float _inverseCell;
    private readonly int _nx, _ny, _nz;
    private readonly int[] _cellStart;

    private PositionMap(int width, int height, int meshVersion, int[] texels, Vector3[] positions, int[] triangles,
        Vector3[] triangleNormals, Vector3 gridOrigin, float cell, int nx, int ny, int nz, int[] cellStart, int[] cellBoxes)
    {
        CellBoxes = cellBoxes;
        for (int c = 0; c + 1 < cellStart.Length; c++) MaxCellCount = Math.Max(MaxCellCount, cellStart[c + 1] - cellStart[c]);
        Width = width;
        Height = height;
        MeshVersion = meshVersion;
        Texels = texels;
        Xs = new float[positions.Length];
        Ys = new float[positions.Length];
        Zs = new float[positions.Length];
        for (int i = 0; i < positions.Length; i++) (Xs[i], Ys[i], Zs[i]) = (positions[i].X, positions[i].Y, positions[i].Z);
        Triangles = triangles;
        TriangleNormals = triangleNormals;
        _gridOrigin = gridOrigin;
        _inverseCell = 1f / cell;
        _nx = nx; _ny = ny; _nz = nz;
        _cellStart = cellStart;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The mesh version the map was built from; a newer mesh needs a new map.</summary>
    public int MeshVersion { get; }

    /// <summary>How many texels the surface covers: the denominator of every coverage ratio.</summary>
    public int Count => Texels.Length;

    /// <summary>Texel index (y · width + x) of each entry, grouped by grid cell.</summary>
    internal int[] Texels { get; }

    /// <summary>Object-space surface point of each entry, one array per axis so a stamp tests eight at a time.</summary>
    internal float[] Xs { get; }

    internal float[] Ys { get; }

    internal float[] Zs { get; }

    /// <summary>Index (into the sub-mesh's triangle list / 3) of the triangle each entry lies on.</summary>
    internal int[] Triangles { get; }

    /// <summary>Object-space unit normal of each triangle of the sub-mesh.</summary>
    internal Vector3[] TriangleNormals { get; }

    /// <summary>The most entries any one cell holds (the size of a stamp's per-cell scratch lists).</summary>
    internal int MaxCellCount { get; }

    /// <summary>Per cell, the texel rectangle its entries lie in (min x, min y, max x, max y): a stamp marks
    /// the upload region by cell rather than working out each texel's row and column.</summary>
    internal int[] CellBoxes { get; }

    /// <summary>The range of grid cells an object-space box overlaps; false when it misses the grid.</summary>
    internal bool CellRange(Vector3 min, Vector3 max, out int x0, out int y0, out int z0, out int x1, out int y1, out int z1)
    {
        var a = (min - _gridOrigin) * _inverseCell;
        var b = (max - _gridOrigin) * _inverseCell;
        x0 = Math.Max(0, (int)MathF.Floor(a.X)); y0 = Math.Max(0, (int)MathF.Floor(a.Y)); z0 = Math.Max(0, (int)MathF.Floor(a.Z));
        x1 = Math.Min(_nx - 1, (int)MathF.Floor(b.X)); y1 = Math.Min(_ny - 1, (int)MathF.Floor(b.Y)); z1 = Math.Min(_nz - 1, (int)MathF.Floor(b.Z));
        return x0 <= x1 && y0 <= y1 && z0 <= z1 && !float.IsNaN(a.X + b.X);
    }

    /// <summary>The entries of one cell: [start, end), and the cell's index.</summary>
    internal void Cell(int x, int y, int z, out int start, out int end, out int c)
    {
        c = (z * _ny + y) * _nx + x;
        start = _cellStart[c];
        end = _cellStart[c + 1];
    }

    /// <summary>Rasterises the sub-mesh's UV triangles at the given resolution.</summary>
    public static PositionMap Build(Mesh mesh, int subMesh, int width, int height)
    {
        var verts = mesh.VerticesNoCopy;
        var uvs = mesh.UvNoCopy;
        var normals = mesh.NormalsNoCopy;
        var tris = mesh.TrianglesNoCopy(Math.Clamp(subMesh, 0, mesh.SubMeshCount - 1));
        int texelCount = width * height;
        var owner = new int[texelCount];
        Array.Fill(owner, -1);
        var pos = new Vector3[texelCount];
        var triNormals = new Vector3[tris.Length / 3];
        double area = 0;

        if (uvs.Length == verts.Length)
        {
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                int ia = tris[t], ib = tris[t + 1], ic = tris[t + 2];
                var pa = verts[ia]; var pb = verts[ib]; var pc = verts[ic];
                var face = Vector3.Cross(pb - pa, pc - pa);
                area += face.Length() * 0.5;
                triNormals[t / 3] = TriangleNormal(face, normals, ia, ib, ic);
                RasteriseTriangle(t / 3, pa, pb, pc, uvs[ia], uvs[ib], uvs[ic], width, height, owner, pos);
            }
        }

        Dilate(owner, pos, width, height);
        return Bucket(width, height, mesh.Version, owner, pos, triNormals, area);
    }

    // Content meshes carry authored normals; their average says which way the face points more reliably
    // than the winding, which differs between mesh builders.
    private static Vector3 TriangleNormal(Vector3 face, Vector3[] normals, int a, int b, int c)
    {
        var n = normals.Length > Math.Max(a, Math.Max(b, c)) ? normals[a] + normals[b] + normals[c] : face;
        if (n.LengthSquared() < 1e-20f) n = face;
        return n.LengthSquared() < 1e-20f ? Vector3.UnitY : Vector3.Normalize(n);
    }

    private static void RasteriseTriangle(int tri, Vector3 pa, Vector3 pb, Vector3 pc, Vector2 ua, Vector2 ub, Vector2 uc,
        int width, int height, int[] owner, Vector3[] pos)
    {
        var a = new Vector2(ua.X * width, ua.Y * height);
        var b = new Vector2(ub.X * width, ub.Y * height);
        var c = new Vector2(uc.X * width, uc.Y * height);
        float denom = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
        if (MathF.Abs(denom) < 1e-12f) return;
        float inv = 1f / denom;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        const float Edge = -1e-5f; // texel centres exactly on a shared edge belong to both triangles
        for (int y = y0; y <= y1; y++)
        {
            float py = y + 0.5f;
            for (int x = x0; x <= x1; x++)
            {
                float px = x + 0.5f;
                float w1 = ((px - a.X) * (c.Y - a.Y) - (c.X - a.X) * (py - a.Y)) * inv;
                float w2 = ((b.X - a.X) * (py - a.Y) - (px - a.X) * (b.Y - a.Y)) * inv;
                float w0 = 1f - w1 - w2;
                if (w0 < Edge || w1 < Edge || w2 < Edge) continue;
                int i = y * width + x;
                owner[i] = tri;
                pos[i] = pa * w0 + pb * w1 + pc * w2;
            }
        }
    }

    /// <summary>
    /// Texels just outside the UV islands take their neighbour's surface point, so bilinear filtering at
    /// an island's border reads painted texels instead of a seam of old colour.
    /// </summary>
    private static void Dilate(int[] owner, Vector3[] pos, int width, int height)
    {
        var original = (int[])owner.Clone();
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = y * width + x;
                if (original[i] >= 0) continue;
                for (int k = 0; k < 8; k++)
                {
                    int nx = x + NeighbourX[k], ny = y + NeighbourY[k];
                    if ((uint)nx >= (uint)width || (uint)ny >= (uint)height) continue;
                    int j = ny * width + nx;
                    if (original[j] < 0) continue;
                    owner[i] = original[j];
                    pos[i] = pos[j];
                    break;
                }
            }
        }
    }

    private static readonly int[] NeighbourX = [1, -1, 0, 0, 1, -1, 1, -1];
    private static readonly int[] NeighbourY = [0, 0, 1, -1, 1, 1, -1, -1];

    private static PositionMap Bucket(int width, int height, int meshVersion, int[] owner, Vector3[] pos, Vector3[] triNormals, double area)
    {
        int count = 0;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < owner.Length; i++)
        {
            if (owner[i] < 0) continue;
            count++;
            min = Vector3.Min(min, pos[i]);
            max = Vector3.Max(max, pos[i]);
        }
        if (count == 0)
            return new PositionMap(width, height, meshVersion, [], [], [], triNormals, Vector3.Zero, 1f, 1, 1, 1, [0, 0], [0, 0, -1, -1]);

        // Cell edge from the average texel spacing on the surface; coarsened until the grid holds no more
        // cells than a few per texel group, so a bulky mesh cannot make the grid explode.
        float spacing = (float)Math.Sqrt(Math.Max(area, 1e-12) / count);
        var extent = Vector3.Max(max - min, new Vector3(1e-6f));
        float cell = MathF.Max(spacing * TexelsPerCell, MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z)) / 1024f);
        long maxCells = Math.Max(1, count / 8);
        int nx, ny, nz;
        while (true)
        {
            nx = (int)(extent.X / cell) + 1; ny = (int)(extent.Y / cell) + 1; nz = (int)(extent.Z / cell) + 1;
            if ((long)nx * ny * nz <= maxCells) break;
            cell *= 1.25f;
        }

        float inv = 1f / cell;
        int cells = nx * ny * nz;
        var cellOf = new int[owner.Length];
        var cellStart = new int[cells + 1];
        for (int i = 0; i < owner.Length; i++)
        {
            if (owner[i] < 0) continue;
            var g = (pos[i] - min) * inv;
            int c = (Math.Min(nz - 1, (int)g.Z) * ny + Math.Min(ny - 1, (int)g.Y)) * nx + Math.Min(nx - 1, (int)g.X);
            cellOf[i] = c;
            cellStart[c + 1]++;
        }
        for (int c = 0; c < cells; c++) cellStart[c + 1] += cellStart[c];

        var boxes = new int[cells * 4];
        for (int c = 0; c < cells; c++) { boxes[c * 4] = boxes[c * 4 + 1] = int.MaxValue; boxes[c * 4 + 2] = boxes[c * 4 + 3] = -1; }
        var fill = (int[])cellStart.Clone();
        var texels = new int[count];
        var positions = new Vector3[count];
        var triangles = new int[count];
        for (int i = 0; i < owner.Length; i++)
        {
            if (owner[i] < 0) continue;
            int c = cellOf[i];
            int slot = fill[c]++;
            int x = i % width, y = i / width;
            boxes[c * 4] = Math.Min(boxes[c * 4], x);
            boxes[c * 4 + 1] = Math.Min(boxes[c * 4 + 1], y);
            boxes[c * 4 + 2] = Math.Max(boxes[c * 4 + 2], x);
            boxes[c * 4 + 3] = Math.Max(boxes[c * 4 + 3], y);
            texels[slot] = i;
            positions[slot] = pos[i];
            triangles[slot] = owner[i];
        }
        return new PositionMap(width, height, meshVersion, texels, positions, triangles, triNormals, min, cell, nx, ny, nz, cellStart, boxes);
    }
}
