using System.Numerics;
using Platform.Audio;
using Platform.Scene;

namespace Platform.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly Engine _engine = EngineFixture.Create();

    public void Dispose() => _engine.Dispose();

    private static AudioClip Silence(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1, 1000);

    private AudioSource Channel()
    {
        var source = new GameObject("channel").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }

    [Fact]
    public void A_one_shot_object_lives_for_its_clips_nominal_length_whatever_the_pitch()
    {
        var clip = Silence("pop", 0.8f);
        var source = AudioSource.PlayClipAtPoint(clip, Vector3.Zero);
        source.Pitch = 2f; // heard for 0.4 s, but the object is kept for the nominal 0.8 s
        var go = source.GameObject;

        _engine.Seconds(0.8f - 2 * EngineFixture.Frame);
        Assert.True(go != null);
        _engine.Frames(3);
        Assert.True(go == null);
    }

    [Fact]
    public void Is_this_clip_playing_follows_the_engine_clock_without_a_device()
    {
        var a = Silence("a", 0.5f);
        var b = Silence("b", 0.5f);
        var source = Channel();
        Assert.Null(_engine.GetSystem<AudioSystem>().Device);

        source.Clip = a;
        source.Play();
        _engine.Seconds(0.25f);
        Assert.True(source.IsPlaying);
        Assert.True(source.Plays(a));
        Assert.False(source.Plays(b));

        _engine.Seconds(0.3f);
        Assert.False(source.IsPlaying);
        Assert.False(source.Plays(a));
    }

    [Fact]
    public void A_looping_channel_wraps_and_keeps_playing()
    {
        var source = Channel();
        source.Clip = Silence("loop", 0.5f);
        source.Loop = true;
        source.Play();

        _engine.Seconds(1.25f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.2f, 0.3f);

        source.Loop = false; // the current pass still finishes
        _engine.Seconds(0.2f);
        Assert.True(source.IsPlaying);
        _engine.Seconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 2f)]
    public void Pitch_scales_how_long_a_clip_plays(float pitch, float heardSeconds)
    {
        var source = Channel();
        source.Clip = Silence("tone", 1f);
        source.Pitch = pitch;
        source.Play();

        _engine.Seconds(heardSeconds - 0.05f);
        Assert.True(source.IsPlaying);
        _engine.Seconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_new_clip_cuts_the_old_one_and_pause_resumes_where_it_was()
    {
        var source = Channel();
        source.Clip = Silence("a", 1f);
        source.Play();
        _engine.Seconds(0.3f);

        source.Pause();
        _engine.Seconds(1f);
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.28f, 0.32f);

        source.Clip = Silence("b", 1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_on_a_channel_and_end_on_their_own()
    {
        var source = Channel();
        var click = Silence("click", 0.1f);
        source.PlayOneShot(click);
        source.PlayOneShot(click);
        Assert.False(source.IsPlaying);
        Assert.True(source.Plays(click));
        _engine.Seconds(0.15f);
        Assert.False(source.Plays(click));
        Assert.Empty(_engine.GetSystem<AudioSystem>().ActiveSources);
    }

    [Fact]
    public void Disabling_a_channel_stops_it_and_enabling_plays_on_awake_again()
    {
        var go = new GameObject("music");
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = Silence("bg", 2f);
        go.SetActive(true);
        Assert.True(source.IsPlaying);
        go.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_device_hears_what_the_clock_decides()
    {
        var device = new RecordingDevice();
        _engine.GetSystem<AudioSystem>().Device = device;
        var source = Channel();
        source.Clip = Silence("fx", 0.2f);
        source.Volume = 0.5f;
        source.Play();
        source.Mute = true;
        _engine.Seconds(0.3f);

        Assert.Equal(["start fx 0.5", "volume 0", "stop"], device.Calls);
    }

    private sealed class RecordingDevice : IAudioDevice
    {
        public List<string> Calls { get; } = new();
        public void Start(int voice, AudioClip clip, float startSeconds, float volume, float pitch, bool loop) =>
            Calls.Add(FormattableString.Invariant($"start {clip.Name} {volume}"));
        public void Stop(int voice) => Calls.Add("stop");
        public void Pause(int voice) => Calls.Add("pause");
        public void Resume(int voice) => Calls.Add("resume");
        public void SetVolume(int voice, float volume) => Calls.Add(FormattableString.Invariant($"volume {volume}"));
        public void SetPitch(int voice, float pitch) => Calls.Add("pitch");
        public void SetLoop(int voice, bool loop) => Calls.Add("loop");
        public void Update() { }
        public void Dispose() { }
    }
}
