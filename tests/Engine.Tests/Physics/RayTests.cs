/*
 * Casts rays at a few shapes and checks which one is hit, at what distance, and with what normal
 * or point. No test steps the world, so each cast has to pick up moves, resizes and settings by
 * itself. The expected distances rest on the default sizes: a box of side 1, a sphere of radius
 * 0.5 and a capsule of height 2.
 */
using Engine;

namespace Engine.Tests.Physics;

public sealed class RayTests : PhysicsFixture
{
    [Fact]
    public void A_ray_finds_the_nearest_shape_on_the_masked_layers()
    {
        var near = Shape<BoxShape>("Near", new Vector3(0f, 0f, 3f), log: false);
        near.sceneObject.layer = 1;
        var far = Shape<SphereShape>("Far", new Vector3(0f, 0f, 8f), log: false);
        far.sceneObject.layer = 2;

        // The direction is 4 long yet the distance is 2.5 (3 less half the box), so distances are
        // in world units, not multiples of the direction.
        Assert.True(PhysicsWorld.CastRay(Vector3.zero, Vector3.forward * 4f, out var first));
        Assert.Same(near, first.shape);
        Assert.Equal(2.5f, first.distance, 3);
        Assert.Equal(-1f, first.normal.z, 3);

        // The mask holds one bit per layer: 1 << 2 admits layer 2 alone, so the ray passes through
        // the box on layer 1.
        Assert.True(PhysicsWorld.CastRay(Vector3.zero, Vector3.forward, out var second, 100f, 1 << 2));
        Assert.Same(far, second.shape);
        Assert.Equal(new Vector3(0f, 0f, 7.5f), second.point);

        // The sphere's surface lies at 7.5, just beyond a reach of 7.
        Assert.False(PhysicsWorld.CastRay(Vector3.zero, Vector3.forward, 7f, 1 << 2));
        Assert.False(PhysicsWorld.CastRay(Vector3.zero, Vector3.back, 100f));
    }

    [Fact]
    public void A_ray_sees_shapes_where_they_are_now_and_skips_triggers_when_asked()
    {
        var sensor = Shape<SphereShape>("Sensor", new Vector3(0f, 0f, 3f), log: false);
        sensor.isTrigger = true;
        Assert.True(PhysicsWorld.CastRay(Vector3.zero, Vector3.forward, 10f));

        PhysicsWorld.raysHitTriggers = false;
        Assert.False(PhysicsWorld.CastRay(Vector3.zero, Vector3.forward, 10f));

        sensor.isTrigger = false;
        sensor.transform.position = new Vector3(0f, 5f, 0f);
        // Rays still skip triggers here, so this hit also shows that the sphere counts as solid
        // again: 5 - 0.5 = 4.5.
        Assert.True(PhysicsWorld.CastRay(Vector3.zero, Vector3.up, out var hit, 10f));
        Assert.Equal(4.5f, hit.distance, 3);
    }

    // Rays in one burst share one read of the shapes; any move or resize in between is still seen by the next ray.
    [Fact]
    public void A_ray_sees_every_move_and_resize_made_since_the_last_ray()
    {
        var holder = new SceneObject("Holder");
        var box = Shape<BoxShape>("Box", new Vector3(0f, 0f, 5f), log: false);
        box.transform.SetParent(holder.transform);
        // Fails on a miss, so a distance that comes back belongs to a real hit.
        float Distance()
        {
            Assert.True(PhysicsWorld.CastRay(Vector3.zero, Vector3.forward, out var hit, 100f));
            return hit.distance;
        }

        Assert.Equal(4.5f, Distance(), 3);
        Assert.Equal(4.5f, Distance(), 3);
        // Only the parent moves: the box's centre goes to 5 + 2 = 7 and its near face to 6.5.
        holder.transform.position = new Vector3(0f, 0f, 2f);
        Assert.Equal(6.5f, Distance(), 3);
        box.size = new Vector3(1f, 1f, 3f);
        Assert.Equal(5.5f, Distance(), 3);
        box.center = new Vector3(0f, 0f, -1f);
        Assert.Equal(4.5f, Distance(), 3);
        // The scale stretches offset, centre and size alike: the middle is at 2 + 2 * (5 - 1) =
        // 10, half the depth is 3, and the face is at 7.
        holder.transform.localScale = new Vector3(1f, 1f, 2f);
        Assert.Equal(7f, Distance(), 3);
        // Keeping the local position drops the parent's move and scale, which leaves 5 - 1 - 1.5 =
        // 2.5.
        box.transform.SetParent(null, worldPositionStays: false);
        Assert.Equal(2.5f, Distance(), 3);

        var ball = Shape<SphereShape>("Ball", new Vector3(0f, 0f, 2f), log: false);
        Assert.Equal(1.5f, Distance(), 3);
        ball.radius = 1f;
        Assert.Equal(1f, Distance(), 3);
        EngineObject.DestroyImmediate(ball.sceneObject);
        Assert.Equal(2.5f, Distance(), 3);

        var capsule = Shape<CapsuleShape>("Capsule", new Vector3(0f, 0f, 2f), log: false);
        capsule.radius = 0.25f;
        Assert.Equal(1.75f, Distance(), 3);
        // Axis 2 lays the capsule along z, so half its height, 1, now counts instead of its
        // radius: 2 - 1 = 1.
        capsule.axis = 2;
        Assert.Equal(1f, Distance(), 3);
        capsule.height = 1f;
        Assert.Equal(1.5f, Distance(), 3);
    }
}
