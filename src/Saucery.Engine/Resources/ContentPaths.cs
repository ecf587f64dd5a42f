namespace Saucery.Engine;

/// <summary>Where the content lives: scenes/ and resources/ under one folder.</summary>
public sealed class ContentPaths
{
    public ContentPaths(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    public string ScenesFolder => Path.Combine(Root, "scenes");

    public string ResourcesFolder => Path.Combine(Root, "resources");

    /// <summary>The file of a scene by name, or null when the name could leave the scene folder.</summary>
    public string? ScenePath(string sceneName) =>
        IsSafeRelative(sceneName) ? Path.Combine(ScenesFolder, sceneName + ".json") : null;

    /// <summary>True when the content holds a scene of that name.</summary>
    public bool SceneExists(string sceneName) => ScenePath(sceneName) is { } file && File.Exists(file);

    /// <summary>A resource path ("materials/interface") with an extension, or null when it could leave the resource folder.</summary>
    public string? ResourceFile(string resourcePath, string extension) =>
        IsSafeRelative(resourcePath) ? Path.Combine(ResourcesFolder, resourcePath + extension) : null;

    /// <summary>A path for messages: relative to the content folder when inside it.</summary>
    public string DisplayPath(string file)
    {
        var full = Path.GetFullPath(file);
        return full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? "content/" + Path.GetRelativePath(Root, full).Replace('\\', '/')
            : full;
    }

    // Content names come from data files too, so they never reach outside the content folder.
    private static bool IsSafeRelative(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path) || path.Contains('\\') || path.Contains('\0')) return false;
        foreach (var part in path.Split('/'))
            if (part is "" or "." or "..") return false;
        return true;
    }

    /// <summary>Finds the content folder: next to the program, or in a parent folder of the working directory.</summary>
    public static ContentPaths Locate(string? explicitRoot = null)
    {
        if (!string.IsNullOrEmpty(explicitRoot)) return new ContentPaths(explicitRoot);
        var nextToProgram = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(nextToProgram)) return new ContentPaths(nextToProgram);
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "scenes"))) return new ContentPaths(candidate);
        }
        return new ContentPaths(nextToProgram);
    }
}
