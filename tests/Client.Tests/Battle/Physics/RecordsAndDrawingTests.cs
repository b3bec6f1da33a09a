/*
 * Checks the collision records, the contact point pool and the debug line drawing, mostly without
 * running a step. Drawing tests read the batches that a static receiver collects, one entry for
 * each finished batch, with lines stored as pairs of end points. Shape tests take the internal
 * record behind a collider component and compare its bounds, point tests and pooled state. The
 * receiver and the pool are static, so each test must leave them as it found them.
 */
using Engine;
using SmashEngine;
using Draw = SmashEngine.SmashCollider.ColliderDrawUtil;

namespace Client.Tests.Battle.Physics;

[Collection("Kernel")]
public sealed class RecordsAndDrawingTests : IDisposable
{
    private readonly CollisionWorldFixture world = new();
    private readonly List<(Color color, Vector3[] lines)> batches = [];

    /// <summary>
    /// The points are copied into a new array, so a batch stays valid even if the drawing code
    /// reuses its buffer.
    /// </summary>
    public RecordsAndDrawingTests() => CollisionLines.Receiver = (_, color, lines) => batches.Add((color, [.. lines]));

    public void Dispose()
    {
        // The receiver is static; left in place, it would keep this instance alive and collect
        // lines drawn by later tests.
        CollisionLines.Receiver = null;
        world.Dispose();
    }

    [Fact]
    public void PairHashIsTheSameInEitherOrder()
    {
        var a = new SmashColliderInternal { id = 3 };
        var b = new SmashColliderInternal { id = 7 };
        // The larger id fills the upper sixteen bits and the smaller one the lower: 7 * 65536 + 3
        // = 458755. Ordering the ids first makes the hash independent of who is self.
        Assert.Equal(458755, SmashContactPair.Hash(a, b));
        Assert.Equal(458755, SmashContactPair.Hash(b, a));
        Assert.Equal(458755, new SmashContactPair { self = b, other = a }.Id);
    }

    [Fact]
    public void ThePoolHandsOutAThousandPointsAndCountsOutstandingCheckouts()
    {
        // ToList forces all the checkouts to happen now; a lazy sequence would leave the pool full
        // when the next call is expected to fail.
        var taken = Enumerable.Range(0, 1000).Select(_ => SmashContactPointPool.Checkout()).ToList();
        try
        {
            var error = Assert.Throws<InvalidOperationException>(SmashContactPointPool.Checkout);
            Assert.Equal("Failed to get object from pool.", error.Message);
            Assert.All(taken, p => Assert.Equal(1, p.reference));
        }
        finally
        {
            // Runs even when a check fails, because an emptied static pool would break every later
            // test that needs a contact point.
            taken.ForEach(SmashContactPointPool.Checkin);
        }
        // With every point returned, current reads 1000 and not 0, while each point's own
        // reference drops from 1 to 0.
        Assert.Equal(1000, SmashContactPointPool.current);
        Assert.Equal(0, taken[0].reference);
    }

    [Fact]
    public void ZeroSizedShapesDrawNothing()
    {
        Draw.DrawSphere(Vector3.zero, 0f, Quaternion.identity, Vector3.one, null, Color.red);
        Draw.DrawCube(Vector3.zero, Vector3.zero, Quaternion.identity, Vector3.one, null, Color.red);
        Assert.Empty(batches);
    }

    [Fact]
    public void ACircleDrawsIntoTheBatchItsCallerOpened()
    {
        // DrawCircle only adds lines, so the caller must open and close the batch; nothing reaches
        // the receiver before End. The 64 points are the two ends of 32 segments.
        CollisionLines.Begin(null, Color.green);
        Draw.DrawCircle(new Vector3(0f, 2f, 0f), 1f, Vector3.up, Quaternion.identity);
        Assert.Empty(batches);
        CollisionLines.End();
        var (color, lines) = Assert.Single(batches);
        Assert.Equal(Color.green, color);
        Assert.Equal(64, lines.Length);
        Assert.All(lines, point => Assert.Equal(2f, point.y, 4));
    }

    [Fact]
    public void AShortCapsuleDrawsTwoFlatOutlinesAndTwoCirclesAtOneHeight()
    {
        Draw.DrawCapsule(
            new Vector3(1f, 0f, 0f),
            1f,
            0.5f,
            Draw.Axis.Y_AXIS,
            Quaternion.identity,
            Vector3.one,
            null,
            Color.green
        );

        var (color, lines) = Assert.Single(batches);
        Assert.Equal(Color.green, color);
        // Two outlines of 2 side lines and 2 x 32 arc segments, and two circles of 32 segments: all pairs of points.
        Assert.Equal(2 * (2 * (2 + 64) + 2 * 32), lines.Length);
        Assert.All(lines, p => Assert.InRange((p - new Vector3(1f, 0f, 0f)).magnitude, 0.49f, 0.51f));
    }

