using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.SmallGames;

/// <summary>
/// Plays the intro video when play starts and sends the page's finish message when it is over (or
/// skipped), which the scene routes to the win. Where no video can be shown (no player in this run,
/// no video file, or one the player cannot read), the page shows its film picture instead (a reel
/// with a play sign and the friends waving) for a few seconds. A tap on it, or the back key, skips it.
/// </summary>
public class GameVideoPlay : Game
{
    public const string VideoFolder = "video";
    public const string SkipMessage = "video-skip";

    public string videoFile = "quillbury-1.mp4";
    /// <summary>The page's child shown in place of the video; hidden until it is needed.</summary>
    public string messageName = "VIDEO-MESSAGE";
    public float messageSeconds = 5f;

    [RuntimeOnly] public SceneObject? message;
    /// <summary>The film picture is up, and goes when its time is over or it is tapped.</summary>
    [RuntimeOnly] public bool showingMessage;
    [RuntimeOnly] public float messageUntil = -1f;
    /// <summary>The video (or the picture in its place) is over and the finish was sent.</summary>
    [RuntimeOnly] public bool videoDone;

    public override void Init()
    {
        message = Transform.Find(messageName)?.SceneObject;
        message?.SetActive(false);
    }

    public override void StartGame()
    {
        // The clock, the started flag and the start report first, as on every page: without them the
        // win at the end has no time to count from.
        base.StartGame();
        PlayVideo();
    }

    /// <summary>The video's file in the content, or null when it has none.</summary>
    public string? VideoPath()
    {
        if (string.IsNullOrEmpty(videoFile)) return null;
        var file = Context.Content.ResourceFile(VideoFolder + "/" + Path.GetFileNameWithoutExtension(videoFile), Path.GetExtension(videoFile));
        return file is not null && File.Exists(file) ? file : null;
    }

    /// <summary>A player that really shows videos; the engine's default only logs them.</summary>
    public bool HasPlayer => Context.Video is not LoggingVideoPlayer;

    /// <summary>The video is on the screen and the page waits for its end.</summary>
    [RuntimeOnly] public bool playingVideo;

    private void PlayVideo()
    {
        var file = VideoPath();
        if (file is null)
        {
            Context.Log.Warning("GameVideoPlay: no video file " + VideoFolder + "/" + videoFile + "; the film picture is shown instead");
            ShowMessage();
            return;
        }
        if (!HasPlayer)
        {
            Context.Log.Info("GameVideoPlay: no video player in this build; the film picture is shown instead of " + videoFile);
            ShowMessage();
            return;
        }
        playingVideo = true;
        Context.Video.PlayFullScreen(file, OnVideoOver);
    }

    private void OnVideoOver(VideoEnd how)
    {
        playingVideo = false;
        if (IsDestroyed || SceneObject.IsDestroyed) return;
        if (how == VideoEnd.NotPlayed)
        {
            Context.Log.Info("GameVideoPlay: the video could not be shown; the film picture is shown instead of " + videoFile);
            ShowMessage();
            return;
        }
        Finish();
    }

    private void ShowMessage()
    {
        showingMessage = true;
        messageUntil = Time.Now + messageSeconds;
        message?.SetActive(true);
    }

    public override void Update_This()
    {
        if (showingMessage && Time.Now >= messageUntil) Finish();
    }

    public override void CatchMessage_This(string msg)
    {
        if (msg == SkipMessage) Skip();
    }

    /// <summary>The back key skips the film instead of pausing it.</summary>
    public override void onAndroidEscape()
    {
        if (started && !videoDone) Skip();
        else base.onAndroidEscape();
    }

    public void Skip()
    {
        if (!started || videoDone) return;
        Context.Log.Info("GameVideoPlay: skipped");
        Finish();
    }

    private void Finish()
    {
        if (videoDone) return;
        videoDone = true;
        showingMessage = false;
        SendMessage(onFinishMessage);
    }
}
