using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Menus;
using SipShake.Services;

namespace SipShake.Diy;

// The topping buttons: each chooses what the next press on the cup drops, or drops a piece itself.
public abstract partial class DiyMakingPanel
{
    /// <summary>The topping button named <paramref name="buttonName"/> of this panel, or none.</summary>
    public DecorationItem? Item(string buttonName) => Kind.Items.FirstOrDefault(i => i.Button == buttonName);

    /// <summary>Presses the topping button named <paramref name="buttonName"/>, as the button would.</summary>
    public void Press(string buttonName, GameObject? obj = null) =>
        Press(Item(buttonName) ?? throw new ArgumentException($"{GetType().Name} has no topping button '{buttonName}'.", nameof(buttonName)), obj);

    /// <summary>The handler every topping button is bound to; <paramref name="obj"/> is the button, which receives the marker.</summary>
    public void Press(DecorationItem item, GameObject? obj)
    {
        var audio = AudioManager.Instance;
        audio.PlaySoundFX(audio.selectTop);
        switch (item.Form)
        {
            case ItemForm.Free:
                Spawn_Select(obj);
                AdsManager.Instance?.showIntertital();
                Choose(item.Flag);
                break;
            case ItemForm.Rewarded:
                // Nothing is stored: the advertisement comes with every press. The callback may come after the
                // panel was hidden; it still acts on this panel and button.
                AdsManager.Instance?.ShowVideoReward(granted =>
                {
                    if (!granted)
                        return;
                    Spawn_Select(obj);
                    AdsManager.Instance?.LoadRewardedAd();
                    Choose(item.Flag);
                    HandleFireBase.Instance?.LogEventWithString(RewardEvent);
                });
                break;
            case ItemForm.DirectDrop:
                Spawn_Select(obj);
                AdsManager.Instance?.showIntertital();
                DropDirect(item);
                break;
        }
    }

    /// <summary>Puts the one selection marker on <paramref name="obj"/>, replacing the previous one.</summary>
    public void Spawn_Select(GameObject? obj) => SelectionMarker.Place(this, selectOn, obj, listLevelObject);

    public void RemoveMarker() => SelectionMarker.Clear(listLevelObject);

    /// <summary>A button that places its piece itself, without choosing a tool for the cup.</summary>
    protected virtual void DropDirect(DecorationItem item) { }

    private static void Choose(string? flag)
    {
        if (GameController.Instance is not { } game)
            return;
        game.ResetData();
        if (flag != null)
            game.SetFlag(flag, true);
    }
}
