using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Services;
using SipShake.State;

namespace SipShake.Diy;

/// <summary>
/// One saved DIY drink in its kind's list: it plays the drink again with the recorded toppings, or deletes it.
/// Each kind's entry has one replay and one delete per base, bound by the entry template's buttons; they
/// differ only in the base they name.
/// </summary>
public abstract class DiyEntry : Component
{
    protected abstract DiyKind Kind { get; }

    /// <summary>Unselects every base of the kind and swaps the list for the decoration panel.</summary>
    public void ResetData()
    {
        foreach (var recipe in Kind.ClearOrder)
            SetData(recipe.ToString(), 0);
        var ui = UIController.Instance;
        // Hiding the list destroys its entries, this one too, but only at the end of the frame: the replay finishes.
        Show(Kind.ListPanel(ui), false);
        Show(Kind.DecorationPanel(ui), true);
        Show(ui.UI_BG_Down, true);
        ui.is_DIY = true;
    }

    public void SetData(string name, int value) => UtilGame.SetDataInt(name, value, UtilGame.DefaultTag);

    /// <summary>Plays the saved drink of <paramref name="recipe"/> on the kind's decoration panel.</summary>
    protected void Replay(EnumManager recipe)
    {
        AdsManager.Instance?.HideBanner();
        using (UtilGame.Batch())
        {
            ResetData();
            SetData(recipe.ToString(), 1);
            BeforeStart(recipe);
        }
        var g = GameController.Instance;
        if (g is null)
            return;
        Kind.Calls.Start(g);
        Kind.Calls.Replay(g);
    }

    /// <summary>Deletes the saved drink of <paramref name="recipe"/>: the entry goes, and so does its whole record.</summary>
    protected void Delete(EnumManager recipe)
    {
        GameObject.SetActive(false);
        // The flag and the whole record go together: a game stopped part-way never lists a drink half emptied.
        using var batch = UtilGame.Batch();
        Kind.WriteSavedFlag(recipe, Kind.ReadSavedFlag(recipe) - 1);
        var ui = UIController.Instance;
        Kind.Count(ui) -= 1;
        Kind.ShowCount(ui);
        foreach (var property in Kind.Composition(recipe))
            CompositionRecord.Write(property, 0);
    }

    /// <summary>Runs once the base is selected, before its cup is placed.</summary>
    /// <remarks>Only bubble tea records cream and powder; the other kinds' drinks play with a plain cup.</remarks>
    protected virtual void BeforeStart(EnumManager recipe) => CompositionRecord.ClearCupLook();

    protected static void Show(GameObject? obj, bool shown)
    {
        if (obj.Exists())
            obj!.SetActive(shown);
    }
}
