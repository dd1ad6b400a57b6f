using System.Numerics;
using System.Reflection;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Tweening;

/// <summary>
/// A tween authored on a template: the stirring motion, the hint fades. Its settings are plain fields, so it
/// clones with the step; each copy makes its tween when it wakes, registered under <see cref="id"/> for the
/// by-id operations (play, pause, rewind, restart). It is kept after completing (unless <see cref="autoKill"/>)
/// so a later restart still finds it, and it dies with its object.
/// </summary>
public sealed class TweenAnimation : Behaviour
{
    public TweenAnimationKind kind;
    public string id = "";
    /// <summary>Position, Euler angles or scale, by <see cref="kind"/>.</summary>
    public Vector3 endValue;
    public Color endColor = Color.white;
    public float endAlpha;
    public float duration = 1f;
    public float delay;
    public Ease ease = TweenSystem.DefaultEase;
    public int loops = 1;
    public LoopType loopType;
    public bool relative;
    public bool autoPlay = true;
    public bool autoKill;

    private TweenHandle _tween;

    public TweenHandle tween => _tween;

    protected internal override void Awake()
    {
        var made = Make();
        if (made is not { } t) return;
        t.SetEase(ease).SetRelative(relative).SetDelay(delay).SetLoops(loops, loopType)
            .SetAutoKill(autoKill).SetLink(gameObject).SetId(string.IsNullOrEmpty(id) ? null : id);
        if (!autoPlay) t.Pause();
        _tween = t;
    }

    protected internal override void OnDestroy() => _tween.Kill();

    private TweenHandle? Make()
    {
        var t = transform;
        switch (kind)
        {
            case TweenAnimationKind.Move: return t.MoveTo(endValue, duration);
            case TweenAnimationKind.LocalMove: return t.LocalMoveTo(endValue, duration);
            case TweenAnimationKind.Rotate: return t.RotateTo(endValue, duration);
            case TweenAnimationKind.LocalRotate: return t.LocalRotateTo(endValue, duration);
            case TweenAnimationKind.Scale: return t.ScaleTo(endValue, duration);
        }
        if (GetComponent<Renderer>()?.material is { } material)
            return kind == TweenAnimationKind.Fade ? material.FadeTo(endAlpha, duration) : material.ColorTo(endColor, duration);
        if (ColorProperty() is { } p)
        {
            var get = p.Getter;
            var end = kind == TweenAnimationKind.Fade ? get().WithAlpha(endAlpha) : endColor;
            return Tween.To(get, p.Setter, end, duration);
        }
        Engine.Log.Warning($"TweenAnimation '{id}' on '{name}': nothing with a colour to {kind}");
        return null;
    }

    /// <summary>A colour on another component (a UI image, a sprite) found by its public <c>color</c> property.</summary>
    private (Func<Color> Getter, Action<Color> Setter)? ColorProperty()
    {
        foreach (var c in gameObject.GetComponents<Component>())
        {
            var p = c.GetType().GetProperty("color", BindingFlags.Public | BindingFlags.Instance);
            if (p is not { CanRead: true, CanWrite: true } || p.PropertyType != typeof(Color)) continue;
            return (p.GetGetMethod()!.CreateDelegate<Func<Color>>(c), p.GetSetMethod()!.CreateDelegate<Action<Color>>(c));
        }
        return null;
    }
}
