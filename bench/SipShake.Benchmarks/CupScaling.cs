using System.Diagnostics;
using System.Numerics;
using SipShake.Boot;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Hosting;
using SipShake.Engine.Physics;
using SipShake.State;

namespace SipShake.Benchmarks;

/// <summary>
/// How the real cup's costs grow with the number of pieces: a frame 8 s after the drop (spilled pieces still on
/// their way out), a settled frame, the frame that removes them all at a win, and the frames of drinking the cup
/// by tilting it, each beside the physics library alone doing the same work on the same bodies in the same run.
/// </summary>
internal static class CupScaling
{
    public const int TimedFrames = 300;

    /// <summary>How long after the last batch of the drop the first timed frames start, and how many there are.</summary>
    public const int SecondsAfterDrop = 8, AfterDropFrames = 60;

    public sealed record Frames(int Count, double Median, double P99, double Max);

    public sealed record Result(
        int Dropped, int InPlaySettled, int AwakeSettled, Frames Settled, double Removal, int InPlayAtRemoval,
        Frames Drinking, int InPlayAtWin, double WinFrame, BareCup.Result Bare, AfterDrop AfterDrop);

    /// <summary>Frames timed 8 s after the drop, with the pieces in play and awake when they began, ours and bare.</summary>
    public sealed record AfterDrop(Frames Frames, int InPlay, int Awake, BareCup.AfterDrop Bare);

    /// <param name="keepAll">Lay a floor along the bottom of the field, so that no piece leaves and all of them stay in play.</param>
    public static Result Measure(int pieces, bool keepAll)
    {
        Result? result = null;
        (Frames Frames, int InPlay, int Awake) afterDrop = default;
        using (var cup = CupScene.Filled(pieces, keepAll, c =>
        {
            int inPlay = c.InPlay, awake = c.AwakePieces;
            afterDrop = (c.TimeFrames(AfterDropFrames), inPlay, awake);
        }))
        {
            var bareAfterDrop = BareCup.MeasureAfterDrop(cup, pieces, AfterDropFrames, floor: keepAll);
            int inPlay = cup.InPlay;
            int awake = cup.AwakePieces;
            var settled = cup.TimeFrames(TimedFrames);
            var bare = BareCup.Measure(cup, TimedFrames);
            long t0 = Stopwatch.GetTimestamp();
            cup.Controller.WinGame();
            cup.Host.Step();
            double removal = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (cup.Controller.listLevelObject_Topping.Count != 0 || cup.LivePieces() != 0)
                throw new InvalidOperationException("The win left pieces behind.");
            result = new Result(pieces, inPlay, awake, settled, removal, inPlay, null!, 0, 0, bare,
                new AfterDrop(afterDrop.Frames!, afterDrop.InPlay, afterDrop.Awake, bareAfterDrop));
        }
        using (var cup = CupScene.Filled(pieces, keepAll))
        {
            var (drinking, win, inPlayAtWin) = cup.Drink();
            return result with { Drinking = drinking, WinFrame = win, InPlayAtWin = inPlayAtWin };
        }
    }

    public static Frames Summarise(List<double> times)
    {
        var array = times.ToArray();
        if (array.Length == 0)
            return new Frames(0, 0, 0, 0);
        return new Frames(array.Length, Stats.Median(array), Stats.Percentile(array, 0.99), array.Max());
    }

    /// <summary>The game scene with a poured bubble tea and pieces dropped into it as presses would.</summary>
    internal sealed class CupScene : IDisposable
    {
        private readonly Engine.Runtime runtime;
        private readonly string data = Directory.CreateTempSubdirectory("sipshake-cup-").FullName;

        private CupScene()
        {
            // A returning player: consent answered on an earlier run, so no form covers the cup.
            File.WriteAllText(Path.Combine(data, "consent.json"), """{ "Status": "Obtained", "PersonalisedAds": false, "Time": "2025-01-01T00:00:00Z" }""");
            runtime = GameBoot.Create(new BootOptions { DataFolder = data, LogToConsole = false, RandomSeed = 2 });
            Host = new HeadlessHost(runtime, 1f / 60f);
            runtime.Scenes.LoadScene(GameBoot.GameScene);
            Host.Step(2);
            // ...and who folds the collapsible banner, as anyone does before playing.
            Host.StepSeconds(2f);
            foreach (var banner in runtime.Services.Get<SipShake.Services.Ads.TestSecondNetwork>()?.LiveViews ?? [])
                banner.Collapse();
            Host.Step(30);
            // The bubble-tea play panel over the cup, as a player's choice of a recipe leaves it.
            var ui = UIController.Instance;
            ui.isBoba = 1;
            ui.panelHome?.SetActive(false);
            ui.panelGamePlay?.SetActive(true);
            UtilGame.SetDataInt(EnumManager.boba_ChanTrau.ToString(), 1);
            Controller.startGame();
            Host.StepUntil(() => Spaceship.isRun, 1200);
        }

