/*
 * Registers a ConsentStandIn as the runtime's IConsentSdk, built from the "consent" settings
 * section; with no data folder, answers stay in memory.
 */
using SipShake.Boot;
using SipShake.Engine;

namespace SipShake.Services.Consent;

/// <summary>Puts this game's consent SDK in its services.</summary>
public static class ConsentServices
{
    public const string SectionName = "consent";

    public static void Install(Runtime runtime, GameContext context) =>
        runtime.Services.Set<IConsentSdk>(new ConsentStandIn(runtime, context.Settings.Section<ConsentSettings>(SectionName), context.DataFolder));
}
