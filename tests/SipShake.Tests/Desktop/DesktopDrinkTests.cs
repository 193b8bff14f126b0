using System.Numerics;
using SipShake.Content.Drinks;
using SipShake.Desktop;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Input;
using SipShake.State;
using SipShake.Tests.Drink;

namespace SipShake.Tests.Desktop;

/// <summary>
/// The desktop's keys and wheel on every kind's real cup: whatever the hand did before, a side key leads the cup
/// to that side's end, a tilt the wheel left standing does not drink the next cup, and a short turn upside down
/// leaves the cup back where it rests.
/// </summary>
public class DesktopDrinkTests
{
    private const float Frame = 1f / 60f;

    public static TheoryData<EnumManager, string> KindsAndBefores()
    {
        var data = new TheoryData<EnumManager, string>();
        foreach (var recipe in Recipes)
        {
            foreach (var before in new[] { "upside down, then at once the side", "the other side nearly finished", "the other key still held" })
                data.Add(recipe, before);
        }
        return data;
    }

    private static readonly EnumManager[] Recipes = [EnumManager.boba_Hong, EnumManager.coffee_mocha, EnumManager.taik_lagoon, EnumManager.smooth_kale];

    public static TheoryData<EnumManager> Kinds() => new(Recipes);

    [Theory]
    [MemberData(nameof(KindsAndBefores))]
    public void ASideKeyLeadsEveryKindsCupToThatSidesEndWhateverWasPressedBefore(EnumManager recipe, string before)
    {
        foreach (bool left in new[] { true, false })
        {
            using var cup = new HandOnCup(recipe);
            var side = new MotionKeys { Left = left, Right = !left };
            var other = new MotionKeys { Left = !left, Right = left };
            var hold = side;
            switch (before)
            {
                case "upside down, then at once the side":
                    // Far over, short of the upside-down end.
                    cup.Hold(new MotionKeys { UpsideDown = true }, 1.8f);
                    break;
                case "the other side nearly finished":
                    var end = left ? cup.Cup.pointEndR! : cup.Cup.pointEndRL!;
                    cup.HoldUntil(other, () => MathF.Abs(cup.Cup.Transform.Position.X - end.Position.X) < 0.35f, 8f);
                    break;
                case "the other key still held":
                    cup.Hold(other, 3f);
                    hold = new MotionKeys { Left = true, Right = true };
                    break;
                default:
                    throw new ArgumentException($"no such start: {before}", nameof(before));
            }
            Assert.False(cup.Won, $"{before}: the drink ended before the {(left ? "left" : "right")} key was held");

            var aim = left ? cup.Cup.pointEndRL! : cup.Cup.pointEndR!;
            float aimX = aim.Position.X, angle = cup.Angle;
            for (int i = 0; i < 10 * 60 && !cup.Won; i++)
            {
                cup.Hand.Keys = hold;
                cup.Step();
                // Never across the bottom: that turns the cup on the way the other side's tilt does.
                Assert.True(MathF.Abs(cup.Angle - angle) < 45f, $"{before}, {(left ? "left" : "right")}: the cup turned from {angle} to {cup.Angle} in a frame");
                angle = cup.Angle;
            }
            Assert.True(cup.Won, $"{before}: holding {(left ? "left" : "right")} did not finish the drink");
            Assert.Equal(aimX, cup.Cup.Transform.Position.X, 3);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AWheelTiltStandingAtTheWinLetsTheNextCupWaitForThePlayer(EnumManager recipe)
    {
        using var cup = new HandOnCup(recipe);
        cup.Hold(new MotionKeys { Wheel = 19 }, Frame);
        cup.HoldUntil(new MotionKeys(), () => cup.Won, 10f);
        Assert.True(cup.Won, "the wheel's 0.95 g did not finish the drink");

        cup.Hold(new MotionKeys(), 2f);
        cup.PourNext();
        cup.Hold(new MotionKeys(), 3f);
        Assert.False(cup.Won, "the next cup drank itself");
        Assert.Equal(cup.Cup.pointStart!.Position, cup.Cup.Transform.Position);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void HeldUpsideDownAndLetGoTheCupComesBackToWhereItRestsAndStaysThere(EnumManager recipe)
    {
        using var cup = new HandOnCup(recipe);
        var rest = cup.Cup.Transform.Position;
        cup.Hold(new MotionKeys { UpsideDown = true }, 1.5f);
        Assert.True(cup.Cup.Transform.Position.Y > rest.Y + 3f, "upside down the cup did not head for its end");

        cup.Hold(new MotionKeys(), 3f);
        Assert.False(cup.Won);
        Assert.True(Vector3.Distance(rest, cup.Cup.Transform.Position) < 0.01f, $"the cup came back to {cup.Cup.Transform.Position}, not to {rest}");
        var back = cup.Cup.Transform.Position;
        cup.Hold(new MotionKeys(), 2f);
        Assert.Equal(back, cup.Cup.Transform.Position);
        Assert.InRange(cup.Angle, -2f, 2f);
    }

    /// <summary>The desktop's pretend phone as the game's input: the keys held move it one frame each time it is read.</summary>
    private sealed class Hand(TiltMotion motion) : IInputSource, IHeldPose
    {
        public MotionKeys Keys { get; set; }

        public InputSample Sample()
        {
            var g = motion.Step(Frame, Keys);
            // The wheel's notches arrive in one frame.
            Keys = Keys with { Wheel = 0 };
            return InputSample.Upright with { Acceleration = g };
        }

        public void LetGo() => motion.Level();
    }

    /// <summary>One recipe's real drink body on a drink controller, poured, with the desktop's hand on the phone.</summary>
    private sealed class HandOnCup : IDisposable
    {
        private readonly DrinkFixture fixture = new(frameSeconds: Frame);
        private readonly EnumManager recipe;

        public HandOnCup(EnumManager recipe)
        {
            this.recipe = recipe;
            DrinkTemplates.Fill(fixture.Controller.dataLevel.data);
            fixture.SelectRecipe(recipe);
            fixture.Game.Runtime.Input.Source = Hand;
            PourNext();
        }

        public Hand Hand { get; } = new(new TiltMotion(new Random(1)));

        public Spaceship Cup { get; private set; } = null!;

        public bool Won => fixture.Controller.listLevelObject.Count == 0;

        /// <summary>The cup's turn in degrees from upright, in (-180, 180], counter-clockwise positive.</summary>
        public float Angle => Mathf.DeltaAngle(0f, Cup.Transform.Angle);

        public void Step() => fixture.Game.Host.Step();

        /// <summary>Starts the recipe's next cup, as the shake screen does, and waits for its pour.</summary>
        public void PourNext()
        {
            fixture.StartNormal(recipe);
            Cup = fixture.Controller.listLevelObject.Single().GetComponentInChildren<Spaceship>()!;
            fixture.Game.Host.StepUntil(() => Spaceship.isRun, 600);
            Step();
        }

        public void Hold(MotionKeys keys, float seconds)
        {
            Hand.Keys = keys;
            for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
                Step();
        }

        public void HoldUntil(MotionKeys keys, Func<bool> done, float seconds)
        {
            Hand.Keys = keys;
            for (int i = 0; i < (int)(seconds / Frame) && !done(); i++)
                Step();
        }

        public void Dispose() => fixture.Dispose();
    }
}
