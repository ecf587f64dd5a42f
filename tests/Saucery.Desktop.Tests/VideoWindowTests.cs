/*
 * Plays a generated clip in the game's video scene and judges the result from outside the process.
 * One test runs a fixed number of frames, then reads pixels from a screenshot and the size line
 * from the log. The other keeps a window open, presses the mouse in it and follows the log. Both
 * put the clip into a temporary content folder before the game starts, and both take the skip
 * button's place from `VideoLayout`, so they follow the layout if it moves.
 */
using Saucery.Engine;
using Saucery.Tests.Support;

namespace Saucery.Desktop.Tests;

/// <summary>The video scene in a real window, its film one made for the test: how it is drawn, and a real click on its skip button.</summary>
[Collection(GameProcessCollection.Name)]
public sealed class VideoWindowTests : IDisposable
{
    private readonly TestClips _clips = new();
    private readonly FilmContent _content = new();

    public void Dispose()
    {
        _clips.Dispose();
        _content.Dispose();
    }

    [XvfbFact]
    public void A_wide_film_is_drawn_fitted_on_white_with_the_skip_button_in_its_corner()
    {
        // 320x120, red: at 1024x768 it is 1024 wide and 384 high, white above and below.
        _content.AddVideo("quillbury-1.mp4", _clips.Make("wide.mp4", 320, 120, seconds: 6, picture: "color=c=red"));
        using var data = new TempFolder();
        var file = data.File("shot.png");
        var result = GameProcess.Run(["--scene", "video", "--content", _content.Root, "--size", "1024x768", "--data-dir", data.Path, "--screenshot", file, "--frames", "90"], underXvfb: true);
        Assert.True(result.ExitCode == 0 && File.Exists(file), result.ToString());
        var shot = PngImage.Load(file);
        var log = File.ReadAllText(data.File(GameSetup.LogFileName));
        Assert.Contains("video quillbury-1.mp4: 320x120", log);

        var button = VideoLayout.SkipButton(1024, 768);
        // The layout measures y up from the bottom and the screenshot counts rows down from the
        // top, so y is flipped.
        int buttonX = (int)button.Center.X, buttonY = (int)(768 - button.Center.Y);
        // The film fills rows 192 to 576: 1024 / 320 * 120 = 384 rows, centred in 768. Row 204 is
        // thus just inside its top edge, while rows 100 and 700 fall in the white bands.
        var samples = new (string What, int X, int Y, Func<(byte R, byte G, byte B, byte A), bool> Ok)[]
        {
            ("the film in the middle", 512, 384, p => p.R > 200 && p.G < 60 && p.B < 60),
            ("the film near its left edge", 8, 384 - 180, p => p.R > 200 && p.G < 60 && p.B < 60),
            ("white above the film", 300, 100, p => p.R > 245 && p.G > 245 && p.B > 245),
            ("white below the film", 512, 700, p => p.R > 245 && p.G > 245 && p.B > 245),
            ("the skip button's green badge", buttonX - (int)(button.Width * 0.3), buttonY + (int)(button.Height * 0.3), p => p.G > p.R + 40 && p.G > p.B + 40),
        };
        foreach (var (what, x, y, ok) in samples) Assert.True(ok(shot[x, y]), $"{what}: pixel ({x},{y}) is {shot[x, y]}");
    }

    [RealInputFact]
    public void A_real_click_on_the_picture_leaves_the_film_playing_and_one_on_the_skip_button_ends_it()
    {
        // Thirty seconds outlasts the half-second pause and the 20-second default wait for the
        // skip line, so the film should not end by itself first.
        _content.AddVideo("quillbury-1.mp4", _clips.Make("long.mp4", seconds: 30));
        using var game = new WindowSession("--scene", "video", "--content", _content.Root);
        var (start, _) = game.WaitFor("the film to start", l => l.Contains("video quillbury-1.mp4: 160x120", StringComparison.Ordinal));

        game.Press((WindowSession.Width / 3, WindowSession.Height / 2));
        Thread.Sleep(500); // some frames for the press on the picture to have done what it would
        Assert.DoesNotContain(game.Lines(start), l => l.Contains("skipped at", StringComparison.Ordinal));
        var button = VideoLayout.SkipButton(WindowSession.Width, WindowSession.Height);
        // A point 0.7 across the button and a quarter of its height up from its lower edge,
        // flipped to window rows.
        var corner = ((int)(button.X + button.Width * 0.7), (int)(WindowSession.Height - button.Y - button.Height * 0.25));
        game.Press(corner);
        var (end, line) = game.WaitFor("the film to be skipped", l => l.Contains("quillbury-1.mp4 skipped at", StringComparison.Ordinal), from: start);

        // Looks only at the lines between the film's start and its skip, so a natural end cannot
        // pass for a skip.
        Assert.DoesNotContain(game.Lines(start).Take(end - start), l => l.Contains("quillbury-1.mp4 ended", StringComparison.Ordinal));
        game.WaitFor("the page to go on to its win", l => l.Contains("MENU-WIN", StringComparison.Ordinal), from: end);
    }
}
