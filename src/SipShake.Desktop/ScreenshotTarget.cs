namespace SipShake.Desktop;

/// <summary>Checks, before any frame is drawn, that the screenshot the command line names can be written.</summary>
/// <remarks>Nothing is created here: folders of the named path that are missing are made only when the picture is written.</remarks>
public static class ScreenshotTarget
{
    /// <summary>Null when <paramref name="path"/> can take the picture, else what stands in the way.</summary>
    public static string? Problem(string path)
    {
        string full = Path.GetFullPath(path);
        string cannot = $"--screenshot {path} cannot be written";
        if (Directory.Exists(full))
            return $"{cannot}: it is a folder; name a .png file";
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
            if (File.Exists(full))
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
            return File.Exists(full) ? $"{cannot}: {e.Message}" : $"{cannot}: the folder {existing} does not take new files ({e.Message})";
        }
        return null;
    }
}
