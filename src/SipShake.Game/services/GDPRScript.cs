using SipShake.Boot;
using SipShake.Engine.Core;
using SipShake.Services.Consent;

namespace SipShake.Services;

/// <summary>
/// Asks for the user's consent to personalised ads when its object starts: updates the consent information,
/// loads the form when there is one, and shows it while consent is required. The consent SDK keeps the answer.
/// </summary>
public sealed class GDPRScript : Component
{
    /// <summary>The hashed identifier of the test device the request names (a build setting).</summary>
    public string testDeviceHashedId = "";

    private IConsentForm? _consentForm;

    private IConsentSdk? Sdk => Runtime.Services.Get<IConsentSdk>();

    /// <summary>Makes the loading scene's consent object.</summary>
    public static GameObject Build(World world, GameContext context)
    {
        var go = new GameObject(world, nameof(GDPRScript));
        go.AddComponent<GDPRScript>().testDeviceHashedId =
            context.Settings.Section<ConsentSettings>(ConsentServices.SectionName).TestDeviceHashedId;
        return go;
    }

    protected override void Start()
    {
        var sdk = Sdk;
        if (sdk is null)
        {
            Log.Warning("No consent SDK is installed; consent is not requested.");
            return;
        }
        var debugSettings = new ConsentDebugSettings
        {
            DebugGeography = DebugGeography.EEA,
            TestDeviceHashedIds = [testDeviceHashedId],
        };
        var request = new ConsentRequestParameters
        {
            TagForUnderAgeOfConsent = false,
            ConsentDebugSettings = debugSettings,
        };
        sdk.RequestConsentInfoUpdate(request, OnConsentInfoUpdated);
    }

    public void OnConsentInfoUpdated(FormError? error)
    {
        if (error != null)
        {
            Log.Error(error.Message);
            return;
        }
        if (Sdk?.IsConsentFormAvailable() == true)
            LoadConsentForm();
    }

    public void LoadConsentForm() => Sdk?.LoadConsentForm(OnLoadConsentForm);

    public void OnLoadConsentForm(IConsentForm? form, FormError? error)
    {
        if (error != null)
        {
            Log.Error(error.Message);
            return;
        }
        _consentForm = form;
        if (Sdk?.ConsentStatus == ConsentStatus.Required)
            _consentForm?.Show(OnShowForm);
    }

    public void OnShowForm(FormError? error)
    {
        if (error != null)
        {
            Log.Error(error.Message);
            return;
        }
        // The form is shown again for as long as the user has not answered it.
        LoadConsentForm();
    }
}
