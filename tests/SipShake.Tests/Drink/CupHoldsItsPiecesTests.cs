using SipShake.Engine.Core;
using SipShake.State;

namespace SipShake.Tests.Drink;

/// <summary>
/// Toppings dropped into a cup, followed in the cup's own frame, where a player would see them: they settle
/// inside, the sides hold them however the cup is tipped (the open top is the only way out), and the catcher
/// under the field destroys only pieces that have fallen out of the cup and off the screen.
/// </summary>
public class CupHoldsItsPiecesTests
{
    /// <summary>One recipe for each shape of cup.</summary>
    public static TheoryData<EnumManager> EveryCup => new()
    {
        EnumManager.boba_ChanTrau,     // tapered plastic cup
        EnumManager.coffee_americano,  // mug
        EnumManager.coffee_esspresso,  // round-bellied glass
        EnumManager.coffee_macchiato,  // latte glass
        EnumManager.coffee_coldbrew,   // tumbler
        EnumManager.taik_mary,         // highball
        EnumManager.taik_lagoon,       // hurricane, with its waist
        EnumManager.taik_belini,       // tulip
        EnumManager.smooth_cherry,     // mason jar
    };

    /// <summary>How a hand tips the cup without finishing the drink: sips, swings, a short lean past 0.9 g, a turn over and back.</summary>
    private static readonly Dictionary<string, Action<PouredCup>> Tilts = new()
    {
        ["sip right"] = c => { c.Lean(0f, 0.75f, 1f); c.Hold(0.75f, -0.66f, 2f); },
        ["sip left"] = c => { c.Lean(0f, -0.75f, 1f); c.Hold(-0.75f, -0.66f, 2f); },
        ["side to side through the sipping range"] = c =>
        {
            c.Lean(0f, 0.85f, 0.4f);
            for (int i = 0; i < 3; i++)
            {
                c.Lean(0.85f, -0.85f, 0.3f);
                c.Lean(-0.85f, 0.85f, 0.3f);
            }
        },
        ["on into finishing, briefly"] = c => { c.Lean(0f, 0.75f, 0.5f); c.Hold(0.95f, -0.31f, 0.7f); },
        ["upside down and back"] = c => { c.Hold(0.2f, 0.8f, 0.6f); c.Hold(0f, -1f, 2f); },
    };

    public static TheoryData<EnumManager, string> TiltsOfEveryCup()
    {
        var data = new TheoryData<EnumManager, string>();
        foreach (var recipe in EveryCup)
        {
            data.Add(recipe, "sip right");
            data.Add(recipe, "sip left");
        }
        foreach (var recipe in new[] { EnumManager.boba_ChanTrau, EnumManager.coffee_americano, EnumManager.taik_lagoon, EnumManager.smooth_cherry })
        {
            data.Add(recipe, "side to side through the sipping range");
            data.Add(recipe, "on into finishing, briefly");
            data.Add(recipe, "upside down and back");
        }
        return data;
    }

    /// <summary>Every cup held to either side at 0.6, 0.75 and 0.89 g: where sipping starts, its middle, and just short of finishing.</summary>
    public static TheoryData<EnumManager, float> SipsOfEveryCup()
    {
        var data = new TheoryData<EnumManager, float>();
        foreach (var recipe in EveryCup)
        {
            foreach (float x in new[] { 0.6f, 0.75f, 0.89f })
            {
                data.Add(recipe, x);
                data.Add(recipe, -x);
            }
        }
        return data;
    }

    /// <summary>A poured cup of the recipe, pressed once with each of its kind's toppings, left upright to settle.</summary>
    private static PouredCup Settled(EnumManager recipe, float seconds)
    {
        var cup = new PouredCup(recipe);
        cup.DropEveryTopping();
        cup.Hold(0f, -1f, seconds);
        return cup;
    }

    [Theory]
    [MemberData(nameof(SipsOfEveryCup))]
    public void AHeldSipKeepsEveryPieceInsideTheTippedCup(EnumManager recipe, float x)
    {
        using var cup = Settled(recipe, seconds: 4f);
        // A cup full of pieces can heap a few above its mouth: the tilt may take those.
        var pieces = cup.Pieces.Where(cup.Inside).ToList();
        Assert.NotEmpty(pieces);

        cup.Lean(0f, x, 1f);
        var outside = new List<string>();
        for (int second = 1; second <= 10 && outside.Count == 0; second++)
        {
            cup.Hold(x, -MathF.Sqrt(1f - x * x), 1f);
            outside = pieces.Where(p => p.IsMissing() || !cup.Inside(p))
                .Select(p => p.IsMissing() ? $"{p.Name} destroyed" : $"{p.Name} at {cup.Local(p)}")
                .Select(where => $"{where} after {second} s, the cup turned {cup.Cup.Transform.Angle:0}°").ToList();
        }

        Assert.True(outside.Count == 0, $"{outside.Count} of {pieces.Count} pieces out of the cup: {string.Join("; ", outside.Take(4))}");
        Assert.True(cup.ThroughWall.Count == 0, $"{cup.ThroughWall.Count} crossings of a wall: {string.Join("; ", cup.ThroughWall.Take(5))}");
    }

