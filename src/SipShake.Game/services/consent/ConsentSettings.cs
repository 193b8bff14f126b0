namespace SipShake.Services.Consent;

/// <summary>The "consent" section of the settings file.</summary>
public sealed class ConsentSettings
{
    /// <summary>The hashed identifier of the test device named in the consent request (a build setting).</summary>
    public string TestDeviceHashedId { get; init; } = "";

    /// <summary>Whether this machine counts as being where consent is required, until the user has answered.</summary>
    public bool ConsentRequired { get; init; } = true;

    /// <summary>Whether a consent form is published for the game.</summary>
    public bool FormAvailable { get; init; } = true;

    /// <summary>When set, the consent-information update fails with this message (test hook).</summary>
    public string? UpdateError { get; init; }

    /// <summary>When set, loading the form fails with this message (test hook).</summary>
    public string? LoadError { get; init; }

    /// <summary>When set, showing the form fails with this message (test hook).</summary>
    public string? ShowError { get; init; }
}
