using System.Collections;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Presentation;

/// <summary>
/// Steps through a list of whole pictures on its object's sprite, or on a screen image; the first picture is held longest.
/// An empty name is an empty slot: on the image it is shown fully transparent.
/// </summary>
public class AnimatedSpriteRenderer : ObjBase
{
    public SpriteTextureMap2D? image;
    public string[] caders = [];
    public bool startOnAwake = true;
    public bool oneWay;
    public float caderDelay = 0.04f;
    public float lastCaderDelay = 0.08f;
    /// <summary>Seconds the first picture is held.</summary>
    public float delay = 2f;

    [RuntimeOnly] public ISpritePicture? sprRenderer;
    [RuntimeOnly] public Coroutine? nextCoroutine;
    [RuntimeOnly] public int n;
    [RuntimeOnly] public int dir;

    private int LastIndex => caders.Length - 1;

    private bool HasFrames => caders is { Length: > 0 };

    protected override void OnStart()
    {
        if (startOnAwake) Play();
    }

    public void Play()
    {
        if (!HasFrames) return;
        if (dir == FrameRun.Stopped) dir = FrameRun.Forward;
        SetCader(n);
        // One pending step at a time: a second Play would otherwise run a second, faster chain.
        StopCoroutine(nextCoroutine);
        nextCoroutine = StartCoroutine(Next(getDelay(n)));
    }

    private IEnumerator Next(float seconds)
    {
        yield return new WaitSeconds(seconds);
        nextCoroutine = null;
        AddN();
        if (dir != FrameRun.Stopped) Play();
    }

    public void Stop()
    {
        dir = FrameRun.Stopped;
        CancelPending();
        SetCader(0);
    }

    public void Reset()
    {
        n = 0;
        dir = FrameRun.Stopped;
        CancelPending();
        SetCader(0);
    }

    private void CancelPending()
    {
        StopCoroutine(nextCoroutine);
        nextCoroutine = null;
    }

    public float getDelay(int index) => PictureRun.Delay(index, dir, LastIndex, delay, caderDelay, lastCaderDelay);

    public void AddN() => (n, dir) = PictureRun.Next(n, dir, LastIndex, oneWay);

    public void SetCader(int index)
    {
        if (index < 0 || index >= caders.Length) return;
        var picture = caders[index];
        if (image is not null)
        {
            if (!string.IsNullOrEmpty(picture)) image.setPictureName(picture);
            image.setAlpha(string.IsNullOrEmpty(picture) ? 0f : 1f);
            return;
        }
        sprRenderer ??= SceneObject.GetComponent<ISpritePicture>();
        if (!string.IsNullOrEmpty(picture)) sprRenderer?.SetPicture(picture);
    }
}
