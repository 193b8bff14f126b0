/*
 * Checks the spawner methods of GameController: how many pieces a call places, which templates a
 * random draw picks, and where the pieces go. Tests that cover many spawners look them up by name
 * through reflection and call them without arguments, so those methods have to stay public and
 * free of parameters. Toppings, straws and stickers are tracked in separate lists, which the tests
 * read directly or as names through DrinkFixture. Where a random choice matters, the runtime's
 * generator is seeded before the call.
 */
using System.Numerics;
using SipShake.Drink;
using SipShake.Engine.Core;

namespace SipShake.Tests.Drink;

public class SpawnerTests
{
    /// <summary>
    /// The names come from nameof, so a renamed spawner shows up when the tests are built and not
    /// as a failed lookup at run time.
    /// </summary>
    public static TheoryData<string, int> PiecesPerCall => new()
    {
        { nameof(GameController.Toppings_Com), 18 },
        { nameof(GameController.Toppings_sChia), 8 },
        { nameof(GameController.Toppings_MM), 3 },
        { nameof(GameController.Toppings_sPepitas), 3 },
        { nameof(GameController.Toppings_Ice), 1 },
        { nameof(GameController.Toppings_mMango), 1 },
    };

    [Theory]
    [MemberData(nameof(PiecesPerCall))]
    public void EachSpawnerPlacesItsNumberOfPieces(string spawner, int pieces)
    {
        using var f = new DrinkFixture();
        typeof(GameController).GetMethod(spawner)!.Invoke(f.Controller, null);
        Assert.Equal(pieces, f.Controller.listLevelObject_Topping.Count);
    }

    [Fact]
    public void RiceFlakesComeInTheirFixedSequenceThreeTimes()
    {
        using var f = new DrinkFixture();
        f.Controller.Toppings_Com();
        var once = new[] { "Com1", "Com2", "Com3", "Com4", "Com5", "Com6" };
        // No seed is set, so the sequence must not depend on a draw. The three runs of six make up
        // the 18 pieces of one call.
        Assert.Equal(once.Concat(once).Concat(once), f.ToppingNames);
    }

