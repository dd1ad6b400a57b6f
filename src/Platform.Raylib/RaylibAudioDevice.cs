using Platform.Audio;
using Platform.Core;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// Plays the engine's voices on the sound card through raylib: one sound per clip, built from the
/// clip's samples, and a lightweight alias of it per voice so one clip can overlap itself. A voice
/// started part-way into its clip gets a trimmed sound of its own. Raylib sounds do not loop, so a
/// looping voice that has run out is started again in <see cref="Update"/> (at most a frame's gap).
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _restart = new();

    private struct Voice
    {
        public Sound Sound;
        public bool OwnsSound; // a trimmed copy rather than an alias
        public bool Loop;
        public bool Paused;
        public AudioClip Clip;
        public float Volume, Pitch;
    }

    private Engine? _attachedTo;
    private bool _closed;

    private RaylibAudioDevice() { }

    /// <summary>
    /// Opens the output and makes it the engine's audio device, for the window host:
    /// <c>using var audio = RaylibAudioDevice.Attach(engine);</c> — null (silent play) when there is no sound card.
    /// </summary>
    public static RaylibAudioDevice? Attach(Engine engine)
    {
        var device = Open(engine.Log);
        if (device is null) return null;
        device._attachedTo = engine;
        engine.GetSystem<AudioSystem>().Device = device;
        return device;
    }

    /// <summary>Opens the default output, or logs once and returns null when there is none (play silently).</summary>
    public static RaylibAudioDevice? Open(Log log)
    {
        try
        {
            Raylib_cs.Raylib.InitAudioDevice();
            if (Raylib_cs.Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
            log.Warning("No audio device: sound plays silently");
        }
        catch (Exception e)
        {
            log.Warning($"No audio device ({e.GetType().Name}: {e.Message}): sound plays silently");
        }
        return null;
    }

    public void Start(int voice, AudioClip clip, float startSeconds, float volume, float pitch, bool loop)
    {
        Stop(voice);
        int offset = (int)(startSeconds * clip.Frequency);
        bool trimmed = offset > 0 && offset < clip.Samples;
        var sound = trimmed ? MakeSound(clip, offset) : Raylib_cs.Raylib.LoadSoundAlias(SoundOf(clip));
        var v = new Voice { Sound = sound, OwnsSound = trimmed, Loop = loop, Clip = clip, Volume = volume, Pitch = pitch };
        Apply(v);
        Raylib_cs.Raylib.PlaySound(sound);
        _voices[voice] = v;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Raylib_cs.Raylib.StopSound(v.Sound);
        if (v.OwnsSound) Raylib_cs.Raylib.UnloadSound(v.Sound);
        else Raylib_cs.Raylib.UnloadSoundAlias(v.Sound);
    }

    public void Pause(int voice) => Change(voice, static (ref Voice v) => { v.Paused = true; Raylib_cs.Raylib.PauseSound(v.Sound); });

    public void Resume(int voice) => Change(voice, static (ref Voice v) => { v.Paused = false; Raylib_cs.Raylib.ResumeSound(v.Sound); });

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Volume = volume;
        _voices[voice] = v;
        Apply(v);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Pitch = pitch;
        _voices[voice] = v;
        Apply(v);
    }

    public void SetLoop(int voice, bool loop) => Change(voice, (ref Voice v) => v.Loop = loop);

    public void Update()
    {
        _restart.Clear();
        foreach (var (id, v) in _voices)
            if (v.Loop && !v.Paused && !Raylib_cs.Raylib.IsSoundPlaying(v.Sound)) _restart.Add(id);
        foreach (var id in _restart)
        {
            var v = _voices[id];
            Start(id, v.Clip, 0f, v.Volume, v.Pitch, true);
        }
    }

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        if (_attachedTo is not null && ReferenceEquals(_attachedTo.GetSystem<AudioSystem>().Device, this))
            _attachedTo.GetSystem<AudioSystem>().Device = null;
        _attachedTo = null;
        foreach (var id in _voices.Keys.ToArray()) Stop(id);
        foreach (var s in _sounds.Values) Raylib_cs.Raylib.UnloadSound(s);
        _sounds.Clear();
        Raylib_cs.Raylib.CloseAudioDevice();
    }

    private delegate void VoiceChange(ref Voice v);

    private void Change(int voice, VoiceChange change)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        change(ref v);
        _voices[voice] = v;
    }

    private static void Apply(in Voice v)
    {
        Raylib_cs.Raylib.SetSoundVolume(v.Sound, v.Volume);
        // A zero pitch would stall the resampler; the engine's clock stands still then, so near-silence is close enough.
        Raylib_cs.Raylib.SetSoundPitch(v.Sound, Math.Max(v.Pitch, 0.01f));
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (!_sounds.TryGetValue(clip, out var s)) _sounds[clip] = s = MakeSound(clip, 0);
        return s;
    }

    // raylib copies the samples into its own buffer, so the clip's array need only stay put during the call.
    private static Sound MakeSound(AudioClip clip, int firstFrame)
    {
        var data = clip.Data[(firstFrame * clip.Channels)..];
        fixed (float* p = data)
        {
            var wave = new Wave
            {
                // raylib 5.5 counts frames here; the binding keeps the older name.
                SampleCount = (uint)(data.Length / clip.Channels),
                SampleRate = (uint)clip.Frequency,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = p,
            };
            return Raylib_cs.Raylib.LoadSoundFromWave(wave);
        }
    }
}
