/*
 * Checks which objects a message reaches when it is sent to one object, up through its ancestors
 * or down through its subtree, and in what order nested sends finish. Each test builds the same
 * five-object tree, in which every MessageProbe writes to one shared journal. The tests send from
 * a chosen object and compare the journal, or the sorted names of the receivers, with what they
 * expect.
 */
namespace Saucery.Engine.Tests;

public class MessageDeliveryTests
{
    // Root ─ Mid ─ Leaf ─ Below
    //          └─ Sibling
    private sealed class Tree : IDisposable
    {
        public readonly HeadlessHost Host = Hosts.Bare();
        /// <summary>
        /// Shared by all the probes, so it shows the order of deliveries across objects. Clear it
        /// between sends within a test, or earlier receivers are counted again.
        /// </summary>
        public readonly List<string> Journal = new();
        public readonly SceneObject Root, Mid, Leaf, Below, Sibling;

        public Tree()
        {
            Root = Make("Root", null);
            Mid = Make("Mid", Root);
            Leaf = Make("Leaf", Mid);
            Below = Make("Below", Leaf);
            Sibling = Make("Sibling", Mid);
        }

        private SceneObject Make(string name, SceneObject? parent)
        {
            var obj = new SceneObject(Host.Context, name);
            if (parent is not null) obj.Transform.SetParent(parent.Transform);
            obj.AddComponent<LifeProbe>(); // a component without the method must not matter
            obj.AddComponent<MessageProbe>().Journal = Journal;
            return obj;
        }

        /// <summary>
        /// Keeps only arrivals of Ping with "x" and cuts out the name, so "Leaf:ping:x" gives
        /// "Leaf". Sorting makes the result independent of delivery order.
        /// </summary>
        public string[] Receivers() => Journal.Where(l => l.EndsWith(":ping:x", StringComparison.Ordinal)).Select(l => l.Split(':')[0]).Order().ToArray();

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Upward_delivery_reaches_the_object_and_its_ancestors_only()
    {
        using var tree = new Tree();
        tree.Leaf.SendMessageUpwards("Ping", "x");
        Assert.Equal(["Leaf", "Mid", "Root"], tree.Receivers());
    }

    [Fact]
    public void Broadcast_reaches_the_whole_subtree_and_no_further()
    {
        using var tree = new Tree();
        tree.Mid.BroadcastMessage("Ping", "x");
        Assert.Equal(["Below", "Leaf", "Mid", "Sibling"], tree.Receivers());
    }

    [Fact]
    public void Inactive_objects_receive_nothing()
    {
        using var tree = new Tree();
        tree.Leaf.SetActive(false);

        tree.Mid.BroadcastMessage("Ping", "x");
        Assert.Equal(["Mid", "Sibling"], tree.Receivers());

        tree.Journal.Clear();
        // Below is inactive only through its parent Leaf. Both are passed over, yet the walk goes
        // on up to the active Mid and Root.
        tree.Below.SendMessageUpwards("Ping", "x");
        Assert.Equal(["Mid", "Root"], tree.Receivers());

        tree.Journal.Clear();
        tree.Leaf.SendMessage("Ping", "x");
        Assert.Empty(tree.Journal);
    }

    [Fact]
    public void A_nested_delivery_completes_before_the_outer_send_returns()
    {
        using var tree = new Tree();
        tree.Mid.GetComponent<MessageProbe>()!.Reaction = _ => tree.Root.SendMessage("Pong", "inner");

        tree.Mid.SendMessage("Ping", "x");
        tree.Journal.Add("returned");

        // Root's entry falls between Mid's ping and ping-done: the inner send runs to its end
        // inside Mid's handler instead of being queued.
        Assert.Equal(["Mid:ping:x", "Root:pong:inner", "Mid:ping-done", "returned"], tree.Journal);
    }

    [Fact]
    public void No_receiver_is_no_error()
    {
        using var tree = new Tree();
        var empty = new SceneObject(tree.Host.Context, "empty");

        tree.Root.BroadcastMessage("NoSuchMethod", "x");
        tree.Leaf.SendMessageUpwards("NoSuchMethod");
        empty.SendMessage("Ping", "x");

        Assert.Empty(tree.Journal);
        Assert.Empty(tree.Host.Log.Errors);
    }
}
