using System.Numerics;
using Platform.Core;
using Platform.Scene;

namespace Platform.Animation;

/// <summary>
/// The clock of one clip on one animated object, shared by <see cref="Animator"/> and
/// <see cref="LegacyAnimation"/>: advancing it fires the events it passes, sampling it writes the tracks.
/// <para>
/// Event rules, which the drag-driven steps rely on: each frame covers the clock window (before, after];
/// an event fires when its time lies in that window, so it fires exactly once per pass however the
/// frames fall, and a paused clock (speed 0) fires nothing. Entering a clip also fires the events at
/// the start time. A looping clip fires its events again on every pass, several passes per frame if
/// the frame is long. An event that pauses, disables or restarts its own animation stops the clock at
/// that event: later events of the window wait for the clock to move again, so a long frame pauses at
/// the same keyframe a short one would.
/// </para>
/// </summary>
internal sealed class ClipPlayer
{
    // A looping clip much shorter than a frame would otherwise fire its events thousands of times in one step.
    private const long MaxPassesPerStep = 1000;

    private readonly Behaviour _owner;
    private readonly IClipHost _host;
    private readonly Dictionary<AnimationClip, TrackBinding[]> _bindingCache = new();
    private TrackBinding[]? _bindings;
    private bool _entering;
    private int _generation;

    public ClipPlayer(Behaviour owner, IClipHost host)
    {
        _owner = owner;
        _host = host;
    }

    public AnimationClip? Clip { get; private set; }

    public bool Loop { get; private set; }

    /// <summary>Seconds of clip time since the start; keeps counting across loop passes.</summary>
    public double Time { get; private set; }

    public double Length => Clip?.Length ?? 0.0;

    public bool ReachedEnd => !Loop && Time >= Length;

    /// <summary>Clip time over length: rises past 1 on a looping clip (its whole part counts the passes), stops at 1 otherwise.</summary>
    public float NormalizedTime => Length > 0.0 ? (float)(Time / Length) : 1f;

    /// <summary>Starts a clip at <paramref name="startTime"/> seconds; the next advance fires the events at that time too.</summary>
    public void Start(AnimationClip? newClip, bool looping, double startTime)
    {
        Clip = newClip;
        Loop = looping && newClip is { Length: > 0f };
        Time = Math.Clamp(startTime, 0.0, Loop ? double.MaxValue : Length);
        _entering = true;
        _generation++;
        _bindings = null;
    }

    /// <summary>Puts the clock back to the start without playing; an advance in progress stops.</summary>
    public void Reset()
    {
        Time = 0.0;
        _entering = true;
        _generation++;
    }

    /// <summary>Finds the tracks' targets again (after the hierarchy under the animated object changed).</summary>
    public void Rebind()
    {
        _bindingCache.Clear();
        _bindings = null;
    }

    public void Advance(double delta)
    {
        var c = Clip;
        if (c is null) return;
        bool inclusive = _entering;
        _entering = false;
        double t0 = Time;
        double t1 = t0 + Math.Max(0.0, delta);
        if (!Loop) t1 = Math.Min(t1, Length);
        if (c.Events.Count > 0 && (t1 > t0 || inclusive))
        {
            if (!FireWindow(c, t0, t1, inclusive)) return;
        }
        Time = t1;
    }

    /// <summary>Fires the events in the window in time order; false when one of them stopped or replaced the playback.</summary>
    private bool FireWindow(AnimationClip c, double t0, double t1, bool inclusive)
    {
        int generation = _generation;
        double len = c.Length;
        long firstPass = 0, lastPass = 0;
        if (Loop)
        {
            firstPass = (long)Math.Floor(t0 / len);
            lastPass = (long)Math.Floor(t1 / len);
            if (lastPass - firstPass > MaxPassesPerStep) firstPass = lastPass - MaxPassesPerStep;
        }
        bool stopped = false;
        double stopTime = 0.0;
        var events = c.Events;
        for (long pass = firstPass; pass <= lastPass; pass++)
        {
            double passStart = Loop ? pass * len : 0.0;
            for (int i = 0; i < events.Count; i++)
            {
                double at = passStart + c.EventTime(i);
                if (at > t1 || (stopped && at > stopTime)) goto done;
                if (at < t0 || (at == t0 && !inclusive)) continue;
                Time = at;
                var e = events[i];
                MethodDispatcher.SendMessage(_owner.GameObject, e.FunctionName, e.Argument, requireReceiver: true);
                if (_generation != generation) return false;
                if (!stopped && !_host.KeepsAdvancing)
                {
                    stopped = true;
                    stopTime = at;
                }
            }
        }
    done:
        if (!stopped) return true;
        Time = stopTime;
        return false;
    }

