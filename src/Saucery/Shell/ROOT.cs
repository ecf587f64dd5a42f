using Saucery.Engine;
using Saucery.Framework;
using Saucery.Progress;
using Saucery.Services;

namespace Saucery.Shell;

/// <summary>
/// The root dispatcher on the persistent "Root" object: the upward end of the message bus. It turns
/// global messages into scene loads or opened links and broadcasts everything else under "Root".
/// </summary>
public sealed class ROOT : Behaviour, IRootDispatcher
{
    public const string MessageManagerMethod = IRootDispatcher.MessageManagerMethod;
    public const string CatchMessageMethod = "CatchMessage";
    public const string SceneIndex = "index";
    public const string SceneEnd = "end";
    public const string SceneOtherApps = "other-apps";
    public const float UnloadInterval = 5f;

    /// <summary>Engine time of the last release of unused resources.</summary>
    public float unloadTime;

    /// <summary>Starts the shell: overlay, account, language, analytics, and the reminders, which a start cancels.</summary>
    protected override void OnCreate()
    {
        PUBLIC.createDarkness();
        ACCOUNT.Load(); // never fails for the disk: the account then plays from memory
        // Every run starts in the same language, whatever the account holds; the language control changes it.
        PUBLIC.language = PUBLIC.StartLanguage;
        FLURRY.open();
        if (SceneObject.GetComponent<NotificationsManager>() is null) SceneObject.AddComponent<NotificationsManager>();
        Context.Screen.SleepTimeout = ScreenInfo.NeverSleep;
    }

    /// <summary>A window closed by its close button ends the session as the quit button does; a second close does nothing.</summary>
    protected override void OnApplicationQuit() => FLURRY.close();

    protected override void OnUpdate()
    {
        if (Time.Now - unloadTime > UnloadInterval)
        {
            Context.Resources.ReleaseUnused();
            unloadTime = Time.Now;
        }
    }

    /// <summary>The upward end of the bus; the first rule that applies ends the dispatch.</summary>
    public void MessageManager(string? message)
    {
        if (message is null) return;
        // Schemes are case-blind: "HTTP://..." is a link as much as "http://..." is.
        if (message.Contains("http://", StringComparison.OrdinalIgnoreCase) || message.Contains("https://", StringComparison.OrdinalIgnoreCase))
        {
            goToURL(message);
            return;
        }
        if (message.Contains(GameMessages.MESSAGE_OPEN_GAME, StringComparison.Ordinal))
        {
            var pieces = message.Split(':');
            if (pieces.Length >= 2) openGame(pieces[1]);
            return;
        }
        switch (message)
        {
            case GameMessages.MESSAGE_NEXT_GAME: openGameNext(); return;
            case GameMessages.MESSAGE_RESTART_GAME: openGame(LEVELS.currentLevel); return;
            case GameMessages.MESSAGE_MAIN_MENU: OpenIndex(); return;
            case GameMessages.MESSAGE_OTHER_APPS: openScene(SceneOtherApps); return;
        }
        SendMessageDown(message);
    }

    /// <summary>Broadcasts to every component under "Root"; "PLAY" is never broadcast.</summary>
    public void SendMessageDown(string? message)
    {
        if (message is null || message == GameMessages.PLAY) return;
        SceneObject.BroadcastMessage(CatchMessageMethod, message);
    }

    /// <summary>Opens a level's scene, or the end page when there is no level.</summary>
    public void openGame(RecordLevel? level)
    {
        if (level is null)
        {
            openScene(SceneEnd);
            return;
        }
        // The level is the current one even when its scene is missing, so the map shows where the child has got to.
        LEVELS.currentLevel = level;
        if (!Context.Content.SceneExists(level.visual))
        {
            // A missing level must not leave the child in front of a dark screen: back to the map.
            Context.Log.Error($"ROOT: level {level.id} has no scene \"{level.visual}\"; opening the level map");
            OpenIndex();
            return;
        }
        openScene(level.visual);
    }


    public void openGame(string? level_id) => openGame(LEVELS.GetLevel(level_id));

    public void openGame(int sceneIndex) => openGame(LEVELS.GetLevel(sceneIndex));

    public void openGameNext()
    {
        var current = LEVELS.currentLevel;
        if (current is null) return;
        openGame(LEVELS.GetNextLevel(current.id));
    }

    public static void OpenIndex() => OpenScene(EngineContext.RequireCurrent(), SceneIndex);

    public void openScene(string sceneName) => OpenScene(Context, sceneName);

    /// <summary>
    /// Loads the scene beside "Root". One that does not exist must not leave the child in front of a dark
    /// screen: the level map opens in its place, and only the map's own absence ends at the log.
    /// </summary>
    private static void OpenScene(EngineContext context, string sceneName)
    {
        if (context.Content.SceneExists(sceneName))
        {
            context.Scenes.Load(sceneName, LoadMode.Additive);
            return;
        }
        if (sceneName == SceneIndex)
        {
            context.Log.Error($"ROOT: there is no scene \"{SceneIndex}\" (the level map); nothing opens");
            return;
        }
        context.Log.Error($"ROOT: there is no scene \"{sceneName}\"; opening the level map");
        OpenScene(context, SceneIndex);
    }

    /// <summary>Opens a web link in the browser; anything but an absolute http or https address is logged and ignored.</summary>
    public void goToURL(string url)
    {
        if (!Links.IsWebLink(url, out _))
        {
            Context.Log.Warning($"ROOT: not a web link, ignored: {url}");
            return;
        }
        Context.Links.Open(url);
    }
}
