using System.Diagnostics;

namespace SipShake.Tests.Storage;

/// <summary>
/// Makes a file or folder refuse writes for as long as it lives. The tests run as root, whom permission bits
/// do not stop, so the immutable attribute does it; a user who may not set that gets read-only permissions.
/// </summary>
internal sealed class WriteProtection : IDisposable
{
    private readonly string path;
    private readonly bool immutable;

    public WriteProtection(string path)
    {
        this.path = path;
        immutable = Chattr("+i");
        if (!immutable && !OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            if (Environment.UserName == "root")
                throw new InvalidOperationException($"cannot write-protect {path} for root: chattr +i failed");
        }
    }

    public void Dispose()
    {
        if (immutable)
            Chattr("-i");
        else if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private bool Chattr(string flag)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true })!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
