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

string? dataFolder = options.DataFolder != null ? Path.GetFullPath(options.DataFolder) : null;
using var startup = new Startup(new BootOptions
{
    DataFolder = dataFolder,
    SettingsPath = options.SettingsPath,
    ScreenWidth = options.Width,
    ScreenHeight = options.Height,
});
if (DisplayProbe.Problem(out var display, out var probe) is { } noDisplay)
{
    Console.Error.WriteLine(noDisplay);
    return 3;
}
startup.DisplayFound();

using var host = WindowHost.Open(options.Width, options.Height, display, ControlsFolder(dataFolder), startup.Fonts, startup.Art, out var windowError);
// The window holds its own connection to the display now.
probe?.Dispose();
if (host == null)
{
    Console.Error.WriteLine(windowError);
    return 3;
}

Runtime runtime;
RaylibAudio? sound;
try
{
    (runtime, sound) = startup.Game();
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
    using var audio = sound;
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
