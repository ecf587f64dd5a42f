using Saucery.Engine;

namespace Saucery.GameFlow.Buttons;

/// <summary>A button that shows one template per state as its child and steps to the next state on a tap.</summary>
public class ObjectButton : ObjectButtonClass
{
    public string[] stateNames = ["off", "on"];

    /// <summary>The shown state's copy; a designer-set one is an editing placeholder.</summary>
    public SceneObject? state;

    [RuntimeOnly] public int stateNum;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Whatever the scene put on the button stands in for the state while editing.
        if (Transform.ChildCount > 0) deleteObj(Transform.GetChild(0).SceneObject);
        else if (state is not null) Delete(state);
        state = getState(0);
    }

    /// <summary>A copy of the state's template at the button's place, as its child; null without a template.</summary>
    public SceneObject? getState(int n)
    {
        if (n < 0 || n >= stateNames.Length) return null;
        var template = Context.Resources.Load<SceneObject>(stateNames[n]);
        if (template is null) return null;
        var copy = SceneObject.Instantiate(template, Transform.Position, Transform.Rotation);
        copy.Transform.SetParent(Transform, worldPositionStays: true);
        return copy;
    }

    /// <summary>The next state, back to the first after the last.</summary>
    public void updateState() => showState(stateNames.Length == 0 ? 0 : (stateNum + 1) % stateNames.Length);

    private void showState(int n)
    {
        stateNum = n;
        if (state is not null) Delete(state);
        state = getState(stateNum);
    }

    public override void onTapAction()
    {
        updateState();
        onTap();
    }

    /// <summary>Shows state 1 for on, state 0 for off; a button already on (any state past 0) stays as it is.</summary>
    public override void SetState(bool on)
    {
        if (on == GetState()) return;
        showState(on ? Math.Min(1, stateNames.Length - 1) : 0);
    }

    public override bool GetState() => stateNum > 0;

    public bool isPressed() => stateNum > 0;
}
