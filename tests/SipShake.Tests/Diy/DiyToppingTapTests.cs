/*
 * Builds drinks in the topping step: a test picks a base slot, pours until the step shows, chooses
 * a topping and presses the cup. Two tallies are kept apart. Panel.number counts pieces and ends
 * the step at 20, while ValueTopping counts presses on the cup, even those that place nothing.
 * Cream and powder raise only the second, the melon button only the first. Stored counts belong to
 * the selected base, so the slot decides which GameData property a test reads.
 */
using SipShake.Diy;
using SipShake.Drink;
using SipShake.State;
using static SipShake.State.EnumManager;

namespace SipShake.Tests.Diy;

/// <summary>Presses on the DIY cup in the topping step, the melon button, and the piece that ends the step.</summary>
public class DiyToppingTapTests
{
    /// <summary>
    /// The number picks the kind's panel, and the button must exist there under exactly that name,
    /// because it is looked up with Single.
    /// </summary>
    public static TheoryData<int, string> OneToppingPerKind => new()
    {
        { 1, "Item_Bean" }, { 2, "Item_Pocky" }, { 3, "Item_Ginger" }, { 4, "Item_Chia" },
    };

    [Theory]
    [MemberData(nameof(OneToppingPerKind))]
    public void TheTwentiethCountedPieceEndsTheToppingStepAndRemovesTheCupWithEveryPiece(int kind, string button)
    {
        using var scene = new MakingScene(kind);
        scene.StartBuilding(slot: 2);
        scene.Pour();
        scene.Choose(button);
        // Goes from the button's flag to its topping, whose stem together with the slot's base
        // names the stored count. This lets one test body serve all four kinds.
        var topping = scene.Panel.ToppingOf(scene.Panel.Item(button)!.Flag!)!;
        var count = scene.Kind.CountProperty(topping.Stem, scene.Kind.SlotBase(2)!.Value);

        scene.PressCup(19);
        // One piece short of the limit, so the topping step, index 2, must still be the only one
        // showing.
        Assert.Equal(19, scene.Panel.number);
        Assert.Equal([2], scene.ShownSteps);
        Assert.True(scene.PlacedObjects > 19, "the cup and its pieces are still there");

        scene.PressCup();
        Assert.Equal([3], scene.ShownSteps);
        Assert.Equal(0, scene.PlacedObjects);
        // The smoothie records its piece after the cup has gone; the count is the same.
        Assert.Equal(20, MakingScene.Read(count));
        Assert.Equal(20, scene.Controller.ValueTopping);
    }

    [Fact]
    public void PressesWithoutAToppingChosenPlaceAndCountNothingButStillCountAsPresses()
    {
        // This flag is set before the panel opens, yet the presses below place no object and leave
        // listLevelObject_OngHut empty.
        using var scene = new MakingScene(2, beforeOpening: () => GameController.Instance!.SetFlag("b_hut_pink", true));
        scene.StartBuilding();
        scene.Pour();
        int placed = scene.PlacedObjects;

        scene.PressCup(3);

        Assert.Equal(placed, scene.PlacedObjects);
        Assert.Empty(scene.Controller.listLevelObject_OngHut);
        Assert.Equal((0, 3), (scene.Panel.number, scene.Controller.ValueTopping));
    }

    [Fact]
    public void AToppingChosenBeforeThePanelOpenedIsDroppedByTheFirstPress()
    {
        // No topping button is chosen in this test, so the flag has to survive the opening, the
        // base choice and the pour for the press to drop a piece.
        using var scene = new MakingScene(3, beforeOpening: () => GameController.Instance!.SetFlag("m_golden", true));
        scene.StartBuilding(slot: 4);
        scene.Pour();

        scene.PressCup();

        Assert.Equal(1, MakingScene.Read("Data_mGolden_benili"));
        Assert.Equal(1, scene.Panel.number);
    }

    [Fact]
    public void TheMelonButtonDropsRecordsAndCountsOnePieceItselfLeavingTheChosenTool()
    {
        using var scene = new MakingScene(1);
        scene.StartBuilding(slot: 4);
        scene.Pour();
        // Chosen first so that the flag check below can show that the melon button does not take
        // over the tool.
        scene.Choose("Item_Bean");
        int placed = scene.PlacedObjects;

        for (int i = 0; i < 3; i++)
            scene.Choose("Item_Melon");

        Assert.Equal(3, GameData.Data_Melon_DoDen);
        Assert.Equal(3, scene.Panel.number);
        Assert.Equal(placed + 3, scene.PlacedObjects);
        Assert.Equal(["b_bean"], scene.SetFlags);
        // The panel's own list holds a single object, which now sits under the melon button
        // although the set flag is still the bean's.
        Assert.Equal("Item_Melon", scene.Panel.listLevelObject.Single().Transform.Parent!.GameObject.Name);
        Assert.Equal(0, scene.Controller.ValueTopping);
    }

    /// <summary>
    /// Both rows add up to 20 pieces: 19 from the cup and 1 melon, or 20 melons alone.
    /// </summary>
    [Theory]
    [InlineData(19, 1)]
    [InlineData(0, 20)]
    public void TheTwentiethPieceEndsTheStepWhetherItComesFromTheCupOrTheMelonButton(int cupPresses, int melons)
    {
        using var scene = new MakingScene(1);
        scene.StartBuilding();
        scene.Pour();
        scene.Choose("Item_ICE");
        scene.PressCup(cupPresses);
        // Stops one melon short, which brings either row to 19 pieces; in the first row the loop
        // does not run at all.
        for (int i = 0; i < melons - 1; i++)
            scene.Choose("Item_Melon");
        Assert.Equal([2], scene.ShownSteps);

        scene.Choose("Item_Melon");

        Assert.Equal([3], scene.ShownSteps);
        Assert.Equal(0, scene.PlacedObjects);
        Assert.Equal((cupPresses, melons), (GameData.Data_Ice_MatCha, GameData.Data_Melon_MatCha));
    }

