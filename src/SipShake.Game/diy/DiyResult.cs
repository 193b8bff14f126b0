using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Services;
using SipShake.State;

namespace SipShake.Diy;

/// <summary>
/// The DIY result step: the picture of the drink just made, and the button that plays it on the kind's
/// decoration panel with its recorded toppings. The four kinds differ in their pictures; bubble tea also
/// carries the base's cream and powder into the play cup's look and shows the pearl buddy.
/// </summary>
public abstract class DiyResult : Component
{
    /// <summary>Shown while the result is on screen.</summary>
    public GameObject? effect;

    protected abstract DiyKind Kind { get; }

    /// <summary>Each base of the kind with the picture the scene set for it.</summary>
    protected abstract IEnumerable<(EnumManager Recipe, GameObject? Picture)> Pictures { get; }

    protected override void OnEnable()
    {
        CheckUI();
        Show(effect, true);
    }

    /// <summary>Shows the current base's picture only; bubble tea then copies the base's cup look.</summary>
    public void CheckUI()
    {
        foreach (var (_, picture) in Pictures)
            Show(picture, false);
        if (Kind.Drink.CurrentBase() is not { } recipe)
            return;
        foreach (var (r, picture) in Pictures)
        {
            if (r == recipe)
                Show(picture, true);
        }
        AfterPicture(recipe);
    }

    /// <summary>Plays the drink: the kind's normal start, then its recorded toppings.</summary>
    public void Drink()
    {
        Show(effect, false);
        AudioManager.Instance.Vib();
        var g = GameController.Instance;
        if (g != null)
            Kind.Calls.Start(g);
        var ui = UIController.Instance;
        Show(Kind.MakingPanel(ui), false);
        Show(Kind.DecorationPanel(ui), true);
        ui.is_DIY = true;
        if (g != null)
            Kind.Calls.Replay(g);
        AfterDrink();
    }

    // Only bubble tea records cream and powder; the other kinds' drinks play with a plain cup.
    protected virtual void AfterPicture(EnumManager recipe) => CompositionRecord.ClearCupLook();

    protected virtual void AfterDrink() { }

    protected static void Show(GameObject? obj, bool shown)
    {
        if (obj.Exists())
            obj!.SetActive(shown);
    }
}
