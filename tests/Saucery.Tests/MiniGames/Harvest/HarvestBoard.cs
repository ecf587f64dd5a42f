using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.Harvest;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Harvest;

/// <summary>
/// A small harvest built in code: two kinds ("yellow" to the basket, "blue" to Pip), two fruit each
/// 60 units square on the tree, bars of two, a finger, feedback clips and messages per kind and target.
/// </summary>
internal sealed class HarvestBoard : IDisposable
{
    public const float Fruit = 60;
    public static readonly string[] Kinds = ["yellow", "blue"];
    public static readonly Vector3[][] Places =
    [
        [new(-100, 150, 10), new(-40, 220, 10)],
        [new(100, 150, 10), new(40, 220, 10)],
    ];
    public static readonly Vector3 Basket = new(-300, -250, 20);
    public static readonly Vector3 Pip = new(300, -250, 20);

    public readonly AudioClip[] OkClips = [new("ok-yellow", 0.1f), new("ok-blue", 0.1f)];
    public readonly AudioClip[] WrongClips = [new("no-basket", 0.1f), new("no-pip", 0.1f)];

    public GameHost Game { get; } = new();
    public SceneObject Root { get; } = null!;
    public SceneObject Finger { get; } = null!;
    public Recorder Messages { get; }

    /// <param name="bushByBasket">a touchable bush, made before the targets, stands in front of the basket's edge</param>
    public HarvestBoard(bool bushByBasket = false)
    {
        Saucery.Tests.GameFlow.MenuTemplates.AddLevelMenus(Game);
        Saucery.GameFlow.Game.currLevel = null;
        Messages = Game.Make("listener").AddComponent<Recorder>();
        Root = Game.Make("page");
        var tree = Game.Make("tree", Root);
        for (int k = 0; k < Kinds.Length; k++)
        {
            var container = Game.Make(Kinds[k], tree);
            for (int i = 0; i < Places[k].Length; i++)
            {
                var fruit = Game.Make($"{Kinds[k]}-{i}", container);
                fruit.Transform.LocalPosition = Places[k][i];
                fruit.AddComponent<BoxCollider>().Size = new Vector3(Fruit, Fruit, 1);
                fruit.AddComponent<MeshRenderer>().SharedMaterial = new Material(fruit.Name);
            }
            Game.Make("bar-" + Kinds[k], Root).AddComponent<ProgressBar>().maxCount = 2;
        }
        if (bushByBasket)
        {
            var bush = Game.Make("bush", Root);
            bush.Transform.LocalPosition = Basket + new Vector3(60, -30, -5);
            bush.AddComponent<BoxCollider>().Size = new Vector3(80, 80, 1);
        }
        Target("basket", Basket, new Vector3(200, 150, 1));
        Target("pip", Pip, new Vector3(200, 300, 1));
        Finger = Game.Make("finger", Root);
        Finger.AddComponent<MeshRenderer>().SharedMaterial = new Material("finger");
    }

    private void Target(string name, Vector3 at, Vector3 size)
    {
        var target = Game.Make(name, Root);
        target.Transform.LocalPosition = at;
        target.AddComponent<BoxCollider>().Size = size;
    }

    public HeadlessHost Host => Game.Host;

    public GameHarvestTree Page { get; private set; } = null!;

    /// <summary>Adds the page last, set up before it wakes as a scene file would; play starts at once.</summary>
    public GameHarvestTree Start(Action<GameHarvestTree>? setUp = null, string? level = null)
    {
        if (level is not null) Saucery.GameFlow.Game.currLevel = LEVELS.GetLevel(level);
        Root.SetActive(false);
        var page = Root.AddComponent<GameHarvestTree>();
        page.interfaceOn = false;
        page.helper = Finger.AddComponent<HelpFinger_Line>();
        page.itemContainersNames = Kinds;
        page.targetNames = ["basket", "pip"];
        page.itemBarsNames = ["bar-yellow", "bar-blue"];
        page.onOkAudios = OkClips;
        page.onWrongAudios = WrongClips;
        page.onOkMessages = ["yum-yellow", "yum-blue"];
        page.onWrongMessages = ["no-basket", "no-pip"];
        setUp?.Invoke(page);
        Root.SetActive(true);
        Host.Step(2);
        // Feedback messages travel up to the dispatcher, which hands them to everything under the root.
        Messages.Transform.SetParent(Saucery.Framework.ObjBase.Root!.Transform);
        Page = page;
        return page;
    }

    public GameHarvestTreeItem Item(int kind, int i) => Page.itemsLists[kind][i];

    public SceneObject Target(int t) => Page.targets[t]!;

    /// <summary>Touches the point, moves the finger to <paramref name="to"/> over a few frames and lets go.</summary>
    public void DragFrom(Vector3 from, Vector3 to, int frames = 6)
    {
        var a = Host.ToScreen(from);
        var b = Host.ToScreen(to);
        Host.Input.TouchBegin(0, a);
        for (int f = 1; f <= frames; f++) Host.Input.TouchMove(0, Vector2.Lerp(a, b, f / (float)frames));
        Host.Input.TouchEnd(0);
        Host.StepUntil(() => Host.Input.IsIdle);
        Host.Step();
    }

    public void Drag(int kind, int i, Vector3 to) => DragFrom(Item(kind, i).Transform.Position, to);

    /// <summary>Waits until the fruit is ripe (or a time is up), so it can be taken.</summary>
    public void Ripen(int kind, int i) => Host.StepUntil(() => Item(kind, i).exist && !Item(kind, i).drag!.isBack, 600);

    public float BarCount(int kind) => Page.itemsBars[kind]!.currCount;

    public string? LastClip => Page.audioSource?.Clip?.Name;

    public int Wins => Host.Analytics.Events.Count(e => e.Parameters.ContainsKey("stars"));

    public void Dispose() => Game.Dispose();
}
