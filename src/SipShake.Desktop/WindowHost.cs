using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using SipShake.Engine;
using SipShake.Engine.Rendering;

namespace SipShake.Desktop;

/// <summary>
/// The desktop window: a resizable portrait window in which the game's logical screen is drawn into a render
/// texture of its own size and letterboxed, with the mouse mapped back through the letterbox.
/// </summary>
public sealed class WindowHost : IDisposable
{
    public const string Title = "Sip & Shake";

    /// <summary>Printed once the first frame is on screen; start-up timing waits for it.</summary>
    public const string FirstFrameLine = "first frame drawn";

    /// <summary>Printed, with what was closed, when Esc closes something.</summary>
    public const string EscapeLine = "Esc closed";

    /// <summary>Printed, with <see cref="GameLayers.Describe"/>, whenever something comes or goes over the game.</summary>
    public const string LayersLine = "over the game:";

    /// <summary>Printed once the game scene's first frame is on screen with all its pictures there.</summary>
    public const string SceneCompleteLine = "game scene fully drawn";

    // Time each frame gives to uploading pictures drawn ahead of their use, and while a new scene waits for them.
    private static readonly TimeSpan FrameUploads = TimeSpan.FromMilliseconds(3), SwitchUploads = TimeSpan.FromMilliseconds(12);

    // A game step longer than this leaves its drawing to the next frame.
    private static readonly TimeSpan LongStep = TimeSpan.FromMilliseconds(12);

    // A frame longer than this (a drag of the window, a breakpoint) is taken as this long, so nothing jumps.
    private const float MaxFrameSeconds = 0.1f;

    private static readonly Color Bars = new(14, 12, 16, 255);

    private readonly SpriteTextures textures;
    private readonly ArtWorker art;
    private readonly GameFonts fonts;
    private readonly ControlsOverlay overlay;
    private readonly DesktopMotion motion = new();
    private readonly WindowInput input;
    private RaylibRenderer? renderer;
    // Whether the window runs the game, leaves it to a scene being built, or holds its last picture.
    private readonly SceneSwitch sceneSwitch = new();
    // Textures come and go in process memory under a software renderer: what they free goes back now and then.
    private readonly NativeHeap heap = NativeHeap.TrimEvery(TimeSpan.FromSeconds(20));
    // The logical screen the game is drawn into; presented letterboxed in the window each frame.
    private RenderTexture2D target;
    // The target was just made, so it holds nothing the next drawing could keep: that one draws it whole.
    private bool freshTarget;
    // Whether the target holds a frame yet: until it does the window presents nothing, so the first picture the
    // player sees is a whole one, not the bare target.
    private bool targetDrawn;
    // Whether the game scene's first complete frame was announced (SceneCompleteLine is printed once).
    private bool announcedComplete;
    private bool disposed;

    private WindowHost(int logicalWidth, int logicalHeight, string? dataFolder, GameFonts.Pending fonts, ArtWorker art)
    {
        this.fonts = fonts.Finish(Console.Error.WriteLine);
        this.art = art;
        textures = new SpriteTextures(art);
        input = new WindowInput(Console.Error.WriteLine);
        overlay = new ControlsOverlay(this.fonts, dataFolder == null ? null : Path.Combine(dataFolder, ControlsOverlay.MarkerFileName));
        // Made now, while the game may still be booting, rather than in the first frame.
        MakeTarget(logicalWidth, logicalHeight);
    }

    /// <summary>
    /// Opens the window for a logical screen of the given size; null (with the reason) when no window can be had.
    /// </summary>
    /// <param name="display">Size of the display, to keep a tall window on it.</param>
    /// <param name="dataFolder">Where the note that the controls were seen is kept; none shows no first-run card.</param>
    /// <param name="fonts">The fonts, rasterising since before the window.</param>
    /// <param name="art">Makes the sprites' pixels off this thread.</param>
    public static WindowHost? Open(int logicalWidth, int logicalHeight, (int Width, int Height)? display, string? dataFolder,
        GameFonts.Pending fonts, ArtWorker art, out string? error) =>
        Open(logicalWidth, logicalHeight, display, dataFolder, () => fonts, () => art, out error);

