using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Services;
using SipShake.State;

namespace SipShake.Diy;

/// <summary>
/// A kind's list of saved DIY drinks: built afresh from the saved flags every time it is shown and emptied
/// every time it is hidden, with a new-drink button and a back button to the home panel. The four kinds
/// differ only in their entry templates and their row of <see cref="DiyKind"/>.
/// </summary>
public abstract class DiyListPanel : Component
{
    /// <summary>The parent of the entries; they are placed at its position, and its layout arranges them.</summary>
    public GameObject? list;

    /// <summary>The entries this panel made and has not yet destroyed.</summary>
    public List<GameObject> listLevelObject = new();

    protected abstract DiyKind Kind { get; }

    /// <summary>The entry template of one of the kind's bases.</summary>
    protected abstract Template? EntryOf(EnumManager recipe);

    protected override void OnEnable()
    {
        var ui = UIController.Instance;
        Kind.Count(ui) = 0;
        foreach (var recipe in Kind.ListOrder)
        {
            // Only a flag of exactly 1 lists the drink; anything else stored there leaves it out.
            if (Kind.ReadSavedFlag(recipe) == 1)
                SpawnEntities(EntryOf(recipe));
        }
        Kind.ShowCount(ui);
    }

    protected override void OnDisable() => RemoveEntities();

    /// <summary>Places one entry under the list, unless the list already holds one per base.</summary>
    public void SpawnEntities(Template? template)
    {
        var ui = UIController.Instance;
        if (template is null || list.IsMissing() || Kind.Count(ui) >= Kind.MostEntries)
            return;
        var entry = template.Instantiate(list!.Transform.Position, System.Numerics.Quaternion.Identity);
        entry.Transform.SetParent(list.Transform, worldPositionStays: true);
        listLevelObject.Add(entry);
        Kind.Count(ui) += 1;
    }

    public void Spawn(int count, Template? template)
    {
        for (int i = 0; i < count; i++)
            SpawnEntities(template);
    }

    /// <summary>Destroys every entry this panel made; they go at the end of the frame.</summary>
    public void RemoveEntities()
    {
        foreach (var entry in listLevelObject)
        {
            if (entry.Exists())
                Destroy(entry);
        }
        listLevelObject.Clear();
    }

    /// <summary>The new-drink button: on to the kind's making panel.</summary>
    public void Btn_Defaul()
    {
        AudioManager.Instance.Vib();
        GameObject.SetActive(false);
        var ui = UIController.Instance;
        Show(Kind.MakingPanel(ui));
        Show(ui.UI_BG_Down);
    }

    public void Btn_Back()
    {
        AdsManager.Instance?.showIntertital();
        AudioManager.Instance.Vib();
        GameObject.SetActive(false);
        Show(UIController.Instance.panelHome);
    }

    private static void Show(GameObject? obj)
    {
        if (obj.Exists())
            obj!.SetActive(true);
    }
}
