using System.Numerics;
using Platform.Scene;

namespace Platform.Audio;

/// <summary>
/// A channel that plays one clip (with loop, volume, pitch and mute) plus any number of overlapping
/// one-shots. Play state lives on the engine clock (<see cref="AudioSystem"/>); <see cref="IsPlaying"/>
/// is about the channel's own clip, one-shots are asked with <see cref="Plays(AudioClip)"/>.
/// Disabling the channel stops it; enabling it plays its clip again when <see cref="PlayOnAwake"/> is set.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public const float MaxPitch = 3f;

    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value) return;
            _loop = value;
            if (_voice != 0) Device?.SetLoop(_voice, value);
        }
    }

    public bool PlayOnAwake = true;

    [SerializeField] private AudioClip? _clip;
    [SerializeField] private float _volume = 1f;
    [SerializeField] private float _pitch = 1f;
    [SerializeField] private bool _mute;
    [SerializeField] private bool _loop;

    private State _state;
    private float _time;
    private int _voice;
    private readonly List<OneShot> _oneShots = new();

    private enum State { Stopped, Playing, Paused }

    private struct OneShot
    {
        public AudioClip Clip;
        public float Time;
        public float VolumeScale;
        public int Voice;
    }

    /// <summary>The channel's clip. Changing it stops what the channel was playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            if (_state != State.Stopped) StopMain();
            _clip = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); PushVolumes(); }
    }

    /// <summary>Playback speed, 0 to <see cref="MaxPitch"/>: pitch 2 plays a clip in half its length.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, 0f, MaxPitch);
            if (_voice != 0) Device?.SetPitch(_voice, _pitch);
            foreach (var o in _oneShots) Device?.SetPitch(o.Voice, _pitch);
        }
    }

    /// <summary>Silences the channel; its clock keeps running.</summary>
    public bool Mute
    {
        get => _mute;
        set { _mute = value; PushVolumes(); }
    }

    /// <summary>True while the channel's own clip plays (not paused, not ended).</summary>
    public bool IsPlaying => _state == State.Playing;

    /// <summary>Seconds into the clip. Setting it while playing restarts the device voice there.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = _clip is null ? 0f : Math.Clamp(value, 0f, _clip.Length);
            if (_state == State.Playing && _voice != 0) Device?.Start(_voice, _clip!, _time, MainVolume, _pitch, _loop);
        }
    }

    /// <summary>Whether this clip is playing here, as the channel's clip or as a one-shot.</summary>
    public bool Plays(AudioClip clip)
    {
        if (_state == State.Playing && ReferenceEquals(_clip, clip)) return true;
        foreach (var o in _oneShots) if (ReferenceEquals(o.Clip, clip)) return true;
        return false;
    }

    /// <summary>Plays the clip from the start; a paused channel resumes where it was.</summary>
    public void Play()
    {
        if (_clip is null) return;
        if (_state == State.Paused) { UnPause(); return; }
        _time = 0f;
        _state = State.Playing;
        if (_voice == 0) _voice = System.NewVoice();
        Device?.Start(_voice, _clip, 0f, MainVolume, _pitch, _loop);
        System.Activate(this);
    }

    public void Stop()
    {
        StopMain();
        StopOneShots();
    }

    public void Pause()
    {
        if (_state != State.Playing) return;
        _state = State.Paused;
        if (_voice != 0) Device?.Pause(_voice);
    }

    public void UnPause()
    {
        if (_state != State.Paused) return;
        _state = State.Playing;
        if (_voice != 0) Device?.Resume(_voice);
        System.Activate(this);
    }

    /// <summary>Plays a clip over whatever the channel plays, at the channel's pitch; it ends on its own.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        var shot = new OneShot { Clip = clip, VolumeScale = Math.Max(0f, volumeScale), Voice = System.NewVoice() };
        _oneShots.Add(shot);
        Device?.Start(shot.Voice, clip, 0f, OneShotVolume(shot), _pitch, false);
        System.Activate(this);
    }

    /// <summary>
    /// A throw-away object at <paramref name="position"/> that plays the clip once and is destroyed
    /// after the clip's nominal length (whatever pitch is set on the returned source afterwards).
    /// </summary>
    public static AudioSource PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        var go = new GameObject("One shot audio");
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
        Destroy(go, clip.Length);
        return source;
    }

    /// <summary>Moves the clocks on by <paramref name="dt"/> real seconds; false once nothing plays.</summary>
    internal bool Advance(float dt)
    {
        float step = dt * _pitch;
        if (_state == State.Playing)
        {
            float len = _clip?.Length ?? 0f;
            _time += step;
            if (_time >= len)
            {
                if (_loop && len > 0f) _time %= len;
                else StopMain();
            }
        }
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var o = _oneShots[i];
            o.Time += step;
            if (o.Time >= o.Clip.Length)
            {
                Device?.Stop(o.Voice);
                _oneShots.RemoveAt(i);
            }
            else _oneShots[i] = o;
        }
        return _state == State.Playing || _oneShots.Count > 0;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    private AudioSystem System => Engine.GetSystem<AudioSystem>();

    private IAudioDevice? Device => Engine.GetSystem<AudioSystem>().Device;

    private float MainVolume => _mute ? 0f : _volume;

    private float OneShotVolume(in OneShot o) => _mute ? 0f : _volume * o.VolumeScale;

    private void PushVolumes()
    {
        var device = Device;
        if (device is null) return;
        if (_voice != 0) device.SetVolume(_voice, MainVolume);
        foreach (var o in _oneShots) device.SetVolume(o.Voice, OneShotVolume(o));
    }

    private void StopMain()
    {
        if (_state != State.Stopped && _voice != 0) Device?.Stop(_voice);
        _state = State.Stopped;
        _time = 0f;
    }

    private void StopOneShots()
    {
        foreach (var o in _oneShots) Device?.Stop(o.Voice);
        _oneShots.Clear();
    }
}
