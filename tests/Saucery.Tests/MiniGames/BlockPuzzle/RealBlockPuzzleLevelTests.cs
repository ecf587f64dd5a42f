/*
 * Plays the row scene-10A on a headless host through RealLevels.PlayRow, whose callback notes the
 * page's state during play, then checks the report, the account's stars and the finished page.
 */
using Saucery.MiniGames.BlockPuzzle;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.BlockPuzzle;

/// <summary>The level player puts the Gardener's picture together in the game's own scene, by its buttons and keys.</summary>
public sealed class RealBlockPuzzleLevelTests : IDisposable
{
    private readonly Saucery.Engine.HeadlessHost _host = RealLevels.Host();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_block_puzzle_row_is_won_with_every_piece_home_after_the_first_move_is_shown()
    {
        GamePuzzleTetris? page = null;
        bool fingerSeen = false;
        bool? allHome = null;
        var report = RealLevels.PlayRow(_host, "scene-10A", p =>
        {
            page ??= p as GamePuzzleTetris;
            // Once true it stays true: a single call that finds the help Showing and the helper
            // active in the hierarchy is enough.
            fingerSeen |= page?.help == BlockHelp.Showing && page.helper is { } h && h.SceneObject.ActiveInHierarchy;
            // Read only at the first call that finds the page complete, so later changes to the
            // pieces cannot alter it. It stays null, failing the assertion below, if no call sees
            // completion.
            if (page is { complete: true } && allHome is null) allHome = page.allItems.All(i => i.OnPlace() && !i.enabled);
        });

        RealLevels.AssertCleanWin(report);
        Assert.InRange(report.Stars, 1, 3);
        Assert.Equal(report.Stars, ACCOUNT.GetStars("scene-10A"));
        Assert.NotNull(page);
        Assert.True(page.complete && page.won);
        Assert.Equal(5, page.allItems.Count);
        Assert.Equal(12, page.allItems.Sum(i => i.items.Count));
        Assert.True(allHome, "every piece lies home, settled, when the picture is complete");
        Assert.True(fingerSeen, "a first go shows the first move");
        Assert.DoesNotContain(_host.Log.Errors, e => e.Contains("GamePuzzleTetris", StringComparison.Ordinal));
    }
}
