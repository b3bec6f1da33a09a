/*
 * Sends a moving body against a thin wall and checks where it ends up, once the steps have run
 * without gravity. The wall has no body of its own and carries the contact log, so reports are
 * written from its side.
 */
using Engine;

namespace Engine.Tests.Physics;

public sealed class StaticShapeTests : PhysicsFixture
{
    private static BoxShape Wall(Vector3 position, bool isStatic)
    {
        // The flag is set before the shape is added, so the shape already finds it when it starts.
        var target = new SceneObject("Wall") { isStatic = isStatic };
        target.transform.position = position;
        target.AddComponent<ContactLog>();
        var wall = target.AddComponent<BoxShape>();
        wall.size = new Vector3(0.2f, 4f, 40f);
        return wall;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wall_stops_a_body_and_reports_it_whether_or_not_it_is_static(bool isStatic)
    {
        Wall(new Vector3(1f, 0f, 0f), isStatic);
        var runner = Shape<CapsuleShape>("Runner", Vector3.zero, body: true, log: false).body!;
        runner.velocity = new Vector3(3f, 0f, 3f);

        Steps(60);

        // The wall's near face is at 1 - 0.1 = 0.9 and the capsule's radius is 0.5, so x stops
        // near 0.4, while z slides on freely for one second at 3.
        Assert.InRange(runner.position.x, 0.35f, 0.41f);
        Assert.InRange(runner.position.z, 2.9f, 3.1f);
        Assert.Equal("Wall enter Runner", Lines[0]);
    }

    [Fact]
    public void A_static_wall_placed_or_resized_after_it_started_blocks_where_it_now_is()
    {
        var wall = Wall(new Vector3(1f, 0f, 0f), isStatic: true);
        var runner = Shape<SphereShape>("Runner", Vector3.zero, body: true, log: false).body!;
        // These steps let the wall start in its first place, so the changes below reach a shape
        // already in the world.
        Steps(2);

        // Its parent moves it out of the way, then it is made thin and long across the runner's later path.
        var parent = new SceneObject("Map");
        wall.transform.SetParent(parent.transform, false);
        parent.transform.position = new Vector3(0f, 0f, 5f);
        wall.size = new Vector3(40f, 4f, 0.2f);
        runner.velocity = new Vector3(0f, 0f, 3f);

        Steps(120);

        // The wall now lies at z = 5 with its face at 4.9, so the sphere stops near 4.4;
        // unblocked, two seconds at 3 would take it to 6.
        Assert.InRange(runner.position.z, 4.3f, 4.45f);
    }
}
