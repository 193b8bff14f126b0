using SipShake.Drink;
using SipShake.State;
using SipShake.Tests.Drink;

namespace SipShake.Tests.Tables;

/// <summary>Every base of every kind replayed from stored counts, against the replay order written out for it.</summary>
public class ReplayTableTests
{
    public static TheoryData<int> Kinds => new() { 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachBaseDropsEachToppingAsOftenAsItsCountSaysInTheReplayOrder(int kind)
    {
        foreach (var (recipe, suffix) in CompositionRows.BasesOf(kind))
        {
            using var f = new DrinkFixture();
            f.SelectRecipe(recipe);
            var order = CompositionRows.ReplayOf(kind, recipe);
            // A different count for every topping, so a count read for the wrong topping shows as well as a step out of place.
            for (int i = 0; i < order.Length; i++)
                Write(CompositionRows.CountOf(order[i].Topping, recipe, suffix), i + 1);

            Replay(f.Controller, kind)();

            var pieces = f.ToppingNames.ToList();
            int at = 0;
            for (int i = 0; i < order.Length; i++)
            {
                var (templates, perCall) = SpawnerRows.Spawners[order[i].Spawner];
                int n = (i + 1) * perCall;
                var dropped = pieces.Skip(at).Take(n).ToList();
                Assert.True(dropped.Count == n && dropped.All(templates.Contains),
                    $"{recipe} step {i + 1} ({order[i].Topping}) should drop {n} pieces of {order[i].Spawner}, dropped {string.Join(", ", dropped.Distinct())}");
                at += n;
            }
            Assert.Equal(at, pieces.Count);
        }
    }

    private static Action Replay(GameController g, int kind) => kind switch
    {
        1 => g.SpawnToppings_DIY,
        2 => g.SpawnToppings_DIY_Coffee,
        3 => g.SpawnToppings_DIY_Mocktail,
        _ => g.SpawnToppings_DIY_Smooth,
    };

    private static void Write(string property, int value) =>
        (typeof(GameData).GetProperty(property) ?? throw new ArgumentException($"No stored value {property}.")).SetValue(null, value);
}
