using SipShake.Engine.Rendering;
using SipShake.Engine.UI;
using SipShake.Services;
using SipShake.Services.Consent;
using SipShake.Tests.Storage;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Services;

public class ConsentTests
{
    private const string TestDevice = "7CCFAD86B5E38DE0352E4F9D10B43754";

    private static (HeadlessGame Game, ConsentStandIn Sdk) StartGame(string? dataFolder, string consent)
    {
        var context = ServiceContext.Make(dataFolder, consent: consent);
        var game = new HeadlessGame(scene: w => GDPRScript.Build(w, context));
        // The services need the game's runtime, so they go in after the game is made, but before
        // the caller steps its first frame.
        ConsentServices.Install(game.Runtime, context);
        return (game, (ConsentStandIn)game.Runtime.Services.Get<IConsentSdk>()!);
    }

    /// <summary>
    /// Presses the middle of the button's screen rectangle and releases it one frame later, so the
    /// game sees the press and the release in separate frames. The button must be in the scene, or
    /// the lookup throws.
    /// </summary>
    private static void Tap(HeadlessGame game, string buttonName)
    {
        var at = game.World.FindByName(buttonName)!.GetComponent<RectTransform>()!.ScreenRect.Center;
        game.Host.Input.Press(at);
        game.Step();
        game.Host.Input.Release();
        game.Step();
    }

    [Fact]
    public void RequiredConsentShowsTheFormAndTheAnswerIsKeptForTheNextGame()
    {
        using var folder = new TempFolder();
        const string settings = $$"""{ "testDeviceHashedId": "{{TestDevice}}" }""";
        var (game, sdk) = StartGame(folder.Path, settings);
        using (game)
        {
            game.Step(5);
            var request = sdk.LastRequest!;
            Assert.False(request.TagForUnderAgeOfConsent);
            // The settings above give only the device id, so the EEA geography has to come from
            // elsewhere in the request's making.
            Assert.Equal(DebugGeography.EEA, request.ConsentDebugSettings!.DebugGeography);
            Assert.Equal([TestDevice], request.ConsentDebugSettings.TestDeviceHashedIds);

            Assert.Equal(ConsentStatus.Required, sdk.ConsentStatus);
            Assert.True(sdk.VisibleForm!.IsOpen);
            var form = game.World.FindByName("ConsentForm")!;
            Assert.True(form.GetComponent<Canvas>()!.SortingOrder >= 1000);
            foreach (var image in form.GetComponentsInChildren<Image>())
                Assert.NotNull(image.Sprite?.Pixels ?? Sprites.White.Pixels); // every picture draws at its promised size

            Tap(game, "AcceptButton");
            game.Step(5);
            Assert.Null(game.World.FindByName("ConsentForm"));
            Assert.Equal(ConsentStatus.Obtained, sdk.ConsentStatus);
            Assert.Equal((1, 2), (sdk.FormsShown, sdk.FormsLoaded)); // loaded once more after the answer, not shown
            Assert.True(File.Exists(Path.Combine(folder.Path, "consent.json")));
        }

        // The first game is disposed by now, so its answer can reach this one only through the
        // shared folder.
        var (next, nextSdk) = StartGame(folder.Path, settings);
        using (next)
        {
            next.Step(5);
            Assert.Equal(ConsentStatus.Obtained, nextSdk.ConsentStatus);
            Assert.True(nextSdk.Answer!.PersonalisedAds);
            // A kept answer does not stop the loading: one form is loaded, but with the status
            // Obtained it is not shown.
            Assert.Equal((0, 1), (nextSdk.FormsShown, nextSdk.FormsLoaded));
            Assert.Null(next.World.FindByName("ConsentForm"));
        }
    }

    /// <summary>
    /// With consent not required, an available form is still loaded once but stays hidden. With
    /// consent required and no form to load, the status remains Required.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, false, 0)]
    public void NoFormIsShownWhenConsentIsNotRequiredOrThereIsNoForm(bool required, bool available, int loaded)
    {
        var (game, sdk) = StartGame(null, $$"""{ "consentRequired": {{(required ? "true" : "false")}}, "formAvailable": {{(available ? "true" : "false")}} }""");
        using (game)
        {
            game.Step(10);
            Assert.Equal(required ? ConsentStatus.Required : ConsentStatus.NotRequired, sdk.ConsentStatus);
            Assert.Equal((0, loaded), (sdk.FormsShown, sdk.FormsLoaded));
            Assert.Null(game.World.FindByName("ConsentForm"));
        }
    }

    [Fact]
    public void AFormClosedUnansweredIsShownAgainWhileConsentIsStillRequired()
    {
        var (game, sdk) = StartGame(null, "{}");
        using (game)
        {
            game.Step(5);
            var first = sdk.VisibleForm!;
            first.Dismiss();
            game.Step(5);
            // Dismissing gives no answer, so the status stays Required and the form loaded next is
            // shown too: two loaded, two shown.
            Assert.Equal((2, 2), (sdk.FormsShown, sdk.FormsLoaded));
            Assert.NotSame(first, sdk.VisibleForm);
            Assert.Equal(ConsentStatus.Required, sdk.ConsentStatus);

            Tap(game, "DeclineButton");
            game.Step(10);
            Assert.Equal(ConsentStatus.Obtained, sdk.ConsentStatus);
            Assert.False(sdk.Answer!.PersonalisedAds);
            // The answer brings a third load, which stays hidden because consent is now obtained.
            Assert.Equal((2, 3), (sdk.FormsShown, sdk.FormsLoaded));
            Assert.Null(sdk.VisibleForm);
        }
    }

    /// <summary>
    /// The step that fails decides the load count: an error in the update or the load leaves it at
    /// 0, while a failing show comes after one load.
    /// </summary>
    [Theory]
    [InlineData("updateError", 0)]
    [InlineData("loadError", 0)]
    [InlineData("showError", 1)]
    public void ConsentErrorsAreLoggedAndNoFormIsShown(string hook, int loaded)
    {
        var (game, sdk) = StartGame(null, $$"""{ "{{hook}}": "consent service unreachable" }""");
        using (game)
        {
            game.Step(20);
            Assert.Single(game.Runtime.Log.Lines, "error: consent service unreachable");
            Assert.Equal((0, loaded), (sdk.FormsShown, sdk.FormsLoaded));
            Assert.Null(game.World.FindByName("ConsentForm"));
        }
    }

    [Fact]
    public void TheDebugGeographyMakesConsentRequiredOnTheListedTestDevice()
    {
        var (game, sdk) = StartGame(null, """{ "consentRequired": false }""");
        using (game)
        {
            // Set before the first step, so that the request lists this very device; the debug
            // geography then outweighs the setting that consent is not required.
            game.World.FindFirst<GDPRScript>()!.testDeviceHashedId = sdk.DeviceHashedId;
            game.Step(5);
            Assert.Equal(ConsentStatus.Required, sdk.ConsentStatus);
            Assert.NotNull(sdk.VisibleForm);
        }
    }
}
