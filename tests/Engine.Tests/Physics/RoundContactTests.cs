using Engine;
using Jitter2.Collision;

namespace Engine.Tests.Physics;

/// <summary>
/// The closest-point test of spheres and capsules against the general convex test it stands in for, and the broad
/// phase's pairs as what decides which shapes may meet changes.
/// </summary>
public sealed class RoundContactTests : PhysicsFixture
{
    /// <summary>A sphere or capsule: its centre, the direction of its straight part, its radius and half that part.</summary>
    public sealed record Round(Vector3 centre, Vector3 axis, float radius, float halfSegment)
    {
        internal ShapeProxy Proxy() => RoundContactTests.Proxy(centre, axis, radius, halfSegment);
    }

    // Pairs in every relation: crossing, parallel side by side, end to end, tip to side, one inside the other, apart.
    public static TheoryData<string, Round, Round> Pairs =>
        new()
        {
            {
                "crossing capsules",
                new(Vector3.zero, Vector3.up, 0.4f, 0.6f),
                new(new Vector3(0.5f, 0f, 0f), Vector3.forward, 0.3f, 0.5f)
            },
            {
                "parallel capsules",
                new(Vector3.zero, Vector3.up, 0.4f, 0.6f),
                new(new Vector3(0.7f, 0.9f, 0f), Vector3.up, 0.4f, 0.6f)
            },
            {
                "capsules end to end",
                new(Vector3.zero, Vector3.up, 0.3f, 0.5f),
                new(new Vector3(0f, 1.5f, 0f), Vector3.up, 0.3f, 0.5f)
            },
            {
                "a tip against a side",
                new(Vector3.zero, Vector3.right, 0.2f, 1f),
                new(new Vector3(0.2f, 0.5f, 0f), Vector3.up, 0.25f, 0.3f)
            },
            {
                "spheres",
                new(Vector3.zero, Vector3.up, 0.5f, 0f),
                new(new Vector3(0.3f, 0.4f, 0.2f), Vector3.up, 0.25f, 0f)
            },
            {
                "a sphere by a capsule",
                new(new Vector3(0.6f, 0.2f, 0f), Vector3.up, 0.3f, 0f),
                new(Vector3.zero, Vector3.up, 0.4f, 0.8f)
            },
            {
                "a sphere inside a capsule",
                new(new Vector3(0f, 0.3f, 0.05f), Vector3.up, 0.1f, 0f),
                new(Vector3.zero, Vector3.up, 0.5f, 1f)
            },
            {
                "apart",
                new(Vector3.zero, Vector3.up, 0.4f, 0.6f),
                new(new Vector3(1f, 0f, 0f), Vector3.forward, 0.3f, 0.5f)
            },
        };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Round_shapes_touch_as_the_general_test_finds_them(string relation, Round first, Round second)
    {
        var a = first.Proxy();
        var b = second.Proxy();

        var round = RoundContact.Test(a, b, out var pointA, out var pointB, out var normal, out var depth);
        var general = General(a, b, out var generalNormal, out var generalDepth);

        Assert.True(round == general, relation);
        if (!round)
            return;
        Assert.True(MathF.Abs(depth - generalDepth) < 2e-3f, $"{relation}: depth {depth} against {generalDepth}");
        Assert.True(
            Vector3.Dot(normal, generalNormal) > 0.999f,
            $"{relation}: normal {normal} against {generalNormal}"
        );
        // The deepest points lie a depth apart along the normal, each inside the other shape.
        Assert.True(((pointA - pointB) - normal * depth).magnitude < 1e-4f, relation);
    }

    // Two upright bodies side by side touch in the middle of the height they share, where hits and sparks belong.
    [Theory]
    [InlineData(0.7f, 0f, 0f)]
    [InlineData(0.7f, 0.3f, 0.15f)]
    [InlineData(0.5f, 0.9f, 0.45f)]
    [InlineData(0.5f, -1.1f, -0.55f)]
    public void Parallel_capsules_touch_in_the_middle_of_the_height_they_share(float apart, float raised, float height)
    {
        var a = Proxy(Vector3.zero, Vector3.up, 0.4f, 0.6f);
        var b = Proxy(new Vector3(apart, raised, 0f), Vector3.up, 0.4f, 0.6f);

        Assert.True(RoundContact.Test(a, b, out var pointA, out var pointB, out var normal, out _));

        Assert.Equal(height, pointA.y, 4);
        Assert.Equal(height, pointB.y, 4);
        Assert.True(Vector3.Dot(normal, Vector3.right) > 0.9999f);
    }

    [Fact]
    public void Round_shapes_overlap_as_the_general_test_finds_and_as_deep_as_their_cores_lie_over_many_placements()
    {
        var random = new RandomSource(11);
        var compared = 0;
        for (var i = 0; i < 2000; i++)
        {
            var a = Proxy(RandomPoint(random, 0.8f), RandomAxis(random), random.Range(0.1f, 0.5f), Half(random));
            var b = Proxy(RandomPoint(random, 0.8f), RandomAxis(random), random.Range(0.1f, 0.5f), Half(random));
            var round = RoundContact.Test(a, b, out _, out _, out _, out var depth);
            var general = General(a, b, out _, out var generalDepth);
            // Shapes that barely touch are left to either test's tolerance.
            if (round != general && MathF.Abs(round ? depth : generalDepth) < 1e-3f)
                continue;
            Assert.Equal(general, round);
            // The general test's refinement is itself approximate deep inside: the depth is held against the
            // distance of the core segments found by walking both of them in fine steps, which can only miss the
            // closest points by up to half a step on each.
            if (round)
                Assert.InRange(
                    depth - Sampled(a, b),
                    -1e-4f,
                    (a.shape.halfSegment + b.shape.halfSegment) / SampleSteps + 1e-4f
                );
            compared++;
        }
        Assert.True(compared > 1900);
    }

