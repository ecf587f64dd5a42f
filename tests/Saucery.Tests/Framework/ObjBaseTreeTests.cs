/*
 * Fixes the results of the static tree searches of ObjBase on one small hierarchy. Tree builds it
 * anew in each test's own GameHost and returns the page and the three objects named item, so the
 * tests can compare object identity and not just names. What a search gives when it finds nothing
 * differs between the methods: null for some, an empty array or 0 for others.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Tests.Support;

namespace Saucery.Tests.Framework;

public sealed class ObjBaseTreeTests : IDisposable
{
    private readonly GameHost _game = new(withCamera: false);

    public void Dispose() => _game.Dispose();

    // page ─┬─ a ─── item (1) ─── item (2)
    //       ├─ b ─── item (3)
    //       └─ c
    private (SceneObject Page, SceneObject First, SceneObject Nested, SceneObject Third) Tree()
    {
        // Children are listed in the order they are made, so this sequence decides which item a
        // search meets first.
        var page = _game.Make("page");
        var a = _game.Make("a", page);
        var item1 = _game.Make("item", a);
        var item2 = _game.Make("item", item1);
        var b = _game.Make("b", page);
        var item3 = _game.Make("item", b);
        _game.Make("c", page);
        return (page, item1, item2, item3);
    }

    [Fact]
    public void Deep_search_is_pre_order_and_the_array_form_skips_the_subtree_of_a_hit()
    {
        var (page, item1, _, item3) = Tree();

        Assert.Same(item1, ObjBase.findWithNameDeep(page, "item"));
        // item2 is missing because the walk does not go below item1, while item3 is in another
        // branch and is still reached.
        Assert.Equal([item1, item3], ObjBase.findWithNameDeepArray(page, "item"));
        Assert.Equal([item1, item3], ObjBase.findWithNameDeepSet(page, "item"));
        Assert.Null(ObjBase.findWithNameDeep(page, "page")); // never the starting object
        Assert.Null(ObjBase.findWithNameDeepSet(page, "none"));
        Assert.Empty(ObjBase.findWithNameDeepArray(page, "none"));
        Assert.Null(ObjBase.findWithNameDeep(page, "ITEM")); // case-sensitive
    }

    [Fact]
    public void Child_lists_are_null_rather_than_empty_and_counts_reach_every_depth()
    {
        var (page, item1, item2, _) = Tree();

        Assert.Equal(["a", "b", "c"], ObjBase.GetChildsList(page)!.Select(o => o.Name));
        Assert.Null(ObjBase.GetChildsList(item2));
        Assert.Null(ObjBase.GetChilds(page, "c"));
        Assert.Null(ObjBase.GetChildsList(page, "missing"));
        Assert.Equal([item1], ObjBase.GetChilds(page, "a"));
        // a, b, c and the three items; page itself is not counted.
        Assert.Equal(6, ObjBase.GetChildCount(page));
        Assert.Equal(0, ObjBase.GetChildCount(null));
    }

    [Fact]
    public void Find_by_id_tests_the_object_itself_first_and_skips_nulls_in_arrays()
    {
        var (page, _, item2, item3) = Tree();

        Assert.Same(page, ObjBase.findObjectById(page, page.InstanceId));
        Assert.Same(item2, ObjBase.findObjectById(page, item2.InstanceId));
        Assert.Null(ObjBase.findObjectById(page, -5));
        Assert.Same(item3, ObjBase.findObjectById(new SceneObject?[] { null, item2, item3 }, item3.InstanceId));
        // A null array is answered with null, like an id that is not there.
        Assert.Null(ObjBase.findObjectById((SceneObject?[]?)null, item3.InstanceId));
    }
}
