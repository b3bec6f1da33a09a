/*
 * Checks how a physics step moves bodies: gravity, separation of overlapping shapes, sliding, fast
 * motion, frozen axes and the link between shapes and bodies. Shapes come from the fixture's Shape
 * helper, and tests advance the world with Steps, where 60 steps make one second. Expected values
 * are worked out by hand, with tolerance where stepping or contact slack shifts them. Where only
 * touching matters, the tests read the contact lines instead.
 */
using Engine;

namespace Engine.Tests.Physics;

public sealed class MotionTests : PhysicsFixture
{
    [Fact]
    public void Gravity_and_velocity_move_a_body_and_kinematic_bodies_ignore_gravity()
    {
        PhysicsWorld.gravity = new Vector3(0f, -10f, 0f);
        var falling = Shape<SphereShape>("Falling", Vector3.zero, body: true, log: false).body!;
        var carried = Shape<SphereShape>("Carried", new Vector3(10f, 0f, 0f), body: true, log: false).body!;
        carried.isKinematic = true;
        carried.velocity = new Vector3(0f, 0f, 6f);

        Steps(60);

        Assert.Equal(-10f, falling.velocity.y, 3);
        // The exact fall is 5, but adding speed in 60 steps gives about 5.08 or 4.92, depending on
        // whether speed or position is advanced first.
        Assert.InRange(falling.position.y, -5.1f, -4.9f);
        Assert.Equal(0f, carried.position.y);
        Assert.Equal(6f, carried.position.z, 3);
    }

    /// <summary>
    /// Each body takes a share equal to its inverse mass over the sum of both: for masses 1 and 3
    /// that is 1 / (1 + 1/3) = 0.75 and 0.25. A mass of 0 in a row marks a kinematic body, which
    /// does not give way.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f, 0.5f)]
    [InlineData(1f, 3f, 0.75f, 0.25f)]
    [InlineData(0f, 1f, 0f, 1f)]
    public void Overlapping_bodies_part_in_proportion_to_their_inverse_masses(
        float massA,
        float massB,
        float shareA,
        float shareB
    )
    {
        var a = Shape<SphereShape>("A", Vector3.zero, body: true, log: false).body!;
        var b = Shape<SphereShape>("B", new Vector3(0.5f, 0f, 0f), body: true, log: false).body!;
        // The 0 is only a marker in the test data; the body gets mass 1 and is made kinematic
        // instead.
        a.mass = massA == 0f ? 1f : massA;
        a.isKinematic = massA == 0f;
        b.mass = massB;

        Steps(1);

        // The shapes are left a hair inside each other so that a resting contact stays a contact.
        const float push = 0.5f - 0.005f;
        // The spheres overlap by 0.5, so 0.495 is shared out: with 0.75 and 0.25, A ends at -0.371
        // and B at 0.624.
        Assert.Equal(-shareA * push, a.position.x, 3);
        Assert.Equal(0.5f + shareB * push, b.position.x, 3);
    }

