using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.MiniGames.Riddles;
using Saucery.Presentation;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Riddles;

/// <summary>
/// A riddles page built in code on the game's own content: a row of 150-unit cards 200 apart whose
/// pictures are on the riddles atlas, the riddle and answer texts, the next-riddle button, a mistake
/// bar, a three-second intro and a short wrong sound, and a recorder of the page's messages.
/// </summary>
internal sealed class RiddleBoard : IDisposable
{
    public const float Box = 150;
    public const float Spacing = 200;
    public const float IntroLength = 3f;
    public const string FinishMessage = "RIDDLE-DONE";
    public const string FailMessage = "RIDDLE-MISS";

    public GameHost Game { get; } = new(realContent: true);
    public SceneObject Root { get; }
    public SceneObject[] Cards { get; }
    public SceneObject Riddle { get; }
    public SceneObject Button { get; }
    public Recorder Messages { get; private set; } = null!;
    public GameQuestions Page { get; private set; } = null!;

    public RiddleBoard(int cards = 4)
    {
        Saucery.GameFlow.Game.currLevel = null;
        // Card taps travel up to the root dispatcher, which broadcasts them back to the page.
        ObjBase.initROOT();
        Root = Game.Make("page", ObjBase.Root);
        var container = Game.Make("CARDS", Root);
        var material = ResourceManager.getMaterial("riddles");
        Cards = Enumerable.Range(0, cards).Select(i =>
        {
            var card = Game.Make("card-" + i, container);
            card.Transform.LocalPosition = new Vector3((i - (cards - 1) / 2f) * Spacing, -100, 0);
            card.AddComponent<BoxCollider>().Size = new Vector3(Box, Box, 1);
            var picture = Game.Make("picture", card);
            picture.AddComponent<MeshRenderer>().SharedMaterial = material;
            picture.AddComponent<MeshFilter>();
            picture.AddComponent<SpriteTextureMap2D>();
            return card;
        }).ToArray();
        Riddle = Game.Make("riddle", Root);
        Riddle.Transform.LocalPosition = new Vector3(0, 200, 0);
        Riddle.AddComponent<ObjectText>();
        Riddle.AddComponent<BoxCollider>().Size = new Vector3(600, 150, 1);
        Riddle.AddComponent<TouchObject>();
        Game.Make("answer", Root).AddComponent<ObjectText>();
        Button = Game.Make("next", Root);
        Button.Transform.LocalPosition = new Vector3(0, -300, 0);
        Button.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
        Button.AddComponent<TouchObject>();
        var bar = Game.Make(GameQuestions.ProgressName, Root);
        bar.Transform.LocalPosition = new Vector3(0, 330, -1);
        bar.AddComponent<ProgressBar>();
        Game.Make("cell-off", bar);
        Game.Make("cell-on", bar).Transform.LocalPosition = new Vector3(40, 0, 0);
    }

    public HeadlessHost Host => Game.Host;

    /// <summary>Adds the page last, as a scene file would, and lets the first riddle's cards grow.</summary>
    public GameQuestions Start(Action<GameQuestions>? setUp = null)
    {
        Root.SetActive(false);
        var page = Root.AddComponent<GameQuestions>();
        page.interfaceOn = false;
        page.itemsContainer = "CARDS";
        page.taskTextName = "riddle";
        page.answerTextName = "answer";
        page.buttonRestartName = "next";
        page.audioIntroList = [new AudioClip("intro", IntroLength)];
        page.audioWrongList = [new AudioClip("wrong", 0.2f)];
        page.onFinishMessage = FinishMessage;
        page.onFailMessage = FailMessage;
        Messages = Root.AddComponent<Recorder>();
        setUp?.Invoke(page);
        Root.SetActive(true);
        Host.Step(2);
        Assert.True(Host.StepUntil(() => page.started, 600), "the page did not start");
        Page = page;
        Grow();
        return page;
    }

    /// <summary>Lets the cards and texts finish their half-second tweens.</summary>
    public void Grow() => Host.StepSeconds(GameQuestions.ScaleTime + 0.1f);

    public void Tap(SceneObject obj, float then = 0.2f)
    {
        Host.ClickWorld(obj.Transform.Position);
        Host.StepSeconds(then);
    }

    public void TapCard(int i, float then = 0.2f) => Tap(Cards[i], then);

    public int Answer => Page.currItemN;

    public int[] WrongCards => Enumerable.Range(0, Cards.Length).Where(i => i != Answer).ToArray();

    public string PictureOf(int i) => Cards[i].Transform.GetChild(0).SceneObject.GetComponent<SpriteTextureMap2D>()!.pictureName;

    public int Count(string message) => Messages.Caught.Count(m => m == message);

    public AudioSource Sound => Page.GetComponent<AudioSource>()!;

    public int Plays => ((SilentAudio)Game.Context.Audio).PlayCount;

    public void Dispose() => Game.Dispose();
}
