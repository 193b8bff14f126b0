namespace SipShake.Engine.Core;

/// <summary>
/// The debug log: every line goes to the log file, when a file is set, and to the console, but for the details
/// (the stand-in services' running commentary), which reach the console only when <see cref="Verbose"/>.
/// </summary>
public sealed class Log : IDisposable
{
    private readonly List<string> recent = new();
    private readonly object gate = new();
    private LogFile? file;

    /// <summary>Mirror lines to standard output.</summary>
    public bool ToConsole { get; set; } = true;

    /// <summary>Mirror the detail lines to standard output too.</summary>
    public bool Verbose { get; set; }

    /// <summary>Lines of this run, oldest first (tests read them).</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (gate) return recent.ToArray(); }
    }

    /// <summary>
    /// Appends this run's lines to <paramref name="path"/>, after whatever other runs wrote; past
    /// <paramref name="limit"/> bytes the file moves to <c>path.1</c> (replacing the one before) and a new one starts.
    /// </summary>
    public void OpenFile(string path, long limit = LogFile.DefaultLimit)
    {
        var opened = new LogFile(path, limit);
        lock (gate)
        {
            file?.Dispose();
            file = opened;
        }
    }

    public void Info(string message) => Write(message, ToConsole);

    /// <summary>A line a player's console is better without: kept in the file and in <see cref="Lines"/>.</summary>
    public void Detail(string message) => Write(message, ToConsole && Verbose);

    public void Warning(string message) => Write("warning: " + message, ToConsole);

    public void Error(string message) => Write("error: " + message, ToConsole);

    private void Write(string line, bool toConsole)
    {
        lock (gate)
        {
            recent.Add(line);
            if (recent.Count > 5000)
                recent.RemoveRange(0, 1000);
            if (toConsole)
                Console.WriteLine(line);
            try
            {
                file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
            }
            catch (IOException e)
            {
                // A full disk must not stop the game over its log; the console still gets every line.
                file?.Dispose();
                file = null;
                if (ToConsole)
                    Console.WriteLine($"warning: the log file stops here: {e.Message}");
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
