using SipShake.Boot;
using SipShake.Desktop;
using SipShake.Engine;
using SipShake.Engine.Storage;

// Exit codes: 0 ran, 2 bad arguments, 3 no display or no window, 4 the saved game's folder cannot be used.
var options = LaunchOptions.Parse(args, out var argError);
if (options == null)
{
    Console.Error.WriteLine($"Sip & Shake: {argError}");
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(LaunchOptions.Usage);
    return 0;
}
if (DisplayProbe.Problem(out var display) is { } noDisplay)
{
    Console.Error.WriteLine(noDisplay);
    return 3;
}

string? dataFolder = options.DataFolder != null ? Path.GetFullPath(options.DataFolder) : null;
var boot = new BootOptions
{
    DataFolder = dataFolder,
    SettingsPath = options.SettingsPath,
    ScreenWidth = options.Width,
    ScreenHeight = options.Height,
};
// The game boots, and the fonts and the first scene's art are made, while the window opens: each takes a
// while and none needs another.
var fonts = GameFonts.Prepare(GameFonts.DefaultFolder);
using var art = new ArtWorker();
var booting = Task.Run(() =>
{
    var game = GameBoot.Create(boot);
    art.Prefetch(game);
    return game;
});

using var host = WindowHost.Open(options.Width, options.Height, display, ControlsFolder(dataFolder), fonts, art, out var windowError);
if (host == null)
{
    Console.Error.WriteLine(windowError);
    return 3;
}

Runtime runtime;
try
{
    runtime = booting.GetAwaiter().GetResult();
}
catch (PreferencesUnavailableException e)
{
    Console.Error.WriteLine($"Sip & Shake cannot keep its saved game: {e.Message}");
    return 4;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    // The data folder itself (or its log file) could not be made.
    Console.Error.WriteLine($"Sip & Shake cannot use its data folder {dataFolder ?? "(default)"}: {e.Message}");
    return 4;
}

using (runtime)
{
    // No sound card just means a silent game.
    using var audio = RaylibAudio.Install(runtime);
    host.Run(runtime, options.Frames, options.ScreenshotPath);
}
return 0;

// The controls note lives with the saved game; without a folder the card simply shows each run.
static string? ControlsFolder(string? dataFolder)
{
    try
    {
        return dataFolder ?? DataFolder.Resolve();
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        return null;
    }
}
