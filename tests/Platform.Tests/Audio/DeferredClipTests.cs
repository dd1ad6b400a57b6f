using Platform.Audio;

namespace Platform.Tests.Audio;

/// <summary>Synthesised clips: their length known at once, their samples made when wanted, the same on any thread.</summary>
public sealed class DeferredClipTests
{
    private static SynthBuffer Recipe() =>
        new SynthBuffer(0.4f) { Wrap = true }
            .Tone(0f, 440f, 0.3f, Waveform.Triangle, Envelope.Bell, 0.6f)
            .Sweep(0.2f, 300f, 900f, 0.3f, Waveform.Square, Envelope.Pluck, 0.4f)
            .Noise(0.1f, 0.2f, Envelope.Knock, 0.5f, 0.8f, 0.2f, 7);

    [Fact]
    public void A_clip_knows_its_length_before_any_sample_is_made()
    {
        int renders = 0;
        var clip = AudioClip.Rendered("later", 22050, 1, 44100, () => { renders++; return new float[22050]; });
        Assert.Equal(0.5f, clip.Length, 4);
        Assert.Equal(22050, clip.Samples);
        Assert.False(clip.IsReady);
        Assert.Equal(0, renders);
        Assert.Equal(22050, clip.Data.Length);
        Assert.True(clip.IsReady);
        _ = clip.Data;
        Assert.Equal(1, renders);
    }

    [Fact]
    public void Samples_made_on_a_worker_equal_those_made_on_the_spot_and_later_notes_do_not_reach_a_made_clip()
    {
        var buffer = Recipe();
        var onWorker = buffer.ToClip("worker");
        var onTheSpot = Recipe().ToClip("here");
        buffer.Tone(0f, 880f, 0.4f, Waveform.Sine, Envelope.Pad, 0.9f);

        onWorker.Prepare();
        onWorker.Prepare();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!onWorker.IsReady && DateTime.UtcNow < deadline) Thread.Sleep(1);
        Assert.True(onWorker.IsReady);
        Assert.Equal(onTheSpot.Data.ToArray(), onWorker.Data.ToArray());
        Assert.Equal(buffer.Seconds, onWorker.Length, 4);
    }

    [Fact]
    public void A_render_that_throws_marks_the_clip_failed_instead_of_ending_the_process()
    {
        var clip = AudioClip.Rendered("broken", 10, 1, 44100, () => throw new InvalidOperationException("no"));
        clip.Prepare();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!clip.Failed && DateTime.UtcNow < deadline) Thread.Sleep(1);
        Assert.True(clip.Failed);
        Assert.False(clip.IsReady);
    }

    [Fact]
    public void A_render_of_the_wrong_size_is_refused()
    {
        var clip = AudioClip.Rendered("short", 10, 2, 44100, () => new float[10]);
        Assert.Throws<InvalidOperationException>(() => clip.Data.Length);
    }
}
