using System.Numerics;
using SipShake.Content.Drinks;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.State;

namespace SipShake.Tests.Drink;

/// <summary>
/// The real drink bodies, drunk as a hand tips the phone: the cup must be seen tipping and the drink seen going
/// down. A sip held at 0.75 g lasts until the phone is tipped further; 0.9 g and over finishes the drink.
/// </summary>
public class DrinkingLookTests
{
    private const float Frame = 1f / 60f;

    public static TheoryData<EnumManager, float> Sips => new()
    {
        { EnumManager.boba_ChanTrau, 1f },
        { EnumManager.coffee_mocha, 1f },
        { EnumManager.taik_lagoon, 1f },
        { EnumManager.smooth_straw, 1f },
        { EnumManager.taik_mojito, -1f },
    };

    [Theory]
    [MemberData(nameof(Sips))]
    public void AHeldSipTipsTheCupAndLowersTheDrinkUntilTheTiltGoesOnAndEmptiesIt(EnumManager recipe, float side)
    {
        using var cup = new RealCup(recipe);
        float full = cup.DrinkHeight;
        Assert.True(full > 1f, $"the poured drink stands only {full} high");

        cup.Lean(0f, 0.75f * side, 1f);
        var shown = new List<float>();
        for (int i = 0; i < 8 * 60; i++)
        {
            cup.Step();
            shown.Add(cup.DrinkHeight);
        }

        // Two seconds in, a good part of the drink is visibly gone and the cup lies well over.
        Assert.True(shown[2 * 60] < 0.8f * full, $"after 2 s of sipping the drink stands {shown[2 * 60] / full:P0} of full");
        Assert.InRange(MathF.Abs(cup.Angle), 45f, 90f);
        Assert.True(MathF.Sign(cup.Angle) == side, $"leaning {side} turned the cup to {cup.Angle}");
        // Held on, the sip goes on: never back up (the picture's rim above the surface may give a pixel as the
        // pictures change), still not gone, and the drink is not over.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.True(pair.Second <= pair.First + 0.03f * full, "the drink rose again"));
        Assert.True(shown[^1] > 0.25f * full, $"a held sip emptied the cup ({shown[^1] / full:P0} left)");
        Assert.False(cup.Won);

        cup.Lean(0.75f * side, 0.95f * side, 0.3f);
        float last = cup.DrinkHeight;
        int frames = 0;
        while (!cup.Won && frames++ < 4 * 60)
        {
            last = cup.DrinkHeight;
            cup.Step();
        }

        Assert.True(cup.Won, "tipping on to 0.95 g did not finish the drink within 4 s");
        Assert.True(frames > 30, $"the drink was over {frames} frames after the tilt went on: too quick to be seen draining");
        Assert.Equal(0f, last);
    }

    [Fact]
    public void UpsideDownTheDrinkDrainsOnTheWayOutInsteadOfEndingAtOnce()
    {
        using var cup = new RealCup(EnumManager.boba_ChanTrau);
        float full = cup.DrinkHeight;
        cup.Input.SetAcceleration(new Vector3(0f, 0.8f, 0f));
        float halfway = 0f, last = full;
        int frames = 0;
        while (!cup.Won && frames++ < 5 * 60)
        {
            last = cup.DrinkHeight;
            if (frames == 30)
                halfway = last;
            cup.Step();
        }

        Assert.True(cup.Won);
        Assert.True(frames > 60, $"upside down the drink ended after {frames} frames");
        Assert.InRange(halfway, 0.05f * full, 0.9f * full);
        Assert.Equal(0f, last);
    }

    /// <summary>One recipe's real drink body on a drink controller, poured and ready to drink.</summary>
    private sealed class RealCup : IDisposable
    {
        private readonly DrinkFixture fixture = new(frameSeconds: Frame);
        private readonly Spaceship cup;
        private readonly SpriteRenderer liquid;

        public RealCup(EnumManager recipe)
        {
            DrinkTemplates.Fill(fixture.Controller.dataLevel.data);
            fixture.SelectRecipe(recipe);
            fixture.StartNormal(recipe);
            var body = fixture.Controller.listLevelObject.Single();
            cup = body.GetComponentInChildren<Spaceship>()!;
            liquid = body.GetComponentsInChildren<SpriteRenderer>().Single(r => r.Name == "Liquid");
            Input.SetAcceleration(new Vector3(0f, -1f, 0f));
            fixture.Game.Host.StepUntil(() => Spaceship.isRun, 600);
            Step();
        }

        public SipShake.Engine.Input.ScriptedInput Input => fixture.Game.Host.Input;

        /// <summary>How tall the drink's picture stands in the cup, in world units.</summary>
        public float DrinkHeight => liquid.Sprite is { } s ? s.WorldSize.Y * liquid.Transform.LocalScale.Y : 0f;

        /// <summary>The cup's turn about the screen axis, in degrees from upright (counter-clockwise positive).</summary>
        public float Angle => Mathf.DeltaAngle(0f, cup.Transform.Angle);

        public bool Won => fixture.Controller.listLevelObject.Count == 0;

        public void Step() => fixture.Game.Host.Step();

        /// <summary>Leans the phone sideways smoothly, as a hand does, from one reading of x to another.</summary>
        public void Lean(float from, float to, float seconds)
        {
            int frames = (int)(seconds / Frame);
            for (int i = 1; i <= frames; i++)
            {
                float x = from + (to - from) * i / frames;
                Input.SetAcceleration(new Vector3(x, -MathF.Sqrt(1f - x * x), 0f));
                Step();
            }
        }

        public void Dispose() => fixture.Dispose();
    }
}
