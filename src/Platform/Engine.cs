/*
 * Owns the services of one run and drives them frame by frame. The constructor builds the services
 * and makes the engine current for its thread; GetSystem adds library systems on demand and files
 * each under the phases it names. Step then runs a frame in a fixed order: clocks and queued work,
 * input, fixed steps, updates, late updates, rendering, and last the end-of-frame coroutines,
 * destruction and scene loads. Exceptions from systems and the render backend are logged, and the
 * frame carries on past them. Quit only records an exit code, which Step does not look at.
 */
using Platform.Core;
using Platform.Devices;
using Platform.Input;
using Platform.Rendering;
using Platform.Scene;
using Platform.Services;
using Platform.Storage;
using Platform.Timing;

namespace Platform;

/// <summary>
/// The one engine object every service hangs off. <see cref="Current"/> is the single ambient
/// reference: game objects created without an explicit engine join it. A host (window or headless)
/// calls <see cref="Step"/> once per frame; <see cref="FramePhase"/> documents the order inside a frame.
/// </summary>
public sealed class Engine : IDisposable
{
    /// <summary>
    /// One slot per thread, so engines on different threads do not replace each other as current.
    /// </summary>
    [ThreadStatic] private static Engine? _current;
    private readonly Dictionary<Type, EngineSystem> _systems = new();
    /// <summary>
    /// Indexed by the numeric value of FramePhase, which must therefore run from 0 without gaps.
    /// Each list keeps the order in which its systems were created, and that is the order they run
    /// in.
    /// </summary>
    private readonly List<EngineSystem>[] _byPhase;
    private readonly EngineSynchronizationContext _syncContext;