    [Theory]
    [InlineData(EnumManager.boba_ChanTrau, 0.95f, -0.31f)]
    [InlineData(EnumManager.coffee_americano, -0.95f, -0.31f)]
    [InlineData(EnumManager.boba_ChanTrau, 0.2f, 0.8f)]
    [InlineData(EnumManager.coffee_americano, 0.2f, 0.8f)]
    [InlineData(EnumManager.taik_lagoon, 0.2f, 0.8f)]
    [InlineData(EnumManager.smooth_cherry, 0.2f, 0.8f)]
    public void LeanedPastTheSipOrTurnedOverTheCupPoursPiecesOutOfItsMouth(EnumManager recipe, float x, float y)
    {
        using var cup = Settled(recipe, seconds: 4f);
        var pieces = cup.Pieces.Where(cup.Inside).ToList();
        cup.Lean(0f, 0.75f * MathF.Sign(x), 1f);

        // Watched only while the cup is there: reaching its end point wins the drink, which destroys every piece.
        int left = 0;
        for (int frame = 0; frame < 240 && !cup.Cup.IsMissing() && left == 0; frame++)
        {
            cup.Hold(x, y, 1f / 60f);
            if (!cup.Cup.IsMissing())
                left = pieces.Count(p => !p.IsMissing() && !cup.Inside(p));
        }

        Assert.True(left > 0, "no piece came out of the cup's mouth before the drink ended");
        Assert.True(cup.ThroughWall.Count == 0, $"{cup.ThroughWall.Count} crossings of a wall: {string.Join("; ", cup.ThroughWall.Take(5))}");
    }

    [Theory]
    [MemberData(nameof(EveryCup))]
    public void DroppedPiecesComeToRestInsideTheCup(EnumManager recipe)
    {
        using var cup = Settled(recipe, seconds: 4f);

        var pieces = cup.Pieces.ToList();
        Assert.NotEmpty(pieces);
        var gone = pieces.Where(p => p.IsMissing()).Select(p => p.Name).ToList();
        Assert.True(gone.Count == 0, $"destroyed before they came to rest: {string.Join(", ", gone)}");
        var outside = pieces.Where(p => !cup.Inside(p)).Select(p => $"{p.Name} at {p.Transform.Position}").ToList();
        Assert.True(outside.Count == 0, $"{outside.Count} of {pieces.Count} pieces rest outside the cup: {string.Join("; ", outside)}");
    }

    [Theory]
    [MemberData(nameof(TiltsOfEveryCup))]
    public void NoTiltPutsAPieceThroughTheCupsWalls(EnumManager recipe, string tilt)
    {
        using var cup = Settled(recipe, seconds: 3f);

        Tilts[tilt](cup);

        Assert.True(cup.ThroughWall.Count == 0, $"{cup.ThroughWall.Count} crossings of a wall: {string.Join("; ", cup.ThroughWall.Take(5))}");
        Assert.True(cup.LostInside.Count == 0, $"destroyed inside the cup: {string.Join("; ", cup.LostInside)}");
    }

    [Theory]
    [InlineData(EnumManager.boba_ChanTrau)]
    [InlineData(EnumManager.smooth_cherry)]
    public void OnlyPiecesThatLeftTheCupAndTheScreenReachTheRemovalArea(EnumManager recipe)
    {
        using var cup = Settled(recipe, seconds: 3f);

        // A sip keeps them in; turned most of the way over, the cup pours them out of the field.
        cup.Lean(0f, 0.75f, 1f);
        cup.Hold(0.75f, -0.66f, 3f);
        cup.Lean(0.75f, 0f, 0.5f);
        cup.Hold(0.2f, 0.8f, 1.6f);
        cup.Hold(0f, -1f, 4f);

        Assert.NotEmpty(cup.Removed);
        Assert.True(cup.LostInside.Count == 0, $"destroyed inside the cup: {string.Join("; ", cup.LostInside)}");
        float bottom = cup.ScreenBottom;
        var onScreen = cup.Removed.Where(r => r.LastSeen.Y > bottom).Select(r => $"{r.Name} at {r.LastSeen}").ToList();
        Assert.True(onScreen.Count == 0, $"removed while still on the screen (its bottom is at {bottom:0.00}): {string.Join("; ", onScreen)}");
    }
}
