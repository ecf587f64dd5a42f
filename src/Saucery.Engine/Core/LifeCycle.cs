/*
 * Turns changes in the scene tree into calls of the components' hooks, on a newly attached
 * component, on activation, in the frame step and on destruction. Wake runs the create hook once
 * and passes enabled behaviours to Enable, which queues a first frame and reserves a place in the
 * update list; Disable undoes the latter. In each frame the context calls RunStarts, then
 * RunUpdates and, near the end, RunPendingDestroys, so queued destruction comes after the frame's
 * steps. Hooks may change the tree or these lists while they are being walked, hence the copies,
 * swapped lists and repeated state checks. An exception from a hook is logged and the walk goes
 * on.
 */
using System.Buffers;

namespace Saucery.Engine;

/// <summary>Drives creation, enabling, first frames, per-frame steps and destruction of components.</summary>
internal sealed class LifeCycle
{
    private readonly EngineContext _context;
    /// <summary>
    /// Behaviour.UpdateSlot is the index into this list, so Disable can empty a place without a
    /// search or shifting the others; the two must change together.
    /// </summary>
    private readonly List<Behaviour?> _updatable = new();
    private List<Behaviour> _startQueue = new();
    private List<Behaviour> _startRunning = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    /// <summary>
    /// Null places in _updatable; zero lets RunUpdates skip compaction.
    /// </summary>
    private int _holes;

    public LifeCycle(EngineContext context) => _context = context;

    public void Attach(SceneObject obj, Component component)
    {
        if (obj.IsDestroyed) throw new InvalidOperationException($"cannot add {component.GetType().Name} to destroyed {obj.Name}");
        component.AttachTo(obj);
        obj.ComponentList.Add(component);
        obj.ComponentsVersion++;
        if (obj.ActiveInHierarchy) Wake(component);
    }

    private void Wake(Component component)
    {
        // Set before the hook runs, so a hook that switches its own object off and on does not get
        // created twice.
        if (!component.Created)
        {
            component.Created = true;
            Guard(component, Hook.Create);
        }
        // Tested after the create hook, which may have disabled or destroyed the component or
        // switched its object off.
        if (component is Behaviour b && b.Enabled && !b.IsDestroyed && b.SceneObject.ActiveInHierarchy) Enable(b);
    }

    public void UpdateEnabled(Behaviour b)
    {
        if (!b.Created || !b.SceneObject.ActiveInHierarchy) return;
        if (b.Enabled && !b.IsEnabledInLife) Enable(b);
        else if (!b.Enabled && b.IsEnabledInLife) Disable(b);
    }

    /// <summary>
    /// The flag is raised before the hook, so a nested call returns at the first line. A behaviour
    /// that is already queued or started is not queued again, so switching it off and on gives one
    /// OnStart.
    /// </summary>
    private void Enable(Behaviour b)
    {
        if (b.IsEnabledInLife) return;
        b.IsEnabledInLife = true;
        if (UpdateHooks.HasUpdate(b.GetType()))
        {
            b.UpdateSlot = _updatable.Count;
            _updatable.Add(b);
        }
        if (!b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            _startQueue.Add(b);
        }
        Guard(b, Hook.Enable);
    }

    private void Disable(Behaviour b)
    {
        if (!b.IsEnabledInLife) return;
        b.IsEnabledInLife = false;
        // The place is emptied rather than removed because RunUpdates may be walking the list by
        // index.
        if (b.UpdateSlot >= 0)
        {
            _updatable[b.UpdateSlot] = null;
            b.UpdateSlot = -1;
            _holes++;
        }
        Guard(b, Hook.Disable);
    }

