using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.Catch;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Catch;

/// <summary>The falling catch's player moves for what it sees falling, not for what has not come onto the screen yet.</summary>
[Collection("game statics")]
public sealed class GameCatchFreeStrategyTests
{
    [Fact]
    public void A_thing_above_the_screen_moves_nobody_until_it_falls_into_view()
    {
        using var field = new CatchField([-300, 0, 300], catcherX: 300);
        foreach (var template in field.Root.Transform.Find("ITEMS")!.Children)
            template.SceneObject.AddComponent<MeshFilter>().Mesh = Mesh.Quad(80, 80, new Vector2(0.5f, 0.5f));
        // Nothing falls by itself: the test drops the one thing.
        var page = field.Start(p => p.itemDelayMax = p.itemDelayMin = 1000);
        page.nextItemTime = float.MaxValue;
        foreach (var fallen in page.items.ToArray()) page.removeItem(fallen);
        page.startItem();
        var thing = page.items.Single();
        Tween.Stop(thing);
        thing.Transform.Position = new Vector3(-300, 600, 0); // the screen's top edge is at 384
        var hands = new PlayerHands(field.Game.Context, field.Host.Input, new Random(RealLevels.Seed));
        using var play = new GameCatchFreeStrategy().Play(page, hands).GetEnumerator();

        Run(field, play, 60);
        Assert.Equal(2, page.catcherIndex);

        thing.Transform.Position = new Vector3(-300, 250, 0);
        Run(field, play, 120);
        Assert.Equal(0, page.catcherIndex);
    }

    /// <summary>Plays the strategy's steps for the frames given.</summary>
    private static void Run(CatchField field, IEnumerator<PlayStep> play, int frames)
    {
        PlayStep? step = null;
        for (int f = 0; f < frames; f++)
        {
            while (step is null || step.IsDone())
            {
                if (!play.MoveNext()) return;
                step = play.Current;
            }
            field.Host.Step();
        }
    }
}
