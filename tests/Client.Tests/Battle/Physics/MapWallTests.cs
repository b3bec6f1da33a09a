/*
 * Checks the walls of a decoded map: their drawn thickness, their hold on a moving character, and
 * how static objects enter the collision engine. Map builds the scene that the first two tests
 * use, and the last one makes a single static object by hand. Static shapes stay out of the
 * collision engine's collider list, yet they must still stop a body.
 */
using Engine;
using SmashEngine;

namespace Client.Tests.Battle.Physics;

[Collection("Kernel")]
public sealed class MapWallTests : IDisposable
{
    private readonly CollisionWorldFixture world = new();

    public void Dispose() => world.Dispose();

    // A map of one floor whose east edge at x = 2 is walled along z 0..30, built by the map asset's decoder.
    private static SceneObject Map()
    {
        var data = new MapData { name = "wall-map" };
        var area = new MapAreaData
        {
            name = "Area1",
            number = 1,
            floor =
            [
                [-2, 0, 2, 30],
            ],
        };
        // Thirty segments, each one unit long, so the tests can expect thirty box colliders and a
        // wall that has joints along z.
        for (var z = 0; z < 30; z++)
            area.walls.Add([2, z, 2, z + 1]);
        data.areas.Add(area);
        // Writing the data and decoding it again takes the map through the asset format, so the
        // tests cover what a stored map would give.
        var live = EngineObject.Instantiate(MapDecoder.Decode("wall-map", MapDecoder.Write(data)));
        live.SetActive(true);
        return live;
    }

    // Nothing that a wall's collider lets through (a hero against it, the camera behind) stands inside its leaves.
    [Fact]
    public void AHedgeIsDrawnNoThickerThanItsCollider()
    {
        var map = Map();
        var walls = map.GetComponentsInChildren<SmashBoxCollider>(true);
        var mesh = map.GetComponentsInChildren<MeshDrawable>(true).Single(d => d.sceneObject.name == "WallMesh").mesh;

        Assert.Equal(30, walls.Length);
        var across = mesh.vertices.Select(v => v.x).ToArray();
        // The wall runs along z, so the spread of x over the mesh is its drawn thickness. The
        // midpoint check keeps the mesh centred on the wall line at x = 2.
        Assert.Equal(walls[0].size.x, across.Max() - across.Min(), 3);
        Assert.Equal(2f, (across.Max() + across.Min()) * 0.5f, 3);
    }

    [Theory]
    [InlineData(CollisionLayers.Player, 6f, 0f)]
    [InlineData(CollisionLayers.Enemy, 6f, 0f)]
    [InlineData(CollisionLayers.Player, 4f, 3f)]
    public void AMapsWallsHoldACharacterRunningIntoThem(int layer, float x, float z)
    {
        CollisionLayers.Apply();
        Map();
        var (walker, _) = world.Character("W", layer, new Vector3(0f, 0f, 5f), 1);
        var body = walker.GetComponent<SmashBodyComponent>();
        world.Settle();

        for (var i = 0; i < 120; i++)
        {
            body.AddForce(new Vector3(x, 0f, z));
            world.RunStep();
        }

        // The lower bound proves that the walker left x = 0, and the upper one that its centre
        // stayed short of the wall line.
        Assert.InRange(walker.transform.position.x, 1f, 1.75f);
        // The walls are static: none of their shapes is registered, only the walker's two.
        Assert.Equal(2, world.Engine.colliders.Count);
        Assert.DoesNotContain(world.Engine.colliders, c =>
            c.sceneObject.name.StartsWith("Wall", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void ABodyOnAStaticObjectIsKinematicAndFrozenAndStillRegisters()
    {
        var post = new SceneObject("Post") { isStatic = true };
        var body = post.AddComponent<SmashBodyComponent>();
        var shape = post.AddComponent<SmashSphereCollider>();
        world.Settle();
        // Pending registrations are applied by this step. Without it, the check that the shape is
        // unregistered would prove nothing.
        world.RunStep(0f);

        var engineBody = post.GetComponent<PhysicsBody>();
        Assert.True(engineBody.isKinematic);
        Assert.Equal(FrozenAxes.All, engineBody.frozen);
        Assert.Contains(body.body, world.Engine.bodies);
        Assert.False(shape.Collider.registered);
    }
}
