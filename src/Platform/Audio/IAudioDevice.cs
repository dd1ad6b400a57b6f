namespace Platform.Audio;

/// <summary>
/// Where sound is heard. The engine's own clock decides what plays (see <see cref="AudioSystem"/>); a
/// device only follows it, voice by voice, so everything works the same with no device at all.
/// Voice ids are handed out by the engine and never reused while a voice lives.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Starts (or restarts) a voice <paramref name="startSeconds"/> into the clip.</summary>
    void Start(int voice, AudioClip clip, float startSeconds, float volume, float pitch, bool loop);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void SetLoop(int voice, bool loop);

    /// <summary>Called once per frame, after the engine has advanced its voices.</summary>
    void Update();
}