    [Fact]
    public void CocoaTwiceThenMatchaLeavesOnlyTheMatchaOnTheCupAndInTheBuiltBasesRecordAlone()
    {
        // Seeds powder for two bases that are not being built, which must keep it, and for the cup
        // look, which must be cleared. Slot 2 builds BobaHong.
        using var scene = new MakingScene(1, beforeOpening: () =>
        {
            GameData.NBotxanh_BobaKem = 2;
            GameData.NCacao_BobaTrung = 2;
            GameData.Number_MatCha = 1;
            GameData.Number_CaoCao = 2;
        });
        scene.StartBuilding(slot: 2);
        scene.Pour();
        scene.Choose("Item_CaCao");
        scene.PressCup(3);

        var g = scene.Controller;
        // The third press adds no cocoa, as a cup takes two, but it still dusts: three effects are
        // counted below.
        Assert.Equal((2, 0), (g.isCacao, g.isMatcha));
        Assert.Equal(2, GameData.NCacao_BobaHong);
        Assert.Equal(3, scene.Runtime.World.Objects.Count(o => o.Name == "effectCaCao" && !o.IsDestroyed));
        // The cup's look starts over; other bases' saved drinks keep their powder.
        Assert.Equal((2, 0, 2), (GameData.NBotxanh_BobaKem, GameData.Number_MatCha, GameData.NCacao_BobaTrung));

        scene.Choose("Item_BoXanh");
        scene.PressCup();

        Assert.Equal((0, 1), (g.isCacao, g.isMatcha));
        // One matcha press wipes both cocoa counts, the cup's and the one in BobaHong's record,
        // while the same powders stored for other bases stay.
        Assert.Equal((0, 1), (GameData.NCacao_BobaHong, GameData.NBotxanh_BobaHong));
        Assert.Equal((2, 0), (GameData.NCacao_BobaTrung, GameData.Number_CaoCao));
        Assert.Equal(2, GameData.NBotxanh_BobaKem);
        Assert.Equal(0, scene.Panel.number);
        // Three cocoa presses and one matcha press; none of them is a piece.
        Assert.Equal(4, g.ValueTopping);
    }

    [Fact]
    public void PowdersPressedInTurnAreAllCountedAndAPowderPastItsTwoStillDusts()
    {
        using var scene = new MakingScene(1);
        scene.StartBuilding(slot: 5);
        scene.Pour();
        // Each change of powder resets the other: cocoa 1, matcha 1, cocoa 1, matcha 1, matcha 2,
        // and the last press stays at 2. Matcha is pressed four times in all, hence four effects.
        foreach (var powder in new[] { "Item_CaCao", "Item_BoXanh", "Item_CaCao", "Item_BoXanh", "Item_BoXanh", "Item_BoXanh" })
        {
            scene.Choose(powder);
            scene.PressCup();
        }
        Assert.Equal((0, 2), (scene.Controller.isCacao, scene.Controller.isMatcha));
        Assert.Equal((0, 2), (GameData.NCacao_BobaThach, GameData.NBotxanh_BobaThach));
        Assert.Equal(4, scene.Runtime.World.Objects.Count(o => o.Name == "effectMatcha" && !o.IsDestroyed));
    }

    [Fact]
    public void ACupTakesTwoCountedCreamPressesAndNoneOfThemIsAPiece()
    {
        using var scene = new MakingScene(1, beforeOpening: () => GameData.Cream_BobaSuaDen = 5);
        scene.StartBuilding(slot: 10);
        scene.Pour();
        scene.Choose("Item_Cream");

        // One press more than the cup takes: cream stops at 2 while ValueTopping goes on to 3.
        scene.PressCup(3);

        Assert.Equal(2, scene.Controller.isCream);
        Assert.Equal(2, GameData.Cream_BobaSuaDen); // the build started the base from nothing
        Assert.Equal((0, 3), (scene.Panel.number, scene.Controller.ValueTopping));
    }

    [Fact]
    public void WithNoBaseSelectedCocoaStillChangesTheCupButTouchesNoBasesRecord()
    {
        using var scene = new MakingScene(1, beforeOpening: () =>
        {
            GameData.NBotxanh_BobaHong = 2;
            GameData.Number_MatCha = 1;
        });
        scene.StartBuilding();
        scene.Pour();
        // Deselects the base only after the pour, so there is a cup to press but no base to record
        // under.
        scene.Panel.ResetData();
        scene.Choose("Item_CaCao");

        scene.PressCup();

        // The cup look loses its matcha as usual, but the stored 2 of BobaHong stays because that
        // base is not selected.
        Assert.Equal((1, 0), (scene.Controller.isCacao, GameData.Number_MatCha));
        Assert.Equal(2, GameData.NBotxanh_BobaHong);
        Assert.All(DrinkBases.BubbleTea, b => Assert.Equal(0, MakingScene.Read(CompositionRecord.CocoaOf(b.Recipe))));
    }
}
