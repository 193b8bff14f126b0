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
    };

    public string ApplicationIdentifier { get; init; } = "com.sipshake.drinks";

    public RootSwitches RootManager { get; init; } = new();

    /// <summary>The other sections by name (ads, consent, notifications, loading...), each read by its own service.</summary>
    [System.Text.Json.Serialization.JsonExtensionData]
    public Dictionary<string, JsonElement> Sections { get; init; } = new();

    /// <summary>Reads one section into its settings class; a missing section gives the class's defaults.</summary>
    public T Section<T>(string name) where T : new()
    {
        foreach (var (key, value) in Sections)
        {
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase))
            {
                try
                {
                    return value.Deserialize<T>(json) ?? new T();
                }
                catch (JsonException e)
                {
                    throw new InvalidDataException($"The settings section '{name}' is not valid: {e.Message}", e);
                }
            }
        }
        return new T();
    }

    /// <summary>The settings file shipped beside the game.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    public static GameSettings Load(string path)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"The game's settings file is missing: {path}", path);
        try
        {
            return JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(path), json)
                ?? throw new InvalidDataException($"The settings file {path} is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The settings file {path} is not valid: {e.Message}", e);
        }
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
