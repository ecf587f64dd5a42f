namespace Saucery.GameFlow;

/// <summary>A strategy for one page kind, handed its page typed.</summary>
public abstract class LevelStrategy<TPage> : ILevelStrategy where TPage : Game
{
    public Type PageType => typeof(TPage);

    public IEnumerable<PlayStep> Play(Game page, PlayerHands hands) => Play((TPage)page, hands);

    protected abstract IEnumerable<PlayStep> Play(TPage page, PlayerHands hands);
}
