using SipShake.Boot;
using SipShake.Desktop;
using SipShake.Engine;
using SipShake.Engine.Storage;

// Exit codes: 0 ran, 2 bad arguments, 3 no display or no window, 4 the data folder or the save file cannot be
// used, 5 the settings file cannot be used, 6 the screenshot cannot be written where the command line says.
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
if (options.ScreenshotPath != null && ScreenshotTarget.Problem(options.ScreenshotPath) is { } badShot)
{
    Console.Error.WriteLine($"Sip & Shake: {badShot}");
    return 6;
}

using var startup = new Startup(new BootOptions
{
    DataFolder = options.DataFolder != null ? Path.GetFullPath(options.DataFolder) : null,
    SettingsPath = options.SettingsPath,
    ScreenWidth = options.Width,
    ScreenHeight = options.Height,
});
// The display is probed while the settings and the store are checked on their own thread.
var noDisplay = DisplayProbe.Problem(out var display, out var probe);
PreparedGame accepted;
try
{
    // No window before the settings and the data folder are known to be good; their faults are told first.
    accepted = startup.Accepted();
}
catch (SettingsException e)
{
    probe?.Dispose();
    Console.Error.WriteLine($"Sip & Shake: {e.Message}");
    return 5;
}
catch (Exception e) when (e is DataFolderException or PreferencesUnavailableException)
{
    probe?.Dispose();
    Console.Error.WriteLine($"Sip & Shake cannot keep its saved game: {e.Message}");
    return 4;
}
if (noDisplay != null)
{
    Console.Error.WriteLine(noDisplay);
    return 3;
}
startup.DisplayFound();

using var host = WindowHost.Open(options.Width, options.Height, display, accepted.DataFolder, startup.Fonts, startup.Art, out var windowError);
// The window holds its own connection to the display now.
probe?.Dispose();
if (host == null)
{
    Console.Error.WriteLine(windowError);
    return 3;
}

var (runtime, sound) = startup.Game();
try
{
    using (runtime)
    {
        // No sound card just means a silent game.
        using var audio = sound;
        host.Run(runtime, options.Frames, options.ScreenshotPath);
    }
}
catch (ScreenshotException e)
{
    Console.Error.WriteLine($"Sip & Shake: {e.Message}");
    return 6;
}
return 0;
