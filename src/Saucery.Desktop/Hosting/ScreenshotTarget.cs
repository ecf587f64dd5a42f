namespace Saucery.Desktop;

/// <summary>Checks before the first frame that the screenshot can be written, so a bad path fails at once and plainly.</summary>
public static class ScreenshotTarget
{
    /// <summary>The exit code when the screenshot cannot be written ("cannot create output file").</summary>
    public const int CannotWrite = 73;

    /// <summary>Null when a file can be written at that path, otherwise why not.</summary>
    public static string? Problem(string path)
    {
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"cannot write the screenshot to \"{path}\": not a valid path";
        }
        if (Directory.Exists(full)) return $"cannot write the screenshot to {full}: it is a folder";
        var folder = Path.GetDirectoryName(full);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
            return $"cannot write the screenshot to {full}: the folder {folder} does not exist";
        bool existed = File.Exists(full);
        try
        {
            // Opening without truncating leaves an older picture intact until the new one is saved.
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot write the screenshot to {full}: {e.Message}";
        }
    }
}
