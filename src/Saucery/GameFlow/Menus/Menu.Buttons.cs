using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.GameFlow;

// Button and key reactions, and wiring actions to the parts of a menu.
public partial class Menu
{
    /// <summary>
    /// The buttons Enter presses, the first present winning: start on the intro menu, next on the win
    /// menu, yes on the quit question, OK at the parental gate.
    /// </summary>
    public static readonly string[] MainButtonNames = ["button-start", "button-next", "button-yes", "OK"];

    public virtual void onClose() => Press(null);

    public virtual void onBack() => Press(null);

    public virtual void onMain() => Press(MESSAGE_MAIN);

    public virtual void onReplay() => Press(MESSAGE_REPLAY);

    public virtual void onStart() => Press(MESSAGE_START);

    public virtual void onExit() => Press(MESSAGE_EXIT);

    public virtual void onNext() => Press(MESSAGE_NEXT);

    // A menu that is already leaving ignores further presses, so its message goes out once.
    private void Press(string? message)
    {
        if (_closing) return;
        toKill = true;
        if (message is not null) onKillMessage = message;
    }

    public virtual void onAndroidEscape()
    {
        Context.Log.Info("Menu.onAndroidEscape");
        onMain();
    }

    public virtual void onAndroidHome() => Context.Log.Info("Menu.onAndroidHome");

    public virtual void onAndroidMenu() => Context.Log.Info("Menu.onAndroidMenu");

    private void TestKeys()
    {
        var input = Context.Input;
        if (input.GetKeyDown(Key.Escape)) onAndroidEscape();
        if (input.GetKeyDown(Key.Home)) onAndroidHome();
        if (input.GetKeyDown(Key.Menu)) onAndroidMenu();
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter)) PressMainButton();
    }

    /// <summary>Enter taps the main button, as a finger would: nothing before the menu has settled.</summary>
    private void PressMainButton()
    {
        if (!TakesTouches) return;
        foreach (var name in MainButtonNames)
        {
            var button = findWithNameDeep(name);
            if (button is null || !button.ActiveInHierarchy) continue;
            button.GetComponent<TouchObject>()?.activateOnTap();
            return;
        }
    }

    public SceneObject[] attachTapAction(string objName, Action? action) => attachTapAction(SceneObject, objName, action);

    /// <summary>Every descendant of that name answers a tap with the action; returns them.</summary>
    public static SceneObject[] attachTapAction(SceneObject? objParent, string objName, Action? action)
    {
        var found = findWithNameDeepArray(objParent, objName).ToArray();
        foreach (var obj in found) attachTapAction(obj, action);
        return found;
    }

    /// <summary>Makes the object touchable (and hit-testable) if it is not, and sets its external tap action.</summary>
    public static void attachTapAction(SceneObject obj, Action? action)
    {
        var touch = obj.GetComponent<TouchObject>() ?? obj.AddComponent<TouchObject>();
        if (obj.GetComponent<Collider>() is null) obj.AddComponent<BoxCollider>();
        touch.onTapActionExtern = action;
    }

    public SceneObject[] attachTouchAction(string objName, Action? action) => AttachTouchAction(SceneObject, objName, action);

    /// <summary>Every touchable descendant of that name runs the action when a touch begins on it.</summary>
    public static SceneObject[] AttachTouchAction(SceneObject? objParent, string objName, Action? action)
    {
        var found = findWithNameDeepArray(objParent, objName).ToArray();
        foreach (var obj in found)
            if (obj.GetComponent<TouchObject>() is { } touch) touch.onTouchActionExtern = action;
        return found;
    }
}
