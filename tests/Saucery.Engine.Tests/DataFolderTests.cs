/*
 * Checks where the desktop platform keeps its data and how it reports a folder it cannot use. The
 * constructor lays out a scratch tree with plain files standing where folders would be needed, and
 * Dispose removes it. Problems must come back as text from DataFolderProblem, while DataFolder
 * still returns the requested path.
 */
namespace Saucery.Engine.Tests;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so the fresh GUID keeps cases from
    /// sharing a tree.
    /// </summary>
    private readonly string _scratch = Path.Combine(Path.GetTempPath(), "saucery-data-folder-" + Guid.NewGuid().ToString("N"));

    public DataFolderTests()
    {
        Directory.CreateDirectory(Path.Combine(_scratch, "xdg"));
        File.WriteAllText(Path.Combine(_scratch, "a-file"), "");
        // This file takes the name of the default folder under XDG_DATA_HOME and so blocks its
        // creation.
        File.WriteAllText(Path.Combine(_scratch, "xdg", "saucery"), "");
    }

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    [Theory]
    [InlineData("/proc/saucery-test", "the data folder /proc/saucery-test cannot be used: ")]
    [InlineData("a-file", "a-file is a file, not a folder")]
    [InlineData("a-file/data", "a-file is a file, not a folder")]
    [InlineData("xdg-home", "xdg/saucery is a file, not a folder")]
    public void A_folder_that_cannot_be_made_is_a_problem_told_in_words_not_an_exception(string folder, string told)
    {
        if (!OperatingSystem.IsLinux()) return; // the paths and the XDG variable are the Linux desktop's
        // The xdg-home row is a marker for the default lookup, not a path. For the /proc row,
        // Path.Combine drops the scratch folder because its second argument is absolute.
        var path = folder == "xdg-home"
            ? DesktopPlatform.DefaultDataFolder(name => name == "XDG_DATA_HOME" ? Path.Combine(_scratch, "xdg") : null)
            : Path.Combine(_scratch, folder);
        var platform = new DesktopPlatform(path);

        Assert.Null(Record.Exception(() => platform.DataFolder));

        Assert.Equal(path, platform.DataFolder);
        Assert.Contains(told, platform.DataFolderProblem);
    }

    [Fact]
    public void A_usable_folder_is_made_has_no_problem_and_keeps_no_trace_of_the_check()
    {
        var path = Path.Combine(_scratch, "new", "data");
        var platform = new DesktopPlatform(path);

        Assert.Null(platform.DataFolderProblem);
        // Listing a missing folder throws, so this also proves that the folder was made.
        Assert.Empty(Directory.GetFileSystemEntries(path));
        // With the folder gone again, reading DataFolder must recreate it.
        Directory.Delete(path);
        Assert.Equal(path, platform.DataFolder);
        Assert.True(Directory.Exists(path));
    }

    [Theory]
    [InlineData("/home/kid/.data", "/home/kid/.data/saucery")]
    [InlineData("relative/data", null)]
    [InlineData(null, null)]
    public void The_data_folder_follows_an_absolute_XDG_DATA_HOME(string? xdg, string? expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var folder = DesktopPlatform.DefaultDataFolder(name => name == "XDG_DATA_HOME" ? xdg : null);
        // An unset or a relative variable falls back to .local/share/saucery under the user's
        // profile.
        Assert.Equal(expected ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "saucery"), folder);
    }
}
