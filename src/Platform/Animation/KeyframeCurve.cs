using System.Numerics;

namespace Platform.Animation;

/// <summary>
/// Keys of one track: times ascending and, per key, <see cref="Stride"/> floats (1 for a weight, 3 for
/// a vector, 4 for a colour or quaternion). Tangents for smooth interpolation are worked out once here,
/// so sampling is a search and a few multiplications, with no allocation.
/// </summary>
public sealed class KeyframeCurve
{
    private readonly float[] _times;
    private readonly float[] _values;
    private readonly float[] _tangents;

    public KeyframeCurve(ReadOnlySpan<float> times, ReadOnlySpan<float> values, int stride)
    {
        if (times.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(times));
        if (values.Length != times.Length * stride) throw new ArgumentException($"expected {times.Length * stride} values for {times.Length} keys", nameof(values));
        for (int i = 1; i < times.Length; i++)
            if (!(times[i] > times[i - 1])) throw new ArgumentException($"key times must rise: {times[i - 1]} then {times[i]}", nameof(times));
        Stride = stride;
        _times = times.ToArray();
        _values = values.ToArray();
        _tangents = MonotoneTangents(_times, _values, stride);
    }

    public int Stride { get; }

    /// <summary>The curve at time <paramref name="t"/>; before the first key and after the last it holds the end values.</summary>
    public void Evaluate(float t, Interpolation mode, Span<float> result)
    {
        int i = Segment(t, out float s);
        int a = i * Stride;
        if (s <= 0f || mode == Interpolation.Step)
        {
            for (int c = 0; c < Stride; c++) result[c] = _values[a + c];
            return;
        }
        int b = a + Stride;
        if (mode == Interpolation.Linear)
        {
            for (int c = 0; c < Stride; c++) result[c] = _values[a + c] + (_values[b + c] - _values[a + c]) * s;
            return;
        }
        float h = _times[i + 1] - _times[i];
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2 * s3 - 3 * s2 + 1, h10 = s3 - 2 * s2 + s, h01 = -2 * s3 + 3 * s2, h11 = s3 - s2;
        for (int c = 0; c < Stride; c++)
            result[c] = h00 * _values[a + c] + h10 * h * _tangents[a + c] + h01 * _values[b + c] + h11 * h * _tangents[b + c];
    }

    /// <summary>A quaternion curve (stride 4, x y z w): spherical, the shortest way between keys.</summary>
    public Quaternion EvaluateRotation(float t, Interpolation mode)
    {
        int i = Segment(t, out float s);
        var qa = Quat(i);
        if (s <= 0f || mode == Interpolation.Step) return qa;
        if (mode == Interpolation.Smooth) s = s * s * (3f - 2f * s);
        return Quaternion.Slerp(qa, Quat(i + 1), s);
    }

    private Quaternion Quat(int key)
    {
        int a = key * 4;
        return new Quaternion(_values[a], _values[a + 1], _values[a + 2], _values[a + 3]);
    }

    /// <summary>The key at or before <paramref name="t"/> and how far (0–1) towards the next one.</summary>
    private int Segment(float t, out float s)
    {
        s = 0f;
        if (t <= _times[0]) return 0;
        int last = _times.Length - 1;
        if (t >= _times[last]) return last;
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_times[mid] <= t) lo = mid; else hi = mid;
        }
        s = (t - _times[lo]) / (_times[lo + 1] - _times[lo]);
        return lo;
    }

    /// <summary>
    /// Fritsch–Carlson tangents: zero at both ends (the motion starts and ends at rest), zero at a
    /// turning point, and otherwise limited so the curve cannot overshoot a key — a lid that opens to 90°
    /// must not swing to 95° on the way.
    /// </summary>
    private static float[] MonotoneTangents(float[] times, float[] values, int stride)
    {
        var m = new float[values.Length];
        for (int i = 1; i + 1 < times.Length; i++)
        {
            for (int c = 0; c < stride; c++)
            {
                float d0 = (values[i * stride + c] - values[(i - 1) * stride + c]) / (times[i] - times[i - 1]);
                float d1 = (values[(i + 1) * stride + c] - values[i * stride + c]) / (times[i + 1] - times[i]);
                if (d0 * d1 <= 0f) continue;
                float tangent = (d0 + d1) * 0.5f;
                float limit = 3f * MathF.Min(MathF.Abs(d0), MathF.Abs(d1));
                m[i * stride + c] = Math.Clamp(tangent, -limit, limit);
            }
        }
        return m;
    }
}
