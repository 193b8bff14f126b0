/*
 * Follows the cup of the making panel from the pour to the tilting that comes after it. PlacedCup
 * opens a scene with the cup in place; a test then presses the screen to run the pour animation
 * and steps until Boba_Diy.isRun turns true, which marks the end of the pour. Only from then on
 * does acceleration turn the cup, set its flags and drive its flows. isRun is static, so it
 * belongs to no single cup. The caller of PlacedCup owns the scene and must dispose it.
 */
using System.Numerics;
using SipShake.Diy;
using SipShake.Engine.Animation;
using SipShake.Engine.Core;
using SipShake.Services;
using SipShake.State;

namespace SipShake.Tests.Diy;

public class DiyCupPourTests
{
    private static (SavedDrinkScene Scene, Boba_Diy Cup) PlacedCup(EnumManager recipe)
    {
        // The scene is handed to the caller undisposed, because the cup lives in its world.
        var scene = new SavedDrinkScene();
        // The base step's next button places the cup and shows the pour step.
        scene.OpenMakingPanel(recipe).GetComponent<DiyMakingPanel>()!.Next_Step1();
        scene.Host.Step(2);
        return (scene, scene.Runtime.World.FindFirst<Boba_Diy>()!);
    }

    /// <summary>
    /// True only when the source exists, is not muted and holds the pour clip, so a missing source
    /// or another clip counts as silence.
    /// </summary>
    private static bool PourSounds => AudioManager.Instance.musicSources_RotNuoc is { Mute: false } pour && pour.Clip == AudioManager.Instance.rotNuoc;

    [Fact]
    public void TheCupPoursOnlyWhileTheFingerIsHeldAndTheSoundFollowsEachPress()
    {
        var (scene, cup) = PlacedCup(EnumManager.boba_Hong);
        using var _ = scene;
        var anim = cup.anim!;
        // A steep tilt without a finger on the screen must start neither the animation nor the
        // sound.
        scene.Host.Input.SetAcceleration(new Vector3(0.95f, -0.2f, 0f));
        scene.Host.Step(30);
        Assert.Equal(0f, anim.NormalizedTime);
        Assert.False(PourSounds);

        scene.Host.Input.Press(new Vector2(270, 520));
        scene.Host.Step();
        Assert.Equal(2f, anim.Speed);
        Assert.True(PourSounds);
        scene.Host.Step(29);
        float held = anim.NormalizedTime;
        // The press step and 29 more make 30 frames of pouring, which cover between 0.3 and 0.5 of
        // the animation.
        Assert.InRange(held, 0.3f, 0.5f);

        scene.Host.Input.Release();
        scene.Host.Step();
        Assert.Equal(0f, anim.Speed);
        Assert.False(PourSounds);
        scene.Host.Step(60);
        // The pour pauses where it was. Sixty more frames at the held rate would add at least 0.6,
        // so the 0.03 margin allows for little more than a frame around the release.
        Assert.InRange(anim.NormalizedTime, held, held + 0.03f);
        // Tilting during the pour turns nothing.
        Assert.Equal(Quaternion.Identity, cup.Transform.Rotation);
        Assert.False(Boba_Diy.isRun);

        scene.Host.Input.Press(new Vector2(300, 430));
        scene.Host.Step();
        Assert.True(PourSounds);
        // The second press resumes the pour and must finish it within 200 frames. The end disables
        // the animator and silences the sound while the finger is still down.
        scene.Host.StepUntil(() => Boba_Diy.isRun, 200);
        Assert.False(anim.Enabled);
        Assert.False(PourSounds);
    }

