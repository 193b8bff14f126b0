using System.Diagnostics;

namespace SipShake.Benchmarks;

/// <summary>
/// Start-up time of the desktop game next to the smallest Raylib-cs program: from process start to the
/// "first frame drawn" line each prints after its first frame. Needs a display (the caller provides one)
/// and both programs built in the same configuration as this benchmark.
/// </summary>
public static class WindowStartup
{
    private const string FirstFrameLine = "first frame drawn";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Median milliseconds to the first frame over <paramref name="runs"/> launches of each program.</summary>
    public static (double GameMs, double BareMs) Measure(int runs)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(runs, 1);
        string root = RepositoryRoot();
        var game = Built(root, Path.Combine("src", "SipShake.Desktop"), "SipShake");
        var bare = Built(root, Path.Combine("bench", "SipShake.BareWindow"), "SipShake.BareWindow");
        string data = Directory.CreateTempSubdirectory("sipshake-startup-").FullName;
        var environment = CacheHome(data);
        try
        {
            var gameMs = new List<double>();
            var bareMs = new List<double>();
            // Alternating the two keeps a slow patch of the machine from landing on one side only.
            for (int i = 0; i < runs; i++)
            {
                gameMs.Add(TimeToLine(game, ["--frames", "1", "--data", data], FirstFrameLine, environment));
                bareMs.Add(TimeToLine(bare, [], FirstFrameLine, environment));
            }
            return (Median(gameMs), Median(bareMs));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Environment for a program started here: its cache home is <paramref name="folder"/>, so the game's picture
    /// cache never goes into the user's own, while Mesa keeps its shaders where it always does, as for any program.
    /// </summary>
    internal static Dictionary<string, string> CacheHome(string folder)
    {
        var usual = Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return new Dictionary<string, string>
        {
            ["XDG_CACHE_HOME"] = folder,
            ["MESA_SHADER_CACHE_DIR"] = Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DIR") ?? Path.Combine(usual, "mesa_shader_cache"),
        };
    }

    /// <summary>Milliseconds from the program's start to its printing <paramref name="line"/>; the program is then stopped.</summary>
    internal static double TimeToLine((string File, string[] Prefix) program, string[] args, string line, IDictionary<string, string>? environment) =>
        TimeToLines(program, args, [line], environment)[0];

    /// <summary>Milliseconds from the program's start to its printing each of <paramref name="lines"/>; the program is
    /// stopped once it printed them all.</summary>
    internal static double[] TimeToLines((string File, string[] Prefix) program, string[] args, string[] lines, IDictionary<string, string>? environment)
    {
        var info = new ProcessStartInfo(program.File)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in program.Prefix.Concat(args))
            info.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            info.Environment[name] = value;

        var times = new double[lines.Length];
        int left = lines.Length;
        var seen = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var errors = new System.Text.StringBuilder();
        using var process = new Process { StartInfo = info };
        var clock = new Stopwatch();
        process.OutputDataReceived += (_, e) =>
        {
            int at = Array.IndexOf(lines, e.Data?.Trim());
            if (at >= 0 && times[at] == 0)
            {
                times[at] = clock.Elapsed.TotalMilliseconds;
                if (--left == 0)
                    seen.TrySetResult();
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lock (errors)
                    errors.AppendLine(e.Data);
        };
        clock.Start();
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            var exited = process.WaitForExitAsync();
            int done = Task.WaitAny([seen.Task, exited], Patience);
            if (seen.Task.IsCompleted)
                return times;
            string missing = string.Join(", ", lines.Where((_, i) => times[i] == 0).Select(l => $"\"{l}\""));
            string why = done < 0 ? $"no {missing} within {Patience.TotalSeconds:0} s" : $"exited with code {process.ExitCode} before printing {missing}";
            lock (errors)
                throw new InvalidOperationException($"{Path.GetFileName(program.File)} {string.Join(' ', info.ArgumentList)}: {why}. {errors}".Trim());
        }
        finally
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    // The built program of a project in this benchmark's configuration: its native launcher, or its
    // assembly run by dotnet where no launcher was made.
    internal static (string File, string[] Prefix) Built(string root, string project, string name)
    {
        string folder = Path.Combine(root, project, "bin", Configuration, "net10.0");
        string launcher = Path.Combine(folder, name);
        if (File.Exists(launcher))
            return (launcher, []);
        string assembly = Path.Combine(folder, name + ".dll");
        if (File.Exists(assembly))
            return ("dotnet", [assembly]);
        throw new FileNotFoundException($"{name} is not built in {folder}: build SipShake.slnx -c {Configuration} first.");
    }

    internal static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "SipShake.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException($"No SipShake.slnx above {AppContext.BaseDirectory}.");
    }

#if DEBUG
    private const string Configuration = "Debug";
#else
    private const string Configuration = "Release";
#endif

    internal static double Median(List<double> values)
    {
        values.Sort();
        int n = values.Count;
        return n % 2 == 1 ? values[n / 2] : (values[n / 2 - 1] + values[n / 2]) / 2;
    }
}
