using System.Collections;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Services;

/// <summary>
/// The very first scene. Where the content ships apart from the program (a store's expansion file) it
/// waits until that file is on the device, fetching it when it is missing, and has the engine open it;
/// elsewhere it checks that the content folder is there. Then it opens the privacy notice. Content that is
/// missing is said on screen and in the log, and the game stays here instead of hanging on a black window.
/// </summary>
public class GooglePlayPreload : ObjBase
{
    public const string SceneName = "preload";
    public const string ButtonName = "button";
    public const float WaitSeconds = 0.5f;
    public const string NoStorage = "External storage is not available!";

    public string nextScene = "gdrp";

    [RuntimeOnly] public string? expPath;
    [RuntimeOnly] public bool downloadStarted;
    [RuntimeOnly] public SceneObject? objLoad;

    /// <summary>What is wrong with the content, once the check found it missing; null while it is fine.</summary>
    [RuntimeOnly] public string? contentProblem;

    /// <summary>The first scene made in code, for a program whose content folder (and so the scene file) is missing.</summary>
    public static GooglePlayPreload CreateWithoutContent(EngineContext context) =>
        new SceneObject(context, "PRELOAD").AddComponent<GooglePlayPreload>();

    protected override void OnStart()
    {
        Context.Log.Info("---------- start: " + Time.Now);
        if (!Context.Platform.IsAndroid || Context.Platform is not IExpansionFiles files)
        {
            Context.Log.Info("GooglePlayPreload: the expansion file downloader is needed only on Android devices");
            contentProblem = ContentProblem(Context.Content, nextScene);
            if (contentProblem is not null)
            {
                Context.Log.Error(contentProblem);
                Context.Notice = contentProblem;
                return;
            }
            Context.Scenes.Load(nextScene, LoadMode.Replace);
            return;
        }
        Context.Log.Info("+++++++ Start preloading");
        Context.Log.Info("---->> GetExpansionFilePath=" + files.ExpansionFolder);
        Context.Log.Info("---->> GetMainOBBPath=" + files.MainFilePath);
        Context.Log.Info("---->> GetPatchOBBPath=" + files.PatchFilePath);
        objLoad = Behaviours.Messages.SceneSearch.Find(Context, ButtonName);
        Preload(files);
    }

    /// <summary>Null when the content folder holds its scenes, its resources and the next scene; else what to tell the parent.</summary>
    public static string? ContentProblem(ContentPaths content, string nextScene)
    {
        if (!Directory.Exists(content.ScenesFolder) || !Directory.Exists(content.ResourcesFolder))
            return $"The game's files are missing: there is no folder {content.Root} with scenes and resources in it. Please install the game again.";
        if (!content.SceneExists(nextScene))
            return $"The game's files are incomplete: the scene \"{nextScene}\" is not in {content.ScenesFolder}. Please install the game again.";
        return null;
    }

    private void Preload(IExpansionFiles files)
    {
        expPath = files.ExpansionFolder;
        if (expPath is null)
        {
            Context.Log.Warning(NoStorage);
            return;
        }
        if (files.MainFilePath is null)
        {
            objLoad?.SetActive(false);
            files.StartDownload();
        }
        StartCoroutine(WaitForMainFile(files));
    }

    private IEnumerator WaitForMainFile(IExpansionFiles files)
    {
        string? mainPath;
        do
        {
            yield return new WaitSeconds(WaitSeconds);
            mainPath = files.MainFilePath;
            Context.Log.Info("waiting: expPath=" + expPath + ", mainPath=" + mainPath);
        }
        while (mainPath is null);
        if (downloadStarted) yield break;
        downloadStarted = true;
        string url = "file://" + mainPath;
        Context.Log.Info("downloading: url=" + url);
        files.Open(url, error =>
        {
            if (error is not null)
            {
                Context.Log.Warning("wwww error " + error);
                return;
            }
            Context.Log.Info("--- DOWNLOAD COMPLETE ---");
            objLoad?.SetActive(true);
            Context.Scenes.Load(nextScene, LoadMode.Replace);
        });
    }
}
