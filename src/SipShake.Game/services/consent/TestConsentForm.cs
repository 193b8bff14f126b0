using SipShake.Engine.Core;

namespace SipShake.Services.Consent;

/// <summary>
/// A consent form loaded from the stand-in SDK. Like a real form it can be shown once; the buttons on screen
/// call <see cref="Accept"/> and <see cref="Decline"/>, and tests may also close it unanswered.
/// </summary>
public sealed class TestConsentForm : IConsentForm
{
    private readonly ConsentStandIn sdk;
    private Action<FormError?>? onDismissed;
    private bool used;

    internal TestConsentForm(ConsentStandIn sdk) => this.sdk = sdk;

    /// <summary>The form's canvas while it is on screen.</summary>
    public GameObject? Root { get; private set; }

    public bool IsOpen => Root != null;

    public void Show(Action<FormError?> onDismissed)
    {
        ArgumentNullException.ThrowIfNull(onDismissed);
        if (used)
        {
            sdk.Post(() => onDismissed(new FormError(6, "This consent form has already been shown; load a new one.")));
            return;
        }
        used = true;
        this.onDismissed = onDismissed;
        if (sdk.Show(this) is { } error)
        {
            this.onDismissed = null;
            sdk.Post(() => onDismissed(error));
        }
    }

    public void Accept() => Close(true);

    public void Decline() => Close(false);

    /// <summary>Closes the form with no answer, as the system's back key would.</summary>
    public void Dismiss() => Close(null);

    internal void Open(World world, ConsentFormArt art) => Root = ConsentFormView.Build(world, art, Accept, Decline);

    private void Close(bool? personalisedAds)
    {
        if (Root == null || onDismissed == null)
            return;
        Root.World.Destroy(Root);
        Root = null;
        var completion = onDismissed;
        onDismissed = null;
        sdk.Dismissed(this, personalisedAds, completion);
    }
}
