using System.Numerics;
using Platform.Rendering;
using CoreColor = Platform.Core.Color;

namespace Platform.Animation;

/// <summary>
/// Fluent authoring of clips in code, for Content:
/// <code>
/// new AnimationClip("Open", 1f)
///     .Rotation("Lid", (0f, Vector3.Zero), (1f, new Vector3(-100, 0, 0))).Smooth()
///     .Active("Lid/Glow", (0f, false), (0.8f, true))
///     .Event(1f, "OnOpened");
/// </code>
/// Keys are (time, value) pairs in any order; tracks interpolate linearly unless <see cref="Smooth"/> follows them.
/// </summary>
public static class AnimationClipBuilder
{
    public static AnimationClip Position(this AnimationClip clip, string path, params (float time, Vector3 value)[] keys) =>
        clip.AddTrack(new AnimationTrack(path, AnimatedProperty.LocalPosition, Curve(keys)));

    /// <summary>Local rotation as Euler degrees (applied Z, X, Y), interpolated per axis.</summary>
    public static AnimationClip Rotation(this AnimationClip clip, string path, params (float time, Vector3 eulerDegrees)[] keys) =>
        clip.AddTrack(new AnimationTrack(path, AnimatedProperty.LocalEulerAngles, Curve(keys)));

    /// <summary>Local rotation as quaternions, turned the shortest way between keys.</summary>
    public static AnimationClip Rotation(this AnimationClip clip, string path, params (float time, Quaternion rotation)[] keys)
    {
        var sorted = Sorted(keys);
        var times = new float[sorted.Length];
        var values = new float[sorted.Length * 4];
        for (int i = 0; i < sorted.Length; i++)
        {
            var q = Quaternion.Normalize(sorted[i].Item2);
            times[i] = sorted[i].Item1;
            values[i * 4] = q.X; values[i * 4 + 1] = q.Y; values[i * 4 + 2] = q.Z; values[i * 4 + 3] = q.W;
        }
        return clip.AddTrack(new AnimationTrack(path, AnimatedProperty.LocalRotation, new KeyframeCurve(times, values, 4)));
    }

    public static AnimationClip Scale(this AnimationClip clip, string path, params (float time, Vector3 value)[] keys) =>
        clip.AddTrack(new AnimationTrack(path, AnimatedProperty.LocalScale, Curve(keys)));

    public static AnimationClip Active(this AnimationClip clip, string path, params (float time, bool active)[] keys)
    {
        var sorted = Sorted(keys);
        var times = new float[sorted.Length];
        var values = new float[sorted.Length];
        for (int i = 0; i < sorted.Length; i++) { times[i] = sorted[i].Item1; values[i] = sorted[i].Item2 ? 1f : 0f; }
        return clip.AddTrack(new AnimationTrack(path, AnimatedProperty.Active, new KeyframeCurve(times, values, 1)));
    }

    /// <summary>Weight (0–100) of blend shape <paramref name="shapeIndex"/> on the skinned mesh at the path.</summary>
    public static AnimationClip BlendShape(this AnimationClip clip, string path, int shapeIndex, params (float time, float weight)[] keys)
    {
        var sorted = Sorted(keys);
        var times = new float[sorted.Length];
        var values = new float[sorted.Length];
        for (int i = 0; i < sorted.Length; i++) { times[i] = sorted[i].Item1; values[i] = sorted[i].Item2; }
        return clip.AddTrack(new AnimationTrack(path, AnimatedProperty.BlendShapeWeight, new KeyframeCurve(times, values, 1), shapeIndex));
    }

    /// <summary>The main colour of material 0 of the renderer at the path.</summary>
    public static AnimationClip MaterialColor(this AnimationClip clip, string path, params (float time, CoreColor color)[] keys) =>
        clip.MaterialColor(path, 0, Material.MainColor, keys);

    public static AnimationClip MaterialColor(this AnimationClip clip, string path, int materialIndex, string property, params (float time, CoreColor color)[] keys)
    {
        var sorted = Sorted(keys);
        var times = new float[sorted.Length];
        var values = new float[sorted.Length * 4];
        for (int i = 0; i < sorted.Length; i++)
        {
            var c = sorted[i].Item2;
            times[i] = sorted[i].Item1;
            values[i * 4] = c.R; values[i * 4 + 1] = c.G; values[i * 4 + 2] = c.B; values[i * 4 + 3] = c.A;
        }
        return clip.AddTrack(new AnimationTrack(path, AnimatedProperty.MaterialColor, new KeyframeCurve(times, values, 4), materialIndex, property));
    }

    /// <summary>Makes the track added last interpolate smoothly (eased, no overshoot).</summary>
    public static AnimationClip Smooth(this AnimationClip clip)
    {
        if (clip.Tracks.Count == 0) throw new InvalidOperationException($"clip '{clip.Name}' has no track to smooth yet");
        clip.Tracks[^1].Interpolation = Interpolation.Smooth;
        return clip;
    }

    public static AnimationClip Event(this AnimationClip clip, float time, string functionName, object? argument = null) =>
        clip.AddEvent(new AnimationEvent(time, functionName, argument));

    public static AnimationClip Loop(this AnimationClip clip)
    {
        clip.WrapMode = WrapMode.Loop;
        return clip;
    }

    public static AnimationClip ClampForever(this AnimationClip clip)
    {
        clip.WrapMode = WrapMode.ClampForever;
        return clip;
    }

    private static KeyframeCurve Curve((float, Vector3)[] keys)
    {
        var sorted = Sorted(keys);
        var times = new float[sorted.Length];
        var values = new float[sorted.Length * 3];
        for (int i = 0; i < sorted.Length; i++)
        {
            var v = sorted[i].Item2;
            times[i] = sorted[i].Item1;
            values[i * 3] = v.X; values[i * 3 + 1] = v.Y; values[i * 3 + 2] = v.Z;
        }
        return new KeyframeCurve(times, values, 3);
    }

    private static (float, T)[] Sorted<T>((float, T)[] keys)
    {
        var copy = ((float, T)[])keys.Clone();
        // Stable, so two keys at one time keep their order (and the curve then reports the clash).
        return copy.OrderBy(k => k.Item1).ToArray();
    }
}
