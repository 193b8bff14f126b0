using System.Text.Json;
using SipShake.Boot;

namespace SipShake.Tests.Services;

/// <summary>A game context whose settings hold only the service sections a test gives.</summary>
internal static class ServiceContext
{
    public static GameContext Make(string? dataFolder, string? analytics = null, string? consent = null)
    {
        var sections = new Dictionary<string, JsonElement>();
        if (analytics != null)
            sections["analytics"] = JsonDocument.Parse(analytics).RootElement.Clone();
        if (consent != null)
            sections["consent"] = JsonDocument.Parse(consent).RootElement.Clone();
        return new GameContext(new GameSettings { Sections = sections }, dataFolder);
    }
}
