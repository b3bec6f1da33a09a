/*
 * Runs the distance and grid tests on hand-placed nodes through a complete query. Spots supplies
 * the nodes, Run drives the query from Enter to Exit, and the assertions read the Enable flag that
 * filtering leaves on each node.
 */
using Corvel.AStarPathfinder;
using Corvel.EQS;
using Engine;
using SmashEngine;

namespace Client.Tests.AI.Queries;

[Collection(EngineStatics.Name)]
public sealed class GameQueryTests
{
    private sealed class Spots(params Node[] nodes) : Generator<Node>
    {
        public override ScoreNode<Node>[] Generate() => nodes.Select(n => new ScoreNode<Node>(n)).ToArray();
    }

    /// <summary>
    /// Executes until the status leaves Init and Running, so the test passed in must come to an
    /// end.
    /// </summary>
    private static Query<Node> Run(IQueryTest<Node> test, params Node[] nodes)
    {
        var query = new Query<Node>().SetGenerator(new Spots(nodes)).AddTest(test);
        query.Enter();
        while (query.Status is QueryStatus.Init or QueryStatus.Running)
            query.Execute();
        query.Exit();
        return query;
    }

    [Fact]
    public void Distances_from_a_target_are_taken_outside_its_push_radius()
    {
        using var host = new EngineHost(virtualTime: true);
        var target = new SceneObject("Target");
        var push = new SceneObject("Push").AddComponent<SmashSphereCollider>();
        push.radius = 1f;
        var test = new DistanceVec3Test(
            new DistanceTestParameter
            {
                Origin = new FixedValueContext<SceneObject>(target),
                PushColliders = new FixedValueContext<List<SmashCollider>>([push]),
                Filter = QueryTestParameter.FilterType.Range,
                FilterMin = 0f,
                FilterMax = 5f,
            }
        );
        // 0.9 lies inside the push radius of 1 and is dropped. 5.2 is dropped too, although 5.2 -
        // 1 would fit under FilterMax, so the radius is not subtracted before the comparison.
        var spots = new[] { 0.9f, 5f, 5.2f }.Select(x => new Node(new Vector3(x, 0f, 0f))).ToArray();
        var query = Run(test, spots);
        Assert.Equal([false, true, false], query.NodeList.Select(n => n.Enable));
    }

    [Fact]
    public void A_negative_bound_is_refused_when_the_test_is_made()
    {
        // No query is run: the constructor itself throws, naming the property and its value.
        var error = Assert.Throws<ArgumentException>(() =>
            new DistanceVec3Test(new DistanceTestParameter { FilterMax = -1f })
        );
        Assert.Equal("negative number not supported: FilterMax=-1", error.Message);
    }

    /// <summary>
    /// A step equal to the level is enough, and a step below it is not. The negative step passes
    /// even at level 3, so it is not compared as a short distance.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(0, 1, false)]
    [InlineData(-1, 3, true)]
    public void Spots_nearer_a_wall_than_the_walkers_size_are_rejected(int step, int level, bool kept)
    {
        var node = new Node(Vector3.zero) { ColliderDistanceStep = step };
        var test = new GridEnableTest(
            new GridEnableTestParameter
            {
                ColliderDistanceStep = new FixedValueContext<int>(level),
                Filter = QueryTestParameter.FilterType.Minimum,
                DiscardScore = true,
            }
        );
        Assert.Equal(kept, Run(test, node).NodeList[0].Enable);
    }
}
