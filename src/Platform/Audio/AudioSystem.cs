namespace Platform.Audio;

/// <summary>
/// Keeps play state on the engine's real (unscaled) clock, as a sound card would: a source's position
/// advances by the frame's real time × its pitch, a looping source wraps, any other stops at the clip's
/// end. Game logic such as "this channel already plays this clip" therefore reads the same with or
/// without <see cref="Device"/>, which is only a sink. Sources keep playing while the time scale is 0.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private static readonly FramePhase[] OwnPhases = [FramePhase.Input];
    private readonly List<AudioSource> _active = new();
    private int _nextVoice;

    public override IReadOnlyList<FramePhase> Phases => OwnPhases;

    /// <summary>The window's audio output, or null (headless runs, no sound card): play silently.</summary>
    public IAudioDevice? Device { get; set; }

    /// <summary>Sources with something playing, for tests and the debug overlay.</summary>
    public IReadOnlyList<AudioSource> ActiveSources => _active;

    internal int NewVoice() => ++_nextVoice;

    internal void Activate(AudioSource source)
    {
        if (!_active.Contains(source)) _active.Add(source);
    }

    public override void Run(FramePhase phase)
    {
        float dt = Engine.Time.UnscaledDeltaTime;
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            var s = _active[i];
            if (s.IsDestroyed || !s.Advance(dt))
            {
                _active[i] = _active[^1];
                _active.RemoveAt(_active.Count - 1);
            }
        }
        Device?.Update();
    }
}
