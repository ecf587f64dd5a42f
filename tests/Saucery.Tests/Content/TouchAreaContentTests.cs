using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.Content;

/// <summary>
/// Every touchable thing of every scene, page, menu and template answers over its whole picture, not
/// only near its centre: checked while the level player plays each level and extra scene (so every
/// round, deal and menu is seen), and on the shell pages and the gate left open.
/// </summary>
[Collection("game statics")]
public sealed class TouchAreaContentTests : IDisposable
{
    /// <summary>Frames between two looks; a round or a deal lasts longer than this.</summary>
    private const int LookEvery = 10;

    public static readonly string[] ExtraScenes =
        ["maze", "craft-simple", "catch", "collection", "select-and-move", "pairs", "throw", "throw-auto", "riddles", "heating", "song", "video", "check-points", "cleaner"];

    // Pages with no play of their own, looked at as they stand: the shell's and the showcase.
    public static readonly string[] ShellPages = ["gdrp", "main", "index", "end", "other-apps", "showcase"];

    private readonly HeadlessHost _host = RealLevels.Host();
    private readonly TouchCoverage _coverage = new();

    public void Dispose() => _host.Dispose();

    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        foreach (var level in LEVELS.levels)
            if (File.Exists(Path.Combine(GameHost.RepoContent, "scenes", level.visual + ".json"))) data.Add(level.visual!);
        return data;
    }

    public static TheoryData<string> Extras() => new(ExtraScenes);

    public static TheoryData<string> Shell() => new(ShellPages);

    private void Look(string scene)
    {
        if (_host.Time.Frame % LookEvery == 0) _coverage.CheckAll(_host.Context, scene);
    }

    private void AssertNoOffenders()
    {
        Assert.True(_coverage.Checked > 0, "nothing touchable was seen");
        Assert.True(_coverage.Offenders.Count == 0, "touch areas smaller than their pictures:\n" + _coverage.Report());
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_row_answers_over_every_picture_through_its_play(string scene)
    {
        RealLevels.PlayRow(_host, scene, _ => Look(scene));
        AssertNoOffenders();
    }

    [Theory]
    [MemberData(nameof(Extras))]
    public void An_extra_scene_answers_over_every_picture_through_its_play(string scene)
    {
        RealLevels.PlayExtra(_host, scene, _ => Look(scene));
        AssertNoOffenders();
    }

    [Theory]
    [MemberData(nameof(Shell))]
    public void A_shell_page_answers_over_every_picture(string scene)
    {
        _host.LoadScene(scene);
        for (int i = 0; i < 180; i++)
        {
            Look(scene);
            _host.Step();
        }
        AssertNoOffenders();
    }

    [Theory]
    [InlineData("fail")]
    [InlineData("pause")]
    [InlineData("gate")]
    public void A_menu_opened_over_a_level_answers_over_every_picture(string menu)
    {
        const string scene = "scene-2";
        bool opened = false;
        double startedAt = -1;
        RealLevels.PlayRow(_host, scene, page =>
        {
            Look(scene + " " + menu);
            if (opened || !page.started || page.paused) return;
            if (startedAt < 0) startedAt = _host.Time.Total;
            if (_host.Time.Total - startedAt < 1) return;
            opened = true;
            if (menu == "fail") page.GameFail();
            else if (menu == "pause") page.interFace!.onPause();
            else MenuEnterCode.EnterCode(null, null, "gate");
        });
        Assert.True(opened);
        AssertNoOffenders();
    }
}
