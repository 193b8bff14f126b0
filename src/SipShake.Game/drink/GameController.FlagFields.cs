using System.Reflection;

namespace SipShake.Drink;

public sealed partial class GameController
{
    /// <summary>The flag fields, looked up once by name from the family tables, so the two never drift apart.</summary>
    internal static class FlagFields
    {
        public static readonly FieldInfo[] All = SelectionFlags.All.Select(Field).ToArray();

        public static FieldInfo Field(string name) =>
            typeof(GameController).GetField(name, BindingFlags.Public | BindingFlags.Instance) is { FieldType: var t } f && t == typeof(bool)
                ? f
                : throw new InvalidOperationException($"GameController has no selection flag '{name}'.");
    }

    public bool GetFlag(string name) => (bool)FlagFields.Field(name).GetValue(this)!;

    public void SetFlag(string name, bool value) => FlagFields.Field(name).SetValue(this, value);
}
