namespace Platform.Raylib.Rendering;

/// <summary>
/// Works out which source vertices a sub-mesh uses, in first-use order, for its compact GPU vertex set.
/// The scratch is kept between uploads, so building a GPU mesh allocates only the map the mesh keeps:
/// a popit bubble that pops again after its blended upload was dropped costs little.
/// </summary>
internal sealed class VertexMap
{
    private int[] _slotOf = [];
    private readonly List<int> _order = new();

    /// <summary>
    /// Each GPU vertex's source vertex: the used set, or one per index when there are more than 16-bit
    /// indices can reach (then the sub-mesh is drawn unindexed).
    /// </summary>
    public int[] Map(int vertexCount, int[] tris, int indexCount, out bool indexed)
    {
        if (_slotOf.Length < vertexCount) _slotOf = new int[vertexCount];
        Array.Fill(_slotOf, -1, 0, vertexCount);
        _order.Clear();
        for (int i = 0; i < indexCount; i++)
        {
            int v = tris[i];
            if (_slotOf[v] >= 0) continue;
            _slotOf[v] = _order.Count;
            _order.Add(v);
        }
        indexed = _order.Count <= ushort.MaxValue;
        return indexed ? _order.ToArray() : tris[..indexCount];
    }

    /// <summary>The GPU slot of a source vertex, as of the last <see cref="Map"/>.</summary>
    public int SlotOf(int sourceVertex) => _slotOf[sourceVertex];
}
