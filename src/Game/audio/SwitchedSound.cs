using Platform.Audio;
using Platform.Scene;

namespace Game.audio;

/// <summary>
/// A tool's own sound channel (the blower's hum) started and stopped by its gestures: it starts only
/// while the phone game's sound switch is on, as the effects the sound manager plays do.
/// </summary>
public sealed class SwitchedSound : Behaviour
{
    public AudioSource? source;

    public void Play()
    {
        if (source && SoundManagerTwirlo_9.instance is not { soundOn: false }) source.Play();
    }

    public void Stop()
    {
        if (source) source.Stop();
    }
}
