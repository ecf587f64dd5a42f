/*
 * Checks how scenes are loaded, joined, replaced and built over several frames. The tests write
 * small JSON scenes to a content folder, load them through a headless host and look at the loaded
 * scenes, the active scene and the events of the LifeProbes inside. The timing rule throughout is
 * that a load requested during a frame takes effect at its end, and the new objects get their
 * first frame in the next one. Asynchronous loads are driven by stepping the host until the
 * operation is done.
 */
using System.Text;

namespace Saucery.Engine.Tests;

public class SceneLoadTests
{
    /// <summary>
    /// With two dollar signs only doubled braces are filled in, so the single braces of the JSON
    /// stay literal.
    /// </summary>
    private static string OneObject(string name) =>
        $$"""{ "objects": [ { "name": "{{name}}", "components": [ { "type": "LifeProbe" } ] } ] }""";

    [Fact]
    public void Additive_loads_join_and_a_replacing_load_destroys_every_loaded_scene()
    {
        using var content = new ContentFolder()
            .Scene("one", OneObject("First"))
            .Scene("two", OneObject("Second"))
            .Scene("three", OneObject("Third"));
        using var host = content.Host();

        var one = host.LoadScene("one")!;
        var first = one.FindRoot("First")!;
        host.LoadScene("two", LoadMode.Additive);
        // The second scene's probe needs one frame after loading to record start and update.
        host.Step();

        Assert.Equal(["one", "two"], host.Context.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Same(one, host.Context.Scenes.ActiveScene);
        Assert.False(first.IsDestroyed);
        var second = host.Context.Scenes.GetScene("two")!.FindRoot("Second")!;
        Assert.Equal(["create", "enable", "start", "update"], second.GetComponent<LifeProbe>()!.Events);
        Assert.Equal("two", second.Scene!.Name);
        Assert.Same(one, new SceneObject(host.Context, "fresh").Scene); // new objects join the active scene

        host.LoadScene("three");

        Assert.Equal(["three"], host.Context.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Equal("three", host.Context.Scenes.ActiveScene.Name);
        Assert.True(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
        // Reads the component list of the destroyed object: the probe is still there, and destroy
        // must be its last event.
        Assert.Equal("destroy", first.Components.OfType<LifeProbe>().Single().Events[^1]);
        Assert.False(one.IsLoaded);
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end()
    {
        using var content = new ContentFolder().Scene("one", OneObject("First")).Scene("two", OneObject("Second"));
        using var host = content.Host();
        host.LoadScene("one");
        var first = host.Context.Scenes.ActiveScene.FindRoot("First")!;
        bool aliveAfterCall = false;
        first.GetComponent<LifeProbe>()!.OnStep = p =>
        {
            p.Context.Scenes.Load("two");
            // Load returns before anything is torn down, so the object whose hook is running stays
            // alive until its frame is over.
            aliveAfterCall = !first.IsDestroyed;
            p.OnStep = null;
        };

        host.Step();

        Assert.True(aliveAfterCall);
        Assert.True(first.IsDestroyed);
        Assert.Equal("two", host.Context.Scenes.ActiveScene.Name);
        var second = host.Context.Scenes.ActiveScene.FindRoot("Second")!.GetComponent<LifeProbe>()!;
        Assert.Equal(["create", "enable"], second.Events); // loaded after the frame: its first frame is the next
        host.Step();
        // Frame 1 ran the old scene and loaded the new one at its end, so the new probe starts in
        // frame 2.
        Assert.Equal(2, second.StartFrame);
    }

    [Fact]
    public void Asynchronous_load_progress_rises_to_one_and_completes_once()
    {
        var json = new StringBuilder("""{ "objects": [""");
        for (int i = 0; i < 100; i++)
            json.Append(i == 0 ? "" : ",").Append($$"""{ "name": "o{{i}}", "children": [ { "name": "c", "components": [ { "type": "LifeProbe" } ] } ] }""");
        json.Append("] }");
        using var content = new ContentFolder().Scene("big", json.ToString());
        using var host = content.Host();
        // The scene holds 100 roots with one child each. At 16 objects a frame that takes at least
        // 7 frames counting roots alone, or 13 counting children, well above the 5 checked below.
        host.Context.Scenes.ObjectsPerFrame = 16;

        var op = host.Context.Scenes.LoadAsync("big");
        int completed = 0;
        // Subscribing after the call is early enough, because the load completes only in a later
        // step.
        op.Completed += _ => completed++;
        var progress = new List<float> { op.Progress };
        // The cap of 100 frames turns a load that never finishes into a failed assertion instead
        // of an endless loop.
        for (int frame = 0; frame < 100 && !op.IsDone; frame++)
        {
            host.Step();
            progress.Add(op.Progress);
            if (!op.IsDone)
            {
                Assert.True(op.Progress < 1f);
                // A partly built scene must not be found by name; it appears only once the load is
                // complete.
                Assert.Null(host.Context.Scenes.GetScene("big"));
            }
        }
        // The extra frames let the new probes start and would expose a second Completed call.
        host.Step(3);

        Assert.True(op.IsDone);
        Assert.Equal(1, completed);
        Assert.True(progress.Count > 5, "the load should take several frames");
        // Equal to its own sorted copy means that progress never falls; it may stand still between
        // frames.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(1f, progress[^1]);
        Assert.Equal(100, op.Scene!.RootObjects.Count);
        Assert.All(op.Scene.RootObjects, o => Assert.Contains("start", o.Transform.GetChild(0).SceneObject.GetComponent<LifeProbe>()!.Events));
    }

    [Fact]
    public void An_asynchronous_load_of_a_missing_scene_completes_with_no_scene()
    {
        using var content = new ContentFolder();
        using var host = content.Host();
        var op = host.Context.Scenes.LoadAsync("nowhere");
        int completed = 0;
        op.Completed += _ => completed++;
        host.Step(3);

        // A missing scene still finishes the operation, so code waiting on IsDone or Completed is
        // not left hanging. It has to check Scene for null; the log names the scene.
        Assert.True(op.IsDone);
        Assert.Null(op.Scene);
        Assert.Equal(1, completed);
        Assert.Contains(host.Log.Errors, e => e.Contains("nowhere", StringComparison.Ordinal));
    }
}
