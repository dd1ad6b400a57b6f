using Platform.Audio;
using Platform.Devices;
using Platform.Particles;
using Platform.Scene;
using Platform.UI;

namespace Showcase;

/// <summary>
/// The audio and effects page's buttons: each sound button plays its synthesized clip as a one-shot,
/// the music button starts and stops a looping channel, the haptic buttons pulse, the confetti button
/// bursts the emitter. The status line says what the channel is playing, by the engine clock.
/// </summary>
public sealed class SoundBoard : Behaviour
{
    public AudioSource? effects;
    public AudioSource? music;
    public List<AudioClip> clips = new();
    public List<ParticleSystem> confetti = new();
    public Text? statusLabel;
    public Text? musicLabel;

    [NonSerializedState] public int played;
    [NonSerializedState] public int pulses;

    public void PlaySound(int index)
    {
        if (effects is null || index < 0 || index >= clips.Count) return;
        effects.PlayOneShot(clips[index]);
        played++;
        if (statusLabel is not null) statusLabel.Content = $"{clips[index].Name}: {clips[index].Length:0.00} s";
    }

    public void ToggleMusic()
    {
        if (music is null) return;
        if (music.IsPlaying) music.Stop();
        else music.Play();
        if (musicLabel is not null) musicLabel.Content = music.IsPlaying ? "Stop music" : "Music";
    }

    public void LightTap()
    {
        pulses++;
        Haptics.LightImpact();
    }

    public void MediumTap()
    {
        pulses++;
        Haptics.MediumImpact();
    }

    public void Burst()
    {
        foreach (var system in confetti) system.Emit(25);
        PlaySound(clips.Count - 1);
    }
}
