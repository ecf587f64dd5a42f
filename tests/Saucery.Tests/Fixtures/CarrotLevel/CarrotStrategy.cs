using Saucery.GameFlow;

namespace Saucery.Tests.Fixtures.CarrotLevel;

/// <summary>Taps the carrots one by one, taking its time like a small child: the win comes after about 50 s, worth 2 stars.</summary>
public sealed class CarrotStrategy : LevelStrategy<CarrotPage>
{
    public const double PauseBetweenCarrots = 25;

    protected override IEnumerable<PlayStep> Play(CarrotPage page, PlayerHands hands)
    {
        var carrots = SceneSearch.FindAllActive(page.SceneObject, "carrot-");
        for (int i = 0; i < carrots.Count; i++)
        {
            if (i > 0) yield return hands.Wait(PauseBetweenCarrots);
            yield return hands.Tap(carrots[i]);
        }
    }
}
