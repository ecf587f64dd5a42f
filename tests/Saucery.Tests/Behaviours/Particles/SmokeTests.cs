using System.Numerics;
using Saucery.Behaviours.Particles;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Tests.Behaviours.Particles;

public sealed class SmokeTests : IDisposable
{
    private readonly ParticleField _field = new();

    public void Dispose() => _field.Dispose();

    private HeadlessHost Host => _field.Host;

    /// <summary>A smoke at the origin of the page making puffs of an inactive sample sprite.</summary>
    private ObjectSmoke Smoke(Action<ObjectSmoke>? setUp = null)
    {
        var sample = _field.Sprite("puff", "square", new Vector3(0, 0, 0));
        sample.SetActive(false);
        var smoke = _field.Game.Make("smoke", _field.Page).AddComponent<ObjectSmoke>();
        smoke.sample = sample;
        setUp?.Invoke(smoke);
        Host.Step();
        return smoke;
    }

    /// <summary>The puff the next emission makes.</summary>
    private ObjectSmokeSample NextPuff(ObjectSmoke smoke)
    {
        float last = smoke.lastTime;
        Assert.True(Host.StepUntil(() => smoke.lastTime != last));
        return _field.Pool!.SceneObject.GetComponentsInChildren<ObjectSmokeSample>().MaxBy(p => p.startTime)!;
    }

    [Fact]
    public void Puffs_on_a_wind_of_90_and_50_rise_about_25_t_squared_tilted_at_most_9_degrees()
    {
        var smoke = Smoke();
        var puffs = new List<ObjectSmokeSample>();
        for (int i = 0; i < 4; i++) puffs.Add(NextPuff(smoke));
        var first = puffs[0];
        Host.StepUntil(() => first.Age >= 2f);

        Assert.All(puffs, puff =>
        {
            float t = puff.Age, rise = 25f * t * t;
            var p = puff.Transform.LocalPosition - puff.startPos;
            Assert.InRange(p.Y, rise * MathF.Cos(9f * MathF.PI / 180f) - 0.01f, rise + 0.01f);
            Assert.InRange(MathF.Abs(p.X), 0f, rise * MathF.Sin(9f * MathF.PI / 180f) + 0.01f);
        });
        Assert.InRange(first.Transform.LocalPosition.Y, 98f, 101f);
        Assert.True(puffs.Select(p => p.dA).Distinct().Count() > 1, "every puff draws its own tilt");
    }

    [Fact]
    public void A_puff_of_life_5_and_fade_rate_03_starts_fading_at_35_and_goes_after_5_seconds()
    {
        var smoke = Smoke(s => s.generateTime = 100f); // one puff only
        var puff = NextPuff(smoke);
        float fadeStart = -1f;

        while (puff.SceneObject.ActiveInHierarchy && puff.Age < 6f)
        {
            Host.Step();
            if (fadeStart < 0 && ObjBase.GetAlpha(puff.SceneObject) < 1f) fadeStart = puff.Age;
        }

        Assert.Equal(3.5f, fadeStart, 0.02f);
        Assert.InRange(puff.Age, 5f, 5f + 2 * Host.FrameTime); // gone within a frame of its life's end
        Assert.False(puff.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, _field.Pool!.InUse);
    }

    [Fact]
    public void A_smoke_reuses_its_puffs_rather_than_making_new_ones()
    {
        var smoke = Smoke();
        var seen = new HashSet<SceneObject>();
        int launched = 0;

        for (int i = 0; i < 40; i++)
        {
            seen.Add(NextPuff(smoke).SceneObject);
            launched++;
        }

        // A puff lives 5 s and one comes every 0.5 s: eleven at most are ever out at once.
        Assert.InRange(seen.Count, 10, 12);
        Assert.Equal(40, launched);
        Assert.Equal(seen.Count, _field.Pool!.InUse + _field.Pool.FreeCount);
    }

    [Fact]
    public void Freezing_the_page_holds_its_puffs_still_and_the_smoke_makes_none()
    {
        var smoke = Smoke();
        var puff = NextPuff(smoke);
        Host.StepSeconds(0.5f);
        var page = _field.Page.AddComponent<Saucery.Tests.Support.Recorder>();
        int made = _field.Pool!.InUse;

        page.freeze();
        var held = puff.Transform.LocalPosition;
        Host.StepSeconds(1.5f);

        Assert.Equal(held, puff.Transform.LocalPosition);
        Assert.Equal(made, _field.Pool.InUse);
        page.unfreeze();
        Host.StepSeconds(0.6f);
        Assert.NotEqual(held, puff.Transform.LocalPosition);
        Assert.True(_field.Pool.InUse > made);
    }

    [Fact]
    public void Messages_pause_resume_and_toggle_the_smoke_and_a_duration_ends_it()
    {
        var smoke = Smoke(s => (s.messageToStart, s.messageToPause, s.stateSwitchMessage, s.playOnStart) = ("PUFF", "HUSH", "FLIP", false));
        Assert.True(smoke.pause);

        var steps = new (string Message, bool Paused)[] { ("PUFF", false), ("HUSH", true), ("FLIP", false), ("FLIP", true) };
        foreach (var (message, paused) in steps)
        {
            ObjBase.SendMessageDown(message);
            Host.Step();
            Assert.Equal(paused, smoke.pause);
        }

        smoke.duration = 1f;
        ObjBase.SendMessageDown("PUFF");
        Host.StepSeconds(1.1f);
        Assert.True(smoke.pause);
    }

    [Fact]
    public void Start_clouds_shows_a_whole_plume_at_once()
    {
        var smoke = Smoke(s => s.playOnStart = false);

        smoke.startClouds();
        Host.Step();

        // Ages 0 to 9 s of a life of 5 s: the five youngest stay, placed along the plume.
        var ages = _field.Pool!.SceneObject.GetComponentsInChildren<ObjectSmokeSample>().Select(p => (int)MathF.Round(p.Age)).Order();
        Assert.Equal([0, 1, 2, 3, 4], ages);
    }
}
