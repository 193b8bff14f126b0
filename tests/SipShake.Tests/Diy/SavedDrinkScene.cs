using System.Numerics;
using SipShake.Boot;
using SipShake.Content.Diy;
using SipShake.Diy;
using SipShake.Engine.Core;
using SipShake.Engine.UI;
using SipShake.State;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Diy;

/// <summary>
/// The real game scene with its saved-drink lists, the making panels and their shake and result steps, for a
/// player who folded the banner. With a data folder the store is the SQLite file in it, so a second scene on
/// the same folder is the game started again.
/// </summary>
internal sealed class SavedDrinkScene : GameSceneFixture
{
    private int swings;

    public SavedDrinkScene(string? dataFolder = null, bool adsOn = false)
        : base(new BootOptions { InMemoryStore = dataFolder is null, DataFolder = dataFolder, LogToConsole = false, RandomSeed = 1 })
    {
        LoadGameScene();
        RootManager.Instance!.isShowAds = adsOn;
        FoldBanner();
    }

    public GameObject ListPanel(int kind) => DiyKind.Of(kind).ListPanel(Registry)!;

    public GameObject MakingPanel(int kind) => DiyKind.Of(kind).MakingPanel(Registry)!;

    public GameObject ShakeStep(int kind) => MakingPanel(kind).Transform.Find(DiyMakingPanelsBuilder.ShakeStepName)!.GameObject;

    public GameObject ResultStep(int kind) => MakingPanel(kind).Transform.Find(DiyMakingPanelsBuilder.ResultStepName)!.GameObject;

    public DiyShake Shake(int kind) => ShakeStep(kind).GetComponent<DiyShake>()!;

    public DiyResult Result(int kind) => ResultStep(kind).GetComponent<DiyResult>()!;

    /// <summary>Makes <paramref name="recipe"/> its kind's only selected base, as the making panel's grid would, and its kind the drink kind.</summary>
    public void Select(EnumManager recipe)
    {
        var kind = KindOf(recipe);
        foreach (var r in kind.Drink.TestOrder)
            UtilGame.SetDataInt(r.ToString(), r == recipe ? 1 : 0);
        Registry.isBoba = kind.Id;
    }

    /// <summary>Opens the making panel of the recipe's kind with the recipe chosen on its grid.</summary>
    public GameObject OpenMakingPanel(EnumManager recipe)
    {
        Registry.panelHome!.SetActive(false);
        var panel = MakingPanel(KindOf(recipe).Id);
        panel.SetActive(true);
        // Opening the panel chooses its first grid slot; the player then picks the recipe.
        Select(recipe);
        return panel;
    }

    /// <summary>Shows only the shake step of the recipe's making panel, as the twentieth piece leaves it.</summary>
    public DiyShake OpenShakeStep(EnumManager recipe)
    {
        // The step takes the phone's reading of the frame before as its calm.
        Host.Step();
        var panel = OpenMakingPanel(recipe).GetComponent<DiyMakingPanel>()!;
        foreach (var step in panel.steps)
            step!.SetActive(false);
        var shake = panel.steps[3]!;
        shake.SetActive(true);
        Host.Step();
        return shake.GetComponent<DiyShake>()!;
    }

    /// <summary>Shakes the phone for that many frames: every frame swings far from the filtered reading.</summary>
    public void ShakeFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Input.SetAcceleration(new Vector3(++swings % 2 == 0 ? 3f : -3f, -1f, 0f));
            Host.Step();
        }
        Host.Input.SetAcceleration(new Vector3(0f, -1f, 0f));
    }

    /// <summary>Presses a shown button of <paramref name="root"/> by its object's name, where a finger would.</summary>
    public void TapButton(GameObject root, string name) =>
        Tap(root.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == name).GameObject);

    public static DiyKind KindOf(EnumManager recipe) => DiyKind.All.Single(k => k.Drink.TestOrder.Contains(recipe));

    public static int Stored(string property) => UtilGame.GetDataInt(GameDataKeys.KeyOf(property));

    public static void Store(string property, int value) => UtilGame.SetDataInt(GameDataKeys.KeyOf(property), value);
}
