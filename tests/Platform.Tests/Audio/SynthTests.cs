using Platform.Audio;

namespace Platform.Tests.Audio;

public sealed class SynthTests
{
    public static TheoryData<string> Sounds => new() { "click", "pop", "spray", "whoosh", "coin", "music", "chord", "sweep" };

    private static AudioClip Make(string sound) => sound switch
    {
        "click" => Synth.Click(),
        "pop" => Synth.Pop(),
        "spray" => Synth.Spray(),
        "whoosh" => Synth.Whoosh(),
        "coin" => Synth.Coin(),
        "music" => Synth.MusicLoop(),
        "chord" => Synth.Chord("chord", [261.63f, 329.63f, 392f], 1f, Waveform.Saw, Envelope.Pad, 1.5f),
        _ => Synth.Sweep("sweep", 200f, 2000f, 0.5f, Waveform.Square, Envelope.Pluck, 1.5f),
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_is_audible_finite_and_never_clips(string sound)
    {
        var clip = Make(sound);
        float peak = 0f;
        foreach (var s in clip.Data)
        {
            Assert.True(float.IsFinite(s));
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        Assert.InRange(peak, 0.05f, 1f);
        Assert.True(clip.Length > 0f);
    }

    [Fact]
    public void A_note_is_silent_outside_its_envelope_and_its_duration_sets_the_length()
    {
        var clip = Synth.Tone("a", 440f, 0.5f, Waveform.Sine, new Envelope(0.1f, 0.1f, 0.5f, 0.1f));
        Assert.Equal(0.5f, clip.Length, 3);
        Assert.Equal(0f, clip.Data[0]);
        Assert.True(MathF.Abs(clip.Data[^1]) < 0.01f);
    }

    [Fact]
    public void The_music_loop_joins_without_a_jump()
    {
        var data = Synth.MusicLoop().Data;
        Assert.True(MathF.Abs(data[^1] - data[0]) < 0.05f);
    }

    [Theory]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void Square_and_saw_notes_keep_their_folded_back_overtones_far_under_the_note(Waveform wave)
    {
        const float note = 1318.51f;
        const int n = 4096;
        var data = Synth.Tone("n", note, 0.3f, wave, new Envelope(0.001f, 0.001f, 1f, 0.001f), 0.5f).Data[2000..(2000 + n)].ToArray();
        double Level(double hz)
        {
            double re = 0, im = 0;
            for (int i = 0; i < n; i++)
            {
                double w = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / n), a = 2 * Math.PI * hz * i / Synth.SampleRate;
                re += data[i] * w * Math.Cos(a);
                im -= data[i] * w * Math.Sin(a);
            }
            return 20 * Math.Log10(Math.Sqrt(re * re + im * im) + 1e-12);
        }
        double binHz = Synth.SampleRate / (double)n, fundamental = Level(note), worst = double.MinValue;
        // Between 5 and 16 kHz, away from the note's own harmonics, anything heard is a fold-back.
        for (double hz = 5000; hz < 16000; hz += binHz)
        {
            double k = Math.Round(hz / note);
            if (Math.Abs(hz - k * note) > 4 * binHz) worst = Math.Max(worst, Level(hz));
        }
        Assert.True(fundamental - worst > 35, $"a fold-back only {fundamental - worst:0.0} dB under the note");
    }
}
