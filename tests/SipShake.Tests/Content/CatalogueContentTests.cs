/*
 * Checks the templates that CatalogueContent makes for straws, stickers, toppings and effects. The
 * fill methods write templates into the fields of a Level or Topping, and the tests find those
 * fields by reflection, so a new field is covered without being listed here. Most tests then
 * instantiate the templates in a headless game, step it and look at the components or at where the
 * pieces come to rest. The exact counts guard the reflection itself, since a check over an empty
 * list would pass.
 */
using System.Numerics;
using System.Reflection;
using SipShake.Content.Catalogue;
using SipShake.Content.Scenes;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;
using SipShake.State;
using SipShake.Tests.TestSupport;
using static SipShake.Tests.Physics.PhysicsKit;

namespace SipShake.Tests.Content;

public class CatalogueContentTests
{
    /// <summary>
    /// The range taken below depends on the order in which GetFields returns the fields, which .NET
    /// does not promise. The count and the last name checked in the first test would show a change.
    /// </summary>
    private static readonly FieldInfo[] LevelFields = typeof(Level).GetFields();

    // The straws and stickers sit together in the level record, from the kitty straw to the last sticker.
    private static IEnumerable<FieldInfo> StrawAndStickerFields =>
        LevelFields.SkipWhile(f => f.Name != "kitty").TakeWhile(f => f.Name != "coffee_americano");

    private static FieldInfo[] ToppingFields => typeof(Topping).GetFields();

    [Fact]
    public void FillingSetsEveryStrawStickerAndToppingTemplateNamedAfterItsField()
    {
        var level = new Level();
        var topping = new Topping();
        CatalogueContent.FillStrawsAndStickers(level);
        CatalogueContent.FillToppings(topping);

        var decorations = StrawAndStickerFields.ToList();
        // 25 straws and 21 stickers.
        Assert.Equal(46, decorations.Count);
        Assert.Equal("sticker21", decorations[^1].Name);
        // IsType also fails on null, so this finds a field that was left out as well as one filled
        // with another field's template.
        Assert.All(decorations, f => Assert.Equal(f.Name, Assert.IsType<Template>(f.GetValue(level)).Name));
        // Drink bodies belong to another part of the catalogue and stay as they were.
        Assert.All(LevelFields.Except(decorations), f => Assert.Null(f.GetValue(level)));

        Assert.Equal(173, ToppingFields.Length);
        Assert.All(ToppingFields, f => Assert.Equal(f.Name, Assert.IsType<Template>(f.GetValue(topping)).Name));
    }

