namespace Platform.Audio;

/// <summary>
/// A sound as float samples in [−1, 1], interleaved when stereo. Clips are assets: shared by every
/// source that names them and never changed after creation, so a device may cache what it builds from one.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _data;

    /// <summary>Takes ownership of <paramref name="data"/> (frames × channels values).</summary>
    public AudioClip(string name, float[] data, int channels, int frequency)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "a clip is mono or stereo");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "the sample rate must be positive");
        if (data.Length % channels != 0) throw new ArgumentException("the sample count must be a whole number of frames", nameof(data));
        this.Name = name;
        _data = data;
        this.Channels = channels;
        this.Frequency = frequency;
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Samples per second of one channel.</summary>
    public int Frequency { get; }

    /// <summary>Frames (samples per channel).</summary>
    public int Samples => _data.Length / Channels;

    /// <summary>Nominal length in seconds, at pitch 1.</summary>
    public float Length => Samples / (float)Frequency;

    public ReadOnlySpan<float> Data => _data;

    public override string ToString() => Name;
}
