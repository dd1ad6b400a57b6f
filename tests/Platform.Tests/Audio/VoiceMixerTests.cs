using Platform.Audio;

namespace Platform.Tests.Audio;

public sealed class VoiceMixerTests
{
    private const int Rate = 1000;
    private static readonly int Ramp = (int)MathF.Round(VoiceMixer.RampSeconds * Rate);

    private static AudioClip Constant(float value, int frames, int rate = Rate) => new("dc", Enumerable.Repeat(value, frames).ToArray(), 1, rate);

    private static AudioClip Ramp01(int frames) => new("rise", Enumerable.Range(0, frames).Select(i => i / (float)frames).ToArray(), 1, Rate);

    /// <summary>The left channel of the next <paramref name="frames"/> frames.</summary>
    private static float[] Left(VoiceMixer mixer, int frames)
    {
        var stereo = new float[frames * 2];
        mixer.Render(stereo);
        return Enumerable.Range(0, frames).Select(f => stereo[f * 2]).ToArray();
    }

    [Fact]
    public void A_loop_wraps_on_the_sample_and_never_falls_silent()
    {
        var mixer = new VoiceMixer(Rate);
        mixer.Start(1, Ramp01(10), 0f, 1f, 1f, loop: true);
        var left = Left(mixer, 35);
        for (int f = 0; f < left.Length; f++) Assert.Equal((f % 10) / 10f, left[f], 4);
    }

    [Fact]
    public void A_voice_without_loop_ends_with_its_clip_fading_its_last_moment_and_pitch_sets_its_pace()
    {
        var mixer = new VoiceMixer(Rate);
        mixer.Start(1, Constant(0.5f, 40), 0f, 1f, 2f, loop: false);
        var left = Left(mixer, 25);
        Assert.All(left[..(20 - Ramp + 1)], v => Assert.Equal(0.5f, v, 4));
        for (int f = 20 - Ramp + 1; f < 20; f++) Assert.Equal(0.5f * (20 - f) / Ramp, left[f], 4);
        Assert.All(left[20..], v => Assert.Equal(0f, v));
        Assert.Equal(0, mixer.SoundingCount);
    }

    public static TheoryData<string> Cuts => new() { "stop", "clip change", "pause", "volume to zero" };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void Every_cut_fades_over_the_ramp_instead_of_dropping_at_once(string cut)
    {
        var mixer = new VoiceMixer(Rate);
        mixer.Start(1, Constant(1f, 100), 0f, 0.8f, 1f, loop: true);
        Left(mixer, 3);
        switch (cut)
        {
            case "stop": mixer.Stop(1); break;
            case "clip change": mixer.Start(1, Constant(0f, 100), 0f, 1f, 1f, loop: true); break;
            case "pause": mixer.Pause(1); break;
            default: mixer.SetVolume(1, 0f); break;
        }
        var left = Left(mixer, Ramp + 3);
        for (int f = 0; f < Ramp; f++) Assert.Equal(0.8f * (Ramp - f - 1) / Ramp, left[f], 4);
        Assert.All(left[Ramp..], v => Assert.Equal(0f, v));
        Assert.Equal(cut is "stop" ? 0 : 1, mixer.SoundingCount);
    }

    [Fact]
    public void A_paused_voice_holds_its_place_and_fades_back_in_where_it_was()
    {
        var mixer = new VoiceMixer(Rate);
        mixer.Start(1, Ramp01(1000), 0f, 1f, 1f, loop: false);
        Left(mixer, 100);
        mixer.Pause(1);
        Left(mixer, 50);
        mixer.Resume(1);
        var left = Left(mixer, Ramp + 1);
        // The fade-out ran on for one ramp, then the place held through the pause.
        float at = (100 + Ramp) / 1000f;
        Assert.Equal(at / Ramp, left[0], 3);
        Assert.Equal(at + Ramp / 1000f, left[Ramp], 3);
    }

    [Fact]
    public void A_start_part_way_fades_in_while_one_from_the_top_starts_at_once()
    {
        var mixer = new VoiceMixer(Rate);
        mixer.Start(1, Constant(1f, 100), 0.05f, 1f, 1f, loop: false);
        mixer.Start(2, Constant(1f, 100, Rate * 2), 0f, 0.5f, 1f, loop: false);
        var left = Left(mixer, Ramp + 1);
        Assert.Equal(0.5f + 1f / Ramp, left[0], 4);
        Assert.Equal(1.5f, left[Ramp], 4);
    }

    [Fact]
    public void A_stereo_clip_keeps_its_sides_and_a_mono_one_feeds_both()
    {
        var mixer = new VoiceMixer(Rate);
        mixer.Start(1, new AudioClip("lr", [0.25f, -0.25f, 0.25f, -0.25f], 2, Rate), 0f, 1f, 1f, loop: true);
        mixer.Start(2, Constant(0.5f, 4), 0f, 1f, 1f, loop: true);
        var stereo = new float[4];
        mixer.Render(stereo);
        Assert.Equal([0.75f, 0.25f, 0.75f, 0.25f], stereo);
    }

    /// <summary>A rising ramp whose samples are made only once <paramref name="gate"/> opens, on whatever thread asks.</summary>
    private static AudioClip Later(int frames, ManualResetEventSlim gate) =>
        AudioClip.Rendered("later", frames, 1, Rate, () =>
        {
            gate.Wait();
            return Enumerable.Range(0, frames).Select(i => i / (float)frames).ToArray();
        });

    private static void UntilReady(AudioClip clip)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!clip.IsReady && DateTime.UtcNow < deadline) Thread.Sleep(1);
        Assert.True(clip.IsReady);
    }

    [Fact]
    public void A_clip_still_being_made_keeps_its_time_in_silence_and_is_heard_from_where_it_has_got_to()
    {
        using var gate = new ManualResetEventSlim();
        var mixer = new VoiceMixer(Rate);
        var clip = Later(1000, gate);
        mixer.Start(1, clip, 0f, 1f, 1f, loop: false);
        Assert.All(Left(mixer, 250), v => Assert.Equal(0f, v));
        Assert.Equal(1, mixer.SoundingCount);

        gate.Set();
        UntilReady(clip);
        var left = Left(mixer, 50);
        // Faded in over the ramp, then the ramp's own values from a quarter of the way in.
        Assert.True(left[0] < 0.25f * 0.5f, $"first sample {left[0]}: not faded in");
        for (int f = Ramp; f < 50; f++) Assert.Equal((250 + f) / 1000f, left[f], 4);
    }

    [Fact]
    public void A_one_shot_whose_time_runs_out_before_its_clip_is_made_is_never_heard_and_a_stopped_one_lets_go()
    {
        using var gate = new ManualResetEventSlim();
        var mixer = new VoiceMixer(Rate);
        var brief = Later(100, gate);
        var stopped = Later(1000, gate);
        mixer.Start(1, brief, 0f, 1f, 1f, loop: false);
        mixer.Start(2, stopped, 0f, 1f, 1f, loop: false);
        Left(mixer, 50);
        mixer.Stop(2);
        Left(mixer, 100);
        gate.Set();
        UntilReady(brief);
        UntilReady(stopped);
        Assert.All(Left(mixer, 100), v => Assert.Equal(0f, v));
        Assert.Equal(0, mixer.SoundingCount);
    }
}
