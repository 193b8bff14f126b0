using SipShake.Drink;
using SipShake.State;

namespace SipShake.Diy;

// The composition record: every piece dropped is counted for the kind's current base. A build starts its base
// from nothing and touches no other base; a base that already has a saved drink keeps that drink as it was
// until the new one is saved over it, so a build left half-way changes no saved drink.
public abstract partial class DiyMakingPanel
{
    // The saved base this build makes again, whose new counts are kept apart until the shake saves them.
    private EnumManager? rebuilding;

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
    protected void Record(string stem) => RaiseOnCurrent(recipe => Kind.CountProperty(stem, recipe));

    /// <summary>Adds one to a count of the base being built (as <paramref name="count"/> names it); with no base chosen, nothing.</summary>
    public void RaiseOnCurrent(Func<EnumManager, string> count)
    {
        if (Kind.Drink.CurrentBase() is { } recipe)
            CompositionRecord.Raise(count(recipe), TagOf(recipe));
    }

    /// <summary>Sets to 0 a count of the base being built only; every other base keeps its record.</summary>
    public void ClearOnCurrent(Func<EnumManager, string> count)
    {
        if (Kind.Drink.CurrentBase() is { } recipe)
            CompositionRecord.Write(count(recipe), 0, TagOf(recipe));
    }

    /// <summary>
    /// Leaving the base grid starts the chosen base's build from nothing. A base with a saved drink is built
    /// apart from it, so the saved drink stays whole until the new one is saved; no other base is touched.
    /// </summary>
    public void StartBuild()
    {
        rebuilding = null;
        if (Kind.Drink.CurrentBase() is not { } recipe)
            return;
        if (Kind.ReadSavedFlag(recipe) == 1)
            rebuilding = recipe;
        using var batch = UtilGame.Batch();
        foreach (var property in Kind.Composition(recipe))
            CompositionRecord.Write(property, 0, TagOf(recipe));
    }

    /// <summary>
    /// Saves what was built for <paramref name="recipe"/>: a new build of a saved base replaces its saved counts
    /// now. Called by the full shake, inside the same batch as the saved flag.
    /// </summary>
    public void KeepBuild(EnumManager recipe)
    {
        if (rebuilding != recipe)
            return;
        rebuilding = null;
        using var batch = UtilGame.Batch();
        foreach (var property in Kind.Composition(recipe))
            CompositionRecord.Write(property, CompositionRecord.Read(property, CompositionRecord.BuildTag));
    }

    private string TagOf(EnumManager recipe) => recipe == rebuilding ? CompositionRecord.BuildTag : UtilGame.DefaultTag;
}
