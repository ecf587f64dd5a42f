/*
 * Plays the real peeling row to its end and watches it through a callback, since the finger, the
 * peeler and the filled bowl can be seen only while the scene runs. What the callback gathers is
 * checked after the play is over.
 */
using Saucery.Engine;
using Saucery.MiniGames.Peeling;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Peeling;

/// <summary>The level player wins the kitchen's peeling in the game's own scene, by strokes alone.</summary>
public sealed class RealPeelingLevelTests : IDisposable
{
    private readonly HeadlessHost _host = RealLevels.Host();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_peeling_row_is_won_with_every_vegetable_peeled_into_the_bowl_after_the_first_stroke_is_shown()
    {
        GamePeeling? page = null;
        bool fingerSeen = false, peelerSeen = false;
        // -1 means not counted yet, so the later check for 0 also proves that the finished page
        // was seen.
        int piecesLeft = -1;
        var inBowl = new HashSet<string>();
        var report = RealLevels.PlayRow(_host, "scene-5", p =>
        {
            page ??= p as GamePeeling;
            // Counted once, when the page is finished and its bowl still exists, so the vegetables
            // can still be looked into.
            if (page is { finished: true, bowl: { IsDestroyed: false } bowl } && piecesLeft < 0)
                piecesLeft = page.containers.Sum(v => v!.Transform.Find(GamePeeling.ItemsName)!.ChildCount);
            // A vegetable is in the bowl when it is less than 1 unit away in x and y, whatever its
            // depth; the set keeps each name once however often it is seen.
            if (page is { bowl: { IsDestroyed: false } b })
                foreach (var veg in page.containers)
                    if (veg is { IsDestroyed: false } && System.Numerics.Vector2.Distance(new(veg.Transform.Position.X, veg.Transform.Position.Y), new(b.Transform.Position.X, b.Transform.Position.Y)) < 1)
                        inBowl.Add(veg.Name);
            // Both sights come and go, so one sighting is kept for good.
            fingerSeen |= page is { helpShowing: true, helper: { } h } && h.SceneObject.ActiveInHierarchy;
            peelerSeen |= page?.CurrentChank is { } chank && chank.SceneObject.ActiveInHierarchy;
        });

        RealLevels.AssertCleanWin(report);
        Assert.Equal(3, report.Stars);
        Assert.Equal(3, ACCOUNT.GetStars("scene-5"));
        Assert.NotNull(page);
        Assert.Equal(3, page.containers.Length);
        Assert.Equal(0, piecesLeft);
        // A HashSet promises no order, so the names are sorted before they are compared.
        Assert.Equal(["carrot", "cucumber", "potato"], inBowl.Order());
        Assert.True(fingerSeen, "a first go shows the first stroke");
        Assert.True(peelerSeen, "the peeler shows under the finger");
        Assert.DoesNotContain(_host.Log.Errors, e => e.Contains("GamePeeling", StringComparison.Ordinal));
    }
}
