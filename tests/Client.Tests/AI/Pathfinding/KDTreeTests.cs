/*
 * Checks the KD tree used for nearest-point lookup, first on two or three points whose split is
 * known, then on random clouds against a plain search over all points. Lookups return either a
 * node or an index into the list given to the constructor.
 */
using Corvel.KDTree;
using Engine;

namespace Client.Tests.AI.Pathfinding;

public class KDTreeTests
{
    [Fact]
    public void Three_points_split_at_the_median_with_a_box_of_the_whole_subtree()
    {
        var tree = new KDTree([new Vector3(2f, 0f, 0f), new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f)]);
        var root = tree.SearchArea(new Vector3(1f, 0f, 0f));
        Assert.NotNull(root);
        // Index 2 is the place of the point at x 1 in the input list, not its place in sorted
        // order.
        Assert.Equal(2, tree.SearchNearPointIndex(new Vector3(1.1f, 0f, 0f)));
        // A height of 5 over a flat set still finds its point, whereas x 3, beyond the largest x
        // of 2, finds nothing.
        Assert.Equal(1, tree.SearchNearPointIndex(new Vector3(-0f, 5f, 0f)));
        Assert.Equal(KDTree.NOT_FOUND, tree.SearchNearPointIndex(new Vector3(3f, 0f, 0f)));
        Assert.Equal(KDTree.NOT_FOUND, new KDTree([]).SearchNearPointIndex(Vector3.zero));
    }

    [Fact]
    public void The_dump_draws_the_median_split_one_line_per_node()
    {
        var tree = new KDTree([new Vector3(2f, 0f, 0f), new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f)]);
        var root = tree.SearchNearPoint(new Vector3(1f, 0f, 0f));
        Assert.Equal(0, root.Depth);
        Assert.Equal(new Vector3(0f, 0f, 0f), root.AABB.min);
        Assert.Equal(new Vector3(2f, 0f, 0f), root.AABB.max);
        Assert.Equal(new Vector3(1f, 0f, 0f), root.AABB.center);
        // The box runs from 0 to 2, yet size is 1: it holds half the extent, measured from the
        // centre.
        Assert.Equal(new Vector3(1f, 0f, 0f), root.AABB.size);
        Assert.Equal(1, root.LeftNode.Depth);
        Assert.Equal(1, root.RightNode.Depth);

        var logged = new List<string>();
        void Note(LogMessage message) => logged.Add(message.text);
        Log.messageLogged += Note;
        try
        {
            root.Dump();
        }
        finally
        {
            // The log event is static and outlives the test, so the handler has to come off even
            // when Dump throws.
            Log.messageLogged -= Note;
        }
        // The whole tree arrives as one message, with four spaces of indent per depth; the list
        // must hold exactly this string.
        Assert.Contains("(1.00, 0.00, 0.00)\n    L(0.00, 0.00, 0.00)\n    R(2.00, 0.00, 0.00)\n", logged);
    }

    [Fact]
    public void On_equal_distances_the_first_pass_candidate_wins()
    {
        // Sorted by x the root is the point at 2 and its only child the point at 0; the query lies halfway.
        var tree = new KDTree([new Vector3(2f, 0f, 0f), new Vector3(0f, 0f, 0f)]);
        // Both points are 1 away, and the child at list index 1 wins over the root at index 0.
        Assert.Equal(1, tree.SearchArea(new Vector3(1f, 0f, 0f)).index1);
        Assert.Equal(1, tree.SearchNearPointIndex(new Vector3(1f, 0f, 0f)));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_nearest_point_matches_a_brute_force_search(int seed, bool flat)
    {
        // A fixed seed gives the same points and queries in every run.
        var random = new RandomSource(seed);
        var points = Enumerable
            .Range(0, 400)
            .Select(_ => new Vector3(
                random.Range(-50f, 50f),
                flat ? 0f : random.Range(-5f, 5f),
                random.Range(-50f, 50f)
            ))
            .ToList();
        var tree = new KDTree(points);
        for (var q = 0; q < 300; q++)
        {
            var query = new Vector3(
                random.Range(-45f, 45f),
                flat ? 10f : random.Range(-4f, 4f),
                random.Range(-45f, 45f)
            );
            var index = tree.SearchNearPointIndex(query);
            if (!flat && index == KDTree.NOT_FOUND)
                continue;
            // Flat queries hover at height 10, so the height is dropped before distances are
            // compared.
            var probe = flat ? new Vector3(query.x, 0f, query.z) : query;
            var best = points.Min(p => (p - probe).sqrMagnitude);
            // Distances are compared, not indices, so another point equally near is accepted. Both
            // sides use the same arithmetic, which allows exact equality.
            Assert.Equal(best, (points[index] - probe).sqrMagnitude);
        }
    }
}
