/*
 * Starts the real game under a virtual screen and judges it by the files it leaves: a screenshot
 * or a log. TakeScreenshot runs the game for three frames and loads the picture, ToPixel finds
 * where a world point of Samples must lie, and the colour there is compared with the expected one.
 * Every run gets its own temporary data folder.
 */
namespace Saucery.Desktop.Tests;

/// <summary>The game in a virtual screen draws the test scene where its camera says, at any window shape.</summary>
[Collection(GameProcessCollection.Name)]
public sealed class WindowSmokeTests
{
    /// <summary>
    /// Used both as the expected colour of empty places and as the base from which CoveredFraction
    /// measures.
    /// </summary>
    private static readonly (byte R, byte G, byte B) Background = (26, 26, 26);
    /// <summary>
    /// The largest difference allowed in each colour channel, which leaves room for rounding in
    /// blending and drawing.
    /// </summary>
    private const int Tolerance = 14;

    // World points of the test scene and the colour each must show.
    private static readonly (string What, float X, float Y, (byte R, byte G, byte B) Color)[] Samples =
    [
        ("textured quad, top-left quarter", -360, 240, (220, 40, 40)),
        ("textured quad, top-right quarter", -240, 240, (40, 180, 60)),
        ("textured quad, bottom-left quarter", -360, 120, (40, 80, 220)),
        ("textured quad, bottom-right quarter", -240, 120, (240, 210, 40)),
        ("half-alpha quad turned 45 degrees: its top-left quarter points left", -60, 180, (123, 33, 33)),
        ("half-alpha quad turned 45 degrees: its top-right quarter points up", 0, 240, (33, 103, 43)),
        ("half-alpha quad turned 45 degrees: its bottom-right quarter points right", 60, 180, (133, 118, 33)),
        ("outside the turned quad's diamond", -90, 270, Background),
        ("cutout keeps opaque texels", 240, 180, (255, 0, 255)),
        ("cutout drops texels under the cut-off", 360, 180, Background),
        ("the nearer quad covers the farther one, though it was made first", -290, -180, (255, 0, 0)),
        ("the farther quad where nothing covers it", -200, -180, (0, 255, 0)),
        ("at equal depth the higher sorting order is on top", 0, -180, (0, 0, 255)),
        ("the lower sorting order where nothing covers it", 60, -180, (255, 255, 0)),
        ("a child placed, turned and scaled by its parent", 300, -120, (0, 255, 255)),
        ("outside the child's scaled square", 300, -205, Background),
        ("an opaque material ignores its colour's alpha", 275, 25, (220, 40, 40)),
        ("a mesh of one triangle", 0, -330, (0, 255, 0)),
        ("beside the triangle's slanted edge", -45, -300, Background),
        ("empty middle of the view", 0, 0, Background),
    ];

    [XvfbFact]
    public void Draws_the_test_scene_at_the_default_size_and_at_a_wide_size()
    {
        // The second shape is wider and lower, so a mapping that stretched the view to the window
        // or tied the scale to its width would miss the samples.
        foreach (var (width, height) in new[] { (1024, 768), (1280, 720) })
        {
            var shot = TakeScreenshot(width, height);
            Assert.Equal((width, height), (shot.Width, shot.Height));
            // Comes before the samples so that a blank picture fails with a plain message.
            Assert.True(CoveredFraction(shot) > 0.15, $"only {CoveredFraction(shot):P0} of the {width}x{height} window differs from the background");
            // Half-alpha colours in the table are the mean of texture and background: red (220 +
            // 26) / 2 = 123, green and blue (40 + 26) / 2 = 33.
            foreach (var (what, x, y, (r, g, b)) in Samples)
            {
                var (px, py) = ToPixel(x, y, width, height);
                var seen = shot[px, py];
                bool close = Math.Abs(seen.R - r) <= Tolerance && Math.Abs(seen.G - g) <= Tolerance && Math.Abs(seen.B - b) <= Tolerance;
                Assert.True(close, $"{width}x{height}, {what}: world ({x},{y}) = pixel ({px},{py}) is {seen}, expected ({r},{g},{b})");
            }
        }
    }

    [XvfbFact]
    public void Writes_its_log_into_the_data_folder()
    {
        using var data = new TempFolder();
        // The frame limit makes the game close by itself; the same number must appear in the log
        // line checked below.
        var result = GameProcess.Run(["--scene", TestContent.Scene, "--data-dir", data.Path, "--frames", "3"], underXvfb: true);
        Assert.True(result.ExitCode == 0, result.ToString());
        var log = File.ReadAllText(data.File(GameSetup.LogFileName));
        Assert.Contains($"scene \"{TestContent.Scene}\" loaded", log);
        Assert.Contains("window closed after 3 frames", log);
    }

    private static PngImage TakeScreenshot(int width, int height)
    {
        using var data = new TempFolder();
        var file = data.File("shot.png");
        var result = GameProcess.Run(
            ["--scene", TestContent.Scene, "--size", $"{width}x{height}", "--data-dir", data.Path, "--screenshot", file, "--frames", "3"],
            underXvfb: true);
        // The exit code alone is not enough: a run that ended well but wrote no picture fails
        // here, with the game's output as the message.
        Assert.True(result.ExitCode == 0 && File.Exists(file), result.ToString());
        // The file is read in full before the method returns, so the picture does not need the
        // folder after it is disposed.
        return PngImage.Load(file);
    }

    // The camera's 768 units of height fill the window; the origin is the window's centre; rows run down.
    private static (int X, int Y) ToPixel(float x, float y, int width, int height)
    {
        // Only the height sets the scale. World (-360, 240) is pixel (152, 144) at 1024x768, where
        // the scale is 1. At 1280x720 it is 0.9375, which gives 302.5 and 135; Round takes the
        // half to the even 302.
        float scale = height / TestContent.DesignHeight;
        return ((int)MathF.Round(width / 2f + x * scale), (int)MathF.Round(height / 2f - y * scale));
    }

    private static double CoveredFraction(PngImage shot)
    {
        // Looks at every fourth pixel both ways, 256 x 192 samples at 1024x768, which is enough
        // for a rough share.
        int covered = 0, total = 0;
        for (int y = 0; y < shot.Height; y += 4)
        for (int x = 0; x < shot.Width; x += 4)
        {
            var p = shot[x, y];
            total++;
            // The three channel differences are summed, so a total of 12 or less still counts as
            // background.
            if (Math.Abs(p.R - Background.R) + Math.Abs(p.G - Background.G) + Math.Abs(p.B - Background.B) > 12) covered++;
        }
        return (double)covered / total;
    }
}
