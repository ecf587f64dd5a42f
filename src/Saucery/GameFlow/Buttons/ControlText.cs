using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;

namespace Saucery.GameFlow.Buttons;

/// <summary>A label showing a value in its texts named "txt"; it redraws only when the value's text changes.</summary>
public class ControlText : TouchObject
{
    public const string TextName = "txt";

    /// <summary>The value last shown.</summary>
    public string? stringValue;

    public virtual string? getStringValue() => null;

    protected override void OnStart() => Redraw();

    public void Redraw() => SetText(TextName, stringValue);

    /// <summary>Sets every descendant text of that name to the string in both languages; an empty string changes nothing.</summary>
    public void SetText(string txtName, string? str)
    {
        if (string.IsNullOrEmpty(str)) return;
        foreach (var obj in findWithNameDeepArray(SceneObject, txtName))
        {
            var text = obj.GetComponent<ObjectText>();
            if (text is null) continue;
            text.setTextAll(str);
            text.redraw();
        }
    }

    public override void Update_This()
    {
        var value = getStringValue();
        if (value == stringValue) return;
        stringValue = value;
        Redraw();
    }
}
