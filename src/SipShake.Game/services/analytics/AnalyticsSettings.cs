namespace SipShake.Services.Analytics;

/// <summary>The "analytics" section of the settings file.</summary>
public sealed class AnalyticsSettings
{
    /// <summary>The attribution SDK's app token (a scene value). Never written to a log.</summary>
    public string AttributionAppToken { get; init; } = "";

    /// <summary>What the stand-in's dependency check reports, so a run can play a device where analytics is unavailable.</summary>
    public DependencyStatus DependencyResult { get; init; } = DependencyStatus.Available;

    /// <summary>How long the stand-in's dependency check takes, in real seconds.</summary>
    public double DependencyCheckSeconds { get; init; }
}
