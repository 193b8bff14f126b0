using System.Numerics;
using SipShake.Content.Drinks;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;
using SipShake.State;
using Xunit.Abstractions;

namespace SipShake.Tests.Drink;

public class DrinkingLookTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var fixture = new DrinkFixture(frameSeconds: 1f / 60f);
        DrinkTemplates.Fill(fixture.Controller.dataLevel.data);
        fixture.SelectRecipe(EnumManager.boba_ChanTrau);
        fixture.Controller.startGame();
        var body = fixture.Controller.listLevelObject.Single();
        var cup = body.GetComponentInChildren<Spaceship>()!;
        var input = fixture.Game.Host.Input;
        input.SetAcceleration(new Vector3(0, -1, 0));
        fixture.Game.Host.StepUntil(() => Spaceship.isRun, 600);
        for (int i = 0; i < 600 && fixture.Controller.listLevelObject.Count > 0; i++)
        {
            float x = i < 120 ? 0.75f : 0.95f;
            input.SetAcceleration(new Vector3(x, -0.6f, 0));
            fixture.Game.Host.Step();
            if (i % 10 == 0)
                output.WriteLine($"{i} {cup.Transform.Position} {cup.Transform.Angle} {cup.GetComponent<DrinkLevel>()!.Share} {cup.isCanHalfEnd_R} {cup.isCanEnd_R}");
        }
    }
}
