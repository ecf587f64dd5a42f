using Saucery.Behaviours.Animations;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Progress;
using Saucery.Shell;

namespace Saucery.GameFlow;

/// <summary>
/// Base of every page. It hangs the page under "Root", builds the in-game interface, starts the
/// music, holds the page frozen until the screen has brightened, shows the intro menu, and then runs
/// the shared cycle: pause while a menu is open, stars and the time limit, keys, win and fail.
/// </summary>
public abstract partial class Game : ObjBase
{
    public const string MESSAGE_RESTART_GAME = GameMessages.MESSAGE_RESTART_GAME;
    public const string MESSAGE_NEXT_GAME = GameMessages.MESSAGE_NEXT_GAME;
    public const string MESSAGE_MAIN_MENU = GameMessages.MESSAGE_MAIN_MENU;
    public const string MESSAGE_OPEN_GAME = GameMessages.MESSAGE_OPEN_GAME;
    public const string MESSAGE_OTHER_APPS = GameMessages.MESSAGE_OTHER_APPS;

    public const string InterfaceName = "INTERFACE";
    public const float StartSoundMusicVolume = 0.3f;

    public string? onGoMessage;
    public AudioClip? soundEnvironment;
    public AudioClip? soundStart;
    public AudioClip? soundWin;
    public AudioClip? soundFail;
    public string? messageToStart;
    public string? messageToWin;
    public string? messageToFail;
    public string? onStartMessage;
    public string? onFinishMessage;
    public string? onWinMessage;
    public string? onFailMessage;
    public string? onKillMessage;
    public bool interfaceOn = true;

    [RuntimeOnly] public Interface? interFace;
    [RuntimeOnly] public bool ready;
    [RuntimeOnly] public bool finished;
    [RuntimeOnly] public float startTime = -1;
    [RuntimeOnly] public bool started;
    [RuntimeOnly] public bool paused;
    [RuntimeOnly] public float pauseTime = -1;
    [RuntimeOnly] public bool playVideo;
    [RuntimeOnly] public int lastStars = -1;
    [RuntimeOnly] public bool soundStartPlaying;
    [RuntimeOnly] public bool closing;

    protected override void OnCreate()
    {
        currLevel ??= LEVELS.GetLevelByVisual(SceneObject.Scene?.Name);
        initROOT();
        KeepFirstMainCamera();
        Transform.SetParent(Root!.Transform);
        currGame = this;
        if (interfaceOn) BuildInterface();
        StartMusic();
        Init();
        WatchForDoze();
        ready = true;
    }

    /// <summary>
    /// A page dozes when left alone with its clock stopped: before the start under the intro menu,
    /// under the pause menu and under the win and fail menus, which all hang below it. A page that
    /// brings its own doze (the start page, the map) keeps it.
    /// </summary>
    /// <summary>Seconds after a menu has opened over the stopped level before the level under it holds still.</summary>
    public const float HoldUnderMenuAfter = 1.5f;

