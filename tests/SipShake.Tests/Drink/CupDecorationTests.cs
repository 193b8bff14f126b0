using System.Numerics;
using SipShake.Boot;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;
using SipShake.Menus;
using SipShake.State;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Drink;

/// <summary>
/// What decorates the cup leaves with it at the finish: on the real game scene, a placed sticker, a dragged one,
/// the cup design, the straw and the chick keep their places in the cup's own frame all the way to the end point.
/// </summary>
public class CupDecorationTests
{
    public static TheoryData<int, EnumManager, float> Finishes => new()
    {
        { 1, EnumManager.boba_TraXanh, 0.95f },
        { 2, EnumManager.coffee_mocha, -0.95f },
        { 3, EnumManager.taik_mojito, 0.95f },
        { 4, EnumManager.smooth_mango, -0.95f },
    };

    [Theory]
    [MemberData(nameof(Finishes))]
    public void StickersTheCupDesignTheStrawAndTheChickLeaveWithTheCupAtTheFinish(int kind, EnumManager recipe, float tilt)
    {
        using var field = new Field(kind, recipe);
        var c = field.Controller;
        field.Panel.Press("A_Cup_1");
        var design = field.Panel.imgCup!.GetComponent<RectTransform>()!;
        field.Apply("b_hut_pink");
        field.Apply("stick7");
        field.Apply("stick3");
        var placed = c.listLevelObject_Sticker[0].GetComponent<RectTransform>()!;
        var dragged = c.listLevelObject_Sticker[1].GetComponent<RectTransform>()!;
        field.Drag(dragged, new Vector2(-120, 150));
        field.Host.Step(90);
        var cup = c.listLevelObject.Single().GetComponentInChildren<Spaceship>()!;
        var straw = c.listLevelObject_OngHut.Single().Transform;

        Vector3 OnCup(Vector3 world) => cup.Transform.InverseTransformPoint(world);
        Vector3 StickerOnCup(RectTransform sticker) => OnCup(Camera.Main!.ScreenToWorldPoint(new Vector3(sticker.ScreenRect.Center, 0)));
        var placedSpot = StickerOnCup(placed);
        var draggedSpot = StickerOnCup(dragged);
        var designSpot = StickerOnCup(design);
        // Placed on an upright cup, the pictures turn as the cup does: its angle on screen, clockwise.
        float Slant(RectTransform element) => MathF.Abs(Mathf.DeltaAngle(-cup.Transform.Angle, element.GetComponent<Image>()!.Angle));
        Assert.True(Vector3.Distance(placedSpot, draggedSpot) > 1f, "the drag did not move the sticker");
        var rim = cup.chim_Lefp1!.LocalPosition;

        field.Host.Input.SetAcceleration(new Vector3(tilt, -0.3f, 0));
        Vector3? strawSpot = null;
        int frames = 0;
        for (; frames < 10 * 60 && c.listLevelObject.Count > 0; frames++)
        {
            field.Host.Step();
            if (c.listLevelObject.Count == 0)
                break;
            string at = $"frame {frames}, cup at {cup.Transform.Position}";
            Assert.True(Vector3.Distance(placedSpot, StickerOnCup(placed)) < 0.05f, $"{at}: the sticker is at {StickerOnCup(placed)} on the cup, not {placedSpot}");
            Assert.True(Vector3.Distance(draggedSpot, StickerOnCup(dragged)) < 0.05f, $"{at}: the dragged sticker left its spot");
            Assert.True(Vector3.Distance(designSpot, StickerOnCup(design)) < 0.05f, $"{at}: the cup design is at {StickerOnCup(design)} on the cup, not {designSpot}");
            Assert.True(Slant(placed) < 1f && Slant(design) < 1f, $"{at}: the sticker is {Slant(placed)}° and the design {Slant(design)}° off the cup's turn");
            Assert.True(Vector3.Distance(rim, cup.chim!.LocalPosition) < 0.5f, $"{at}: the chick is {cup.chim.LocalPosition - rim} off the rim");
            if (cup.IsFinishing)
            {
                strawSpot ??= OnCup(straw.Position);
                Assert.True(Vector3.Distance(strawSpot.Value, OnCup(straw.Position)) < 0.05f, $"{at}: the straw is at {OnCup(straw.Position)} on the cup, not {strawSpot}");
            }
        }
        Assert.Empty(c.listLevelObject);
        Assert.NotNull(strawSpot);
        Assert.True(frames > 30, "the finish was over too soon to show anything");
    }

