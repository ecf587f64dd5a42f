/*
 * Clicks in a headless host and checks what the engine makes of it: the mouse flags, the world
 * point, the collider a ray finds, and the line InputProbe logs. Both tests load the test scene,
 * attach the probe to an object of their own and step once before clicking. A click is queued on
 * the host first and shows in the engine's input at the next step, with the release one step
 * later. The second test adds a behaviour that disables the clicked collider during the press
 * frame.
 */
using System.Numerics;
using Saucery.Engine;

namespace Saucery.Desktop.Tests;

/// <summary>A click as the window delivers it: the engine sees it for one frame, at the world point under it.</summary>
public sealed class ClickTests
{
    [Theory]
    [InlineData(1024, 768, -200, 100, "quads")]
    [InlineData(1024, 768, 220, 250, "cutout")]
    [InlineData(1024, 768, 0, 0, null)]
    [InlineData(1920, 1080, -200, 100, "quads")]
    [InlineData(1920, 1080, 390, 90, "cutout")]
    [InlineData(600, 900, -200, 100, "quads")]
    [InlineData(600, 900, 220, 250, "cutout")]
    public void A_click_held_for_one_frame_reaches_the_engine_at_the_world_point_under_it(int width, int height, float x, float y, string? collider)
    {
        using var host = new HeadlessHost(TestContent.ContentRoot, width, height);
        Assert.NotNull(host.LoadScene(TestContent.Scene));
        new SceneObject(host.Context, "probe").AddComponent<InputProbe>();
        host.Step();
        // The camera's 768 world units of height span the window; screen points count from the bottom-left.
        float scale = height / TestContent.DesignHeight;
        // At 1920 by 1080 the scale is 1080 / 768 = 1.40625, so world (390, 90) is clicked at
        // pixel (1508.4, 666.6).
        var screen = new Vector2(width / 2f + x * scale, height / 2f + y * scale);
        var input = host.Context.Input;

        host.Input.Click(screen);
        host.Step();
        Assert.True(input.MouseDown && input.MouseHeld && !input.MouseUp);
        Assert.Equal(screen, input.MousePosition);
        var camera = host.Context.MainCamera!;
        var world = camera.ScreenToWorldPoint(new Vector3(input.MousePosition, 0));
        Assert.Equal(x, world.X, 2);
        Assert.Equal(y, world.Y, 2);
        bool hit = host.Context.Physics.Raycast(camera.ScreenPointToRay(input.MousePosition), out var found);
        Assert.Equal(collider, hit ? found.SceneObject.Name : null);

        // The release gets a frame of its own, and the frame after it must show neither edge.
        host.Step();
        Assert.True(!input.MouseDown && !input.MouseHeld && input.MouseUp);
        host.Step();
        Assert.False(input.MouseDown || input.MouseUp);

        // Four frames have run by now, yet one mouse line is allowed: holding and releasing must
        // not log a second.
        var clicks = host.Log.Lines.Where(l => l.Message.StartsWith(InputProbe.Prefix + " mouse", StringComparison.Ordinal)).ToList();
        var line = Assert.Single(clicks).Message;
        Assert.Contains(FormattableString.Invariant($"world ({x:0.#},{y:0.#}) hits {collider ?? "nothing"}"), line);
    }

    /// <summary>Drops its collider as the press reaches it, as a card does that turns over.</summary>
    private sealed class TurnsOnPress : Behaviour
    {
        protected override void OnUpdate()
        {
            if (Context.Input.MouseDown) SceneObject.GetComponent<Collider>()!.Enabled = false;
        }
    }

    [Fact]
    public void The_probe_names_what_the_press_reached_though_it_reacted_before_the_probe_stepped()
    {
        using var host = new HeadlessHost(TestContent.ContentRoot);
        Assert.NotNull(host.LoadScene(TestContent.Scene));
        var camera = host.Context.MainCamera!;
        // In a 1024 by 768 window this is pixel (312, 484), world (-200, 100).
        var screen = new Vector2(512 - 200, 384 + 100);
        Assert.True(host.Context.Physics.Raycast(camera.ScreenPointToRay(screen), out var under));
        var card = under.SceneObject;
        card.AddComponent<TurnsOnPress>(); // made before the probe, as the scene --scene opens is, so it steps first
        new SceneObject(host.Context, "probe").AddComponent<InputProbe>();
        host.Step();

        host.Input.Click(screen);
        host.Step(2);

        // With the collider off, a ray cast now could not find the card, so the name in the log
        // must come from what lay under the press earlier.
        Assert.False(card.GetComponent<Collider>()!.Enabled);
        var line = Assert.Single(host.Log.Lines, l => l.Message.StartsWith(InputProbe.Prefix + " mouse", StringComparison.Ordinal)).Message;
        Assert.EndsWith("hits " + card.Name, line);
    }
}
