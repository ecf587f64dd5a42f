using System.Numerics;
using Saucery.Behaviours;
using Saucery.Engine;
using Saucery.MiniGames.Collection;
using Saucery.Presentation;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Collection;

/// <summary>
/// A collection queue built in code: things 100 units square in a row at y = -200, 110 apart, each named
/// after its kind; their places in a row at y = 200 (one per thing unless told otherwise); an informer.
/// Things fly at 1000 units a second, so a flight up to the places takes 0.4 s or a little more.
/// </summary>
internal sealed class QueueBoard : IDisposable
{
    public const float ThingsY = -200;
    public const float PlacesY = 200;
    public const float Spacing = 110;
    public const string Ok = "ok";
    public const string WrongMessage = "wrong";
    public const string Finished = "finished";

    public GameHost Game { get; } = new();
    public SceneObject Root { get; private set; } = null!;
    public GameCollectionQueue Page { get; private set; } = null!;
    public Recorder Messages { get; private set; } = null!;
    public SceneObject[] Things { get; private set; } = [];

    public QueueBoard() => Saucery.Tests.GameFlow.MenuTemplates.AddLevelMenus(Game);

    public HeadlessHost Host => Game.Host;

    /// <summary>Builds the board and starts the page; the queue is in the things' order unless <paramref name="setUp"/> says otherwise.</summary>
    public GameCollectionQueue Start(string[] kinds, string[]? places = null, RecordLevel? level = null, bool informer = true, Action<GameCollectionQueue>? setUp = null)
    {
        Saucery.GameFlow.Game.currLevel = level;
        Root = Game.Make("page");
        Messages = Root.AddComponent<Recorder>();
        var items = Game.Make("ITEMS", Root);
        Things = kinds.Select((kind, i) => Thing(kind, i, kinds.Length, items)).ToArray();
        var targets = Game.Make("TARGETS", Root);
        var placeNames = places ?? kinds;
        for (int i = 0; i < placeNames.Length; i++)
        {
            var place = Game.Make(placeNames[i], targets);
            place.Transform.LocalPosition = new Vector3(X(i, placeNames.Length), PlacesY, 10);
        }
        if (informer)
        {
            var text = Game.Make("INFORMER", Root).AddComponent<ObjectText>();
            text.setTextAll("");
        }
        Root.SetActive(false);
        var page = Root.AddComponent<GameCollectionQueue>();
        page.interfaceOn = false;
        page.random = false;
        page.onOkMessage = Ok;
        page.onWrongMessage = WrongMessage;
        page.onFinishMessage = Finished;
        page.onOkAudios = [new AudioClip("correct", 0.5f)];
        setUp?.Invoke(page);
        Root.SetActive(true);
        Host.Step();
        Page = page;
        return page;
    }

    private static float X(int i, int n) => (i - (n - 1) / 2f) * Spacing;

    private SceneObject Thing(string kind, int i, int count, SceneObject parent)
    {
        var thing = Game.Make(kind, parent);
        thing.Transform.LocalPosition = new Vector3(X(i, count), ThingsY, 20);
        thing.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
        var info = thing.AddComponent<ObjectInfo>();
        info.type = kind;
        info.txt_eng = kind;
        info.txt_rus = kind + "-ru";
        info.audio_eng = new AudioClip("say-" + kind, 0.6f);
        return thing;
    }

    public bool Touchable(SceneObject thing) => thing.GetComponent<Collider>()!.Enabled;

    public void Tap(SceneObject thing) => Host.ClickWorld(thing.Transform.Position);

    /// <summary>Taps the thing and steps until it has landed and, when wrong, flown home again.</summary>
    public void TapAndSettle(SceneObject thing)
    {
        Tap(thing);
        Assert.True(Host.StepUntil(() => Page.flights.Count > 0 || Page.count > 0 || Messages.Caught.Count > 0, 30), "the tap did nothing");
        Assert.True(Host.StepUntil(() => Page.flights.Count == 0 && Page.returning.Count == 0, 600), "the thing did not settle");
        Host.Step();
    }

    public string InformerText => Page.txtInformer!.text;

    public bool Pulsing(SceneObject thing) => thing.GetComponent<Saucery.Behaviours.Effects.ObjectScale>() is { Enabled: true, onScale: true };

    public static RecordLevel Level(float silver, float cooper) =>
        new() { id = "test-collection", visual = "test-collection", timeGold = silver / 2, timeSilver = silver, timeCooper = cooper };

    public void Dispose() => Game.Dispose();
}
