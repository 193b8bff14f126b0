/*
 * Builds a small scene in which tests can tilt a Spaceship cup and watch where it goes and which
 * sprites its layers show. The constructor swaps the catalogue's Boba_Hong template for one that
 * runs Build, selects that recipe and starts the game, so the cup arrives through the controller's
 * own start. Call Pour before testing the drinking, then Tilt and step Game. Disposing the rig
 * disposes the fixture and its game.
 */
using System.Numerics;
using SipShake.Drink;
using SipShake.Engine.Animation;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using SipShake.Engine.Rendering;
using SipShake.State;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Drink;

/// <summary>
/// A bubble-tea drink whose body carries a play cup with all its references: the cup starts at the origin,
/// the drinking points lie along x (half-ends at ±1, ends at ±2), and the pour lasts 0.2 s.
/// </summary>
internal sealed class PlayCupRig : IDisposable
{
    public const float PourSeconds = 0.2f;

    public Sprite Plain { get; } = Swatch("plain");
    public Sprite Cacao { get; } = Swatch("cacao");
    public Sprite Cacao2 { get; } = Swatch("cacao2");
    public Sprite BotXanh { get; } = Swatch("botXanh");
    public Sprite BotXanh2 { get; } = Swatch("botXanh2");

    public PlayCupRig(Action? beforeStart = null)
    {
        Fixture = new DrinkFixture();
        Fixture.Controller.dataLevel.data.Boba_Hong = new Template("Boba_Hong", Build);
        Fixture.SelectRecipe(EnumManager.boba_Hong);
        // Runs after the recipe is selected but before the drink is placed, so a test can still
        // change state that the start reads.
        beforeStart?.Invoke();
        Fixture.Controller.startGame();
        Body = Fixture.Controller.listLevelObject.Single();
        Cup = Body.GetComponentInChildren<Spaceship>()!;
    }

    public DrinkFixture Fixture { get; }

    public HeadlessGame Game => Fixture.Game;

    public GameObject Body { get; }

    public Spaceship Cup { get; }

    public float CupX => Cup.Transform.Position.X;

    public void Tilt(float x, float y = -0.8f) => Game.Host.Input.SetAcceleration(new Vector3(x, y, 0));

    /// <summary>Steps, held level, until the pour has handed over and the cup has had one drinking frame at rest.</summary>
    public void Pour()
    {
        Tilt(0f);
        // At the fixture's default 0.1 s frames the 0.2 s pour takes about two, so a limit of 20
        // leaves ample room.
        Game.Host.StepUntil(() => Spaceship.isRun, 20);
        Game.Step(1);
    }

    public void Dispose() => Fixture.Dispose();

    private void Build(GameObject root)
    {
        // Points hang from the root, not from the cup, so moving the cup does not carry them
        // along.
        Transform Point(string name, float x, float y)
        {
            var p = root.CreateChild(name);
            p.Transform.LocalPosition = new Vector3(x, y, 0);
            return p.Transform;
        }

        var cupObject = root.CreateChild("cup");
        var cup = cupObject.AddComponent<Spaceship>();
        cup.pointStart = Point("pointStart", 0, 0);
        cup.pointRemain = Point("pointRemain", 0.5f, 0);
        cup.pointHalfEndR = Point("pointHalfEndR", 1, 0);
        cup.pointEndR = Point("pointEndR", 2, 0);
        cup.pointHalfEndL = Point("pointHalfEndL", -1, 0);
        // This is the left end, mirroring pointEndR at x = 2.
        cup.pointEndRL = Point("pointEndRL", -2, 0);
        cup.pointDocNguoc = Point("pointDocNguoc", 3, -3);
        cup.pointXuoiNguoc2 = Point("pointXuoiNguoc2", 0, -1);
        cup.chim = Point("chim", 0, 3);
        cup.chim_Lefp1 = Point("chim_Lefp1", 0, 3);
        cup.chim_Lefp2 = Point("chim_Lefp2", 1, 3);
        cup.bou = root.CreateChild("bou").AddComponent<BuoyancyArea>();
        cup.bou_Noi = root.CreateChild("bou_Noi").AddComponent<BuoyancyArea>();

        // Layers are children of the cup and start with the same Plain sprite, so any later swap
        // can be told by reference.
        SpriteRenderer Layer(string name)
        {
            var layer = cupObject.CreateChild(name).AddComponent<SpriteRenderer>();
            layer.Sprite = Plain;
            return layer;
        }
        cup.kem1 = Layer("kem1");
        cup.kem2 = Layer("kem2");
        cup.kem3 = Layer("kem3");
        (cup.cacao, cup.cacao2, cup.botXanh, cup.botXanh2) = (Cacao, Cacao2, BotXanh, BotXanh2);

        // The event sits at the clip's end and names Enable_Game, so the handover that Pour waits
        // for comes only after PourSeconds.
        var pour = new AnimationClip("pour", PourSeconds).AddEvent(PourSeconds, nameof(Spaceship.Enable_Game));
        cup.anim = cupObject.AddComponent<Animator>();
        cup.anim.Controller = new AnimatorController().AddState("pour", pour);
    }

    private static Sprite Swatch(string name) => new(name, 1, 1, () => new Bitmap(1, 1));
}
