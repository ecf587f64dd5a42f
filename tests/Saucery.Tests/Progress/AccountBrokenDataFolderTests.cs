/*
 * Runs the account on a platform whose data path cannot become a folder, and checks that results
 * and settings still change in memory while the reason for not saving is reported. Each test
 * instance has its own scratch folder, where a plain file blocks the way.
 */
using Saucery.Engine;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.Progress;

/// <summary>A data folder that cannot be made or written: the account plays from memory and writes nothing.</summary>
public sealed class AccountBrokenDataFolderTests : IDisposable
{
    private readonly string _scratch = Path.Combine(Path.GetTempPath(), "saucery-broken-folder-" + Guid.NewGuid().ToString("N"));

    public AccountBrokenDataFolderTests()
    {
        Directory.CreateDirectory(_scratch);
        File.WriteAllText(Path.Combine(_scratch, "a-file"), "not a folder");
    }

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    [Theory]
    [InlineData("a-file")]
    [InlineData("a-file/data")]
    [InlineData("/proc/saucery-test")]
    public void The_account_plays_from_memory(string folder)
    {
        if (folder.StartsWith("/proc", StringComparison.Ordinal) && !OperatingSystem.IsLinux()) return;
        // Path.Combine drops the first part when the second is rooted, so the /proc case lies
        // outside the scratch folder, while the others hit a-file or a path below it.
        var path = Path.Combine(_scratch, folder);
        using var game = new GameHost(withCamera: false, platform: _ => new DesktopPlatform(path));

        Assert.Equal(0, ACCOUNT.GetStars());
        ACCOUNT.AddResults("scene-1", 3);
        ACCOUNT.SetMusicState(false);
        ACCOUNT.Save();

        Assert.Equal((3, false), (ACCOUNT.GetStars(), ACCOUNT.GetMusicState()));
        Assert.Equal(game.Context.Platform.DataFolderProblem, ACCOUNT.account!.NotSavedBecause);
        Assert.Empty(game.Host.Log.Errors);
        Assert.Equal("not a folder", File.ReadAllText(Path.Combine(_scratch, "a-file")));
    }
}
