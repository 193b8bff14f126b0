/*
 * Makes menu presses one by one and records for each whether it put an interstitial on screen. The
 * tests build a scene, collect (name, shown) pairs through Offers and compare the whole list in
 * order, so a failure shows the result of every press together. Offers brings back the same
 * starting state before its press and clears the screen after it. It reads AdsManager.Instance and
 * RootManager.Instance, so a scene must exist before it is called. The presses of a test share one
 * scene, so their order matters: a later press starts from the panels the earlier ones left open.
 */
using SipShake.Diy;
using SipShake.Engine;
using SipShake.Engine.Hosting;
using SipShake.Menus;
using SipShake.Services;
using SipShake.Services.Ads;
using SipShake.State;
using SipShake.Tests.Diy;
using SipShake.Tests.Menus;

namespace SipShake.Tests.Ads;

/// <summary>
/// Which presses offer an interstitial: each is made with an interstitial loaded and the capping flag set, so an
/// offer shows it at once; the ad is then dismissed and the next one loaded before the next press.
/// </summary>
public class InterstitialOfferTests
{
    [Fact]
    public void TheDecorationPanelsTabsFreeItemsFreeCupsMelonAndBackOfferOneAndItsRewardedItemsAndTogglesDoNot()
    {
        using var scene = new DecorationScene(1);
        var panel = scene.Panel;
        var offers = new List<(string, bool)>
        {
            ("Btn_Topping", Offers(scene.Runtime, scene.Host, panel.Btn_Topping)),
            ("Btn_BG", Offers(scene.Runtime, scene.Host, panel.Btn_BG)),
            ("Btn_OngHut", Offers(scene.Runtime, scene.Host, panel.Btn_OngHut)),
            ("Btn_Cup", Offers(scene.Runtime, scene.Host, panel.Btn_Cup)),
            ("ButtonUi", Offers(scene.Runtime, scene.Host, panel.ButtonUi)),
        };
        foreach (var item in new[] { "Item_ICE", "Item_Melon", "Onghut_blue", "A_Stick4", "A_Cup_3", "Item_ChanTrau", "Onghut_pink", "A_Cup_6" })
            offers.Add((item, Offers(scene.Runtime, scene.Host, () => scene.Choose(item))));
        // Counted just before the back press, so that the check at the end measures only the
        // banner this press brings up.
        int bannersShown = scene.Runtime.Log.Lines.Count(l => l == "Showing banner view.");
        offers.Add(("Btn_Back", Offers(scene.Runtime, scene.Host, panel.Btn_Back)));

        Assert.Equal(
            [("Btn_Topping", true), ("Btn_BG", true), ("Btn_OngHut", true), ("Btn_Cup", true), ("ButtonUi", false),
             ("Item_ICE", true), ("Item_Melon", true), ("Onghut_blue", true), ("A_Stick4", true), ("A_Cup_3", true),
             ("Item_ChanTrau", false), ("Onghut_pink", false), ("A_Cup_6", false), ("Btn_Back", true)],
            offers);
        Assert.Equal(bannersShown + 1, scene.Runtime.Log.Lines.Count(l => l == "Showing banner view."));
    }

    [Fact]
    public void TheMakingPanelsToppingTabFreeItemsMelonAndBackOfferOneAndItsGridNextAndRewardedItemsDoNot()
    {
        using var scene = new MakingScene(1, adsOn: true);
        var panel = scene.Panel;
        var offers = new List<(string, bool)>
        {
            ("Select_Game", Offers(scene.Runtime, scene.Host, () => panel.Select_Game(4))),
            ("Next_Step1", Offers(scene.Runtime, scene.Host, () => { panel.Next_Step1(); scene.Host.Step(); })),
        };
        // The pour runs outside Offers, so it is not recorded as a press; the topping and item
        // presses after it act on a poured drink.
        scene.Pour();
        offers.Add(("Btn_Topping", Offers(scene.Runtime, scene.Host, panel.Btn_Topping)));
        foreach (var item in new[] { "Item_ICE", "Item_Melon", "Item_Dao" })
            offers.Add((item, Offers(scene.Runtime, scene.Host, () => scene.Choose(item))));
        offers.Add(("Back", Offers(scene.Runtime, scene.Host, panel.Back)));

        Assert.Equal(
            [("Select_Game", false), ("Next_Step1", false), ("Btn_Topping", true), ("Item_ICE", true), ("Item_Melon", true),
             ("Item_Dao", false), ("Back", true)],
            offers);
    }

