using System.Numerics;
using SipShake.Desktop;
using SipShake.Engine.Core;
using SipShake.Engine.Input;

namespace SipShake.Benchmarks;

/// <summary>
/// The real window showing a cup filled with many pieces: its frame times while the cup rests and while it is
/// drunk (tilted until the drink is won), beside the same drink with no pieces in the same run. The window asks
/// for 60 frames a second, so 16.7 ms a frame means it keeps up. Needs a display.
/// </summary>
internal static class CupWindow
{
    private const int RestingFrames = 240;

    public sealed record Result(int InPlay, CupScaling.Frames Resting, CupScaling.Frames Drinking, int SlowFrames, bool Won);

    public static Result Measure(int pieces)
    {
        using var cup = CupScaling.CupScene.Filled(pieces, keepAll: false);
        int inPlay = cup.InPlay;
        var probe = new GameObject(cup.World, "FrameProbe").AddComponent<FrameProbe>();
        probe.Cup = cup;
        var fonts = GameFonts.Prepare(GameFonts.DefaultFolder);
        using var art = new ArtWorker();
        var runtime = cup.Runtime;
        using var window = WindowHost.Open(runtime.Screen.Width, runtime.Screen.Height, null, null, fonts, art, out var error)
            ?? throw new InvalidOperationException(error);
        // The headless drink takes about 190 frames from the first tilt to the win.
        window.Run(runtime, frames: RestingFrames + 420);
        var resting = CupScaling.Summarise(probe.Resting);
        var drinking = CupScaling.Summarise(probe.Drinking);
        int slow = probe.Resting.Concat(probe.Drinking).Count(ms => ms > 1000.0 / 55);
        return new Result(inPlay, resting, drinking, slow, probe.Won);
    }

    /// <summary>
    /// Times the gap between frames, and plays the drink: the phone held upright while the cup rests, then tilted
    /// to drink it and on to the end point. It stands in for the window's own tilt controls.
    /// </summary>
    private sealed class FrameProbe : Component
    {
        private readonly ScriptedInput hand = new();
        private int frame;
        private int afterWin = -1;

        public CupScaling.CupScene? Cup { get; set; }
        public List<double> Resting { get; } = new();
        public List<double> Drinking { get; } = new();
        public bool Won => afterWin >= 0;

        protected override void Update()
        {
            // The window's own measure of the last frame, from one shown picture to the next: a stopwatch here
            // would also count how much earlier or later in the frame the physics let this call run. The first
            // frames build textures for the pictures: that is start-up, measured elsewhere.
            if (frame > 30 && afterWin < 0)
                (frame < RestingFrames ? Resting : Drinking).Add(Time.UnscaledDeltaTime * 1000.0);
            frame++;
            Input.Source = hand;
            hand.SetAcceleration(frame < RestingFrames ? new Vector3(0, -1, 0)
                : frame < RestingFrames + 120 ? new Vector3(0.75f, -0.6f, 0) : new Vector3(0.95f, -0.3f, 0));
            if (afterWin < 0 && frame > RestingFrames && Cup!.Controller.listLevelObject.Count == 0)
                afterWin = 0;
        }
    }
}
