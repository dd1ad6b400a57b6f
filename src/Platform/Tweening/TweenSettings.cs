using Platform.Scene;

namespace Platform.Tweening;

/// <summary>
/// The fluent settings shared by tweens and sequences. Generic over the handle so a struct handle is never
/// boxed. On a stale handle every setting is a no-op.
/// </summary>
public static class TweenSettings
{
    /// <summary>A string or any object; Play, Pause, Rewind, Restart, Kill and IsTweening find the tween by it.</summary>
    public static T SetId<T>(this T handle, object? id) where T : struct, ITweenHandle
    {
        var h = handle.Tween;
        if (h.Record is { } r) h.System!.SetId(r, id);
        return handle;
    }

    /// <summary>Seconds to wait before the first pass; kept by Restart.</summary>
    public static T SetDelay<T>(this T handle, float seconds) where T : struct, ITweenHandle
    {
        var h = handle.Tween;
        if (h.Record is { } r)
        {
            h.System!.BeforeChange(r);
            r.Delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
            h.System.AfterChange(r);
        }
        return handle;
    }

    /// <summary>Number of passes; −1 loops for ever (never completes). Inside a sequence an endless tween plays once.</summary>
    public static T SetLoops<T>(this T handle, int loops, LoopType loopType = LoopType.Restart) where T : struct, ITweenHandle
    {
        if (handle.Tween.Record is { } r)
        {
            r.Loops = loops < 0 ? -1 : Math.Max(loops, 1);
            r.LoopType = loopType;
        }
        return handle;
    }

    /// <summary>With true the tween runs on real time, unaffected by the time scale (pauses, slow motion).</summary>
    public static T SetUpdate<T>(this T handle, bool unscaledTime) where T : struct, ITweenHandle
    {
        if (handle.Tween.Record is { } r) r.Unscaled = unscaledTime;
        return handle;
    }

    /// <summary>Ties the tween to an object: once that object is destroyed the tween is killed quietly.</summary>
    public static T SetLink<T>(this T handle, EngineObject link) where T : struct, ITweenHandle
    {
        if (handle.Tween.Record is { } r) r.Link = link;
        return handle;
    }

    /// <summary>False keeps the tween after it completes, so it can be rewound or restarted (template tweens).</summary>
    public static T SetAutoKill<T>(this T handle, bool autoKill) where T : struct, ITweenHandle
    {
        if (handle.Tween.Record is { } r) r.AutoKill = autoKill;
        return handle;
    }

    /// <summary>Fired once, when the tween first plays after its delay.</summary>
    public static T OnStart<T>(this T handle, Action callback) where T : struct, ITweenHandle
    {
        if (handle.Tween.Record is { } r) r.OnStart = callback;
        return handle;
    }

    /// <summary>Fired after every frame that moved the tween, and on the frame it completes.</summary>
    public static T OnUpdate<T>(this T handle, Action callback) where T : struct, ITweenHandle
    {
        if (handle.Tween.Record is { } r) r.OnUpdate = callback;
        return handle;
    }

    /// <summary>Fired when the last pass ends (or on Kill(complete: true)); never by KillAll.</summary>
    public static T OnComplete<T>(this T handle, Action callback) where T : struct, ITweenHandle
    {
        if (handle.Tween.Record is { } r) r.OnComplete = callback;
        return handle;
    }
}
