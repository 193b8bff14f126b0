/*
 * Places the recipes' drink templates in a headless game and checks how their parts are wired, how
 * the pour runs, where dropped pieces come to rest and that the pictures are really drawn. The
 * game tests follow one path: create a HeadlessGame, instantiate a template at the origin, step a
 * counted number of frames, then read the components found under the body. The end of a pour shows
 * in static isRun flags, one for the play cup and one for the DIY cup. Theories run either over
 * all recipes or over one recipe per cup.
 */
using System.Numerics;
using System.Reflection;
using SipShake.Content.Drinks;
using SipShake.Drink;
using SipShake.Engine.Animation;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using SipShake.Engine.Rendering;
using SipShake.State;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Content;

public class DrinkTemplateTests
{
    /// <summary>
    /// The pour test expects the liquid's sprite at twice this density, 200 pixels per unit.
    /// </summary>
    private const float PlayFieldPixelsPerUnit = 100f;

    public static TheoryData<EnumManager> AllRecipes => new(Enum.GetValues<EnumManager>());

    /// <summary>One recipe per kind of cup, so every cup outline is tried once.</summary>
    public static TheoryData<EnumManager> OnePerCup => new(
        DrinkLooks.All.GroupBy(l => l.Cup).Select(g => g.First().Recipe));

    [Fact]
    public void FillSetsEveryBodyAndDiyCupFieldAndLeavesTheRestAlone()
    {
        var level = new Level();

        DrinkTemplates.Fill(level);

        // Each template must carry the name of the field it sits in. A field left empty yields
        // null here and fails the comparison.
        foreach (var recipe in Enum.GetValues<EnumManager>())
        {
            Assert.Equal(RecipeBody.BodyField(recipe), RecipeBody.Body(level, recipe)?.Name);
            Assert.Equal(RecipeBody.DiyCupField(recipe), RecipeBody.DiyCup(level, recipe)?.Name);
        }
        // Counts every public instance field that is not null, whatever its type, so the number
        // below has to change when Fill sets one more field.
        var filled = typeof(Level).GetFields(BindingFlags.Public | BindingFlags.Instance).Count(f => f.GetValue(level) is not null);
        Assert.Equal(66, filled);
        // Two fields that belong to no recipe, checked by name so that a failure says which one
        // was filled.
        Assert.Null(level.kitty);
        Assert.Null(level.sticker1);
    }

    [Theory]
    [MemberData(nameof(AllRecipes))]
    public void EveryBodyCarriesAPlayCupWithAllItsReferencesSet(EnumManager recipe)
    {
        using var game = new HeadlessGame();
        var body = DrinkTemplates.Body(recipe).Instantiate(Vector3.Zero, Quaternion.Identity);
        game.Step();

        var cup = Assert.Single(body.GetComponentsInChildren<Spaceship>());
        // Reflection covers every public reference field, so one added to Spaceship later is
        // checked without touching this test. Value-type fields are left out.
        var unset = typeof(Spaceship).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.FieldType.IsValueType && f.GetValue(cup) is null)
            .Select(f => f.Name);
        Assert.Empty(unset);
        // Animation events reach the components of the animator's own object.
        Assert.Same(cup.anim, cup.GetComponent<Animator>());
        // One object set in all three fields would pass the null check above, so their difference
        // is checked separately.
        Assert.Equal(3, new[] { cup.kem1, cup.kem2, cup.kem3 }.Distinct().Count());
        Assert.Equal(cup.pointStart!.Position, cup.Transform.Position);

