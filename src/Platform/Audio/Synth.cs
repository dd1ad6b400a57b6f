namespace Platform.Audio;

/// <summary>
/// The game's sounds are made here rather than loaded: plain notes, sweeps, chords and noise bursts,
/// and the ready-made effects the workbench uses (clicks, pops, sprays, whooshes, coins) plus a gentle
/// music loop. Everything is deterministic: the same call gives the same samples.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;

    public static AudioClip Tone(string name, float frequency, float duration, Waveform wave, Envelope envelope, float gain = 0.6f) =>
        new SynthBuffer(duration).Tone(0f, frequency, duration, wave, envelope, gain).ToClip(name);

    public static AudioClip Sweep(string name, float fromHz, float toHz, float duration, Waveform wave, Envelope envelope, float gain = 0.6f) =>
        new SynthBuffer(duration).Sweep(0f, fromHz, toHz, duration, wave, envelope, gain).ToClip(name);

    public static AudioClip Chord(string name, ReadOnlySpan<float> frequencies, float duration, Waveform wave, Envelope envelope, float gain = 0.6f) =>
        new SynthBuffer(duration).Chord(0f, frequencies, duration, wave, envelope, gain).ToClip(name);

    public static AudioClip NoiseBurst(string name, float duration, Envelope envelope, float brightness, float gain = 0.5f, int seed = 1) =>
        new SynthBuffer(duration).Noise(0f, duration, envelope, gain, brightness, brightness, seed).ToClip(name);

    /// <summary>A dry button tick.</summary>
    public static AudioClip Click() =>
        new SynthBuffer(0.05f)
            .Noise(0f, 0.012f, Envelope.Tick, 0.5f, 0.9f, 0.9f, 7)
            .Tone(0f, 1800f, 0.04f, Waveform.Sine, new Envelope(0.001f, 0.01f, 0.15f, 0.025f), 0.35f)
            .ToClip("click");

    /// <summary>A round bubble pop; <paramref name="pitch"/> varies it so a sheet of bubbles does not repeat.</summary>
    public static AudioClip Pop(float pitch = 1f) =>
        new SynthBuffer(0.12f)
            .Sweep(0f, 900f * pitch, 260f * pitch, 0.09f, Waveform.Sine, Envelope.Knock, 0.7f)
            .Noise(0f, 0.01f, new Envelope(0.0005f, 0.003f, 0.3f, 0.005f), 0.25f, 0.7f, 0.7f, 11)
            .ToClip("pop");

    /// <summary>A steady aerosol hiss, meant to loop while the finger holds the spray.</summary>
    public static AudioClip Spray(float seconds = 1f) =>
        new SynthBuffer(seconds).LoopNoise(0.3f, 0.78f, 23).ToClip("spray");

    /// <summary>Air moving past: noise that brightens and fades, for objects gliding into place.</summary>
    public static AudioClip Whoosh() =>
        new SynthBuffer(0.45f)
            .Noise(0f, 0.45f, new Envelope(0.15f, 0.1f, 0.7f, 0.2f), 0.45f, 0.15f, 0.6f, 31)
            .ToClip("whoosh");

    /// <summary>Two bright bell notes, the classic coin pick-up.</summary>
    public static AudioClip Coin() =>
        new SynthBuffer(0.4f)
            .Tone(0f, 987.77f, 0.09f, Waveform.Square, new Envelope(0.001f, 0.03f, 0.5f, 0.03f), 0.18f)
            .Tone(0.08f, 1318.51f, 0.3f, Waveform.Square, Envelope.Bell, 0.18f)
            .ToClip("coin");

    /// <summary>
    /// Eight bars at 90 beats per minute over C, Am, F, G: a soft pad, a plucked arpeggio and a round
    /// bass. Built with wrapping, so it loops without a seam.
    /// </summary>
    public static AudioClip MusicLoop()
    {
        const float beat = 60f / 90f, bar = beat * 4f;
        var buffer = new SynthBuffer(bar * 8f) { Wrap = true };
        float[][] chords =
        [
            [261.63f, 329.63f, 392.00f], // C
            [220.00f, 261.63f, 329.63f], // Am
            [174.61f, 220.00f, 261.63f], // F
            [196.00f, 246.94f, 293.66f], // G
        ];
        var pluck = new Envelope(0.005f, 0.12f, 0.2f, 0.15f);
        var bass = new Envelope(0.01f, 0.2f, 0.6f, 0.2f);
        for (int c = 0; c < chords.Length; c++)
        {
            float start = c * bar * 2f;
            var notes = chords[c];
            buffer.Chord(start, notes, bar * 2f + 0.5f, Waveform.Triangle, Envelope.Pad, 0.16f);
            for (int eighth = 0; eighth < 16; eighth++)
            {
                float hz = notes[eighth % 3] * (eighth % 6 < 3 ? 2f : 4f);
                buffer.Tone(start + eighth * beat * 0.5f, hz, beat * 0.9f, Waveform.Sine, pluck, 0.07f);
            }
            for (int b = 0; b < 8; b += 2)
                buffer.Tone(start + b * beat, notes[0] * 0.5f, beat * 1.8f, Waveform.Sine, bass, 0.22f);
        }
        return buffer.ToClip("music loop");
    }
}
