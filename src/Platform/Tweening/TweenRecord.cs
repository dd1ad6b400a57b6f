using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Tweening;

/// <summary>
/// The pooled state of one tween or sequence. Game code never holds it: it gets a <see cref="TweenHandle"/>
/// whose generation must match <see cref="Generation"/>, so a slot handed to the next user is out of reach.
/// Values of every kind are kept as Vector4 (a float uses X, a colour is rgba, a quaternion xyzw).
/// What a frame touches lives in the system's <see cref="TweenClock"/> array; the properties here read it
/// through the slot, so they stay right when the array grows.
/// </summary>
internal sealed unsafe class TweenRecord
{
    private readonly TweenSystem _system;

    public TweenRecord(TweenSystem system, int index)
    {
        _system = system;
        Index = index;
        Reset();
    }

    public readonly int Index;
    public int Generation;
    public bool InUse;

    public ref TweenClock Clock => ref _system.Clocks[Index];

    public bool Killed { get => Clock.Killed; set => Clock.Killed = value; }
    /// <summary>The sequence slot that drives this tween, or −1 for a tween the system updates itself.</summary>
    public int Parent { get => Clock.Parent; set { Clock.Parent = value; DeriveFrameState(); } }
    public int CreatedFrame { get => Clock.CreatedFrame; set => Clock.CreatedFrame = value; }

    public TweenKind Kind { get => Clock.Kind; set { Clock.Kind = value; DeriveFrameState(); } }
    public Transform? Target { get => Clock.Target; set => Clock.Target = value; }
    public Material? Material { get => Clock.Material; set => Clock.Material = value; }
    public EngineObject? Link { get => Clock.Link; set => Clock.Link = value; }
    public Delegate? Getter;
    public Delegate? Setter { get => Clock.Setter; set => Clock.Setter = value; }
    public int Axis { get => Clock.Axis; set => Clock.Axis = value; }
    public object? Cells { get => Clock.Cells; set => Clock.Cells = value; }
    public int Cell { get => Clock.Cell; set => Clock.Cell = value; }

    public Vector4 EndParam;
    public Vector4 Start { get => Clock.Start; set => Clock.Start = value; }
    public Vector4 End { get => Clock.End; set => Clock.End = value; }
    public Vector4 Change { get => Clock.Change; set => Clock.Change = value; }

    public bool Relative;
    public bool IsFrom;
    public bool SetUp { get => Clock.SetUp; set => Clock.SetUp = value; }
    public bool Started { get => Clock.Started; set => Clock.Started = value; }
    public bool Completed { get => Clock.Completed; set => Clock.Completed = value; }
    public bool Playing { get => Clock.Playing; set => Clock.Playing = value; }
    public bool AutoKill { get => Clock.AutoKill; set => Clock.AutoKill = value; }
    public bool Unscaled { get => Clock.Unscaled; set => Clock.Unscaled = value; }

    public float Delay { get => Clock.Delay; set => Clock.Delay = value; }
    public float Duration { get => Clock.Duration; set { Clock.Duration = value; DeriveFrameState(); } }
    /// <summary>Time since the tween began, its delay included.</summary>
    public float Elapsed { get => Clock.Elapsed; set => Clock.Elapsed = value; }
    public int Loops { get => Clock.Loops; set { Clock.Loops = value; DeriveFrameState(); } }
    public LoopType LoopType { get => Clock.LoopType; set => Clock.LoopType = value; }

    /// <summary>The ease; setting it looks its curve up once, so a frame calls the curve directly.</summary>
    public Ease Ease
    {
        get => _ease;
        set
        {
            _ease = value;
            Clock.EaseCurve = EaseFunctions.Curve(value);
            DeriveFrameState();
        }
    }

    private Ease _ease;
    public object? Id;

    public Action? OnStart;
    public Action? OnUpdate { get => Clock.OnUpdate; set { Clock.OnUpdate = value; DeriveFrameState(); } }
    public Action? OnComplete;

    public readonly List<SequenceEntry> Entries = new();
    public float LastInsertAt;
    /// <summary>The sequence's position inside its current pass at the last update; −1 before its start.</summary>
    public float PrevLocal;
    public int PrevLoop;

    /// <summary>One full pass of loops after the delay; infinite loops count as one pass.</summary>
    public float Span => Delay + Duration * Math.Max(Loops, 1);

    public bool IsZeroLength => Duration <= 0f && Kind != TweenKind.Sequence;

    /// <summary>
    /// Keeps what a frame reads ready-made (<see cref="TweenClock.Lane"/>, <see cref="TweenClock.EndsAt"/>,
    /// <see cref="TweenClock.FoldsAt"/>, the pass span) in step with the settings it comes from (kind, ease, per-frame
    /// callback, parent, length, loops); a change made mid-frame by a callback is seen by the very next step of this
    /// tween.
    /// </summary>
    private void DeriveFrameState()
    {
        ref var c = ref Clock;
        // The same product and difference the general end test takes, so both find the end on the same frame.
        c.EndsAt = c.Loops >= 0 ? c.Duration * c.Loops - TweenStepper.EndTolerance : float.PositiveInfinity;
        c.FoldsAt = c.Loops < 0 ? 2f * c.Duration : float.PositiveInfinity;
        // An empty span: the pass is found afresh under the new duration.
        c.PassFrom = c.PassTo = c.RunsTo = 0f;
        c.Lane = c.Parent >= 0 || !(c.Duration > 0f) ? TweenLane.General
            : c.Kind is TweenKind.Float or TweenKind.Vector3 ? ByEase(TweenLane.SettersLinear, TweenLane.SettersOutQuad, TweenLane.SettersCurve)
            : c.OnUpdate is not null ? TweenLane.General
            : c.Kind switch
        {
            TweenKind.FloatCell => ByEase(TweenLane.FloatCellLinear, TweenLane.FloatCellOutQuad, TweenLane.FloatCellCurve),
            TweenKind.Vector3Cell => ByEase(TweenLane.Vector3CellLinear, TweenLane.Vector3CellOutQuad, TweenLane.Vector3CellCurve),
            TweenKind.Position or TweenKind.LocalPosition or TweenKind.PositionAxis or TweenKind.LocalPositionAxis
                or TweenKind.Rotation or TweenKind.LocalRotation or TweenKind.RotationQuaternion or TweenKind.LocalScale
                or TweenKind.MaterialColor => TweenLane.Targets,
            _ => TweenLane.General,
        };
    }

    private TweenLane ByEase(TweenLane linear, TweenLane outQuad, TweenLane curve) =>
        _ease == Ease.Linear ? linear : _ease == Ease.OutQuad ? outQuad : curve;

    /// <summary>Back to a blank slot; the entries list keeps its capacity for the next sequence.</summary>
    public void Reset()
    {
        Clock = default;
        Parent = -1;
        Kind = TweenKind.Float;
        Getter = null;
        EndParam = default;
        Relative = IsFrom = false;
        Playing = AutoKill = true;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = TweenSystem.DefaultEase;
        Id = null;
        OnStart = OnComplete = null;
        Entries.Clear();
        LastInsertAt = 0f;
        PrevLocal = -1f;
        PrevLoop = -1;
    }
}