    [Fact]
    public void EveryToppingPieceIsADynamicRemovableBodyThatReactsToLanding()
    {
        using var game = Game();
        var topping = new Topping();
        CatalogueContent.FillToppings(topping);
        // The pieces all start at the same spot high up. Only their components are checked after a
        // single frame, so it does not matter where they go.
        var pieces = ToppingFields.Select(f => ((Template)f.GetValue(topping)!).Instantiate(new Vector3(0, 50, 0), Quaternion.Identity)).ToList();
        game.Step();

        Assert.All(pieces, piece =>
        {
            Assert.Equal("Obs", piece.Tag);
            var renderer = Assert.Single(piece.GetComponents<SpriteRenderer>());
            Assert.NotNull(renderer.Sprite);
            Assert.Equal(CatalogueContent.PieceSortingOrder, renderer.SortingOrder);
            var body = Assert.Single(piece.GetComponents<Rigidbody2D>());
            Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);
            var collider = Assert.Single(piece.GetComponents<Collider2D>());
            Assert.False(collider.IsTrigger);
            Assert.Same(body, collider.AttachedRigidbody);
            var fall = Assert.Single(piece.GetComponents<ToppingFall>());
            // Compared by reference: the pieces share one Bubble template instead of each having
            // its own.
            Assert.Same(CatalogueContent.Bubble, fall.bongbong);
            Assert.Same(body, fall.rb);
            Assert.Equal(piece.Name.StartsWith("sChia"), fall.isChia);
            Assert.Single(piece.GetComponents<Sound_Obs>());
        });
        // The check above would also pass if no name began with "sChia"; the count rules that out.
        Assert.Equal(7, pieces.Count(p => p.GetComponent<ToppingFall>()!.isChia));
    }

    [Theory]
    [InlineData("Ice")]
    [InlineData("ChanTrau")]
    [InlineData("pocky1")]
    [InlineData("sChia3")]
    [InlineData("Dao")]
    [InlineData("lavender2")]
    public void APieceDroppedOnAFloorComesToRestOnIt(string field)
    {
        using var game = Game();
        Floor(game.World, 0f);
        // Dropped from a height of 2 with a tilt of 20 degrees, so the piece has to land and
        // settle and cannot merely stay as it was placed.
        var piece = Piece(field).Instantiate(new Vector3(0, 2, 0), Transform.FromAngle(20f));
        var body = piece.GetComponent<Rigidbody2D>()!;

        game.Step(400);

        // Small tolerances instead of zero, as a simulated body at rest may keep a trace of
        // movement.
        Assert.InRange(body.Velocity.Length(), 0f, 0.02f);
        Assert.InRange(MathF.Abs(body.AngularVelocity), 0f, 1f);
        // Resting on the floor, not sunk into it nor balanced on end; contacts keep a hundredth of a unit apart.
        var size = piece.GetComponent<SpriteRenderer>()!.Sprite!.WorldSize;
        Assert.InRange(piece.Transform.Position.Y, 0f, MathF.Max(size.X, size.Y) / 2f + 0.02f);
    }

    [Fact]
    public void IceFloatsAtTheDrinksSurfaceWhileAPearlSinksToTheBottom()
    {
        using var game = Game();
        Floor(game.World, 0f);
        // The area is centred at 1.5 and 3 high, so it reaches from the floor at 0 up to 3.
        // SurfaceLevel counts from the centre: 1.5 + 1.5 puts the surface at 3.
        var drink = Area<BoxCollider2D>(game.World, "drink", new Vector2(0, 1.5f), new Vector2(4f, 3f), "Roi");
        drink.AddComponent<BuoyancyArea>().SurfaceLevel = 1.5f;
        // Both pieces start above the surface and 1.6 apart, so that each sinks or floats without
        // leaning on the other.
        var ice = Piece("Ice").Instantiate(new Vector3(-0.8f, 4, 0), Quaternion.Identity);
        var pearl = Piece("ChanTrau").Instantiate(new Vector3(0.8f, 4, 0), Quaternion.Identity);

        game.Step(500);

        // The range lies around the surface at 3, while the pearl has to end just above the floor
        // at 0.
        Assert.InRange(ice.Transform.Position.Y, 2.6f, 3.2f);
        Assert.InRange(pearl.Transform.Position.Y, 0f, 0.3f);
    }

    [Fact]
    public void EveryStrawIsAPushableTubeDrawnBelowThePieces()
    {
        using var game = Game();
        var level = new Level();
        CatalogueContent.FillStrawsAndStickers(level);
        // Within this range of fields, whatever is not named "sticker..." is a straw.
        var straws = StrawAndStickerFields.Where(f => !f.Name.StartsWith("sticker"))
            .Select(f => ((Template)f.GetValue(level)!).Instantiate(Vector3.Zero, Quaternion.Identity)).ToList();
        game.Step();

        Assert.Equal(25, straws.Count);
        Assert.All(straws, straw =>
        {
            var hut = Assert.Single(straw.GetComponents<OngHut>());
            Assert.Same(straw.GetComponent<Rigidbody2D>(), hut.rb);
            Assert.Equal(RigidbodyType2D.Dynamic, hut.rb!.BodyType);
            Assert.Equal(40f, hut.speed);
            Assert.Equal(new Vector2(0.35f, 5.2f), straw.GetComponent<BoxCollider2D>()!.Size);
            // A lower sorting order is drawn first, so the pieces cover the straw.
            Assert.True(straw.GetComponent<SpriteRenderer>()!.SortingOrder < CatalogueContent.PieceSortingOrder);
            Assert.Equal("Chia", straw.Tag);
        });
        // 25 different sprites: no two straws may share a picture.
        Assert.Equal(25, straws.Select(s => s.GetComponent<SpriteRenderer>()!.Sprite).Distinct().Count());
    }

    [Fact]
    public void EveryStickerSitsCentredOnTheStickerPointItIsPlacedOn()
    {
        using var game = Game();
        var canvas = UiKit.Canvas(game.World, "Canvas");
        var point = UiKit.Rect(canvas, "posStick", UiKit.Center, new Vector2(120, -300), new Vector2(10, 10)).Transform;
        var level = new Level();
        CatalogueContent.FillStrawsAndStickers(level);
        var stickers = Enumerable.Range(1, 21).Select(n =>
        {
            var sticker = level.GetType().GetField("sticker" + n)!.GetValue(level) as Template;
            // The sticker is placed at the point first and becomes its child afterwards, so the
            // centre check below also shows that SetParent leaves it where it was.
            var placed = sticker!.Instantiate(point.Position, point.Rotation);
            placed.Transform.SetParent(point);
            return placed;
        }).ToList();
        game.Step();

        var spot = point.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center;
        Assert.All(stickers, sticker =>
        {
            var rect = sticker.GetComponent<RectTransform>()!;
            Assert.Same(rect, sticker.GetComponent<MoveStick>()!.stickRect);
            // Without this the sticker would not be hit by a pointer.
            Assert.True(sticker.GetComponent<Image>()!.RaycastTarget);
            Assert.Equal(spot, rect.ScreenRect.Center);
            // An empty rectangle could have the right centre too, so the width is checked as well.
            Assert.True(rect.ScreenRect.Width > 0);
        });
        Assert.Equal(21, stickers.Select(s => s.GetComponent<Image>()!.Sprite).Distinct().Count());
    }

    /// <summary>
    /// Each row names a static property of CatalogueContent, looked up by reflection in the test,
    /// and the seconds after which the effect is removed.
    /// </summary>
    public static TheoryData<string, float> Effects => new()
    {
        { "PowderCocoa", 2f },
        { "PowderMatcha", 2f },
        { "Bubble", 0.7f },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void AnEffectShowsParticlesOnlyWhileItLivesAndIsClearBeforeItIsRemoved(string effect, float removedAfter)
    {
        using var game = new HeadlessGame(frameSeconds: 0.05f);
        var template = (Template)typeof(CatalogueContent).GetProperty(effect)!.GetValue(null)!;
        var placed = template.Instantiate(Vector3.Zero, Quaternion.Identity);
        var particles = placed.GetComponentsInChildren<SpriteRenderer>();
        // Counts by alpha, so a particle that exists but is fully transparent is not visible.
        int Visible() => particles.Count(p => p.Color.A > 0);

        Assert.Equal(0, Visible()); // nothing shows before the first frame
        Assert.NotEmpty(particles);
        Assert.All(particles, p => Assert.Equal(CatalogueContent.PieceSortingOrder, p.SortingOrder));
        game.Host.StepSeconds(removedAfter * 0.3f);
        Assert.True(Visible() >= particles.Count / 4, $"{Visible()} of {particles.Count} particles show");
        // Stops one frame before the removal: for 2 s, 0.6 + 1.35 = 1.95. The particles must have
        // faded by themselves by then, or they would vanish abruptly with the object.
        game.Host.StepSeconds(removedAfter * 0.7f - 0.05f);
        Assert.Equal(0, Visible());
    }

    /// <summary>
    /// The name must be that of a public Topping field; any other makes GetField return null and
    /// the call throw. Each call fills a new Topping, so tests share no state through it.
    /// </summary>
    private static Template Piece(string field)
    {
        var topping = new Topping();
        CatalogueContent.FillToppings(topping);
        return (Template)typeof(Topping).GetField(field)!.GetValue(topping)!;
    }
}