    [Fact]
    public void CubeOutlineHasTwelveEdgesScaledAndPlaced()
    {
        Draw.DrawCube(
            Vector3.one,
            new Vector3(1f, 2f, 3f),
            Quaternion.identity,
            new Vector3(2f, 1f, 1f),
            null,
            Color.red
        );

        var lines = Assert.Single(batches).lines;
        Assert.Equal(24, lines.Length);
        // The size argument acts as a half extent: 1 scaled by 2 puts every corner 2 away from the
        // centre at x = 1. The 24 points are two for each of the twelve edges.
        Assert.All(lines, p => Assert.Equal(2f, MathF.Abs(p.x - 1f)));
        // Consecutive points form an edge, so pairs whose y differs are the four upright ones.
        Assert.Equal(4, Draw.GetCubeVertices(Vector3.one).Chunk(2).Count(e => e[0].y != e[1].y));
    }

    [Fact]
    public void CircleVerticesStartAtTheGivenAngleAndEmptyForNoSegments()
    {
        var points = Draw.GetCircleVertices(2f, Vector3.up, 4, 0f, 360f);
        // Four segments give eight points because each segment stores both its ends. With the
        // normal up, angle 0 lies on +z and the next quarter turn reaches +x.
        Assert.Equal(8, points.Count);
        AssertNear(new Vector3(0f, 0f, 2f), points[0]);
        AssertNear(new Vector3(2f, 0f, 0f), points[1]);
        Assert.Empty(Draw.GetCircleVertices(2f, Vector3.up, 0, 0f, 360f));
    }

    /// <summary>
    /// The last three numbers are half extents. A height of 2 along x gives 1, 0.5, 0.5 and so a
    /// box of 2 by 1 by 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0.5f, 2f, 1f, 0.5f, 0.5f)]
    public void ACapsuleAlongXHasAWideBoundingBox(float radius, float height, float ex, float ey, float ez)
    {
        var col = CapsuleRecord(radius, height, SmashColliderInternal.Direction.X_AXIS);
        AssertNear(new Vector3(ex, ey, ez) * 2f, col.AABBSize);
        // For this axis the record's size has a negative x, so code that needs real dimensions
        // must read AABBSize.
        Assert.True(col.size.x < 0f);
    }

