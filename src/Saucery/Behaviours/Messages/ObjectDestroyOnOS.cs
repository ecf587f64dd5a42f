using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Messages;

/// <summary>Deletes its object on its first frame on the platforms it is set for.</summary>
public class ObjectDestroyOnOS : ObjBase
{
    public bool onAndroid;

    protected override void OnStart()
    {
        if (onAndroid && Context.Platform.IsAndroid) Delete();
    }
}
