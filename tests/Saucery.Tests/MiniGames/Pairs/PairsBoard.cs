using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.Pairs;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Pairs;

/// <summary>
/// Things built in code: each an 80-unit touch box with the name of its twin, under a collection that may
/// sit away from the origin, a two-cell bar, and a recorder that counts the page's finish message.
/// </summary>
internal sealed class PairsBoard : IDisposable
{
    public const float Box = 80;
    public const string FinishMessage = "PAIRS-DONE";
    public static readonly AudioClip Ok = new("ok", 0.1f);
    public static readonly AudioClip Wrong = new("wrong", 0.1f);

    public GameHost Game { get; } = new();
    public SceneObject Root { get; }
    public SceneObject Collection { get; }
    public SceneObject[] Things { get; }
    public Recorder Messages { get; private set; } = null!;
    public GamePare Page { get; private set; } = null!;

    /// <param name="things">Name and place (local to the collection) of every thing, in order.</param>
    public PairsBoard(Vector3 collectionAt, params (string Name, float X, float Y)[] things)
    {
        Saucery.GameFlow.Game.currLevel = null;
        Root = Game.Make("page");
        Collection = Game.Make("THINGS", Root);
        Collection.Transform.LocalPosition = collectionAt;
        Things = things.Select(t =>
        {
            var thing = Game.Make(t.Name, Collection);
            thing.Transform.LocalPosition = new Vector3(t.X, t.Y, 0);
            thing.AddComponent<BoxCollider>().Size = new Vector3(Box, Box, 1);
            return thing;
        }).ToArray();
        var bar = Game.Make(GamePare.ProgressName, Root);
        bar.Transform.LocalPosition = new Vector3(0, 300, -1);
        bar.AddComponent<ProgressBar>();
        Game.Make("cell-off", bar);
        Game.Make("cell-on", bar).Transform.LocalPosition = new Vector3(40, 0, 0);
    }

    public PairsBoard(params (string Name, float X, float Y)[] things) : this(Vector3.Zero, things) { }

    public HeadlessHost Host => Game.Host;

    /// <summary>Adds the page last, as a scene file would, with the finish routed to the win.</summary>
    public GamePare Start(Action<GamePare>? setUp = null)
    {
        Root.SetActive(false);
        var page = Root.AddComponent<GamePare>();
        page.interfaceOn = false;
        page.collectionName = "THINGS";
        page.audioOk = [Ok];
        page.audioWrong = [Wrong];
        page.onFinishMessage = FinishMessage;
        page.messageToWin = FinishMessage;
        Messages = Root.AddComponent<Recorder>();
        setUp?.Invoke(page);
        Root.SetActive(true);
        Host.Step(2);
        Page = page;
        return page;
    }

    public Vector3 WorldOf(int thing) => Things[thing].Transform.Position;

    /// <summary>Presses the thing, carries it so it lands at the world point and lets go; then lets every slide land.</summary>
    public void DragTo(int thing, Vector3 world, int frames = 6)
    {
        var from = Host.ToScreen(WorldOf(thing));
        var to = Host.ToScreen(world);
        Host.Input.TouchBegin(0, from);
        for (int f = 1; f <= frames; f++) Host.Input.TouchMove(0, Vector2.Lerp(from, to, f / (float)frames));
        Host.Input.TouchEnd(0);
        Host.StepUntil(() => Host.Input.IsIdle);
        Host.Step();
        Host.StepSeconds(0.5f);
    }

    public int Finishes => Messages.Caught.Count(m => m == FinishMessage);

    /// <summary>The clip the page played last.</summary>
    public string? LastSound => Page.GetComponent<AudioSource>()?.Clip?.Name;

    public float Bar => Page.progressBar!.GetCount();

    public void Dispose() => Game.Dispose();
}
