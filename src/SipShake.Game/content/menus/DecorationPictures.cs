/*
 * Turns a decoration item into the sprites that its button shows. For is the way in: it looks the
 * item up in a dictionary and calls Make only when nothing is held under that key. Make picks one
 * source for the picture (cup icon, topping sprites, the shared decoration art, a straw thumbnail
 * or a sticker) and wraps it in an ItemPicture, whose piece size is above 0 only for heaps. The
 * two static tables translate item flags and button names into the names used by the topping
 * sprites and straw designs, so a new topping or straw normally needs a row there.
 */
using SipShake.Content.Art.Toppings;
using SipShake.Content.Catalogue;
using SipShake.Engine.Rendering;
using SipShake.Menus;

namespace SipShake.Content.Menus;

/// <summary>
/// What each item button shows: the topping piece its press drops (a little heap of them for the small ones),
/// the straw's top end, the sticker, or the cup design on a small cup.
/// </summary>
public sealed class ItemPicture(IReadOnlyList<Sprite> pieces, float pieceSize = 0f)
{
    /// <summary>One piece filling the tile, or several in a heap.</summary>
    public IReadOnlyList<Sprite> Pieces { get; } = pieces;

    /// <summary>The size of each piece of a heap in canvas units; 0 for a single piece.</summary>
    public float PieceSize { get; } = pieceSize;
}

