using System.Runtime.CompilerServices;
using SipShake.Engine;

namespace SipShake.State;

/// <summary>
/// Every stored value of the game other than the recipe flags, one property each. A property finds
/// its value name in <see cref="GameDataKeys"/> by its own name, and every read and write goes straight
/// to the store of the running game: nothing is held here.
/// </summary>
public static partial class GameData
{
    /// <summary>Called after every write of <see cref="Music"/>, when set. It belongs to the running game.</summary>
    public static Action? OnMusicChanged
    {
        get => Runtime.Current.Instances.Get<MusicHook>()?.Callback;
        set => Runtime.Current.Instances.Set(value is null ? null : new MusicHook(value));
    }

    private static int Int([CallerMemberName] string property = "") =>
        UtilGame.GetDataInt(GameDataKeys.KeyOf(property));

    private static void Int(int value, [CallerMemberName] string property = "") =>
        UtilGame.SetDataInt(GameDataKeys.KeyOf(property), value);

    // The switches are stored as integers and start on: only a stored 1 counts as on.
    private static bool Switch([CallerMemberName] string property = "") =>
        UtilGame.GetDataInt(GameDataKeys.KeyOf(property), 1) == 1;

    private static void Switch(bool on, [CallerMemberName] string property = "") =>
        UtilGame.SetDataInt(GameDataKeys.KeyOf(property), on ? 1 : 0);

    private sealed record MusicHook(Action Callback);
}