    [Fact]
    public void Shapes_on_layers_made_to_meet_or_moved_onto_such_a_layer_begin_to_touch()
    {
        const int walls = 10;
        const int sensors = 11;
        const int others = 12;
        PhysicsWorld.IgnoreLayerPair(walls, sensors);
        PhysicsWorld.IgnoreLayerPair(walls, others);
        // Each object is on its layer before its shape starts, as a map's and a battle's objects are.
        SphereShape OnLayer(string name, int layer, float x, bool log)
        {
            var target = new SceneObject(name) { layer = layer };
            target.transform.position = new Vector3(x, 0f, 0f);
            if (log)
                target.AddComponent<ContactLog>();
            // The wall is a map's: static, which the broad phase places once and never tracks.
            if (name == "Wall")
                target.isStatic = true;
            else
                target.AddComponent<PhysicsBody>();
            return target.AddComponent<SphereShape>();
        }
        OnLayer("Wall", walls, 0f, log: true);
        OnLayer("Sensor", sensors, 0.5f, log: false);
        var other = OnLayer("Other", others, -0.5f, log: false);
        Steps(2);
        Assert.Empty(Lines);

        // Nothing moves: the shapes were paired apart in the broad phase, and meet once its pairs are sorted again.
        PhysicsWorld.IgnoreLayerPair(walls, sensors, false);
        Steps(1);
        Assert.Equal(["Wall enter Sensor"], Lines);

        Lines.Clear();
        other.sceneObject.layer = sensors;
        Steps(1);
        Assert.Contains("Wall enter Other", Lines);

        Lines.Clear();
        PhysicsWorld.IgnoreLayerPair(walls, sensors);
        Steps(1);
        Assert.Equal(["Wall exit Other", "Wall exit Sensor"], Lines.Order().ToList());
    }

    [Fact]
    public void Shapes_of_one_body_meet_once_they_move_to_bodies_of_their_own()
    {
        var root = new SceneObject("Root");
        var body = root.AddComponent<PhysicsBody>();
        root.AddComponent<ContactLog>();
        root.AddComponent<SphereShape>();
        var part = new SceneObject("Part");
        part.transform.SetParent(root.transform, false);
        part.transform.localPosition = new Vector3(0.5f, 0f, 0f);
        part.AddComponent<SphereShape>();
        Steps(2);
        Assert.Empty(Lines);

        // The part's own body takes it from the root's, and the two shapes now belong to different bodies.
        part.AddComponent<PhysicsBody>().isKinematic = true;
        body.isKinematic = true;
        Steps(1);
        Assert.Equal(["Root enter Part"], Lines);
    }

    internal static ShapeProxy Proxy(Vector3 centre, Vector3 axis, float radius, float halfSegment)
    {
        var target = new SceneObject("Shape");
        var capsule = target.AddComponent<CapsuleShape>();
        capsule.enabled = false;
        capsule.radius = radius;
        capsule.height = 2f * (radius + halfSegment);
        target.transform.position = centre;
        target.transform.rotation = Quaternion.FromToRotation(Vector3.up, axis.normalized);
        var proxy = new ShapeProxy(capsule);
        proxy.Refresh();
        return proxy;
    }

    private static bool General(ShapeProxy a, ShapeProxy b, out Vector3 normal, out float depth)
    {
        var touching = NarrowPhase.MprEpa(
            in a.shape,
            in b.shape,
            in a.orientation,
            in b.orientation,
            in a.position,
            in b.position,
            out _,
            out _,
            out var jNormal,
            out depth,
            0f
        );
        normal = PhysicsMath.FromJ(jNormal);
        return touching;
    }

    private const int SampleSteps = 200;

    private static float Sampled(ShapeProxy a, ShapeProxy b)
    {
        const int steps = SampleSteps;
        var best = float.MaxValue;
        for (var i = 0; i <= steps; i++)
        for (var j = 0; j <= steps; j++)
        {
            var pa = a.worldCenter + a.worldAxis * a.shape.halfSegment * (2f * i / steps - 1f);
            var pb = b.worldCenter + b.worldAxis * b.shape.halfSegment * (2f * j / steps - 1f);
            best = MathF.Min(best, (pa - pb).magnitude);
        }
        return a.shape.radius + b.shape.radius - best;
    }

    private static Vector3 RandomPoint(RandomSource random, float range) =>
        new(random.Range(-range, range), random.Range(-range, range), random.Range(-range, range));

    private static Vector3 RandomAxis(RandomSource random)
    {
        var axis = RandomPoint(random, 1f);
        return axis.sqrMagnitude > 1e-4f ? axis : Vector3.up;
    }

    private static float Half(RandomSource random) => random.Range(0, 4) == 0 ? 0f : random.Range(0.05f, 0.6f);
}
