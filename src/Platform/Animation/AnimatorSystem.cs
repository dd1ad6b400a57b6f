namespace Platform.Animation;

/// <summary>
/// Advances every enabled <see cref="Animator"/> and <see cref="LegacyAnimation"/> once per frame, after
/// the tweens and before LateUpdate, in scaled game time. Works over a snapshot, so an event may enable,
/// disable or create animators while the frame runs; steady frames allocate nothing.
/// </summary>
public sealed class AnimatorSystem : EngineSystem
{
    private static readonly FramePhase[] PhaseList = [FramePhase.Animators];
    private readonly List<IClipHost> _hosts = new();
    private IClipHost[] _snapshot = new IClipHost[16];

    public override IReadOnlyList<FramePhase> Phases => PhaseList;

    internal void Add(IClipHost host) => _hosts.Add(host);

    internal void Remove(IClipHost host) => _hosts.Remove(host);

    public override void Run(FramePhase phase)
    {
        int n = _hosts.Count;
        if (_snapshot.Length < n) _snapshot = new IClipHost[Math.Max(n, _snapshot.Length * 2)];
        _hosts.CopyTo(_snapshot);
        float dt = Engine.Time.DeltaTime;
        for (int i = 0; i < n; i++)
        {
            var host = _snapshot[i];
            _snapshot[i] = null!; // drop the reference: a destroyed animator is not kept alive by the buffer
            // Disabled by an earlier one's event this frame: skip it.
            if (!host.IsActiveAndEnabled) continue;
            try { host.Tick(dt); }
            catch (Exception e) { Engine.Log.Exception(e, $"{host.GetType().Name} on '{host.Name}'"); }
        }
    }
}
