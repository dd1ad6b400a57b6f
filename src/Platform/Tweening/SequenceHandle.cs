namespace Platform.Tweening;

/// <summary>
/// A sequence: tweens and callbacks on one timeline. <see cref="Append"/> places at the end, <see cref="Join"/>
/// alongside the last appended or inserted item, <see cref="Insert"/> at a time. Nested tweens read their
/// start values when the sequence reaches them, so a move appended after another starts where that one ended.
/// </summary>
public readonly struct SequenceHandle : ITweenHandle
{
    internal SequenceHandle(TweenHandle tween) => Tween = tween;

    public TweenHandle Tween { get; }

    /// <summary>Length of one pass: the end of its last item or interval.</summary>
    public float Duration => Tween.Record?.Duration ?? 0f;

    public SequenceHandle Append(TweenHandle tween) => Place(tween, at: null, isJoin: false);

    public SequenceHandle Join(TweenHandle tween) => Place(tween, at: null, isJoin: true);

    public SequenceHandle Insert(float atSeconds, TweenHandle tween) => Place(tween, MathF.Max(0f, atSeconds), isJoin: false);

    public SequenceHandle AppendInterval(float seconds)
    {
        if (Tween.Record is { } s && seconds > 0f)
        {
            s.LastInsertAt = s.Duration;
            s.Duration += seconds;
        }
        return this;
    }

    public SequenceHandle AppendCallback(Action callback) => PlaceCallback(null, callback);

    public SequenceHandle InsertCallback(float atSeconds, Action callback) => PlaceCallback(MathF.Max(0f, atSeconds), callback);

    private SequenceHandle PlaceCallback(float? at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Tween.Record is { } s)
        {
            float t = at ?? s.Duration;
            s.Entries.Add(new SequenceEntry(t, -1, callback));
            s.Duration = MathF.Max(s.Duration, t);
        }
        return this;
    }

    private SequenceHandle Place(TweenHandle child, float? at, bool isJoin)
    {
        if (Tween.Record is { } s && child.Record is { } c && ReferenceEquals(child.System, Tween.System))
            Tween.System!.Adopt(s, c, at ?? (isJoin ? s.LastInsertAt : s.Duration), isJoin);
        return this;
    }

    public void Play() => Tween.Play();

    public void Pause() => Tween.Pause();

    public void Rewind() => Tween.Rewind();

    public void Restart() => Tween.Restart();

    public void Kill(bool complete = false) => Tween.Kill(complete);

    public static implicit operator TweenHandle(SequenceHandle s) => s.Tween;
}
