namespace SipShake.State;

/// <summary>The families of <see cref="GameData"/> values, in the order they are declared.</summary>
public enum StoredValueFamily
{
    Settings,
    SavedDiy,
    BubbleTeaComposition,
    CoffeeComposition,
    MocktailComposition,
    SmoothieComposition,
    UnlockedBackgrounds,
    CreamCounts,
    CupLook,
    CocoaCounts,
    GreenPowderCounts,
}

/// <summary>One <see cref="GameData"/> property and the value name it is stored under.</summary>
public sealed record StoredValue(string Property, string Key, StoredValueFamily Family);
