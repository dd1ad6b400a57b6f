using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Tweening;

/// <summary>
/// The part of a tween that every frame reads and writes, kept by value in one array of the system (by slot)
/// so a frame of many tweens walks a few cache lines each instead of whole records. <see cref="TweenRecord"/>
/// shows these fields as its own properties, so code that sets a tween up never sees the split.
/// </summary>
internal unsafe struct TweenClock
{
    public Delegate? Setter;
    public Transform? Target;
    public EngineObject? Link;
    public Material? Material;
    public Action? OnUpdate;

    public Vector4 Start;
    public Vector4 End;
    public Vector4 Change;

    public float Elapsed;
    public float Delay;
    public float Duration;
    public int Loops;
    /// <summary>The sequence slot that drives this tween, or −1 for a tween the system updates itself.</summary>
    public int Parent;
    public int CreatedFrame;
    public int Axis;
    public delegate*<float, float> EaseCurve;

    public TweenKind Kind;
    public LoopType LoopType;
    public bool Killed;
    public bool Playing;
    public bool Completed;
    public bool Started;
    public bool SetUp;
    public bool Unscaled;
    public bool AutoKill;
}
