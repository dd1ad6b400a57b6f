using System.Numerics;
using Platform.Core;

namespace Platform.Tweening;

/// <summary>
/// Game code's way into the tween system of the current engine (<see cref="Engine.Current"/>):
/// <c>Tween.To(() => x, v => x = v, 1f, 5f).SetEase(Ease.Linear).OnUpdate(...)</c>, the operations by id and
/// the global ones. Transform and material tweens are extension methods (<see cref="TransformTweens"/>,
/// <see cref="MaterialTweens"/>).
/// </summary>
public static class Tween
{
    public static TweenSystem System => Engine.Current.GetSystem<TweenSystem>();

    public static TweenHandle To(Func<float> getter, Action<float> setter, float end, float duration) =>
        System.To(getter, setter, end, duration);

    public static TweenHandle To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        System.To(getter, setter, end, duration);

    public static TweenHandle To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        System.To(getter, setter, end, duration);

    public static TweenHandle To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        System.To(getter, setter, end, duration);

    public static TweenHandle To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        System.To(getter, setter, end, duration);

    /// <inheritdoc cref="TweenSystem.To(float[], int, float, float)"/>
    public static TweenHandle To(float[] cells, int index, float end, float duration) =>
        System.To(cells, index, end, duration);

    /// <inheritdoc cref="TweenSystem.To(float[], int, float, float)"/>
    public static TweenHandle To(Vector3[] cells, int index, Vector3 end, float duration) =>
        System.To(cells, index, end, duration);

    public static SequenceHandle Sequence() => System.Sequence();

    public static int Play(object id) => System.Play(id);

    public static int Pause(object id) => System.Pause(id);

    public static int Rewind(object id) => System.Rewind(id);

    public static int Restart(object id) => System.Restart(id);

    public static int Kill(object id, bool complete = false) => System.Kill(id, complete);

    public static bool IsTweening(object id, bool alsoPlaying = false) => System.IsTweening(id, alsoPlaying);

    public static int PauseAll() => System.PauseAll();

    public static int PlayAll() => System.PlayAll();

    public static int KillAll() => System.KillAll();

    public static int ActiveCount => System.ActiveCount;
}
