using System.Globalization;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;

namespace Saucery.GameFlow;

/// <summary>Base of every menu: setters for the texts of its parts.</summary>
public class MenuClass : ObjBase
{
    /// <summary>The same text in both languages; a null text shows as empty.</summary>
    public static void SetText(SceneObject? objParent, string objName, string? str) =>
        SetText(objParent, objName, new StringLocalized(str ?? "", str ?? ""));

    /// <summary>Every descendant of that name shows the text; one without a text component, or given no text, is switched off.</summary>
    public static void SetText(SceneObject? objParent, string objName, StringLocalized? strLoc)
    {
        foreach (var obj in findWithNameDeepArray(objParent, objName))
        {
            var text = obj.GetComponent<ObjectText>();
            if (text is null || strLoc is null)
            {
                obj.SetActive(false);
                continue;
            }
            obj.SetActive(true);
            text.setText(strLoc);
            text.redraw();
        }
    }

    public void SetText(string objName, string? str) => SetText(SceneObject, objName, str);

    public void SetText(string objName, int val) => SetText(SceneObject, objName, val.ToString(CultureInfo.InvariantCulture));
}
