using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.SmallGames;

/// <summary>
/// A page of one of the small kinds built in code with the messages of its scene, on a level row of its
/// own, with a recorder of the page's messages; the music switched on or off as the page opens.
/// </summary>
internal sealed class SmallPageBoard : IDisposable
{
    public const string LevelId = "small-board";

    public GameHost Game { get; } = new();
    public SceneObject Root { get; }
    public Recorder Messages { get; }

    public SmallPageBoard()
    {
        Saucery.Tests.GameFlow.MenuTemplates.AddLevelMenus(Game);
        Root = Game.Make("page");
        Messages = Root.AddComponent<Recorder>();
    }

    public HeadlessHost Host => Game.Host;

    /// <summary>Adds the page last, set up as a scene file would set it, with the music as the account keeps it.</summary>
    public T Open<T>(bool musicOn, Action<T>? setUp = null) where T : Game, new()
    {
        ACCOUNT.SetMusicState(musicOn);
        Saucery.GameFlow.Game.currLevel = new RecordLevel { id = LevelId, visual = LevelId };
        Root.SetActive(false);
        var page = Root.AddComponent<T>();
        page.interfaceOn = false;
        setUp?.Invoke(page);
        Root.SetActive(true);
        Host.Step();
        return page;
    }

    /// <summary>A child of the page with a picture-sized touch box.</summary>
    public SceneObject Child(string name, Vector3 at, float size, SceneObject? parent = null)
    {
        var obj = Game.Make(name, parent ?? Root);
        obj.Transform.LocalPosition = at;
        obj.AddComponent<BoxCollider>().Size = new Vector3(size, size, 1);
        return obj;
    }

    public int Count(string message) => Messages.Caught.Count(m => m == message);

    public int Wins => Host.Analytics.Events.Count(e => e.Parameters.ContainsKey("stars"));

    public void Dispose() => Game.Dispose();
}