    [Fact]
    public void A_body_slides_along_a_wall_it_runs_into()
    {
        var wall = Shape<BoxShape>("Wall", new Vector3(1f, 0f, 0f), log: false);
        wall.size = new Vector3(0.2f, 4f, 40f);
        var runner = Shape<CapsuleShape>("Runner", Vector3.zero, body: true, log: false).body!;
        runner.velocity = new Vector3(3f, 0f, 3f);

        Steps(60);

        // The wall's face is at 0.9 and the capsule's radius is 0.5, so it rests near 0.4, plus a
        // little allowed depth.
        Assert.InRange(runner.position.x, 0.35f, 0.41f);
        Assert.InRange(runner.position.z, 2.9f, 3.1f);
        // Only the part of the velocity that runs into the wall is lost; the part along it stays
        // whole.
        Assert.Equal(0f, runner.velocity.x, 3);
        Assert.Equal(3f, runner.velocity.z, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fast_body_stops_at_a_thin_wall_only_when_continuous(bool continuous)
    {
        var wall = Shape<BoxShape>("Wall", new Vector3(1f, 0f, 0f), log: false);
        wall.size = new Vector3(0.05f, 4f, 4f);
        var bullet = Shape<SphereShape>("Bullet", Vector3.zero, body: true, log: false);
        bullet.radius = 0.1f;
        bullet.body!.continuous = continuous;
        // At 90 units a second a step covers 1.5, so the bullet jumps from 0 to beyond the wall at
        // 1 without ever overlapping it, unless its path is swept.
        bullet.body.velocity = new Vector3(90f, 0f, 0f);

        Steps(3);

        Assert.Equal(continuous, bullet.transform.position.x < 1f);
    }

    [Fact]
    public void Frozen_axes_neither_move_nor_turn_and_spin_turns_a_free_body()
    {
        PhysicsWorld.gravity = new Vector3(0f, -10f, 0f);
        var body = Shape<BoxShape>("Box", Vector3.zero, body: true, log: false).body!;
        body.frozen = FrozenAxes.PositionY | FrozenAxes.RotationX;
        body.velocity = new Vector3(1f, 0f, 0f);
        // The turn of 5 about x must be held by the frozen axis, while a quarter turn a second
        // about y gives 90 degrees.
        body.angularVelocity = new Vector3(5f, MathF.PI / 2f, 0f);

        Steps(60);

        Assert.Equal(0f, body.position.y);
        Assert.Equal(1f, body.position.x, 3);
        Assert.Equal(90f, body.rotation.eulerAngles.y, 1);
        Assert.Equal(0f, body.rotation.eulerAngles.x, 1);
    }

    [Fact]
    public void Shapes_follow_rotation_scale_and_axis()
    {
        var capsule = Shape<CapsuleShape>("Capsule", Vector3.zero, body: true);
        // Laid along x with height 2, the capsule reaches Near, which begins at 0.9. Upright it
        // would touch Above instead, so the wrong axis shows up in the lines.
        capsule.axis = 0;
        capsule.radius = 0.25f;
        capsule.height = 2f;
        capsule.body!.frozen = FrozenAxes.All;
        Shape<SphereShape>("Near", new Vector3(1.1f, 0f, 0f)).radius = 0.2f;
        Shape<SphereShape>("Above", new Vector3(0f, 1f, 0f)).radius = 0.2f;
        var box = Shape<BoxShape>("Box", new Vector3(10f, 0f, 0f), body: true);
        // A unit box scaled by 2 has a half-diagonal of about 1.41, which reaches Corner, whose
        // lower edge is at 1.3. Without the turn it would end at 1, and without the scale at about
        // 0.71.
        box.transform.rotation = Quaternion.Euler(0f, 0f, 45f);
        box.transform.localScale = new Vector3(2f, 2f, 2f);
        box.body!.frozen = FrozenAxes.All;
        Shape<SphereShape>("Corner", new Vector3(10f, 1.5f, 0f)).radius = 0.2f;

        Steps(1);

        Assert.Equal(
            ["Box enter Corner", "Capsule enter Near", "Corner enter Box", "Near enter Capsule"],
            Lines.Order()
        );
    }

    [Fact]
    public void A_body_added_later_carries_the_shapes_of_its_object_and_children()
    {
        var root = Shape<SphereShape>("Root", Vector3.zero, log: false);
        var child = new SceneObject("Hand");
        child.transform.SetParent(root.transform, false);
        child.transform.localPosition = new Vector3(0f, 0f, 1f);
        var hand = child.AddComponent<BoxShape>();
        Assert.Null(hand.body);

        // The body arrives after both shapes and must take over the one on its own object and the
        // one on the child.
        var body = root.sceneObject.AddComponent<PhysicsBody>();
        body.velocity = new Vector3(6f, 0f, 0f);
        Steps(60);

        Assert.Same(body, hand.body);
        Assert.Same(body, root.body);
        // The hand has moved 6 with the root while keeping its local offset of 1 along z.
        Assert.Equal(6f, hand.bounds.center.x, 3);
        Assert.Equal(1f, hand.bounds.center.z, 3);
        EngineObject.DestroyImmediate(body);
        // Destroying the body must release its shapes rather than leave them pointing at it.
        Assert.Null(hand.body);
    }

    [Fact]
    public void A_destroyed_shape_ends_its_contacts_with_the_survivor()
    {
        var doomed = Shape<SphereShape>("Doomed", Vector3.zero, body: true);
        doomed.body!.isKinematic = true;
        Shape<SphereShape>("Survivor", new Vector3(0.5f, 0f, 0f));
        Steps(1);
        Lines.Clear();

        EngineObject.DestroyImmediate(doomed.sceneObject);
        Steps(1);

        // The destroyed object's log is gone, so one line remains, and the name of the destroyed
        // object must still be readable for it.
        Assert.Equal(["Survivor exit Doomed"], Lines);
    }
}
