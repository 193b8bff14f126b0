/*
 * Creates the visible extras of a drink from catalogue templates and files them so they can be
 * removed later. The public topping, straw and sticker methods each pick templates and pass them
 * through small helpers to one of the Spawn methods, which position the copy, parent it and add it
 * to the list for its type. Those lists are shared with the removal methods of this class, which
 * destroy what is listed and empty the list. Powder effects skip the lists and are destroyed after
 * a delay instead. A null template or too few spawn points makes a call do nothing.
 */
using System.Numerics;
using SipShake.Engine.Core;
using SipShake.State;

namespace SipShake.Drink;

// Placing pieces, powders, straws and stickers. Every placed object is a fresh copy of a catalogue template.
public sealed partial class GameController
{
    /// <summary>
    /// Both shortcuts read the catalogue on each use, so data assigned to the controller later
    /// takes effect from the next spawn.
    /// </summary>
    private Topping T => dataTopping.data;
    private Level L => dataLevel.data;

    /// <summary>Drops one piece at a random spawn point.</summary>
    public void Spawn_Topping(Template? template)
    {
        // The length test also protects the random index below, which needs at least one point to
        // choose from.
        if (template is null || points.Length == 0)
            return;
        // The upper bound is exclusive, so each index from 0 to Length - 1 can come up, including
        // the powder and straw points. As an example of the angle set below, a point turned 90
        // degrees about z has a z component of about 0.707, so its piece turns 0.707 radians,
        // roughly 40.5 degrees.
        var point = points[Random.Range(0, points.Length)];
        var piece = template.Instantiate(point.Position, Quaternion.Identity);
        // The point's quaternion z component is used as the angle in radians; pieces are meant to turn only a little.
        piece.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, point.Rotation.Z);
        piece.Transform.SetParent(Transform);
        // RemoveToppingObjects finds pieces only through this list. A piece destroyed earlier may
        // stay listed, because the removal checks that each object still exists.
        listLevelObject_Topping.Add(piece);
    }

    /// <summary>
    /// Neither powder method touches isCacao or isMatcha; they only show the effect.
    /// </summary>
    public void SpawnEffect_CaCao() => SpawnPowder(effectCaCao);

    public void SpawnEffect_Matcha() => SpawnPowder(effectMatcha);

    /// <summary>
    /// Adds a straw without removing the one already there; the Onghut methods go through Straw for
    /// that. Unlike a topping piece, it takes the point's full rotation.
    /// </summary>
    public void Spawn_OngHut(Template? template)
    {
        // Index 7 is used below, so eight points are the minimum.
        if (template is null || points.Length < 8)
            return;
        var straw = template.Instantiate(points[7].Position, points[7].Rotation);
        straw.Transform.SetParent(Transform);
        listLevelObject_OngHut.Add(straw);
    }

    /// <summary>
    /// The caller chooses the place, and earlier stickers stay, so several can be on the cup at
    /// once, even at the same point.
    /// </summary>
    public void Spawn_Sticker(Template? template, Transform? point)
    {
        // A reference to a point can outlive its object, so the object is checked as well as the
        // reference.
        if (template is null || point is null || point.GameObject.IsMissing())
            return;
        var sticker = template.Instantiate(point.Position, point.Rotation);
        // The parent is the point, not this controller, so the sticker follows whatever the point
        // is attached to. The list below is therefore what RemoveStickerObjects relies on to find
        // it.
        sticker.Transform.SetParent(point);
        listLevelObject_Sticker.Add(sticker);
    }

    /// <summary>
    /// The effect is in no list, so RemoveGamePlay does not remove it; the delayed Destroy at the
    /// end is what cleans it up. Repeated calls can leave several effects showing together.
    /// </summary>
    private void SpawnPowder(Template? template)
    {
        // Index 6 is used below, so seven points are enough here, while a straw needs eight.
        if (template is null || points.Length < 7)
            return;
        // The effect keeps the rotation its template was made with.
        var effect = template.Instantiate();
        effect.Transform.Position = points[6].Position;
        effect.Transform.SetParent(Transform);
        Destroy(effect, 2f);
    }

    /// <summary>
    /// Keeps the cup to one straw when called through the Onghut methods.
    /// </summary>
    private void Straw(Template? template)
    {
        // Removal has to come first, since it empties the whole straw list and would take the new
        // straw with it. It also happens when the template is null, which leaves the cup without a
        // straw.
        RemoveOnghutObjects();
        Spawn_OngHut(template);
    }

    private void One(Template? template) => Spawn_Topping(template);

    /// <summary>
    /// Gives each variant an equal chance, one in three for three variants, and places a single
    /// piece. Needs at least one variant. If the one drawn is null, nothing is placed and there is
    /// no second draw.
    /// </summary>
    private void Uniform(params Template?[] variants) => Spawn_Topping(variants[Random.Range(0, variants.Length)]);

    /// <summary>Two chances in three for the second variant.</summary>
    private void OneInThree(Template? first, Template? second) => Spawn_Topping(Random.Range(0, 3) == 0 ? first : second);

    /// <summary>
    /// Places every listed piece, and repeating a template gives that many copies. Each piece draws
    /// its own spawn point, so a group scatters instead of landing together.
    /// </summary>
    private void Sequence(params Template?[] pieces)
    {
        foreach (var piece in pieces)
            Spawn_Topping(piece);
    }

    // Straws
    public void Onghut_Kitty() => Straw(L.kitty);
    public void Onghut_ocean() => Straw(L.ocean);
    public void Onghut_halloween() => Straw(L.halloween);
    public void Onghut_noe_3l() => Straw(L.noe_3l);
    public void Onghut_noe_2l() => Straw(L.noe_2l);
    public void Onghut_noe() => Straw(L.noe_l);
    public void Onghut_poke() => Straw(L.poke);
    public void Onghut_blue() => Straw(L.blue);
    public void Onghut_orange() => Straw(L.orange);
    public void Onghut_pink() => Straw(L.pink);
    public void Onghut_purple() => Straw(L.purple);
    public void Onghut_yealow() => Straw(L.yealow);
    public void Onghut_straws() => Straw(L.straws);
    public void Onghut_Football() => Straw(L.football);
    /// <summary>
    /// Differs from Onghut_halloween only in the capital letter, yet uses another template,
    /// halloween2. Anything that refers to these methods by name must keep the case.
    /// </summary>
    public void Onghut_Halloween() => Straw(L.halloween2);
    public void Onghut_Valentine() => Straw(L.valentine);
    public void Onghut_Paper1() => Straw(L.paper1);
    public void Onghut_Paper2() => Straw(L.paper2);
    public void Onghut_Paper3() => Straw(L.paper3);
    public void Onghut_Paper4() => Straw(L.paper4);
    public void Onghut_Paper5() => Straw(L.paper5);
    public void Onghut_Paper6() => Straw(L.paper6);
    public void Onghut_Paper7() => Straw(L.paper7);
    public void Onghut_Paper8() => Straw(L.paper8);
    public void Onghut_Paper9() => Straw(L.paper9);

    // Stickers
    public void Stick_1(Transform? point) => Spawn_Sticker(L.sticker1, point);
    public void Stick_2(Transform? point) => Spawn_Sticker(L.sticker2, point);
    public void Stick_3(Transform? point) => Spawn_Sticker(L.sticker3, point);
    public void Stick_4(Transform? point) => Spawn_Sticker(L.sticker4, point);
    public void Stick_5(Transform? point) => Spawn_Sticker(L.sticker5, point);
    public void Stick_6(Transform? point) => Spawn_Sticker(L.sticker6, point);
    public void Stick_7(Transform? point) => Spawn_Sticker(L.sticker7, point);
    public void Stick_8(Transform? point) => Spawn_Sticker(L.sticker8, point);
    public void Stick_9(Transform? point) => Spawn_Sticker(L.sticker9, point);
    public void Stick_10(Transform? point) => Spawn_Sticker(L.sticker10, point);
    public void Stick_11(Transform? point) => Spawn_Sticker(L.sticker11, point);
    public void Stick_12(Transform? point) => Spawn_Sticker(L.sticker12, point);
    public void Stick_13(Transform? point) => Spawn_Sticker(L.sticker13, point);
    public void Stick_14(Transform? point) => Spawn_Sticker(L.sticker14, point);
    public void Stick_15(Transform? point) => Spawn_Sticker(L.sticker15, point);
    public void Stick_16(Transform? point) => Spawn_Sticker(L.sticker16, point);
    public void Stick_17(Transform? point) => Spawn_Sticker(L.sticker17, point);
    public void Stick_18(Transform? point) => Spawn_Sticker(L.sticker18, point);
    public void Stick_19(Transform? point) => Spawn_Sticker(L.sticker19, point);
    public void Stick_20(Transform? point) => Spawn_Sticker(L.sticker20, point);
    public void Stick_21(Transform? point) => Spawn_Sticker(L.sticker21, point);

    // Bubble tea
    public void Toppings_Ice() => One(T.Ice);
    public void Toppings_ThachDen() => Uniform(T.ThachDen1, T.ThachDen2, T.ThachDen3);
    /// <summary>
    /// Range(0, 3) yields 0, 1 or 2: ChanTrau appears for 0, ChanTrau2 for 1 and 2.
    /// </summary>
    public void Toppings_ChanTrau() => OneInThree(T.ChanTrau, T.ChanTrau2);
    public void Toppings_ThachMau() => One(T.ThachMau);
    public void Toppings_Dao() => One(T.Dao);
    public void Toppings_AloeVera() => Uniform(T.AloeVera, T.AloeVera1, T.AloeVera2, T.AloeVera3);
    public void Toppings_Apple() => One(T.Apple);
    public void Toppings_Bean() => One(T.Bean);
    public void Toppings_Cherry() => One(T.Cherry);
    public void Toppings_Jelly() => One(T.Jelly);
    public void Toppings_Mango() => One(T.Mango);
    public void Toppings_Melon() => One(T.Melon);
    public void Toppings_Orange() => One(T.Orange);
    public void Toppings_Pineapple() => One(T.pineapple);
    /// <summary>
    /// Weighted like Toppings_ChanTrau: pudding1 one time in three, pudding2 otherwise.
    /// </summary>
    public void Toppings_Pudding() => OneInThree(T.pudding1, T.pudding2);
    public void Toppings_Rainbow() => Uniform(T.RainBow1, T.RainBow2, T.RainBow3);
    public void Toppings_Red() => One(T.Red);
    public void Toppings_Strawbery() => One(T.Strawbery);
    public void Toppings_Lemo() => One(T.Lemon);
    public void Toppings_Cam() => One(T.Cam);
    public void Toppings_Xoai() => One(T.Xoai);
    public void Toppings_KiWi() => One(T.Kiwi);
    public void Toppings_Leaf() => One(T.Leaf);
    public void Toppings_Raspbe() => One(T.Raspbe);

    /// <summary>
    /// Three rounds of six templates make 18 pieces per call, each at its own random point. A
    /// replayed count multiplies this, so a stored 3 gives 54.
    /// </summary>
    public void Toppings_Com()
    {
        for (int i = 0; i < 3; i++)
            Sequence(T.Com1, T.Com2, T.Com3, T.Com4, T.Com5, T.Com6);
    }

    // Coffee
    public void Toppings_MM()
    {
        // Draws one of four groups with equal chance and places its three pieces. Together the
        // groups cover mm1 to mm12 once each; mm7 sits in the last group, which the default branch
        // handles for a draw of 3.
        switch (Random.Range(0, 4))
        {
            case 0: Sequence(T.mm1, T.mm2, T.mm3); break;
            case 1: Sequence(T.mm4, T.mm5, T.mm6); break;
            case 2: Sequence(T.mm8, T.mm9, T.mm10); break;
            default: Sequence(T.mm11, T.mm12, T.mm7); break;
        }
    }

    public void Toppings_Sugar() => One(T.sugar);
    public void Toppings_Marsh() => Uniform(T.marsh1, T.marsh2, T.marsh3, T.marsh4, T.marsh5);
    public void Toppings_Chocolate() => One(T.chocolate);
    public void Toppings_cinnamon() => One(T.cinnamon);
    public void Toppings_cashew() => Uniform(T.cash1, T.cash2, T.cash3, T.cash4);
    public void Toppings_coffee() => Uniform(T.coffe1, T.coffe2);
    public void Toppings_dark() => Uniform(T.dark1, T.dark2, T.dark3);
    public void Toppings_dried() => Uniform(T.dried1, T.dried2);
    public void Toppings_anise() => One(T.anise);
    public void Toppings_oreon() => Uniform(T.orero1, T.orero2);
    public void Toppings_lavender() => Uniform(T.lavender1, T.lavender2, T.lavender3);
    public void Toppings_waffles() => Uniform(T.waffles1, T.waffles2);
    public void Toppings_pocky() => Uniform(T.pocky1, T.pocky2, T.pocky3, T.pocky4);
    public void Toppings_dark2() => One(T.dark_ver2);
    public void Toppings_whiteChocolate() => Uniform(T.whiteChocolate1, T.whiteChocolate2, T.whiteChocolate3, T.whiteChocolate4);
    public void Toppings_peanut() => Uniform(T.peanut1, T.peanut2, T.peanut3);
    public void Toppings_roasted() => One(T.roasted);
    public void Toppings_walnut() => Uniform(T.walnut1, T.walnut2);

    // Mocktail (several serve the smoothie too)
    public void Toppings_mCherry() => One(T.mcherry);
    /// <summary>
    /// The smoothie replay calls this spawner too, for its "sGrapes" stem, so changing the variants
    /// alters both kinds of drink.
    /// </summary>
    public void Toppings_mGrapes() => Uniform(T.mGrapes1, T.mGrapes2);
    public void Toppings_mCucum() => Uniform(T.mCucum1, T.mCucum2);
    public void Toppings_mDragon1() => Uniform(T.mDragon1a, T.mDragon1b);
    /// <summary>
    /// A separate topping from Toppings_mDragon1, with its own stored count. The smoothie's
    /// "sDragon" replays through this one.
    /// </summary>
    public void Toppings_mDragon2() => Uniform(T.mDragon2a, T.mDragon2b, T.mDragon2c, T.mDragon2d);
    public void Toppings_mGinger() => Uniform(T.mGinger1, T.mGinger2, T.mGinger3, T.mGinger4);
    public void Toppings_mGolden() => One(T.mGolden);
    public void Toppings_mGreeen() => Uniform(T.mGreen1, T.mGreen2);
    public void Toppings_mApple() => One(T.mApple);
    public void Toppings_mOrange() => One(T.mOrange);
    public void Toppings_mPomelo() => One(T.mPomelo);
    public void Toppings_mMango() => Uniform(T.mMango1, T.mMango2, T.mMango3, T.mMango4, T.mMango5, T.mMango6, T.mMango7);
    public void Toppings_mBerry() => Uniform(T.mBerry1, T.mBerry2, T.mBerry3);
    public void Toppings_mRed() => One(T.mRed);
    public void Toppings_mYellow() => One(T.mYellow);
    public void Toppings_mYellow2() => One(T.mYellow2);
    public void Toppings_mCoconut() => Uniform(T.mCoconut1, T.mCoconut2);

    // Smoothie
    public void Toppings_almold() => Uniform(T.sAlmold1, T.sAlmold2, T.sAlmold3, T.sAlmold4, T.sAlmold5, T.sAlmold6, T.sAlmold7);
    public void Toppings_sCacao() => Uniform(T.sCacao1, T.sCacao2, T.sCacao3, T.sCacao4);
    public void Toppings_sCherry() => Uniform(T.sCherry1, T.sCherry2);

    /// <summary>
    /// Either branch places eight pieces, with equal chance: sChia1, sChia2 and six copies of
    /// sChia3, or sChia4 to sChia6 and five copies of sChia7. Keep the totals equal if one press
    /// should add the same amount whichever branch is drawn.
    /// </summary>
    public void Toppings_sChia()
    {
        if (Random.Range(0, 2) == 0)
            Sequence(T.sChia1, T.sChia2, T.sChia3, T.sChia3, T.sChia3, T.sChia3, T.sChia3, T.sChia3);
        else
            Sequence(T.sChia4, T.sChia5, T.sChia6, T.sChia7, T.sChia7, T.sChia7, T.sChia7, T.sChia7);
    }

    public void Toppings_sDried() => Uniform(T.sDried1, T.sDried2, T.sDried3, T.sDried4, T.sDried5, T.sDried6);
    public void Toppings_sGoij() => Uniform(T.sGoij1, T.sGoij2, T.sGoij3);
    public void Toppings_sIcon() => Uniform(T.sIcon1, T.sIcon2);

    /// <summary>
    /// Either branch places three pieces, two of them copies of the same template: a draw of 0
    /// gives sPepitas1 and two of sPepitas2, and a draw of 1 gives sPepitas3 and two of sPepitas4.
    /// </summary>
    public void Toppings_sPepitas()
    {
        if (Random.Range(0, 2) == 0)
            Sequence(T.sPepitas1, T.sPepitas2, T.sPepitas2);
        else
            Sequence(T.sPepitas3, T.sPepitas4, T.sPepitas4);
    }

    /// <summary>
    /// One piece per call, each of the seven variants having one chance in seven, unlike the chia
    /// and pepitas methods, which place a group.
    /// </summary>
    public void Toppings_sRaisins() => Uniform(T.sRaisins1, T.sRaisins2, T.sRaisins3, T.sRaisins4, T.sRaisins5, T.sRaisins6, T.sRaisins7);
    public void Toppings_sSlice() => Uniform(T.sSlice1, T.sSlice2);
}
