using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Tweening;

/// <summary>
/// The pooled state of one tween or sequence. Game code never holds it: it gets a <see cref="TweenHandle"/>
/// whose generation must match <see cref="Generation"/>, so a slot handed to the next user is out of reach.
/// Values of every kind are kept as Vector4 (a float uses X, a colour is rgba, a quaternion xyzw).
/// </summary>
internal sealed class TweenRecord
{
    public TweenRecord(int index) => Index = index;

    public readonly int Index;
    public int Generation;
    public bool InUse;
    public bool Killed;
    /// <summary>The sequence slot that drives this tween, or −1 for a tween the system updates itself.</summary>
    public int Parent = -1;
    public int CreatedFrame;

    public TweenKind Kind;
    public Transform? Target;
    public Material? Material;
    public EngineObject? Link;
    public Delegate? Getter;
    public Delegate? Setter;
    public int Axis;

    public Vector4 EndParam;
    public Vector4 Start;
    public Vector4 End;
    public Vector4 Change;

    public bool Relative;
    public bool IsFrom;
    public bool SetUp;
    public bool Started;
    public bool Completed;
    public bool Playing = true;
    public bool AutoKill = true;
    public bool Unscaled;

    public float Delay;
    public float Duration;
    /// <summary>Time since the tween began, its delay included.</summary>
    public float Elapsed;
    public int Loops = 1;
    public LoopType LoopType;
    public Ease Ease = TweenSystem.DefaultEase;
    public object? Id;

    public Action? OnStart;
    public Action? OnUpdate;
    public Action? OnComplete;

    public readonly List<SequenceEntry> Entries = new();
    public float LastInsertAt;
    /// <summary>The sequence's position inside its current pass at the last update; −1 before its start.</summary>
    public float PrevLocal = -1f;
    public int PrevLoop = -1;

    /// <summary>One full pass of loops after the delay; infinite loops count as one pass.</summary>
    public float Span => Delay + Duration * Math.Max(Loops, 1);

    public bool IsZeroLength => Duration <= 0f && Kind != TweenKind.Sequence;

    /// <summary>Back to a blank slot; the entries list keeps its capacity for the next sequence.</summary>
    public void Reset()
    {
        Killed = false;
        Parent = -1;
        Kind = TweenKind.Float;
        Target = null;
        Material = null;
        Link = null;
        Getter = null;
        Setter = null;
        Axis = 0;
        EndParam = Start = End = Change = default;
        Relative = IsFrom = SetUp = Started = Completed = Unscaled = false;
        Playing = AutoKill = true;
        Delay = Duration = Elapsed = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = TweenSystem.DefaultEase;
        Id = null;
        OnStart = OnUpdate = OnComplete = null;
        Entries.Clear();
        LastInsertAt = 0f;
        PrevLocal = -1f;
        PrevLoop = -1;
    }
}
