using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Messages;

/// <summary>Reports when several objects all stand at their places, and again when they leave them.</summary>
public class ObjectMessageOnPosition : ObjBase
{
    public string[] objNames = [];
    /// <summary>Local positions, one per name.</summary>
    public Vector3[] positions = [];
    public string onEnterMessage = "";
    public string onExitMessage = "";

    [RuntimeOnly] public SceneObject?[] objs = [];
    [RuntimeOnly] public bool enterComplete;

    protected override void OnStart() => objs = objNames.Select(n => SceneSearch.Find(Context, n)).ToArray();

    protected override void OnUpdate()
    {
        if (objs.Length == 0) return;
        bool inPlace = InPlace();
        if (inPlace == enterComplete) return;
        enterComplete = inPlace;
        SendMessage(inPlace ? onEnterMessage : onExitMessage);
    }

    /// <summary>Every object found and at its place; a name without a place or an object never counts as there.</summary>
    private bool InPlace()
    {
        for (int i = 0; i < objs.Length; i++)
        {
            var obj = objs[i];
            if (obj is null || obj.IsDestroyed || i >= positions.Length) return false;
            if (!MessageRules.AtPlace(obj.Transform.LocalPosition, positions[i])) return false;
        }
        return true;
    }
}
