using SipShake.Boot;
using SipShake.Engine.Rendering;

namespace SipShake.Desktop;

/// <summary>Checks, before any frame is drawn, that the screenshot the command line names can be written, and writes it at the end.</summary>
/// <remarks>Nothing is created by the check: folders of the named path that are missing are made only when the picture is written.</remarks>
public static class ScreenshotTarget
{
    /// <summary>Null when <paramref name="path"/> can take the picture, else what stands in the way.</summary>
    public static string? Problem(string path)
    {
        string full = Path.GetFullPath(path);
        string cannot = $"--screenshot {path} cannot be written";
        FileKind.Kind kind;
        try
        {
            kind = FileKind.Of(full);
        }
        catch (IOException e)
        {
            return $"{cannot}: {e.Message}";
        }
        if (kind == FileKind.Kind.Folder)
            return $"{cannot}: it is a folder; name a .png file";
        if (NotAFile(kind) is { } notAFile)
            return $"{cannot}: {notAFile}";
        string? existing = Path.GetDirectoryName(full);
        while (existing != null && !Directory.Exists(existing))
        {
            if (File.Exists(existing))
                return $"{cannot}: {existing} is a file, not a folder";
            existing = Path.GetDirectoryName(existing);
        }
        if (existing == null)
            return $"{cannot}: none of its folders exists";
        try
        {
            if (kind == FileKind.Kind.File)
            {
                // Opened without truncating: a run that fails later leaves the old picture as it was.
                using var _ = File.OpenHandle(full, FileMode.Open, FileAccess.Write);
            }
            else
            {
                string probe = Path.Combine(existing, $".screenshot-test-{Guid.NewGuid():N}");
                File.WriteAllBytes(probe, []);
                File.Delete(probe);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return kind == FileKind.Kind.File ? $"{cannot}: {e.Message}" : $"{cannot}: the folder {existing} does not take new files ({e.Message})";
        }
        return null;
    }

    /// <summary>Writes the picture, making the folders it names that are missing.</summary>
    /// <exception cref="ScreenshotException">The picture could not be written; the message is the line to show.</exception>
    public static void Save(Bitmap picture, string path)
    {
        string cannot = $"--screenshot {path} cannot be written";
        try
        {
            // Whatever was put at the path since the check is looked at again: a FIFO would hold the write for ever.
            if (NotAFile(FileKind.Of(Path.GetFullPath(path))) is { } notAFile)
                throw new ScreenshotException($"{cannot}: {notAFile}");
            PngWriter.Save(picture, path);
        }
        catch (Exception e) when (e is (IOException or UnauthorizedAccessException) and not ScreenshotException)
        {
            throw new ScreenshotException($"{cannot}: {e.Message}", e);
        }
    }

    // A FIFO would hold the write until something reads it, a device would swallow the picture or refuse it
    // only at the end: the picture goes to a file, or to a new one.
    private static string? NotAFile(FileKind.Kind kind) =>
        kind is FileKind.Kind.File or FileKind.Kind.Missing ? null : $"it is {FileKind.Name(kind)}, not a regular file";
}

/// <summary>The picture the command line asked for could not be written.</summary>
public sealed class ScreenshotException(string message, Exception? inner = null) : IOException(message, inner);
