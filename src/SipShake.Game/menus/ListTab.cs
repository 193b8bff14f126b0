using SipShake.Engine.Core;
using SipShake.State;

namespace SipShake.Menus;

/// <summary>
/// The rule of a tab that opens and closes one list, shared by the decoration and DIY making panels. The tab's
/// state is 0 while its list is closed and 1 while it is open; a press on the tab flips it, and any other state
/// is left alone. Closing a list also hides the hint that points at it, if the tab has one.
/// </summary>
public static class ListTab
{
    /// <summary>A press on the tab: opens the list when closed, closes it when open.</summary>
    public static void Press(GameObject? list, ref int state, GameObject? hint = null)
    {
        if (!Close(list, ref state, hint) && state == 0)
        {
            Show(list, true);
            state = 1;
        }
    }

    /// <summary>Closes the list as a press on its tab does; false when it was not open.</summary>
    public static bool Close(GameObject? list, ref int state, GameObject? hint = null)
    {
        if (state != 1)
            return false;
        Show(hint, false);
        Show(list, false);
        state = 0;
        return true;
    }

    /// <summary>
    /// Until the player has seen the topping hint, a panel's first start shows the hand pointing at its toppings tab
    /// and has <paramref name="panel"/>'s <paramref name="hide"/> called by name 1.5 s later.
    /// </summary>
    public static void HintOnFirstStart(Component panel, GameObject? hand, string hide)
    {
        if (GameData.Hand_TutorialTopping != 0)
            return;
        Show(hand, true);
        panel.Invoke(hide, 1.5f);
    }

    /// <summary>The list is open and on screen, so a close has something to close.</summary>
    public static bool IsOpen(GameObject? list, int state) => state == 1 && list.Exists() && list!.ActiveInHierarchy;

    private static void Show(GameObject? target, bool shown)
    {
        if (target.Exists())
            target!.SetActive(shown);
    }
}
