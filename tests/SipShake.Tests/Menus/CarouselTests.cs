/*
 * Drives the home menu's recipe carousels through a HomeScene and checks that the picture on show
 * and the stored recipe flags stay in step. Order is the shared expectation: for a drink kind,
 * numbered from 1, it pairs picture fields with flags in the sequence the right arrow follows. The
 * tests open a kind, press arrows or Back, and mostly hand the kind and expected position to
 * AssertShowing, which reads the panel by reflection and the flags from the saved data.
 * HomePanelTests relies on Order and AssertShowing too, so a change to them reaches its tests as
 * well.
 */
using System.Reflection;
using SipShake.Engine.Core;
using SipShake.Menus;
using SipShake.Services.Ads;
using SipShake.State;
using static SipShake.State.EnumManager;

namespace SipShake.Tests.Menus;

public class CarouselTests
{
    /// <summary>Each kind's carousel, right-arrow order: the picture field shown and the flag it stores.</summary>
    public static readonly Dictionary<int, (string Picture, EnumManager Flag)[]> Order = new()
    {
        [1] =
        [
            ("boba_ChanTrau", boba_ChanTrau), ("boba_Hong", boba_Hong), ("boba_3Mau", boba_3Mau), ("boba_DoDen", boba_DoDen),
            ("boba_Kem", boba_Kem), ("boba_MatCha", boba_Matcha), ("boba_Thach", boba_Thach), ("boba_CamXa", boba_CamXa),
            ("boba_Caphe", boba_CaPhe), ("boba_Khoaimon", boba_KhoaiMon), ("boba_SuaDen", boba_SuaDen),
            ("boba_TraXanh", boba_TraXanh), ("boba_Trung", boba_Trung), ("boba_TuyetHong", boba_TuyetHong),
        ],
        [2] = Same(coffee_americano, coffee_esspresso, coffee_mocha, coffee_macchiato, coffee_coldbrew),
        [3] = Same(taik_mary, taik_lagoon, taik_derella, taik_mojito, taik_belini, taik_belini2, taik_shirley),
        [4] = Same(smooth_cherry, smooth_kale, smooth_lemon, smooth_mango, smooth_orange, smooth_peaches, smooth_straw),
    };

    /// <summary>
    /// Takes the enum member's name as the picture field's name, so it fits only kinds where both
    /// are spelled alike. Bubble tea is written out in pairs because they differ there, as in
    /// boba_MatCha against boba_Matcha.
    /// </summary>
    private static (string, EnumManager)[] Same(params EnumManager[] recipes) => recipes.Select(r => (r.ToString(), r)).ToArray();

    public static TheoryData<int> Kinds => new() { 1, 2, 3, 4 };

    public static TheoryData<int, bool> KindsAndDirections => new() { { 1, true }, { 1, false }, { 2, true }, { 2, false }, { 3, true }, { 3, false }, { 4, true }, { 4, false } };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AKindButtonOpensItsCarouselAtTheFirstRecipeAndRewritesOnlyThatKindsFlags(int kind)
    {
        using var scene = new HomeScene();
        // Starting from 1 everywhere makes both outcomes visible: the opened kind must drop to a
        // single 1, and another kind's flag that was rewritten to 0 would fail the last loop.
        foreach (var recipe in Enum.GetValues<EnumManager>())
            UtilGame.SetDataInt(recipe.ToString(), 1); // the last run left every flag set

        scene.Click(HomeScene.KindButtons[kind - 1]);

        Assert.Equal(kind, scene.Registry.isBoba);
        // Compared position by position, so kind 2 expects false, true, false, false.
        Assert.Equal(Enumerable.Range(1, 4).Select(k => k == kind), scene.Home.Carousels.Select(c => c!.ActiveSelf));
        Assert.False(scene.Home.Chosse!.ActiveSelf);
        Assert.True(scene.Home.btnBack!.ActiveSelf);
        AssertShowing(scene, kind, 0);
        foreach (var other in Order.Where(o => o.Key != kind).SelectMany(o => o.Value))
            Assert.Equal(1, HomeScene.Flag(other.Flag));
    }

