using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.GameFlow.Buttons;

/// <summary>
/// The button a picture page shows once the picture is whole, so the child can look at it before the win:
/// hidden at set-up, faded in at the finish, faded out and switched off when tapped.
/// </summary>
public static class FinishButton
{
    public const float FadeTime = 0.5f;

    /// <summary>Finds the page's button, makes it touchable with the tap action and hides it; null without one.</summary>
    public static SceneObject? Prepare(ObjBase page, string? name, Action<int> onTap)
    {
        if (name is not { Length: > 0 } || page.findWithNameDeep(name) is not { } button) return null;
        if (button.GetComponent<Collider>() is null) button.AddComponent<BoxCollider>();
        TouchObject.PlainTouch(button).onTapActionExternId = onTap;
        button.SetActive(false);
        return button;
    }

    public static void Show(SceneObject button)
    {
        button.SetActive(true);
        ObjBase.SetAlpha(button, 0f);
        Tween.FadeTo(button, 1f, FadeTime);
    }

    /// <summary>Takes no second tap and fades away.</summary>
    public static void Hide(SceneObject button)
    {
        if (button.GetComponent<Collider>() is { } collider) collider.Enabled = false;
        Tween.FadeTo(button, 0f, FadeTime);
    }
}