        // At rest the liquid's surface lies on the drink's picture and the second area's on the cup's floor.
        var shape = DrinkLooks.For(recipe).Cup;
        Assert.Equal((-4.09f, 2.43f), (cup.bou!.SurfaceLevel, cup.bou_Noi!.SurfaceLevel));
        // Cup shapes measure downwards from the cup's position in hundredths of a world unit. With
        // a FillLevel of 150 the surface lies 1.5 below the cup, so an area whose own SurfaceLevel
        // is -4.09 has to stand 2.59 above it.
        Assert.Equal(cup.Transform.Position.Y - shape.FillLevel / 100f, cup.bou.Transform.Position.Y + cup.bou.SurfaceLevel, 3);
        Assert.Equal(cup.Transform.Position.Y - shape.InnerBottom / 100f, cup.bou_Noi.Transform.Position.Y + cup.bou_Noi.SurfaceLevel, 3);
        var landing = Assert.Single(body.GetComponentsInChildren<Collider2D>(), c => c.CompareTag("Roi"));
        Assert.True(landing.IsTrigger);
    }

    [Theory]
    [MemberData(nameof(AllRecipes))]
    public void BothCupsOfARecipeEndTheirPourWithTheEnableGameEvent(EnumManager recipe)
    {
        using var game = new HeadlessGame();
        foreach (var template in new[] { DrinkTemplates.Body(recipe), DrinkTemplates.DiyCup(recipe) })
        {
            var clip = template.Instantiate(Vector3.Zero, Quaternion.Identity).GetComponentInChildren<Animator>()!.Controller!
                .FindState(PourClip.StateName)!.Clip;

            // The event must be last in the list and sit exactly at the clip's length; an event
            // slightly earlier fails the comparison.
            var last = clip.Events[^1];
            Assert.Equal(("Enable_Game", clip.Length), (last.MethodName, last.Time));
            Assert.InRange(clip.Length, 2f, 4f);
        }
    }

    [Fact]
    public void ThePourFillsThePlayCupFromEmptyAndThenHandsOverToTheDrinkingGame()
    {
        using var game = new HeadlessGame(frameSeconds: 0.05f);
        var body = DrinkTemplates.Body(EnumManager.boba_ChanTrau).Instantiate(Vector3.Zero, Quaternion.Identity);
        var cup = body.GetComponentInChildren<Spaceship>()!;
        var liquid = Liquid(body);

        // At 0.05 s a frame, the first step shows the empty cup, 20 more reach about 1.05 s, in
        // mid-pour, and 40 more about 3.05 s, by which time this recipe's pour must be over.
        game.Step();
        Assert.Equal(0f, liquid.Transform.LocalScale.Y);
        game.Step(20);
        float halfway = liquid.Transform.LocalScale.Y;
        var halfwayFrame = liquid.Sprite;
        game.Step(40);

        Assert.True(Spaceship.isRun);
        Assert.False(cup.anim!.Enabled);
        Assert.Equal(Vector3.One, liquid.Transform.LocalScale);
        // The pour has to change the picture as well as the scale; stretching a single frame would
        // fail here.
        Assert.NotSame(halfwayFrame, liquid.Sprite);
        Assert.InRange(halfway, 0.3f, 1f);
        Assert.Equal(PlayFieldPixelsPerUnit * 2, liquid.Sprite!.PixelsPerUnit);
    }

    [Fact]
    public void TheDiyCupStaysEmptyUntilItsPourIsDriven()
    {
        using var game = new HeadlessGame(frameSeconds: 0.05f);
        var body = DrinkTemplates.DiyCup(EnumManager.smooth_mango).Instantiate(Vector3.Zero, Quaternion.Identity);
        var anim = body.GetComponentInChildren<Animator>()!;
        var liquid = Liquid(body);

        // Three seconds of play must not move the pour, so time alone does not start it.
        game.Step(60);
        Assert.Equal(0f, liquid.Transform.LocalScale.Y);
        Assert.Null(body.GetComponentInChildren<Spaceship>());
        Assert.DoesNotContain(body.GetComponentsInChildren<SpriteRenderer>(), r => r.Name is "kem2" or "kem3");

        anim.Speed = 2f;
        // 26 frames of 0.05 s at double speed play 2.6 s of the clip, which must be enough to
        // reach its end event.
        game.Step(26);

        Assert.Equal(Vector3.One, liquid.Transform.LocalScale);
        // The pour's end reached the DIY cup's own pour stage.
        Assert.True(SipShake.Diy.Boba_Diy.isRun);
    }

    [Theory]
    [MemberData(nameof(OnePerCup))]
    public void PiecesDroppedIntoTheCupSinkOrFloatInsideIt(EnumManager recipe)
    {
        using var game = new HeadlessGame(frameSeconds: 0.02f);
        var look = DrinkLooks.For(recipe);
        var body = DrinkTemplates.Body(recipe).Instantiate(Vector3.Zero, Quaternion.Identity);
        // 2.8 s go by first, so the pieces fall into a cup whose pour has had time to run.
        game.Step(140);
        var cup = body.GetComponentInChildren<Spaceship>()!.Transform.Position;
        // The six start 0.36 apart, from 0.9 left of the centre to 0.9 right of it. With a
        // diameter of 0.32 they do not overlap, and the light piece starts 0.6 higher, clear of
        // them.
        var heavy = Enumerable.Range(0, 6).Select(i => Piece(game, new Vector2(cup.X - 0.9f + 0.36f * i, cup.Y + 3f), 2.7f)).ToList();
        var light = Piece(game, new Vector2(cup.X + 0.2f, cup.Y + 3.6f), 1.6f);

        game.Step(300);

        float floor = cup.Y - look.Cup.InnerBottom / 100f, surface = cup.Y - look.Cup.FillLevel / 100f;
        foreach (var piece in heavy.Append(light))
        {
            var at = piece.Transform.Position;
            // World Y grows upwards and the cup's outline downwards, hence the minus: a piece 1.2
            // below the cup's position asks for the half width at 120. Only the centre of the
            // piece is held to it.
            float inner = look.Cup.InnerHalf(-(at.Y - cup.Y) * 100f) / 100f;
            Assert.InRange(at.X, cup.X - inner, cup.X + inner);
            Assert.InRange(at.Y, floor - 0.1f, surface + 0.3f);
        }
        // The two bands tell sinking from floating: heavy pieces end more than 0.3 below the
        // surface, the light one at most 0.45 below it.
        Assert.All(heavy, p => Assert.True(p.Transform.Position.Y < surface - 0.3f, $"a sinking piece stayed at {p.Transform.Position.Y}"));
        Assert.InRange(light.Transform.Position.Y, surface - 0.45f, surface + 0.3f);
    }

    [Theory]
    [MemberData(nameof(OnePerCup))]
    public void EverySpriteOfTheDrinksInACupDrawsItsPromisedSizeAndIsNotBlank(EnumManager first)
    {
        var library = new DrinkArtLibrary();
        var cup = DrinkLooks.For(first).Cup;
        var drinks = DrinkLooks.All.Where(l => l.Cup == cup).Select(l => library.For(l.Recipe)).ToList();
        // The cup's pictures and the chick are drawn once here, one after another. Except then
        // takes them out of each drink's list, so the parallel loop does not draw them again.
        var shared = drinks[0].Cup.All.Append(drinks[0].Chick).ToList();
        Assert.All(shared, AssertDrawn);

        // Each drink's own pictures are its own, so they can be drawn side by side.
        Parallel.ForEach(drinks, art => Assert.All(art.All.Except(shared), AssertDrawn));
    }

    private static void AssertDrawn(Sprite sprite)
    {
        var pixels = sprite.Pixels;
        Assert.Equal((sprite.Width, sprite.Height), (pixels.Width, pixels.Height));
        int seen = 0;
        // Starts at the fourth byte of the first pixel and moves on by four, so only alpha is
        // read; values up to 24 count as unseen.
        for (int i = 3; i < pixels.Pixels.Length; i += 4)
            seen += pixels.Pixels[i] > 24 ? 1 : 0;
        // More than a fiftieth of the pixels must show: a 200 by 100 picture needs at least 401.
        Assert.True(seen > sprite.Width * sprite.Height / 50, $"{sprite.Name} is nearly blank");
    }

    /// <summary>
    /// Single throws when no renderer, or more than one, has this name, so a renamed part fails
    /// loudly.
    /// </summary>
    private static SpriteRenderer Liquid(GameObject body) =>
        body.GetComponentsInChildren<SpriteRenderer>().Single(r => r.Name == "Liquid");

    private static GameObject Piece(HeadlessGame game, Vector2 at, float density)
    {
        var piece = new GameObject(game.World, "piece");
        piece.Transform.Position = new Vector3(at, 0f);
        var rb = piece.AddComponent<Rigidbody2D>();
        // Mass follows from the collider's density, so pieces of equal size differ only in the
        // density passed in.
        rb.UseAutoMass = true;
        var circle = piece.AddComponent<CircleCollider2D>();
        circle.Radius = 0.16f;
        circle.Density = density;
        return piece;
    }
}
