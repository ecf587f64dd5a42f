using Saucery.Behaviours.Particles;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Shell;
using Saucery.Presentation;
using Saucery.Tests.Support;

namespace Saucery.Tests.Content;

/// <summary>The weather, steam and celebration as the real scenes carry them.</summary>
public sealed class EffectsInScenesTests : IDisposable
{
    private readonly HeadlessHost _host = RealLevels.Host();

    public void Dispose() => _host.Dispose();

    private static SceneObject Find(string name) =>
        ObjBase.findWithNameDeep(ObjBase.Root, name) ?? throw new InvalidOperationException(name + " not found");

    private static int Live(string nameStart) =>
        ObjBase.Root!.GetComponentsInChildren<SpriteTextureMap2D>().Count(s => s.SceneObject.ActiveInHierarchy && s.SceneObject.Name.StartsWith(nameStart, StringComparison.Ordinal));

    // Through the intro menu's start button, as a child starts: some pages hold their things still until then.
    private void StartPlay()
    {
        SceneObject? Intro() => PUBLIC.menuList.FirstOrDefault(m => m is { ActiveInHierarchy: true, Name: Game.MenuIntro });
        Assert.True(_host.StepUntil(() => Intro()?.GetComponent<Menu>() is { TakesTouches: true }));
        var start = ObjBase.findWithNameDeep(Intro(), "button-start")!;
        _host.ClickWorld(start.Transform.Position + new System.Numerics.Vector3(12, -9, 0));
        Assert.True(_host.StepUntil(() => Game.currGame is { started: true, paused: false }));
    }

    [Theory]
    [InlineData("scene-1")]
    [InlineData("scene-4")]
    public void Over_a_garden_level_clouds_drift_and_a_shower_comes_and_goes(string scene)
    {
        _host.LoadScene(scene);
        StartPlay();
        var cloud = Find("cloud-high");
        float x = cloud.Transform.Position.X;
        var sheet = Find("sheet-1").GetComponent<SpriteTextureMap2D>()!;
        float most = 0;
        bool cleared = false;
        for (int i = 0; i < 70 * 60 && !cleared; i++)
        {
            _host.Step();
            float a = sheet.getAlpha();
            most = Math.Max(most, a);
            cleared = most >= 0.99f && a == 0;
        }
        Assert.True(cleared, $"the shower peaked at {most} and did not clear in 70 s");
        Assert.NotEqual(x, cloud.Transform.Position.X);
        Assert.InRange(cloud.Transform.Position.X, -720, 720);
    }

    [Fact]
    public void Leaves_keep_falling_on_the_glade_and_none_pile_up()
    {
        _host.LoadScene("scene-11");
        int most = 0;
        for (int s = 0; s < 60; s++)
        {
            _host.StepSeconds(1f);
            most = Math.Max(most, Live("leaf-"));
        }
        Assert.InRange(most, 2, 20); // a few at a time, each gone at the bottom
    }

    [Fact]
    public void Steam_rises_over_the_kitchen_pot_and_fades()
    {
        _host.LoadScene("scene-12");
        StartPlay();
        _host.StepSeconds(10f);
        var pot = Find("pot").Transform.Position;
        var puffs = ObjBase.Root!.GetComponentsInChildren<ObjectSmokeSample>().Where(p => p.SceneObject.ActiveInHierarchy).ToList();
        Assert.InRange(puffs.Count, 3, 8); // one every 0.7 s, each living 3.2 s
        Assert.All(puffs, p => Assert.True(p.Transform.Position.Y > pot.Y, "rising from the pot"));
    }

    [Fact]
    public void The_win_menu_bursts_into_confetti_and_stars_that_fall_away()
    {
        _host.LoadScene("scene-4");
        _host.StepSeconds(2f);
        Game.currGame!.GameWin();
        _host.StepSeconds(3.2f); // the menu opens after 1 s and bursts as it arrives
        int flying = ObjBase.Root!.GetComponentsInChildren<Saucery.Behaviours.Falling.ObjectFallSimple>().Count(f => f.SceneObject.ActiveInHierarchy);
        Assert.True(flying > 50, $"{flying} pieces in the air");
        _host.StepSeconds(5f);
        Assert.Equal(0, ObjBase.Root!.GetComponentsInChildren<Saucery.Behaviours.Falling.ObjectFallSimple>().Count(f => f.SceneObject.ActiveInHierarchy));
    }
}
