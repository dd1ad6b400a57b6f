/*
 * Finds the triangles of a mesh near a box or along a ray without visiting them all. For returns
 * the tree cached for a mesh and runs Sync, which compares versions and then either recomputes the
 * boxes with Refit or starts over with Rebuild and the recursive Build. Triangle ids index
 * _indices in threes, _order arranges those ids so that a leaf owns a contiguous run, and
 * _nodes[0] is the root. Raycast and Overlapping walk the nodes with a small stack and report ids,
 * which callers resolve through Triangle and Vertices. An edit of the mesh shows up after the next
 * For.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Rendering;

namespace Platform.Physics;

/// <summary>
/// A bounding-volume tree over a mesh's triangles in the mesh's own space, shared by every collider that
/// names the mesh. It follows the mesh's <see cref="Mesh.Version"/>: moved vertices only refit the boxes,
/// new triangles rebuild the tree. Queries allocate nothing.
/// </summary>
internal sealed class MeshBvh
{
    private const int LeafSize = 4;
    /// <summary>
    /// Limits the recursion of Build and sizes the stacks of both queries, so these have to change
    /// together.
    /// </summary>
    private const int MaxDepth = 60;
    /// <summary>
    /// Holds its keys weakly, so caching a tree does not keep its mesh alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Mesh, MeshBvh> Cache = new();

    /// <summary>
    /// Count above zero marks a leaf, so an empty leaf would be read as an interior node. Rebuild
    /// returns before Build when there are no triangles, and Build splits runs of more than four,
    /// so both halves have some.
    /// </summary>
    private struct Node
    {
        public Vector3 Min, Max;
        public int First;   // interior: index of the left child (the right one follows it); leaf: first slot in _order
        public int Count;   // 0 for interior nodes
    }

    private readonly object _gate = new();
    private Vector3[] _vertices = [];
    private int[] _indices = [];       // three per triangle, every sub-mesh in order
    private int[] _order = [];         // triangle ids in leaf order
    private Node[] _nodes = [];
    private int _nodeCount;
    private int _version = -1;
    /// <summary>
    /// The index array of each sub-mesh as of the last rebuild, kept to be compared by reference in
    /// SameTopology.
    /// </summary>
    private int[][] _sourceIndices = [];

    public static MeshBvh For(Mesh mesh)
    {
        var bvh = Cache.GetValue(mesh, static _ => new MeshBvh());
        bvh.Sync(mesh);
        return bvh;
    }

    public int TriangleCount => _indices.Length / 3;

    public bool IsEmpty => _nodeCount == 0;

    /// <summary>
    /// The root's box, meaningful when IsEmpty is false; before the first build there is no root to
    /// read.
    /// </summary>
    public Vector3 Min => _nodes[0].Min;

    public Vector3 Max => _nodes[0].Max;

    public Vector3[] Vertices => _vertices;

    public void Triangle(int tri, out int ia, out int ib, out int ic)
    {
        ia = _indices[tri * 3];
        ib = _indices[tri * 3 + 1];
        ic = _indices[tri * 3 + 2];
    }

    private void Sync(Mesh mesh)
    {
        // The usual case, an unchanged mesh, leaves without taking the lock. The check is repeated
        // inside because another thread may have synced while this one waited.
        if (mesh.Version == _version) return;
        lock (_gate)
        {
            if (mesh.Version == _version) return;
            // Has to come first: SameTopology checks indices against the new vertex count, and
            // Refit and Rebuild read the new positions.
            _vertices = mesh.VerticesNoCopy;
            if (SameTopology(mesh)) Refit();
            else Rebuild(mesh);
            // Written last, so an exception above leaves the old version in place and the next
            // call tries again.
            _version = mesh.Version;
        }
    }

    private bool SameTopology(Mesh mesh)
    {
        if (_nodeCount == 0 || mesh.SubMeshCount != _sourceIndices.Length) return false;
        for (int s = 0; s < _sourceIndices.Length; s++)
            if (!ReferenceEquals(mesh.TrianglesNoCopy(s), _sourceIndices[s])) return false;
        foreach (var i in _indices)
            if (i >= _vertices.Length) return false;
        return true;
    }

    private void Rebuild(Mesh mesh)
    {
        _sourceIndices = new int[mesh.SubMeshCount][];
        var all = new List<int>();
        for (int s = 0; s < _sourceIndices.Length; s++)
        {
            var tris = mesh.TrianglesNoCopy(s);
            _sourceIndices[s] = tris;
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                // A triangle naming a missing vertex is skipped, so a half-written mesh cannot throw in a query.
                if ((uint)tris[i] >= _vertices.Length || (uint)tris[i + 1] >= _vertices.Length || (uint)tris[i + 2] >= _vertices.Length)
                {
                    // The placeholder keeps the numbering intact: ids count triangles through all
                    // sub-meshes, and RaycastHit.TriangleIndex reports them. It collapses to a
                    // single point at vertex 0.
                    all.Add(0); all.Add(0); all.Add(0);
                    continue;
                }
                all.Add(tris[i]); all.Add(tris[i + 1]); all.Add(tris[i + 2]);
            }
        }
        _indices = all.ToArray();
        int count = TriangleCount;
        _order = new int[count];
        for (int i = 0; i < count; i++) _order[i] = i;
        // A binary tree with at most count leaves has at most 2 * count - 1 nodes, so Build cannot
        // run out. Ten triangles split into 5 and 5, then into 2 and 3 each, which makes 7 nodes.
        _nodes = new Node[Math.Max(1, 2 * count)];
        _nodeCount = 0;
        // Without vertices even the placeholders cannot be resolved. A node count of 0 makes
        // IsEmpty true and both queries return at once.
        if (count == 0 || _vertices.Length == 0) { _nodeCount = 0; return; }

        var centroids = new Vector3[count];
        for (int t = 0; t < count; t++)
        {
            Triangle(t, out var a, out var b, out var c);
            centroids[t] = (_vertices[a] + _vertices[b] + _vertices[c]) / 3f;
        }
        // Scratch space shared by the whole recursion; a call writes just its own run, and has
        // finished with it before its children reuse it.
        var keys = new float[count];
        _nodeCount = 1;
        Build(0, 0, count, centroids, keys, 0);
    }

    private void Build(int node, int first, int count, Vector3[] centroids, float[] keys, int depth)
    {
        // Bounds come from whole triangles, while the split below uses centroids, so sibling boxes
        // may overlap.
        BoundsOf(first, count, out var mn, out var mx);
        _nodes[node].Min = mn;
        _nodes[node].Max = mx;
        if (count <= LeafSize || depth >= MaxDepth)
        {
            _nodes[node].First = first;
            _nodes[node].Count = count;
            return;
        }
        var cmin = new Vector3(float.MaxValue);
        var cmax = new Vector3(float.MinValue);
        for (int i = first; i < first + count; i++)
        {
            cmin = Vector3.Min(cmin, centroids[_order[i]]);
            cmax = Vector3.Max(cmax, centroids[_order[i]]);
        }
        var ext = cmax - cmin;
        // Splits along the axis on which the centroids spread widest; ties go to X, then Y.
        int axis = ext.X >= ext.Y && ext.X >= ext.Z ? 0 : ext.Y >= ext.Z ? 1 : 2;
        for (int i = first; i < first + count; i++)
        {
            var c = centroids[_order[i]];
            keys[i] = axis == 0 ? c.X : axis == 1 ? c.Y : c.Z;
        }
        // Sorts this run of _order along with its keys and leaves the rest alone, so runs already
        // given to other nodes stay valid.
        Array.Sort(keys, _order, first, count);
        // Splitting by count rather than by position ends the recursion even when all centroids
        // coincide, and keeps the halves within one triangle of each other.
        int half = count / 2;
        int left = _nodeCount;
        // Both children are reserved before either is built. That keeps them adjacent, so First is
        // enough to find the right one, and behind their parent, as Refit requires.
        _nodeCount += 2;
        _nodes[node].First = left;
        _nodes[node].Count = 0;
        Build(left, first, half, centroids, keys, depth + 1);
        Build(left + 1, first + half, count - half, centroids, keys, depth + 1);
    }

    private void BoundsOf(int first, int count, out Vector3 mn, out Vector3 mx)
    {
        mn = new Vector3(float.MaxValue);
        mx = new Vector3(float.MinValue);
        for (int i = first; i < first + count; i++)
        {
            Triangle(_order[i], out var a, out var b, out var c);
            mn = Vector3.Min(mn, Vector3.Min(_vertices[a], Vector3.Min(_vertices[b], _vertices[c])));
            mx = Vector3.Max(mx, Vector3.Max(_vertices[a], Vector3.Max(_vertices[b], _vertices[c])));
        }
    }

    /// <summary>Children sit after their parent in the node array, so a backward pass refits bottom-up.</summary>
    private void Refit()
    {
        // The split stays as it was built. After large movements the boxes may overlap more and
        // queries visit more nodes, but the boxes still enclose their triangles.
        for (int n = _nodeCount - 1; n >= 0; n--)
        {
            ref var node = ref _nodes[n];
            if (node.Count > 0)
            {
                BoundsOf(node.First, node.Count, out node.Min, out node.Max);
                continue;
            }
            ref readonly var l = ref _nodes[node.First];
            ref readonly var r = ref _nodes[node.First + 1];
            node.Min = Vector3.Min(l.Min, r.Min);
            node.Max = Vector3.Max(l.Max, r.Max);
        }
    }

    /// <summary>
    /// The nearest triangle along a ray in mesh space. The direction need not be unit length: distances
    /// are in multiples of it, so a world ray mapped into mesh space keeps its world distances.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 dir, float maxDistance, out int triangle, out float distance, out float u, out float v)
    {
        triangle = -1;
        // Doubles as the search limit: it shrinks with every nearer hit, so boxes beyond the best
        // hit so far are skipped.
        distance = maxDistance;
        u = v = 0f;
        if (_nodeCount == 0) return false;
        // Zero components become tiny ones so slab maths never meets 0 × ∞.
        var safe = new Vector3(NonZero(dir.X), NonZero(dir.Y), NonZero(dir.Z));
        var inv = Vector3.One / safe;
        // An interior node takes one entry off and puts two on, a net gain of one per level, so at
        // most MaxDepth + 1 = 61 of the 124 slots are used.
        Span<int> stack = stackalloc int[MaxDepth * 2 + 4];
        int sp = 0;
        stack[sp++] = 0;
        while (sp > 0)
        {
            ref readonly var node = ref _nodes[stack[--sp]];
            if (!RayTests.Aabb(origin, inv, node.Min, node.Max, distance, out _)) continue;
            if (node.Count > 0)
            {
                for (int i = node.First; i < node.First + node.Count; i++)
                {
                    int t = _order[i];
                    Triangle(t, out var a, out var b, out var c);
                    if (RayTests.Triangle(origin, dir, _vertices[a], _vertices[b], _vertices[c], distance, out var d, out var tu, out var tv)
                        && (triangle < 0 || d < distance))
                    {
                        triangle = t;
                        distance = d;
                        u = tu;
                        v = tv;
                    }
                }
                continue;
            }
            // The left child is pushed last and so visited first. This is a fixed order, not
            // nearest first; the result does not depend on it except between equal distances.
            stack[sp++] = node.First + 1;
            stack[sp++] = node.First;
        }
        return triangle >= 0;
    }

    /// <summary>
    /// The reciprocal of 1e-30 is 1e30, which a float can still hold. A tiny negative component
    /// becomes positive as well.
    /// </summary>
    private static float NonZero(float x) => MathF.Abs(x) < 1e-30f ? 1e-30f : x;

    /// <summary>Adds every triangle whose own bounds meet the given mesh-space box.</summary>
    public void Overlapping(Vector3 min, Vector3 max, List<int> results)
    {
        // Results are appended and the list is not cleared, so the caller empties it first, as
        // SolidMesh does.
        if (_nodeCount == 0) return;
        Span<int> stack = stackalloc int[MaxDepth * 2 + 4];
        int sp = 0;
        stack[sp++] = 0;
        while (sp > 0)
        {
            ref readonly var node = ref _nodes[stack[--sp]];
            // Boxes that just touch are kept, since the comparisons are strict.
            if (node.Min.X > max.X || node.Max.X < min.X || node.Min.Y > max.Y || node.Max.Y < min.Y || node.Min.Z > max.Z || node.Max.Z < min.Z)
                continue;
            if (node.Count > 0)
            {
                for (int i = node.First; i < node.First + node.Count; i++)
                {
                    int t = _order[i];
                    Triangle(t, out var ia, out var ib, out var ic);
                    var a = _vertices[ia];
                    var b = _vertices[ib];
                    var c = _vertices[ic];
                    var tmin = Vector3.Min(a, Vector3.Min(b, c));
                    var tmax = Vector3.Max(a, Vector3.Max(b, c));
                    // A leaf's box covers several triangles, so each is checked again by itself to
                    // spare the caller the exact test. A triangle sits in one leaf, so its id is
                    // added once.
                    if (tmin.X > max.X || tmax.X < min.X || tmin.Y > max.Y || tmax.Y < min.Y || tmin.Z > max.Z || tmax.Z < min.Z) continue;
                    results.Add(t);
                }
                continue;
            }
            stack[sp++] = node.First + 1;
            stack[sp++] = node.First;
        }
    }
}
