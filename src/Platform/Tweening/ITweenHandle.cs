namespace Platform.Tweening;

/// <summary>What tweens and sequences share, so the common settings (<see cref="TweenSettings"/>) exist once for both.</summary>
public interface ITweenHandle
{
    TweenHandle Tween { get; }
}
