/*
 * Plays the shake screen in a DecorationScene by feeding it accelerometer readings and stepping
 * the host frame by frame. Show activates the screen with the phone at rest, CloseRatingPrompt
 * clears a prompt that would block the count, ShakeFrames supplies jolts and Vibrations reads the
 * result from the log. Whether a prompt opens depends on GameData.NumberRate, so tests that want
 * none set it to 1 before calling Show.
 */
using System.Numerics;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.State;
using SipShake.Tests.Menus;

namespace SipShake.Tests.Drink;

/// <summary>The shake screen after a won drink: the rating prompt, the vibrations while shaking, and the next cup.</summary>
public class ShakeScreenTests
{
    private static readonly Vector3 Upright = new(0, -1, 0);

    /// <summary>
    /// The count of showings is shared by the kinds. The prompt opens when it stands at 0 and at 2,
    /// so the fifth showing gets none although kind 1 had one before.
    /// </summary>
    [Fact]
    public void TheRatingPromptOpensOnTheFirstAndThirdShowingEverWhateverTheKind()
    {
        using var scene = new DecorationScene(1);
        var registry = scene.Registry;
        var opened = new List<bool>();
        foreach (int kind in new[] { 1, 2, 3, 4, 1 })
        {
            var panel = SipShake.Menus.DecorationPanel.PanelOf(registry, kind)!;
            panel.SetActive(true);
            var shake = Show(scene, kind);
            opened.Add(registry.panelRate!.ActiveSelf);
            CloseRatingPrompt(scene);
            shake.SetActive(false);
            panel.SetActive(false);
            scene.Host.Step();
        }

        Assert.Equal([true, false, true, false, false], opened);
        Assert.Equal(5, GameData.NumberRate);
    }

    [Fact]
    public void ShakingVibratesOnTheThirdToFifteenthCountedFrameAndServesTheNextCupOnTheSeventeenth()
    {
        using var scene = new DecorationScene(2);
        GameData.NumberRate = 1; // the second showing: no prompt in the way
        var shake = Show(scene, 2);
        Assert.False(scene.Registry.panelRate!.ActiveSelf);

        var vibrated = new List<int>();
        int completedAt = 0;
        for (int counted = 1; counted <= 18 && completedAt == 0; counted++)
        {
            // A still frame between shaking ones neither counts nor starts the count again.
            scene.Host.Input.SetAcceleration(Upright);
            scene.Host.Step();
            // Read after the still frame, so a rise in the count belongs to the jolt that follows.
            int before = Vibrations(scene);
            scene.Host.Input.SetAcceleration(counted % 2 == 0 ? new Vector3(3, 3, 0) : new Vector3(-3, -3, 0));
            scene.Host.Step();
            if (Vibrations(scene) > before)
                vibrated.Add(counted);
            if (!shake.ActiveSelf)
                completedAt = counted;
        }

        // Range(3, 13) covers 3 to 15. The sixteenth counted frame brings no vibration, and the
        // seventeenth hides the screen and puts the next cup in the list.
        Assert.Equal(Enumerable.Range(3, 13), vibrated);
        Assert.Equal(17, completedAt);
        Assert.Equal("coffee_americano", scene.Controller.listLevelObject.Single().Name);
    }

    [Fact]
    public void ShakingWhileTheRatingPromptIsOpenCountsNothingUntilItCloses()
    {
        using var scene = new DecorationScene(1);
        var shake = Show(scene, 1); // the first showing opens the prompt
        Assert.True(scene.Registry.isRate);

        // Twenty jolts are more than the seventeen that complete a shake, so counting behind the
        // prompt would show here. After it closes, 16 jolts leave the screen open and one more
        // ends it, which proves that the count started from zero.
        ShakeFrames(scene, 20);
        Assert.True(shake.ActiveSelf);
        Assert.Empty(scene.Controller.listLevelObject);

        CloseRatingPrompt(scene);
        Assert.False(scene.Registry.isRate);
        ShakeFrames(scene, 16);
        Assert.True(shake.ActiveSelf);
        ShakeFrames(scene, 1);
        Assert.False(shake.ActiveSelf);
        Assert.Single(scene.Controller.listLevelObject);
    }

    /// <summary>
    /// From rest at (0, -1, 0) a reading of (2, -1, 0) differs by a length of exactly 2 and counts.
    /// At 1.99 no frame counts, so the screen is still open after 17 of them.
    /// </summary>
    [Theory]
    [InlineData(2f, true)]
    [InlineData(1.99f, false)]
    public void ADeviationOfExactlyTwoGCounts(float x, bool completes)
    {
        using var scene = new DecorationScene(4);
        GameData.NumberRate = 1;
        // With no sampling interval the filter keeps its seed, so each frame deviates by exactly the reading's change.
        scene.Registry.Controls(4).ImgShake!.GetComponent<ShakeScreen>()!.accelerometerUpdateInterval = 0f;
        var shake = Show(scene, 4);
        scene.Host.Input.SetAcceleration(new Vector3(x, -1, 0));
        scene.Host.Step(17);
        Assert.Equal(completes, !shake.ActiveSelf);
    }

    /// <summary>
    /// The rest reading is set before the screen is activated, so that the filter is seeded with
    /// it.
    /// </summary>
    private static GameObject Show(DecorationScene scene, int kind)
    {
        scene.Host.Input.SetAcceleration(Upright);
        var shake = scene.Registry.Controls(kind).ImgShake!;
        shake.SetActive(true);
        scene.Host.Step();
        return shake;
    }

    private static void CloseRatingPrompt(DecorationScene scene)
    {
        if (scene.Registry.panelRate!.ActiveSelf)
            scene.Registry.panelRate.GetComponent<SipShake.Menus.PanelRate>()!.Exit();
        scene.Host.Step();
    }

    /// <summary>
    /// The reading changes sign on each frame, so the smoothed value cannot catch up with it as it
    /// would with a held one. The rest reading set last is first seen by the caller's next step.
    /// </summary>
    private static void ShakeFrames(DecorationScene scene, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            scene.Host.Input.SetAcceleration(i % 2 == 0 ? new Vector3(3, 3, 0) : new Vector3(-3, -3, 0));
            scene.Host.Step();
        }
        scene.Host.Input.SetAcceleration(Upright);
    }

    private static int Vibrations(DecorationScene scene) => scene.Runtime.Log.Lines.Count(l => l.Contains("Vibrate 80 ms", StringComparison.Ordinal));
}
