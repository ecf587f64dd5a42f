/*
 * Pins down how freeze and unfreeze travel down the scene tree from one ObjBase component. Each
 * test builds a few objects in a fresh GameHost, freezes the top one and reads the frozen flags
 * and the hook counts of Counting below it. The host is disposed after each test, since xUnit
 * makes a new instance of the class for every test method.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Tests.Support;

namespace Saucery.Tests.Framework;

public sealed class FreezeTests : IDisposable
{
    private readonly GameHost _game = new(withCamera: false);

    public void Dispose() => _game.Dispose();

    private sealed class Counting : ObjBase
    {
        public int Freezes, Unfreezes;
        public override void onFreeze() => Freezes++;
        public override void onUnfreeze() => Unfreezes++;
    }

    private Counting Add(SceneObject obj) => obj.AddComponent<Counting>();

    [Fact]
    public void Freezing_walks_only_through_objects_with_framework_components()
    {
        var page = Add(_game.Make("page"));
        var item = Add(_game.Make("item", page.SceneObject));
        var plain = _game.Make("plain", page.SceneObject); // no framework component
        var belowPlain = Add(_game.Make("below-plain", plain));
        var belowItem = Add(_game.Make("below-item", item.SceneObject));

        page.freeze();
        Assert.True(page.frozen && item.frozen && belowItem.frozen);
        // The walk ends at plain, which has no component to pass the call on, so its child stays
        // unfrozen.
        Assert.False(belowPlain.frozen);

        page.unfreeze();
        Assert.False(page.frozen || item.frozen || belowItem.frozen);
        Assert.Equal(1, belowItem.Unfreezes);
    }

    [Fact]
    public void IgnoreFreeze_stops_the_walk_at_that_component()
    {
        var page = Add(_game.Make("page"));
        var shield = Add(_game.Make("shield", page.SceneObject));
        shield.ignoreFreeze = true;
        var behind = Add(_game.Make("behind", shield.SceneObject));

        page.freeze();

        Assert.True(page.frozen);
        Assert.False(shield.frozen);
        Assert.False(behind.frozen);
        Assert.Equal(0, shield.Freezes);
    }

    [Fact]
    public void An_object_with_two_framework_components_passes_the_call_on_twice()
    {
        var page = Add(_game.Make("page"));
        var twin = _game.Make("twin", page.SceneObject);
        Add(twin);
        Add(twin);
        var child = Add(_game.Make("child", twin));

        page.freeze();

        // page reaches both components of twin and each passes the call to child, so its hook runs
        // 1 + 1 = 2 times.
        Assert.Equal(2, child.Freezes);
        Assert.True(child.frozen);
    }
}
