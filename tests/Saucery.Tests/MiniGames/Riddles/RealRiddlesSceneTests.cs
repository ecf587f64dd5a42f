using Saucery.GameFlow;
using Saucery.MiniGames.Riddles;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Riddles;

/// <summary>The level player wins the riddles scene in the game's own content by listening and tapping the answer.</summary>
[Collection("game statics")]
public sealed class RealRiddlesSceneTests : IDisposable
{
    private readonly Saucery.Engine.HeadlessHost _host = RealLevels.Host();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_riddles_scene_is_won_by_tapping_the_answer_once_the_riddle_is_read()
    {
        GameQuestions? page = null;
        var report = RealLevels.PlayExtra(_host, "riddles", p => page ??= Game.currGame as GameQuestions);

        RealLevels.AssertCleanWin(report);
        Assert.NotNull(page);
        Assert.True(page.answered);
        Assert.Equal(0, page.failCount);
        Assert.Equal(4, page.items.Length);
        Assert.Equal(GameQuestions.questions.Length, page.audioAskList.Count(c => c is not null)); // every riddle is spoken
        Assert.Equal(11, page.picNameList.Length);
        Assert.DoesNotContain(_host.Log.Errors, e => e.Contains("GameQuestions", StringComparison.Ordinal));
    }
}
