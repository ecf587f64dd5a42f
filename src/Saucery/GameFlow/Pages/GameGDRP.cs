using Saucery.Engine;
using Saucery.Framework;
using Saucery.Shell;

namespace Saucery.GameFlow;

/// <summary>The privacy notice before the loading scene: start goes on, more opens the privacy page.</summary>
public class GameGDRP : Behaviour
{
    public const string StartScene = "start";
    public const string ButtonStartName = "button-start";
    public const string ButtonMoreName = "button-more";

    [RuntimeOnly] public bool isOk;

    protected override void OnCreate()
    {
        // The notice comes before "Root" sets the language, in the one a run starts in.
        if (PUBLIC.language == Language.Unknown) PUBLIC.language = PUBLIC.StartLanguage;
        Menu.attachTapAction(SceneObject, ButtonStartName, OnStart);
        Menu.attachTapAction(SceneObject, ButtonMoreName, OnMore);
    }

    // Named as the consent screen's controls call it; the engine's first-frame hook is not used here.
    public new void OnStart()
    {
        Context.Log.Info("OnStart");
        if (isOk) return;
        isOk = true;
        Context.Scenes.Load(StartScene, LoadMode.Replace);
    }

    public void OnMore() => Context.Links.Open(Context.Settings.PrivacyPage);
}