    /// <inheritdoc cref="Open(int, int, ValueTuple{int, int}?, string?, GameFonts.Pending, ArtWorker, out string?)"/>
    /// <param name="fonts">The fonts, asked for only once the window is open, so whatever starts them can still be
    /// at it while the window opens.</param>
    /// <param name="art">The art worker, asked for then too.</param>
    public static WindowHost? Open(int logicalWidth, int logicalHeight, (int Width, int Height)? display, string? dataFolder,
        Func<GameFonts.Pending> fonts, Func<ArtWorker> art, out string? error)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the game is drawn into a single-sampled texture, so it would only smooth the help
        // card's corners, and under Mesa's software renderer it adds a tenth of a second to every start.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        var (width, height) = Letterbox.WindowFor(logicalWidth, logicalHeight, display);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            error = "Sip & Shake could not open its window: the display refused an OpenGL 3.3 window " +
                    "(check DISPLAY and that Mesa's OpenGL drivers are installed; scripts/setup.sh installs them).";
            return null;
        }
        Raylib.SetWindowMinSize(Math.Max(1, logicalWidth / 4), Math.Max(1, logicalHeight / 4));
        // Esc closes what is open in the game (see GameLayers); only the window's close button quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        error = null;
        return new WindowHost(logicalWidth, logicalHeight, dataFolder, fonts(), art());
    }

    /// <summary>Runs the game until the window is closed, or for <paramref name="frames"/> frames.</summary>
    /// <param name="screenshot">A PNG file that gets the last frame's logical screen.</param>
    /// <remarks>
    /// Each frame does what the window's state (<see cref="WindowState"/>) allows: running, it steps and draws the
    /// game; building a scene, it leaves the game alone; holding, it tries to draw the held frame whole. In every
    /// state it uploads pictures drawn ahead and presents the target. <see cref="Present"/> reads only what the
    /// window owns (the target, the overlay, the tilt, the layers and the shake as last asked while running), so
    /// it is safe while a scene is built on another thread.
    /// </remarks>
    public void Run(Runtime runtime, int? frames = null, string? screenshot = null)
    {
        // Kept from one run to the next: it remembers what the target shows, so only changes are drawn.
        var renderer = this.renderer ??= new RaylibRenderer(runtime.Screen.Width, runtime.Screen.Height, textures, fonts);
        runtime.Input.Source = motion;
        // The game was booted on another thread; its single instances are looked up on this one from the first frame.
        runtime.MakeCurrent();
        var layers = new GameLayers(runtime);
        string open = "none";
        runtime.Scenes.HostRunsLoads = true;
        // What the game was last told of the window: a minimised game is a phone in the background.
        bool gameFocused = true, gamePaused = false;
        var shake = Vector2.Zero;
        int targetFps = 0, drawn = 0;
        while (!Raylib.WindowShouldClose())
        {
            int wantFps = runtime.Time.TargetFrameRate > 0 ? runtime.Time.TargetFrameRate : 60;
            if (wantFps != targetFps)
                Raylib.SetTargetFPS(targetFps = wantFps);
            // While a scene is being built the game is not touched; a change of the window is passed on after.
            if (sceneSwitch.State != WindowState.BuildingScene)
            {
                if (Raylib.IsWindowMinimized() != gamePaused)
                    runtime.SetPaused(gamePaused = !gamePaused);
                if (Raylib.IsWindowFocused() != gameFocused)
                    runtime.SetFocused(gameFocused = !gameFocused);
            }
            float dt = Math.Min(Raylib.GetFrameTime(), MaxFrameSeconds);
            EnsureTarget(runtime.Screen.Width, runtime.Screen.Height, renderer);
            var box = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), target.Texture.Width, target.Texture.Height);
            sceneSwitch.CollectBuilt();
            // A paused (minimised) game neither runs nor draws, whatever the state.
            if (!gamePaused)
            {
                switch (sceneSwitch.State)
                {
                    case WindowState.Running:
                        shake = RunFrame(runtime, renderer, dt, box, layers, ref open);
                        break;
                    case WindowState.Holding:
                        if (DrawComplete(runtime, renderer, sceneSwitch.PatienceOut))
                            sceneSwitch.Release();
                        break;
                    case WindowState.BuildingScene:
                        break;
                }
            }
            // Pictures drawn ahead go up a little each frame, a lot while a new scene waits for them.
            textures.UploadAhead(sceneSwitch.State == WindowState.Running ? FrameUploads : SwitchUploads);
            if (!targetDrawn)
            {
                // The first frame's pictures were asked for first while the window opened; they are a moment away.
                Raylib.PollInputEvents();
                Thread.Sleep(1);
                continue;
            }
            Present(box, shake, layers);
            if (++drawn == 1)
            {
                Console.WriteLine(FirstFrameLine);
                art.StartDrawingAhead();
            }
            if (frames is { } limit && drawn >= limit)
                break;
        }
        sceneSwitch.FinishBuilding();
        if (screenshot != null)
        {
            // The picture must not depend on how fast the art was made: draw the last frame again, complete.
            textures.Streaming = false;
            DrawGame(runtime, renderer, whole: true);
            SaveScreenshot(screenshot);
        }
    }

    // One frame of a running game: the host's own input and layers, the game's step, then its drawing, unless the
    // step asked for a new scene (built elsewhere), took long, or left pictures missing; then the window holds.
    // Answers how far the picture is nudged while the device vibrates, asked before any scene starts building.
    private Vector2 RunFrame(Runtime runtime, RaylibRenderer renderer, float dt, Letterbox box, GameLayers layers, ref string open)
    {
        input.BeginFrame();
        layers.Refresh();
        overlay.Update(dt, input, layers);
        if (input.KeyPressed(KeyboardKey.Escape) && !overlay.BlocksKeys && layers.CloseTopmost() is { } closed)
            Console.WriteLine($"{EscapeLine} {closed}");
        motion.Update(dt, input, box, overlay.BlocksPointer);
        if (layers.Describe() is var now && now != open)
            Console.WriteLine($"{LayersLine} {open = now}");
        long stepStart = Stopwatch.GetTimestamp();
        runtime.Step(dt);
        var shake = runtime.Device.CurrentShakeOffset(runtime.Time.UnscaledTime) * box.Scale;
        if (runtime.Scenes.PendingLoad != null)
        {
            DrawGame(runtime, renderer);
            sceneSwitch.BeginBuilding(runtime, art.Prefetch);
        }
        else if (Stopwatch.GetElapsedTime(stepStart) > LongStep)
        {
            // A frame whose game step was long (a press that opens a screen) shows the last picture again;
            // drawing the new screen, often all of it, waits for the next frame rather than adding to this one.
            sceneSwitch.Hold(SceneSwitch.Wait.Frame);
        }
        else if (!DrawComplete(runtime, renderer, patienceOut: false))
        {
            sceneSwitch.Hold(targetDrawn ? SceneSwitch.Wait.Frame : SceneSwitch.Wait.FirstPicture);
        }
        return shake;
    }

    // The frame, drawn only if every picture in it is ready (or whatever is ready, once patience is out); a new
    // scene's first also waits until the pictures of its other screens are ready.
    private bool DrawComplete(Runtime runtime, RaylibRenderer renderer, bool patienceOut)
    {
        SceneRenderer.Render(runtime, renderer);
        bool complete = textures.Missing == 0 && !(sceneSwitch.ForScene && art.Pending > 0);
        if (!complete && !patienceOut)
        {
            textures.EndFrame();
            return false;
        }
        renderer.Flush(target, freshTarget || sceneSwitch.ForScene);
        freshTarget = false;
        targetDrawn = true;
        textures.EndFrame();
        if (complete && sceneSwitch.ForScene && !announcedComplete)
        {
            announcedComplete = true;
            Console.WriteLine(SceneCompleteLine);
        }
        return true;
    }

    private void DrawGame(Runtime runtime, RaylibRenderer renderer, bool whole = false)
    {
        SceneRenderer.Render(runtime, renderer);
        renderer.Flush(target, whole || freshTarget);
        freshTarget = false;
        targetDrawn = true;
        // A picture still being drawn (a drink shown for the first time) comes in a few frames late rather than
        // freezing the window while the CPU draws it.
        textures.EndFrame();
    }

    /// <summary>Shows the game letterboxed in the window, nudged by <paramref name="shake"/> while the device vibrates.</summary>
    private void Present(Letterbox box, Vector2 shake, GameLayers layers)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Bars);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        if (box.Scale > 0)
        {
            var texture = target.Texture;
            // Render textures are stored bottom row first; the negative height turns them the right way up.
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height),
                new Rectangle(box.X + shake.X, box.Y + shake.Y, box.Width, box.Height), Vector2.Zero, 0, Color.White);
        }
        overlay.Draw(box, motion.Tilt, layers);
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
    }

    private void EnsureTarget(int width, int height, RaylibRenderer renderer)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height)
            return;
        MakeTarget(width, height);
        renderer.ScreenWidth = width;
        renderer.ScreenHeight = height;
    }

    private void MakeTarget(int width, int height)
    {
        if (target.Id != 0)
            Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        freshTarget = true;
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
    }

    private unsafe void SaveScreenshot(string path)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageFlipVertical(&image);
        var bitmap = new Bitmap(image.Width, image.Height);
        new ReadOnlySpan<byte>(image.Data, bitmap.Pixels.Length).CopyTo(bitmap.Pixels);
        Raylib.UnloadImage(image);
        // The logical screen is opaque; its alpha channel only records how the blending went.
        for (int i = 3; i < bitmap.Pixels.Length; i += 4)
            bitmap.Pixels[i] = 255;
        ScreenshotTarget.Save(bitmap, path);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        heap.Dispose();
        if (target.Id != 0)
            Raylib.UnloadRenderTexture(target);
        textures.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
    }
}
