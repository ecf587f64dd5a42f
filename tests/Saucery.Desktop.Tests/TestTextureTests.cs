/*
 * Pins the pixels of the two test textures, because the window smoke tests expect colours that
 * come from them.
 */
namespace Saucery.Desktop.Tests;

public sealed class TestTextureTests
{
    [Fact]
    public void The_test_texture_has_four_coloured_quarters_with_red_at_the_top_left()
    {
        var image = PngImage.Load(Path.Combine(TestContent.ContentRoot, "resources", "test", "quads.png"));
        // At 64 by 64 the samples at 5 and 60 lie well inside the quarters, and y counts from the
        // top.
        Assert.Equal((64, 64), (image.Width, image.Height));
        Assert.Equal(((byte)220, (byte)40, (byte)40, (byte)255), image[5, 5]);
        Assert.Equal(((byte)40, (byte)180, (byte)60, (byte)255), image[60, 5]);
        Assert.Equal(((byte)40, (byte)80, (byte)220, (byte)255), image[5, 60]);
        Assert.Equal(((byte)240, (byte)210, (byte)40, (byte)255), image[60, 60]);
    }

    [Fact]
    public void The_cutout_texture_is_opaque_on_the_left_and_faint_on_the_right()
    {
        var image = PngImage.Load(Path.Combine(TestContent.ContentRoot, "resources", "test", "alpha.png"));
        // Both samples share row 32, so only the side differs.
        Assert.Equal(255, image[10, 32].A);
        Assert.Equal(64, image[50, 32].A);
    }
}
