/*
 * Holds one template slot per drink body and DIY cup, plus slots for straws and stickers, as plain
 * public fields with no logic. DataLevel carries an instance, and RecipeBody reads the body and
 * cup slots by reflection, building each field name from an EnumManager member. Those names are
 * therefore a contract: renaming a field, or turning it into a property, still compiles but makes
 * the lookup throw InvalidOperationException. A slot left unset does not throw; the lookup returns
 * null, so callers must handle that.
 */
using SipShake.Engine.Core;

namespace SipShake.State;

/// <summary>The drink bodies, DIY cups, straws and stickers a drink is built from; set in the editor.</summary>
public sealed class Level
{
    // Bubble-tea drink bodies
    public Template? Boba_ChanTrau;
    public Template? Boba_Hong;
    /// <summary>
    /// The capital C matters: RecipeBody turns boba_Matcha into Boba_MatCha, and the field lookup
    /// is case-sensitive.
    /// </summary>
    public Template? Boba_MatCha;
    /// <summary>
    /// This field sits earlier than boba_3Mau does in EnumManager, which is harmless because lookup
    /// goes by name, not position.
    /// </summary>
    public Template? Boba_3Mau;
    public Template? Boba_Kem;
    public Template? Boba_Thach;
    public Template? Boba_DoDen;
    public Template? Boba_CamXa;
    public Template? Boba_CaPhe;
    public Template? Boba_KhoaiMon;
    public Template? Boba_SuaDen;
    public Template? Boba_TraXanh;
    public Template? Boba_Trung;
    public Template? Boba_TuyetHong;

    // Bubble-tea DIY cups
    public Template? Boba_ChanTrau_DIY;
    public Template? Boba_Hong_DIY;
    /// <summary>
    /// Bubble-tea cups end in upper-case _DIY, the suffix DiyCupField adds for recipes up to
    /// boba_TuyetHong (13), so boba_Matcha leads here.
    /// </summary>
    public Template? Boba_MatCha_DIY;
    public Template? Boba_3Mau_DIY;
    public Template? Boba_Kem_DIY;
    public Template? Boba_Thach_DIY;
    public Template? Boba_DoDen_DIY;
    public Template? Boba_CamXa_DIY;
    public Template? Boba_CaPhe_DIY;
    public Template? Boba_KhoaiMon_DIY;
    public Template? Boba_SuaDen_DIY;
    public Template? Boba_TraXanh_DIY;
    public Template? Boba_Trung_DIY;
    public Template? Boba_TuyetHong_DIY;

    // Straws
    public Template? kitty;
    /// <summary>
    /// No recipe name maps to a straw or sticker field, so RecipeBody never reads them.
    /// </summary>
    public Template? ocean;
    public Template? halloween;
    public Template? noe_3l;
    public Template? noe_2l;
    public Template? noe_l;
    public Template? poke;
    public Template? blue;
    public Template? orange;
    public Template? pink;
    public Template? purple;
    public Template? yealow;
    public Template? straws;
    public Template? football;
    public Template? halloween2;
    public Template? valentine;

    // Paper straws
    public Template? paper1;
    public Template? paper2;
    public Template? paper3;
    public Template? paper4;
    public Template? paper5;
    public Template? paper6;
    public Template? paper7;
    public Template? paper8;
    public Template? paper9;

    // Stickers
    public Template? sticker1;
    public Template? sticker2;
    public Template? sticker3;
    public Template? sticker4;
    public Template? sticker5;
    public Template? sticker6;
    public Template? sticker7;
    public Template? sticker8;
    public Template? sticker9;
    public Template? sticker10;
    public Template? sticker11;
    public Template? sticker12;
    public Template? sticker13;
    public Template? sticker14;
    public Template? sticker15;
    public Template? sticker16;
    public Template? sticker17;
    public Template? sticker18;
    public Template? sticker19;
    public Template? sticker20;
    public Template? sticker21;

    // Coffee bodies
    public Template? coffee_americano;
    /// <summary>
    /// Coffee members carry no rewritten prefix, so the field name must equal the enum member
    /// exactly, double s included.
    /// </summary>
    public Template? coffee_esspresso;
    public Template? coffee_mocha;
    public Template? coffee_macchiato;
    public Template? coffee_coldbrew;

    // Coffee DIY cups
    public Template? coffee_americano_diy;
    /// <summary>
    /// From coffee_americano (14) onwards the cup suffix is lower-case _diy.
    /// </summary>
    public Template? coffee_esspresso_diy;
    public Template? coffee_mocha_diy;
    public Template? coffee_macchiato_diy;
    public Template? coffee_coldbrew_diy;

    // Mocktail bodies
    public Template? tail_mary;
    /// <summary>
    /// Mocktail members start with taik_ but these fields with tail_; BodyField swaps the prefix,
    /// so taik_lagoon is read from here.
    /// </summary>
    public Template? tail_lagoon;
    public Template? tail_derella;
    public Template? tail_mojito;
    public Template? tail_belini;
    public Template? tail_belini2;
    public Template? tail_shirley;

    // Mocktail DIY cups
    public Template? tail_mary_diy;
    public Template? tail_lagoon_diy;
    public Template? tail_derella_diy;
    public Template? tail_mojito_diy;
    public Template? tail_belini_diy;
    /// <summary>
    /// Reached from taik_belini2 in two steps: tail_belini2, then _diy appended.
    /// </summary>
    public Template? tail_belini2_diy;
    public Template? tail_shirley_diy;

    // Smoothie bodies
    public Template? smooth_cherry;
    public Template? smooth_kale;
    public Template? smooth_lemon;
    public Template? smooth_mango;
    public Template? smooth_orange;
    public Template? smooth_peaches;
    public Template? smooth_straw;

    // Smoothie DIY cups
    public Template? smooth_cherry_diy;
    /// <summary>
    /// Smoothie names pass through unchanged before the suffix, so smooth_kale gives
    /// smooth_kale_diy.
    /// </summary>
    public Template? smooth_kale_diy;
    public Template? smooth_lemon_diy;
    public Template? smooth_mango_diy;
    public Template? smooth_orange_diy;
    public Template? smooth_peaches_diy;
    public Template? smooth_straw_diy;
}
