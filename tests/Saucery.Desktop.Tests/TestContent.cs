namespace Saucery.Desktop.Tests;

/// <summary>The repository's content folder and the test scene's layout.</summary>
public static class TestContent
{
    public const string Scene = "test-quads";

    /// <summary>The test scene's camera shows 768 world units of height, centred on the origin.</summary>
    public const float DesignHeight = 768f;

    public static string RepositoryRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Saucery.sln"))) return dir.FullName;
            throw new DirectoryNotFoundException("no Saucery.sln above " + AppContext.BaseDirectory);
        }
    }

    public static string ContentRoot => Path.Combine(RepositoryRoot, "content");
}
