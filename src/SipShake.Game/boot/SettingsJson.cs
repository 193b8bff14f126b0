/*
 * Rewords the JsonExceptions thrown while settings are parsed or converted as SettingsExceptions
 * that say where the trouble is and what was expected. NotJson handles text that does not parse,
 * and WrongValue handles valid JSON whose value does not fit its field. Both depend on the wording
 * of System.Text.Json's messages: WrongValue matches two known sentences by regex, and a message
 * matching neither is passed on through Reason, stripped of its position notes.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace SipShake.Boot;

/// <summary>Turns the JSON reader's errors into a settings problem a person can act on.</summary>
internal static partial class SettingsJson
{
    public static SettingsException NotJson(string file, JsonException e)
    {
        string where = e.LineNumber is { } line ? $"line {line + 1}, column {e.BytePositionInLine + 1}: " : "";
        return new SettingsException(file, null, $"is not valid JSON ({where}{Reason(e.Message)})", e);
    }

    /// <summary>A value of the wrong kind; <paramref name="section"/> prefixes paths read within one section.</summary>
    public static SettingsException WrongValue(string file, JsonException e, string? section)
    {
        string inner = (e.Path ?? "$").TrimStart('$').TrimStart('.');
        // With section "ads", "$.testAds.loadSeconds" becomes "ads.testAds.loadSeconds"; a bare
        // "$" leaves just "ads", and "$[0]" joins without a dot as "ads[0]".
        string path = section is null ? inner : inner.Length == 0 ? section : inner.StartsWith('[') ? section + inner : $"{section}.{inner}";
        string problem = Converted().Match(e.Message) is { Success: true } m ? Expected(m.Groups[1].Value)
            : NullRefused().Match(e.Message) is { Success: true } n ? "is null; " + (MemberType(n.Groups[2].Value, n.Groups[1].Value) is { } t ? Expected(t) : "a value is needed")
            : Reason(e.Message);
        return new SettingsException(file, path.Length == 0 ? "the top" : path, problem, e);
    }

    private static string Expected(string type)
    {
        string name = type[(type.LastIndexOf('.') + 1)..];
        // Tested on the full type name, because a generic list's last dot lies inside its element
        // type and would spoil the short name.
        if (type.Contains("List`1", StringComparison.Ordinal) || type.EndsWith("[]", StringComparison.Ordinal))
            return "expected a list [ ... ]";
        if (typeof(SettingsJson).Assembly.GetType(type) is { IsEnum: true } kind)
            return "expected one of " + string.Join(", ", Enum.GetNames(kind).Select(n => $"\"{n}\""));
        return name switch
        {
            "Int32" or "Int64" => "expected a whole number",
            "Single" or "Double" or "Decimal" => "expected a number",
            "Boolean" => "expected true or false",
            "String" => "expected a text in quotes",
            _ => "expected an object { ... }",
        };
    }

    // The converter names a refused null's member by its JSON name for a renamed field, else by its own name.
    private static string? MemberType(string typeName, string member)
    {
        if (typeof(SettingsJson).Assembly.GetType(typeName) is not { } type)
            return null;
        foreach (var m in type.GetMembers(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
        {
            if (m is not (PropertyInfo or FieldInfo))
                continue;
            string json = m.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? m.Name;
            // The JSON name ignores case, as the settings are read; the member's own name must
            // match exactly.
            if (string.Equals(json, member, StringComparison.OrdinalIgnoreCase) || string.Equals(m.Name, member, StringComparison.Ordinal))
                return (m is PropertyInfo p ? p.PropertyType : ((FieldInfo)m).FieldType).FullName;
        }
        return null;
    }

    // The reader's message without its own position notes, which the caller words itself.
    private static string Reason(string message)
    {
        int cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        // Cuts at whichever note comes first, since a message may carry only one of them.
        if (message.IndexOf(" Path:", StringComparison.Ordinal) is >= 0 and var path && (cut < 0 || path < cut))
            cut = path;
        // The final full stop goes too, as SettingsException adds its own.
        return (cut >= 0 ? message[..cut] : message).TrimEnd('.', ' ', '|');
    }

    [GeneratedRegex(@"The property or field '([^']+)' on type '([^']+)' doesn't allow setting null values", RegexOptions.CultureInvariant)]
    private static partial Regex NullRefused();

    /// <summary>
    /// The lazy match ends at ". Path", so dots within the type name are kept.
    /// </summary>
    [GeneratedRegex(@"could not be converted to (\S+?)\. Path", RegexOptions.CultureInvariant)]
    private static partial Regex Converted();
}
