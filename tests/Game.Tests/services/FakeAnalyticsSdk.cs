using Platform.Services;

namespace Game.Tests.services;

/// <summary>An analytics SDK whose dependency check has already finished with a chosen status.</summary>
internal sealed class FakeAnalyticsSdk(DependencyStatus status = DependencyStatus.Available) : IAnalyticsSdk
{
    public List<string> Sent { get; } = new();

    public string EventLogin => "login";

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(status);

    public void LogEvent(string name) => Sent.Add(name);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Sent.Add(name);
}
