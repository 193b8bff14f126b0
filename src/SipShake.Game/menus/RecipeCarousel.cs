using SipShake.Diy;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Services;
using SipShake.State;

namespace SipShake.Menus;

/// <summary>
/// One drink kind's recipe carousel. It keeps no position in memory: the picture on show is the position, and
/// the rest of the game learns it only from the stored recipe-selected flags, which every step rewrites so that
/// exactly the recipe on show reads 1.
/// </summary>
public abstract class RecipeCarousel : Component
{
    /// <summary>The kind's recipes, play panel and drink start.</summary>
    public abstract CarouselKind KindTable { get; }

    /// <summary>Every picture of the carousel (the kind's array), only ever hidden all at once.</summary>
    public abstract GameObject?[]? AllPictures { get; set; }

    /// <summary>The recipe pictures by their named fields, in carousel order (that of <see cref="CarouselKind.Order"/>).</summary>
    public abstract GameObject?[] Pictures { get; set; }

    // Each time the carousel opens (or the home panel comes back with it open) it starts over at its first recipe.
    protected override void OnEnable()
    {
        foreach (var picture in AllPictures ?? [])
            SetShown(picture, false);
        SetShown(Pictures[0], true);
        using var batch = UtilGame.Batch();
        ResetData();
        SetData(KindTable.First.ToString(), 1);
    }

    public void Btn_Right() => Step(forwards: true);

    public void Btn_Left() => Step(forwards: false);

    /// <summary>Starts a drink of the recipe on show: its flag is the one set, so the drink start finds it.</summary>
    public void Drink()
    {
        var table = KindTable;
        // A recipe's cup starts with its own plain look, whatever cream and powder a replayed DIY drink left stored.
        CompositionRecord.ClearCupLook();
        AdsManager.Instance?.HideBanner();
        AudioManager.Instance.Vib();
        var ui = UIController.Instance;
        SetShown(table.PlayPanel(ui), true);
        SetShown(ui.panelHome, false);
        SetShown(ui.UI_BG_Down, true);
        if (GameController.Instance is { } game)
            table.StartDrink(game);
        HandleFireBase.Instance?.LogEventWithString(HandleFireBase.MODE_DRINK);
    }

    /// <summary>Writes 0 under every recipe-selected flag of the kind.</summary>
    public void ResetData()
    {
        foreach (var recipe in KindTable.Members)
            SetData(recipe.ToString(), 0);
    }

    public void SetData(string name, int value) => UtilGame.SetDataInt(name, value, UtilGame.DefaultTag);

    private void Step(bool forwards)
    {
        AdsManager.Instance?.showIntertital();
        AudioManager.Instance.Vib();
        // The flags change together: one save for the step, and a game killed in it finds one recipe selected.
        using var batch = UtilGame.Batch();
        ResetData();
        var pictures = Pictures;
        int count = pictures.Length;
        // Position 1 is looked at first either way; then the rest in the step's own direction.
        int current = -1;
        for (int k = 0; k < count && current < 0; k++)
        {
            int i = k == 0 ? 0 : forwards ? k : count - k;
            if (IsShown(pictures[i]))
                current = i;
        }
        if (current < 0)
            return;
        int next = forwards ? (current + 1) % count : (current - 1 + count) % count;
        SetShown(pictures[current], false);
        SetShown(pictures[next], true);
        SetData(KindTable.Order[next].ToString(), 1);
    }

    private static bool IsShown(GameObject? picture) => picture.Exists() && picture!.ActiveSelf;

    protected static void SetShown(GameObject? obj, bool shown)
    {
        if (obj.Exists())
            obj!.SetActive(shown);
    }
}
