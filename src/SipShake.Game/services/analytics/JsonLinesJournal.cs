using System.Globalization;
using System.Text;
using System.Text.Json;
using SipShake.Engine.Core;

namespace SipShake.Services.Analytics;

/// <summary>
/// Writes what a stand-in SDK received as one JSON object a line: its name, its parameters in the order they
/// were given, and the UTC time. Lines go to a file in the data folder, or stay in memory when there is none.
/// </summary>
internal sealed class JsonLinesJournal
{
    private readonly List<string> memory = new();
    private readonly Log log;
    private bool writeFailed;

    public JsonLinesJournal(string? dataFolder, string fileName, Log log)
    {
        this.log = log;
        if (dataFolder != null)
            Path = System.IO.Path.Combine(dataFolder, fileName);
    }

    /// <summary>The file the lines go to; none when they are kept in memory.</summary>
    public string? Path { get; }

    /// <summary>Every line of the journal, oldest first.</summary>
    public IReadOnlyList<string> Lines =>
        Path == null ? memory.ToArray() : File.Exists(Path) ? File.ReadAllLines(Path) : [];

    public void Append(string name, IEnumerable<KeyValuePair<string, object?>> parameters, DateTime time)
    {
        var line = Format(name, parameters, time);
        if (Path == null)
        {
            memory.Add(line);
            return;
        }
        try
        {
            File.AppendAllText(Path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk must not stop the game; say so once and keep going.
            if (!writeFailed)
                log.Warning($"Could not write {System.IO.Path.GetFileName(Path)}: {e.Message}");
            writeFailed = true;
        }
    }

    internal static string Format(string name, IEnumerable<KeyValuePair<string, object?>> parameters, DateTime time)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
            {
                json.WritePropertyName(key);
                WriteValue(json, value);
            }
            json.WriteEndObject();
            json.WriteString("time", time.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case string s:
                json.WriteStringValue(s);
                break;
            case long l:
                json.WriteNumberValue(l);
                break;
            case double d when double.IsFinite(d):
                json.WriteNumberValue(d);
                break;
            case double d:
                // JSON has no NaN or infinity; keep the value readable rather than lose the line.
                json.WriteStringValue(d.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
