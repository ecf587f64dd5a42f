using Saucery.Engine;
using Saucery.Presentation;

namespace Saucery.GameFlow.Buttons;

/// <summary>A two-state button that swaps its picture and the font style of its label "txt".</summary>
public class ObjectButtonText : ObjectButtonClass
{
    public const string TextName = "txt";

    public FONT.FontType typeOn = FONT.FontType.BASE;
    public FONT.FontType typeOff = FONT.FontType.BASE;
    public string? buttonOn;
    public string? buttonOff;

    [RuntimeOnly] public SpriteTextureMap2D? button;
    [RuntimeOnly] public ObjectText? txt;
    [RuntimeOnly] public bool stateOn;

    protected override void OnStart()
    {
        stateOn = onAwakeOn;
        button = SceneObject.GetComponent<SpriteTextureMap2D>();
        txt = findWithNameDeep(TextName)?.GetComponent<ObjectText>();
        SetState(stateOn);
    }

    public override void SetState(bool on)
    {
        stateOn = on;
        if (button is null || txt is null)
        {
            // Not started yet: the first frame takes it from here.
            onAwakeOn = on;
            return;
        }
        button.setPictureName(on ? buttonOn : buttonOff);
        txt.fontType = on ? typeOn : typeOff;
        txt.redraw();
    }

    public override void onTapAction()
    {
        SetState(!stateOn);
        onTap();
    }

    public override bool GetState() => stateOn;
}
