using System.Text.Json;

namespace SipShake.Boot;

/// <summary>
/// The values the scenes and the build give the game (identifiers, switches, tables), kept in one settings
/// file so they can change without touching code.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A null where the game needs a value is refused at load rather than met mid-game.
        RespectNullableAnnotations = true,
    };

    private static readonly JsonDocumentOptions document = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public string ApplicationIdentifier { get; init; } = "com.sipshake.drinks";

    public RootSwitches RootManager { get; init; } = new();

    /// <summary>The other sections by name (ads, consent, notifications, loading...), each read by its own service.</summary>
    [System.Text.Json.Serialization.JsonExtensionData]
    public Dictionary<string, JsonElement> Sections { get; init; } = new();

    /// <summary>Reads one section into its settings class; a missing section gives the class's defaults.</summary>
    public T Section<T>(string name) where T : new() => Section<T>(name, "(settings)");

    internal T Section<T>(string name, string file) where T : new()
    {
        foreach (var (key, value) in Sections)
        {
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase))
            {
                if (value.ValueKind == JsonValueKind.Null)
                    throw new SettingsException(file, name, "is null; expected an object { ... }");
                try
                {
                    return value.Deserialize<T>(json) ?? new T();
                }
                catch (JsonException e)
                {
                    throw SettingsJson.WrongValue(file, e, name);
                }
            }
        }
        return new T();
    }

    /// <summary>The settings file shipped beside the game.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    /// <summary>Reads and checks the whole file: every section the game knows and every number's range.</summary>
    /// <exception cref="SettingsException">Anything about the file the game cannot use.</exception>
    public static GameSettings Load(string path)
    {
        string text = Read(path);
        if (string.IsNullOrWhiteSpace(text))
            throw new SettingsException(path, null, "is empty");
        try
        {
            using var parsed = JsonDocument.Parse(text, document);
            if (parsed.RootElement.ValueKind != JsonValueKind.Object)
                throw new SettingsException(path, null, "must hold one JSON object { ... }");
            SettingsCheck.Document(parsed.RootElement, path);
        }
        catch (JsonException e)
        {
            throw SettingsJson.NotJson(path, e);
        }
        GameSettings settings;
        try
        {
            settings = JsonSerializer.Deserialize<GameSettings>(text, json)!;
        }
        catch (JsonException e)
        {
            throw SettingsJson.WrongValue(path, e, null);
        }
        SettingsCheck.Run(settings, path);
        return settings;
    }

    /// <summary>Far more than any settings file needs, and little enough to read in a moment.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private static string Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = FileKind.ReadRegularFile(path, MaxFileBytes);
        }
        catch (FileKindException e) when (e.Kind == FileKind.Kind.Folder)
        {
            throw new SettingsException(path, null, "is a folder, not a file", e);
        }
        catch (FileKindException e)
        {
            throw new SettingsException(path, null, e.Message, e);
        }
        catch (FileNotFoundException e)
        {
            throw new SettingsException(path, null, "does not exist", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException(path, null, $"cannot be read ({e.Message})", e);
        }
        // As File.ReadAllText reads it: UTF-8 unless a byte-order mark says otherwise.
        using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Starting values of the root object's switches.</summary>
    public sealed class RootSwitches
    {
        public bool IsShowAds { get; init; } = true;
        public bool IsCapInter { get; init; } = true;
        public bool IsShowAoA { get; init; } = true;
        public bool IsTestNotifile { get; init; }
    }
}
