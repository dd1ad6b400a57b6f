using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Platform.Audio;
using Platform.Core;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// Plays the engine's voices on the sound card: one raylib stream, filled on the audio thread from a
/// <see cref="VoiceMixer"/>, rather than a raylib sound per voice. Raylib sounds neither loop nor fade,
/// so a loop restarted a frame late and every stop was a cut; the mixer loops on the sample and ramps
/// every stop, clip change and volume jump.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private const int OutputRate = 44100;

    /// <summary>
    /// Frames the stream buffers ahead (about 93 ms): the mixer runs in managed code on the audio thread,
    /// and a busy machine (a build, the collector) can hold it off for tens of milliseconds; a shallower
    /// buffer then runs dry and the player hears a dropout. A casual game's taps do not need less latency.
    /// </summary>
    private const int StreamFrames = 4096;

    // Raylib pans every stream, and its pan law leaves 0.5·x·(3 − x²) = 0.6875 of each side at the centre
    // (−3.3 dB): the mix is made up by as much, so a clip at full volume leaves the card at full level.
    private const float CentrePanMakeUp = 1f / 0.6875f;

    // Raylib's stream callback carries no user data, and raylib has one audio device per process anyway:
    // the open device's mixer is what the callback reads.
    private static VoiceMixer? s_playing;

    private readonly VoiceMixer _mixer = new(OutputRate);
    private AudioStream _stream;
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
            if (Raylib_cs.Raylib.IsAudioDeviceReady())
            {
                var device = new RaylibAudioDevice();
                device.StartStream();
                // Someone can hear now: the synthesised sounds start rendering on the workers.
                AudioClip.PrepareAll();
                log.Info("Audio device open");
                return device;
            }
            log.Warning("No audio device: sound plays silently");
        }
        catch (Exception e)
        {
            log.Warning($"No audio device ({e.GetType().Name}: {e.Message}): sound plays silently");
        }
        return null;
    }

    public void Start(int voice, AudioClip clip, float startSeconds, float volume, float pitch, bool loop) =>
        _mixer.Start(voice, clip, startSeconds, volume, pitch, loop);

    public void Stop(int voice) => _mixer.Stop(voice);

    public void Pause(int voice) => _mixer.Pause(voice);

    public void Resume(int voice) => _mixer.Resume(voice);

    public void SetVolume(int voice, float volume) => _mixer.SetVolume(voice, volume);

    public void SetPitch(int voice, float pitch) => _mixer.SetPitch(voice, pitch);

    public void SetLoop(int voice, bool loop) => _mixer.SetLoop(voice, loop);

    /// <summary>Nothing to do per frame: the audio thread pulls the mix as the card needs it.</summary>
    public void Update() { }

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        if (_attachedTo is not null && ReferenceEquals(_attachedTo.GetSystem<AudioSystem>().Device, this))
            _attachedTo.GetSystem<AudioSystem>().Device = null;
        _attachedTo = null;
        Raylib_cs.Raylib.StopAudioStream(_stream);
        Raylib_cs.Raylib.UnloadAudioStream(_stream);
        s_playing = null;
        Raylib_cs.Raylib.CloseAudioDevice();
    }

    private void StartStream()
    {
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
        _stream = Raylib_cs.Raylib.LoadAudioStream(OutputRate, 32, 2);
        s_playing = _mixer;
        Raylib_cs.Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib_cs.Raylib.PlayAudioStream(_stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        try
        {
            if (s_playing is { } mixer)
            {
                mixer.Render(output);
                for (int i = 0; i < output.Length; i++) output[i] *= CentrePanMakeUp;
            }
            else output.Clear();
        }
        catch
        {
            // An exception may not cross into the audio thread's C code; a moment of silence is the lesser harm.
            output.Clear();
        }
    }
}
