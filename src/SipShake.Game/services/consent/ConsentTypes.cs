namespace SipShake.Services.Consent;

/// <summary>The consent SDK's view of the user's consent.</summary>
public enum ConsentStatus
{
    Unknown,
    Required,
    NotRequired,
    Obtained,
}

/// <summary>Where a test device pretends to be.</summary>
public enum DebugGeography
{
    Disabled,
    EEA,
    NotEEA,
}

/// <summary>Debug settings of a consent request; they act only on the listed test devices.</summary>
public sealed class ConsentDebugSettings
{
    public DebugGeography DebugGeography { get; init; }

    /// <summary>Hashed identifiers of the devices the debug settings apply to.</summary>
    public IReadOnlyList<string> TestDeviceHashedIds { get; init; } = [];
}

public sealed class ConsentRequestParameters
{
    public bool TagForUnderAgeOfConsent { get; init; }

    public ConsentDebugSettings? ConsentDebugSettings { get; init; }
}

/// <summary>An error the consent SDK reports to a completion.</summary>
public sealed record FormError(int ErrorCode, string Message);

/// <summary>A loaded consent form; each one can be shown once.</summary>
public interface IConsentForm
{
    /// <summary>Shows the form; the completion runs on the main thread once it has been dismissed.</summary>
    void Show(Action<FormError?> onDismissed);
}

/// <summary>The consent SDK as the game uses it. Completions run on the main thread.</summary>
public interface IConsentSdk
{
    /// <summary>The status found by the last consent-information update.</summary>
    ConsentStatus ConsentStatus { get; }

    void RequestConsentInfoUpdate(ConsentRequestParameters request, Action<FormError?> onUpdated);

    bool IsConsentFormAvailable();

    void LoadConsentForm(Action<IConsentForm?, FormError?> onLoaded);
}
