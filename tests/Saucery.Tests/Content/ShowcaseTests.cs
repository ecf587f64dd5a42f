using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Tests.Support;

namespace Saucery.Tests.Content;

public sealed class ShowcaseTests : IDisposable
{
    private readonly HeadlessHost _host = RealLevels.Host();

    public void Dispose() => _host.Dispose();

    private SceneObject Find(string name) =>
        ObjBase.findWithNameDeep(ObjBase.Root, name) ?? throw new InvalidOperationException(name + " not found");

    [Fact]
    public void The_apples_hang_until_the_tree_is_shaken_then_fall_knock_and_come_to_rest_on_the_grass()
    {
        _host.LoadScene("showcase");
        _host.StepSeconds(2f);
        var apples = Enumerable.Range(1, 5).Select(i => Find("apple-" + i)).ToArray();
        var hanging = apples.Select(a => a.Transform.Position).ToArray();
        Assert.All(apples, a => Assert.True(a.GetComponent<Rigidbody>()!.IsSleeping));

        var tree = Find("apple-tree").Transform.Position;
        _host.ClickWorld(tree + new Vector3(60, 30, 0)); // in the crown, off its centre, between apples
        _host.StepSeconds(4f);

        for (int i = 0; i < apples.Length; i++)
        {
            var p = apples[i].Transform.Position;
            Assert.True(p.Y < hanging[i].Y - 60, $"{apples[i].Name} still at {p}");
            Assert.InRange(p.Y, -40, 10); // on the grass line, not through it
            Assert.InRange(p.X, -512, 512);
        }
        // The same knock is not started twice within a quarter second, so apples landing together knock once.
        Assert.True(((SilentAudio)_host.Context.Audio).PlayCount >= 2, "the tree rustled and the apples knocked");
    }
}