    [Fact]
    public void TheNextCupWearsTheCupDesignWhereThePanelPutsIt()
    {
        using var field = new Field(3, EnumManager.taik_mojito);
        field.Panel.Press("A_Cup_1");
        var design = field.Panel.imgCup!.GetComponent<RectTransform>()!;
        field.Host.Step();
        var home = design.ScreenRect.Center;
        field.Host.Input.SetAcceleration(new Vector3(0.95f, -0.3f, 0));
        field.Host.StepUntil(() => field.Controller.listLevelObject.Count == 0, 600);
        Assert.True(Vector2.Distance(home, design.ScreenRect.Center) > 50f, "the design did not leave with the cup");

        // The same recipe served again, as the shake screen does, with the design still chosen.
        field.Host.Input.SetAcceleration(new Vector3(0, -1, 0));
        field.Controller.startGame_Mocktail();
        // The last cup's drinking flag stands until the new cup's first frame.
        field.Host.Step();
        field.Host.StepUntil(() => Spaceship.isRun, 600);

        Assert.True(design.GameObject.ActiveInHierarchy);
        Assert.True(Vector2.Distance(home, design.ScreenRect.Center) < 1f, $"the design is at {design.ScreenRect.Center}, not over the new cup at {home}");
        Assert.Equal(0f, design.GetComponent<Image>()!.Angle);
    }

    [Fact]
    public void AStrawThatFellOutBeforeTheFinishFallsOnInsteadOfLeavingWithTheCup()
    {
        using var field = new Field(2, EnumManager.coffee_mocha);
        field.Apply("b_hut_pink");
        var straw = field.Controller.listLevelObject_OngHut.Single().Transform;
        // Well above the cup, clear of it as it turns and heads off.
        straw.Position = new Vector3(0f, 7f, 0f);
        field.Host.Input.SetAcceleration(new Vector3(0.95f, -0.3f, 0));
        field.Host.Step(24);

        Assert.NotEmpty(field.Controller.listLevelObject);
        // Straight down, as a loose thing falls: not swung round with the turning cup.
        var fell = straw.Position - new Vector3(0f, 7f, 0f);
        Assert.True(MathF.Abs(fell.X) < 0.05f && fell.Y < -0.5f, $"the straw moved by {fell}");
    }

    /// <summary>The real game scene with a drink of one kind poured on its play panel.</summary>
    private sealed class Field : GameSceneFixture
    {
        public Field(int kind, EnumManager recipe)
            : base(new BootOptions { InMemoryStore = true, LogToConsole = false, RandomSeed = 11 })
        {
            LoadGameScene();
            Registry.isBoba = kind;
            UtilGame.SetDataInt(recipe.ToString(), 1);
            Registry.panelHome!.SetActive(false);
            var carousel = CarouselKind.All.Single(k => k.Kind == kind);
            carousel.PlayPanel(Registry)!.SetActive(true);
            carousel.StartDrink(Controller);
            Host.Input.SetAcceleration(new Vector3(0, -1, 0));
            Host.StepUntil(() => Spaceship.isRun, 600);
        }

        /// <summary>The decoration panel on screen.</summary>
        public DecorationPanel Panel => Runtime.World.FindAll<DecorationPanel>().Single(p => p.IsActiveAndEnabled);

        /// <summary>Chooses one tool and presses the cup with it.</summary>
        public void Apply(string flag)
        {
            Controller.ResetData();
            Controller.SetFlag(flag, true);
            Runtime.World.FindAll<CupTapHandler>().Single(t => t.IsActiveAndEnabled).Down();
            Host.Step();
        }

        /// <summary>A finger drags the sticker by an offset in screen pixels.</summary>
        public void Drag(RectTransform sticker, Vector2 by)
        {
            var from = sticker.ScreenRect.Center;
            Host.Input.Press(from);
            Host.Step();
            for (int i = 1; i <= 10; i++)
            {
                Host.Input.Press(from + by * i / 10);
                Host.Step();
            }
            Host.Input.Release();
            Host.Step();
        }
    }
}
