namespace Platform.Animation;

/// <summary>
/// Keyframe tracks over a hierarchy plus events at times. A clip is an asset: animators and legacy
/// animations that play it share it, and cloning an animated object shares its clips.
/// Content code authors clips with the fluent helpers of <see cref="AnimationClipBuilder"/>.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        if (!(length >= 0f) || float.IsInfinity(length)) throw new ArgumentOutOfRangeException(nameof(length), length, "a clip's length is a finite number of seconds, 0 or more");
        this.Name = name;
        this.Length = length;
        this.WrapMode = wrapMode;
    }

    public string Name { get; set; }

    /// <summary>Seconds. Keys past the length are never reached; events past it fire at the end.</summary>
    public float Length { get; }

    public WrapMode WrapMode { get; set; }

    public bool IsLooping => WrapMode == WrapMode.Loop;

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Sorted by time; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip AddTrack(AnimationTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent e)
    {
        if (string.IsNullOrEmpty(e.FunctionName)) throw new ArgumentException("an animation event needs a function name", nameof(e));
        int at = _events.Count;
        while (at > 0 && _events[at - 1].Time > e.Time) at--;
        _events.Insert(at, e);
        return this;
    }

    /// <summary>Where an event sits on the clip's own clock: clamped into [0, length].</summary>
    internal float EventTime(int i) => Math.Clamp(_events[i].Time, 0f, Length);
}
