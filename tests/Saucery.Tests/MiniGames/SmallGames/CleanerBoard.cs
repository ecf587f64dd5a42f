/*
 * Gives the cleaner tests a sink with two spots and starts the GameCleaner page on it. The
 * constructor builds the scene, with the screen scale and the spots' colliders open to choice, and
 * Open adds the page, sets its fields and waits for play. Spot and Page are usable only after
 * Open, while Alpha and Count read the pictures and the recorded messages to show what the rubbing
 * did.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.Harvest;
using Saucery.MiniGames.SmallGames;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.SmallGames;

/// <summary>
/// A sink built in code: two spots 200 × 100 at (-200, 0) and (200, 0), each with a picture of its own
/// material, the bar "PROGRESS" and the help finger; no current level.
/// </summary>
internal sealed class CleanerBoard : IDisposable
{
    public const string Finish = "ALL-CLEAN";
    public static readonly string[] CleanMessages = ["LEFT-CLEAN", "RIGHT-CLEAN"];
    public static readonly Vector3[] SpotsAt = [new(-200, 0, 0), new(200, 0, 0)];
    /// <summary>
    /// The larger side, 200, is the rub a spot needs to come clean.
    /// </summary>
    public static readonly Vector3 SpotSize = new(200, 100, 1);

    public GameHost Game { get; }
    public SceneObject Root { get; }
    public SceneObject[] Spots { get; }
    public HelpFinger_Line Finger { get; }
    public Recorder Messages { get; }

    /// <param name="pixelsPerUnit">The screen's pixels for a scene unit: the 1024 × 768 screen times this.</param>
    /// <param name="shape">Gives a spot its own collider instead of the box; null leaves it without one.</param>
    public CleanerBoard(int pixelsPerUnit = 1, Action<SceneObject>? shape = null)
    {
        // Only the pixels grow with the factor; a test that wants the same view in scene units has
        // to set the camera's size too.
        Game = new GameHost(1024 * pixelsPerUnit, 768 * pixelsPerUnit);
        Saucery.Tests.GameFlow.MenuTemplates.AddLevelMenus(Game);
        // Clears the static level, so that no earlier test's level is in force.
        Saucery.GameFlow.Game.currLevel = null;
        Root = Game.Make("page");
        Messages = Root.AddComponent<Recorder>();
        var container = Game.Make("SPOTS", Root);
        Spots = new SceneObject[SpotsAt.Length];
        for (int i = 0; i < Spots.Length; i++)
        {
            var spot = Spots[i] = Game.Make("spot-" + i, container);
            spot.Transform.Position = SpotsAt[i];
            spot.AddComponent<MeshRenderer>().SharedMaterial = new Material("dirt-" + i);
            // With a shape given no box is added, so the callback alone decides what collider the
            // spot has when the page starts.
            if (shape is null) spot.AddComponent<BoxCollider>().Size = SpotSize;
            else shape(spot);
        }
        Game.Make(GameCleaner.ProgressName, Root).AddComponent<ProgressBar>();
        var finger = Game.Make("finger", Root);
        Game.Make("finger-pic", finger);
        Finger = finger.AddComponent<HelpFinger_Line>();
    }

    public HeadlessHost Host => Game.Host;

    public GameCleaner Page { get; private set; } = null!;

    public GameCleaner Open()
    {
        // Kept inactive until the fields are set, because the page looks for its spots and helper
        // by them when it starts.
        Root.SetActive(false);
        Page = Root.AddComponent<GameCleaner>();
        Page.interfaceOn = false;
        Page.itemsContainerName = "SPOTS";
        Page.cleanMessages = CleanMessages;
        Page.onFinishMessage = Finish;
        // The finish message is also the winning one, so cleaning both spots ends play.
        Page.messageToWin = Finish;
        Page.actionSounds = [new AudioClip("rub", 0.3f)];
        Page.helper = Finger;
        Root.SetActive(true);
        Assert.True(Host.StepUntil(() => Page.started, 600), "play did not start");
        // One more frame after the start, before a test looks at the page.
        Host.Step();
        return Page;
    }

    public GameCleaner_Item Spot(int i) => Page.spots[i];

    /// <summary>
    /// Read from the spot's picture rather than from the page's own figures, so it checks what is
    /// shown.
    /// </summary>
    public float Alpha(int i) => Saucery.Framework.ObjBase.GetAlpha(Spots[i]);

    public int Count(string message) => Messages.Caught.Count(m => m == message);

    public void Dispose() => Game.Dispose();
}
