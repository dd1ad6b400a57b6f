using System.Numerics;

namespace Platform.Rendering;

/// <summary>The enabled sprite masks of an engine, for the sprite renderers that show only inside (or outside) one.</summary>
public sealed class SpriteMasks : EngineSystem
{
    private readonly List<SpriteMask> _masks = new();

    public override IReadOnlyList<FramePhase> Phases => [];

    public override void Run(FramePhase phase) { }

    internal void Add(SpriteMask mask) => _masks.Add(mask);

    internal void Remove(SpriteMask mask) => _masks.Remove(mask);

    /// <summary>The mask nearest to a world point: a decal's own mask sits right at its picture.</summary>
    public SpriteMask? Nearest(Vector3 point)
    {
        SpriteMask? best = null;
        float bestDistance = float.MaxValue;
        foreach (var m in _masks)
        {
            if (m.Sprite is null) continue;
            float d = Vector3.DistanceSquared(m.Transform.Position, point);
            if (d < bestDistance) { bestDistance = d; best = m; }
        }
        return best;
    }
}
