using System.Runtime.CompilerServices;
using Platform.Rendering;

namespace Platform.Painting;

/// <summary>
/// Runs the active brushes once per frame, after every Update, tween, animator and LateUpdate has moved
/// them, so a stamp lands where the brush is drawn this frame. Keeps the enabled surfaces for the brushes
/// and the shared position maps.
/// </summary>
public sealed class PaintSystem : EngineSystem
{
    private static readonly FramePhase[] RunPhases = [FramePhase.LateSystems];
    private readonly List<Paintable> _paintables = new();
    private readonly List<Brush> _brushes = new();
    // Kept with their mesh: a mesh shared by every load of a scene keeps its maps across the loads, and
    // the maps of a mesh nobody holds any more go with it.
    private readonly ConditionalWeakTable<Mesh, Dictionary<PositionMapKey, PositionMap>> _maps = new();

    public override IReadOnlyList<FramePhase> Phases => RunPhases;

    /// <summary>The enabled surfaces.</summary>
    public IReadOnlyList<Paintable> Paintables => _paintables;

    public override void Run(FramePhase phase)
    {
        // By index: a brush's paint-start handler may switch brushes on or off.
        for (int i = 0; i < _brushes.Count; i++) _brushes[i].Tick();
    }

    /// <summary>The closest enabled paintable surface along the ray, within the distance.</summary>
    public bool Raycast(Ray ray, float maxDistance, out PaintHit hit)
    {
        hit = default;
        float best = maxDistance;
        bool any = false;
        for (int i = 0; i < _paintables.Count; i++)
        {
            var p = _paintables[i];
            var mesh = p.Mesh;
            if (mesh is null || p.Textures.Count == 0) continue;
            if (!p.WorldBounds.IntersectRay(ray, out float entry) || entry > best) continue;
            if (!MeshRaycast.Raycast(mesh, p.Transform.LocalToWorldMatrix, ray, best, out var h)) continue;
            best = h.Distance;
            hit = new PaintHit(p, h);
            any = true;
        }
        return any;
    }

    /// <summary>The shared map for a mesh's sub-mesh at a resolution; a new mesh version replaces the old map.</summary>
    internal PositionMap PositionMapFor(Mesh mesh, int slot, int width, int height)
    {
        int subMesh = Math.Clamp(slot, 0, mesh.SubMeshCount - 1);
        var maps = _maps.GetOrCreateValue(mesh);
        var key = new PositionMapKey(mesh.Version, subMesh, width, height);
        if (maps.TryGetValue(key, out var map)) return map;
        foreach (var stale in maps.Keys.Where(k => k.Version != mesh.Version).ToList()) maps.Remove(stale);
        map = PositionMap.Build(mesh, subMesh, width, height);
        maps[key] = map;
        return map;
    }

    internal void Add(Paintable p) => _paintables.Add(p);
    internal void Remove(Paintable p) => _paintables.Remove(p);
    internal void Add(Brush b) => _brushes.Add(b);
    internal void Remove(Brush b) => _brushes.Remove(b);
}
