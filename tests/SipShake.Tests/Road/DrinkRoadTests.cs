/*
 * Plays the game headlessly through its own controllers, UI and input. Road starts the runtime on
 * a data folder and offers the player's actions, and the test strings them together for each kind
 * of drink. Time moves only when the host is stepped, so each action steps it or waits for a
 * condition. The order matters: a drink must be poured before it is decorated or drunk, and the
 * win controls must be visible before shaking. The analytics file is read at the end as a second
 * account of what happened.
 */
using System.Numerics;
using System.Text.Json;
using SipShake.Boot;
using SipShake.Drink;
using SipShake.Engine;
using SipShake.Engine.Core;
using SipShake.Engine.Hosting;
using SipShake.Engine.UI;
using SipShake.State;
using SipShake.Tests.Storage;

namespace SipShake.Tests.Road;

/// <summary>
/// One drink of each kind on the real game scene, from the start to the next cup: pour, decorate by pressing
/// the cup, drink by tilting (right, left, upside down), win, shake, and get the same recipe again.
/// </summary>
public class DrinkRoadTests
{
    /// <summary>
    /// Kind, recipe, topping flag, straw flag, and the name expected on the drink's level object.
    /// That name can differ from the recipe's in case or spelling, as with taik_mojito and
    /// tail_mojito, so it is listed separately.
    /// </summary>
    public static TheoryData<int, EnumManager, string, string, string> Kinds => new()
    {
        { 1, EnumManager.boba_TraXanh, "b_tranchau", "b_hut_pink", "Boba_TraXanh" },
        { 2, EnumManager.coffee_macchiato, "c_pocky", "b_hut_paper3", "coffee_macchiato" },
        { 3, EnumManager.taik_mojito, "m_green", "b_hut_Ocean", "tail_mojito" },
        { 4, EnumManager.smooth_mango, "sm_chia", "b_hut_0", "smooth_mango" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ADrinkOfEachKindIsPouredDecoratedDrunkWonAndServedAgain(int kind, EnumManager recipe, string topping, string straw, string body)
    {
        using var data = new TempFolder();
        // Declared after the data folder and therefore disposed first, so the runtime is shut down
        // before the folder's own clean-up.
        using var road = new Road(data.Path);
        road.Start(kind, recipe);
        Assert.Equal(body, road.Controller.listLevelObject.Single().Name);

        road.WaitForPour();
        road.PressWith(topping);
        road.PressWith(straw);
        road.PressWith("stick7");
        // The same sticker twice: both must be kept, which the count of two below checks.
        road.PressWith("stick7");
        Assert.NotEmpty(road.Controller.listLevelObject_Topping);
        Assert.Single(road.Controller.listLevelObject_OngHut);
        Assert.Equal(2, road.Controller.listLevelObject_Sticker.Count);

        foreach (var tilt in new[] { new Vector3(0.95f, -0.3f, 0), new Vector3(-0.95f, -0.3f, 0), new Vector3(0, 0.8f, 0) })
        {
            // Each round starts with a poured drink, from the wait above or from the one at the
            // end of the previous round.
            road.DrinkBy(tilt);
            Assert.Empty(road.Controller.listLevelObject);
            Assert.Empty(road.Controller.listLevelObject_Topping);
            var shake = road.Registry.Controls(kind).ImgShake!;
            // 1.9 s and then 0.2 s bracket the 2 s delay: still hidden just before it, visible
            // just after.
            road.Host.StepSeconds(1.9f);
            Assert.False(shake.ActiveSelf);
            road.Host.StepSeconds(0.2f);
            Assert.True(shake.ActiveSelf); // the win controls, 2 s after the win
            Assert.False(road.Registry.Controls(kind).BtnTopPing!.ActiveSelf);

            road.Shake();
            Assert.False(shake.ActiveSelf);
            Assert.True(road.Registry.Controls(kind).BtnTopPing!.ActiveSelf);
            Assert.Equal(body, road.Controller.listLevelObject.Single().Name); // the same recipe again
            road.WaitForPour();
        }

        var events = road.Events();
        Assert.Equal(3, events.Count(e => e == "level_complete"));
        // One play for the first start and one for each of the three shakes, against three
        // completed drinks.
        Assert.Equal(4, events.Count(e => e.StartsWith("level_play_", StringComparison.Ordinal)));
    }

    /// <summary>The game scene with a player's hands on it.</summary>
    private sealed class Road : IDisposable
    {
        public Road(string dataFolder)
        {
            // A returning player: the consent form was answered on an earlier run.
            File.WriteAllText(Path.Combine(dataFolder, "consent.json"), """{ "Status": "Obtained", "PersonalisedAds": false, "Time": "2025-01-01T00:00:00Z" }""");
            // The fixed seed makes the game's random choices repeat from run to run.
            Runtime = GameBoot.Create(new BootOptions { DataFolder = dataFolder, LogToConsole = false, RandomSeed = 11 });
            Host = new HeadlessHost(Runtime, 1f / 60f);
            Runtime.Scenes.LoadScene(GameBoot.GameScene);
            Host.Step(2);
            DataFolder = dataFolder;
        }

        public Runtime Runtime { get; }
        public HeadlessHost Host { get; }
        public string DataFolder { get; }
        /// <summary>
        /// Looked up through the static Instance at each use, so Road holds no reference of its own
        /// to the controller.
        /// </summary>
        public GameController Controller => GameController.Instance!;
        public UIController Registry => UIController.Instance;

        public void Start(int kind, EnumManager recipe)
        {
            // Despite its name this holds the kind, 1 to 4, and Shake reads it back to find the
            // right controls. It is set before the start method runs.
            Registry.isBoba = kind;
            UtilGame.SetDataInt(recipe.ToString(), 1);
            Registry.panelHome!.SetActive(false);
            // Shows the panel that belongs to the kind; any number other than 1 to 3 falls through
            // to the smoothie, here and in the start method below.
            var panel = kind switch { 1 => Registry.panelGamePlay, 2 => Registry.panelGamePlay_Coffee, 3 => Registry.panelGamePlay_Mocktail, _ => Registry.panelGamePlay_Smoothie };
            panel!.SetActive(true);
            Action start = kind switch { 1 => Controller.startGame, 2 => Controller.startGame_Coffee, 3 => Controller.startGame_Mocktail, _ => Controller.startGame_Smoothie };
            start();
            Host.Step();
        }

        /// <summary>
        /// The limit of 600 steps is 10 s of game time at 60 steps per second.
        /// </summary>
        public void WaitForPour() => Host.StepUntil(() => Spaceship.isRun, 60 * 10);

        /// <summary>Chooses one tool and presses the middle of the cup with it, as a finger would.</summary>
        public void PressWith(string flag)
        {
            Controller.ResetData();
            Controller.SetFlag(flag, true);
            // Single requires exactly one active cup, so a second panel left open would fail here.
            var area = Runtime.World.FindAll<CupTapHandler>().Single(t => t.IsActiveAndEnabled);
            // High on the cup, clear of the stickers placed on its front.
            var rect = area.GetComponent<RectTransform>()!.ScreenRect;
            var at = rect.Center + new Vector2(0, rect.Height * 0.3f);
            var top = Runtime.Events.RaycastTop(at);
            // Checks beforehand that the press would reach the cup. If something lies on top, the
            // message names it, instead of a later count being wrong for no visible reason.
            Assert.True(top?.GameObject == area.GameObject, $"the press at {at} lands on {top?.GameObject.Name} under {top?.GameObject.Transform.Parent?.GameObject.Name}");
            Host.Input.Press(at);
            // A step after the press and another after the release let the game see both as
            // separate frames.
            Host.Step();
            Host.Input.Release();
            Host.Step();
        }

        public void DrinkBy(Vector3 tilt)
        {
            Host.Input.SetAcceleration(tilt);
            // An empty level list is the sign that the drink is finished; the limit is 30 s of
            // game time.
            Host.StepUntil(() => Controller.listLevelObject.Count == 0, 60 * 30);
            // Back to upright, so the tilt does not carry over into the next drink.
            Host.Input.SetAcceleration(new Vector3(0, -1, 0));
        }

        public void Shake()
        {
            // Stops as soon as the shake picture is hidden, and after 40 steps at the latest, in
            // which case the caller's check fails.
            for (int i = 0; i < 40 && Registry.Controls(Registry.isBoba).ImgShake!.ActiveSelf; i++)
            {
                // The rating panel can be open at this point. It is closed and its flag cleared,
                // as if the player had dismissed it, before shaking goes on.
                if (Registry.isRate && Registry.panelRate is { } rate)
                {
                    rate.SetActive(false);
                    Registry.isRate = false;
                }
                // Flipping the sign at each step changes the acceleration by 6 on both axes.
                Host.Input.SetAcceleration(i % 2 == 0 ? new Vector3(3, 3, 0) : new Vector3(-3, -3, 0));
                Host.Step();
            }
            Host.Input.SetAcceleration(new Vector3(0, -1, 0));
            Host.Step();
        }

        /// <summary>
        /// The file holds one JSON object per line, so each line is parsed alone and the names come
        /// back in the order written.
        /// </summary>
        public List<string> Events() =>
            File.ReadAllLines(Path.Combine(DataFolder, "analytics.jsonl"))
                .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!)
                .ToList();

        public void Dispose() => Runtime.Dispose();
    }
}
