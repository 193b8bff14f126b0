using SipShake.Diy;
using SipShake.Menus;
using SipShake.State;

namespace SipShake.StoreProbe;

/// <summary>
/// Endless rounds of DIY play, drawn from a seed: drinks built and saved (new bases and saved ones built
/// again), builds left half-way, saved drinks deleted. Before a save or a delete starts it announces the
/// record it is about to leave behind, and once it is done it says so, so whoever kills the process knows
/// what the save file must hold: every drink announced as done, and the one in hand either as it was or as
/// announced, never a mix.
/// </summary>
public sealed class DiyRounds(DiyPlayer player, int seed, Action<string> announce)
{
    // A few bases per kind, so that saved drinks are often built again and deleted.
    private const int BasesPerKind = 3;

    private readonly Random random = new(seed);

    public void Run()
    {
        while (true)
        {
            var kind = DiyKind.All[random.Next(DiyKind.All.Count)];
            var recipe = kind.Drink.TestOrder[random.Next(BasesPerKind)];
            int roll = random.Next(10);
            if (roll < 2 && player.Listed(kind).Contains(recipe.ToString()))
            {
                announce($"deleting {recipe}");
                player.Delete(recipe);
                announce($"deleted {recipe}");
            }
            else if (roll < 4)
            {
                player.Build(recipe, Presses(kind, random.Next(1, 20)), save: false);
            }
            else
            {
                bool rebuilding = kind.ReadSavedFlag(recipe) == 1;
                player.Build(recipe, Presses(kind, CompositionRecord.PiecesPerDrink), save: true,
                    beforeShake: () => announce($"saving {recipe} {Counts(kind, recipe, rebuilding)}"));
                announce($"saved {recipe}");
            }
        }
    }

    /// <summary>The record as a line: property=count pairs joined by ";".</summary>
    public static string Format(IEnumerable<(string Property, int Count)> counts) =>
        string.Join(';', counts.Select(c => c.Property + "=" + c.Count));

    // What the shake is about to save: a saved base's new build is kept under its own tag until then.
    private static string Counts(DiyKind kind, EnumManager recipe, bool rebuilding) =>
        Format(kind.Composition(recipe).Select(p =>
            (p, CompositionRecord.Read(p, rebuilding ? CompositionRecord.BuildTag : UtilGame.DefaultTag))));

    // That many pieces over one to three toppings; bubble tea sometimes with cream and powder before them.
    private List<(string Button, int Presses)> Presses(DiyKind kind, int pieces)
    {
        string[] looks = ["b_cream", "b_cacao", "b_botxanh"];
        var droppers = kind.Items.Where(i => i.Form != ItemForm.DirectDrop && !looks.Contains(i.Flag)).ToList();
        var presses = new List<(string, int)>();
        if (kind == DiyKind.BubbleTea && random.Next(2) == 0)
        {
            foreach (var look in kind.Items.Where(i => looks.Contains(i.Flag)).OrderBy(_ => random.Next()).Take(random.Next(1, 4)))
                presses.Add((look.Button, random.Next(1, 4)));
        }
        int toppings = random.Next(1, 4);
        for (int t = 0; t < toppings && pieces > 0; t++)
        {
            int n = t == toppings - 1 ? pieces : random.Next(1, pieces + 1);
            presses.Add((droppers[random.Next(droppers.Count)].Button, n));
            pieces -= n;
        }
        return presses;
    }
}
