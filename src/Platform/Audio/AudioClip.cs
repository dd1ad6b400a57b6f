namespace Platform.Audio;

/// <summary>
/// A sound as float samples in [−1, 1], interleaved when stereo. Clips are assets: shared by every
/// source that names them and never changed after creation, so a device may cache what it builds from one.
/// <para>A synthesised clip knows its length from the start but makes its samples only when they are
/// wanted: <see cref="Prepare"/> renders them on a worker, and a device that finds a clip not
/// <see cref="IsReady"/> yet waits for it rather than holding up a frame. Reading <see cref="Data"/>
/// renders on the spot (tools and tests).</para>
/// <para>Until a sound card opens, nothing is rendered at all (a headless run never hears a clip); once one
/// opens (<see cref="PrepareAll"/>) every clip made so far is started on the workers, and every clip made
/// after starts as it is made, so a sound is nearly always ready by the time the game first plays it.</para>
/// </summary>
public sealed class AudioClip
{
    private static readonly Lock s_gate = new();
    /// <summary>Clips made with nobody to hear them yet; null once a sound card has asked for them all.</summary>
    private static List<WeakReference<AudioClip>>? s_unheard = new();

    private readonly Lazy<float[]> _data;
    private readonly int _samples;
    private int _prepareQueued;

    /// <summary>Takes ownership of <paramref name="data"/> (frames × channels values).</summary>
    public AudioClip(string name, float[] data, int channels, int frequency)
        : this(name, Check(data, channels), channels, frequency, new Lazy<float[]>(data))
    {
    }

    private AudioClip(string name, int samples, int channels, int frequency, Lazy<float[]> data)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "a clip is mono or stereo");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "the sample rate must be positive");
        Name = name;
        _samples = samples;
        _data = data;
        Channels = channels;
        Frequency = frequency;
    }

    /// <summary>
    /// A clip of <paramref name="samples"/> frames whose data <paramref name="render"/> makes when first wanted.
    /// The render must be self-contained (it may run on any thread) and return exactly frames × channels values.
    /// </summary>
    public static AudioClip Rendered(string name, int samples, int channels, int frequency, Func<float[]> render)
    {
        ArgumentNullException.ThrowIfNull(render);
        ArgumentOutOfRangeException.ThrowIfNegative(samples);
        int values = samples * channels;
        var clip = new AudioClip(name, samples, channels, frequency, new Lazy<float[]>(() =>
        {
            var data = render();
            if (data.Length != values) throw new InvalidOperationException($"clip '{name}' rendered {data.Length} values, not {values}");
            return data;
        }, LazyThreadSafetyMode.ExecutionAndPublication));
        lock (s_gate)
        {
            if (s_unheard is null)
            {
                clip.Prepare();
                return clip;
            }
            // Scenes are built over and over in a long headless run; let the list forget clips nobody holds.
            if (s_unheard.Count > 0 && (s_unheard.Count & (s_unheard.Count - 1)) == 0) s_unheard.RemoveAll(w => !w.TryGetTarget(out _));
            s_unheard.Add(new WeakReference<AudioClip>(clip));
        }
        return clip;
    }

    /// <summary>
    /// For a sound card that has just opened: renders, on the workers, every clip made so far that is still
    /// held, and from now on every clip as it is made.
    /// </summary>
    public static void PrepareAll()
    {
        List<WeakReference<AudioClip>>? waiting;
        lock (s_gate)
        {
            waiting = s_unheard;
            s_unheard = null;
        }
        if (waiting is null) return;
        foreach (var weak in waiting)
            if (weak.TryGetTarget(out var clip)) clip.Prepare();
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Samples per second of one channel.</summary>
    public int Frequency { get; }

    /// <summary>Frames (samples per channel).</summary>
    public int Samples => _samples;

    /// <summary>Nominal length in seconds, at pitch 1.</summary>
    public float Length => _samples / (float)Frequency;

    /// <summary>The samples; a clip not rendered yet is rendered now, on this thread (or waited for, when a worker is at it).</summary>
    public ReadOnlySpan<float> Data => _data.Value;

    /// <summary>True once the samples exist, so <see cref="Data"/> returns at once.</summary>
    public bool IsReady => _data.IsValueCreated;

    /// <summary>True when rendering threw: the clip never becomes ready and plays as silence.</summary>
    public bool Failed { get; private set; }

    /// <summary>Starts rendering on the thread pool, once; does nothing for a clip that is ready or on its way.</summary>
    public void Prepare()
    {
        if (_data.IsValueCreated || Interlocked.Exchange(ref _prepareQueued, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(static clip =>
        {
            try { _ = clip._data.Value; }
            catch (Exception) { clip.Failed = true; }
        }, this, preferLocal: false);
    }

    public override string ToString() => Name;

    private static int Check(float[] data, int channels)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "a clip is mono or stereo");
        if (data.Length % channels != 0) throw new ArgumentException("the sample count must be a whole number of frames", nameof(data));
        return data.Length / channels;
    }
}