    /// <summary>The object is a menu or stands on one.</summary>
    private static bool OnAMenu(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Saucery.Shell.IMenu>() is not null) return true;
        return false;
    }

    private void WatchForDoze()
    {
        if (SceneObject.GetComponent<ObjectDoze>() is not null) return;
        var doze = SceneObject.AddComponent<ObjectDoze>();
        doze.onlyWhileStill = true;
        doze.PlayRuns = () => started && pauseCount == 0;
        doze.holdUnderMenuAfter = HoldUnderMenuAfter;
        doze.MenuOver = () => pauseCount > 0;
        doze.Spared = OnAMenu;
    }

    /// <summary>Each scene brings its own camera; only the first one found lives on.</summary>
    private void KeepFirstMainCamera()
    {
        mainCam ??= Context.MainCamera;
        var cameras = Context.Rendering.Cameras.Where(c => c.SceneObject.CompareTag(SceneObject.MainCameraTag)).ToArray();
        if (cameras.Length <= 1) return;
        foreach (var camera in cameras)
            if (camera != mainCam) SceneObject.DestroyImmediate(camera.SceneObject);
    }

    private void BuildInterface()
    {
        var obj = Transform.Children.Select(c => c.SceneObject).FirstOrDefault(c => c.Name == InterfaceName);
        if (obj is null)
        {
            var template = Context.Resources.Load<SceneObject>(InterfaceName);
            if (template is null)
            {
                Context.Log.Error("Game: no template " + InterfaceName + "; the page plays without its interface");
                return;
            }
            obj = SceneObject.Instantiate(template, Transform.Position, Transform.Rotation);
        }
        obj.Transform.SetParent(Transform);
        obj.Name = InterfaceName;
        interFace = obj.GetComponent<Interface>();
        var level = currLevel;
        if (level is null) interFace?.HideClockAndStars();
        if (level is null || level.timeCooper <= 0) return;
        outTime(level.timeCooper);
        interFace?.InitStars(level.timeCooper, level.timeSilver, level.timeGold);
    }

    private void StartMusic()
    {
        SoundManager.init();
        var music = SoundManager.MANAGER!;
        music.startSound(soundEnvironment);
        music.setVolume(1f);
        if (!ACCOUNT.GetMusicState()) music.Mute();
    }

    protected override void OnStart()
    {
        // A page closed before its first frame is already darkening: brightening now would drop the close.
        if (closing) return;
        freeze();
        DownDarkness();
    }

    /// <summary>Brightens the screen, then reveals the page; without an overlay it is revealed at once.</summary>
    public void DownDarkness()
    {
        if (PUBLIC.DARKNESS is null) Go();
        else PUBLIC.downDarkness(Go);
    }

    protected override void OnUpdate()
    {
        Update_This_Always();
        // Under an open menu the keys are the menu's.
        if (!finished && startTime >= 0 && TouchLayers.Top is null) TestKeys();
        if (soundStartPlaying && audioSource is { IsDestroyed: false, IsPlaying: false })
        {
            soundStartPlaying = false;
            SoundManager.MANAGER?.setVolume(1f);
        }
        UpdatePause();
        if (paused) return;
        Update_This();
        var level = currLevel;
        if (!started || startTime < 0 || level is null) return;
        ShowStars();
        EnforceTimeLimit(level);
    }

    private void UpdatePause()
    {
        float now = Time.Now;
        if (pauseCount > 0 && !paused)
        {
            paused = true;
            pauseTime = now;
            HoldBodies(true);
            onPauseStart();
        }
        else if (paused && pauseCount <= 0)
        {
            paused = false;
            startTime += now - pauseTime; // a pause is not playing time
            HoldBodies(false);
            onPauseEnd();
        }
    }

    // The page's falling and swinging things stand still under a menu, as its clock does.
    private void HoldBodies(bool hold)
    {
        if (SceneObject.Scene is { } scene) scene.PhysicsPaused = hold;
    }

    private void ShowStars()
    {
        int stars = currStars();
        if (interFace is null || stars == lastStars) return;
        interFace.SetStars(stars);
        lastStars = stars;
    }

    private void EnforceTimeLimit(RecordLevel level)
    {
        if (level.timeCooper <= 0) return;
        float t = Time.Now - startTime;
        if (t <= level.timeCooper)
        {
            outTime(level.timeCooper - t);
            return;
        }
        outTime(0);
        started = false;
        GameFail();
    }

    /// <summary>Shows the time on the interface's circle: the whole of it, the part given, and the clock.</summary>
    public void outTime(float time)
    {
        if (interFace is null) return;
        int max = (int)MathF.Round(currLevel?.timeCooper ?? 0f);
        interFace.SetProgressCircle(max, (int)MathF.Round(time), getTimeMinSec(time, true));
    }

    public void SoundStartPlay()
    {
        if (soundStart is null) return;
        SoundManager.MANAGER?.setVolume(StartSoundMusicVolume);
        playAudio(soundStart);
        soundStartPlaying = true;
    }

    /// <summary>Results are stored when the level ends; the base has nothing more to keep.</summary>
    public void saveStars(int stars) { }

}
