namespace Platform.Audio;

/// <summary>
/// A mono mixing buffer that notes, sweeps and noise are added into, then turned into a clip. With
/// <see cref="Wrap"/> on, anything running past the end continues at the start, so a music loop joins
/// without a seam.
/// <para>The buffer only writes the recipe down: the samples are worked out when the clip's data is first
/// wanted (on a worker, see <see cref="AudioClip.Prepare"/>), so building a scene full of sounds costs next
/// to nothing and a run that plays none of them (headless, tests) never renders them. The length is known
/// from the start, which is all the game's timing reads.</para>
/// </summary>
public sealed class SynthBuffer
{
    private readonly int _length;
    /// <summary>The recipe: each step does its sums on the buffer being rendered, in the order they were asked for.</summary>
    private readonly List<Action<SynthBuffer>> _steps = new();
    private float[] _data = [];

    public SynthBuffer(float seconds, int sampleRate = Synth.SampleRate)
    {
        if (seconds <= 0f) throw new ArgumentOutOfRangeException(nameof(seconds), "a buffer needs a length");
        SampleRate = sampleRate;
        _length = Math.Max(1, (int)MathF.Round(seconds * sampleRate));
    }

    /// <summary>A copy of the recipe as it stands, to render on its own buffer.</summary>
    private SynthBuffer(SynthBuffer source)
    {
        SampleRate = source.SampleRate;
        Wrap = source.Wrap;
        _length = source._length;
        _steps.AddRange(source._steps);
    }

    public int SampleRate { get; }

    public bool Wrap { get; set; }

    public float Seconds => _length / (float)SampleRate;

    /// <summary>A note at a fixed frequency.</summary>
    public SynthBuffer Tone(float start, float frequency, float duration, Waveform wave, Envelope envelope, float gain) =>
        Sweep(start, frequency, frequency, duration, wave, envelope, gain);

    /// <summary>A note gliding (exponentially, as the ear hears pitch) from one frequency to another.</summary>
    public SynthBuffer Sweep(float start, float fromHz, float toHz, float duration, Waveform wave, Envelope envelope, float gain)
    {
        _steps.Add(b => b.RenderSweep(start, fromHz, toHz, duration, wave, envelope, gain));
        return this;
    }

