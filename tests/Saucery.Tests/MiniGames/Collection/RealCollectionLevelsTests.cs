using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.Collection;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Collection;

/// <summary>The level player wins the garden and kitchen collections and the extra table-setting scene, by taps and drags alone.</summary>
public sealed class RealCollectionLevelsTests : IDisposable
{
    private readonly Saucery.Engine.HeadlessHost _host = RealLevels.Host();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("scene-2", 10)]
    [InlineData("scene-12", 9)]
    public void The_row_is_won_with_three_stars_and_every_thing_in_its_place(string scene, int things)
    {
        GameCollectionQueue? page = null;
        var report = Play(AutoplaySession.Levels(scene)!, p => page ??= p as GameCollectionQueue);

        RealLevels.AssertCleanWin(report);
        Assert.Equal(3, report.Stars);
        Assert.Equal(3, ACCOUNT.GetStars(scene));
        Assert.NotNull(page);
        Assert.Equal(things, page.count);
        Assert.All(page.targets, Assert.Null);
        Assert.All(page.queue, i => Assert.NotNull(i.getAudio())); // every name is spoken
        Assert.DoesNotContain(_host.Log.Errors, e => e.Contains("Collection", StringComparison.Ordinal));
    }

    [Fact]
    public void The_extra_scene_is_won_through_its_finish_message_with_every_dish_on_its_outline()
    {
        GameCollection? page = null;
        var report = Play([AutoplaySession.ExtraScene("collection")], p => page ??= p as GameCollection);

        RealLevels.AssertCleanWin(report);
        Assert.Equal(1, report.Stars); // a scene without a row has no time stars: a win is worth one
        Assert.NotNull(page);
        Assert.Equal(5, page.count);
        Assert.All(page.items, Assert.Null);
    }

    private LevelReport Play(IEnumerable<RecordLevel> levels, Action<Game>? watch = null) => RealLevels.Play(_host, levels, watch);
}
