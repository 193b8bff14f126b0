using System.Numerics;
using SipShake.Boot;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Hosting;
using SipShake.State;

namespace SipShake.Tests.Drink;

/// <summary>
/// The game scene's field: pieces that spill over the rim must fall out of the screen to the removal area and
/// go, or a cup pressed a thousand times keeps every spilled piece moving for the rest of the drink.
/// </summary>
public class PlayFieldEdgeTests
{
    [Theory]
    [InlineData(-2.4f, 3f)]  // spilled over the left rim, between the cup and the screen's edge
    [InlineData(2.4f, 1f)]   // over the right rim, lower down
    [InlineData(40f, 12f)]   // flung far off the side of the screen by the drink
    public void APieceThatSpillsBesideTheCupLeavesTheFieldAndIsRemoved(float x, float y)
    {
        using var runtime = GameBoot.Create(new BootOptions { InMemoryStore = true, LogToConsole = false, RandomSeed = 3 });
        var host = new HeadlessHost(runtime, 1f / 60f);
        runtime.Scenes.LoadScene(GameBoot.GameScene);
        host.Step(2);
        var g = GameController.Instance!;
        UtilGame.SetDataInt(EnumManager.boba_ChanTrau.ToString(), 1);
        g.startGame();
        host.StepUntil(() => Spaceship.isRun, 1200);

        g.Toppings_ChanTrau();
        var piece = g.listLevelObject_Topping.Single();
        piece.Transform.Position = new Vector3(x, y, piece.Transform.Position.Z);
        host.StepUntil(() => piece.IsMissing(), 60 * 10);

        Assert.True(piece.IsMissing(), $"the piece is still at {piece.Transform.Position}");
    }
}
