using System.Numerics;
using SipShake.Boot;
using SipShake.Desktop;
using SipShake.Drink;
using SipShake.Engine;
using SipShake.Engine.Core;
using SipShake.Engine.Hosting;
using SipShake.Engine.UI;
using SipShake.Tests.Storage;

namespace SipShake.Tests.Window;

/// <summary>
/// Where the game's buttons are, from the game's own layout: the same game, booted without a window at the
/// window's logical size, is asked for the screen rectangles of the objects a player presses, and the
/// letterbox maps them into the window. Nothing depends on how the art looks.
/// </summary>
internal sealed class PlayerLayout
{
    private readonly Dictionary<string, Vector2> centres = new();

    private PlayerLayout(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Lays the game out once: the consent form and the ads of the loading screen, then the game scene.</summary>
    public static PlayerLayout Read(int width = 540, int height = 960)
    {
        var layout = new PlayerLayout(width, height);
        using var data = new TempFolder();
        var runtime = GameBoot.Create(new BootOptions { DataFolder = data.Path, LogToConsole = false, ScreenWidth = width, ScreenHeight = height, RandomSeed = 3 });
        using var host = new HeadlessHost(runtime, 1f / 60f);
        // A fresh player is asked for consent: the form is built when it is shown.
        host.StepUntil(() => runtime.World.FindByName("ConsentForm") != null, 600);
        var form = runtime.World.FindByName("ConsentForm")!;
        layout.Add("accept", form, "Card", "AcceptButton");
        var ads = runtime.World.FindByName("TestAds")!;
        layout.Add("ad close", ads, "TestFullScreenAd", "Close");
        layout.Add("banner fold", ads, "TestCollapsibleBanner", "Expanded", "Collapse");

        runtime.Scenes.LoadSceneNow(GameBoot.GameScene);
        host.Step(2);
        var ui = UIController.Instance;
        var home = ui.panelHome!;
        layout.Add("bubble tea", Find(home, "Btn_BobaO"));
        layout.Add("drink", Carousel(home), "Drink");
        layout.Add("diy", Carousel(home), "Btn_DIY");
        var play = ui.panelGamePlay!;
        layout.Add("cup", play, "CupArea");
        layout.Add("toppings tab", play, "btnTopPing");
        layout.Add("play back", play, "btnBack");
        layout.Add("play topping", Find(ui.listTopPing!, "Item_ThachDen"));
        layout.Add("new drink", ui.panelDIY!, "Btn_Defaul");
        var making = ui.panelDIY_Step!;
        layout.Add("next", Find(making, "btnNext"));
        layout.Add("diy cup", Find(making, "CupArea"));
        layout.Add("diy toppings tab", Find(Find(making, "CupArea").Transform.Parent!.GameObject, "btnTopPing"));
        layout.Add("diy topping", Find(making, "Item_ThachDen"));
        return layout;
    }

    /// <summary>The logical screen point (origin bottom-left) at the middle of a named object.</summary>
    public Vector2 this[string name] => centres[name];

    /// <summary>The window pixel of a logical screen point, through the letterbox of a window of that size.</summary>
    public (int X, int Y) InWindow(Vector2 logical, int windowWidth, int windowHeight)
    {
        var box = new Letterbox(windowWidth, windowHeight, Width, Height);
        return ((int)MathF.Round(box.X + logical.X * box.Scale), (int)MathF.Round(box.Y + (Height - logical.Y) * box.Scale));
    }

    private static GameObject Carousel(GameObject home) =>
        home.GetComponentsInChildren<RectTransform>(includeInactive: true)
            .Select(r => r.GameObject).First(g => g.Transform.Find("Drink") != null && g.Transform.Find("Btn_DIY") != null);

    private void Add(string name, GameObject root, params string[] path)
    {
        var at = root;
        foreach (var step in path)
            at = at.Transform.Find(step)?.GameObject ?? throw new InvalidOperationException($"{name}: no {step} under {at.Name}");
        var r = at.GetComponent<RectTransform>()!.ScreenRect;
        centres[name] = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    private static GameObject Find(GameObject root, string name) =>
        root.GetComponentsInChildren<RectTransform>(includeInactive: true).Select(r => r.GameObject).FirstOrDefault(g => g.Name == name)
        ?? throw new InvalidOperationException($"no {name} under {root.Name}");
}
