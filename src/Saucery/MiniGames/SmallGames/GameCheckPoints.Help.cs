using System.Numerics;
using Saucery.Behaviours.Drag;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow.Buttons;
using Saucery.MiniGames.Harvest;
using Saucery.Progress;

namespace Saucery.MiniGames.SmallGames;

// What a child who cannot read is shown: the finger leading the object to the first point on a first
// go, each point lighting up when reached, and the next point pulsing with a soft sound when the
// object is dragged off the path.
public partial class GameCheckPoints
{
    /// <summary>The account's note that this kind has been played through.</summary>
    public const string HelpKind = "check-points";
    /// <summary>A point's picture shown once it is reached, and the one shown before.</summary>
    public const string LitName = "lit", UnlitName = "unlit";

    public HelpFinger_Line? helper;
    /// <summary>Children in the order of the points: each point's picture.</summary>
    public string pointsName = "";
    /// <summary>Children in order along the way: the dots of the path.</summary>
    public string pathName = "";
    /// <summary>Further than this from the path (world units) while dragged is off the path.</summary>
    public float offPathDistance = 90f;
    public AudioClip? offPathSound;
    public float pulseTime = 2f;
    public float pulseSwell = 0.25f;

    [RuntimeOnly] public SceneObject[] points = [];
    [RuntimeOnly] public Vector2[] pathDots = [];
    [RuntimeOnly] public bool offPath;
    [RuntimeOnly] public int pulsePoint = -1;
    [RuntimeOnly] public float pulseStart = -1;
    private Vector3[] _pointScales = [];

    private void InitHelp()
    {
        helper?.Hide();
        points = GetChilds(SceneObject, pointsName) ?? [];
        _pointScales = points.Select(p => p.Transform.LocalScale).ToArray();
        pathDots = (GetChilds(SceneObject, pathName) ?? []).Select(d => new Vector2(d.Transform.Position.X, d.Transform.Position.Y)).ToArray();
        for (int i = 0; i < points.Length; i++) Light(i, false);
    }

    /// <summary>Until the account has led the object through once, the finger shows the way to the first point.</summary>
    public static bool ShowsFinger() => !ACCOUNT.GetHelpSeen(HelpKind);

    private void StartHelp()
    {
        if (helper is null || checkObject is null || checkPoints.Length == 0 || !ShowsFinger()) return;
        helper.Show(checkObject.Transform.Position, PointWorld(0));
    }

    /// <summary>Point n in the world, where the finger and the player look for it.</summary>
    public Vector3 PointWorld(int n)
    {
        var p = checkPoints[n];
        var local = new Vector3(p.X, p.Y, checkObject?.Transform.LocalPosition.Z ?? 0f);
        var parent = checkObject?.Transform.Parent;
        return parent is null ? local : Vector3.Transform(local, parent.LocalToWorldMatrix);
    }

    public bool HelpShowing => helper is { } h && h.SceneObject.ActiveInHierarchy;

    private void UpdateHelp()
    {
        // Gone at the first touch, and with the end of play whatever ended it.
        if (HelpShowing && (TouchObject.isGlobalTouch() || !started)) helper!.Hide();
        if (PlayRuns && !Done) WatchPath();
        Pulse();
    }

    /// <summary>Dragged off the path: a soft sound once, and the next point pulses to show the way back.</summary>
    private void WatchPath()
    {
        if (checkObject is null || pathDots.Length == 0) return;
        bool dragged = checkObject.GetComponent<ObjectDrag>() is not { } drag || drag.isDrag;
        var at = checkObject.Transform.Position;
        bool away = dragged && GameCheckPointsRules.DistanceToPath(new Vector2(at.X, at.Y), pathDots) > offPathDistance;
        if (away && !offPath)
        {
            playAudio(offPathSound);
            StartPulse(targetPointN);
        }
        offPath = away;
    }

    private void StartPulse(int n)
    {
        StopPulse();
        if (n >= points.Length) return;
        pulsePoint = n;
        pulseStart = Time.Now;
    }

    private void StopPulse()
    {
        if (pulsePoint >= 0 && pulsePoint < points.Length && !points[pulsePoint].IsDestroyed)
            points[pulsePoint].Transform.LocalScale = _pointScales[pulsePoint];
        pulsePoint = -1;
        pulseStart = -1;
    }

    private void Pulse()
    {
        if (pulsePoint < 0) return;
        float t = Time.Now - pulseStart;
        // The pulse goes on while the object is still off the path.
        if (t > pulseTime && !offPath)
        {
            StopPulse();
            return;
        }
        var point = points[pulsePoint];
        if (!point.IsDestroyed) point.Transform.LocalScale = _pointScales[pulsePoint] * GameCheckPointsRules.PulseScale(t, pulseSwell);
    }

    private void OnReached(int n)
    {
        Light(n, true);
        if (pulsePoint == n) StopPulse();
        if (n == 0) helper?.Hide();
        if (!Done) return;
        helper?.Hide();
        ACCOUNT.SetHelpSeen(HelpKind);
        AccountSaving.SaveOrLog("GameCheckPoints");
    }

    private void OnRestart()
    {
        StopPulse();
        offPath = false;
        for (int i = 0; i < points.Length; i++) Light(i, false);
    }

    /// <summary>Point n as reached or not: its "lit" picture or its "unlit" one.</summary>
    private void Light(int n, bool lit)
    {
        if (n >= points.Length || points[n].IsDestroyed) return;
        foreach (var child in points[n].Transform.Children)
        {
            if (child.SceneObject.Name == LitName) child.SceneObject.SetActive(lit);
            else if (child.SceneObject.Name == UnlitName) child.SceneObject.SetActive(!lit);
        }
    }
}