    [Theory]
    [InlineData(EnumManager.boba_Matcha)]
    [InlineData(EnumManager.coffee_mocha)]
    [InlineData(EnumManager.taik_lagoon)]
    [InlineData(EnumManager.smooth_kale)]
    public void TheEndOfThePourSwitchesItsKindFromThePourStepToTheToppingStep(EnumManager recipe)
    {
        var (scene, _) = PlacedCup(recipe);
        using var _s = scene;
        var controls = scene.Registry.Controls(scene.Registry.isBoba);
        // Sets both steps by hand, so the switch seen later can only come from the end of the
        // pour.
        controls.Step2!.SetActive(true);
        controls.Step3!.SetActive(false);
        var others = Enumerable.Range(1, 4).Where(k => k != scene.Registry.isBoba).Select(k => scene.Registry.Controls(k)).ToList();
        // The other kinds' pour steps are compared with their own earlier state, since nothing
        // here fixes whether they start shown.
        bool[] otherSteps = [.. others.Select(c => c.Step2!.ActiveSelf)];

        scene.Host.Input.Press(new Vector2(270, 480));
        scene.Host.StepUntil(() => Boba_Diy.isRun, 200);

        Assert.False(controls.Step2.ActiveSelf);
        Assert.True(controls.Step3.ActiveSelf);
        Assert.Equal(otherSteps, others.Select(c => c.Step2!.ActiveSelf));
    }

    /// <summary>
    /// With isBoba at 0 no kind owns the steps, so both stay as set, but the animator must still be
    /// disabled.
    /// </summary>
    [Fact]
    public void WithNoDrinkKindThePourEndsButNoStepSwitches()
    {
        var (scene, cup) = PlacedCup(EnumManager.boba_Hong);
        using var _ = scene;
        scene.Registry.isBoba = 0;
        scene.Registry.step2!.SetActive(true);
        scene.Registry.step3!.SetActive(false);
        scene.Host.Input.Press(new Vector2(270, 480));
        scene.Host.StepUntil(() => Boba_Diy.isRun, 200);
        Assert.True(scene.Registry.step2.ActiveSelf);
        Assert.False(scene.Registry.step3.ActiveSelf);
        Assert.False(cup.anim!.Enabled);
    }

    /// <summary>
    /// Rows cover each rung and the gaps between them. At x = 0.65 the right half flag is set, both
    /// flows run at -100 and the cup heads for 60 degrees. At 0.35 no flag is set, bou stops and
    /// only the turn to 30 remains. At 0.15 even bou keeps its earlier 7, while 0.05 stops it.
    /// </summary>
    public static TheoryData<float, float, string, float, float?, float> Tilts => new()
    {
        // x, y, flags set (R half, R end, L half, L end as 1/0), flow of bou, flow of bou_Noi (null: untouched), angle turned towards
        { 0.65f, -0.8f, "1000", -100f, -100f, 60f },
        { 0.95f, -0.3f, "0100", -100f, -100f, 120f },
        { -0.65f, -0.8f, "0010", 100f, 100f, -60f },
        { -0.95f, -0.3f, "0001", 100f, 100f, -120f },
        { 0.35f, -0.9f, "0000", 0f, null, 30f },
        { -0.55f, -0.8f, "0000", 0f, null, -50f },
        { 0.15f, -1f, "0000", 7f, null, 10f },
        { 0.05f, -1f, "0000", 0f, null, 0f },
    };

