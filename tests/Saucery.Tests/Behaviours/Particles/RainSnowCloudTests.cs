using System.Numerics;
using Saucery.Behaviours.Animations;
using Saucery.Behaviours.Particles;
using Saucery.Engine;
using Saucery.Presentation;
using Saucery.Tests.Behaviours.Animations;

namespace Saucery.Tests.Behaviours.Particles;

public sealed class RainSnowCloudTests : IDisposable
{
    private readonly ParticleField _field = new();

    public void Dispose() => _field.Dispose();

    private HeadlessHost Host => _field.Host;

    [Fact]
    public void Rain_of_4_seconds_shows_fully_from_a_third_to_five_thirds_is_gone_from_2_and_at_4_reports_and_goes()
    {
        var rain = _field.Box<ObjectRain>(Vector3.Zero, "rain");
        (rain.rainTime, rain.onFinishMessage) = (4f, "RAINED");
        AnimationField.AddSlide(rain.SceneObject);
        var drops = new[] { _field.Sprite("drops1", "square", Vector3.Zero, rain.SceneObject), _field.Sprite("drops2", "trimmed", Vector3.Zero, rain.SceneObject) };
        Host.Step();
        Assert.All(drops, d => Assert.Equal(0f, d.GetComponent<SpriteTextureMap2D>()!.getAlpha()));

        _field.Tap(Vector3.Zero);
        float start = rain.startTime;
        var seen = new List<(float T, float Alpha)>();
        bool looping = false;
        while (!rain.SceneObject.IsDestroyed && Host.Time.Now - start < 5f)
        {
            if (rain.startTime >= 0) seen.Add((Host.Time.Now - start, drops[1].GetComponent<SpriteTextureMap2D>()!.getAlpha()));
            looping |= rain.GetComponent<ObjectAnimator>() is { activated: true, isLoop: true };
            Host.Step();
        }
        float finished = Host.Time.Now - start;

        Assert.All(seen.Where(s => s.T is > 0.34f and < 1.66f), s => Assert.Equal(1f, s.Alpha));
        Assert.All(seen.Where(s => s.T is > 0.02f and < 0.32f or > 1.68f and < 1.98f), s => Assert.InRange(s.Alpha, 0.001f, 0.999f));
        Assert.All(seen.Where(s => s.T >= 2f), s => Assert.Equal(0f, s.Alpha));
        Assert.True(looping, "the animator loops while it rains");
        Assert.Equal(["RAINED"], _field.Listener.Caught);
        Assert.InRange(finished, 4f, 4f + 3 * Host.FrameTime);
        Assert.True(rain.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_frozen_shower_stands_still_sheets_and_all_and_goes_on_from_there_when_thawed()
    {
        var rain = _field.Box<ObjectRain>(Vector3.Zero, "rain");
        rain.rainTime = 4f;
        var player = AnimationField.AddSlide(rain.SceneObject);
        var drops = _field.Sprite("drops", "square", Vector3.Zero, rain.SceneObject).GetComponent<SpriteTextureMap2D>()!;
        Host.Step();
        _field.Tap(Vector3.Zero);
        Host.StepSeconds(1f);
        var place = rain.Transform.LocalPosition;

        rain.freeze();
        Host.StepSeconds(3f);
        Assert.False(player.Enabled);
        Assert.Equal(place, rain.Transform.LocalPosition);
        Assert.Equal(1f, drops.getAlpha());

        rain.unfreeze();
        Host.StepSeconds(0.5f);
        Assert.True(player.Enabled);
        Assert.Equal(1f, drops.getAlpha()); // 1.5 s into the shower, not 4.5
        Host.StepSeconds(2.6f);
        Assert.True(rain.SceneObject.IsDestroyed, "the shower ended when its own time was played out");
    }

    /// <summary>A generator at a place of its own with two flake templates as its children.</summary>
    private ObjectSnowFallGenerator Snow(Vector3 at)
    {
        var snow = _field.Box<ObjectSnowFallGenerator>(at, "snow");
        (snow.itemsNumber, snow.range, snow.moveVector, snow.generationDelay) = (5, new Vector2(100, 50), new Vector3(0, -200, 0), 1f);
        _field.Sprite("flake1", "square", at, snow.SceneObject);
        _field.Sprite("flake2", "trimmed", at, snow.SceneObject);
        Host.Step();
        return snow;
    }

    private List<SceneObject> Flakes(ObjectSnowFallGenerator snow) =>
        snow.Transform.Children.Select(c => c.SceneObject).Where(o => o.ActiveInHierarchy && !snow.protos.Contains(o)).ToList();

    [Fact]
    public void Two_taps_within_the_delay_make_one_burst_and_a_later_tap_reuses_its_flakes()
    {
        var at = new Vector3(-200, 100, 0);
        var snow = Snow(at);
        Assert.All(snow.protos, p => Assert.False(p.ActiveSelf));

        _field.Tap(at);
        var first = Flakes(snow);
        Host.StepSeconds(0.3f);
        _field.Tap(at);

        Assert.Equal(5, first.Count);
        Assert.Equal(first, Flakes(snow));
        Host.StepSeconds(1.5f);
        Assert.Empty(Flakes(snow));
        Assert.Equal(0, _field.Pool!.InUse);

        _field.Tap(at);
        var again = Flakes(snow);
        Assert.Equal(5, again.Count);
        // Of each template, as many flakes come back as both bursts had.
        int reusable = again.GroupBy(f => f.Name).Sum(g => Math.Min(g.Count(), first.Count(f => f.Name == g.Key)));
        Assert.Equal(reusable, again.Count(first.Contains));
    }

    [Fact]
    public void A_flake_starts_within_the_range_of_the_generator_and_drifts_by_the_move_vector()
    {
        var at = new Vector3(300, 200, 0); // away from the origin: world and local places differ
        var snow = Snow(at);

        _field.Tap(at);
        var flakes = Flakes(snow);
        var starts = flakes.ToDictionary(f => f, f => f.Transform.Position);
        Host.StepSeconds(1.5f);

        Assert.All(flakes, f =>
        {
            var end = f.Transform.Position;
            Assert.False(f.ActiveSelf);
            Assert.Equal(starts[f].X, end.X, 0.01f);
            Assert.InRange(end.X - at.X, -50f, 50f);
            Assert.InRange(end.Y - (at.Y - 200f), -25f, 25f);
        });
    }

    [Fact]
    public void A_cloud_wobbles_about_its_homes_and_a_tap_puffs_it_out_to_the_tap_force()
    {
        _field.Game.AddResource("cloud-bit.json", """
            { "objects": [ { "name": "cloud-bit", "components": [
                { "type": "MeshRenderer", "SharedMaterial": "materials/test-sprites" },
                { "type": "MeshFilter" },
                { "type": "SpriteTextureMap2D", "pictureName": "square.png" } ] } ] }
            """);
        var cloud = _field.Box<ObjectCloud>(Vector3.Zero, "cloud");
        (cloud.particleName, cloud.particlesNumber, cloud.size, cloud.particleOscillationWidth, cloud.particleOscillationTime) =
            ("cloud-bit", 12, new Vector2(200, 100), 20f, 1f);
        (cloud.particleMinScale, cloud.particleMaxScale, cloud.onTapForce) = (0.5f, 1.5f, 300f);
        Host.Step();

        Assert.Equal(12, cloud.particles.Count);
        Assert.All(cloud.particles, p => Assert.InRange(p.Transform.LocalScale.X, 0.5f, 1.5f));
        for (int frame = 0; frame < 120; frame++)
        {
            Host.Step();
            for (int i = 0; i < 12; i++)
            {
                var off = cloud.particles[i].Transform.LocalPosition - cloud.particlesBase[i];
                Assert.True(MathF.Abs(off.X) <= 10.01f && MathF.Abs(off.Y) <= 10.01f, $"particle {i} is {off} from home");
            }
        }

        _field.Tap(Vector3.Zero);

        Assert.All(cloud.particlesTargets, t => Assert.Equal(300f, t.Length(), 2));
        var before = cloud.particles.Select(p => p.Transform.LocalPosition.Length()).ToList();
        Host.StepSeconds(1f);
        Assert.All(Enumerable.Range(0, 12), i => Assert.True(cloud.particles[i].Transform.LocalPosition.Length() > before[i]));
    }
}
