namespace Saucery.Framework;

// Freezing walks only through objects that carry framework components: an object without one,
// and everything below it, is left alone.
public abstract partial class ObjBase
{
    public void freeze()
    {
        if (ignoreFreeze) return;
        frozen = true;
        onFreeze();
        foreach (var child in SceneObject.Transform.Children.ToArray())
            foreach (var component in child.SceneObject.GetComponents<ObjBase>())
                component.freeze();
    }

    public void unfreeze()
    {
        if (ignoreFreeze) return;
        frozen = false;
        onUnfreeze();
        foreach (var child in SceneObject.Transform.Children.ToArray())
            foreach (var component in child.SceneObject.GetComponents<ObjBase>())
                component.unfreeze();
    }
}