    /// <summary>Recomputes the active state of an object's subtree after SetActive or a new parent.</summary>
    public void UpdateActivation(SceneObject obj)
    {
        bool active = obj.ActiveSelf && obj.ParentActiveInHierarchy && !obj.IsDestroyed;
        // Children depend on this object's state alone besides their own, so an unchanged state
        // ends the walk here.
        if (active == obj.ActiveInHierarchy) return;
        obj.ActiveInHierarchy = active;
        // Copies guard against components that change the tree from their hooks; rented, since pooled
        // objects are switched on and off every frame.
        var components = obj.ComponentList;
        int count = components.Count;
        var copy = ArrayPool<Component>.Shared.Rent(count);
        components.CopyTo(copy);
        try
        {
            // The rented array may be longer than asked for, so the loop goes by count and not by
            // the array's length.
            for (int i = 0; i < count; i++)
            {
                var component = copy[i];
                if (component.IsDestroyed) continue;
                if (active) Wake(component);
                else if (component is Behaviour b) Disable(b);
                // The nested call that switched it back has already handled the components and
                // children for the new state.
                if (obj.ActiveInHierarchy != active) return; // a hook switched it back
            }
        }
        finally
        {
            // The shared pool would otherwise keep these components reachable after they are
            // destroyed.
            Array.Clear(copy, 0, count);
            ArrayPool<Component>.Shared.Return(copy);
        }
        var children = obj.Transform.ChildList;
        count = children.Count;
        if (count == 0) return;
        var childCopy = ArrayPool<Transform>.Shared.Rent(count);
        children.CopyTo(childCopy);
        try
        {
            for (int i = 0; i < count; i++) UpdateActivation(childCopy[i].SceneObject);
        }
        finally
        {
            Array.Clear(childCopy, 0, count);
            ArrayPool<Transform>.Shared.Return(childCopy);
        }
    }

    public void RunStarts()
    {
        (_startRunning, _startQueue) = (_startQueue, _startRunning);
        // The lists were swapped first, so a behaviour enabled by an OnStart lands in the other
        // list and waits for the next call.
        foreach (var b in _startRunning)
        {
            // Cleared even when the entry is skipped: a behaviour disabled while waiting can then
            // be queued again by a later Enable.
            b.StartQueued = false;
            if (b.IsDestroyed || !b.IsEnabledInLife || b.Started) continue;
            b.Started = true;
            Guard(b, Hook.Start);
        }
        _startRunning.Clear();
    }

