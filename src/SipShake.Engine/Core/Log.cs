namespace SipShake.Engine.Core;

/// <summary>The debug log: every line goes to the console and, when a file is set, to the log file.</summary>
public sealed class Log : IDisposable
{
    private readonly List<string> recent = new();
    private readonly object gate = new();
    private StreamWriter? file;

    /// <summary>Mirror lines to standard output.</summary>
    public bool ToConsole { get; set; } = true;

    /// <summary>Lines of this run, oldest first (tests read them).</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (gate) return recent.ToArray(); }
    }

    public void OpenFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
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
            file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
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
