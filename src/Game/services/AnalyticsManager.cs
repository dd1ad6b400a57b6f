using System.Collections;
using System.Text;
using Platform;
using Platform.Scene;
using Platform.Services;
using Platform.Timing;

namespace Game.services;

/// <summary>
/// Reports what the player does as named events. Starts the analytics SDK 0.1 s after the game starts;
/// until it reports ready, events are dropped (not queued). Names are sanitised (space, hyphen and
/// colon become underscores) and refused when longer than 40 characters.
/// </summary>
public sealed class AnalyticsManager : Behaviour
{
    public const int MaxNameLength = 40;
    private static readonly WaitForSeconds StartDelay = new(0.1f);

    public DependencyStatus _dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>Shared by every manager of the run; reset only by a new process (a new engine here).</summary>
    public static bool FirebaseInitialized
    {
        get => Engine.Current.Sdks.AnalyticsReady;
        set => Engine.Current.Sdks.AnalyticsReady = value;
    }

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Start() => StartCoroutine(AssignDelay());

    public IEnumerator AssignDelay()
    {
        yield return StartDelay;
        var sdk = Engine.Sdks.Analytics;
        if (sdk is null)
        {
            OnDependencies(DependencyStatus.UnavailableMissing);
            yield break;
        }
        var check = sdk.CheckAndFixDependenciesAsync();
        var engine = Engine;
        // The check finishes on a worker; its result is handed to the main thread before anything is touched.
        check.ContinueWith(t =>
        {
            var status = t.IsCompletedSuccessfully ? t.Result : DependencyStatus.UnavailableOther;
            engine.MainThread.Post(() => { if (this) OnDependencies(status); });
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private void OnDependencies(DependencyStatus status)
    {
        _dependencyStatus = status;
        if (status == DependencyStatus.Available) InitializeFirebase();
        else Engine.Log.Error("Could not resolve all Firebase dependencies: " + status);
    }

    public void InitializeFirebase()
    {
        FirebaseInitialized = true;
        AnalyticsLogin();
    }

    public static void AnalyticsLogin()
    {
        if (Engine.Current.Sdks.Analytics is { } sdk) TriggerFirebaseEvent(sdk.EventLogin);
    }

    public static void TriggerFirebaseEvent(string eventName) => Send(eventName, null);

    public static void TriggerFirebaseEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameter) => Send(eventName, parameter);

    /// <summary>"D{day}_A{activity}_" + suffix, with both numbers read from the store now.</summary>
    public static string DayActivityName(string suffix)
    {
        var prefs = Engine.Current.Prefs;
        return $"D{prefs.GetInt("DayCount", 1)}_A{prefs.GetInt("ActivityPlayNumber", 0)}_{suffix}";
    }

    private static void Send(string eventName, IReadOnlyList<AnalyticsParameter>? parameters)
    {
        var engine = Engine.Current;
        if (!FirebaseInitialized || engine.Sdks.Analytics is not { } sdk) return;
        var name = Sanitise(eventName, engine);
        if (name.Length > MaxNameLength)
        {
            engine.Log.Error("Error: Event Name exceed 40 characters, Firebase event will not trigger...");
            return;
        }
        engine.Log.Info("Firebase Event Triggered : " + name);
        try
        {
            if (parameters is null) sdk.LogEvent(name);
            else sdk.LogEvent(name, parameters);
        }
        catch (Exception e)
        {
            // Fire and forget: a failing sink must never reach the caller.
            engine.Log.Exception(e, "analytics event " + name);
        }
    }

    private static string Sanitise(string name, Engine engine)
    {
        StringBuilder? sb = null;
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            if (c is not (' ' or '-' or ':')) continue;
            engine.Log.Debug($"Special character found {c}");
            sb ??= new StringBuilder(name);
            sb[i] = '_';
        }
        return sb?.ToString() ?? name;
    }
}