/// <summary>
/// DecorationLook holds one instance and DecorationPanelsBuilder.Build gives that look to all four
/// panels, so a picture made for one panel is reused by the others. Names in the tables must match
/// the sprite and design names exactly, odd spellings included, because they serve as lookup keys.
/// </summary>
public sealed class DecorationPictures
{
    // Topping flag → the pieces its press drops; small pieces show as a heap (size in canvas units).
    private static readonly Dictionary<string, (string[] Fields, float Heap)> ToppingFields = new()
    {
        ["b_ice"] = (["Ice"], 0),
        ["b_thach"] = (["ThachDen1"], 0),
        ["b_tranchau"] = (["ChanTrau", "ChanTrau2"], 44),
        ["b_thachmau"] = (["ThachMau"], 0),
        ["b_dao"] = (["Dao"], 0),
        ["b_aloevera"] = (["AloeVera"], 0),
        ["b_apple"] = (["Apple"], 0),
        ["b_bean"] = (["Bean"], 0),
        ["b_cherry"] = (["Cherry"], 0),
        ["b_jelly"] = (["Jelly"], 0),
        ["b_mango"] = (["Mango"], 0),
        ["b_orange"] = (["Orange"], 0),
        ["b_pineapple"] = (["pineapple"], 0),
        ["b_puding"] = (["pudding1"], 0),
        ["b_rainbow"] = (["RainBow1", "RainBow2", "RainBow3"], 62),
        ["b_red"] = (["Red"], 0),
        ["b_strawbery"] = (["Strawbery"], 0),
        ["b_lemon"] = (["Lemon"], 0),
        ["b_cam"] = (["Cam"], 0),
        ["b_mango2"] = (["Xoai"], 0),
        ["b_com"] = (["Com1", "Com2", "Com3", "Com4", "Com5", "Com6"], 36),
        ["b_kiwi"] = (["Kiwi"], 0),
        ["b_raspherry"] = (["Raspbe"], 0),
        ["b_leaf"] = (["Leaf"], 0),

        ["c_ice"] = (["Ice"], 0),
        ["c_mm"] = (["mm1", "mm4", "mm8", "mm11", "mm2", "mm5", "mm9", "mm12", "mm3", "mm6"], 34),
        ["c_sugar"] = (["sugar"], 0),
        ["c_marshmallow"] = (["marsh1", "marsh2", "marsh3"], 50),
        ["c_chocolate"] = (["chocolate"], 0),
        ["c_cinnamon"] = (["cinnamon"], 0),
        ["c_cashew"] = (["cash1", "cash2", "cash3"], 48),
        ["c_coffee"] = (["coffe1", "coffe2"], 40),
        ["c_dark"] = (["dark1"], 0),
        ["c_dried"] = (["dried1"], 0),
        ["c_anise"] = (["anise"], 0),
        ["c_orero"] = (["orero1"], 0),
        ["c_lavender"] = (["lavender1"], 0),
        ["c_waffles"] = (["waffles1"], 0),
        ["c_pocky"] = (["pocky1"], 0),
        ["c_dark2"] = (["dark_ver2"], 0),
        ["c_whitechocolate"] = (["whiteChocolate1", "whiteChocolate2", "whiteChocolate3"], 46),
        ["c_peanut"] = (["peanut1", "peanut2", "peanut3"], 44),
        ["c_roasted"] = (["roasted"], 0),
        ["c_walnut"] = (["walnut1"], 0),

        ["m_ice"] = (["Ice"], 0),
        ["m_cherry"] = (["mcherry"], 0),
        ["m_grapes"] = (["mGrapes1"], 0),
        ["m_cucum"] = (["mCucum1"], 0),
        ["m_dragon"] = (["mDragon1a"], 0),
        ["m_dragon2"] = (["mDragon2a"], 0),
        ["m_ginger"] = (["mGinger1"], 0),
        ["m_golden"] = (["mGolden"], 0),
        ["m_green"] = (["mGreen1"], 0),
        ["m_apple"] = (["mApple"], 0),
        ["m_orange"] = (["mOrange"], 0),
        ["m_pomelo"] = (["mPomelo"], 0),
        ["m_mango"] = (["mMango1"], 0),
        ["m_berry"] = (["mBerry1", "mBerry2", "mBerry3"], 48),
        ["m_red"] = (["mRed"], 0),
        ["m_yellow"] = (["mYellow"], 0),
        ["m_yellow2"] = (["mYellow2"], 0),
        ["m_coconut"] = (["mCoconut1"], 0),

        ["sm_ice"] = (["Ice"], 0),
        ["sm_almod"] = (["sAlmold1", "sAlmold2", "sAlmold3"], 48),
        ["sm_cacao"] = (["sCacao1", "sCacao2", "sCacao3", "sCacao4"], 30),
        ["sm_cherry"] = (["sCherry1"], 0),
        ["sm_chia"] = (["sChia1", "sChia2", "sChia3", "sChia4", "sChia5", "sChia6", "sChia7", "sChia1", "sChia2", "sChia3"], 26),
        ["sm_dried"] = (["sDried1", "sDried2", "sDried3"], 48),
        ["sm_goij"] = (["sGoij1", "sGoij2", "sGoij3"], 38),
        ["sm_icon"] = (["sIcon1"], 0),
        ["sm_pepitas"] = (["sPepitas1", "sPepitas2", "sPepitas3", "sPepitas4"], 36),
        ["sm_raisins"] = (["sRaisins1", "sRaisins2", "sRaisins3", "sRaisins4", "sRaisins5"], 30),
        ["sm_slice"] = (["sSlice1"], 0),
        ["sm_grapes"] = (["mGrapes1"], 0),
        ["sm_cucum"] = (["mCucum1"], 0),
        ["sm_dragon"] = (["mDragon2a"], 0),
        ["sm_golden"] = (["mGolden"], 0),
        ["sm_apple"] = (["mApple"], 0),
        ["sm_orange"] = (["mOrange"], 0),
        ["sm_mango"] = (["mMango1"], 0),
        ["sm_berry"] = (["mBerry1", "mBerry2", "mBerry3"], 48),
        ["sm_yellow"] = (["mYellow"], 0),
        ["sm_coconut"] = (["mCoconut1"], 0),
    };

    // Straw buttons → the catalogue's straw, named after its field of the level record.
    private static readonly Dictionary<string, string> StrawFields = new()
    {
        ["Onghut_Kitty"] = "kitty",
        ["Onghut_ocean"] = "ocean",
        ["Onghut_halloween"] = "halloween",
        ["Onghut_noe_3l"] = "noe_3l",
        ["Onghut_noe_2l"] = "noe_2l",
        ["Onghut_noe"] = "noe_l",
        ["Onghut_poke"] = "poke",
        ["Onghut_blue"] = "blue",
        ["Onghut_orange"] = "orange",
        ["Onghut_pink"] = "pink",
        ["Onghut_purple"] = "purple",
        ["Onghut_yealow"] = "yealow",
        ["Onghut_straws"] = "straws",
        ["Onghut_Football"] = "football",
        ["Onghut_Halloween2"] = "halloween2",
        ["Onghut_Valentine"] = "valentine",
        ["Onghut_Paper1"] = "paper1",
        ["Onghut_Paper2"] = "paper2",
        ["Onghut_Paper3"] = "paper3",
        ["Onghut_Paper4"] = "paper4",
        ["Onghut_Paper5"] = "paper5",
        ["Onghut_Paper6"] = "paper6",
        ["Onghut_Paper7"] = "paper7",
        ["Onghut_Paper8"] = "paper8",
        ["Onghut_Paper9"] = "paper9",
    };

