using SipShake.Boot;
using SipShake.Engine.Audio;
using SipShake.Engine.UI;
using SipShake.Menus;
using SipShake.Services;
using SipShake.State;
using SipShake.Tests.Audio;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Menus;

/// <summary>
/// The real game scene, loaded straight after the loading scene's services, with its home menu, an audio
/// backend that remembers what played, and the collapsible banner folded. Buttons are found by their object's
/// name among the active ones.
/// </summary>
internal sealed class HomeScene : GameSceneFixture
{
    /// <param name="dataFolder">Where the saved game lives; in memory only when null.</param>
    public HomeScene(int width = 540, int height = 960, string? dataFolder = null)
        : base(new BootOptions
        {
            InMemoryStore = dataFolder is null,
            DataFolder = dataFolder,
            LogToConsole = false,
            RandomSeed = 1,
            ScreenWidth = width,
            ScreenHeight = height,
        })
    {
        Audio = new RecordingAudio(Runtime.Time);
        Runtime.Services.Set<IAudioBackend>(Audio);
        LoadGameScene();
        FoldBanner();
    }

    public RecordingAudio Audio { get; }

    public PanelHome Home => Registry.panelHome!.GetComponent<PanelHome>()!;

    public string InterstitialUnit => AdsManager.Instance!.InterstitialAdUnitId;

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
}
