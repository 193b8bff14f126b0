using static SipShake.State.StoredValueFamily;

namespace SipShake.State;

/// <summary>
/// Every <see cref="GameData"/> property with its value name, built once from the naming rules below.
/// The keys are the stored format: a rule changed here orphans what players already saved.
/// </summary>
public static class GameDataKeys
{
    /// <summary>All values, in declaration order.</summary>
    public static readonly IReadOnlyList<StoredValue> All = Build();

    private static readonly Dictionary<string, string> keyByProperty =
        All.ToDictionary(v => v.Property, v => v.Key, StringComparer.Ordinal);

    /// <summary>The value name of a property; an unknown property is a programming error.</summary>
    public static string KeyOf(string property) =>
        keyByProperty.TryGetValue(property, out var key)
            ? key
            : throw new InvalidOperationException($"GameData.{property} has no stored key.");

    public static string BubbleTeaProperty(string topping, BubbleTeaBase b) =>
        topping == "AloeVera" && b.Recipe == EnumManager.boba_KhoaiMon
            ? "Data_AloeVeraKhoaiMon" // the one count whose name lost its underscore
            : "Data_" + topping + "_" + b.Suffix;

    public static string BubbleTeaKey(string topping, BubbleTeaBase b)
    {
        // The first base was the only one once, so its keys carry no suffix.
        var suffix = b.Recipe == EnumManager.boba_ChanTrau ? "" : b.Suffix;
        if (topping == "Ice")
            return "DataIce" + suffix;
        return b.InGroupA ? "Data_" + topping + suffix : "Data" + topping + suffix;
    }

    /// <summary>Coffee, mocktail and smoothie counts: the property name is the key.</summary>
    public static string CompositionProperty(string topping, DrinkBase b) => "Data_" + topping + "_" + b.Suffix;

    public static string MocktailIceProperty(DrinkBase b) => "Data_ice_" + MemberTail(b.Recipe);

    public static string MocktailIceKey(DrinkBase b) => "Data_mice_" + MemberTail(b.Recipe);

    /// <summary>Saved-DIY flag of a coffee, mocktail or smoothie base; the property name is the key.</summary>
    public static string SavedDiyProperty(DrinkBase b) => "DIY_" + b.Recipe.ToString().Replace("taik_", "tail_");

    /// <summary>Per-base cream, cocoa or green-powder count (prefix "Cream_", "NCacao_" or "NBotxanh_").</summary>
    public static string CountProperty(string prefix, BubbleTeaBase b) =>
        prefix + (b.Recipe == EnumManager.boba_3Mau ? "3Mau" : b.CountSuffix);

    public static string CountKey(string prefix, BubbleTeaBase b) => prefix + b.CountSuffix;

    private static string MemberTail(EnumManager recipe) => recipe.ToString()["taik_".Length..];

    private static List<StoredValue> Build()
    {
        var all = new List<StoredValue>(811);
        void Add(string property, string key, StoredValueFamily family) => all.Add(new(property, key, family));

        Add("Music", "Music", Settings);
        Add("Hand_TutorialTopping", "Tutorial", Settings);
        Add("NumberRate", "NumberRate", Settings);
        Add("BG_Select", "BGSelect", Settings);
        Add("Sound", "Sound", Settings);
        Add("Vibrate", "Vibrate", Settings);

        foreach (var b in DrinkBases.BubbleTea)
            Add(b.DiyProperty, b.DiyKey, SavedDiy);
        foreach (var b in DrinkBases.Coffee.Concat(DrinkBases.Mocktail).Concat(DrinkBases.Smoothie))
            Add(SavedDiyProperty(b), SavedDiyProperty(b), SavedDiy);

        foreach (var b in DrinkBases.BubbleTea)
            foreach (var t in CompositionToppings.BubbleTea)
                Add(BubbleTeaProperty(t, b), BubbleTeaKey(t, b), BubbleTeaComposition);

        AddCompositions(DrinkBases.Coffee, CompositionToppings.Coffee, CoffeeComposition);
        AddCompositions(DrinkBases.Mocktail, CompositionToppings.Mocktail, MocktailComposition);
        foreach (var b in DrinkBases.Mocktail)
            Add(MocktailIceProperty(b), MocktailIceKey(b), MocktailComposition);
        AddCompositions(DrinkBases.Smoothie, CompositionToppings.Smoothie, SmoothieComposition);

        foreach (var n in new[] { 1, 3, 5, 7 })
            Add("Reward_bg" + n, "Reward_bg" + n, UnlockedBackgrounds);

        AddCounts("Cream_", CreamCounts);
        foreach (var look in new[] { "Cream_Number", "Number_CaoCao", "Number_MatCha" })
            Add(look, look, CupLook);
        AddCounts("NCacao_", CocoaCounts);
        AddCounts("NBotxanh_", GreenPowderCounts);
        return all;

        void AddCompositions(IReadOnlyList<DrinkBase> bases, IReadOnlyList<string> toppings, StoredValueFamily family)
        {
            foreach (var b in bases)
                foreach (var t in toppings)
                    Add(CompositionProperty(t, b), CompositionProperty(t, b), family);
        }

        void AddCounts(string prefix, StoredValueFamily family)
        {
            foreach (var b in DrinkBases.BubbleTea)
                Add(CountProperty(prefix, b), CountKey(prefix, b), family);
        }
    }
}
