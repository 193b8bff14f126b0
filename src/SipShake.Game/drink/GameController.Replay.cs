/*
 * Refills the cup of a saved DIY drink from the counts kept in game data. Each public entry hands
 * its kind's table to Replay, which asks the kind for its current base, walks the table's steps,
 * turns each stem and that base into a stored count, and calls the paired spawner that many times.
 * The tables are static and shared, so their spawner delegates take the controller as an argument
 * instead of capturing one. Spawned pieces land in the topping list that RemoveToppingObjects
 * clears.
 */
using SipShake.State;

namespace SipShake.Drink;

// Replaying a saved DIY drink: every piece its stored counts record goes into the cup at once, through the
// ordinary topping spawners. The four kinds differ only in their tables.
public sealed partial class GameController
{
    /// <summary>
    /// These only add pieces. The cup body comes from the startGame_DIY methods, and nothing here
    /// clears earlier toppings, so a second call without RemoveToppingObjects in between doubles
    /// the contents.
    /// </summary>
    public void SpawnToppings_DIY() => Replay(ReplayTable.BubbleTea);
    public void SpawnToppings_DIY_Coffee() => Replay(ReplayTable.Coffee);
    public void SpawnToppings_DIY_Mocktail() => Replay(ReplayTable.Mocktail);
    public void SpawnToppings_DIY_Smooth() => Replay(ReplayTable.Smoothie);

    /// <summary>
    /// A count is a number of spawner calls, not of objects: a stored 2 for "Com" gives two calls
    /// of 18 pieces each. Variants and spawn points are drawn again on every call, so the amounts
    /// match the saved drink but the exact look may differ.
    /// </summary>
    private void Replay(ReplayTable table)
    {
        // Every count is stored per base, so with no base flag reading 1 there is no key to read
        // and the cup is left as it is.
        if (table.Kind.CurrentBase() is not { } recipe)
            return;
        // The step order is the order in which pieces are created, with all pieces of one topping
        // placed before the next topping starts.
        foreach (var (stem, spawn) in table.StepsFor(recipe))
        {
            // Counts are trusted as stored: no upper bound, and zero or below places nothing.
            int count = UtilGame.GetDataInt(GameDataKeys.KeyOf(table.CountProperty(stem, recipe)));
            // The whole loop runs within this one call, without spreading the pieces over frames.
            for (int i = 0; i < count; i++)
                spawn(this);
        }
    }

