/*
 * Checks how a navigation mesh is made from floor vertices and how it answers queries. The grid
 * tests build a small floor through the shared fixture, with optional wall and gimmick layers,
 * then read ColliderDistanceStep from single nodes: 0 is blocked, 1 to 3 count the rings around a
 * blocked node, and -1 is unmarked. CheckEnable and FindNearestNode are then judged against those
 * numbers.
 */
using Corvel.AStarPathfinder;
using Engine;
using static Client.Tests.AI.Pathfinding.GridFixture;

namespace Client.Tests.AI.Pathfinding;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class NavigationMeshTests
{
    /// <summary>
    /// Both 0.05 and -0.05 are cut to 0 and share one node, while 0.35 is cut to 0.3, so three
    /// vertices leave two nodes.
    /// </summary>
    [Fact]
    public void Vertices_snap_to_the_tenth_grid_towards_zero()
    {
        var mesh = new NavigationMesh();
        mesh.Build([new Vector3(0.05f, 0f, 0f), new Vector3(-0.05f, 0f, 0f), new Vector3(0.35f, 0f, 0f)]);
        Assert.Equal(2, mesh.NodeList.Count);
        Assert.Equal(0.3f, mesh.NodeList[1].Position.x, 5);
    }

    /// <summary>
    /// Floor(3, 3) gives 4 x 4 = 16 nodes: 12 on the rim and 4 inside.
    /// </summary>
    [Fact]
    public void Mesh_edges_are_blocked_and_the_next_ring_is_marked_one_step_away()
    {
        var mesh = Mesh(Floor(3, 3));
        Assert.Equal(12, mesh.NodeList.Count(n => n.ColliderDistanceStep == 0));
        Assert.Equal(4, mesh.NodeList.Count(n => n.ColliderDistanceStep == 1));
    }

    /// <summary>
    /// The wall stands ten nodes from the rim, so the rings counted here come from the wall and not
    /// from the floor's edge.
    /// </summary>
    [Fact]
    public void A_wall_blocks_its_node_and_marks_the_rings_around_it()
    {
        var mesh = Mesh(Floor(20, 20), walls: Layer("walls", new Vector3(10f, 0f, 10f)));
        Assert.Equal(0, At(mesh, 10, 10).ColliderDistanceStep);
        Assert.Equal(1, At(mesh, 11, 10).ColliderDistanceStep);
        Assert.Equal(2, At(mesh, 12, 10).ColliderDistanceStep);
        Assert.Equal(3, At(mesh, 13, 10).ColliderDistanceStep);
        Assert.Equal(-1, At(mesh, 14, 10).ColliderDistanceStep);
    }

    [Fact]
    public void A_gimmick_blocks_its_node_and_neighbours_only_while_active()
    {
        var gimmicks = Layer("gimmicks", new Vector3(5f, 0f, 5f));
        var mesh = Mesh(Floor(10, 10), gimmicks: gimmicks);
        Node[] covered = [At(mesh, 5, 5), At(mesh, 4, 5), At(mesh, 6, 5), At(mesh, 5, 4), At(mesh, 5, 6)];
        Assert.All(covered, n => Assert.False(NavigationMesh.CheckEnable(n, 1)));
        Assert.True(NavigationMesh.CheckEnable(At(mesh, 4, 4), 1));
        gimmicks.transform.GetChild(0).sceneObject.SetActive(false);
        // Switching the gimmick off does not by itself free the nodes in this test; the mesh is
        // told to look at its dynamic colliders again first.
        mesh.UpdateDynamicColliders();
        Assert.All(covered, n => Assert.True(NavigationMesh.CheckEnable(n, 1)));
    }

    [Fact]
    public void Nearest_node_queries_fall_back_within_their_budget_and_refuse_points_off_the_floor()
    {
        var mesh = Mesh(Floor(10, 10));
        Assert.Null(mesh.FindNearestNode(new Vector3(30f, 0f, 5f), Vector3.zero, 1, fallback: true));
        // The corner lies on the rim and is blocked, so a walker of level 1 gets a node there only
        // through the fallback, which moves inwards to the ring at step 2.
        var corner = new Vector3(0f, 0f, 0f);
        Assert.Null(mesh.FindNearestNode(corner, Vector3.zero, 1, fallback: false));
        var found = mesh.FindNearestNode(corner, Vector3.zero, 1, fallback: true);
        Assert.Equal(2, found.ColliderDistanceStep);
        mesh.PathfindingFallbackLevel = 0;
        Assert.Null(mesh.FindNearestNode(corner, Vector3.zero, 1, fallback: true));
    }

    /// <summary>
    /// Sizes are rounded up with a floor of 1: 0.5 gives 1 and 1.05 gives 2. NaN also ends at 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(1f, 1)]
    [InlineData(1.05f, 2)]
    [InlineData(float.NaN, 1)]
    public void A_walker_size_becomes_the_smallest_whole_collider_level_not_below_it(float size, int level) =>
        Assert.Equal(level, NavigationMesh.GetIgnoreColliderStep(size));

    [Fact]
    public void Only_the_floor_pieces_that_are_switched_on_give_ground()
    {
        var floor = new SceneObject("floor");
        SceneObject Piece(string name, Vector3 at)
        {
            var piece = new SceneObject(name);
            piece.transform.SetParent(floor.transform, false);
            // The only vertex is the piece's own origin, so the expected (2, 0, 0) comes entirely
            // from the transform.
            piece.transform.localPosition = at;
            piece.AddComponent<MeshDrawable>().mesh = new Engine.Mesh { vertices = [Vector3.zero] };
            return piece;
        }
        Piece("on", new Vector3(2f, 0f, 0f));
        Piece("off", new Vector3(5f, 0f, 0f)).SetActive(false);

        var vertices = MapDecoder.FloorVertices(floor).ToList();

        Assert.Equal([new Vector3(2f, 0f, 0f)], vertices);
    }
}
