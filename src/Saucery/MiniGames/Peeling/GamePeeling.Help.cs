using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.MiniGames.Harvest;
using Saucery.Progress;

namespace Saucery.MiniGames.Peeling;

// What a child who cannot read is shown: on a first go the finger strokes the first piece of each
// vegetable the right way until the screen is touched, and a stroke the wrong way gets a soft sound
// and an arrow on the piece that points the right way.
public partial class GamePeeling
{
    /// <summary>How far the finger's demonstration stroke runs, in swipe lengths.</summary>
    public const float HelpStrokeLengths = 2.2f;
    public const float HintTime = 1.6f;
    public const float HintPopScale = 0.6f;

    /// <summary>The finger that shows the first stroke to a child meeting the game for the first time.</summary>
    public HelpFinger_Line? helper;
    /// <summary>The arrow (kept switched off) that shows the right way after a stroke the wrong way.</summary>
    public string hintName = "";
    public AudioClip[] onWrongSound = [];

    [RuntimeOnly] public bool showsHelp;
    [RuntimeOnly] public bool helpShowing;
    [RuntimeOnly] public SceneObject? hint;
    [RuntimeOnly] public Vector3 hintScale = Vector3.One;
    [RuntimeOnly] public int wrongWays;

    private void InitHelp()
    {
        helper?.Hide();
        if (hintName is { Length: > 0 }) hint = findWithNameDeep(hintName);
        if (hint is not null) hintScale = hint.Transform.LocalScale;
        hint?.SetActive(false);
    }

    private void StartHelp() => showsHelp = helper is not null && FirstGoAtLevel(withoutLevel: true);

    /// <summary>A vegetable has arrived: on a first go the finger shows its first stroke.</summary>
    private void OnArrived()
    {
        if (!showsHelp || helper is null || FirstPieceLeft() is not { } piece) return;
        var (from, to) = DemoStroke(piece);
        helper.Show(from, to);
        helpShowing = true;
    }

    private GamePeelingItem? FirstPieceLeft() =>
        items?.FirstOrDefault(p => p is { IsDestroyed: false })?.GetComponent<GamePeelingItem>();

    /// <summary>A stroke along the piece the right way, beginning on its picture a little before its middle.</summary>
    public (Vector3 From, Vector3 To) DemoStroke(GamePeelingItem piece)
    {
        var dir = PeelRules.Unit(piece.RightDirection);
        float length = piece.maxDragDist * HelpStrokeLengths;
        var centre = ScreenCentre(piece.SceneObject);
        var from = centre - dir * (length / 2);
        var to = centre + dir * (length / 2);
        float z = piece.Transform.Position.Z;
        return (new Vector3(from, z), new Vector3(to, z));
    }

    private void UpdateHelp()
    {
        if (helpShowing && TouchObject.isGlobalTouch()) HideFinger();
    }

    private void HideFinger()
    {
        helpShowing = false;
        helper?.Hide();
    }

    public void EndHelp()
    {
        showsHelp = false;
        HideFinger();
    }

    /// <summary>A stroke went the wrong way: a soft "uh-uh" and, on the piece, an arrow pointing the right way.</summary>
    public void onWrongWay(int id)
    {
        wrongWays++;
        playAudio(onWrongSound);
        if (hint is null || findObjectById(items, id)?.GetComponent<GamePeelingItem>() is not { } piece) return;
        var at = ScreenCentre(piece.SceneObject);
        Tween.Stop(hint);
        hint.SetActive(true);
        hint.Transform.Position = new Vector3(at.X, at.Y, hint.Transform.Position.Z);
        hint.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, piece.RightDirection * MathF.PI / 180f);
        hint.Transform.LocalScale = hintScale * HintPopScale;
        SetAlpha(hint, 1f);
        Tween.ScaleTo(hint, Hash("scale", hintScale, "time", HintTime / 4)!);
        Tween.FadeTo(hint, Hash("alpha", 0f, "time", HintTime / 3, "delay", HintTime * 2 / 3, "oncomplete", (Action)(() => hint.SetActive(false)))!);
    }
}