    [Fact]
    public void TheSavedListsBackOffersOneAndItsNewDrinkButtonAndReplaysDoNot()
    {
        using var scene = new SavedDrinkScene(adsOn: true);
        // Set before the list is opened; Single() below needs the list to hold exactly one entry.
        GameData.DIY_coffee_mocha = 1;
        var home = scene.Registry.panelHome!.GetComponent<PanelHome>()!;
        var offers = new List<(string, bool)> { ("Btn_DIY_Coffee", Offers(scene.Runtime, scene.Host, () => { home.Btn_DIY_Coffee(); scene.Host.Step(); })) };
        var list = scene.Registry.panelDIY_Coffee!;
        var entry = list.GetComponent<DiyListPanel>()!.listLevelObject.Single();
        offers.Add(("replay", Offers(scene.Runtime, scene.Host, () => scene.Tap(entry))));
        // Only a way back to the list, so it is made outside Offers and its result is not
        // recorded. That leaves the dismissal and the frames around it to be done by hand here.
        scene.Registry.panelGamePlay_Coffee!.GetComponent<DecorationPanel>()!.Btn_Back(); // back to the list, as after a DIY drink
        scene.Host.Step(2);
        scene.Ads.Dismiss();
        scene.Host.Step(2);
        // Without the list on screen, a false for the next button would prove nothing.
        Assert.True(list.ActiveSelf);
        offers.Add(("Btn_Defaul", Offers(scene.Runtime, scene.Host, () => Click(scene, list, "Btn_Defaul"))));
        scene.Registry.panelDIY_Step_Coffee!.GetComponent<DiyMakingPanel>()!.Back();
        scene.Host.Step(2);
        scene.Ads.Dismiss();
        scene.Host.Step(2);
        offers.Add(("Btn_Back", Offers(scene.Runtime, scene.Host, () => Click(scene, list, "Btn_Back"))));

        Assert.Equal([("Btn_DIY_Coffee", true), ("replay", false), ("Btn_Defaul", false), ("Btn_Back", true)], offers);
    }

    // The decoration panel's back button brings the banner up again over the list, so these are clicked.
    private static void Click(SavedDrinkScene scene, SipShake.Engine.Core.GameObject root, string name)
    {
        // Single() throws when the name matches no button or several, so a renamed button fails
        // here and is not mistaken for a press without an offer.
        root.GetComponentsInChildren<SipShake.Engine.UI.Button>().Single(b => b.GameObject.Name == name).Click();
        scene.Host.Step();
    }

    /// <summary>True when the press showed the interstitial; leaves the next one loaded and the flag set for the next press.</summary>
    private static bool Offers(Runtime runtime, HeadlessHost host, Action press)
    {
        var sdk = runtime.Services.Get<TestMediationSdk>()!;
        var unit = AdsManager.Instance!.InterstitialAdUnitId;
        // Presses made outside Offers can leave an ad up, which would otherwise be counted as this
        // press's result.
        if (sdk.ShowingUnit != null)
        {
            sdk.Dismiss();
            host.Step(2);
        }
        if (!sdk.IsInterstitialReady(unit))
        {
            AdsManager.Instance.LoadInter();
            host.StepUntil(() => sdk.IsInterstitialReady(unit), 600);
        }
        // Set after the loading frames and directly before the press, so that nothing those frames
        // run can change it first.
        RootManager.Instance!.isCapInter = true;
        press();
        // Compared with the interstitial's own unit, so another format on screen, such as a
        // rewarded ad, counts as false.
        bool shown = sdk.ShowingUnit == unit;
        // Whatever is showing is dismissed, not only an interstitial, because any open ad would
        // get in the way of the next press.
        if (sdk.ShowingUnit != null)
        {
            sdk.Dismiss();
            host.Step(2);
        }
        return shown;
    }
}
