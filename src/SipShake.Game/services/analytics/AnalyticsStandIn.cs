using SipShake.Engine;

namespace SipShake.Services.Analytics;

/// <summary>
/// The analytics SDK of the desktop game: it keeps every event handed to it (in <see cref="Events"/>, and as
/// JSON lines in "analytics.jsonl" in the data folder) whether or not collection is on, as the real backend
/// decides for itself what to upload. Tests steer the dependency check through its hooks.
/// </summary>
public sealed class AnalyticsStandIn : IAnalyticsSdk
{
    public const string FileName = "analytics.jsonl";

    private readonly Runtime runtime;
    private readonly JsonLinesJournal journal;
    private readonly List<AnalyticsEvent> events = new();
    private readonly Dictionary<string, string> userProperties = new(StringComparer.Ordinal);
    private TaskCompletionSource? hold;

    public AnalyticsStandIn(Runtime runtime, AnalyticsSettings settings, string? dataFolder)
    {
        this.runtime = runtime;
        journal = new JsonLinesJournal(dataFolder, FileName, runtime.Log);
        DependencyResult = settings.DependencyResult;
        DependencyCheckDelay = TimeSpan.FromSeconds(Math.Max(0, settings.DependencyCheckSeconds));
    }

    /// <summary>What the next dependency check reports.</summary>
    public DependencyStatus DependencyResult { get; set; }

    /// <summary>How long the next dependency check takes, in real time.</summary>
    public TimeSpan DependencyCheckDelay { get; set; }

    /// <summary>Events whose sending fails inside the SDK (test hook).</summary>
    public ISet<string> FailingEvents { get; } = new HashSet<string>(StringComparer.Ordinal);

    /// <summary>The last dependency check; it completes once its result has been posted to the main thread.</summary>
    public Task? LastCheck { get; private set; }

    public bool CollectionEnabled { get; private set; }

    public IReadOnlyDictionary<string, string> UserProperties => userProperties;

    /// <summary>Every event received, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => events;

    /// <summary>The journal file, or none when the events are kept in memory only.</summary>
    public string? FilePath => journal.Path;

    /// <summary>The journal's JSON lines, from the file or from memory.</summary>
    public IReadOnlyList<string> JournalLines => journal.Lines;

    /// <summary>Keeps dependency checks from finishing until <see cref="ReleaseDependencyCheck"/>.</summary>
    public void HoldDependencyCheck() => hold ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

    public void ReleaseDependencyCheck()
    {
        hold?.TrySetResult();
        hold = null;
    }

    public void CheckAndFixDependencies(Action<DependencyStatus> onMainThread)
    {
        ArgumentNullException.ThrowIfNull(onMainThread);
        var result = DependencyResult;
        var delay = DependencyCheckDelay;
        var gate = hold?.Task ?? Task.CompletedTask;
        LastCheck = Task.Run(async () =>
        {
            if (delay > TimeSpan.Zero)
                await Task.Delay(delay).ConfigureAwait(false);
            await gate.ConfigureAwait(false);
            return result;
        }).ContinueWith(
            check => runtime.Post(() => onMainThread(check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther)),
            TaskScheduler.Default);
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void SetUserProperty(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        userProperties[name] = value;
    }

    public void LogEvent(string name) => LogEvent(name, Array.Empty<AnalyticsParameter>());

    public void LogEvent(string name, string parameterName, double value) =>
        LogEvent(name, [new AnalyticsParameter(parameterName, value)]);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(parameters);
        if (FailingEvents.Contains(name))
            throw new InvalidOperationException($"The analytics SDK could not send '{name}'.");
        var received = new AnalyticsEvent(name, parameters.ToArray(), DateTime.UtcNow);
        events.Add(received);
        journal.Append(name, received.Parameters.Select(p => new KeyValuePair<string, object?>(p.Name, p.Value)), received.Time);
    }
}
