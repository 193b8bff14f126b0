using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.Services;
using SipShake.State;

namespace SipShake.Menus;

/// <summary>
/// The play screen's background picker: nine pictures chosen by nine buttons (0 to 8), the choice stored in
/// <see cref="GameData.BG_Select"/>. Backgrounds 1, 3, 5 and 7 stay locked until one rewarded ad has been
/// watched for each; the others are free, and choosing one is an interstitial opportunity.
/// </summary>
public sealed class UI_BG : Component
{
    public const string RewardEvent = "ads_reward_show_BG";

    /// <summary>The background whose picture is set.</summary>
    public SpriteRenderer? bg;

    public Sprite? bg1, bg2, bg3, bg4, bg5, bg6, bg7, bg8, bg9;

    /// <summary>The lock badges of backgrounds 1, 3, 5 and 7.</summary>
    public GameObject? rw_1, rw_3, rw_5, rw_7;

    /// <summary>Hidden whenever the picker opens.</summary>
    public GameObject? effect;

    /// <summary>The picker on a background list, added the first time it is asked for.</summary>
    public static UI_BG For(GameObject list) => list.GetComponent<UI_BG>() ?? list.AddComponent<UI_BG>();

    /// <summary>True for the backgrounds that a rewarded ad unlocks (1, 3, 5 and 7).</summary>
    public static bool IsRewarded(int index) => index is 1 or 3 or 5 or 7;

    /// <summary>True while a rewarded background has not been unlocked yet.</summary>
    public static bool IsLocked(int index) => IsRewarded(index) && UnlockFlag(index) == 0;

    protected override void OnEnable()
    {
        CheckBG();
        Show(effect, false);
    }

    /// <summary>Shows the stored choice and a lock badge on every background still locked.</summary>
    public void CheckBG()
    {
        var picture = GameData.BG_Select switch
        {
            0 => bg1,
            1 => bg2,
            2 => bg3,
            3 => bg4,
            4 => bg5,
            5 => bg6,
            6 => bg7,
            7 => bg8,
            8 => bg9,
            _ => null,
        };
        if (GameData.BG_Select is >= 0 and <= 8 && bg.Exists())
            bg!.Sprite = picture;
        Show(rw_1, GameData.Reward_bg1 == 0);
        Show(rw_3, GameData.Reward_bg3 == 0);
        Show(rw_5, GameData.Reward_bg5 == 0);
        Show(rw_7, GameData.Reward_bg7 == 0);
    }

    /// <summary>A background button: a locked one asks for a rewarded ad first, any other is chosen at once.</summary>
    public void Item(int index)
    {
        if (IsLocked(index))
        {
            AdsManager.Instance!.ShowVideoReward(granted => OnReward(index, granted));
            return;
        }
        AdsManager.Instance?.showIntertital();
        GameData.BG_Select = index;
        CheckBG();
    }

    /// <summary>The lock badge of a rewarded background, or none.</summary>
    public GameObject? Badge(int index) => index switch
    {
        1 => rw_1,
        3 => rw_3,
        5 => rw_5,
        7 => rw_7,
        _ => null,
    };

    /// <summary>Sets the lock badge of rewarded background <paramref name="index"/>.</summary>
    public void SetBadge(int index, GameObject badge)
    {
        switch (index)
        {
            case 1: rw_1 = badge; break;
            case 3: rw_3 = badge; break;
            case 5: rw_5 = badge; break;
            case 7: rw_7 = badge; break;
            default: throw new ArgumentOutOfRangeException(nameof(index), index, "Only backgrounds 1, 3, 5 and 7 are locked.");
        }
    }

    private void OnReward(int index, bool granted)
    {
        if (!granted)
            return;
        AdsManager.Instance!.LoadRewardedAd();
        Show(Badge(index), false);
        SetUnlockFlag(index);
        GameData.BG_Select = index;
        CheckBG();
        HandleFireBase.Instance?.LogEventWithString(RewardEvent);
    }

    private static int UnlockFlag(int index) => index switch
    {
        1 => GameData.Reward_bg1,
        3 => GameData.Reward_bg3,
        5 => GameData.Reward_bg5,
        _ => GameData.Reward_bg7,
    };

    private static void SetUnlockFlag(int index)
    {
        switch (index)
        {
            case 1: GameData.Reward_bg1 = 1; break;
            case 3: GameData.Reward_bg3 = 1; break;
            case 5: GameData.Reward_bg5 = 1; break;
            default: GameData.Reward_bg7 = 1; break;
        }
    }

    private static void Show(GameObject? target, bool shown)
    {
        if (target.Exists())
            target!.SetActive(shown);
    }
}
