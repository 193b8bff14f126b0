using SipShake.Boot;
using SipShake.Content.Scenes;
using SipShake.Drink;
using SipShake.Engine;
using SipShake.Engine.Core;
using SipShake.Engine.Hosting;
using SipShake.Engine.UI;
using SipShake.Services.Ads;
using SipShake.Services.Analytics;
using SipShake.Services.Consent;

namespace SipShake.Tests.TestSupport;

/// <summary>
/// The real game scene "GameUpdate", built as the game builds it, in a headless game at 60 frames a second for
/// a player who answered the consent question long ago. A fixture sets up what it needs before
/// <see cref="LoadGameScene"/> and puts its screen on show after it.
/// </summary>
internal abstract class GameSceneFixture : IDisposable
{
    protected GameSceneFixture(BootOptions options)
    {
        Runtime = GameBoot.Create(options);
        Host = new HeadlessHost(Runtime, 1f / 60f);
        ((ConsentStandIn)Runtime.Services.Get<IConsentSdk>()!).ConsentRequired = false;
        Context = new GameContext(GameSettings.Load(GameSettings.DefaultPath), options.DataFolder);
        Runtime.Scenes.Register(GameBoot.GameScene, world => GameSceneBuilder.Build(world, Context));
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public GameContext Context { get; }

    public UIController Registry => UIController.Instance;

    public GameController Controller => GameController.Instance!;

    public TestMediationSdk Ads => Runtime.Services.Get<TestMediationSdk>()!;

    public string RewardedUnit => SipShake.Services.AdsManager.Instance!.RewardedAdUnitId;

    /// <summary>Names of the analytics events sent so far, oldest first.</summary>
    public List<string> Events => ((AnalyticsStandIn)Runtime.Services.Get<IAnalyticsSdk>()!).Events.Select(e => e.Name).ToList();

    public int Vibrations => Runtime.Log.Lines.Count(l => l.Contains("Vibrate 80 ms", StringComparison.Ordinal));

    /// <summary>Loads the game scene and lets it wake and start.</summary>
    protected void LoadGameScene()
    {
        Runtime.Scenes.LoadScene(GameBoot.GameScene);
        Host.Step(2);
    }

    /// <summary>The collapsible banner opens over the bottom of the screen; the player folds it first.</summary>
    public void FoldBanner()
    {
        var banners = Runtime.Services.Get<TestSecondNetwork>()!;
        Host.StepUntil(() => banners.LiveViews.Any(v => v.IsExpanded), 600);
        foreach (var banner in banners.LiveViews)
            banner.Collapse();
    }

    /// <summary>Presses and releases an element where a finger would, at its centre on screen; the press must land on it.</summary>
    public void Tap(GameObject target)
    {
        var at = target.GetComponent<RectTransform>()!.ScreenRect.Center;
        var top = Runtime.Events.RaycastTop(at);
        Assert.True(top?.GameObject == target || top?.GameObject.Transform.Parent?.GameObject == target,
            $"the press meant for {target.Name} lands on {top?.GameObject.Name}");
        Host.Input.Press(at);
        Host.Step();
        Host.Input.Release();
        Host.Step();
    }

    public void Dispose() => Runtime.Dispose();
}
