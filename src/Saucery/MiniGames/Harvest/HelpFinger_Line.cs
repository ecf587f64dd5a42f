using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.MiniGames.Harvest;

/// <summary>
/// A finger that shows the way from a fruit to its target: it fades in on the fruit, slides to the
/// target, fades out, and starts again until it is hidden. The pointer's origin is the fingertip.
/// </summary>
public class HelpFinger_Line : Behaviour
{
    public SceneObject? pointer;
    public float moveTime = 1f;
    public float fadeTime = 1f;
    public Ease easeType = Ease.Linear;

    [RuntimeOnly] public Vector3 posFrom;
    [RuntimeOnly] public Vector3 posTo;

    private SceneObject Pointer => pointer ??= SceneObject;

    public void Show(Vector3 from, Vector3 to)
    {
        var p = Pointer;
        Tween.Stop(p);
        p.SetActive(true);
        float z = p.Transform.Position.Z;
        posFrom = @from with { Z = z };
        posTo = to with { Z = z };
        FadeIn();
    }

    public void FadeIn()
    {
        var p = Pointer;
        p.Transform.Position = posFrom;
        Tween.FadeTo(p, ObjBase.Hash("alpha", 1f, "time", fadeTime, "oncomplete", (Action)MoveTo)!);
    }

    public void MoveTo()
    {
        var p = Pointer;
        p.Transform.Position = posFrom;
        Tween.MoveTo(p, ObjBase.Hash("position", posTo, "time", moveTime, "easetype", easeType, "oncomplete", (Action)FadeOut)!);
    }

    public void FadeOut() =>
        Tween.FadeTo(Pointer, ObjBase.Hash("alpha", 0f, "time", fadeTime, "oncomplete", (Action)FadeIn)!);

    public void Hide()
    {
        var p = Pointer;
        Tween.Stop(p);
        p.SetActive(false);
        ObjBase.SetAlpha(p, 0f);
    }
}
