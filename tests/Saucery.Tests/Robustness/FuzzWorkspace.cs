namespace Saucery.Tests.Robustness;

/// <summary>
/// A copy of the game's content that cases change one file of (and put back), and a fresh data folder per case.
/// A case that hung may still be reading its copy, so the campaign moves on to a new one.
/// </summary>
internal sealed class FuzzWorkspace : IDisposable
{
    private readonly string _source;
    private readonly string _root = Path.Combine(Path.GetTempPath(), "saucery-fuzz-" + Guid.NewGuid().ToString("N"));
    private int _copies;
    private int _dataFolders;

    public FuzzWorkspace(string sourceContent)
    {
        _source = sourceContent;
        Content = Copy();
    }

    public string Content { get; private set; }

    /// <summary>Leaves the current copy to whatever still uses it and works on a new one.</summary>
    public void Renew() => Content = Copy();

    public string NewDataFolder()
    {
        var folder = Path.Combine(_root, "data-" + (++_dataFolders));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>Writes the input's bytes where it lives: the content copy or the given data folder.</summary>
    public void Put(FuzzTarget target, byte[] bytes, string dataFolder)
    {
        var file = FileOf(target, dataFolder);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>Puts the content copy back as it was before the case.</summary>
    public void Restore(FuzzTarget target)
    {
        if (target.Place != InputPlace.Content) return;
        var original = Path.Combine(_source, target.RelativePath);
        var file = Path.Combine(Content, target.RelativePath);
        if (File.Exists(original)) File.Copy(original, file, overwrite: true);
        else File.Delete(file);
    }

    public static void DeleteFolder(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    public void Dispose() => DeleteFolder(_root);

    private string FileOf(FuzzTarget target, string dataFolder) =>
        Path.Combine(target.Place == InputPlace.Content ? Content : dataFolder, target.RelativePath);

    private string Copy()
    {
        var content = Path.Combine(_root, "content-" + (++_copies));
        CopyFolder(Path.Combine(_source, "scenes"), Path.Combine(content, "scenes"));
        CopyFolder(Path.Combine(_source, "resources"), Path.Combine(content, "resources"));
        File.Copy(Path.Combine(_source, "settings.json"), Path.Combine(content, "settings.json"));
        return content;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
