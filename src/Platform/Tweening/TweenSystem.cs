using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Tweening;

/// <summary>
/// Runs every tween of one engine in <see cref="FramePhase.Tweens"/>. Tweens live in pooled slots and are handed
/// out as <see cref="TweenHandle"/>s (slot + generation); killed slots return to the pool at the end of the
/// phase, so a frame that only runs tweens allocates nothing. A frame steps them in the order they were made; runs
/// of plain tweens (cells, transforms, materials, with no per-frame callback) and of float and Vector3 tweens through
/// a setter go through loops of their own (<see cref="TweenLaneStepper"/>), the rest through
/// <see cref="TweenStepper"/>, to the same values.
/// <para>Timing rules, kept here in one place:</para>
/// <list type="bullet">
/// <item>The default ease is <see cref="DefaultEase"/> (OutQuad), used by every tween that names none.</item>
/// <item>Tweens run on scaled time unless <c>SetUpdate(unscaledTime: true)</c> asks for real time.</item>
/// <item>A tween advances by the delta of every frame after the one it was made in, so a 2 s tween made in
/// Update completes exactly 2 s of game time later (120 updates at 60 fps). Start values are read when
/// the tween first plays (after its delay), in the first tween phase after it was made.</item>
/// <item>A zero-length tween with no delay writes its end value at once, when it is made; its OnStart,
/// OnUpdate and OnComplete fire in the first tween phase after (the same frame when made in Update).</item>
/// <item><c>From()</c> writes the from value at once.</item>
/// <item>A tween whose target transform or link object is destroyed is killed quietly (no callbacks). A getter/setter
/// tween whose setter is a lambda on a component's own fields is linked to that component by itself.</item>
/// <item>By-id and global operations act on top-level tweens only; tweens inside a sequence follow it.</item>
/// <item>A completed tween is killed unless <c>SetAutoKill(false)</c> keeps it for a later Rewind or Restart.</item>
/// </list>
/// </summary>
public sealed unsafe class TweenSystem : EngineSystem
{
    /// <summary>The ease of every tween that does not name one: OutQuad, as common tween libraries use.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private static readonly FramePhase[] PhaseList = [FramePhase.Tweens];

    private readonly Stack<int> _free = new();
    private readonly Dictionary<object, List<int>> _byId = new();
    private TweenRecord[] _slots = new TweenRecord[64];
    /// <summary>The per-frame state of each slot, beside <see cref="_slots"/>.</summary>
    internal TweenClock[] Clocks = new TweenClock[64];
    private int _slotCount;
    private int[] _active = new int[64];
    private int _activeCount;
    private readonly TweenStepper _stepper;
    /// <summary>Set when a tween died or joined a sequence, so the run list is compacted only after such a frame.</summary>
    private bool _runListStale;

    private enum IdOp { Play, Pause, Rewind, Restart, Kill, Complete }

    public TweenSystem() => _stepper = new TweenStepper(this);

    public override IReadOnlyList<FramePhase> Phases => PhaseList;

