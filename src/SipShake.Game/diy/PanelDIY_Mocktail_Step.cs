/*
 * Defines the eighteen toppings of a home-made mocktail and how each is recorded. Running a row's
 * callback with a panel calls one SaveData method there, which gives the row's own key to the
 * inherited Record. Kind and Toppings are how the shared making-panel code learns what this panel
 * offers.
 */
using static SipShake.Diy.DiyTopping;

namespace SipShake.Diy;

/// <summary>The mocktail DIY making panel.</summary>
public sealed class PanelDIY_Mocktail_Step : DiyMakingPanel
{
    /// <summary>
    /// The type argument on Of lets each callback call this panel's own SaveData methods. To add a
    /// topping, add a row and a method that records the row's key, in the same letter case: mCherry
    /// is the key, while m_cherry is the row's second name and is not what gets recorded.
    /// </summary>
    private static readonly IReadOnlyList<DiyTopping> toppings =
    [
        Of<PanelDIY_Mocktail_Step>("ice", "m_ice", p => p.SaveData_ICE()),
        Of<PanelDIY_Mocktail_Step>("mCherry", "m_cherry", p => p.SaveData_Cherry()),
        Of<PanelDIY_Mocktail_Step>("mGrapes", "m_grapes", p => p.SaveData_Grapes()),
        Of<PanelDIY_Mocktail_Step>("mCucum", "m_cucum", p => p.SaveData_CuCum()),
        Of<PanelDIY_Mocktail_Step>("mDragon", "m_dragon", p => p.SaveData_Dragon()),
        Of<PanelDIY_Mocktail_Step>("mDragon2", "m_dragon2", p => p.SaveData_Dragon2()),
        Of<PanelDIY_Mocktail_Step>("mGinger", "m_ginger", p => p.SaveData_Ginger()),
        Of<PanelDIY_Mocktail_Step>("mGolden", "m_golden", p => p.SaveData_Golden()),
        Of<PanelDIY_Mocktail_Step>("mGreen", "m_green", p => p.SaveData_Green()),
        Of<PanelDIY_Mocktail_Step>("mApple", "m_apple", p => p.SaveData_Apple()),
        Of<PanelDIY_Mocktail_Step>("mOrange", "m_orange", p => p.SaveData_Orange()),
        Of<PanelDIY_Mocktail_Step>("mPomelo", "m_pomelo", p => p.SaveData_Pomelo()),
        Of<PanelDIY_Mocktail_Step>("mMango", "m_mango", p => p.SaveData_Mango()),
        Of<PanelDIY_Mocktail_Step>("mBerry", "m_berry", p => p.SaveData_Berry()),
        Of<PanelDIY_Mocktail_Step>("mRed", "m_red", p => p.SaveData_Red()),
        Of<PanelDIY_Mocktail_Step>("mYellow", "m_yellow", p => p.SaveData_Yellow()),
        Of<PanelDIY_Mocktail_Step>("mYellow2", "m_yellow2", p => p.SaveData_Yellow2()),
        Of<PanelDIY_Mocktail_Step>("mCoconut", "m_coconut", p => p.SaveData_Coconut()),
    ];

    public override DiyKind Kind => DiyKind.Mocktail;

    public override IReadOnlyList<DiyTopping> Toppings => toppings;

    /// <summary>
    /// The one key here without the m prefix; the ice row uses the same plain text, so the prefix
    /// cannot be assumed when a key is built or compared.
    /// </summary>
    public void SaveData_ICE() => Record("ice");
    public void SaveData_Cherry() => Record("mCherry");
    public void SaveData_Grapes() => Record("mGrapes");
    public void SaveData_CuCum() => Record("mCucum");
    public void SaveData_Dragon() => Record("mDragon");
    /// <summary>
    /// Dragon and Dragon2 are separate toppings, as are Yellow and Yellow2. Pressing each of the
    /// first pair once records mDragon once and mDragon2 once, not one key twice.
    /// </summary>
    public void SaveData_Dragon2() => Record("mDragon2");
    public void SaveData_Ginger() => Record("mGinger");
    public void SaveData_Golden() => Record("mGolden");
    public void SaveData_Green() => Record("mGreen");
    public void SaveData_Apple() => Record("mApple");
    public void SaveData_Orange() => Record("mOrange");
    public void SaveData_Pomelo() => Record("mPomelo");
    public void SaveData_Mango() => Record("mMango");
    public void SaveData_Berry() => Record("mBerry");
    public void SaveData_Red() => Record("mRed");
    public void SaveData_Yellow() => Record("mYellow");
    public void SaveData_Yellow2() => Record("mYellow2");
    public void SaveData_Coconut() => Record("mCoconut");
}
