using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Messages;

/// <summary>
/// Shows one template at a time as its object's child: the base state, or for <see cref="stateDuration"/>
/// seconds the state a switch message names.
/// </summary>
public class ObjectStates : ObjBase
{
    public string baseStateName = "";
    public string[] stateNames = [];
    /// <summary>Parallel to <see cref="stateNames"/>.</summary>
    public string[] stateSwitchMessages = [];
    public float stateDuration = 1f;

    /// <summary>The shown state's copy; one set in the scene stands in for it while editing and is replaced.</summary>
    public SceneObject? state;

    [RuntimeOnly] public string currentStateName = "";
    [RuntimeOnly] public float dTime;

    // The designer's own children stay: only the state object is ever replaced.
    protected override void OnStart() => showState(baseStateName);

    public void showState(string name)
    {
        if (state is not null) Delete(state);
        state = null;
        currentStateName = name;
        var template = string.IsNullOrEmpty(name) ? null : Context.Resources.Load<SceneObject>(name);
        if (template is null)
        {
            Context.Log.Warning($"ObjectStates: {SceneObject.Name} has no state template \"{name}\"");
            return;
        }
        state = SceneObject.Instantiate(template, Transform.Position, Transform.Rotation);
        state.Transform.SetParent(Transform, worldPositionStays: true);
    }

    public override void CatchMessage(string message)
    {
        int i = Array.LastIndexOf(stateSwitchMessages, message);
        if (string.IsNullOrEmpty(message) || i < 0 || i >= stateNames.Length) return;
        showState(stateNames[i]);
        dTime = 0;
    }

    protected override void OnUpdate()
    {
        dTime += Time.Delta;
        if (currentStateName == baseStateName || dTime < stateDuration) return;
        showState(baseStateName);
        dTime = 0;
    }
}
