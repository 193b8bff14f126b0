using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using SipShake.Engine.Rendering;

namespace SipShake.Tests.Window;

/// <summary>
/// The game binary running in a window of a private display, played with real X events the way a person
/// would: xdotool clicks (press and release at once, as a quick click or a touchpad tap comes), held keys,
/// and the window manager's close. It waits on what the game writes (its output, its analytics lines, its
/// files), never only on time, and keeps a numbered picture of the window at every step.
/// </summary>
internal sealed class PlayerGame : IDisposable
{
    private readonly PlayerDisplay display;
    private readonly PlayerLayout layout;
    private readonly Process game;
    private readonly List<string> lines = new();
    private readonly string shots;
    private int shot;

    public PlayerGame(PlayerDisplay display, PlayerLayout layout, string dataFolder, string shotsFolder)
    {
        this.display = display;
        this.layout = layout;
        DataFolder = dataFolder;
        shots = shotsFolder;
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var psi = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { WindowRun.GameDll, "--data", dataFolder })
            psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display.Name;
        psi.Environment.Remove("WAYLAND_DISPLAY");
        game = new Process { StartInfo = psi };
        game.OutputDataReceived += (_, e) => Note(e.Data);
        game.ErrorDataReceived += (_, e) => Note(e.Data);
        game.Start();
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        ulong window = 0;
        WaitFor(() => ulong.TryParse(display.Xdotool("search", "--onlyvisible", "--name", "Sip & Shake", "ignore-exit").Split('\n')[0], out window), 30,
            "the game's window");
        Window = window;
        var geometry = display.Xdotool("getwindowgeometry", "--shell", Window.ToString(CultureInfo.InvariantCulture));
        int Value(string key) => int.Parse(geometry.Split('\n').First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..], CultureInfo.InvariantCulture);
        (X, Y, Width, Height) = (Value("X"), Value("Y"), Value("WIDTH"), Value("HEIGHT"));
    }

    public string DataFolder { get; }
    public ulong Window { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Everything the game printed so far.</summary>
    public string Output
    {
        get
        {
            lock (lines)
                return string.Join('\n', lines);
        }
    }

    public bool Exited => game.HasExited;

    public int ExitCode => game.ExitCode;

    /// <summary>A quick click on a named object of the game's layout: press and release in one go.</summary>
    public void Click(string name)
    {
        MoveTo(name);
        display.Xdotool("click", "1");
    }

    public void MoveTo(string name)
    {
        var (x, y) = layout.InWindow(layout[name], Width, Height);
        display.Xdotool("mousemove", (X + x).ToString(CultureInfo.InvariantCulture), (Y + y).ToString(CultureInfo.InvariantCulture));
    }

    public void Key(string key) => display.Xdotool("key", key);

    public void KeyDown(string key) => display.Xdotool("keydown", key);

    public void KeyUp(string key) => display.Xdotool("keyup", key);

    public void MouseDown() => display.Xdotool("mousedown", "1");

    public void MouseUp() => display.Xdotool("mouseup", "1");

    /// <summary>Asks the window to close, as its close button does.</summary>
    public void Close() => display.Close(Window);

    /// <summary>Waits until the game has printed a line containing <paramref name="text"/> (at least <paramref name="count"/> times).</summary>
    public void WaitForLine(string text, double seconds = 10, int count = 1) =>
        WaitFor(() => CountLines(text) >= count, seconds, $"the game to print \"{text}\" {count} time(s)");

    public int CountLines(string text)
    {
        lock (lines)
            return lines.Count(l => l.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>The names of the analytics events written so far, in order.</summary>
    public List<string> Events()
    {
        var path = Path.Combine(DataFolder, "analytics.jsonl");
        if (!File.Exists(path))
            return new List<string>();
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        var names = new List<string>();
        while (reader.ReadLine() is { } line)
        {
            if (line.Length == 0)
                continue;
            try
            {
                names.Add(JsonDocument.Parse(line).RootElement.GetProperty("name").GetString() ?? "");
            }
            catch (JsonException)
            {
                // A line still being written.
            }
        }
        return names;
    }

    public void WaitForEvent(string name, int count = 1, double seconds = 10) =>
        WaitFor(() => Events().Count(e => e == name) >= count, seconds, $"analytics event {name} x{count}");

    public void WaitFor(Func<bool> condition, double seconds, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (game.HasExited)
                throw new Xunit.Sdk.XunitException($"The game exited ({game.ExitCode}) while waiting for {what}.\n{Output}");
            if (clock.Elapsed.TotalSeconds > seconds)
            {
                if (Width > 0)
                    Shoot("timeout");
                throw new Xunit.Sdk.XunitException($"Timed out after {seconds} s waiting for {what}.\n{Output}");
            }
            Thread.Sleep(25);
        }
    }

    /// <summary>The window's picture now, kept as the next numbered screenshot under <paramref name="step"/>.</summary>
    public Bitmap Shoot(string step)
    {
        var picture = display.Capture(X, Y, Width, Height);
        PngWriter.Save(picture, Path.Combine(shots, $"{++shot:00}-{step}.png"));
        return picture;
    }

    public bool WaitForExit(double seconds) => game.WaitForExit(TimeSpan.FromSeconds(seconds));

    public void Dispose()
    {
        if (!game.HasExited)
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit(5000);
        }
        game.Dispose();
    }

    private void Note(string? line)
    {
        if (line == null)
            return;
        lock (lines)
            lines.Add(line);
    }
}