    public Engine(EngineOptions? options = null, Prefs? prefs = null, Log? log = null)
    {
        Options = options ?? new EngineOptions();
        Log = log ?? new Log();
        Prefs = prefs ?? new Prefs();
        Random = new GameRandom(Options.Seed);
        Time = new GameTime();
        Input = new InputState();
        Screen = new ScreenState();
        // From here on, services receive the engine while it is still being built; a constructor
        // that reads another service through it depends on the order of these lines.
        MainThread = new MainThreadQueue(this);
        Delays = new RealTimeDelays(this);
        Coroutines = new CoroutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Lifecycle = new Lifecycle(this);
        Destroyer = new Destroyer(this);
        Scenes = new SceneManager(this);
        Rendering = new RenderRegistry();
        _syncContext = new EngineSynchronizationContext(MainThread);
        _byPhase = new List<EngineSystem>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < _byPhase.Length; i++) _byPhase[i] = new();
        MakeCurrent();
    }

    /// <summary>The engine of this thread: the one most recently created or made current.</summary>
    public static Engine Current => _current ?? throw new InvalidOperationException("No engine has been created on this thread");

    public static bool HasCurrent => _current is not null;

    public void MakeCurrent() => _current = this;

    public EngineOptions Options { get; }
    public Log Log { get; }
    public Prefs Prefs { get; }
    public GameRandom Random { get; }
    public GameTime Time { get; }
    public InputState Input { get; }
    public ScreenState Screen { get; }
    public MainThreadQueue MainThread { get; }
    public RealTimeDelays Delays { get; }
    public CoroutineScheduler Coroutines { get; }
    public InvokeScheduler Invokes { get; }
    public SceneManager Scenes { get; }
    public RenderRegistry Rendering { get; }
    public SdkServices Sdks { get; } = new();
    public InstanceSlots Instances { get; } = new();
    internal Lifecycle Lifecycle { get; }
    internal Destroyer Destroyer { get; }

    /// <summary>Set by a host or the demo player to end the run with an exit code.</summary>
    public int? QuitRequested { get; private set; }

    /// <summary>
    /// The first call wins: Quit(1) followed by Quit(0) leaves 1.
    /// </summary>
    public void Quit(int exitCode = 0) => QuitRequested ??= exitCode;

    /// <summary>The library system of type T, created (and hooked into its phases) on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        if (_systems.TryGetValue(typeof(T), out var s)) return (T)s;
        var sys = new T { Engine = this };
        // Registered before Initialize, so a request for the same type from inside Initialize
        // finds this instance instead of creating another.
        _systems[typeof(T)] = sys;
        foreach (var p in sys.Phases) _byPhase[(int)p].Add(sys);
        sys.Initialize();
        return sys;
    }

    public bool TryGetSystem<T>(out T? system) where T : EngineSystem
    {
        if (_systems.TryGetValue(typeof(T), out var s)) { system = (T)s; return true; }
        system = null;
        return false;
    }

    /// <summary>Runs one frame that took <paramref name="realDeltaSeconds"/> of real time.</summary>
    public void Step(float realDeltaSeconds)
    {
        // Several engines can take turns on one thread, so the one being stepped makes itself
        // current first.
        MakeCurrent();
        var previousContext = SynchronizationContext.Current;
        // An await that captures the context during the frame resumes through the engine's own
        // one. The finally block gives the host its context back even when a step throws.
        SynchronizationContext.SetSynchronizationContext(_syncContext);
        try
        {
            Time.Advance(realDeltaSeconds);
            Delays.Tick();
            MainThread.Drain();

            Input.Sample(Time.UnscaledTime);
            RunPhase(FramePhase.Input);
            RunPhase(FramePhase.UiEvents);

            Lifecycle.FlushStarts();
            RunFixedSteps();
            RunPhase(FramePhase.PointerEvents);

            Lifecycle.FlushStarts();
            Lifecycle.RunList(Lifecycle.Updates, Lifecycle.CallKind.Update);
            RunPhase(FramePhase.Update);
            Coroutines.Tick(endOfFrame: false);
            Invokes.Tick();
            RunPhase(FramePhase.Tweens);
            RunPhase(FramePhase.Animators);

            Lifecycle.FlushStarts();
            Lifecycle.RunList(Lifecycle.LateUpdates, Lifecycle.CallKind.LateUpdate);
            RunPhase(FramePhase.LateSystems);

            RunPhase(FramePhase.Render);
            Rendering.RaiseWillRender(Log);
            try { Rendering.Backend?.RenderFrame(); }
            catch (Exception e) { Log.Exception(e, "rendering"); }

            Coroutines.Tick(endOfFrame: true);
            Destroyer.Flush();
            // Pending loads are applied once no phase of this frame is left to run and destruction
            // has been flushed.
            ApplySceneLoads();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    private void RunFixedSteps()
    {
        // Frame time is banked and spent in whole fixed steps. With a step of 0.02 s, a delta of
        // 0.05 s runs two steps and carries 0.01 s into the next frame; a short frame may run
        // none.
        Time.FixedAccumulator += Time.DeltaTime;
        int steps = 0;
        while (Time.FixedAccumulator >= Time.FixedDeltaTime && steps < Time.MaxFixedStepsPerFrame)
        {
            Time.FixedAccumulator -= Time.FixedDeltaTime;
            Time.FixedTime += Time.FixedDeltaTime;
            steps++;
            Lifecycle.RunList(Lifecycle.FixedUpdates, Lifecycle.CallKind.FixedUpdate);
            RunPhase(FramePhase.FixedStep);
        }
        // Catch-up is capped: a long stall drops the remainder instead of snowballing.
        if (steps == Time.MaxFixedStepsPerFrame) Time.FixedAccumulator = Math.Min(Time.FixedAccumulator, Time.FixedDeltaTime);
    }

    private void RunPhase(FramePhase phase)
    {
        var list = _byPhase[(int)phase];
        // Loops by index and rereads Count because a running system may create another through
        // GetSystem, which can add to this same list. The newcomer then runs in this pass, where a
        // foreach would throw.
        for (int i = 0; i < list.Count; i++)
        {
            try { list[i].Run(phase); }
            catch (Exception e) { Log.Exception(e, $"{list[i].GetType().Name} ({phase})"); }
        }
    }

    private void ApplySceneLoads() => Scenes.ApplyPending();

    internal void NotifySceneUnloading()
    {
        // An exception from one system does not keep the others from being told. A hook must not
        // create a new system, since adding to the dictionary ends this enumeration with an
        // exception.
        foreach (var s in _systems.Values)
        {
            try { s.OnSceneUnloading(); }
            catch (Exception e) { Log.Exception(e, $"{s.GetType().Name} scene unload"); }
        }
    }

    public void Dispose()
    {
        // Prefs goes first, so the log is still open while it shuts down.
        Prefs.Dispose();
        Log.Dispose();
        // Clears the slot only if it holds this engine; a newer one on the thread stays current.
        if (ReferenceEquals(_current, this)) _current = null;
    }
}