    /// <summary>Live top-level tweens and sequences, playing or paused.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _activeCount; i++)
            {
                var r = _slots[_active[i]];
                if (!r.Killed && r.Parent < 0) n++;
            }
            return n;
        }
    }

    public override void Run(FramePhase phase)
    {
        int frame = Engine.Time.FrameCount;
        float scaled = Engine.Time.DeltaTime, real = Engine.Time.UnscaledDeltaTime;
        // Tweens made by callbacks during this pass are appended past n and first run next frame.
        int n = _activeCount;
        if (scaled > 0f && real > 0f)
            for (int i = 0; i < n;) i = TweenLaneStepper.Run(this, i, n, frame, scaled, real);
        else
            // A frame that did not move (the game paused, a zero step): the general way writes the values again
            // without an update.
            for (int i = 0; i < n; i++) StepGuarded(_active[i], frame, scaled, real);
        if (_runListStale) Compact();
    }

    /// <summary>The run list: slots in the order they were made, the order a frame steps them in.</summary>
    internal int[] Active => _active;

    /// <summary>The general way, for whatever a typed lane declined; a tween whose code throws is logged and killed.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    internal void StepGuarded(int slot, int frame, float scaled, float real)
    {
        try
        {
            Step(slot, frame, scaled, real);
        }
        catch (Exception e)
        {
            Fail(slot, e);
        }
    }

    /// <summary>What a tween whose code threw comes to, whichever way it was stepped: logged and killed.</summary>
    internal void Fail(int slot, Exception e)
    {
        var r = _slots[slot];
        Engine.Log.Exception(e, $"tween {r.Id ?? r.Kind}");
        Kill(r);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Step(int slot, int frame, float scaled, float real)
    {
        // A reference into the array holds only until a setter or callback runs: they may start tweens.
        ref var c = ref Clocks[slot];
        if (c.Killed || c.Parent >= 0) return;
        // Paused and kept tweens are checked too, so a rewound template tween dies with its step.
        if (c.Target is { IsDestroyed: true } || c.Link is not null && !EngineObject.IsAlive(c.Link))
        {
            Kill(_slots[slot]);
            return;
        }
        if (c.Completed || !c.Playing) return;
        float dt = c.CreatedFrame == frame ? 0f : c.Unscaled ? real : scaled;
        if (_stepper.TryStepMidPass(ref c, slot, dt)) return;
        var r = _slots[slot];
        _stepper.Advance(r, dt);
        if (r.Completed && r.AutoKill) Kill(r);
    }

    // ---- creation -------------------------------------------------------------------------------------

    public TweenHandle To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Delegates(TweenKind.Float, getter, setter, new Vector4(end, 0f, 0f, 0f), duration);

    public TweenHandle To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Delegates(TweenKind.Vector2, getter, setter, new Vector4(end, 0f, 0f), duration);

    public TweenHandle To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Delegates(TweenKind.Vector3, getter, setter, new Vector4(end, 0f), duration);

    public TweenHandle To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Delegates(TweenKind.Color, getter, setter, end.ToVector4(), duration);

    /// <summary>A quaternion tween: spherical, always the shortest arc.</summary>
    public TweenHandle To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Delegates(TweenKind.Quaternion, getter, setter, TweenValues.AsVector(end), duration);

    /// <summary>
    /// A tween of one cell of an array, written straight into it: the cheapest tween there is, for values a
    /// component keeps in an array of its own (bars, weights, offsets).
    /// </summary>
    public TweenHandle To(float[] cells, int index, float end, float duration) =>
        OnCells(TweenKind.FloatCell, cells, index, new Vector4(end, 0f, 0f, 0f), duration);

    /// <inheritdoc cref="To(float[], int, float, float)"/>
    public TweenHandle To(Vector3[] cells, int index, Vector3 end, float duration) =>
        OnCells(TweenKind.Vector3Cell, cells, index, new Vector4(end, 0f), duration);

    public SequenceHandle Sequence()
    {
        var r = Allocate(TweenKind.Sequence, 0f);
        return new SequenceHandle(Handle(r));
    }

    internal TweenHandle OnTransform(TweenKind kind, Transform target, Vector4 end, float duration, int axis = 0)
    {
        ArgumentNullException.ThrowIfNull(target);
        var r = Allocate(kind, duration);
        r.Target = target;
        r.Axis = axis;
        r.EndParam = end;
        ApplyAtOnceIfDue(r);
        return Handle(r);
    }

    internal TweenHandle OnMaterial(Material material, Color end, float duration)
    {
        ArgumentNullException.ThrowIfNull(material);
        var r = Allocate(TweenKind.MaterialColor, duration);
        r.Material = material;
        r.EndParam = end.ToVector4();
        ApplyAtOnceIfDue(r);
        return Handle(r);
    }

    private TweenHandle OnCells(TweenKind kind, Array cells, int index, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(cells);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, cells.Length);
        var r = Allocate(kind, duration);
        r.Cells = cells;
        r.Cell = index;
        r.EndParam = end;
        ApplyAtOnceIfDue(r);
        return Handle(r);
    }

    private TweenHandle Delegates(TweenKind kind, Delegate getter, Delegate setter, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var r = Allocate(kind, duration);
        r.Getter = getter;
        r.Setter = setter;
        // A lambda that only touches its component's fields is an instance method of that component:
        // tie the tween to it, so it stops when the component is destroyed.
        r.Link = setter.Target as EngineObject;
        r.EndParam = end;
        ApplyAtOnceIfDue(r);
        return Handle(r);
    }

    private TweenRecord Allocate(TweenKind kind, float duration)
    {
        int index;
        if (_free.Count > 0) index = _free.Pop();
        else
        {
            if (_slotCount == _slots.Length)
            {
                Array.Resize(ref _slots, _slots.Length * 2);
                Array.Resize(ref Clocks, _slots.Length);
            }
            index = _slotCount++;
            _slots[index] = new TweenRecord(this, index);
        }
        var r = _slots[index];
        r.InUse = true;
        r.Kind = kind;
        r.Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        r.CreatedFrame = Engine.Time.FrameCount;
        if (_activeCount == _active.Length) Array.Resize(ref _active, _active.Length * 2);
        _active[_activeCount++] = index;
        return r;
    }

    private TweenHandle Handle(TweenRecord r) => new(this, r.Index, r.Generation);

    // ---- configuration (called by the handles) -------------------------------------------------------

    internal TweenRecord? Resolve(int index, int generation)
    {
        if ((uint)index >= (uint)_slotCount) return null;
        var r = _slots[index];
        return r.InUse && !r.Killed && r.Generation == generation ? r : null;
    }

    /// <summary>Like <see cref="Resolve"/>, but not for a tween a sequence drives: play and kill go to the sequence.</summary>
    internal TweenRecord? ResolveTopLevel(int index, int generation) =>
        Resolve(index, generation) is { Parent: < 0 } r ? r : null;

    internal TweenRecord Slot(int index) => _slots[index];

    internal void SetId(TweenRecord r, object? id)
    {
        RemoveId(r);
        r.Id = id;
        if (id is null) return;
        if (!_byId.TryGetValue(id, out var bucket)) _byId[id] = bucket = new List<int>(4);
        bucket.Add(r.Index);
    }

    /// <summary>
    /// Settings that change where a tween starts or ends (delay, relative, from) first undo a value written at
    /// once (<see cref="BeforeChange"/>), then write it again under the new settings (<see cref="AfterChange"/>),
    /// so the order of the fluent calls does not matter.
    /// </summary>
    internal void BeforeChange(TweenRecord r)
    {
        if (r.SetUp && !r.Started && r.Parent < 0) Undo(r);
    }

    internal void AfterChange(TweenRecord r) => ApplyAtOnceIfDue(r);

    private void Undo(TweenRecord r)
    {
        if (r.Target is not { IsDestroyed: true }) TweenValues.Apply(r, r.IsFrom ? 1f : 0f);
        r.SetUp = false;
    }

    private void ApplyAtOnceIfDue(TweenRecord r)
    {
        if (r.Parent >= 0 || r.Started || r.SetUp || r.Kind == TweenKind.Sequence) return;
        bool instant = r.IsZeroLength && r.Delay <= 0f;
        if (!instant && !r.IsFrom) return;
        TweenValues.Setup(r);
        TweenValues.Apply(r, instant ? 1f : 0f);
    }

    internal void Adopt(TweenRecord sequence, TweenRecord child, float at, bool isJoin)
    {
        // A nested sequence is sealed: adding to it could close a loop of sequences that nothing updates.
        if (sequence.Parent >= 0 || child.Parent >= 0 || child.Started || child.Index == sequence.Index)
        {
            Engine.Log.Warning($"Tween not added to the sequence: it is already playing or nested ({child.Kind})");
            return;
        }
        if (child.SetUp) Undo(child);
        child.Parent = sequence.Index;
        _runListStale = true;
        child.Playing = true;
        if (child.Loops < 0) child.Loops = 1;
        sequence.Entries.Add(new SequenceEntry(at, child.Index, null));
        if (!isJoin) sequence.LastInsertAt = at;
        sequence.Duration = MathF.Max(sequence.Duration, at + child.Span);
    }

    // ---- control by handle, id, or all ----------------------------------------------------------------

    internal void Play(TweenRecord r) => r.Playing = true;

    internal void Pause(TweenRecord r) => r.Playing = false;

    internal void Rewind(TweenRecord r)
    {
        _stepper.Rewind(r);
        r.Playing = false;
    }

    internal void Restart(TweenRecord r)
    {
        _stepper.Rewind(r);
        r.Playing = true;
    }

    internal void Kill(TweenRecord r, bool complete)
    {
        if (complete && !r.Completed) _stepper.Complete(r);
        Kill(r);
    }

    private void Kill(TweenRecord r)
    {
        if (r.Killed) return;
        r.Killed = true;
        r.Generation++;
        _runListStale = true;
        RemoveId(r);
        if (r.Kind != TweenKind.Sequence) return;
        foreach (var e in r.Entries)
            if (e.Child >= 0) Kill(_slots[e.Child]);
    }

    /// <summary>Plays every tween with this id; returns how many it touched.</summary>
    public int Play(object id) => ById(id, IdOp.Play);

    public int Pause(object id) => ById(id, IdOp.Pause);

    /// <summary>Back to the start values, paused.</summary>
    public int Rewind(object id) => ById(id, IdOp.Rewind);

    /// <summary>From the start values again, waiting out the tween's delay first.</summary>
    public int Restart(object id) => ById(id, IdOp.Restart);

    /// <summary>Kills the tweens with this id; with <paramref name="complete"/> they first jump to their end.</summary>
    public int Kill(object id, bool complete = false) => ById(id, complete ? IdOp.Complete : IdOp.Kill);

    public bool IsTweening(object id, bool alsoPlaying = false)
    {
        if (!_byId.TryGetValue(id, out var bucket)) return false;
        foreach (int i in bucket)
        {
            var r = _slots[i];
            if (r.Parent < 0 && !r.Killed && (!alsoPlaying || r.Playing && !r.Completed)) return true;
        }
        return false;
    }

    /// <summary>Pauses every running tween (camera moves included); returns how many.</summary>
    public int PauseAll() => ForAll(static (s, r) =>
    {
        if (!r.Playing || r.Completed) return false;
        s.Pause(r);
        return true;
    });

    /// <summary>Resumes every paused tween; returns how many.</summary>
    public int PlayAll() => ForAll(static (s, r) =>
    {
        if (r.Playing || r.Completed) return false;
        s.Play(r);
        return true;
    });

    /// <summary>Kills every tween without completing it: no OnComplete fires.</summary>
    public int KillAll() => ForAll(static (s, r) =>
    {
        s.Kill(r);
        return true;
    });

    private int ForAll(Func<TweenSystem, TweenRecord, bool> op)
    {
        int done = 0, n = _activeCount;
        for (int i = 0; i < n; i++)
        {
            var r = _slots[_active[i]];
            if (r.Killed || r.Parent >= 0) continue;
            if (op(this, r)) done++;
        }
        return done;
    }

    private int ById(object id, IdOp op)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (!_byId.TryGetValue(id, out var bucket) || bucket.Count == 0) return 0;
        // Callbacks fired by a kill may add or remove tweens of the same id: work on a copy.
        int n = bucket.Count;
        var ids = ArrayPool<int>.Shared.Rent(n);
        bucket.CopyTo(ids);
        int done = 0;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var r = _slots[ids[i]];
                if (r.Killed || r.Parent >= 0 || !Equals(r.Id, id)) continue;
                done++;
                switch (op)
                {
                    case IdOp.Play: Play(r); break;
                    case IdOp.Pause: Pause(r); break;
                    case IdOp.Rewind: Rewind(r); break;
                    case IdOp.Restart: Restart(r); break;
                    case IdOp.Kill: Kill(r); break;
                    case IdOp.Complete: Kill(r, complete: true); break;
                }
            }
        }
        finally
        {
            ArrayPool<int>.Shared.Return(ids);
        }
        return done;
    }

    // ---- housekeeping -----------------------------------------------------------------------------------

    private static bool LinkLost(TweenRecord r) =>
        r.Target is { IsDestroyed: true } || r.Link is not null && !EngineObject.IsAlive(r.Link);

    private void RemoveId(TweenRecord r)
    {
        if (r.Id is not null && _byId.TryGetValue(r.Id, out var bucket)) bucket.Remove(r.Index);
    }

    /// <summary>Drops killed and adopted tweens from the run list (keeping its order) and frees killed slots.</summary>
    private void Compact()
    {
        int w = 0;
        for (int i = 0; i < _activeCount; i++)
        {
            int index = _active[i];
            var r = _slots[index];
            if (!r.InUse) continue;
            if (r.Killed) { Free(index); continue; }
            if (r.Parent >= 0) continue;
            _active[w++] = index;
        }
        _activeCount = w;
        _runListStale = false;
    }

    private void Free(int index)
    {
        var r = _slots[index];
        if (!r.InUse) return;
        if (r.Kind == TweenKind.Sequence)
            foreach (var e in r.Entries)
                if (e.Child >= 0) Free(e.Child);
        r.Reset();
        r.InUse = false;
        _free.Push(index);
    }
}
