/*
 * Exercises the overlay that PUBLIC keeps in DARKNESS and fades in and out. createDarkness makes
 * or wakes the single overlay, riseDarkness fades it to alpha 1 and downDarkness to alpha 0, each
 * with an optional callback at the end. A finished brightening only marks the overlay with toKill;
 * the object is switched off on the next step, and a darkening begun before then has to keep it
 * on.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Tests.Shell;

public sealed class DarknessTests : IDisposable
{
    private readonly GameHost _game = new(realContent: true);

    public void Dispose() => _game.Dispose();

    private static float Alpha(Darkness d) => Saucery.Framework.ObjBase.GetAlpha(d.SceneObject);

    [Fact]
    public void The_overlay_is_made_once_in_front_of_the_camera_and_renamed()
    {
        PUBLIC.createDarkness();
        var overlay = PUBLIC.DARKNESS!;
        Assert.Equal("DARKNESS-X", overlay.SceneObject.Name);
        Assert.Same(_game.Camera!.SceneObject, overlay.SceneObject.Parent);
        // One unit in front of the camera, which stands at z -10.
        Assert.Equal(new Vector3(0, 0, -9), overlay.Transform.Position);

        overlay.SceneObject.SetActive(false);
        PUBLIC.createDarkness("-PAGE");
        Assert.Same(overlay, PUBLIC.DARKNESS);
        Assert.True(overlay.SceneObject.ActiveSelf);
        // The new suffix replaces the earlier -X and is not added to it.
        Assert.Equal("DARKNESS-PAGE", overlay.SceneObject.Name);
    }

    [Fact]
    public void Brightening_a_clear_overlay_completes_in_the_same_call()
    {
        PUBLIC.createDarkness();
        var overlay = PUBLIC.DARKNESS!;
        overlay.setAlpha(0);
        bool done = false;

        PUBLIC.downDarkness(() => done = true);

        Assert.True(done);
        Assert.True(overlay.toKill);
        _game.Host.Step();
        Assert.False(overlay.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Darkening_then_brightening_takes_a_second_each_and_switches_off_a_frame_later()
    {
        int dark = 0, clear = 0;
        PUBLIC.riseDarkness(() => dark++);
        var overlay = PUBLIC.DARKNESS!;
        _game.Host.StepSeconds(0.5f);
        // Half of the one-second fade; the margin allows for time moving in whole frames.
        Assert.InRange(Alpha(overlay), 0.45f, 0.55f);
        Assert.Equal(0, dark);
        // 0.5 + 0.55 = 1.05 s, just past the end of the fade.
        _game.Host.StepSeconds(0.55f);
        Assert.Equal(1, dark);
        Assert.Equal(1f, Alpha(overlay));

        PUBLIC.downDarkness(() => clear++);
        Assert.Equal(0, clear);
        Assert.True(_game.Host.StepUntil(() => clear == 1, 70));
        Assert.Equal(0f, Alpha(overlay));
        Assert.True(overlay.SceneObject.ActiveSelf);
        _game.Host.Step();
        Assert.False(overlay.SceneObject.ActiveSelf);
        Assert.Equal(1, dark);
    }

    [Fact]
    public void A_darkening_started_as_a_brightening_ends_is_not_switched_off()
    {
        PUBLIC.createDarkness();
        var overlay = PUBLIC.DARKNESS!;
        overlay.setAlpha(0);
        PUBLIC.downDarkness(null); // completes at once and asks to switch off next frame
        PUBLIC.riseDarkness(null);
        // The first step is where the pending switch-off would take effect; the other two show
        // that it does not come late either.
        _game.Host.Step(3);

        Assert.True(overlay.SceneObject.ActiveSelf);
    }
}