        public HeadlessHost Host { get; }

        public Engine.Runtime Runtime => runtime;

        public Engine.Core.World World => runtime.World;

        public GameController Controller => GameController.Instance!;

        /// <summary>Pieces still on the field: placed and not yet removed by the removal area.</summary>
        public int InPlay => LivePieces();

        public int AwakePieces => Controller.listLevelObject_Topping
            .Count(p => !p.IsMissing() && p.GetComponent<Rigidbody2D>() is { } rb && rb.IsAwake());

        /// <param name="afterDrop">Runs 8 s after the last batch, before the spilled pieces are waited for.</param>
        public static CupScene Filled(int pieces, bool keepAll, Action<CupScene>? afterDrop = null)
        {
            var scene = new CupScene();
            if (keepAll)
                scene.LayFloor();
            // Batches of 20 a tenth of a second apart, so they land on each other rather than in one heap.
            for (int i = 0; i < pieces; i++)
            {
                scene.Controller.Toppings_ChanTrau();
                if (i % 20 == 19)
                    scene.Host.Step(6);
            }
            scene.Host.StepSeconds(SecondsAfterDrop);
            afterDrop?.Invoke(scene);
            // Pieces that spilled over the rim may still be on their way out of the field; wait until they are.
            for (int second = 0; second < 30; second++)
            {
                int before = scene.InPlay;
                scene.Host.StepSeconds(1f);
                if (scene.InPlay >= before)
                    break;
            }
            return scene;
        }

        /// <summary>A floor along the bottom of the field, between the feet of its two side walls.</summary>
        private void LayFloor()
        {
            var walls = World.FindAll<EdgeCollider2D>().Where(e => e.Transform.Parent?.GameObject.Name == "Borders").ToDictionary(e => e.GameObject.Name);
            var floor = walls["Left"].Transform.Parent!.GameObject.CreateChild("Floor").AddComponent<EdgeCollider2D>();
            floor.Points = [walls["Left"].Points[0], walls["Right"].Points[0]];
        }

        /// <summary>Top of the removal area under the field: a piece below it is on its way out.</summary>
        public float RemovalTop
        {
            get
            {
                var area = World.FindAll<BoxCollider2D>().Single(b => b.GameObject.Name == "RemovalArea");
                return area.Transform.Position.Y + area.Offset.Y + area.Size.Y / 2f;
            }
        }

        public int LivePieces() => Controller.listLevelObject_Topping.Count(p => !p.IsMissing());

        public Frames TimeFrames(int frames)
        {
            var times = new List<double>(frames);
            for (int i = 0; i < frames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                Host.Step();
                times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
            return Summarise(times);
        }

        /// <summary>Tilts the cup into drinking for two seconds, then on to the end point; the last frame is the win.</summary>
        public (Frames Drinking, double WinFrame, int InPlayAtWin) Drink()
        {
            var times = new List<double>();
            int inPlay = 0;
            double win = 0;
            for (int i = 0; i < 60 * 30 && Controller.listLevelObject.Count > 0; i++)
            {
                Host.Input.SetAcceleration(i < 120 ? new Vector3(0.75f, -0.6f, 0) : new Vector3(0.95f, -0.3f, 0));
                inPlay = LivePieces();
                long t0 = Stopwatch.GetTimestamp();
                Host.Step();
                double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                if (Controller.listLevelObject.Count == 0)
                    win = ms;
                else
                    times.Add(ms);
            }
            if (Controller.listLevelObject.Count > 0)
                throw new InvalidOperationException("The cup was never drunk.");
            Host.Input.SetAcceleration(new Vector3(0, -1, 0));
            return (Summarise(times), win, inPlay);
        }

        public void Dispose()
        {
            runtime.Dispose();
            Directory.Delete(data, recursive: true);
        }
    }
}
