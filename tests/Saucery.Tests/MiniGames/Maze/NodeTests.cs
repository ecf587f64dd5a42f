/*
 * Checks the graph of maze points that Node forms: listing it, finding nodes by point or distance,
 * choosing a neighbour by direction and finding the shortest path. The nodes are plain objects, so
 * no host is needed. Tests build graphs with N and Link and compare node names through Names. The
 * order of the Link calls matters, since neighbours are kept in the order they were added and that
 * order settles listings and ties.
 */
using System.Numerics;
using Saucery.MiniGames.Maze;

namespace Saucery.Tests.MiniGames.Maze;

public sealed class NodeTests
{
    private static Node N(float x, float y, string name) => new(new Vector3(x, y, 0), name);

    /// <summary>
    /// Calls addNode from both ends, so that the link can be followed either way.
    /// </summary>
    private static void Link(Node a, Node b)
    {
        a.addNode(b);
        b.addNode(a);
    }

    /// <summary>
    /// Gives "none" for null and an empty string for an empty list, so the two stay distinct in a
    /// comparison.
    /// </summary>
    private static string Names(IEnumerable<Node>? nodes) => nodes is null ? "none" : string.Join(" ", nodes.Select(n => n.name));

    /// <summary>a at the lower left; b and d its neighbours in that order; c opposite.</summary>
    private static (Node A, Node B, Node C, Node D) Square(bool bFirst)
    {
        var a = N(0, 0, "a");
        var b = N(100, 0, "b");
        var c = N(100, 100, "c");
        var d = N(0, 100, "d");
        // Only a's neighbour order changes; c gets b before d in both cases.
        if (bFirst) { Link(a, b); Link(a, d); }
        else { Link(a, d); Link(a, b); }
        Link(b, c);
        Link(d, c);
        return (a, b, c, d);
    }

    [Fact]
    public void Two_linked_nodes_list_root_first_and_give_the_segment_from_each_end()
    {
        var a = N(0, 0, "a");
        var b = N(10, 0, "b");
        Link(a, b);

        Assert.Equal("a b", Names(a.getNodeList()));
        // The points come in pairs, start then end: a to b for a's link, then b to a for b's. A
        // node without links gives null, not an empty array.
        Assert.Equal([a.point, b.point, b.point, a.point], a.collectLines()!);
        Assert.Null(N(5, 5, "alone").collectLines());
    }

    [Fact]
    public void A_cycle_is_listed_once_per_node_and_its_lines_end_with_every_edge_twice()
    {
        var (a, _, _, _) = Square(bFirst: true);

        // The listing goes depth first: from a into b, on to c, then d. Breadth first would give a
        // b d c.
        Assert.Equal("a b c d", Names(a.getNodeList()));
        var lines = a.collectLines()!;
        // 4 edges × 2 ends × 2 points = 16. Odd places hold the far end of each pair, so 1 and 3
        // are a's neighbours b and d.
        Assert.Equal(16, lines.Length);
        // a's two edge ends first, in neighbour order, then b's, c's and d's.
        Assert.Equal(new Vector3(100, 0, 0), lines[1]);
        Assert.Equal(new Vector3(0, 100, 0), lines[3]);
    }