    public void RunUpdates()
    {
        // The count is taken once, so behaviours enabled during the loop, which are appended, wait
        // for the next frame.
        int count = _updatable.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _updatable[i];
            if (b is null || !b.Started || !b.IsEnabledInLife) continue;
            try { b.RunUpdate(); }
            catch (Exception e) { _context.Log.Error($"update of {b} failed: {e}"); }
        }
        if (_holes > 0) Compact();
    }

    /// <summary>
    /// Moves the live entries down in order and renumbers their slots: [A, null, C] becomes [A, C],
    /// with C's slot going from 2 to 1. It runs after the update loop, since moving entries during
    /// it would make the loop skip some.
    /// </summary>
    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _updatable.Count; read++)
        {
            var b = _updatable[read];
            if (b is null) continue;
            b.UpdateSlot = write;
            _updatable[write++] = b;
        }
        _updatable.RemoveRange(write, _updatable.Count - write);
        _holes = 0;
    }

    public void DestroyLater(SceneObject obj)
    {
        if (obj.DestroyPending) return;
        obj.DestroyPending = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>
    /// Duplicates are harmless here, as DestroyComponentNow ignores a component already destroyed.
    /// </summary>
    public void DestroyComponentLater(Component component) => _componentDestroyQueue.Add(component);

    public void RunPendingDestroys()
    {
        // Indexed loops that read Count again at each turn also take in what a destroy hook adds
        // to the same queue. A component queued while the objects are being destroyed waits for
        // the next call.
        for (int i = 0; i < _componentDestroyQueue.Count; i++) DestroyComponentNow(_componentDestroyQueue[i]);
        _componentDestroyQueue.Clear();
        for (int i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        if (obj.IsPrototype)
        {
            // A prototype is marked without running hooks or leaving a parent or root list.
            MarkDestroyed(obj);
            return;
        }
        // The whole subtree is disabled before the first destroy hook, and marking comes last, so
        // hooks still find the tree linked. Unlinking must precede MarkDestroyed, which clears the
        // Scene needed to reach the root list.
        DisableTree(obj);
        DestroyHooks(obj);
        if (obj.Transform.ParentTransform is { } parent) parent.ChildList.Remove(obj.Transform);
        else obj.Scene?.RootList.Remove(obj);
        obj.Transform.ParentTransform = null;
        MarkDestroyed(obj);
    }

    private void DisableTree(SceneObject obj)
    {
        if (obj.ActiveInHierarchy)
        {
            // Cleared before the hooks, so that setting Enabled from one of them cannot enable a
            // behaviour again.
            obj.ActiveInHierarchy = false;
            foreach (var c in obj.ComponentList.ToArray())
                if (c is Behaviour b) Disable(b);
        }
        foreach (var child in obj.Transform.ChildList.ToArray()) DisableTree(child.SceneObject);
    }

    private void DestroyHooks(SceneObject obj)
    {
        foreach (var c in obj.ComponentList.ToArray())
        {
            // A component whose object was never active had no create hook, so it gets no destroy
            // hook.
            if (c.IsDestroyed || !c.Created) continue;
            Guard(c, Hook.Destroy);
        }
        foreach (var child in obj.Transform.ChildList.ToArray()) DestroyHooks(child.SceneObject);
    }

    private static void MarkDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        obj.Scene = null;
        foreach (var c in obj.ComponentList) c.IsDestroyed = true;
        foreach (var child in obj.Transform.ChildList) MarkDestroyed(child.SceneObject);
    }

    public void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed || !component.IsAttached) return;
        if (component is Behaviour b) Disable(b);
        if (component.Created) Guard(component, Hook.Destroy);
        component.IsDestroyed = true;
        component.SceneObject.ComponentList.Remove(component);
    }

    /// <summary>Sends the application's pause or quit to every live behaviour.</summary>
    public void ForEachLiveBehaviour(Action<Behaviour> action)
    {
        // Collected first because the callbacks may alter the tree; each behaviour is then checked
        // again, as an earlier callback may have disabled or destroyed it.
        var all = new List<Behaviour>();
        foreach (var scene in _context.Scenes.LoadedScenes)
            foreach (var root in scene.RootList) Collect(root, all);
        foreach (var b in all)
            if (!b.IsDestroyed && b.IsEnabledInLife) Guard(b, "application event", () => action(b));
    }

    private static void Collect(SceneObject obj, List<Behaviour> into)
    {
        if (!obj.ActiveInHierarchy) return;
        foreach (var c in obj.ComponentList)
            if (c is Behaviour b) into.Add(b);
        foreach (var child in obj.Transform.ChildList) Collect(child.SceneObject, into);
    }

    private enum Hook { Create, Enable, Disable, Start, Destroy }

    // A hook named by kind rather than passed as a delegate: a method group would make a new delegate at every call.
    private void Guard(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: c.RunCreate(); break;
                case Hook.Enable: c.RunEnable(); break;
                case Hook.Disable: c.RunDisable(); break;
                case Hook.Start: ((Behaviour)c).RunStart(); break;
                case Hook.Destroy: c.RunDestroy(); break;
            }
        }
        catch (Exception e) { _context.Log.Error($"{HookName(hook)} of {c} failed: {e}"); }
    }

    private static string HookName(Hook hook) => hook switch
    {
        Hook.Create => "create",
        Hook.Enable => "enable",
        Hook.Disable => "disable",
        Hook.Start => "start",
        _ => "destroy",
    };

    private void Guard(Component c, string what, Action hook)
    {
        try { hook(); }
        catch (Exception e) { _context.Log.Error($"{what} of {c} failed: {e}"); }
    }
}
