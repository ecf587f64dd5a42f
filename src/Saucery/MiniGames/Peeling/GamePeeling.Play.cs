using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;

namespace Saucery.MiniGames.Peeling;

// The count of pieces left, the peeler's frames under the finger, the curls of peel, the end.
public partial class GamePeeling
{
    public const float CurlFallTime = 0.9f;
    public const float CurlFallDistance = 170f;

    public override void Update_This()
    {
        if (!started || finished) return;
        if (!TouchObject.isGlobalTouch())
        {
            CurrentChank?.SceneObject.SetActive(false);
            startPointScreen = TouchObject.NULL_VECTOR2;
        }
        UpdateHelp();
        if (items is null) return;
        int left = items.Count(p => p is { IsDestroyed: false });
        progressPeel?.SetCount(left);
        if (left > 0) return;
        if (currContainerN + 1 < containers.Length)
        {
            playAudio(onOkSound);
            startContainer(currContainerN + 1);
            return;
        }
        started = false;
        finished = true;
        CurrentChank?.SceneObject.SetActive(false);
        EndHelp();
        // The last one joins the others in the bowl while the win menu comes up.
        if (bowl is not null && CurrentContainer is { } last) SendAway(last);
        GameWin();
    }

    /// <summary>A piece was stroked this frame: the scrape sounds, and the peeler under the finger shows how far the stroke has gone.</summary>
    public void onPeel(int id, float alpha)
    {
        if (audioSource is not { IsPlaying: true }) playAudio(onPeelSound);
        if (PeelRules.IsGone(alpha) && findObjectById(items, id) is { } piece) DropCurl(piece);
        if (CurrentChank is not { } chank) return;
        chank.SceneObject.SetActive(true);
        var screen = TouchObject.getTouchPointScreen();
        if (screen == TouchObject.NULL_VECTOR2) return;
        FollowFinger(chank.SceneObject, screen);
        if (startPointScreen != TouchObject.NULL_VECTOR2)
        {
            var d = TouchObject.screenToWorld3(new Vector3(screen - startPointScreen, 0f));
            int n = PeelRules.Frame(new Vector2(d.X, d.Y).Length(), maxDragDist, chank.firstCader, chank.lastCader);
            ShowFrame(chank, n);
            if (n < chank.lastCader) return;
        }
        // A new stroke of the peeler starts here, from its first frame.
        startPointScreen = screen;
        ShowFrame(chank, chank.firstCader);
    }

    private static void ShowFrame(AnimatedSprite chank, int n)
    {
        chank.currCader = n;
        var spr = chank.spr ?? chank.SceneObject.GetComponent<SpriteTextureMap2D>();
        spr?.setPictureName(chank.cadersName + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png");
    }

    private void FollowFinger(SceneObject chank, Vector2 screen)
    {
        if (Context.MainCamera is not { } camera) return;
        var p = camera.ScreenToWorld2(screen);
        chank.Transform.Position = new Vector3(p.X, p.Y, chank.Transform.Position.Z);
    }

    /// <summary>The piece's curl of peel drops from where it was and fades, so the child sees it come off.</summary>
    private void DropCurl(SceneObject piece)
    {
        if (CurrentContainer is not { } container || findWithNameDeep(container, curlName) is not { } proto) return;
        var curl = SceneObject.Instantiate(proto);
        curl.Transform.SetParent(Transform, worldPositionStays: false);
        var at = ScreenCentre(piece);
        curl.Transform.Position = new Vector3(at.X, at.Y, proto.Transform.Position.Z);
        curl.SetActive(true);
        Tween.MoveTo(curl, Hash("position", curl.Transform.Position - new Vector3(0, CurlFallDistance, 0), "time", CurlFallTime, "easetype", Ease.EaseInOutSine)!);
        Tween.RotateTo(curl, Hash("rotation", new Vector3(0, 0, Context.Random.Next(2) == 0 ? 120f : -120f), "time", CurlFallTime)!);
        Tween.FadeTo(curl, Hash("alpha", 0f, "time", CurlFallTime / 2, "delay", CurlFallTime / 2, "oncomplete", (Action)(() => Delete(curl)))!);
    }

    /// <summary>The middle of the piece's picture (pieces share one box, so their origins say nothing).</summary>
    private static Vector2 ScreenCentre(SceneObject piece) =>
        VisiblePicture.WorldRect(piece) is { } rect ? rect.Center : new Vector2(piece.Transform.Position.X, piece.Transform.Position.Y);
}
