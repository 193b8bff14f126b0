namespace SipShake.Services.Analytics;

/// <summary>The attribution SDK as the game uses it: one ad-revenue record per paid impression.</summary>
public interface IAttributionSdk
{
    void TrackAdRevenue(AdRevenueRecord record);
}

/// <summary>An ad-revenue record for the attribution SDK, filled in before it is tracked.</summary>
public sealed class AdRevenueRecord(string source)
{
    /// <summary>The ad platform the revenue came through.</summary>
    public string Source { get; } = source;

    public double? Revenue { get; private set; }

    public string? Currency { get; private set; }

    public string? Network { get; set; }

    public string? Unit { get; set; }

    public string? Placement { get; set; }

    public void SetRevenue(double amount, string currency)
    {
        Revenue = amount;
        Currency = currency;
    }
}
