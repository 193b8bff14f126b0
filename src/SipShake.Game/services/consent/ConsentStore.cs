using System.Text.Json;
using SipShake.Engine.Core;

namespace SipShake.Services.Consent;

/// <summary>The user's answer to the consent form.</summary>
public sealed record ConsentAnswer(bool PersonalisedAds, DateTime Time);

/// <summary>
/// Keeps the user's answer in "consent.json" in the data folder, or in memory when there is none. A file that
/// cannot be read counts as no answer, so the user is simply asked again.
/// </summary>
internal sealed class ConsentStore
{
    public const string FileName = "consent.json";

    private static readonly JsonSerializerOptions json = new() { WriteIndented = true };
    private readonly string? path;
    private readonly Log log;
    private ConsentAnswer? memory;

    public ConsentStore(string? dataFolder, Log log)
    {
        this.log = log;
        if (dataFolder != null)
            path = Path.Combine(dataFolder, FileName);
    }

    public ConsentAnswer? Read()
    {
        if (path == null)
            return memory;
        if (!File.Exists(path))
            return null;
        try
        {
            return JsonSerializer.Deserialize<Stored>(File.ReadAllText(path), json) is { Status: nameof(ConsentStatus.Obtained) } s
                ? new ConsentAnswer(s.PersonalisedAds, s.Time)
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"The stored consent answer could not be read ({e.Message}); consent will be asked again.");
            return null;
        }
    }

    public void Write(ConsentAnswer answer)
    {
        memory = answer;
        if (path == null)
            return;
        try
        {
            var stored = new Stored(nameof(ConsentStatus.Obtained), answer.PersonalisedAds, answer.Time);
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(stored, json));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The consent answer could not be saved: {e.Message}");
        }
    }

    private sealed record Stored(string Status, bool PersonalisedAds, DateTime Time);
}
