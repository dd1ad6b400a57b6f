using Platform.Scene;

namespace Render.Tests;

/// <summary>
/// Plays a timeline of sound calls on the engine's real clock, counted from its first frame: cues fire
/// once, in the order given (which must be the order of their times); holds repeat every frame of their
/// span, as a finger held on a tool calls its step each frame.
/// </summary>
internal sealed class SoundScript : Behaviour
{
    private readonly List<(double At, Action Do)> _cues = new();
    private readonly List<(double From, double To, Action Each)> _holds = new();
    private double? _start;
    private int _next;

    public SoundScript At(double seconds, Action cue)
    {
        _cues.Add((seconds, cue));
        return this;
    }

    public SoundScript Hold(double from, double to, Action everyFrame)
    {
        _holds.Add((from, to, everyFrame));
        return this;
    }

    protected override void Update()
    {
        _start ??= Engine.Time.UnscaledTime;
        double t = Engine.Time.UnscaledTime - _start.Value;
        foreach (var (from, to, each) in _holds)
            if (t >= from && t < to) each();
        while (_next < _cues.Count && t >= _cues[_next].At) _cues[_next++].Do();
    }
}
