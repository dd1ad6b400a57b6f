namespace Platform.Tweening;

/// <summary>
/// A tween as game code holds it: a slot and a generation, never the pooled object. Once the tween is killed
/// (or completes) the generation moves on, so this handle goes quiet: every call is a no-op and
/// <see cref="IsActive"/> is false, even after the slot has been handed to someone else's tween.
/// Common settings (id, delay, loops, callbacks…) are in <see cref="TweenSettings"/>.
/// </summary>
public readonly struct TweenHandle : ITweenHandle, IEquatable<TweenHandle>
{
    private readonly TweenSystem? _system;
    private readonly int _index;
    private readonly int _generation;

    internal TweenHandle(TweenSystem system, int index, int generation)
    {
        _system = system;
        _index = index;
        _generation = generation;
    }

    TweenHandle ITweenHandle.Tween => this;

    /// <summary>True while the tween is alive (playing, paused, or kept after completing).</summary>
    public bool IsActive => Record is not null;

    public bool IsPlaying => Record is { Playing: true, Completed: false };

    internal TweenSystem? System => _system;

    internal TweenRecord? Record => _system?.Resolve(_index, _generation);

    private TweenRecord? TopLevel => _system?.ResolveTopLevel(_index, _generation);

    public TweenHandle SetEase(Ease ease)
    {
        if (Record is { } r) r.Ease = ease;
        return this;
    }

    /// <summary>The end value is added to the start value (or, for a quaternion, turns by it).</summary>
    public TweenHandle SetRelative(bool relative = true)
    {
        if (Record is { } r)
        {
            _system!.BeforeChange(r);
            r.Relative = relative;
            _system.AfterChange(r);
        }
        return this;
    }

    /// <summary>Plays from the given value to the current one; the target jumps to the given value at once.</summary>
    public TweenHandle From()
    {
        if (Record is { IsFrom: false } r)
        {
            _system!.BeforeChange(r);
            r.IsFrom = true;
            _system.AfterChange(r);
        }
        return this;
    }

    public void Play()
    {
        if (TopLevel is { } r) _system!.Play(r);
    }

    public void Pause()
    {
        if (TopLevel is { } r) _system!.Pause(r);
    }

    /// <summary>Back to the start values, paused.</summary>
    public void Rewind()
    {
        if (TopLevel is { } r) _system!.Rewind(r);
    }

    /// <summary>From the start values again; the delay is waited out again.</summary>
    public void Restart()
    {
        if (TopLevel is { } r) _system!.Restart(r);
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and fires OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (TopLevel is { } r) _system!.Kill(r, complete);
    }

    public bool Equals(TweenHandle other) =>
        ReferenceEquals(_system, other._system) && _index == other._index && _generation == other._generation;

    public override bool Equals(object? obj) => obj is TweenHandle h && Equals(h);

    public override int GetHashCode() => HashCode.Combine(_index, _generation);

    public static bool operator ==(TweenHandle a, TweenHandle b) => a.Equals(b);

    public static bool operator !=(TweenHandle a, TweenHandle b) => !a.Equals(b);
}