    [Theory]
    [MemberData(nameof(Tilts))]
    public void OnceThePourIsOverTheTiltLadderSetsTheFlagsTheFlowsAndTheTurn(float x, float y, string flags, float bou, float? bouNoi, float angle)
    {
        var (scene, cup) = PlacedCup(EnumManager.boba_Hong);
        using var _ = scene;
        scene.Host.Input.Press(new Vector2(270, 480));
        scene.Host.StepUntil(() => Boba_Diy.isRun, 200);
        scene.Host.Input.Release();
        // No rung writes 7, so a flow that still reads 7 was left alone.
        cup.bou!.FlowMagnitude = 7f;
        cup.bou_Noi!.FlowMagnitude = 7f;
        var chimStart = cup.chim!.Position;

        scene.Host.Input.SetAcceleration(new Vector3(x, y, 0f));
        scene.Host.Step(40);

        Assert.Equal(flags, $"{B(cup.isCanHalfEnd_R)}{B(cup.isCanEnd_R)}{B(cup.isCanHalfEnd_L)}{B(cup.isCanEnd_L)}");
        Assert.Equal(bou, cup.bou.FlowMagnitude);
        Assert.Equal(bouNoi ?? 7f, cup.bou_Noi.FlowMagnitude);
        // The turn is gradual, so the cup need only be nearer its target than an upright cup would
        // be: for 60 degrees, less than 60 away. A target of 0 is let through because nothing can
        // be nearer than the start.
        Assert.True(MathF.Abs(Mathf.DeltaAngle(cup.Transform.Angle, angle)) < MathF.Abs(Mathf.DeltaAngle(0f, angle)) || angle == 0f,
            $"the cup at {cup.Transform.Angle} has not turned towards {angle}");
        // Once any flag is set chim heads for chim_Lefp2, otherwise for chim_Lefp1. Standing still
        // also passes, since the distance may be equal.
        var mark = flags.Contains('1') ? cup.chim_Lefp2! : cup.chim_Lefp1!;
        Assert.True(Vector3.Distance(cup.chim.Position, mark.Position) <= Vector3.Distance(chimStart, mark.Position));

        static char B(bool b) => b ? '1' : '0';
    }

    [Fact]
    public void APhoneTurnedOverOrTiltedPastTheEndKeepsTheFlagsAndOnlyTheTurnOverSloshes()
    {
        var (scene, cup) = PlacedCup(EnumManager.boba_Hong);
        using var _ = scene;
        scene.Host.Input.Press(new Vector2(270, 480));
        scene.Host.StepUntil(() => Boba_Diy.isRun, 200);
        scene.Host.Input.Release();
        // Leans far enough to set the right half flag, which both later stages must leave set.
        scene.Host.Input.SetAcceleration(new Vector3(0.65f, -0.7f, 0f));
        scene.Host.Step(10);
        var leaning = cup.Transform.Angle;

        // Past the end of the ladder: no turn, and the half flag keeps the flows going.
        scene.Host.Input.SetAcceleration(new Vector3(1.2f, -0.2f, 0f));
        scene.Host.Step(20);
        Assert.True(cup.isCanHalfEnd_R);
        Assert.Equal(leaning, cup.Transform.Angle, 3);
        Assert.Equal(-100f, cup.bou!.FlowMagnitude);

        // Upside down: the ladder is skipped, the cup turns towards -180 and the liquid sloshes either way.
        scene.Host.Input.SetAcceleration(new Vector3(0.05f, 0.5f, 0f));
        var flows = new HashSet<float>();
        for (int i = 0; i < 30; i++)
        {
            scene.Host.Step();
            flows.Add(cup.bou.FlowMagnitude);
        }
        // Thirty frames must show both directions and no other value, so the flow is rewritten
        // while the phone is upside down.
        Assert.Equal(new HashSet<float> { 100f, -100f }, flows);
        Assert.True(cup.isCanHalfEnd_R);
        Assert.True(MathF.Abs(Mathf.DeltaAngle(cup.Transform.Angle, -180f)) < MathF.Abs(Mathf.DeltaAngle(leaning, -180f)));
        Assert.Same(cup, scene.Runtime.World.FindFirst<Boba_Diy>());
    }

    [Fact]
    public void CupPressesShowCreamAndPowderOnTheDiyCupWhileItPours()
    {
        var (scene, cup) = PlacedCup(EnumManager.boba_Hong);
        using var _ = scene;
        Assert.False(cup.kem2!.GameObject.ActiveSelf);
        // Two creams show kem3. With one matcha and one cacao present together, kem1 and kem2 both
        // end up with the botXanh sprite, so matcha wins in this mix.
        scene.Controller.isCream = 2;
        scene.Controller.isMatcha = 1;
        scene.Controller.isCacao = 1;
        scene.Host.Step();
        Assert.True(cup.kem3!.GameObject.ActiveSelf);
        Assert.Same(cup.botXanh, cup.kem1!.Sprite);
        Assert.Same(cup.botXanh, cup.kem2.Sprite);
    }
}
