using SipShake.Engine;

namespace SipShake.Services.Analytics;

/// <summary>
/// The attribution SDK of the desktop game: every tracked ad-revenue record is kept (in <see cref="Records"/>,
/// and as a JSON line in "attribution.jsonl" in the data folder). It is started with the app token, which it
/// keeps to itself.
/// </summary>
public sealed class AttributionStandIn : IAttributionSdk
{
    public const string FileName = "attribution.jsonl";
    public const string RecordName = "ad_revenue";

    private readonly JsonLinesJournal journal;
    private readonly List<AdRevenueRecord> records = new();

    public AttributionStandIn(Runtime runtime, string appToken, string? dataFolder)
    {
        journal = new JsonLinesJournal(dataFolder, FileName, runtime.Log);
        IsStarted = !string.IsNullOrWhiteSpace(appToken);
        if (!IsStarted)
            runtime.Log.Warning("The attribution app token is not set.");
    }

    /// <summary>Whether an app token was given; records are kept either way, so a missing token is easy to spot.</summary>
    public bool IsStarted { get; }

    public IReadOnlyList<AdRevenueRecord> Records => records;

    public string? FilePath => journal.Path;

    public IReadOnlyList<string> JournalLines => journal.Lines;

    public void TrackAdRevenue(AdRevenueRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        records.Add(record);
        journal.Append(RecordName,
        [
            new("source", record.Source),
            new("revenue", record.Revenue),
            new("currency", record.Currency),
            new("network", record.Network),
            new("unit", record.Unit),
            new("placement", record.Placement),
        ], DateTime.UtcNow);
    }
}
