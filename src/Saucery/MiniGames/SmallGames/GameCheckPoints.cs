using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.SmallGames;

/// <summary>
/// A run through check points: an object that other components move (the child drags it) must pass
/// the points in order. Each point reached sends its message, the last one the page's finish message
/// too; the page's start message puts the object back and begins the run again. The page runs its
/// own frame: no pause processing, time limit or stars, and it never wins by itself.
/// </summary>
public partial class GameCheckPoints : Game
{
    public string checkObjectName = "";
    /// <summary>In the coordinates of the object's parent, as the object's own position is.</summary>
    public Vector2[] checkPoints = [];
    public float checkPointRadius = GameCheckPointsRules.DefaultRadius;
    public string[] checkPointsMessages = [];

    [RuntimeOnly] public int targetPointN;
    [RuntimeOnly] public Vector3 checkObjectStartPos;
    [RuntimeOnly] public SceneObject? checkObject;

    public bool Done => targetPointN >= checkPoints.Length;

    /// <summary>Points count only while play runs: not behind the brightening screen, under a menu or after the end.</summary>
    public bool PlayRuns => started && !finished && pauseCount == 0;

    public override void Init()
    {
        checkObject = findWithNameDeep(checkObjectName);
        if (checkObject is null)
        {
            Context.Log.Error("GameCheckPoints: no object " + checkObjectName + " to lead; the run cannot be made");
            return;
        }
        checkObjectStartPos = checkObject.Transform.Position;
        InitHelp();
    }

    public override void StartGame()
    {
        base.StartGame();
        StartHelp();
    }

    // This page's own frame takes the place of the base's.
    protected override void OnUpdate()
    {
        Update_This_Always();
        Update_This();
    }

    public override void Update_This()
    {
        UpdateHelp();
        if (checkObject is null || checkObject.IsDestroyed || !PlayRuns || Done) return;
        var at = checkObject.Transform.LocalPosition;
        if (!GameCheckPointsRules.Reached(new Vector2(at.X, at.Y), checkPoints[targetPointN], checkPointRadius)) return;
        int reached = targetPointN;
        if (reached < checkPointsMessages.Length) SendMessage(checkPointsMessages[reached]);
        targetPointN++;
        OnReached(reached);
        if (Done) SendMessage(onFinishMessage);
    }

    public override void CatchMessage_This(string message)
    {
        if (string.IsNullOrEmpty(message) || message != messageToStart) return;
        if (checkObject is not null && !checkObject.IsDestroyed) checkObject.Transform.Position = checkObjectStartPos;
        targetPointN = 0;
        OnRestart();
    }
}