    private void RenderSweep(float start, float fromHz, float toHz, float duration, Waveform wave, Envelope envelope, float gain)
    {
        double phase = 0;
        int first = (int)(start * SampleRate), count = (int)(duration * SampleRate);
        float ratio = toHz / fromHz;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float hz = fromHz * MathF.Pow(ratio, t / duration), step = hz / SampleRate;
            phase += step;
            Add(first + i, Oscillator(wave, (float)(phase - Math.Floor(phase)), step) * envelope.Level(t, duration) * gain);
        }
    }

    /// <summary>Several notes started together.</summary>
    public SynthBuffer Chord(float start, ReadOnlySpan<float> frequencies, float duration, Waveform wave, Envelope envelope, float gain)
    {
        float each = gain / MathF.Max(1f, MathF.Sqrt(frequencies.Length));
        foreach (var f in frequencies) Tone(start, f, duration, wave, envelope, each);
        return this;
    }

    /// <summary>
    /// White noise through a one-pole low-pass whose brightness (0 dull … 1 bright) glides from
    /// <paramref name="brightness"/> to <paramref name="brightnessEnd"/>; the seed makes it repeatable.
    /// </summary>
    public SynthBuffer Noise(float start, float duration, Envelope envelope, float gain, float brightness, float brightnessEnd, int seed)
    {
        _steps.Add(b => b.RenderNoise(start, duration, envelope, gain, brightness, brightnessEnd, seed));
        return this;
    }

    private void RenderNoise(float start, float duration, Envelope envelope, float gain, float brightness, float brightnessEnd, int seed)
    {
        var random = new Random(seed);
        int first = (int)(start * SampleRate), count = (int)(duration * SampleRate);
        float low = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float b = brightness + (brightnessEnd - brightness) * (t / duration);
            float k = Math.Clamp(b * b, 0.002f, 1f);
            low += k * ((float)random.NextDouble() * 2f - 1f - low);
            // Darker noise is quieter after filtering; lift it so the gain means roughly the same loudness.
            Add(first + i, low * envelope.Level(t, duration) * gain / MathF.Sqrt(k));
        }
    }

    /// <summary>
    /// Noise over the whole buffer that joins itself at the wrap, for a sound held as long as a finger
    /// holds: no fade at either end, the filter already settled at the first sample, and the last
    /// moment cross-faded (at equal power, the two stretches being unrelated) into the first.
    /// </summary>
    public SynthBuffer LoopNoise(float gain, float brightness, int seed)
    {
        _steps.Add(b => b.RenderLoopNoise(gain, brightness, seed));
        return this;
    }

    private void RenderLoopNoise(float gain, float brightness, int seed)
    {
        int n = _data.Length, overlap = Math.Max(1, Math.Min(n / 4, SampleRate / 20)), settle = SampleRate / 10;
        var random = new Random(seed);
        float k = Math.Clamp(brightness * brightness, 0.002f, 1f), scale = gain / MathF.Sqrt(k), low = 0f;
        for (int i = 0; i < settle; i++) low += k * ((float)random.NextDouble() * 2f - 1f - low);
        var head = new float[overlap];
        for (int i = 0; i < n + overlap; i++)
        {
            low += k * ((float)random.NextDouble() * 2f - 1f - low);
            if (i < overlap) head[i] = low * scale;
            else if (i < n) _data[i] += low * scale;
            else
            {
                int j = i - n;
                float a = (j + 0.5f) / overlap * MathF.PI / 2f;
                _data[j] += head[j] * MathF.Sin(a) + low * scale * MathF.Cos(a);
            }
        }
    }

    /// <summary>Scales the mix so its loudest sample sits at <paramref name="peak"/>, as a master for a music loop.</summary>
    public SynthBuffer Normalize(float peak)
    {
        _steps.Add(b => b.RenderNormalize(peak));
        return this;
    }

    private void RenderNormalize(float peak)
    {
        float loudest = 0f;
        foreach (var v in _data) loudest = MathF.Max(loudest, MathF.Abs(v));
        if (loudest > 0f) for (int i = 0; i < _data.Length; i++) _data[i] *= peak / loudest;
    }

    /// <summary>
    /// The mix as a clip, peaks softened so nothing clips. The clip keeps the recipe as it stands now and renders
    /// it on a fresh buffer of its own, so the samples are the same whichever thread makes them, and whenever.
    /// </summary>
    public AudioClip ToClip(string name) => AudioClip.Rendered(name, _length, 1, SampleRate, new SynthBuffer(this).Render);

    private float[] Render()
    {
        _data = new float[_length];
        foreach (var step in _steps) step(this);
        var samples = _data;
        _data = [];
        for (int i = 0; i < samples.Length; i++) samples[i] = SoftLimit(samples[i]);
        return samples;
    }

    private void Add(int index, float value)
    {
        if (index >= _data.Length)
        {
            if (!Wrap) return;
            index %= _data.Length;
        }
        if (index >= 0) _data[index] += value;
    }

    // Square and saw jump once a cycle, and a bare jump holds harmonics far past the top of the range,
    // which fold back as inharmonic whistles; the correction rounds each jump over the two samples
    // around it (polyBLEP), which removes most of them for the cost of a comparison.
    private static float Oscillator(Waveform wave, float phase, float step) => wave switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Square => (phase < 0.5f ? 1f : -1f) + PolyBlep(phase, step) - PolyBlep((phase + 0.5f) % 1f, step),
        _ => 2f * phase - 1f - PolyBlep(phase, step),
    };

    // The band-limited step's residual near a jump at phase 0, for a phase advancing by step per sample.
    private static float PolyBlep(float phase, float step)
    {
        if (phase < step)
        {
            float t = phase / step;
            return t + t - t * t - 1f;
        }
        if (phase > 1f - step)
        {
            float t = (phase - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    // Linear up to 0.8, then bends towards ±1.
    private static float SoftLimit(float x)
    {
        float a = MathF.Abs(x);
        if (a <= 0.8f) return x;
        return MathF.CopySign(0.8f + 0.2f * MathF.Tanh((a - 0.8f) / 0.2f), x);
    }
}
