using Platform.Scene;

namespace Platform.Animation;

/// <summary>
/// A single clip played on its own, without states. <see cref="Play"/> on a clip that is already
/// playing carries on rather than restarting, so a step may call it every frame it wants motion; a
/// clip that plays once stops at its end and rewinds its clock, so the next Play starts it over.
/// </summary>
public sealed class LegacyAnimation : Behaviour, IClipHost
{
    public AnimationClip? Clip;

    /// <summary>Plays the clip each time the component is enabled (from that frame's animation step), unless it is already playing.</summary>
    public bool PlayAutomatically = true;

    private readonly ClipPlayer _player;
    private bool _playing;
    private bool _autoPlayPending;

    public LegacyAnimation() => _player = new ClipPlayer(this, this);

    public bool IsPlaying => _playing;

    /// <summary>Seconds into the clip.</summary>
    public float Time => (float)_player.Time;

    /// <summary>Starts the clip from the beginning unless it is already playing. False when there is no clip.</summary>
    public bool Play()
    {
        if (Clip is null)
        {
            Engine.Log.Error($"LegacyAnimation on '{Name}' has no clip to play");
            return false;
        }
        if (_playing && ReferenceEquals(_player.Clip, Clip)) return true;
        _player.Start(Clip, Clip.IsLooping, 0.0);
        _playing = true;
        return true;
    }

    /// <summary>Stops and rewinds; the pose stays where it was.</summary>
    public void Stop()
    {
        _playing = false;
        _player.Reset();
    }

    /// <summary>Back to the beginning; a playing clip goes on from there (and fires its start events again).</summary>
    public void Rewind()
    {
        if (_playing) _player.Start(_player.Clip, _player.Loop, 0.0);
        else _player.Reset();
    }

    bool IClipHost.KeepsAdvancing => IsActiveAndEnabled && _playing;

    void IClipHost.Tick(float deltaTime)
    {
        if (_autoPlayPending && Clip is not null && !_playing) Play();
        _autoPlayPending = false;
        if (!_playing) return;
        _player.Advance(deltaTime);
        if (!IsActiveAndEnabled || !_playing) return;
        _player.Sample(Transform);
        if (_player.ReachedEnd && _player.Clip!.WrapMode == WrapMode.Once) Stop();
    }

    protected internal override void OnEnable()
    {
        Engine.GetSystem<AnimatorSystem>().Add(this);
        // Taken up at the next tick, so a clip assigned right after the component is added still autoplays.
        _autoPlayPending = PlayAutomatically;
    }

    protected internal override void OnDisable() => Engine.GetSystem<AnimatorSystem>().Remove(this);
}