    [Theory]
    [InlineData(nameof(GameController.Toppings_MM), 4, 3, new[] { "mm11", "mm12", "mm7" })]
    [InlineData(nameof(GameController.Toppings_MM), 4, 2, new[] { "mm8", "mm9", "mm10" })]
    [InlineData(nameof(GameController.Toppings_ChanTrau), 3, 0, new[] { "ChanTrau" })]
    [InlineData(nameof(GameController.Toppings_ChanTrau), 3, 2, new[] { "ChanTrau2" })]
    [InlineData(nameof(GameController.Toppings_Pudding), 3, 1, new[] { "pudding2" })]
    [InlineData(nameof(GameController.Toppings_sPepitas), 2, 1, new[] { "sPepitas3", "sPepitas4", "sPepitas4" })]
    [InlineData(nameof(GameController.Toppings_sChia), 2, 0, new[] { "sChia1", "sChia2", "sChia3", "sChia3", "sChia3", "sChia3", "sChia3", "sChia3" })]
    [InlineData(nameof(GameController.Toppings_mDragon2), 4, 3, new[] { "mDragon2d" })]
    public void AVariantDrawMapsToItsTemplates(string spawner, int range, int draw, string[] expected)
    {
        using var f = new DrinkFixture();
        // Find a seed whose first draw in [0, range) is the one this row is about.
        int seed = Enumerable.Range(0, 1000).First(s => new GameRandom(s).Range(0, range) == draw);
        // The same seed gives the spawner the same first draw, provided that it draws over the
        // range named in the row. For Toppings_MM, draw 2 gives mm8, mm9, mm10 and draw 3 gives
        // mm11, mm12, mm7.
        f.Game.Runtime.Random.Seed(seed);
        typeof(GameController).GetMethod(spawner)!.Invoke(f.Controller, null);
        Assert.Equal(expected, f.ToppingNames);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 0.258819f)]
    [InlineData(90f, 0.707107f)]
    public void PiecesTurnByTheSpawnPointsQuaternionZInRadians(float pointDegrees, float pieceRadians)
    {
        // With a single point the spawner has no other to pick, so points[0] is known to be the
        // source.
        using var f = new DrinkFixture(pointCount: 1);
        f.Controller.points[0].Angle = pointDegrees;
        f.Controller.Toppings_Ice();
        var piece = f.Controller.listLevelObject_Topping.Single();
        // The z part of a rotation about z is sin(angle / 2): for 30 degrees sin 15 = 0.2588.
        // Taken as radians that is about 14.83 degrees, so the piece turns less than its point
        // does.
        Assert.Equal(pieceRadians * 180f / MathF.PI, piece.Transform.Angle, 2);
        Assert.Equal(f.Controller.points[0].Position, piece.Transform.Position);
        Assert.Same(f.Controller.Transform, piece.Transform.Parent);
    }

    [Fact]
    public void ANewStrawReplacesTheOldOneAndStickersAccumulate()
    {
        using var f = new DrinkFixture();
        f.Controller.Onghut_Halloween();
        var first = f.Controller.listLevelObject_OngHut.Single();
        f.Controller.Onghut_Halloween();
        // Single also checks the length of the list: it would throw if the old straw were still in
        // it.
        var second = f.Controller.listLevelObject_OngHut.Single();
        Assert.NotSame(first, second);
        Assert.Equal("halloween2", second.Name);
        Assert.Equal(f.Controller.points[7].Position, second.Transform.Position);

        var point = new GameObject("posStick").Transform;
        for (int i = 0; i < 3; i++)
            f.Controller.Stick_21(point);
        Assert.Equal(3, f.Controller.listLevelObject_Sticker.Count);
        Assert.All(f.Controller.listLevelObject_Sticker, s => Assert.Same(point, s.Transform.Parent));

        // The old straw has to leave the list at once, but its removal from the world is checked
        // after a step.
        f.Game.Step();
        Assert.True(first.IsMissing());
    }

    [Fact]
    public void APowderEffectLastsTwoSecondsWhateverHappensToTheDrink()
    {
        // Half-second frames make the two-second life exactly four steps.
        using var f = new DrinkFixture(frameSeconds: 0.5f);
        f.Controller.SpawnEffect_CaCao();
        var effect = f.Game.World.FindByName("effectCaCao")!;
        Assert.Equal(f.Controller.points[6].Position, effect.Transform.Position);
        // The effect is not tracked as a topping, so clearing the drink at 1.0 s must not cut its
        // life short.
        Assert.DoesNotContain(effect, f.Controller.listLevelObject_Topping);
        f.Game.Step(2);
        f.Controller.RemoveGamePlay();
        f.Game.Step(1); // 1.5 s
        Assert.False(effect.IsMissing());
        f.Game.Step(1); // 2.0 s
        Assert.True(effect.IsMissing());
    }

    [Fact]
    public void EveryToppingTemplateIsPlacedBySomeSpawner()
    {
        using var f = new DrinkFixture();
        var placed = new HashSet<string>();
        var spawners = typeof(GameController).GetMethods().Where(m => m.Name.StartsWith("Toppings_", StringComparison.Ordinal)).ToList();
        // Guards the lookup by name prefix: adding or removing a Toppings_ method means changing
        // this number too.
        Assert.Equal(71, spawners.Count);
        // A single round can miss templates that depend on a draw. Sixty fixed seeds let the
        // variants come up, and the result is the same on each run.
        for (int seed = 0; seed < 60; seed++)
        {
            f.Game.Runtime.Random.Seed(seed);
            foreach (var spawner in spawners)
                spawner.Invoke(f.Controller, null);
            placed.UnionWith(f.ToppingNames);
            // Emptied after each round, so that ToppingNames holds just the next round's pieces.
            f.Controller.RemoveToppingObjects();
        }
        var all = typeof(SipShake.State.Topping).GetFields().Select(x => x.Name);
        // Compares the field names of Topping with the names of placed pieces, so a template has
        // to carry the name of its field. Whatever is left over was not placed in any round.
        Assert.Empty(all.Except(placed));
    }
}
