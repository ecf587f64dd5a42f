/*
 * Checks that ScreenshotTarget.Problem returns null for a writable path and leaves the disk as it
 * was.
 */
namespace Saucery.Desktop.Tests;

public sealed class ScreenshotTargetTests
{
    [Fact]
    public void A_writable_path_passes_and_the_check_leaves_no_file_and_no_truncated_picture()
    {
        using var data = new TempFolder();
        Assert.Null(ScreenshotTarget.Problem(data.File("new.png")));
        Assert.False(File.Exists(data.File("new.png")));
        // An existing file must keep its text, so the check may not empty it.
        File.WriteAllText(data.File("old.png"), "an older picture");
        Assert.Null(ScreenshotTarget.Problem(data.File("old.png")));
        Assert.Equal("an older picture", File.ReadAllText(data.File("old.png")));
    }
}