    /// <summary>Writes every track's value at the current clip time to its target.</summary>
    public void Sample(Transform root)
    {
        var c = Clip;
        if (c is null || c.Tracks.Count == 0) return;
        var bindings = _bindings ??= Bindings(c, root);
        float t = (float)(Loop ? Time % Length : Math.Min(Time, Length));
        Span<float> v = stackalloc float[4];
        var tracks = c.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var b = bindings[i];
            if (!EngineObject.IsAlive(b.Target)) continue;
            var track = tracks[i];
            var target = b.Target!;
            switch (track.Property)
            {
                case AnimatedProperty.LocalPosition:
                    track.Curve.Evaluate(t, track.Interpolation, v);
                    var p = new Vector3(v[0], v[1], v[2]);
                    if (target.LocalPosition != p) target.LocalPosition = p;
                    break;
                case AnimatedProperty.LocalEulerAngles:
                    track.Curve.Evaluate(t, track.Interpolation, v);
                    SetRotation(target, Euler.ToQuaternion(new Vector3(v[0], v[1], v[2])));
                    break;
                case AnimatedProperty.LocalRotation:
                    SetRotation(target, track.Curve.EvaluateRotation(t, track.Interpolation));
                    break;
                case AnimatedProperty.LocalScale:
                    track.Curve.Evaluate(t, track.Interpolation, v);
                    var s = new Vector3(v[0], v[1], v[2]);
                    if (target.LocalScale != s) target.LocalScale = s;
                    break;
                case AnimatedProperty.Active:
                    track.Curve.Evaluate(t, Interpolation.Step, v);
                    bool on = v[0] >= 0.5f;
                    if (target.GameObject.ActiveSelf != on) target.GameObject.SetActive(on);
                    break;
                case AnimatedProperty.BlendShapeWeight:
                    if (!EngineObject.IsAlive(b.Skinned)) break;
                    track.Curve.Evaluate(t, track.Interpolation, v);
                    b.Skinned!.SetBlendShapeWeight(track.Index, v[0]);
                    break;
                case AnimatedProperty.MaterialColor:
                    if (!EngineObject.IsAlive(b.Renderer) || track.Index >= b.Renderer!.SharedMaterials.Count) break;
                    track.Curve.Evaluate(t, track.Interpolation, v);
                    var color = new Color(v[0], v[1], v[2], v[3]);
                    // The renderer's own copy, so one animated object does not recolour every user of the material.
                    var material = b.Renderer.Materials[track.Index];
                    if (material.GetColor(track.MaterialProperty) != color) material.SetColor(track.MaterialProperty, color);
                    break;
            }
        }
    }

    private static void SetRotation(Transform target, Quaternion q)
    {
        if (target.LocalRotation != Quaternion.Normalize(q)) target.LocalRotation = q;
    }

    private TrackBinding[] Bindings(AnimationClip c, Transform root)
    {
        if (_bindingCache.TryGetValue(c, out var cached) && cached.Length == c.Tracks.Count) return cached;
        var bindings = new TrackBinding[c.Tracks.Count];
        for (int i = 0; i < bindings.Length; i++) bindings[i] = TrackBinding.Resolve(root, c.Tracks[i], _owner.Engine.Log, c.Name);
        _bindingCache[c] = bindings;
        return bindings;
    }
}
