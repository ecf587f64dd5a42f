using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.Desktop;

/// <summary>
/// Added by --probe: logs when each page can be played ("page NAME plays": started, and neither paused
/// by a menu, frozen nor finished) and when it no longer can ("page NAME waits"), so whoever drives the
/// window from outside knows when a touch will be answered.
/// </summary>
public sealed class PageProbe : Behaviour
{
    public const string Prefix = "page";

    private readonly Dictionary<Game, bool> _plays = new();
    private readonly List<Game> _gone = new();

    protected override void OnUpdate()
    {
        foreach (var scene in Context.Scenes.LoadedScenes)
        foreach (var root in scene.RootObjects)
        foreach (var page in root.GetComponentsInChildren<Game>())
        {
            bool plays = page.Enabled && page.SceneObject.ActiveInHierarchy && page.started && !page.paused && !page.frozen && !page.finished;
            if (_plays.TryGetValue(page, out var before) ? before == plays : !plays)
            {
                _plays[page] = plays;
                continue;
            }
            _plays[page] = plays;
            Context.Log.Info($"{Prefix} {page.SceneObject.Name} {(plays ? "plays" : "waits")}");
        }
        _gone.Clear();
        foreach (var page in _plays.Keys)
            if (!Component.IsAlive(page)) _gone.Add(page);
        foreach (var page in _gone) _plays.Remove(page);
    }
}
