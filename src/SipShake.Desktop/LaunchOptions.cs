/*
 * Turns the command line into one immutable set of launch choices. Parse walks the arguments in
 * order, starting from a record of defaults and swapping in a changed copy for each option, while
 * TryParseSize checks the one value that holds two numbers. The first mistake ends the walk with
 * null and a message, which the program prints above the usage text before it exits with 2. Paths
 * are carried as typed and not checked here.
 */
using System.Globalization;

namespace SipShake.Desktop;

/// <summary>What the command line asks of one run of the desktop game.</summary>
public sealed record LaunchOptions
{
    public const string Usage =
        "usage: SipShake [--frames N] [--screenshot FILE.png] [--size WxH] [--data DIR] [--settings FILE]\n" +
        "  --frames N         draw N frames, then exit\n" +
        "  --screenshot FILE  at exit, write the last frame's logical screen as a PNG\n" +
        "  --size WxH         logical screen size in pixels (default 540x960)\n" +
        "  --data DIR         folder for the saved game, logs and the controls note\n" +
        "  --settings FILE    the game's settings file (default: the one shipped with the game)\n" +
        "exit codes: 0 played, 2 bad arguments, 3 no display or no window, 4 the data folder or save file\n" +
        "  cannot be used, 5 the settings file cannot be used, 6 the screenshot cannot be written there";

    /// <summary>
    /// Null when the option is absent; Parse lets through only 1 or more, but the initializer
    /// itself checks nothing.
    /// </summary>
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string? DataFolder { get; init; }
    public string? SettingsPath { get; init; }
    public bool ShowHelp { get; init; }

    /// <summary>Reads the arguments; on a mistake returns null and says what was wrong.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Help ends the walk at once: arguments after it go unread, while a mistake before it
            // has already returned an error.
            if (arg is "-h" or "--help")
                return options with { ShowHelp = true };
            if (arg is not ("--frames" or "--screenshot" or "--size" or "--data" or "--settings"))
            {
                error = $"unknown argument '{arg}'";
                return null;
            }
            if (i + 1 >= args.Count || args[i + 1].Length == 0)
            {
                error = $"{arg} needs a value";
                return null;
            }
            // Stepping i here keeps the loop from reading the value as an option. A repeated
            // option overwrites the earlier one, so "--frames 5 --frames 9" gives 9.
            string value = args[++i];
            switch (arg)
            {
                case "--frames":
                    // NumberStyles.None takes digits only, so "+5", "-1" and " 5" fail, as does a
                    // number too large for an int.
                    if (!int.TryParse(value, NumberStyles.None, NumberFormatInfo.InvariantInfo, out int frames) || frames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{value}'";
                        return null;
                    }
                    options = options with { Frames = frames };
                    break;
                case "--size":
                    if (!TryParseSize(value, out int w, out int h))
                    {
                        error = $"--size needs WIDTHxHEIGHT in pixels between 16 and 8192, like 540x960, not '{value}'";
                        return null;
                    }
                    options = options with { Width = w, Height = h };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = value };
                    break;
                case "--data":
                    options = options with { DataFolder = value };
                    break;
                // Only --settings can reach this, since the name check above turned away the rest;
                // an option added there needs its own case here.
                default:
                    options = options with { SettingsPath = value };
                    break;
            }
        }
        return options;
    }

    // Numbers are read with the invariant format itself rather than the invariant culture: touching a culture
    // loads the system's ICU libraries, which the window's thread has no need to wait for before the window.
    private static bool TryParseSize(string value, out int width, out int height)
    {
        // Both outs need a value first, because the && chain may stop before the second number is
        // parsed.
        width = height = 0;
        var parts = value.Split('x', 'X');
        // "540X960" passes; "540" gives one part and "1x2x3" three, so both fail, and "x960" fails
        // on its empty width.
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, NumberFormatInfo.InvariantInfo, out width)
            && int.TryParse(parts[1], NumberStyles.None, NumberFormatInfo.InvariantInfo, out height)
            && width is >= 16 and <= 8192 && height is >= 16 and <= 8192;
    }
}
