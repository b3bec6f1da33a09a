/*
 * Checks the spot search in two layers: the grid of candidates generated from a navigation mesh,
 * and the behaviour tree action that filters and scores them. Each test gets its own event world
 * and flat mesh from the constructor, and Dispose undoes them. The grid tests call the generator
 * directly, while the spot tests drive the action through Run and read the answer from the
 * blackboard.
 */
using Client.Tests.AI.Pathfinding;
using Client.Tests.Sequencer.Events;
using Corvel.AStarPathfinder;
using Corvel.BehaviourTree;
using Corvel.EQS;
using Engine;

namespace Client.Tests.AI.Queries;

[Collection("Kernel")]
public sealed class SpotQueryTests : IDisposable
{
    private readonly EventWorld world = new();
    private readonly NavigationMesh mesh;

    public SpotQueryTests()
    {
        var floor = new List<Vector3>();
        // The floor runs to x = 14 so that a target at x = 8 has room for a ring of 5.5 on its far
        // side too (8 + 5.5 = 13.5).
        for (var x = -8; x <= 14; x++)
        for (var z = -8; z <= 8; z++)
            floor.Add(new Vector3(x, 0f, z));
        mesh = GridFixture.Mesh(floor);
        world.Character.Locomotor.SetupPathfinder(mesh);
    }

    public void Dispose()
    {
        // The flag is static and would outlive a test that failed before the generator cleared it.
        GridGenerator.UpdateNavigationMesh = false;
        world.Dispose();
    }

    [Fact]
    public void The_grid_offers_each_node_once_linked_to_its_neighbours_candidates()
    {
        var candidates = new GridGenerator { NavMesh = new FixedValueContext<NavigationMesh>(mesh) }.Generate();
        Assert.Equal(mesh.NodeList.Count, candidates.Select(c => c.Owner).Distinct().Count());
        Assert.Equal(mesh.NodeList.Count, candidates.Length);
        foreach (var candidate in candidates)
        {
            // Neighbors holds indexes into the candidate array, so they are mapped back to mesh
            // nodes before comparing. A node listed among its own neighbours is left out of the
            // expected set.
            var linked = candidate.Neighbors.Select(i => candidates[i].Owner).ToHashSet();
            Assert.True(linked.SetEquals(candidate.Owner.Neighbors.Where(n => n != candidate.Owner)));
            Assert.Equal(candidate.Owner.Enable, candidate.Enable);
        }
    }

    [Fact]
    public void Queries_on_the_active_map_reuse_its_pregenerated_grid_and_refresh_it_after_an_obstacle_change()
    {
        var handler = new SceneObject("Map").AddComponent<MapHandlerComponent>();
        var area = new SceneObject("area1").AddComponent<MapElementComponent>();
        handler.MapList.Add(area);
        world.Context.MapHandler = handler;
        world.Context.NavigationMesh[area] = mesh;
        var shared = new GridGenerator
        {
            NavMesh = new FixedValueContext<NavigationMesh>(mesh),
            IsPregenerating = true,
        }.Generate();
        world.Context.EQS.PregeneratedMapGrid[mesh] = shared;

        // Spoils one candidate and disables the node behind another. A plain reuse must wipe the
        // score but not reread the nodes, so shared[1] stays enabled although its node is not.
        shared[0].Score = 3f;
        shared[0].Enable = false;
        var blocked = shared[1].Owner;
        blocked.Enable = false;
        // No NavMesh is set here, so the mesh has to come from the active map registered above,
        // and the grid from the pregenerated ones.
        var reuse = new GridGenerator();
        Assert.Same(shared, reuse.Generate());
        Assert.Equal(0f, shared[0].Score);
        Assert.True(shared[1].Enable);

        // With the flag up, the next Generate copies the nodes' Enable into the shared grid and
        // lowers the flag itself.
        GridGenerator.UpdateNavigationMesh = true;
        reuse.Generate();
        Assert.False(shared[1].Enable);
        Assert.False(GridGenerator.UpdateNavigationMesh);
        blocked.Enable = true;
    }

    private static int Run(ActionNode node, BlackBoard board)
    {
        node.Enter(board);
        // Starts at one to count the last Execute, the one that no longer returns RUNNING: three
        // RUNNING results give 4. There is no cap, so the node must finish by itself.
        var ticks = 1;
        while (node.Execute(board, 1f / 60f) == NodeStatus.RUNNING)
            ticks++;
        node.Exit(board);
        return ticks;
    }

    [Fact]
    public void A_spot_is_found_in_the_ring_round_the_target_within_reach_of_the_character()
    {
        var spot = new FindSpotEQSAction();
        spot.SetParam(new FindSpotEQSActionParameter { blackboardKey = "spot" });
        spot.Init(world.Board);
        Assert.False(spot.Check(world.Board));
        var target = world.TargetAt(new Vector3(8f, 0f, 0f));
        Assert.True(spot.Check(world.Board));
        // One test a tick: three tests run, the fourth tick reports the result.
        Assert.Equal(4, Run(spot, world.Board));
        var found = world.Board.GetVector3("spot");
        var fromTarget = (found - target.transform.position).magnitude;
        Assert.InRange(fromTarget, 0.1f, 5.5f);
        Assert.True((found - world.Owner.transform.position).magnitude <= 24f);
        // Nearer the character scores higher: the spot lies on its side of the target.
        Assert.True(found.x < target.transform.position.x);
    }

    [Fact]
    public void With_no_spot_left_by_the_filters_the_character_stays_where_it_is()
    {
        // The target is about 10 away, so a spot within 3 of the character is still about 7 from
        // it, outside the ring of 5.5. The position is off the origin so that a default vector
        // cannot pass for the fallback.
        world.Owner.transform.position = new Vector3(-2f, 0f, 1f);
        world.TargetAt(new Vector3(8f, 0f, 0f));
        var spot = new FindSpotEQSAction();
        spot.SetParam(new FindSpotEQSActionParameter { blackboardKey = "spot", selfDistanceMax = 3f });
        spot.Init(world.Board);
        Run(spot, world.Board);
        Assert.Equal(new Vector3(-2f, 0f, 1f), world.Board.GetVector3("spot"));
    }
}
