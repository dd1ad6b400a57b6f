namespace Platform.Devices;

/// <summary>
/// Records the haptics of the run (the most recent ones, so a run of hundreds of days does not grow
/// without bound) and drives the on-screen pulse that stands in for the motor.
/// </summary>
public sealed class HapticsSystem : EngineSystem
{
    public const int RecentCapacity = 1024;
    private readonly List<HapticEvent> _played = new(RecentCapacity);
    private HapticPulseOverlay? _overlay;

    public override IReadOnlyList<FramePhase> Phases => [];

    /// <summary>The most recent haptics (up to <see cref="RecentCapacity"/>), oldest first.</summary>
    public IReadOnlyList<HapticEvent> Played => _played;

    /// <summary>Every haptic played so far, including those no longer in <see cref="Played"/>.</summary>
    public long TotalCount { get; private set; }

    public void Play(HapticKind kind)
    {
        var now = Engine.Time.UnscaledTime;
        if (_played.Count == RecentCapacity) _played.RemoveAt(0);
        _played.Add(new HapticEvent(kind, Engine.Time.FrameCount, now));
        TotalCount++;
        if (_overlay is null)
        {
            _overlay = new HapticPulseOverlay(Engine.Time);
            Engine.Rendering.AddOverlay(_overlay);
        }
        _overlay.Pulse(kind, now);
    }

    public override void Run(FramePhase phase) { }
}
