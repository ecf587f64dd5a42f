using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.MiniGames.BlockPuzzle;

// Rounds, moves, the placement check, the end, and the first-move demonstration.
public partial class GamePuzzleTetris
{
    public void startRound()
    {
        if (complete) return;
        if (items.Count == 0)
        {
            gameComplete();
            return;
        }
        var item = items[Context.Random.Next(items.Count)];
        items.Remove(item);
        currItem = item;
        foreach (var other in items) other.SceneObject.SetActive(false);
        float x = BlockRules.Cell(range.X, range.W, step.X, Context.Random.NextSingle());
        float y = BlockRules.Cell(range.Y, range.H, step.Y, Context.Random.NextSingle());
        item.SceneObject.SetActive(true);
        item.Transform.Position = new Vector3(x, y, item.Transform.Position.Z);
        if (buttonRotate is not null)
        {
            buttonRotate.Transform.SetParent(item.Transform, false);
            buttonRotate.Transform.LocalPosition = RotateButtonOffset;
            buttonRotate.Transform.LocalScale = Vector3.One;
            buttonRotate.Transform.LocalRotation = Quaternion.Identity;
            buttonRotate.SetActive(true);
            SetAlpha(buttonRotate, 1f);
            item.Rotate(90f * Context.Random.Next(4));
        }
        if (item.OnPlace())
        {
            var p = item.Transform.Position;
            item.Transform.Position = new Vector3(
                BlockRules.PushAside(p.X, range.X, range.W, step.X),
                BlockRules.PushAside(p.Y, range.Y, range.H, step.Y), p.Z);
        }
        itemAppear(item.SceneObject);
    }

    public void itemAppear(SceneObject obj)
    {
        var scale = obj.Transform.LocalScale;
        obj.Transform.LocalScale = scale * AppearScale;
        Tween.ScaleTo(obj, Hash("scale", scale, "time", AppearTime, "easetype", Ease.EaseOutExpo)!);
    }

    public void onTransform(Vector2 dir, float a)
    {
        if (!CanMove) return;
        EndHelp();
        var item = currItem!;
        item.Rotate(a);
        item.Move(dir);
        var sound = a == 0 ? moveAudio : rotateAudio;
        playAudio(sound);
        checkTime = Time.Now + MathF.Max(MinCheckDelay, sound?.Length ?? 0);
    }

    public override void Update_This()
    {
        if (help == BlockHelp.Showing && (TouchObject.isGlobalTouch() || !started)) EndHelp();
        // A piece still growing back from its appearance is judged once it has its size.
        if (checkTime >= 0 && Time.Now >= checkTime && !Appearing)
        {
            checkTime = -1;
            Check();
        }
    }

    private bool Appearing => currItem is { } item && Tween.Count(item.SceneObject) > 0;

    public void Check()
    {
        if (currItem is not { enabled: true } item || complete) return;
        if (!item.OnPlace())
        {
            if (AtHomeTurned(item)) ShowPlace(item);
            return;
        }
        ClearGlows();
        playAudio(placeAudio);
        buttonRotate?.Transform.SetParent(Transform, true);
        buttonRotate?.SetActive(false);
        item.Finish(placeAudio?.Length ?? 0, startRound);
    }

    /// <summary>The piece stands on its own place but turned: it looks right to a small child, so the page answers it.</summary>
    public static bool AtHomeTurned(GamePuzzleTetris_Item item) =>
        BlockRules.Near(item.Transform.Position, item.homePosition, item.step) && item.angle != 0;

    /// <summary>A soft sound and a glow over each cell where the piece's blocks belong: turn it, it goes here.</summary>
    public void ShowPlace(GamePuzzleTetris_Item item)
    {
        wrongPlaces++;
        playAudio(wrongAudio);
        ClearGlows();
        if (placeGlow is null) return;
        foreach (var home in item.itemsBasePos)
        {
            var glow = SceneObject.Instantiate(placeGlow);
            glow.Transform.SetParent(Transform, true);
            glow.Transform.Position = home with { Z = placeGlow.Transform.Position.Z };
            glow.Transform.LocalScale = placeGlow.Transform.LocalScale;
            glow.SetActive(true);
            RedrawSprite(glow);
            SetAlpha(glow, 1f);
            Tween.FadeTo(glow, Hash("alpha", 0f, "time", glowTime, "delay", glowTime, "oncomplete", (Action)(() => { glows.Remove(glow); Delete(glow); }))!);
            glows.Add(glow);
        }
    }

    private void ClearGlows()
    {
        foreach (var glow in glows) Delete(glow);
        glows.Clear();
    }

    /// <summary>The picture is whole: once only, whatever settles late.</summary>
    public void gameComplete()
    {
        if (complete) return;
        complete = true;
        EndHelp();
        playAudio(completeAudio);
        // The whole picture comes up in full colour where its blocks lay.
        if (guide is not null) Tween.FadeTo(guide, Hash("alpha", 1f, "time", GuideFadeTime)!);
        if (onCompleteMessage is { Length: > 0 }) SendMessage(onCompleteMessage);
        if (buttonOk is null)
        {
            finished = true;
            won = true;
            GameWin();
            return;
        }
        buttonOk.SetActive(true);
        foreach (var b in new[] { buttonLeft, buttonRight, buttonUp, buttonDown, buttonRotate }) b?.SetActive(false);
        container?.SetActive(false);
        finished = true;
        started = false;
    }

    /// <summary>The OK button's tap: the win, once.</summary>
    public void onGameWin()
    {
        if (!complete || won || pauseCount > 0 || buttonOk is not { ActiveInHierarchy: true }) return;
        won = true;
        GameWin();
    }

    [RuntimeOnly] public bool won;

    /// <summary>The button that brings the piece one step nearer its place, or the turn button when only the turn is wrong.</summary>
    public SceneObject? NextMoveButton(GamePuzzleTetris_Item item)
    {
        var at = item.Transform.Position;
        var home = item.homePosition;
        float dx = home.X - at.X, dy = home.Y - at.Y;
        float tx = BlockRules.PlaceTolerance * step.X, ty = BlockRules.PlaceTolerance * step.Y;
        if (MathF.Abs(dx) > tx && MathF.Abs(dx) >= MathF.Abs(dy)) return dx < 0 ? buttonLeft : buttonRight;
        if (MathF.Abs(dy) > ty) return dy < 0 ? buttonDown : buttonUp;
        if (MathF.Abs(dx) > tx) return dx < 0 ? buttonLeft : buttonRight;
        return item.angle != 0 ? buttonRotate : null;
    }

    /// <summary>The finger presses, again and again, the button that brings the first piece towards its place.</summary>
    public void StartHelp()
    {
        if (currItem is null || NextMoveButton(currItem) is not { } button) return;
        helpButton = button;
        help = BlockHelp.Showing;
        var at = button.Transform.Position;
        helper?.Show(at + HelpFrom, at + HelpTo);
    }

    /// <summary>The finger comes down onto the button from a little above and to the right of it.</summary>
    public static readonly Vector3 HelpFrom = new(40, 60, 0), HelpTo = new(12, 10, 0);

    public void EndHelp()
    {
        if (help != BlockHelp.Showing) return;
        help = BlockHelp.Done;
        helper?.Hide();
    }
}
