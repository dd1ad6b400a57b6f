namespace Platform.Devices;

/// <summary>Records every haptic of the run and drives the on-screen pulse that stands in for the motor.</summary>
public sealed class HapticsSystem : EngineSystem
{
    private readonly List<HapticEvent> _played = new();
    private HapticPulseOverlay? _overlay;

    public override IReadOnlyList<FramePhase> Phases => [];

    /// <summary>Every haptic played so far, oldest first.</summary>
    public IReadOnlyList<HapticEvent> Played => _played;

    public void Play(HapticKind kind)
    {
        var now = Engine.Time.unscaledTime;
        _played.Add(new HapticEvent(kind, Engine.Time.frameCount, now));
        if (_overlay is null)
        {
            _overlay = new HapticPulseOverlay(Engine.Time);
            Engine.Rendering.AddOverlay(_overlay);
        }
        _overlay.Pulse(kind, now);
    }

    public override void Run(FramePhase phase) { }
}
