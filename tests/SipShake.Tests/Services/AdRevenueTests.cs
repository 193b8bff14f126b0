using SipShake.Services;
using SipShake.Services.Analytics;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Services;

public class AdRevenueTests
{
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            AnalyticsServices.Install(Game.Runtime, ServiceContext.Make(null, """{ "attributionAppToken": "token" }"""));
            Analytics = (AnalyticsStandIn)Game.Runtime.Services.Get<IAnalyticsSdk>()!;
            Attribution = (AttributionStandIn)Game.Runtime.Services.Get<IAttributionSdk>()!;
        }

        // No analytics object: revenue reporting goes straight to the SDKs.
        public HeadlessGame Game { get; } = new();
        public AnalyticsStandIn Analytics { get; }
        public AttributionStandIn Attribution { get; }

        public void Dispose() => Game.Dispose();
    }

    private static MediatedAdInfo Info(string network = "AppLovin") => new("rewarded-unit", "REWARDED", network, "topping_panel", 0.02);

    /// <summary>
    /// In the second row 123456789 becomes the float 123456792, and dividing by a million gives
    /// 123.45679473876953. Dividing first and rounding once would give the neighbouring float,
    /// about 123.456787, so the order of the two operations matters. The log text keeps the
    /// undamaged digits.
    /// </summary>
    [Theory]
    [InlineData(1234L, "0.001234", 0.0012339999666437507)]
    [InlineData(123456789L, "123.456789", 123.45679473876953)] // the micros lose precision as a float before the division
    public void ACollapsibleBannerPaymentReportsItsValueInSinglePrecision(long micros, string said, double expected)
    {
        using var f = new Fixture();
        AdRevenue.ReportCollapsibleBanner(micros, "EUR", "banner-unit-9");

        // The log says the amount in euros, as the impression does, not in the micros it came in.
        Assert.Contains($"Banner view paid {said} EUR.", f.Game.Runtime.Log.Lines);
        var impression = Assert.Single(f.Analytics.Events);
        Assert.Equal("ad_impression", impression.Name);
        Assert.Equal(
            ["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"],
            impression.Parameters.Select(p => p.Name));
        Assert.Equal(
            ["GoogleAdMobSDK", "Google AdMob", "banner-unit-9", "collapsible banner", expected, "EUR"],
            impression.Parameters.Select(p => p.Value));
        // A banner payment goes to analytics alone and leaves no attribution record.
        Assert.Empty(f.Attribution.Records);
    }

    [Fact]
    public void ABannerPaymentOf1234MicrosIsTheNearestFloatWidenedNotTheExactDouble()
    {
        using var f = new Fixture();
        AdRevenue.ReportCollapsibleBanner(1234, "USD", "unit");
        // Index 4 is the "value" parameter, so this test depends on the parameter order checked
        // above.
        var value = (double)Assert.Single(f.Analytics.Events).Parameters[4].Value;
        Assert.Equal((double)0.001234f, value);
        Assert.NotEqual(0.001234, value);
    }

    [Fact]
    public void AMediatedPaymentSendsTheRevenueRecordAndThenTheImpression()
    {
        using var f = new Fixture();
        AdRevenue.ReportMediated(Info());

        var record = Assert.Single(f.Attribution.Records);
        // The ad information holds no currency, yet the record carries USD with the revenue passed
        // on unchanged.
        Assert.Equal<(string, double?, string?, string?, string?, string?)>(("applovin_max_sdk", 0.02, "USD", "AppLovin", "rewarded-unit", "topping_panel"),
            (record.Source, record.Revenue, record.Currency, record.Network, record.Unit, record.Placement));
        var impression = Assert.Single(f.Analytics.Events);
        Assert.Equal(
            ["applovin_max_sdk", "AppLovin", "rewarded-unit", "REWARDED", 0.02, "USD"],
            impression.Parameters.Select(p => p.Value));
    }

    [Theory]
    [InlineData("parameters")]
    [InlineData("send")]
    public void AFailedImpressionIsDroppedSilentlyWhileTheRevenueRecordStays(string failure)
    {
        using var f = new Fixture();
        if (failure == "send")
            f.Analytics.FailingEvents.Add("ad_impression");
        // Counted after setup, so an equal count later proves that the failed report logged
        // nothing.
        var logged = f.Game.Runtime.Log.Lines.Count;

        // A network name the SDK reports as missing cannot become a text parameter.
        AdRevenue.ReportMediated(failure == "parameters" ? Info(network: null!) : Info());

        Assert.Single(f.Attribution.Records);
        Assert.Empty(f.Analytics.Events);
        Assert.Equal(logged, f.Game.Runtime.Log.Lines.Count);

        // A second, valid report must get through, which shows that a failure does not switch
        // reporting off.
        f.Analytics.FailingEvents.Clear();
        AdRevenue.ReportMediated(Info());
        Assert.Equal("ad_impression", Assert.Single(f.Analytics.Events).Name);
    }

    [Fact]
    public void AnImpressionWithoutAdInformationSendsNothing()
    {
        using var f = new Fixture();
        AdRevenue.ReportMediated(null);
        Assert.Empty(f.Attribution.Records);
        Assert.Empty(f.Analytics.Events);
        // The journal is checked too, so that no other kind of attribution call slips by
        // unnoticed.
        Assert.Empty(f.Attribution.JournalLines);
    }
}
