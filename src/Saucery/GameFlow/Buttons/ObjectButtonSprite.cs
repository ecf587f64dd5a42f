/*
 * Steps through named pictures on each tap and jumps to state 0 or 1 on a matching broadcast. Both
 * ways go through setState, which keeps stateNum and the sprite's picture together.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;

namespace Saucery.GameFlow.Buttons;

/// <summary>A button that swaps its atlas picture per state; broadcasts of its tap message plus "-OFF" or "-ON" switch it.</summary>
public class ObjectButtonSprite : TouchObject
{
    public const string OffSuffix = "-OFF";
    public const string OnSuffix = "-ON";

    public string[] stateNames = ["off", "on"];

    [RuntimeOnly] public int stateNum;
    [RuntimeOnly] public SpriteTextureMap2D? spr;

    protected override void OnCreate()
    {
        base.OnCreate();
        spr = SceneObject.GetComponent<SpriteTextureMap2D>();
    }

    public override void onTapAction()
    {
        if (Enabled) setState(stateNum + 1);
    }

    public void setState(int n)
    {
        // A number past the end wraps to 0: with two states, a tap in state 1 asks for 2 and gets
        // 0. An empty list also gives 0, and the next check then skips the picture.
        stateNum = n < stateNames.Length ? n : 0;
        if (stateNum < stateNames.Length) spr?.setPictureName(stateNames[stateNum]);
    }

    public override void CatchMessage(string message)
    {
        // Without a tap message, a bare "-OFF" or "-ON" would match below.
        if (string.IsNullOrEmpty(onTapMessage)) return;
        if (message == onTapMessage + OffSuffix) setState(0);
        else if (message == onTapMessage + OnSuffix) setState(1);
    }

    public int GetState() => stateNum;

    public bool isPressed() => stateNum > 0;

    public void updateState() => setState(stateNum + 1);
}
