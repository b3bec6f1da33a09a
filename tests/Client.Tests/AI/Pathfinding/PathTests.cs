/*
 * Exercises path search and path following on small meshes. A path is bound to a mesh, given a
 * start and target or a list of waypoints, and its Status tells whether the search is found, not
 * found or still working; a working search is carried on by calling FindPath without arguments.
 * The node route is read from nodePath, the shortened one from funnelPath or GetPath, and Next
 * then steers along the points. Corridor supplies a one-node-wide mesh where expected positions
 * can be counted by hand.
 */
using Corvel.AStarPathfinder;
using Engine;
using SmashEngine;
using static Client.Tests.AI.Pathfinding.GridFixture;
using Path = Corvel.AStarPathfinder.Path;

namespace Client.Tests.AI.Pathfinding;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class PathTests
{
    /// <summary>A straight corridor of nodes 0..length along x; every node counts as usable.</summary>
    private static Path Corridor(int length, out NavigationMesh mesh)
    {
        // A length of 5 gives six nodes, x = 0 to 5, because both ends are included.
        mesh = new NavigationMesh();
        mesh.Build(Enumerable.Range(0, length + 1).Select(x => new Vector3(x, 0f, 0f)).ToList());
        var path = PathOn(mesh);
        path.IgnoreColliderStep = -1;
        return path;
    }

    /// <summary>
    /// The wall fills z = 0 to 13 at x = 10. The node at z = 14 touches its end and so has step 1,
    /// which is why the route has to cross at z = 15 or beyond.
    /// </summary>
    [Fact]
    public void A_path_goes_around_a_wall_and_keeps_off_the_nodes_next_to_it()
    {
        var wall = Enumerable.Range(0, 14).Select(z => new Vector3(10f, 0f, z)).ToArray();
        var mesh = Mesh(Floor(20, 20), walls: Layer("walls", wall));
        var path = PathOn(mesh);
        // With the search kept within one call, Status is final as soon as FindPath returns.
        path.InterFramePathfinding = false;
        path.FindPath(new Vector3(4f, 0f, 4f), new Vector3(16f, 0f, 4f));
        Assert.Equal(PathStatus.Found, path.Status);
        Assert.All(path.nodePath, n => Assert.True(n.ColliderDistanceStep is < 0 or > 1, n.Position.ToString()));
        Assert.Contains(path.nodePath, n => n.Position.z >= 15f);
        Assert.Equal(new Vector3(16f, 0f, 4f), path.nodePath[^1].Position);
        Assert.NotEmpty(path.GetPath());
    }

    /// <summary>
    /// Here the wall has 21 nodes, z = 0 to 20, and spans the whole floor, leaving no gap. The last
    /// assertion shows that an immediate search leaves the InterFramePathfinding setting on for
    /// later searches.
    /// </summary>
    [Fact]
    public void A_walled_off_target_is_not_found()
    {
        var wall = Enumerable.Range(0, 21).Select(z => new Vector3(10f, 0f, z)).ToArray();
        var mesh = Mesh(Floor(20, 20), walls: Layer("walls", wall));
        var path = PathOn(mesh);
        Assert.Equal(PathStatus.NotFound, path.FindPathImmediately(new Vector3(4f, 0f, 4f), new Vector3(16f, 0f, 4f)));
        Assert.Empty(path.GetPath());
        Assert.True(path.InterFramePathfinding);
    }

    /// <summary>
    /// The target x = 2.2 is nearest to node 2, where the path also starts, so there is nothing
    /// left to walk.
    /// </summary>
    [Fact]
    public void Start_and_target_on_one_node_are_found_at_once_and_arrived()
    {
        var path = Corridor(5, out _);
        path.FindPath(new Vector3(2f, 0f, 0f), new Vector3(2.2f, 0f, 0f));
        Assert.Equal(PathStatus.Found, path.Status);
        Assert.True(path.Arrived);
    }

    /// <summary>
    /// The start node is not among the points. A route to 3 keeps 1, 2 and 3; routes to 4 and 5
    /// keep only their end; a route to 6 keeps 1 and 6, which are five steps apart. A firstX of 0
    /// means that the first point is also the last.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(4, 1, 0)]
    [InlineData(5, 1, 0)]
    [InlineData(6, 2, 1)]
    public void A_straight_route_is_cut_only_by_the_longest_run(int nodes, int points, int firstX)
    {
        var path = Corridor(nodes, out _);
        path.FindPath(Vector3.zero, new Vector3(nodes, 0f, 0f));
        Assert.Equal(points, path.Count);
        if (points < nodes)
        {
            Assert.Equal(points, path.funnelPath.Count);
            Assert.Equal(nodes, path.funnelPath[^1].x);
            Assert.Equal(firstX == 0 ? nodes : firstX, path.funnelPath[0].x);
        }
        else
        {
            Assert.Equal([1f, 2f, 3f], path.GetPath().Select(p => p.x));
        }
    }

