using System.Numerics;
using System.Runtime.CompilerServices;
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
    // The runtime lays a struct with references out by kind: references first, then the 8-, 4- and 1-byte fields,
    // then the nested structs, each kind in the order written here. What a plain step reads is written first in
    // each kind, so a tween's step touches fewer of its cache lines.
    public Delegate? Setter;
    public Transform? Target;
    public Material? Material;
    public Action? OnUpdate;
    public EngineObject? Link;
    /// <summary>The array a cell tween writes into (<c>float[]</c> or <c>Vector3[]</c>, by kind), at <see cref="Cell"/>.</summary>
    public object? Cells;

    public Vector4 Start;
    public Vector4 Change;
    public Vector4 End;

    public float Elapsed;
    public float Delay;
    /// <summary>The pass a typed lane last found, and the span of times into the passes that give it.</summary>
    public float PassFrom;
    /// <summary>
    /// Where the pass's span, the tween's end or its fold comes first: a time into the passes from
    /// <see cref="PassFrom"/> up to this one needs none of the frame's other tests.
    /// </summary>
    public float RunsTo;
    public float PassStart;
    public float Duration;
    public int Pass;
    public int Cell;
    public float PassTo;
    /// <summary>Time into its passes (delay not counted) at which the tween has ended; infinite for an endless one.</summary>
    public float EndsAt;
    /// <summary>Time into its passes at which an endless tween folds a yoyo pair away; infinite for the others.</summary>
    public float FoldsAt;
    public int Loops;
    /// <summary>The sequence slot that drives this tween, or −1 for a tween the system updates itself.</summary>
    public int Parent;
    public int CreatedFrame;
    public int Axis;
    public delegate*<float, float> EaseCurve;

    public TweenKind Kind;
    public LoopType LoopType;
    public TweenLane Lane;
    public TweenFlags Flags;

    public bool Killed { readonly get => Has(TweenFlags.Killed); set => Set(TweenFlags.Killed, value); }
    public bool Playing { readonly get => Has(TweenFlags.Playing); set => Set(TweenFlags.Playing, value); }
    public bool Completed { readonly get => Has(TweenFlags.Completed); set => Set(TweenFlags.Completed, value); }
    public bool Started { readonly get => Has(TweenFlags.Started); set => Set(TweenFlags.Started, value); }
    public bool SetUp { readonly get => Has(TweenFlags.SetUp); set => Set(TweenFlags.SetUp, value); }
    public bool Unscaled { readonly get => Has(TweenFlags.Unscaled); set => Set(TweenFlags.Unscaled, value); }
    public bool AutoKill { readonly get => Has(TweenFlags.AutoKill); set => Set(TweenFlags.AutoKill, value); }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private readonly bool Has(TweenFlags flag) => (Flags & flag) != 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Set(TweenFlags flag, bool on) => Flags = on ? Flags | flag : Flags & ~flag;
}
