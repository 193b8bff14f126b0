namespace SipShake.Engine.Core;

/// <summary>The debug log: every line goes to the console and, when a file is set, to the log file.</summary>
public sealed class Log : IDisposable
{
    private readonly List<string> recent = new();
    private readonly object gate = new();
    private LogFile? file;

    /// <summary>Mirror lines to standard output.</summary>
    public bool ToConsole { get; set; } = true;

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

    public void Info(string message) => Write(message);

    public void Warning(string message) => Write("warning: " + message);

    public void Error(string message) => Write("error: " + message);

    private void Write(string line)
    {
        lock (gate)
        {
            recent.Add(line);
            if (recent.Count > 5000)
                recent.RemoveRange(0, 1000);
            if (ToConsole)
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