    /// <summary>
    /// The corridor has 251 nodes in a line, too many for two calls; the third call reaches the
    /// end.
    /// </summary>
    [Fact]
    public void A_search_spread_over_frames_expands_at_most_a_bounded_number_per_call()
    {
        var path = Corridor(250, out _);
        path.FindPath(Vector3.zero, new Vector3(250f, 0f, 0f));
        Assert.Equal(PathStatus.Working, path.Status);
        path.FindPath();
        Assert.Equal(PathStatus.Working, path.Status);
        path.FindPath();
        Assert.Equal(PathStatus.Found, path.Status);
    }

    [Fact]
    public void Waypoints_on_one_node_are_visited_once_and_all_on_one_node_give_an_empty_path()
    {
        var path = Corridor(8, out _);
        // All three waypoints fall on node 1. The search counts as found although it has no
        // points, so callers must not take an empty path for a failure.
        path.FindPath([new Vector3(1f, 0f, 0f), new Vector3(1.1f, 0f, 0f), new Vector3(1.2f, 0f, 0f)], refresh: true);
        Assert.Equal(PathStatus.Found, path.Status);
        Assert.Equal(0, path.Count);
        path.FindPath(
            [Vector3.zero, new Vector3(3f, 0f, 0f), new Vector3(3f, 0f, 0f), new Vector3(6f, 0f, 0f)],
            refresh: true
        );
        Assert.Equal(PathStatus.Found, path.Status);
        Assert.Equal(6f, path.nodePath[^1].Position.x);
    }

    /// <summary>
    /// The point at x = 30 lies off the corridor, which ends at 10, and is dropped. From x = 2 the
    /// points 1 and 3 are equally far, and the earlier one wins. At 3.05 the walker is close enough
    /// to the last point to have arrived.
    /// </summary>
    [Fact]
    public void Following_steers_to_the_nearest_remaining_point_and_passes_it_when_close()
    {
        var path = Corridor(10, out _);
        path.SetFixedPath([new Vector3(1f, 0f, 0f), new Vector3(3f, 0f, 0f), new Vector3(30f, 0f, 0f)]);
        Assert.Equal(2, path.Count);
        Assert.Equal(new Vector3(1f, 0f, 0f), path.Next(new Vector3(2f, 0f, 0f)));
        Assert.Equal(0, path.CurrentIndex);
        Assert.Equal(new Vector3(3f, 0f, 0f), path.Next(new Vector3(3.05f, 0f, 0f)));
        Assert.True(path.Arrived);
    }

    /// <summary>
    /// Radius 0.5 at scale 2 is 1.0, and the waypoint distance comes out 0.05 above that. Rounded
    /// up to a whole level, 1.05 gives a collider step of 2.
    /// </summary>
    [Fact]
    public void A_larger_walker_counts_points_reached_from_further_and_keeps_further_from_walls()
    {
        var owner = new SceneObject("big");
        owner.transform.localScale = new Vector3(2f, 2f, 2f);
        var body = owner.AddComponent<SmashSphereCollider>();
        body.attr = SmashColliderInternal.ColliderAttribute.PUSH;
        body.radius = 0.5f;
        var path = PathOn(Mesh(Floor(4, 4)), owner);
        Assert.Equal(1.05f, path.NextWaypointDistance, 5);
        Assert.Equal(2, path.IgnoreColliderStep);
    }

    [Fact]
    public void Continuing_a_path_that_was_never_set_up_is_an_error() =>
        Assert.Equal(
            "Not initialized",
            Assert.Throws<InvalidOperationException>(() => PathOn(Mesh(Floor(3, 3))).FindPath()).Message
        );

    [Fact]
    public void A_clusters_pseudo_node_stands_at_the_cluster_and_shares_its_entrance_list()
    {
        var cluster = new ClusterNode { Position = new Vector3(3f, 0f, 2f) };
        var entrance = new Node(new Vector3(1f, 0f, 0f));
        var pseudo = cluster.CreatePseudoNode();
        // Adding the entrance after the pseudo node exists shows that both hold one list, not a
        // copy. The entrance itself gains no link back to the cluster.
        cluster.Entrances.Add(entrance);
        Assert.Same(cluster, pseudo.Cluster);
        Assert.Equal(cluster.Position, pseudo.Position);
        Assert.Same(cluster.Entrances, pseudo.Neighbors);
        Assert.Same(cluster.Entrances, ((INode<Node>)pseudo).Neighbors);
        Assert.Empty(entrance.Neighbors);
    }
}
