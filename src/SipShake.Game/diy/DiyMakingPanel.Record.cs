using SipShake.Drink;
using SipShake.State;

namespace SipShake.Diy;

// The composition record: every piece dropped is counted for the kind's current base, and a saved base's
// counts start again when a new drink of the kind leaves the base grid.
public abstract partial class DiyMakingPanel
{
    /// <summary>
    /// Counts one piece; the twentieth (and every one after it) ends the topping step and removes the cup with
    /// everything in it.
    /// </summary>
    public void Number_Topping()
    {
        number += 1;
        if (number < CompositionRecord.PiecesPerDrink)
            return;
        Show(Step(2), false);
        Show(Step(3), true);
        GameController.Instance?.RemoveGamePlay();
    }

    /// <summary>Adds one piece of the topping <paramref name="stem"/> to the current base; with no base chosen, nothing.</summary>
    protected void Record(string stem)
    {
        if (Kind.Drink.CurrentBase() is { } recipe)
            CompositionRecord.Raise(Kind.CountProperty(stem, recipe));
    }

    /// <summary>
    /// Every base of the kind with a saved drink loses its recorded counts, the one about to be built included:
    /// the new drink replaces its composition, and the others' saved drinks replay empty from now on.
    /// </summary>
    public void ClearSavedCompositions()
    {
        foreach (var recipe in Kind.ResetOrder)
        {
            if (CompositionRecord.Read(Kind.SavedFlag(recipe)) != 1)
                continue;
            foreach (var topping in Toppings)
                CompositionRecord.Write(Kind.CountProperty(topping.Stem, recipe), 0);
            ClearLookCounts(recipe);
        }
    }

    /// <summary>Bubble tea also clears the base's cream, matcha and cocoa counts, in that order.</summary>
    protected virtual void ClearLookCounts(EnumManager recipe) { }
}
