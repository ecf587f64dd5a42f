/*
 * Gives the check-point tests a small scene and the means to drive it. The constructor builds the
 * objects, Open adds and starts the GameCheckPoints page over them, and PutOn and Broadcast then
 * act on the run and step a frame so the page can respond. The Recorder on the root collects the
 * messages, which Caught narrows to those of the run. Open must come before anything that reads
 * Page, and Dispose ends the host.
 */
using System.Numerics;
using Saucery.Behaviours.Drag;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.MiniGames.Harvest;
using Saucery.MiniGames.SmallGames;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.SmallGames;

/// <summary>
/// A run built in code: a draggable bug at (-300, 0) and three points 200 apart along the x axis, each
/// a picture with a "lit" and an "unlit" child, dots along the way, the help finger; no current level.
/// </summary>
internal sealed class CheckPointsBoard : IDisposable
{
    public const string Finish = "RUN-DONE", Again = "AGAIN";
    public static readonly string[] PointMessages = ["P1", "P2", "P3"];
    public static readonly Vector2[] Points = [new(-100, 0), new(100, 0), new(300, 0)];
    /// <summary>
    /// Lies 200 from the first point, well outside its radius of 40, so opening the page reaches
    /// nothing.
    /// </summary>
    public static readonly Vector3 Start = new(-300, 0, 0);
    public const float Radius = 40, BugSize = 80;

    public GameHost Game { get; } = new();
    public SceneObject Root { get; }
    public SceneObject Bug { get; }
    public SceneObject[] PointPictures { get; }
    public HelpFinger_Line Finger { get; }
    public Recorder Messages { get; }
    public AudioClip SoftNo { get; } = new("soft-no", 0.4f);

    public CheckPointsBoard()
    {
        Saucery.Tests.GameFlow.MenuTemplates.AddLevelMenus(Game);
        // The current level is static and could be left over from another test, so it is cleared
        // here.
        Saucery.GameFlow.Game.currLevel = null;
        Root = Game.Make("page");
        Messages = Root.AddComponent<Recorder>();
        Bug = Game.Make("BUG", Root);
        Bug.Transform.Position = Start;
        Bug.AddComponent<BoxCollider>().Size = new Vector3(BugSize, BugSize, 1);
        Bug.AddComponent<ObjectDrag>().backForceOn = false;
        var points = Game.Make("POINTS", Root);
        PointPictures = new SceneObject[Points.Length];
        for (int i = 0; i < Points.Length; i++)
        {
            var p = PointPictures[i] = Game.Make("point-" + i, points);
            p.Transform.Position = new Vector3(Points[i], 5);
            // The order matters: unlit becomes child 0 and lit child 1, and the tests fetch the
            // lit picture by index 1.
            Game.Make(GameCheckPoints.UnlitName, p);
            Game.Make(GameCheckPoints.LitName, p);
        }
        var path = Game.Make("PATH", Root);
        // Thirteen dots, 50 apart, run from the bug's start to the last point.
        for (int x = -300; x <= 300; x += 50) Game.Make("dot", path).Transform.Position = new Vector3(x, 0, 10);
        var finger = Game.Make("finger", Root);
        Game.Make("finger-pic", finger);
        Finger = finger.AddComponent<HelpFinger_Line>();
    }

    public HeadlessHost Host => Game.Host;

    public GameCheckPoints Page { get; private set; } = null!;

    public GameCheckPoints Open(bool winOnFinish = true)
    {
        // The root is inactive while the page is added and filled in, so the page starts with its
        // names, points and messages already set.
        Root.SetActive(false);
        Page = Root.AddComponent<GameCheckPoints>();
        Page.interfaceOn = false;
        Page.checkObjectName = "BUG";
        Page.checkPoints = Points;
        Page.checkPointRadius = Radius;
        Page.checkPointsMessages = PointMessages;
        Page.onFinishMessage = Finish;
        // Without this the finish message is still sent but does not win, which lets a test run
        // the course again.
        if (winOnFinish) Page.messageToWin = Finish;
        Page.messageToStart = Again;
        Page.pointsName = "POINTS";
        Page.pathName = "PATH";
        Page.offPathSound = SoftNo;
        Page.helper = Finger;
        Root.SetActive(true);
        Assert.True(Host.StepUntil(() => Page.started, 600), "play did not start");
        return Page;
    }

    /// <summary>Puts the bug on the point (or beside it by the offset) and lets a frame pass.</summary>
    public void PutOn(int point, float dx = 0)
    {
        // Moves the bug directly, without a touch, so reaching a point can be tested apart from
        // dragging.
        Bug.Transform.Position = new Vector3(Points[point].X + dx, Points[point].Y, 0);
        Host.Step();
    }

    public void Broadcast(string message)
    {
        ObjBase.SendMessageDown(message);
        Host.Step();
    }

    /// <summary>
    /// Leaves out other recorded messages, such as the restart one, and keeps the order and repeats
    /// of the rest.
    /// </summary>
    public string[] Caught => Messages.Caught.Where(m => PointMessages.Contains(m) || m == Finish).ToArray();

    public void Dispose() => Game.Dispose();
}