    [Fact]
    public void A_graph_of_any_size_is_listed_whole()
    {
        // A chain of 1200 edges: more than a capped walk of 1000 visits lists.
        var root = N(0, 0, "0");
        var last = root;
        for (int i = 1; i <= 1200; i++)
        {
            var next = N(i, 0, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Link(last, next);
            last = next;
        }

        Assert.Equal(1201, root.getNodeList().Length);
        Assert.Same(last, root.findNode(last.point));
        // The path includes both ends, so 1200 links give 1201 nodes.
        Assert.Equal(1201, Node.GetPath(root, last)!.Count);
    }

    [Fact]
    public void FindNode_gives_nothing_off_the_graph_and_the_first_met_of_two_at_one_point()
    {
        var a = N(0, 0, "a");
        var b = N(10, 0, "b");
        var twin1 = N(5, 5, "twin-1");
        var twin2 = N(5, 5, "twin-2");
        Link(a, b);
        // twin-2 is two links from a and twin-1 only one, yet the search goes down through b
        // first: the first met is not the closest by links.
        Link(b, twin2);
        Link(a, twin1);

        Assert.Null(a.findNode(new Vector3(1, 1, 0)));
        Assert.Same(twin2, a.findNode(new Vector3(5, 5, 0))); // reached through b, a's first neighbour
    }

    [Fact]
    public void FindNodes_stops_at_a_near_node_and_reaches_beyond_it_only_another_way()
    {
        // a - near1 - near2 - b, and a - b: near2 lies beyond near1 but is also reached through b.
        var a = N(0, 0, "a");
        // near1 and near2 are each 5 from the searched point (105, 0), well within 20, while a is
        // 105 and far 195 away. The search collects near1 and does not go on through it, so near2
        // is missed until far offers another way.
        var near1 = N(100, 0, "near1");
        var near2 = N(110, 0, "near2");
        var far = N(300, 0, "far");
        Link(a, near1);
        Link(near1, near2);
        Link(near2, far);

        Assert.Equal("near1", Names(a.findNodes(new Vector3(105, 0, 0), 20)));
        Link(a, far);
        Assert.Equal("near1 near2", Names(a.findNodes(new Vector3(105, 0, 0), 20)));
        // Without a radius the default applies, and it is too small to take in nodes 5 away.
        Assert.Empty(a.findNodes(new Vector3(105, 0, 0)));
    }

    [Fact]
    public void The_nearest_node_on_a_tie_is_the_one_listed_first()
    {
        var a = N(0, 100, "a");
        var left = N(-10, 0, "left");
        var right = N(10, 0, "right");
        Link(a, right);
        Link(a, left);

        // Left and right are both 10 from the origin and a is 100, so right wins by being linked
        // first. At (-9, 0, 0) the distances are 1 and 19 and order plays no part.
        Assert.Same(right, a.GetNearestNode(new Vector3(0, 0, 0)));
        Assert.Same(left, a.GetNearestNode(new Vector3(-9, 0, 0)));
    }

    /// <summary>
    /// The projections are on the unit vector to each neighbour, so the diagonal does not gain from
    /// being longer. For (1, -0.3) right gives 1 and diag 1.3 / 1.414 = 0.92; for (1, -0.5) diag
    /// gives 1.06 and wins.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, null)]       // against both
    [InlineData(-1, 1, null)]       // against the diagonal, across the right one
    [InlineData(1, -0.3f, "right")] // between them, nearer the right one: longer projection on it
    [InlineData(1, -0.5f, "diag")]  // between them, nearer the diagonal
    [InlineData(0, -1, "diag")]
    public void GetNodeTo_takes_the_longest_projection_and_nothing_against_or_across(float dx, float dy, string? expected)
    {
        var a = N(0, 0, "a");
        Link(a, N(100, 0, "right"));
        Link(a, N(100, -100, "diag"));

        Assert.Equal(expected, a.GetNodeTo(new Vector3(dx, dy, 0), Matrix4x4.Identity)?.name);
    }

    [Fact]
    public void A_path_from_a_node_to_itself_is_that_node_and_between_two_parts_nothing()
    {
        var a = N(0, 0, "a");
        var b = N(10, 0, "b");
        var c = N(50, 0, "c");
        // c is left without links, so the search fails from either side, and null must come back
        // instead of an empty path.
        Link(a, b);

        Assert.Equal("a", Names(Node.GetPath(a, a)));
        Assert.Null(Node.GetPath(a, c));
        Assert.Null(Node.GetPath(c, a));
    }

    [Theory]
    [InlineData(true, "a b c")]
    [InlineData(false, "a d c")]
    public void Opposite_corners_of_a_square_join_through_the_corner_reached_by_the_earlier_neighbour(bool bFirst, string path)
    {
        var (a, _, c, _) = Square(bFirst);

        // Both ways round have three nodes, so length cannot decide and the order of a's
        // neighbours does.
        Assert.Equal(path, Names(Node.GetPath(a, c)));
    }

    [Fact]
    public void The_path_across_a_grid_is_the_shortest_however_many_ways_lead_there()
    {
        // A 7 × 7 grid has far more simple paths corner to corner than a capped search tries.
        const int size = 7;
        var grid = new Node[size, size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                grid[x, y] = N(x * 10, y * 10, $"{x},{y}");
                // Links only to the cells before this one in x and y, which the loops have made
                // already; Link adds the way back.
                if (x > 0) Link(grid[x - 1, y], grid[x, y]);
                if (y > 0) Link(grid[x, y - 1], grid[x, y]);
            }

        var path = Node.GetPath(grid[0, 0], grid[size - 1, size - 1]);

        Assert.NotNull(path);
        // 6 steps in x and 6 in y make 12 links, thus 13 = 2 × 7 - 1 nodes. The loop below then
        // rules out a path that jumps between unlinked nodes.
        Assert.Equal(2 * size - 1, path.Count);
        for (int i = 1; i < path.Count; i++) Assert.True(path[i - 1].hasNode(path[i]), "a path goes along links");
    }

    [Fact]
    public void AddNodes_keeps_its_own_copy_without_repeats()
    {
        var a = N(0, 0, "a");
        var b = N(1, 0, "b");
        var c = N(2, 0, "c");
        Node[] given = [b, b, c];

        a.addNodes(given);
        // Changing the caller's array afterwards must not reach the node, and the next call
        // repeats both known nodes in another order, so the list stays b, c.
        given[1] = N(9, 9, "stranger");
        a.addNodes([c, b]);

        Assert.Equal("b c", Names(a.nodes));
        Assert.True(a.hasNode(new Vector3(2, 0, 0)));
        Assert.False(a.hasNode(new Vector3(9, 9, 0)));
    }

    [Fact]
    public void ToString_names_the_neighbours()
    {
        var a = N(0, 0, "a");
        Assert.Equal("[name=a, point=<0, 0, 0>, nodes=none]", a.ToString());
        Link(a, N(1, 0, "b"));
        Assert.StartsWith("[name=a, point=", a.ToString());
        // Each neighbour's name is followed by a space, hence the gap before the closing brace.
        Assert.EndsWith("nodes={b }]", a.ToString());
    }
}