    private const int StrawThumb = 150;

    private readonly ToppingSprites toppings = new();
    private readonly DecorationArt art;
    private readonly CupDesignArt cups;
    /// <summary>
    /// Finished pictures by item flag, or by button name for items without a flag. Entries stay for
    /// the life of this object.
    /// </summary>
    private readonly Dictionary<string, ItemPicture> made = new();

    /// <summary>
    /// Only stores the two art sources; no picture is made until For asks for it. DecorationLook
    /// can pass its own Art and Cups here because property initializers run before its constructor
    /// body.
    /// </summary>
    public DecorationPictures(DecorationArt art, CupDesignArt cups)
    {
        this.art = art;
        this.cups = cups;
    }

    /// <summary>The picture of <paramref name="item"/>; shared by every panel that shows the same item.</summary>
    public ItemPicture For(DecorationItem item)
    {
        // The flag wins over the button, so two items with the same flag get the same picture even
        // if their buttons differ. "b_ice" and "c_ice" are separate entries, although both lead to
        // the "Ice" sprite.
        string key = item.Flag ?? item.Button;
        // The entry is stored only after Make returns, so an item that makes it throw leaves
        // nothing behind and throws again on the next request.
        if (!made.TryGetValue(key, out var picture))
            made[key] = picture = Make(item);
        return picture;
    }

    /// <summary>
    /// The first matching test wins, so the order matters: cups and the melon button are settled
    /// before any flag is read, and the straw table is consulted before the sticker prefix.
    /// </summary>
    private ItemPicture Make(DecorationItem item)
    {
        if (item.IsCup)
            return new([cups.Icon(item.Cup)]);
        // Matched by button name, ahead of the flag tests, so whatever flag the item carries has
        // no effect on its picture.
        if (item.Button == "Item_Melon")
            return new([toppings.Get("Melon")]);
        // These three flags have no row in ToppingFields; their pictures come from DecorationArt
        // instead of the topping sprites.
        switch (item.Flag)
        {
            case "b_cream": return new([art.Cream]);
            case "b_cacao": return new([art.Cocoa]);
            case "b_botxanh": return new([art.Matcha]);
        }
        // The heap value becomes the piece size: "b_tranchau" gives two sprites at 44, while
        // "b_ice" gives one sprite and 0. A name may be repeated to fill out a heap, as "sm_chia"
        // does with ten entries from seven sprites. A flag without a row falls through to the
        // tests below.
        if (item.Flag is { } flag && ToppingFields.TryGetValue(flag, out var topping))
            return new(topping.Fields.Select(toppings.Get).ToArray(), topping.Heap);
        // Straws are found by button name, not flag: "Onghut_noe" leads to the design whose Field
        // is "noe_l".
        if (StrawFields.TryGetValue(item.Button, out var straw))
        {
            // First throws InvalidOperationException when no design has this Field, so each table
            // value needs a matching entry in StrawDesigns.All.
            var design = StrawDesigns.All.First(d => d.Field == straw);
            // The top end: topper, neck and the start of the tube, leaning across the tile.
            return new([SpriteThumbs.Turned("straw_thumb_" + straw, StrawArt.Sprite(design), new RectF(0, 0, 240, 430), StrawThumb, 40f)]);
        }
        // The text after "stick" is carried over to the design name, so "stick3" looks for the
        // Field "sticker3". A suffix with no matching design makes First throw.
        if (item.Flag is { } sticker && sticker.StartsWith("stick", StringComparison.Ordinal))
        {
            var design = StickerDesigns.All.First(d => d.Field == "sticker" + sticker["stick".Length..]);
            return new([StickerArt.Sprite(design)]);
        }
        // Reached when no source recognises the item, so a missing table row stops the caller with
        // an exception rather than giving a blank tile. The message names the button, even where
        // the flag is what failed to match.
        throw new KeyNotFoundException($"No picture is drawn for item button '{item.Button}'.");
    }
}
