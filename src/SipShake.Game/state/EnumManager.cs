namespace SipShake.State;

/// <summary>
/// The base recipes. A member's declared name is the value name of its recipe-selected flag, so
/// renaming a member loses every player's choice.
/// </summary>
public enum EnumManager
{
    boba_ChanTrau = 0,
    boba_Hong = 1,
    boba_Matcha = 2,
    boba_Kem = 3,
    boba_DoDen = 4,
    boba_Thach = 5,
    boba_3Mau = 6,
    boba_CamXa = 7,
    boba_CaPhe = 8,
    boba_KhoaiMon = 9,
    boba_SuaDen = 10,
    boba_TraXanh = 11,
    boba_Trung = 12,
    boba_TuyetHong = 13,
    coffee_americano = 14,
    coffee_esspresso = 15,
    coffee_mocha = 16,
    coffee_macchiato = 17,
    coffee_coldbrew = 18,
    taik_mary = 19,
    taik_lagoon = 20,
    taik_derella = 21,
    taik_mojito = 22,
    taik_belini = 23,
    taik_belini2 = 24,
    taik_shirley = 25,
    smooth_cherry = 26,
    smooth_kale = 27,
    smooth_lemon = 28,
    smooth_mango = 29,
    smooth_orange = 30,
    smooth_peaches = 31,
    smooth_straw = 32,
}
