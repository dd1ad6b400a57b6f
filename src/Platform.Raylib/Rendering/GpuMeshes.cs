namespace Platform.Raylib.Rendering;

/// <summary>
/// Uploaded sub-meshes by mesh. Meshes are plain managed objects with no way to tell us they are gone,
/// so an entry nobody drew for a while is unloaded (and simply uploaded again if it comes back).
/// </summary>
internal sealed class GpuMeshes : IDisposable
{
    private const int SweepEveryFrames = 120;
    private const int UnusedFramesBeforeUnload = 600;
    private readonly Dictionary<(Platform.Rendering.Mesh Mesh, int SubMesh), GpuMesh> _meshes = new();
    private readonly List<(Platform.Rendering.Mesh, int)> _stale = new();
    private readonly VertexMap _map = new();
    private int _frame;

    public GpuMesh Get(Platform.Rendering.Mesh mesh, int subMesh)
    {
        if (_meshes.TryGetValue((mesh, subMesh), out var gpu)) gpu.Sync(mesh, _map);
        else _meshes[(mesh, subMesh)] = gpu = new GpuMesh(mesh, subMesh, _map);
        gpu.LastUsedFrame = _frame;
        return gpu;
    }

    public void EndFrame()
    {
        if (++_frame % SweepEveryFrames != 0) return;
        foreach (var kv in _meshes)
            if (_frame - kv.Value.LastUsedFrame > UnusedFramesBeforeUnload) _stale.Add(kv.Key);
        foreach (var key in _stale)
        {
            _meshes[key].Dispose();
            _meshes.Remove(key);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var m in _meshes.Values) m.Dispose();
        _meshes.Clear();
    }
}
