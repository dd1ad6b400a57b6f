namespace Platform.Audio;

/// <summary>
/// Attack–decay–sustain–release in seconds (sustain is a level, 0 to 1). The release is the tail of a
/// note's duration, so a note never rings past the length it was given.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A short tick: instant attack, quick fall.</summary>
    public static Envelope Pluck => new(0.002f, 0.04f, 0.25f, 0.05f);

    /// <summary>A click's transient: half a millisecond in, gone in ten.</summary>
    public static Envelope Tick => new(0.0005f, 0.004f, 0.2f, 0.006f);

    /// <summary>A knock or plop: instant attack, short body.</summary>
    public static Envelope Knock => new(0.001f, 0.03f, 0.4f, 0.05f);

    /// <summary>A bell-like note with a long ringing tail.</summary>
    public static Envelope Bell => new(0.001f, 0.08f, 0.4f, 0.18f);

    /// <summary>A soft pad: slow in, slow out.</summary>
    public static Envelope Pad => new(0.25f, 0.3f, 0.8f, 0.6f);

    /// <summary>Full level from the first sample to the last: a loop's layer, so the wrap has no fade in it.</summary>
    public static Envelope Held => new(0f, 0f, 1f, 0f);

    /// <summary>Level at <paramref name="t"/> seconds into a note of <paramref name="duration"/> seconds.</summary>
    public float Level(float t, float duration)
    {
        if (t < 0f || t >= duration) return 0f;
        float level = t < Attack ? t / Attack
            : t < Attack + Decay ? 1f - (1f - Sustain) * (t - Attack) / Decay
            : Sustain;
        float untilEnd = duration - t;
        if (untilEnd < Release) level *= untilEnd / Release;
        return level;
    }
}
