using System.Security.Cryptography;
using System.Text;
using SipShake.Engine;

namespace SipShake.Services.Consent;

/// <summary>
/// The consent SDK of the desktop game. It decides whether consent is required from its settings (or from a
/// request's debug geography when this machine is a listed test device), shows our own test form in the
/// window and keeps the user's answer in "consent.json". Completions come on the next frame, as an SDK's
/// would come back from its own thread.
/// </summary>
public sealed class ConsentStandIn : IConsentSdk
{
    private readonly Runtime runtime;
    private readonly ConsentStore store;
    private ConsentFormArt? art;
    private bool formAvailable;

    public ConsentStandIn(Runtime runtime, ConsentSettings settings, string? dataFolder)
    {
        this.runtime = runtime;
        store = new ConsentStore(dataFolder, runtime.Log);
        ConsentRequired = settings.ConsentRequired;
        FormAvailable = settings.FormAvailable;
        UpdateError = settings.UpdateError;
        LoadError = settings.LoadError;
        ShowError = settings.ShowError;
        Answer = store.Read();
    }

    /// <summary>This machine's hashed identifier, as a test-device list names it.</summary>
    /// <remarks>Worked out when first asked: hashing loads the system's crypto library, which the start-up does not need.</remarks>
    public string DeviceHashedId => field ??= Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(Environment.MachineName)));

    // Test hooks, first set from the settings.
    public bool ConsentRequired { get; set; }
    public bool FormAvailable { get; set; }
    public string? UpdateError { get; set; }
    public string? LoadError { get; set; }
    public string? ShowError { get; set; }

    public ConsentStatus ConsentStatus { get; private set; } = ConsentStatus.Unknown;

    /// <summary>The user's stored answer, or none.</summary>
    public ConsentAnswer? Answer { get; private set; }

    public ConsentRequestParameters? LastRequest { get; private set; }

    public int FormsLoaded { get; private set; }

    public int FormsShown { get; private set; }

    /// <summary>The form on screen now, or none.</summary>
    public TestConsentForm? VisibleForm { get; private set; }

    public void RequestConsentInfoUpdate(ConsentRequestParameters request, Action<FormError?> onUpdated)
    {
        ArgumentNullException.ThrowIfNull(request);
        LastRequest = request;
        runtime.Post(() =>
        {
            if (UpdateError is { } message)
            {
                onUpdated(new FormError(1, message));
                return;
            }
            ConsentStatus = Evaluate(request);
            formAvailable = FormAvailable;
            onUpdated(null);
        });
    }

    public bool IsConsentFormAvailable() => formAvailable;

    public void LoadConsentForm(Action<IConsentForm?, FormError?> onLoaded)
    {
        runtime.Post(() =>
        {
            if (LoadError is { } message)
                onLoaded(null, new FormError(2, message));
            else if (!formAvailable)
                onLoaded(null, new FormError(3, "No consent form is available."));
            else
            {
                FormsLoaded++;
                onLoaded(new TestConsentForm(this), null);
            }
        });
    }

    internal FormError? Show(TestConsentForm form)
    {
        if (ShowError is { } message)
            return new FormError(4, message);
        if (VisibleForm != null)
            return new FormError(5, "A consent form is already on screen.");
        FormsShown++;
        VisibleForm = form;
        form.Open(runtime.World, art ??= new ConsentFormArt());
        return null;
    }

    internal void Dismissed(TestConsentForm form, bool? personalisedAds, Action<FormError?> onDismissed)
    {
        if (VisibleForm == form)
            VisibleForm = null;
        if (personalisedAds is { } choice)
        {
            Answer = new ConsentAnswer(choice, DateTime.UtcNow);
            store.Write(Answer);
            ConsentStatus = ConsentStatus.Obtained;
        }
        runtime.Post(() => onDismissed(null));
    }

    internal void Post(Action work) => runtime.Post(work);

    private ConsentStatus Evaluate(ConsentRequestParameters request)
    {
        if (Answer != null)
            return ConsentStatus.Obtained;
        var debug = request.ConsentDebugSettings;
        var geography = debug != null && debug.TestDeviceHashedIds.Contains(DeviceHashedId) ? debug.DebugGeography : DebugGeography.Disabled;
        return geography switch
        {
            DebugGeography.EEA => ConsentStatus.Required,
            DebugGeography.NotEEA => ConsentStatus.NotRequired,
            _ => ConsentRequired ? ConsentStatus.Required : ConsentStatus.NotRequired,
        };
    }
}
