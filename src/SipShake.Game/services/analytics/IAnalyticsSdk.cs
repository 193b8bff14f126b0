namespace SipShake.Services.Analytics;

/// <summary>The analytics SDK as the game uses it. Every call is made on the main thread.</summary>
public interface IAnalyticsSdk
{
    /// <summary>Checks, off the main thread, that the SDK can run here; the result comes back on the main thread.</summary>
    void CheckAndFixDependencies(Action<DependencyStatus> onMainThread);

    bool CollectionEnabled { get; }

    void SetAnalyticsCollectionEnabled(bool enabled);

    /// <summary>Sets one of the SDK's predefined user properties (<see cref="AnalyticsNames"/>).</summary>
    void SetUserProperty(string name, string value);

    void LogEvent(string name);

    void LogEvent(string name, string parameterName, double value);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
