using Platform.Rendering;

namespace Platform.Particles;

/// <summary>
/// Steps every playing particle system once per frame on scaled time, after LateUpdate (so emitters
/// have reached their pose for the frame), and holds the soft dot texture they share.
/// </summary>
public sealed class ParticleSimulation : EngineSystem
{
    private static readonly FramePhase[] OwnPhases = [FramePhase.LateSystems];
    private readonly List<ParticleSystem> _systems = new();
    private Texture2D? _dot;

    public override IReadOnlyList<FramePhase> Phases => OwnPhases;

    internal Texture2D SoftDotTexture => _dot ??= SoftDot.Create();

    internal void Add(ParticleSystem system)
    {
        if (!_systems.Contains(system)) _systems.Add(system);
    }

    internal void Remove(ParticleSystem system) => _systems.Remove(system);

    public override void Run(FramePhase phase)
    {
        float dt = Engine.Time.DeltaTime;
        // Collision handlers may disable or destroy systems; walk backwards over a list that can shrink.
        for (int i = _systems.Count - 1; i >= 0; i--)
        {
            if (i >= _systems.Count) continue;
            _systems[i].Simulate(dt);
        }
    }
}
