/*
 * Fixes the order and timing of component hooks: creation, enabling, first frame, updates,
 * disabling and destruction, plus the pause, resume and quit notices. Each test builds objects in
 * a bare headless host, steps it by whole frames and reads the event names and frame numbers that
 * LifeProbe records. Hooks that change the tree are attached as OnStep or OnFirstFrame callbacks,
 * so the change happens in the middle of a frame. Frames count from 1, and several expectations
 * rest on objects stepping in the order they were made.
 */
namespace Saucery.Engine.Tests;

public class LifeCycleTests
{
    [Fact]
    public void Hooks_run_in_life_order_through_disable_enable_and_destroy()
    {
        using var host = Hosts.Bare();
        var obj = new SceneObject(host.Context, "A");
        // Must come before AddComponent: on an active object the probe would get create and enable
        // at once, and the check for an empty list would fail.
        obj.SetActive(false);
        var probe = obj.AddComponent<LifeProbe>();
        Assert.Empty(probe.Events); // an inactive object's components wait

        obj.SetActive(true);
        Assert.Equal(["create", "enable"], probe.Events);

        // Frames 1 and 2: start runs once, ahead of the first update, and is not repeated after a
        // later disable and enable.
        host.Step(2);
        probe.Enabled = false;
        host.Step();
        probe.Enabled = true;
        host.Step();
        obj.SetActive(false);
        host.Step();
        obj.SetActive(true);
        // The object was enabled again just before this, but no frame ran in between, so the event
        // list ends with enable, disable, destroy and has no update.
        SceneObject.DestroyImmediate(obj);
        host.Step();

        Assert.Equal(
            ["create", "enable", "start", "update", "update", "disable", "enable", "update", "disable", "enable", "disable", "destroy"],
            probe.Events);
        // Frame 3 is missing because the probe was disabled, frame 5 because the object was
        // inactive, and frame 6 because it was already destroyed.
        Assert.Equal([1, 2, 4], probe.UpdateFrames);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_made_during_a_frame_gets_its_first_frame_on_the_next(bool fromFirstFrame)
    {
        using var host = Hosts.Bare();
        LifeProbe? made = null;
        // The ??= keeps this to one object: OnStep fires again in the second frame, and a second
        // object would replace the one being checked.
        void Make(LifeProbe _) => made ??= new SceneObject(host.Context, "made").AddComponent<LifeProbe>();
        var maker = new SceneObject(host.Context, "maker").AddComponent<LifeProbe>();
        if (fromFirstFrame) maker.OnFirstFrame = Make;
        else maker.OnStep = Make;

        host.Step();
        Assert.NotNull(made);
        Assert.Equal(["create", "enable"], made.Events);

        host.Step();
        // Made during frame 1, the object has only create and enable by the end of it; start and
        // the first update both come in frame 2.
        Assert.Equal(2, made.StartFrame);
        Assert.Equal([2], made.UpdateFrames);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroy_waits_for_the_end_of_the_frame_and_DestroyImmediate_does_not(bool immediate)
    {
        using var host = Hosts.Bare();
        var killer = new SceneObject(host.Context, "killer").AddComponent<LifeProbe>();
        var victim = new SceneObject(host.Context, "victim");
        var victimProbe = victim.AddComponent<LifeProbe>();
        var child = new SceneObject(host.Context, "child");
        // The child is there to show that destroying a parent takes its subtree along, with the
        // same closing events on the child's probe.
        child.Transform.SetParent(victim.Transform);
        var childProbe = child.AddComponent<LifeProbe>();
        host.Step();

        bool destroyedRightAfterCall = false;
        killer.OnStep = _ =>
        {
            if (immediate) SceneObject.DestroyImmediate(victim);
            else SceneObject.Destroy(victim);
            // Read inside the hook, because by the time Step returns both variants have destroyed
            // the victim and the difference is gone.
            destroyedRightAfterCall = victim.IsDestroyed;
            killer.OnStep = null;
        };
        host.Step();

        Assert.Equal(immediate, destroyedRightAfterCall);
        // The victim steps after the killer: only a deferred destruction lets it finish the frame.
        Assert.Equal(immediate ? [1] : [1, 2], victimProbe.UpdateFrames);
        Assert.True(victim.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Equal(["disable", "destroy"], victimProbe.Events[^2..]);
        Assert.Equal(["disable", "destroy"], childProbe.Events[^2..]);
        Assert.DoesNotContain(victim, host.Context.Scenes.ActiveScene.RootObjects);

        host.Step();
        // One more frame proves that a destroyed object gets no further updates in either variant.
        Assert.Equal(immediate ? [1] : [1, 2], victimProbe.UpdateFrames);
    }

    [Fact]
    public void A_destroyed_component_leaves_its_object_at_the_end_of_the_frame()
    {
        using var host = Hosts.Bare();
        var obj = new SceneObject(host.Context, "A");
        var probe = obj.AddComponent<LifeProbe>();
        host.Step();

        Component.Destroy(probe);
        // Destroy only marks the component, so it can still be found until the end of the next
        // frame; the object itself outlives it.
        Assert.Same(probe, obj.GetComponent<LifeProbe>());
        host.Step();

        Assert.Null(obj.GetComponent<LifeProbe>());
        Assert.Equal(["disable", "destroy"], probe.Events[^2..]);
        Assert.False(obj.IsDestroyed);
    }

    [Fact]
    public void Tree_changes_during_a_step_are_safe()
    {
        using var host = Hosts.Bare();
        var ctx = host.Context;
        var changer = new SceneObject(ctx, "changer").AddComponent<LifeProbe>();
        var doomed = new SceneObject(ctx, "doomed").AddComponent<LifeProbe>();
        var moved = new SceneObject(ctx, "moved").AddComponent<LifeProbe>();
        var hidden = new SceneObject(ctx, "hidden").AddComponent<LifeProbe>();
        LifeProbe? made = null;
        host.Step();

        // The changer was made first, so in frame 2 it acts before the others have stepped. The
        // doomed and hidden probes therefore miss frame 2 and stay at [1].
        changer.OnStep = _ =>
        {
            SceneObject.DestroyImmediate(doomed.SceneObject);
            made = new SceneObject(ctx, "made").AddComponent<LifeProbe>();
            // The moved probe has already had its first frame, so it still updates in frame 2
            // under a parent whose own first frame is 3. It must be neither skipped nor stepped
            // twice.
            moved.Transform.SetParent(made.Transform);
            hidden.SceneObject.SetActive(false);
            // Clearing the hook limits the change to frame 2; otherwise frame 3 would destroy,
            // make and move objects again.
            changer.OnStep = null;
        };
        host.Step();
        host.Step();

        Assert.Equal([1], doomed.UpdateFrames);
        Assert.Equal([1, 2, 3], moved.UpdateFrames);
        Assert.Equal([1], hidden.UpdateFrames);
        Assert.Equal([3], made!.UpdateFrames);
        Assert.Same(made.SceneObject, moved.SceneObject.Parent);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Application_pause_resume_and_quit_reach_live_enabled_behaviours_only()
    {
        using var host = Hosts.Bare();
        var live = new SceneObject(host.Context, "live").AddComponent<LifeProbe>();
        var disabled = new SceneObject(host.Context, "disabled").AddComponent<LifeProbe>();
        disabled.Enabled = false;
        var inactive = new SceneObject(host.Context, "inactive").AddComponent<LifeProbe>();
        inactive.SceneObject.SetActive(false);
        host.Step();

        host.Context.Pause(true);
        // A repeated pause changes nothing: the live probe must record a single pause for the two
        // calls.
        host.Context.Pause(true);
        host.Context.Pause(false);
        host.Context.Quit();

        Assert.Equal(["pause", "resume", "quit"], live.Events.Where(e => e is "pause" or "resume" or "quit"));
        Assert.DoesNotContain("pause", disabled.Events);
        Assert.DoesNotContain("pause", inactive.Events);
        Assert.True(host.Context.QuitRequested);
    }

    [Fact]
    public void A_failing_step_is_logged_and_the_frame_goes_on()
    {
        using var host = Hosts.Bare();
        var faulty = new SceneObject(host.Context, "faulty").AddComponent<LifeProbe>();
        // Throws on both frames, so two errors are expected, each naming the object as well as the
        // message. The healthy probe, made later, must still update in each frame.
        faulty.OnStep = _ => throw new InvalidOperationException("boom");
        var healthy = new SceneObject(host.Context, "healthy").AddComponent<LifeProbe>();

        host.Step(2);

        Assert.Equal([1, 2], healthy.UpdateFrames);
        Assert.Equal(2, host.Log.Errors.Count(e => e.Contains("boom", StringComparison.Ordinal) && e.Contains("faulty", StringComparison.Ordinal)));
    }

    [Fact]
    public void Instance_ids_are_nonzero_and_unique()
    {
        using var host = Hosts.Bare();
        var ids = Enumerable.Range(0, 50).Select(i => new SceneObject(host.Context, "o" + i).InstanceId).ToList();
        Assert.DoesNotContain(0, ids);
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }
}
