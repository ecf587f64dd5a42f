using Saucery.Engine;
using Saucery.Progress;

namespace Saucery.Services;

/// <summary>
/// Fetches the maker's list of apps and their icons from the web server, keeps both in the data folder
/// and hands them to the other-apps page; offline it serves the kept copy, or else the built-in list.
/// One instance at a time; the page drops it when it closes, so each opening loads anew.
/// </summary>
public sealed partial class OtherApps : XMLStoreClass
{
    /// <summary>Seconds for which a completed load counts as fresh: the page reopened within it reads only the data folder.</summary>
    public const float MAX_URL_DELAY = 3600;
    public const string fileNameLocal = "other-apps.xml";
    public const string fileNameUrl = "other-apps.xml";
    public const string UrlFolder = "other-apps/";

    private sealed class State
    {
        public OtherApps? Instance;
        public float LastUrlTime = -1;
    }

    private static EngineContext Ctx => EngineContext.RequireCurrent();

    private static State S => Ctx.Statics<State>();

    private static float Now => Ctx.Time.Now;

    /// <summary>The server's folder of the list and the relative icons.</summary>
    public static string urlPrefix
    {
        get
        {
            var server = Ctx.Settings.WebServer;
            if (server.Length > 0 && !server.EndsWith('/')) server += "/";
            return server + UrlFolder;
        }
    }

    public static OtherApps? otherApps
    {
        get => S.Instance;
        set => S.Instance = value;
    }

    /// <summary>Game time of the last completed load; -1 before the first.</summary>
    public static float lastURLTime
    {
        get => S.LastUrlTime;
        set => S.LastUrlTime = value;
    }

    public RecordApps recordApps = new() { apps = [] };
    public Texture?[] iconTextures = [];
    public Action<RecordApps, Texture?[]>? onComplete;
    public bool ready;
    public int count;

    private static bool Fresh(bool strict = false) =>
        lastURLTime >= 0 && (strict ? Now - lastURLTime < MAX_URL_DELAY : Now - lastURLTime <= MAX_URL_DELAY);

    /// <summary>The page's way in: the list in memory when it is fresh, else a new load.</summary>
    public static void GetApps(Action<RecordApps, Texture?[]> onComplete)
    {
        var service = otherApps ??= new OtherApps();
        if (service.ready && lastURLTime > 0 && Now - lastURLTime <= MAX_URL_DELAY)
            onComplete(service.recordApps, service.iconTextures);
        else
            service.Load(onComplete);
    }

    public static void ClearApps() => otherApps = null;

    public void Load(Action<RecordApps, Texture?[]> onComplete)
    {
        this.onComplete = onComplete;
        if (Fresh())
        {
            loadFromLocal();
            LoadIcons();
        }
        else loadFromURL();
    }

    private void loadFromURL()
    {
        var url = urlPrefix + fileNameUrl;
        Ctx.Web.GetText(url, result =>
        {
            var list = result.Ok ? ParseXml<RecordApps>(result.Text) : null;
            if (list?.apps is null)
            {
                if (result.Ok) Ctx.Log.Warning("other apps: " + url + " is not a list of apps; the kept list is used");
                loadFromLocal();
            }
            else recordApps = list;
            LoadIcons();
        });
    }

    private void loadFromLocal()
    {
        var list = LoadFromXml<RecordApps>(fileNameLocal);
        if (list?.apps is not null)
        {
            recordApps = list;
            return;
        }
        recordApps = new RecordApps { apps = RecordApps.appsLocal };
        SaveList();
    }

    // A full disk costs the kept copy, not the page.
    private void SaveList()
    {
        try { SaveToXml(recordApps, fileNameLocal); }
        catch (IOException) { }
    }

    private void LoadIcons()
    {
        var apps = recordApps.apps ?? [];
        iconTextures = new Texture?[apps.Length];
        count = 0;
        // Nothing to wait for: an empty list is complete as it is.
        if (apps.Length == 0)
        {
            Complete();
            return;
        }
        for (int i = 0; i < apps.Length; i++) LoadTexture(IconAddress(apps[i]?.icon_url, urlPrefix), i);
    }

    private void onLoadTextureComplete(Texture? tex, int i)
    {
        if (count >= iconTextures.Length) return;
        iconTextures[i] = tex;
        count++;
        if (count == iconTextures.Length) Complete();
    }

    private void Complete()
    {
        ready = true;
        SaveList();
        lastURLTime = Now;
        onComplete?.Invoke(recordApps, iconTextures);
    }
}
