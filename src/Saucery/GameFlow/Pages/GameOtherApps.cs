/*
 * Shows a downloaded list of apps through a fixed set of slots, a window that starts at currIndex.
 * Init collects the slots, shows the loading text and asks OtherApps for the list; onLoadComplete
 * then filters it and calls Redraw, which refills the slots after each arrow step too. A tapped
 * slot is turned back into an app by its instance id, and the app's link waits in appURL until the
 * parental gate calls openAppURL.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Progress;
using Saucery.Services;
using Saucery.Shell;

namespace Saucery.GameFlow;

/// <summary>
/// The maker's other apps, a few to a screen with arrows between them: name, a line or two about it and
/// its icon. A tap on an app opens its store page once a grown-up has answered the parental gate.
/// </summary>
public class GameOtherApps : Game
{
    public const string ButtonCloseName = "button-close";
    public const string ButtonLeftName = "button-left";
    public const string ButtonRightName = "button-right";
    public const string LoadingName = "txt-loading";
    public const string SlotPrefix = "APP-";
    public const int MaxSlots = 100;
    public const string NameChild = "txt-name";
    public const string AboutChild = "txt-about";
    public const string IconChild = "icon";
    public const int AboutLineLength = 25;
    public const string OwnAppId = "vude.quillbury.saucery";
    public const string GateTitleKey = "parent-control";
    /// <summary>Drawn where an icon could not be had.</summary>
    public const string PlaceholderTexture = "other-apps-icon";

    /// <summary>
    /// Init overwrites this with the number of slots found, so a value set beforehand has no
    /// effect.
    /// </summary>
    public int APPS_ON_PAGE = 2;

    [RuntimeOnly] public RecordAppsData[] appsData = [];
    /// <summary>
    /// Runs parallel to appsData: the same index means the same app, and null means it has no icon.
    /// </summary>
    [RuntimeOnly] public Texture?[] iconTextures = [];
    [RuntimeOnly] public int currIndex;
    [RuntimeOnly] public SceneObject? objLoading;
    [RuntimeOnly] public SceneObject[] apps = [];
    [RuntimeOnly] public SceneObject? buttonLeft;
    [RuntimeOnly] public SceneObject? buttonRight;
    /// <summary>
    /// Arrow buttons and keys do nothing until this is set.
    /// </summary>
    [RuntimeOnly] public bool loaded;
    [RuntimeOnly] public bool destroyed;
    [RuntimeOnly] public string? appURL;

    private Texture? _placeholder;

    /// <summary>
    /// A null or empty AppId in the settings falls back to the constant.
    /// </summary>
    private string OwnId => Context.Settings.AppId is { Length: > 0 } id ? id : OwnAppId;

    public override void Init()
    {
        Menu.attachTapAction(SceneObject, ButtonCloseName, CloseIt);
        buttonLeft = findWithNameDeep(ButtonLeftName);
        buttonRight = findWithNameDeep(ButtonRightName);
        if (buttonLeft is not null) Touch(buttonLeft).onTapActionExtern = onLeft;
        if (buttonRight is not null) Touch(buttonRight).onTapActionExtern = onRight;
        objLoading = findWithNameDeep(LoadingName);

        var slots = new List<SceneObject>();
        // Slots are numbered from 1 and the search stops at the first gap: APP-1, APP-2 and APP-4
        // give two slots.
        for (int i = 1; i <= MaxSlots && findWithNameDeep(SlotPrefix + i) is { } slot; i++) slots.Add(slot);
        apps = slots.ToArray();
        APPS_ON_PAGE = apps.Length;
        _placeholder = Context.Resources.Load<Texture>(PlaceholderTexture);

        // Until the list is here only the loading text shows.
        buttonLeft?.SetActive(false);
        buttonRight?.SetActive(false);
        foreach (var slot in apps) slot.SetActive(false);
        objLoading?.SetActive(true);

        // Comes last because onLoadComplete uses the slots, the arrows and the placeholder, which
        // must be ready even if the list is delivered at once.
        OtherApps.GetApps(onLoadComplete);
    }

    private static TouchObject Touch(SceneObject obj) => obj.GetComponent<TouchObject>() ?? obj.AddComponent<TouchObject>();

    /// <summary>No level is played here: no clock, stars or analytics.</summary>
    public override void StartGame() { }

    public void onLoadComplete(RecordApps list, Texture?[] textures)
    {
        // The list may arrive after the page is gone; its objects must not be touched then.
        if (!destroyed)
        {
            var all = list.apps ?? [];
            // Listed yields indexes into the full list, so apps and icons are picked by the same
            // numbers and stay paired. With indexes 0 and 2 but only two textures, the second app
            // gets a null icon and is drawn with the placeholder.
            var listed = OtherAppsPaging.Listed(all, OwnId);
            appsData = listed.Select(i => all[i]).ToArray();
            iconTextures = listed.Select(i => i < textures.Length ? textures[i] : null).ToArray();
            currIndex = 0;
            objLoading?.SetActive(false);
            Redraw();
        }
        loaded = true;
    }

    public void Redraw()
    {
        buttonLeft?.SetActive(OtherAppsPaging.LeftShown(currIndex));
        buttonRight?.SetActive(OtherAppsPaging.RightShown(currIndex, APPS_ON_PAGE, appsData.Length));
        for (int i = 0; i < apps.Length; i++)
        {
            // Slot i shows app currIndex + i. With 5 apps, 2 slots and currIndex 4, the first slot
            // shows app 4 and the second is switched off.
            int k = currIndex + i;
            bool shown = k < appsData.Length;
            apps[i].SetActive(shown);
            if (shown) setData(apps[i], appsData[k], iconTextures[k]);
        }
    }

    public void setData(SceneObject slot, RecordAppsData app, Texture? icon)
    {
        MenuClass.SetText(slot, NameChild, app.app_name);
        MenuClass.SetText(slot, AboutChild, PUBLIC.formatString(app.about, AboutLineLength));
        if (findWithNameDeep(slot, IconChild)?.GetComponent<MeshRenderer>()?.Material is { } material)
            material.MainTexture = icon ?? _placeholder;
        // The handler gets the slot's id and looks the app up at tap time, so it fits whichever
        // app the slot shows then.
        Touch(slot).onTapActionExternId = onTapApp;
    }

    /// <summary>A tap on a slot: its app's store page, behind the parental gate.</summary>
    public void onTapApp(int id)
    {
        int slot = Array.FindIndex(apps, s => s.InstanceId == id);
        int k = currIndex + slot;
        // FindIndex gives -1 for an unknown id, which would make k point at the app before the
        // window; the slot test rejects that before appsData is read.
        if (slot < 0 || k >= appsData.Length) return;
        var link = appsData[k].googleplay;
        if (!Links.IsWebLink(link, out _))
        {
            Context.Log.Warning("other apps: not a web link, not opened: " + link);
            return;
        }
        // Kept in a field because openAppURL takes no argument and runs only after the gate is
        // answered.
        appURL = link;
        MenuEnterCode.EnterCode(openAppURL, null, RecordLocalization.getStringLoc(GateTitleKey).getString());
    }

    public void openAppURL()
    {
        if (appURL is not null) Context.Links.Open(appURL);
    }

    public void onLeft()
    {
        if (!loaded) return;
        currIndex = OtherAppsPaging.Left(currIndex, APPS_ON_PAGE);
        Redraw();
    }

    public void onRight()
    {
        if (!loaded) return;
        currIndex = OtherAppsPaging.Right(currIndex, APPS_ON_PAGE, appsData.Length);
        Redraw();
    }

    public override void onKeyboardLeft()
    {
        base.onKeyboardLeft();
        // Keys do not pass through the arrow buttons, so they call the handler even while the
        // button is hidden; the paging helper gets the same values either way.
        onLeft();
    }

    public override void onKeyboardRight()
    {
        base.onKeyboardRight();
        onRight();
    }

    public override void onAndroidEscape() => CloseIt();

    public void CloseIt()
    {
        // The close button and the back key both come here; a page already closing does not clear
        // the apps or send its message again.
        if (closing) return;
        OtherApps.ClearApps();
        Close(GameMessages.MESSAGE_MAIN_MENU);
    }

    protected override void OnDestroy()
    {
        // Tells an onLoadComplete still to come to leave the slots alone.
        destroyed = true;
        base.OnDestroy();
    }
}
