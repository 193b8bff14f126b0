using SipShake.Engine.Core;
using SipShake.State;

namespace SipShake.Tests.Drink;

/// <summary>
/// What the player sees of the pieces dropped into a cup, followed in the cup's own frame: they come to rest in
/// it, no tilt a phone or the desktop can make puts one through its walls (over the rim is the only way out),
/// and the removal area under the field takes only pieces that have left the cup and the screen.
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

    /// <summary>Tilts as a hand makes them on a phone or with the desktop's keys, none of them ending the drink.</summary>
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

    [Theory]
    [MemberData(nameof(EveryCup))]
    public void DroppedPiecesComeToRestInsideTheCup(EnumManager recipe)
    {
        using var cup = new PouredCup(recipe);
        cup.DropEveryTopping();
        cup.Hold(0f, -1f, 4f);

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
        using var cup = new PouredCup(recipe);
        cup.DropEveryTopping();
        cup.Hold(0f, -1f, 3f);

        Tilts[tilt](cup);

        Assert.True(cup.ThroughWall.Count == 0, $"{cup.ThroughWall.Count} crossings of a wall: {string.Join("; ", cup.ThroughWall.Take(5))}");
        Assert.True(cup.LostInside.Count == 0, $"destroyed inside the cup: {string.Join("; ", cup.LostInside)}");
    }

    [Theory]
    [InlineData(EnumManager.boba_ChanTrau)]
    [InlineData(EnumManager.smooth_cherry)]
    public void OnlyPiecesThatLeftTheCupAndTheScreenReachTheRemovalArea(EnumManager recipe)
    {
        using var cup = new PouredCup(recipe);
        cup.DropEveryTopping();
        cup.Hold(0f, -1f, 3f);

        // A long sip flings pieces out over the rim; upright again, they fall out of the field.
        cup.Lean(0f, 0.75f, 1f);
        cup.Hold(0.75f, -0.66f, 3f);
        cup.Lean(0.75f, 0f, 0.5f);
        cup.Hold(0f, -1f, 3f);

        Assert.NotEmpty(cup.Removed);
        Assert.True(cup.LostInside.Count == 0, $"destroyed inside the cup: {string.Join("; ", cup.LostInside)}");
        float bottom = cup.ScreenBottom;
        var onScreen = cup.Removed.Where(r => r.LastSeen.Y > bottom).Select(r => $"{r.Name} at {r.LastSeen}").ToList();
        Assert.True(onScreen.Count == 0, $"removed while still on the screen (its bottom is at {bottom:0.00}): {string.Join("; ", onScreen)}");
    }
}