    [Theory]
    [MemberData(nameof(KindsAndDirections))]
    public void ArrowsWalkTheCarouselOrderWithWrapAroundAndKeepExactlyTheRecipeOnShowSelected(int kind, bool right)
    {
        using var scene = new HomeScene();
        scene.Click(HomeScene.KindButtons[kind - 1]);
        int count = Order[kind].Length;
        // One lap and one step more, so both ends are crossed.
        for (int step = 1; step <= count + 1; step++)
        {
            scene.Click(right ? "Btn_Right" : "Btn_Left");
            // A remainder can be negative in C#, so count is added before the second one to land
            // in 0 to count - 1. With five coffees, left step 1 gives -1 + 5 = 4
            // (coffee_coldbrew), step 5 gives 0 and step 6 gives 4 again.
            AssertShowing(scene, kind, ((right ? step : -step) % count + count) % count);
        }
    }

    [Fact]
    public void AnArrowWithNoPictureShownClearsTheKindsFlagsAndShowsNothing()
    {
        using var scene = new HomeScene();
        scene.Click("Btn_Coffee");
        var carousel = (PanelChose_Coffee)scene.Carousel(2);
        // The first picture is the one on show after opening, so hiding it leaves the arrow no
        // current position to move from.
        carousel.coffee_americano!.SetActive(false);

        carousel.Btn_Right();

        Assert.All(Order[2], o => Assert.Equal(0, HomeScene.Flag(o.Flag)));
        Assert.DoesNotContain(carousel.coffee!, p => p!.ActiveSelf);
    }

    [Fact]
    public void AnArrowOffersAnInterstitialAndVibrates()
    {
        using var scene = new HomeScene();
        scene.Click("Btn_Mocktail");
        scene.InterstitialReady();
        // Read after the wait for the ad, so that only the arrow press can account for the one
        // extra vibration.
        int vibrations = scene.Vibrations;

        scene.Click("Btn_Right");

        Assert.Equal(TestAdFormat.Interstitial, scene.Ads.ShowingFormat);
        Assert.Equal(vibrations + 1, scene.Vibrations);
        AssertShowing(scene, 3, 1);
    }

    [Fact]
    public void TheBubbleTeaCarouselsBackLeavesForTheHomePanelAfterAnInterstitial()
    {
        using var scene = new HomeScene();
        scene.Click("Btn_BobaO");
        scene.InterstitialReady();
        var carousel = (PanelChose)scene.Carousel(1);
        // Hidden beforehand, so that finding it active at the end proves Back showed it.
        scene.Registry.panelHome!.SetActive(false);

        carousel.Back();

        Assert.Equal(TestAdFormat.Interstitial, scene.Ads.ShowingFormat);
        Assert.False(carousel.GameObject.ActiveSelf);
        Assert.True(scene.Registry.panelHome.ActiveSelf);
        Assert.False(scene.Home.Chosse!.ActiveSelf); // only the carousel is closed
    }

    /// <summary>Exactly the picture at <paramref name="position"/> is shown, and its flag is the kind's only 1.</summary>
    internal static void AssertShowing(HomeScene scene, int kind, int position)
    {
        var carousel = scene.Carousel(kind);
        var expected = Order[kind][position];
        // A name in Order without a matching public instance field makes GetField return null and
        // this line throw, so renaming a panel's picture field breaks the tests at run time, not
        // at compile time.
        var fields = Order[kind].Select(o => (GameObject?)carousel.GetType().GetField(o.Picture, BindingFlags.Public | BindingFlags.Instance)!.GetValue(carousel)).ToList();
        Assert.Equal([expected.Picture], Order[kind].Where((o, i) => fields[i]!.ActiveSelf).Select(o => o.Picture));
        Assert.Equal([expected.Flag], Order[kind].Where(o => HomeScene.Flag(o.Flag) == 1).Select(o => o.Flag));
        // Stricter than "not 1": Flag reads with -1 as its fallback, so the other recipes must
        // really have had 0 stored.
        Assert.All(Order[kind].Where(o => o.Flag != expected.Flag), o => Assert.Equal(0, HomeScene.Flag(o.Flag)));
    }
}
