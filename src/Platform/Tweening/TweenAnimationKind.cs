namespace Platform.Tweening;

/// <summary>What a <see cref="TweenAnimation"/> animates on its object.</summary>
public enum TweenAnimationKind
{
    Move,
    LocalMove,
    Rotate,
    LocalRotate,
    Scale,
    /// <summary>The alpha of the object's colour (renderer material, or a component's <c>color</c> property).</summary>
    Fade,
    Color,
}