    [Fact]
    public void UprightCapsuleAndScaledSphereBoxesFollowTheirRules()
    {
        var capsule = CapsuleRecord(0.5f, 1f, SmashColliderInternal.Direction.Y_AXIS);
        Assert.Equal(Vector3.one, capsule.size);
        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.5f), capsule.Min);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), capsule.Max);

        var holder = new SceneObject("sphere");
        holder.transform.localScale = Vector3.one * 0.5f;
        var sphere = holder.AddComponent<SmashSphereCollider>();
        sphere.UpdateTransform();
        // The scale of 0.5 reaches Radius, which is 0.25, but not the box, which still measures 1
        // on each side. The point test follows the scaled radius, so 0.24 is inside and 0.26
        // outside.
        Assert.Equal(Vector3.one, sphere.Collider.AABBSize);
        Assert.Equal(0.25f, sphere.Collider.Radius);
        Assert.True(sphere.Collider.CheckPointIsInCollider(new Vector3(0.24f, 0f, 0f)));
        Assert.False(sphere.Collider.CheckPointIsInCollider(new Vector3(0.26f, 0f, 0f)));
    }

    [Fact]
    public void PointTestsOfBoxCapsuleAndUnsupportedKinds()
    {
        var holder = new SceneObject("box");
        var box = holder.AddComponent<SmashBoxCollider>();
        box.size = new Vector3(2f, 2f, 2f);
        box.ApplySetting(box.EngineCollider);
        // The half size is 1 and the face itself counts as inside, so only a point beyond it
        // fails.
        Assert.True(box.Collider.CheckPointIsInCollider(new Vector3(1f, 0f, 0f)));
        Assert.False(box.Collider.CheckPointIsInCollider(new Vector3(1.001f, 0f, 0f)));

        var capsule = CapsuleRecord(0.5f, 2f, SmashColliderInternal.Direction.Y_AXIS);
        // These points fit a capsule that stands on y = 0, with cap centres at y = 0.5 and 1.5.
        // The last one is within the radius sideways but about 0.64 from the lower cap centre, so
        // it is outside.
        Assert.True(capsule.CheckPointIsInCollider(new Vector3(0f, 1.9f, 0f)));
        Assert.True(capsule.CheckPointIsInCollider(new Vector3(0.45f, 1f, 0f)));
        Assert.False(capsule.CheckPointIsInCollider(new Vector3(0f, 2.1f, 0f)));
        Assert.False(capsule.CheckPointIsInCollider(new Vector3(0.45f, 0.05f, 0f)));

        capsule.type = SmashColliderInternal.ColliderType.AABB;
        var error = Assert.Throws<NotSupportedException>(() => capsule.CheckPointIsInCollider(Vector3.zero));
        Assert.Equal("AABB is not supported!", error.Message);
    }

    [Theory]
    [InlineData(0.0005f, 1f, 0f)]
    [InlineData(0.002f, 0f, 1f)]
    public void SafeNormalizeFallsBackToXForTinyVectors(float y, float ex, float ey)
    {
        Assert.Equal(new Vector3(ex, ey, 0f), SmashColliderInternal.SafeNormalize(new Vector3(0f, y, 0f)));
    }

    [Fact]
    public void BoxesThatShareAFaceOverlap()
    {
        var a = new SmashColliderInternal { Min = Vector3.zero, Max = Vector3.one };
        var b = new SmashColliderInternal { Min = new Vector3(1f, 0f, 0f), Max = new Vector3(2f, 1f, 1f) };
        // A gap of 0.01 is enough to separate the boxes, whereas equal bounds at x = 1 count as
        // contact.
        var c = new SmashColliderInternal { Min = new Vector3(1.01f, 0f, 0f), Max = new Vector3(2f, 1f, 1f) };
        Assert.True(a.CheckContactAsAABB(b));
        Assert.False(a.CheckContactAsAABB(c));
    }

    [Fact]
    public void ANewShapeTakesItsObjectsIdAndAPooledShapeComesBackClean()
    {
        var holder = new SceneObject("shot");
        var shape = holder.AddComponent<SmashSphereCollider>();
        Assert.Equal(holder.GetInstanceID(), shape.Collider.character_id);
        shape.count = 4;
        shape.ApplySetting(shape.EngineCollider);
        shape.SetHitReaction(_ => true);
        // A spent counter is planted here so that the test can see DisableForPool clear it;
        // otherwise the shape's next user would inherit it.
        shape.Collider.per_object_counter[1] = 0;

        shape.DisableForPool();
        Assert.Equal(1, shape.Collider.count);
        Assert.Null(shape.Collider.HitReaction);
        Assert.Empty(shape.Collider.per_object_counter);
        Assert.False(shape.EngineCollider.enabled);

        shape.EnableForPool();
        // The record's count went back to 1 on disabling; the component still holds 4, and
        // enabling restores it from there.
        Assert.Equal(4, shape.Collider.count);
        Assert.True(shape.Collider.active && shape.EngineCollider.enabled);
    }

    [Fact]
    public void AShapeMadeAgainAsAnotherKindKeepsOnlyTheNewEngineShape()
    {
        var holder = new SceneObject("attack");
        var shape = holder.AddComponent<SmashBoxCollider>();
        shape.size = new Vector3(1f, 2f, 3f);
        // Passing null asks for a new engine shape instead of reusing one. The single shape found
        // afterwards shows that none is left over beside it.
        shape.ApplySetting(null);

        var engineShape = Assert.IsType<BoxShape>(Assert.Single(holder.GetComponents<CollisionShape>()));
        Assert.Same(engineShape, shape.EngineCollider);
        Assert.Equal(new Vector3(1f, 2f, 3f), engineShape.size);
    }

    private static SmashColliderInternal CapsuleRecord(float radius, float height, SmashColliderInternal.Direction axis)
    {
        var holder = new SceneObject("capsule");
        var capsule = holder.AddComponent<SmashCapsuleCollider>();
        capsule.radius = radius;
        capsule.height = height;
        capsule.direction = axis;
        capsule.pivot = Vector3.zero;
        capsule.ApplySetting(capsule.EngineCollider);
        // Comes after ApplySetting so that the bounds are worked out from the radius, height and
        // axis just applied.
        capsule.UpdateTransform();
        return capsule.Collider;
    }

    /// <summary>
    /// Compares by distance with a small tolerance, because points found through angles carry float
    /// rounding that exact equality would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).magnitude < 1e-4f, $"{expected} != {actual}");
}
