using SipShake.Boot;
using SipShake.Content.Menus;
using SipShake.Content.Scenes;
using SipShake.Drink;
using SipShake.Engine;
using SipShake.Engine.Audio;
using SipShake.Engine.Core;
using SipShake.Engine.Hosting;
using SipShake.Engine.UI;
using SipShake.Menus;
using SipShake.Services;
using SipShake.Services.Ads;
using SipShake.Services.Analytics;
using SipShake.Services.Consent;
using SipShake.State;
using SipShake.Tests.Audio;

namespace SipShake.Tests.Menus;

/// <summary>
/// The real game scene, loaded straight after the loading scene's services, with its home menu, an audio
/// backend that remembers what played, and a stand-in for the play screen's lower background when the scene
/// has none yet, and the collapsible banner folded. Buttons are found by their object's name among the active ones.
/// </summary>
internal sealed class HomeScene : IDisposable
{
    /// <param name="dataFolder">Where the saved game lives; in memory only when null.</param>
    public HomeScene(int width = 540, int height = 960, string? dataFolder = null)
    {
        Runtime = GameBoot.Create(new BootOptions
        {
            InMemoryStore = dataFolder is null, DataFolder = dataFolder, LogToConsole = false, RandomSeed = 1,
            ScreenWidth = width, ScreenHeight = height,
        });
        Host = new HeadlessHost(Runtime, 1f / 60f);
        // A player who has answered the consent question long ago: no form over the menu.
        ((ConsentStandIn)Runtime.Services.Get<IConsentSdk>()!).ConsentRequired = false;
        Audio = new RecordingAudio(Runtime.Time);
        Runtime.Services.Set<IAudioBackend>(Audio);
        var context = new GameContext(GameSettings.Load(GameSettings.DefaultPath), null);
        Runtime.Scenes.Register(GameBoot.GameScene, world =>
        {
            GameSceneBuilder.Build(world, context);
            var registry = UIController.Instance;
            // Until the scene builds the home menu itself.
            if (registry.panelHome!.GetComponent<PanelHome>() is null)
                HomeMenuBuilder.Build(registry, registry.panelHome.Transform.Parent!.GameObject, context);
            if (registry.UI_BG_Down is null)
            {
                registry.UI_BG_Down = UiKit.Stretched(registry.panelHome.Transform.Parent!.GameObject, "UI_BG_Down");
                registry.UI_BG_Down.SetActive(false);
            }
        });
        Runtime.Scenes.LoadScene(GameBoot.GameScene);
        Host.Step(2);
        // The collapsible banner opens over the bottom of the screen; the player folds it first.
        var banners = Runtime.Services.Get<TestSecondNetwork>()!;
        Host.StepUntil(() => banners.LiveViews.Any(v => v.IsExpanded), 600);
        foreach (var banner in banners.LiveViews)
            banner.Collapse();
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public RecordingAudio Audio { get; }

    public UIController Registry => UIController.Instance;

    public PanelHome Home => Registry.panelHome!.GetComponent<PanelHome>()!;

    public GameController Controller => GameController.Instance!;

    public TestMediationSdk Ads => Runtime.Services.Get<TestMediationSdk>()!;

    public string InterstitialUnit => AdsManager.Instance!.InterstitialAdUnitId;

    /// <summary>Names of the analytics events sent so far, oldest first.</summary>
    public List<string> Events => ((AnalyticsStandIn)Runtime.Services.Get<IAnalyticsSdk>()!).Events.Select(e => e.Name).ToList();

    public int Vibrations => Runtime.Log.Lines.Count(l => l.Contains("Vibrate 80 ms", StringComparison.Ordinal));

    public static readonly string[] KindButtons = ["Btn_BobaO", "Btn_Coffee", "Btn_Mocktail", "Btn_Smoothie"];

    public RecipeCarousel Carousel(int kind) => Home.Carousels[kind - 1]!.GetComponent<RecipeCarousel>()!;

    public Button Button(string name) =>
        Runtime.World.FindAll<Button>().SingleOrDefault(b => b.IsActiveAndEnabled && b.GameObject.Name == name)
        ?? throw new InvalidOperationException($"No active button named {name}.");

    /// <summary>Presses and releases the named button where a finger would, at its centre on screen.</summary>
    public void Tap(string name) => TapAt(Button(name).GetComponent<RectTransform>()!.ScreenRect.Center);

    public void TapAt(System.Numerics.Vector2 at)
    {
        Host.Input.Press(at);
        Host.Step();
        Host.Input.Release();
        Host.Step();
    }

    public void Click(string name) => Button(name).Click();

    /// <summary>Waits until an interstitial is loaded and lets the next offer show it.</summary>
    public void InterstitialReady()
    {
        Host.StepUntil(() => Ads.IsInterstitialReady(InterstitialUnit), 600);
        RootManager.Instance!.isCapInter = true;
    }

    public static int Flag(EnumManager recipe) => UtilGame.GetDataInt(recipe.ToString(), -1);

    public void Dispose() => Runtime.Dispose();
}
