using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Core;

namespace Platform.Tweening;

/// <summary>
/// Reads a tween's start value from its target and writes eased values back, for every kind. The getter and
/// setter (or the cells' array) were checked to be of the kind's type when the tween was made, so they are used
/// without a cast.
/// </summary>
internal static class TweenValues
{
    /// <summary>Captures the start value and resolves the end (relative, from) once, when the tween first plays.</summary>
    public static void Setup(TweenRecord r)
    {
        var current = Read(r);
        var given = r.EndParam;
        // Resolved before the from/to swap, so a relative "from" starts at current plus offset:
        // current 5 and offset 3 run from 8 back to 5.
        if (r.Relative) given = Combine(r, current, given);
        if (r.IsFrom) { r.Start = given; r.End = current; }
        else { r.Start = current; r.End = given; }
        r.Change = r.End - r.Start;
        // The pattern covers both Euler kinds, and the negation applies to either. Relative turns
        // keep the plain difference, so an offset of 720 degrees makes two full turns.
        bool shortestTurn = !r.Relative && r.Kind is TweenKind.Rotation or TweenKind.LocalRotation;
        // Turning from 350 to 10 degrees would subtract to -340; the wrapped difference is 20, so
        // the tween finishes at 370, the same orientation as End.
        if (shortestTurn)
            r.Change = new Vector4(Euler.DeltaAngle(r.Start.X, r.End.X), Euler.DeltaAngle(r.Start.Y, r.End.Y),
                Euler.DeltaAngle(r.Start.Z, r.End.Z), 0f);
        // Setup does not test this flag itself. A second call would capture the current value
        // afresh and add a relative offset again.
        r.SetUp = true;
    }

    /// <summary>Writes the value at the eased fraction <paramref name="e"/> (unclamped: Back and Elastic overshoot).</summary>
    public static void Apply(TweenRecord r, float e) => Apply(in r.Clock, e);

    /// <summary>
    /// As <see cref="Apply(TweenRecord, float)"/>. Everything is read from the clock before the setter runs: a
    /// setter may start tweens, which can move the clock array.
    /// </summary>
    public static void Apply(in TweenClock c, float e)
    {
        if (c.Kind == TweenKind.RotationQuaternion || c.Kind == TweenKind.Quaternion)
        {
            var q = Quaternion.Slerp(AsQuaternion(c.Start), AsQuaternion(c.End), e);
            if (c.Kind == TweenKind.Quaternion) Unsafe.As<Action<Quaternion>>(c.Setter!)(q);
            else c.Target!.Rotation = q;
            return;
        }
        Write(in c, c.Start + c.Change * e);
    }

    private static Vector4 Read(TweenRecord r) => r.Kind switch
    {
        TweenKind.Float => new Vector4(Unsafe.As<Func<float>>(r.Getter!)(), 0f, 0f, 0f),
        TweenKind.Vector2 => new Vector4(Unsafe.As<Func<Vector2>>(r.Getter!)(), 0f, 0f),
        TweenKind.Vector3 => new Vector4(Unsafe.As<Func<Vector3>>(r.Getter!)(), 0f),
        TweenKind.Color => Unsafe.As<Func<Color>>(r.Getter!)().ToVector4(),
        TweenKind.Quaternion => AsVector(Unsafe.As<Func<Quaternion>>(r.Getter!)()),
        TweenKind.FloatCell => new Vector4(Unsafe.As<float[]>(r.Cells!)[r.Cell], 0f, 0f, 0f),
        TweenKind.Vector3Cell => new Vector4(Unsafe.As<Vector3[]>(r.Cells!)[r.Cell], 0f),
        TweenKind.Position => new Vector4(r.Target!.Position, 0f),
        TweenKind.LocalPosition => new Vector4(r.Target!.LocalPosition, 0f),
        TweenKind.PositionAxis => new Vector4(Component(r.Target!.Position, r.Axis), 0f, 0f, 0f),
        TweenKind.LocalPositionAxis => new Vector4(Component(r.Target!.LocalPosition, r.Axis), 0f, 0f, 0f),
        TweenKind.Rotation => new Vector4(r.Target!.EulerAngles, 0f),
        TweenKind.LocalRotation => new Vector4(r.Target!.LocalEulerAngles, 0f),
        TweenKind.RotationQuaternion => AsVector(r.Target!.Rotation),
        TweenKind.LocalScale => new Vector4(r.Target!.LocalScale, 0f),
        TweenKind.MaterialColor => r.Material!.Color.ToVector4(),
        _ => default,
    };

    private static void Write(in TweenClock c, Vector4 v)
    {
        var v3 = new Vector3(v.X, v.Y, v.Z);
        switch (c.Kind)
        {
            case TweenKind.Float: Unsafe.As<Action<float>>(c.Setter!)(v.X); break;
            case TweenKind.Vector2: Unsafe.As<Action<Vector2>>(c.Setter!)(new Vector2(v.X, v.Y)); break;
            case TweenKind.Vector3: Unsafe.As<Action<Vector3>>(c.Setter!)(v3); break;
            case TweenKind.Color: Unsafe.As<Action<Color>>(c.Setter!)(new Color(v.X, v.Y, v.Z, v.W)); break;
            case TweenKind.FloatCell: Unsafe.As<float[]>(c.Cells!)[c.Cell] = v.X; break;
            case TweenKind.Vector3Cell: Unsafe.As<Vector3[]>(c.Cells!)[c.Cell] = v3; break;
            case TweenKind.Position: c.Target!.Position = v3; break;
            case TweenKind.LocalPosition: c.Target!.LocalPosition = v3; break;
            case TweenKind.PositionAxis: c.Target!.Position = WithComponent(c.Target.Position, c.Axis, v.X); break;
            case TweenKind.LocalPositionAxis: c.Target!.LocalPosition = WithComponent(c.Target.LocalPosition, c.Axis, v.X); break;
            case TweenKind.Rotation: c.Target!.EulerAngles = v3; break;
            case TweenKind.LocalRotation: c.Target!.LocalEulerAngles = v3; break;
            case TweenKind.LocalScale: c.Target!.LocalScale = v3; break;
            case TweenKind.MaterialColor: c.Material!.Color = new Color(v.X, v.Y, v.Z, v.W); break;
        }
    }

    /// <summary>A relative end: added for values, composed for quaternions.</summary>
    private static Vector4 Combine(TweenRecord r, Vector4 current, Vector4 by) =>
        r.Kind is TweenKind.Quaternion or TweenKind.RotationQuaternion
            ? AsVector(AsQuaternion(current) * AsQuaternion(by))
            : current + by;

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    /// <summary>
    /// Axis numbering must match Component: 0 is X, 1 is Y, anything else Z.
    /// </summary>
    private static Vector3 WithComponent(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };

    public static Vector4 AsVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static Quaternion AsQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
