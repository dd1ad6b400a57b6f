using System.Numerics;
using System.Reflection;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Tweening;

/// <summary>
/// A tween authored on a template: the stirring motion, the hint fades. Its settings are plain fields, so it
/// clones with the step; each copy makes its tween when it wakes, registered under <see cref="Id"/> for the
/// by-id operations (play, pause, rewind, restart). It is kept after completing (unless <see cref="AutoKill"/>)
/// so a later restart still finds it, and it dies with its object.
/// </summary>
public sealed class TweenAnimation : Behaviour
{
    public TweenAnimationKind Kind;
    public string Id = "";
    /// <summary>Position, Euler angles or scale, by <see cref="Kind"/>.</summary>
    public Vector3 EndValue;
    public Color EndColor = Color.White;
    public float EndAlpha;
    public float Duration = 1f;
    public float Delay;
    public Ease Ease = TweenSystem.DefaultEase;
    public int Loops = 1;
    public LoopType LoopType;
    public bool Relative;
    public bool AutoPlay = true;
    public bool AutoKill;

    private TweenHandle _tween;

    public TweenHandle Handle => _tween;

    protected internal override void Awake()
    {
        var made = Make();
        if (made is not { } t) return;
        t.SetEase(Ease).SetRelative(Relative).SetDelay(Delay).SetLoops(Loops, LoopType)
            .SetAutoKill(AutoKill).SetLink(GameObject).SetId(string.IsNullOrEmpty(Id) ? null : Id);
        if (!AutoPlay) t.Pause();
        _tween = t;
    }

    protected internal override void OnDestroy() => _tween.Kill();

    private TweenHandle? Make()
    {
        var t = Transform;
        switch (Kind)
        {
            case TweenAnimationKind.Move: return t.MoveTo(EndValue, Duration);
            case TweenAnimationKind.LocalMove: return t.LocalMoveTo(EndValue, Duration);
            case TweenAnimationKind.Rotate: return t.RotateTo(EndValue, Duration);
            case TweenAnimationKind.LocalRotate: return t.LocalRotateTo(EndValue, Duration);
            case TweenAnimationKind.Scale: return t.ScaleTo(EndValue, Duration);
        }
        if (GetComponent<Renderer>()?.Material is { } material)
            return Kind == TweenAnimationKind.Fade ? material.FadeTo(EndAlpha, Duration) : material.ColorTo(EndColor, Duration);
        if (ColorProperty() is { } p)
        {
            var get = p.Getter;
            var end = Kind == TweenAnimationKind.Fade ? get().WithAlpha(EndAlpha) : EndColor;
            return Tween.To(get, p.Setter, end, Duration);
        }
        Engine.Log.Warning($"TweenAnimation '{Id}' on '{Name}': nothing with a colour to {Kind}");
        return null;
    }

    /// <summary>A colour on another component (a UI image, a sprite) found by its public <c>color</c> property.</summary>
    private (Func<Color> Getter, Action<Color> Setter)? ColorProperty()
    {
        foreach (var c in GameObject.GetComponents<Component>())
        {
            var p = c.GetType().GetProperty("Color", BindingFlags.Public | BindingFlags.Instance);
            if (p is not { CanRead: true, CanWrite: true } || p.PropertyType != typeof(Color)) continue;
            return (p.GetGetMethod()!.CreateDelegate<Func<Color>>(c), p.GetSetMethod()!.CreateDelegate<Action<Color>>(c));
        }
        return null;
    }
}