    /// <summary>One kind's replay: its toppings in order with their spawners, and where each base keeps a count.</summary>
    private sealed record ReplayTable(
        DrinkKind Kind,
        IReadOnlyList<(string Stem, Action<GameController> Spawn)> Steps,
        Func<string, EnumManager, string> CountProperty,
        IReadOnlyList<(string Stem, Action<GameController> Spawn)>? ChanTrauSteps = null)
    {
        /// <summary>
        /// Two conditions must hold for the special order: the base is boba_ChanTrau and the table
        /// supplies a second list. Only the bubble tea table does, so the other kinds end up with
        /// Steps.
        /// </summary>
        public IReadOnlyList<(string Stem, Action<GameController> Spawn)> StepsFor(EnumManager recipe) =>
            recipe == EnumManager.boba_ChanTrau && ChanTrauSteps is { } first ? first : Steps;

        /// <summary>
        /// Stems feed the storage key, so they keep their spelling even where the spawner's
        /// differs, as in "Pipeapple" and Toppings_Pineapple. Positions matter too: chanTrauOrder
        /// refers to these entries by index, so inserting one in the middle shifts its meaning, and
        /// an appended entry is left out for the first base until its index is added there.
        /// </summary>
        private static readonly (string, Action<GameController>)[] bubbleTea =
        [
            ("Ice", g => g.Toppings_Ice()),
            ("ChanTrau", g => g.Toppings_ChanTrau()),
            ("Dao", g => g.Toppings_Dao()),
            ("ThachDen", g => g.Toppings_ThachDen()),
            ("ThachMau", g => g.Toppings_ThachMau()),
            ("AloeVera", g => g.Toppings_AloeVera()),
            ("Apple", g => g.Toppings_Apple()),
            ("Bean", g => g.Toppings_Bean()),
            ("Cherry", g => g.Toppings_Cherry()),
            ("Jelly", g => g.Toppings_Jelly()),
            ("Mango", g => g.Toppings_Mango()),
            ("Melon", g => g.Toppings_Melon()),
            ("Orange", g => g.Toppings_Orange()),
            ("Pipeapple", g => g.Toppings_Pineapple()),
            ("Pudding", g => g.Toppings_Pudding()),
            ("Rainbow", g => g.Toppings_Rainbow()),
            ("Red", g => g.Toppings_Red()),
            ("Strawbery", g => g.Toppings_Strawbery()),
            ("Lemon", g => g.Toppings_Lemo()),
            ("Xoai", g => g.Toppings_Xoai()),
            ("Cam", g => g.Toppings_Cam()),
            ("Kiwi", g => g.Toppings_KiWi()),
            ("Raspbe", g => g.Toppings_Raspbe()),
            ("Leaf", g => g.Toppings_Leaf()),
            ("Com", g => g.Toppings_Com()),
        ];

        // The first base places its lemon, mango and orange pieces straight after the coloured jelly.
        private static readonly int[] chanTrauOrder =
            [0, 1, 2, 3, 4, 18, 19, 20, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 21, 22, 23, 24];

        /// <summary>
        /// Static initialisers run from top to bottom, so this must stay below bubbleTea and
        /// chanTrauOrder, which would otherwise still be null here. The order is a permutation of 0
        /// to 24: after index 4, ThachMau, come 18, 19 and 20, which are Lemon, Xoai and Cam, and
        /// then 5, AloeVera.
        /// </summary>
        public static readonly ReplayTable BubbleTea = new(
            DrinkKind.BubbleTea,
            bubbleTea,
            (stem, recipe) => GameDataKeys.BubbleTeaProperty(stem, DrinkBases.BubbleTeaOf(recipe)),
            chanTrauOrder.Select(i => bubbleTea[i]).ToArray());

        /// <summary>
        /// Each stem must match the name the count was saved under, while the delegate beside it is
        /// free to differ, as with "roas" and Toppings_roasted.
        /// </summary>
        public static readonly ReplayTable Coffee = new(
            DrinkKind.Coffee,
            [
                ("ice", g => g.Toppings_Ice()),
                ("mm", g => g.Toppings_MM()),
                ("sugar", g => g.Toppings_Sugar()),
                ("marsh", g => g.Toppings_Marsh()),
                ("chocolate", g => g.Toppings_Chocolate()),
                ("cinna", g => g.Toppings_cinnamon()),
                ("cash", g => g.Toppings_cashew()),
                ("coffee", g => g.Toppings_coffee()),
                ("dark", g => g.Toppings_dark()),
                ("dried", g => g.Toppings_dried()),
                ("anise", g => g.Toppings_anise()),
                ("oreon", g => g.Toppings_oreon()),
                ("lavender", g => g.Toppings_lavender()),
                ("waffles", g => g.Toppings_waffles()),
                ("pocky", g => g.Toppings_pocky()),
                ("dark2", g => g.Toppings_dark2()),
                ("whitechocolate", g => g.Toppings_whiteChocolate()),
                ("peanut", g => g.Toppings_peanut()),
                ("roas", g => g.Toppings_roasted()),
                ("walnut", g => g.Toppings_walnut()),
            ],
            (stem, recipe) => GameDataKeys.CompositionProperty(stem, Base(DrinkBases.Coffee, recipe)));

        /// <summary>
        /// Ice is the exception in this kind: its count property comes from MocktailIceProperty,
        /// while the other stems go through CompositionProperty. Renaming the "ice" stem would
        /// silently send it down the general path.
        /// </summary>
        public static readonly ReplayTable Mocktail = new(
            DrinkKind.Mocktail,
            [
                ("ice", g => g.Toppings_Ice()),
                ("mCherry", g => g.Toppings_mCherry()),
                ("mGrapes", g => g.Toppings_mGrapes()),
                ("mCucum", g => g.Toppings_mCucum()),
                ("mDragon", g => g.Toppings_mDragon1()),
                ("mDragon2", g => g.Toppings_mDragon2()),
                ("mGinger", g => g.Toppings_mGinger()),
                ("mGolden", g => g.Toppings_mGolden()),
                ("mGreen", g => g.Toppings_mGreeen()),
                ("mApple", g => g.Toppings_mApple()),
                ("mOrange", g => g.Toppings_mOrange()),
                ("mPomelo", g => g.Toppings_mPomelo()),
                ("mMango", g => g.Toppings_mMango()),
                ("mBerry", g => g.Toppings_mBerry()),
                ("mRed", g => g.Toppings_mRed()),
                ("mYellow", g => g.Toppings_mYellow()),
                ("mYellow2", g => g.Toppings_mYellow2()),
                ("mCoconut", g => g.Toppings_mCoconut()),
            ],
            (stem, recipe) => stem == "ice"
                ? GameDataKeys.MocktailIceProperty(Base(DrinkBases.Mocktail, recipe))
                : GameDataKeys.CompositionProperty(stem, Base(DrinkBases.Mocktail, recipe)));

        // From the grapes on, the smoothie's fruit goes in through the mocktail spawners.
        public static readonly ReplayTable Smoothie = new(
            DrinkKind.Smoothie,
            [
                ("sIce", g => g.Toppings_Ice()),
                ("sAlmold", g => g.Toppings_almold()),
                ("sCacao", g => g.Toppings_sCacao()),
                ("sCherry", g => g.Toppings_sCherry()),
                ("sChia", g => g.Toppings_sChia()),
                ("sDried", g => g.Toppings_sDried()),
                ("sGoij", g => g.Toppings_sGoij()),
                ("sIcon", g => g.Toppings_sIcon()),
                ("sPepitas", g => g.Toppings_sPepitas()),
                ("sRaisin", g => g.Toppings_sRaisins()),
                ("sSlice", g => g.Toppings_sSlice()),
                ("sGrapes", g => g.Toppings_mGrapes()),
                ("sCucum", g => g.Toppings_mCucum()),
                ("sDragon", g => g.Toppings_mDragon2()),
                ("sGolden", g => g.Toppings_mGolden()),
                ("sApple", g => g.Toppings_mApple()),
                ("sOrange", g => g.Toppings_mOrange()),
                ("sMango", g => g.Toppings_mMango()),
                ("sBerry", g => g.Toppings_mBerry()),
                ("sYellow", g => g.Toppings_mYellow()),
                ("sConut", g => g.Toppings_mCoconut()),
            ],
            (stem, recipe) => GameDataKeys.CompositionProperty(stem, Base(DrinkBases.Smoothie, recipe)));

        /// <summary>
        /// First throws when no entry matches, so each recipe in a kind's test order needs an entry
        /// in the base list passed here.
        /// </summary>
        private static DrinkBase Base(IReadOnlyList<DrinkBase> bases, EnumManager recipe) => bases.First(b => b.Recipe == recipe);
    }
}
