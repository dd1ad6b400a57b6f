namespace Platform.Services;

/// <summary>
/// The analytics SDK as the game calls it: a dependency check that completes on a worker thread, and
/// events logged by name with or without parameters.
/// </summary>
public interface IAnalyticsSdk
{
    /// <summary>The SDK's predefined login event name.</summary>
    string EventLogin { get; }

    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void LogEvent(string name);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}

/// <summary>One named event parameter: a string, an integer or a floating-point value.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value);
