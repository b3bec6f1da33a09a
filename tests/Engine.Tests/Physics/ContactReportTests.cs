/*
 * Checks which contact and overlap reports a physics step sends, to whom and in which order.
 * Shapes come from the fixture's Shape helper, usually with a ContactLog that writes each report
 * into Lines. A test steps the world, compares Lines and often clears it before the next stage.
 * Bodies are frozen or kinematic in many tests so that overlapping shapes are not pushed apart and
 * the contact lasts.
 */
using Engine;

namespace Engine.Tests.Physics;

public sealed class ContactReportTests : PhysicsFixture
{
    [Fact]
    public void Contacts_begin_stay_and_end_inside_the_step_on_both_objects()
    {
        var mover = Shape<SphereShape>("A", Vector3.zero, body: true);
        Shape<SphereShape>("B", new Vector3(0.9f, 0f, 0f));
        // Without this the overlap would be resolved by moving the body, and the test depends on
        // the contact lasting into the second step.
        mover.body!.frozen = FrozenAxes.All;

        PhysicsWorld.Step(Step);
        Assert.Equal(["A enter B", "B enter A"], Lines);
        Lines.Clear();
        PhysicsWorld.Step(Step);
        Assert.Equal(["A stay B", "B stay A"], Lines);
        Lines.Clear();
        mover.transform.position = new Vector3(-5f, 0f, 0f);
        PhysicsWorld.Step(Step);
        Assert.Equal(["A exit B", "B exit A"], Lines);
        Lines.Clear();
        // The end is reported once; later steps must stay silent.
        Steps(2);
        Assert.Empty(Lines);
    }

    [Fact]
    public void A_contact_point_lies_between_the_shapes_with_normals_facing_each_receiver()
    {
        var a = Shape<SphereShape>("A", Vector3.zero, body: true);
        Shape<SphereShape>("B", new Vector3(0.9f, 0f, 0f));
        a.body!.frozen = FrozenAxes.All;
        ContactReport seen = default;
        a.GetComponent<ContactLog>()!.onEnter = c => seen = c;

        PhysicsWorld.Step(Step);

        // The spheres have radius 0.5, so A reaches x = 0.5 and B begins at 0.4: the midpoint is
        // 0.45 and the depth 0.1.
        Assert.Equal(0.45f, seen.point.x, 2);
        // The normal points from the other shape towards the receiver, here from B back to A.
        Assert.Equal(-1f, seen.normal.x, 3);
        Assert.Equal(0.1f, seen.depth, 3);
        Assert.True(seen.hasPoint);
        Assert.Same(a, seen.shape);
    }

    [Fact]
    public void Frozen_bodies_push_nothing_but_still_report()
    {
        var a = Shape<SphereShape>("A", Vector3.zero, body: true);
        var b = Shape<SphereShape>("B", new Vector3(0.5f, 0f, 0f), body: true);
        a.body!.frozen = FrozenAxes.All;
        b.body!.frozen = FrozenAxes.All;

        Steps(2);

        Assert.Equal(["A enter B", "B enter A", "A stay B", "B stay A"], Lines);
        Assert.Equal(Vector3.zero, a.transform.position);
        Assert.Equal(new Vector3(0.5f, 0f, 0f), b.transform.position);
    }

    [Fact]
    public void Contacts_of_one_step_come_in_the_order_of_their_shapes_not_of_the_broad_phase()
    {
        // The broad phase's own set is hashed afresh in each process: eight contacts in its order would seldom come
        // out in the order the targets were made.
        var attack = Shape<SphereShape>("Attack", Vector3.zero, body: true);
        // A kinematic body keeps its place, so the eight overlaps cannot push it away from the
        // centre.
        attack.body!.isKinematic = true;
        var names = Enumerable.Range(0, 8).Select(i => $"T{i}").ToList();
        for (var i = 0; i < names.Count; i++)
        {
            var angle = i * MathF.PI / 4f;
            // The targets stand on a ring of radius 0.6, 45 degrees apart, within the 1.0 at which
            // two of these spheres touch.
            Shape<SphereShape>(names[i], new Vector3(MathF.Cos(angle) * 0.6f, 0f, MathF.Sin(angle) * 0.6f));
        }

        Steps(1);

        // The filter keeps the reports heard by the attack, which must follow the order in which
        // the targets were made.
        Assert.Equal(names.Select(n => $"Attack enter {n}"), Lines.Where(l => l.StartsWith("Attack ")));
    }

