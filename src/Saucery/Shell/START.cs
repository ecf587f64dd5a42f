/*
 * Gates the start of the game behind the screen's orientation. OnStart looks up the scene's texts
 * and tries CheckOrientation once; while that has not succeeded, OnUpdate tries it again each
 * frame. Success sets toLoad and startTime, and from then on OnUpdate waits out LoadDelay, starts
 * a single asynchronous load and passes its progress to setProgress.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;
using Saucery.Progress;

namespace Saucery.Shell;

/// <summary>
/// The loading scene: waits until the device is held the right way, then half a second, then loads
/// "main" asynchronously and shows the percentage.
/// </summary>
public sealed class START : ObjBase
{
    public const string SceneMain = "main";
    public const string TextObject = "txt";
    public const string PercentObject = "txt-percent";
    public const string StarObject = "star";
    public const float LoadDelay = 0.5f;

    /// <summary>
    /// Set once the orientation is accepted and not cleared here, so turning the device back later
    /// does not stop the load.
    /// </summary>
    [RuntimeOnly] public bool toLoad;
    [RuntimeOnly] public float startTime = -1f;
    [RuntimeOnly] public SceneLoadOperation? async;
    [RuntimeOnly] public ObjectText? txt;
    [RuntimeOnly] public ObjectText? txtPercent;
    [RuntimeOnly] public SceneObject? txtPercentObject;

    /// <summary>The percentage text last shown, such as "46%".</summary>
    [RuntimeOnly] public string percentText = "";

    public const string LoadingKey = "loading";

    protected override void OnStart()
    {
        txt = findWithNameDeep(TextObject)?.GetComponent<ObjectText>();
        txtPercentObject = findWithNameDeep(PercentObject);
        txtPercent = txtPercentObject?.GetComponent<ObjectText>();
        // Hidden before the check, because CheckOrientation shows it again at once when the device
        // is already held correctly.
        txtPercentObject?.SetActive(false);
        CheckOrientation();
    }

    public void CheckOrientation()
    {
        if (!correctRotation()) return;
        Delete(findWithNameDeep(StarObject));
        txtPercentObject?.SetActive(true);
        if (txt is not null)
        {
            txt.setText(RecordLocalization.getStringLoc(LoadingKey));
            txt.redraw();
        }
        startTime = Time.Now;
        toLoad = true;
    }

    /// <summary>Always true off Android; there the screen must be turned to match the target's shape.</summary>
    public bool correctRotation()
    {
        if (!Context.Platform.IsAndroid) return true;
        int width = Camera2D.targetWidth, height = Camera2D.targetHeight;
        if (width > height) return Context.Screen.IsLandscape;
        if (height > width) return Context.Screen.IsPortrait;
        return false;
    }

    public void setProgress(float progress)
    {
        // Rounds to a whole percent with halves going to the even number: 0.456 gives "46%", 0.125
        // gives "12%". The text is redrawn only when this string changes.
        var shown = ((int)Math.Round(progress * 100f, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        if (shown == percentText) return;
        percentText = shown;
        if (txtPercent is null) return;
        txtPercent.setTextAll(shown);
        txtPercent.redraw();
    }

    protected override void OnUpdate()
    {
        if (toLoad)
        {
            // The null test keeps later frames from starting a second load.
            if (async is null && Time.Now - startTime > LoadDelay)
                async = Context.Scenes.LoadAsync(SceneMain, LoadMode.Replace);
        }
        else
        {
            CheckOrientation();
        }
        // A finished load shows 100% whatever its Progress reads.
        if (async is not null) setProgress(async.IsDone ? 1f : async.Progress);
    }
}
