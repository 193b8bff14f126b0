using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Services;

namespace SipShake.Menus;

// The item buttons: toppings, straws and stickers choose the next press on the cup; cups change the overlay.
public abstract partial class DecorationPanel
{
    public const string RewardEvent = "ads_reward_show_Toppings";

    /// <summary>The item button named <paramref name="buttonName"/> of this panel, or none.</summary>
    public DecorationItem? Item(string buttonName) => DecorationItems.AllOf(Kind).FirstOrDefault(i => i.Button == buttonName);

    /// <summary>Presses the item named <paramref name="buttonName"/>, as its button would.</summary>
    public void Press(string buttonName, GameObject? button = null) =>
        Press(Item(buttonName) ?? throw new ArgumentException($"{GetType().Name} has no item button '{buttonName}'.", nameof(buttonName)), button);

    /// <summary>The handler every item button is bound to; <paramref name="button"/> receives the marker.</summary>
    public void Press(DecorationItem item, GameObject? button)
    {
        var audio = AudioManager.Instance;
        audio.PlaySoundFX(audio.selectTop);
        switch (item.Form)
        {
            case ItemForm.Free:
                Spawn_Select(button);
                OfferInterstitial();
                Select(item.Flag);
                break;
            case ItemForm.Rewarded:
                AdsManager.Instance?.ShowVideoReward(granted =>
                {
                    if (!granted)
                        return;
                    AdsManager.Instance?.LoadRewardedAd();
                    Spawn_Select(button);
                    Select(item.Flag);
                    LogReward();
                });
                break;
            case ItemForm.ClearOnly:
                OfferInterstitial();
                GameController.Instance?.ResetData();
                break;
            case ItemForm.FreeCup:
                OfferInterstitial();
                ShowCup(item.Cup);
                break;
            case ItemForm.RewardedCup:
                AdsManager.Instance?.ShowVideoReward(granted =>
                {
                    if (!granted)
                        return;
                    AdsManager.Instance?.LoadRewardedAd();
                    ShowCup(item.Cup);
                    LogReward();
                });
                break;
        }
    }

    /// <summary>Puts the one selection marker on <paramref name="button"/>, replacing the previous one.</summary>
    public void Spawn_Select(GameObject? button) => SelectionMarker.Place(this, selectOn, button, listLevelObject);

    public void RemoveMarker() => SelectionMarker.Clear(listLevelObject);

    /// <summary>The design of cup button 1 to 6.</summary>
    public Sprite? CupDesign(int number) => number switch
    {
        1 => cup1,
        2 => cup2,
        3 => cup3,
        4 => cup4,
        5 => cup5,
        6 => cup6,
        _ => null,
    };

    private void ShowCup(int number)
    {
        if (imgCup.IsMissing())
            return;
        imgCup!.GameObject.SetActive(true);
        imgCup.Sprite = CupDesign(number);
    }

    private static void Select(string? flag)
    {
        if (GameController.Instance is not { } game)
            return;
        game.ResetData();
        if (flag != null)
            game.SetFlag(flag, true);
    }

    private static void LogReward() => HandleFireBase.Instance?.LogEventWithString(RewardEvent);
}