    [Fact]
    public void Shapes_without_bodies_and_ignored_layers_never_touch()
    {
        Shape<SphereShape>("A", Vector3.zero);
        Shape<SphereShape>("B", new Vector3(0.5f, 0f, 0f));
        var c = Shape<BoxShape>("C", new Vector3(0f, 0.5f, 0f), body: true);
        c.sceneObject.layer = 3;
        // C has a body and overlaps the others, so only the ignored layer pair keeps it silent; A
        // and B are silent for want of a body.
        PhysicsWorld.IgnoreLayerPair(0, 3);

        Steps(2);

        Assert.Empty(Lines);
    }

    [Fact]
    public void A_pooled_shape_made_active_again_begins_again()
    {
        var attack = Shape<SphereShape>("Attack", Vector3.zero, body: true);
        attack.body!.isKinematic = true;
        Shape<SphereShape>("Target", new Vector3(0.5f, 0f, 0f));
        Steps(1);
        Lines.Clear();

        attack.sceneObject.SetActive(false);
        Steps(1);
        // The log on the inactive object hears nothing, so only the survivor reports the end.
        Assert.Equal(["Target exit Attack"], Lines);
        Lines.Clear();

        attack.sceneObject.SetActive(true);
        Steps(1);
        Assert.Equal(["Attack enter Target", "Target enter Attack"], Lines);
    }

    [Fact]
    public void A_shape_switched_off_and_on_between_steps_ends_and_begins_again()
    {
        var attack = Shape<SphereShape>("Attack", Vector3.zero, body: true);
        attack.body!.isKinematic = true;
        Shape<SphereShape>("Target", new Vector3(0.5f, 0f, 0f));
        Steps(1);
        Lines.Clear();

        // No step runs between the two writes, yet the contact must end and begin again rather
        // than go on as a stay. The object itself stays active, so both sides hear the exit.
        attack.enabled = false;
        attack.enabled = true;
        Steps(1);

        Assert.Equal(["Attack exit Target", "Target exit Attack", "Attack enter Target", "Target enter Attack"], Lines);
    }

    [Fact]
    public void A_shape_switched_off_by_a_report_leaves_after_the_step()
    {
        var a = Shape<SphereShape>("A", Vector3.zero, body: true);
        a.body!.isKinematic = true;
        Shape<SphereShape>("B", new Vector3(0.5f, 0f, 0f));
        Shape<SphereShape>("C", new Vector3(-0.5f, 0f, 0f));
        a.GetComponent<ContactLog>()!.onEnter = _ => a.enabled = false;

        Steps(1);
        // Two contacts with two receivers each make four reports: switching A off in the first one
        // does not cut the step short.
        Assert.Equal(4, Lines.Count(l => l.Contains("enter")));
        Lines.Clear();
        Steps(1);

        // Sorted, so that the test does not depend on the order of the exits. A still hears them
        // because its shape is off but its log is not.
        Assert.Equal(["A exit B", "A exit C", "B exit A", "C exit A"], Lines.Order());
    }

    [Fact]
    public void Triggers_report_overlaps_to_both_objects_and_push_nothing()
    {
        var body = Shape<SphereShape>("Body", Vector3.zero, body: true);
        var sensor = Shape<BoxShape>("Sensor", new Vector3(0.5f, 0f, 0f));
        sensor.isTrigger = true;

        Steps(2);
        // Moves the body out of the sensor, so the third step reports the exits.
        body.transform.position = new Vector3(-3f, 0f, 0f);
        Steps(1);

        Assert.Equal(
            [
                "Body trigger-enter Sensor",
                "Sensor trigger-enter Body",
                "Body trigger-stay Sensor",
                "Sensor trigger-stay Body",
                "Body trigger-exit Sensor",
                "Sensor trigger-exit Body",
            ],
            Lines
        );
    }

    [Fact]
    public void Every_handler_on_the_object_hears_each_report()
    {
        var a = Shape<SphereShape>("A", Vector3.zero, body: true);
        a.sceneObject.AddComponent<ContactLog>();
        a.body!.isKinematic = true;
        Shape<SphereShape>("B", new Vector3(0.5f, 0f, 0f), log: false);

        Steps(1);

        // B has no log, so both lines come from the two logs on A.
        Assert.Equal(["A enter B", "A enter B"], Lines);
    }

    [Fact]
    public void Templates_can_name_the_shapes_and_the_body()
    {
        PhysicsComponents.Register();
        // The second call checks that registering again is accepted.
        PhysicsComponents.Register();
        var target = new SceneObject("Named");

        ComponentRegistry.Add(target, "PhysicsBody");
        var capsule = (CapsuleShape)ComponentRegistry.Add(target, "CapsuleShape");

        // The body was added first, and the capsule must have found it on the same object.
        Assert.Same(target.GetComponent<PhysicsBody>(), capsule.body);
    }
}
