/*
 * Keeps a world-space copy of the shape and answers overlap and point tests from it.
 * UpdateTransform decides whether a refresh is due; updateTransform then reads the object's
 * transform and rebuilds the axes and the enclosing box, which CheckContactAsAABB compares. The
 * point tests work from position, rotation and scale instead, so both kinds of test are only as
 * fresh as the last refresh. Radius, Center and Height grow by the largest scale component, while
 * Size is scaled axis by axis.
 */
using System.Globalization;
using Engine;

namespace SmashEngine;

/// <summary>The world copy of the shape, refreshed on request, and the geometry tests on it.</summary>
public partial class SmashColliderInternal
{
    /// <summary>
    /// Compared with a squared distance, so a point up to about 0.00001 outside an oriented box
    /// still counts as inside.
    /// </summary>
    private const float PointTolerance = 1e-10f;
    private const float NormalizeTolerance = 1e-6f;

    /// <summary>The largest scale component, and never below 0.</summary>
    private float M => MathF.Max(0f, MathF.Max(scale.x, MathF.Max(scale.y, scale.z)));

    /// <summary>
    /// With a scale of (1, 2, 3) and a _radius of 0.5 this is 1.5, so an uneven scale keeps the
    /// sphere round.
    /// </summary>
    public float Radius => _radius * M;

    public Vector3 Center => center * M;

    public float Height => M * height;

    public float HalfHeight => M * height * 0.5f;

    public Vector3 Size => Vector3.Scale(size, scale);

    public Vector3 HalfSize => size * 0.5f;

    public Vector3 CapsuleCenter => position;

    /// <summary>Recomputes the world copy when the object has moved or a setting changed.</summary>
    public void UpdateTransform()
    {
        // A record whose shape has not woken yet has no object to follow.
        if (sceneObject == null)
            return;
        // The transform's flag is read but not cleared here: clearing it would hide the move from
        // another record on the same object. While it stays set, each call recomputes.
        if (!sceneObject.transform.hasChanged && !should_update)
            return;
        updateTransform();
        should_update = false;
    }

    public void updateTransform()
    {
        var t = sceneObject.transform;
        matrix = t.localToWorldMatrix;
        inv_matrix = matrix.inverse;
        position = t.position;
        scale = t.lossyScale;
        rotation = t.rotation;
        // Axes and box are derived from the rotation, position and scale just read, so they must
        // come after those assignments.
        UpdateAxis();
        should_set = true;
        UpdateAABB();
    }

    public void UpdateAxis()
    {
        AxisX = rotation * new Vector3(1f, 0f, 0f);
        AxisY = rotation * new Vector3(0f, 1f, 0f);
        AxisZ = rotation * new Vector3(0f, 0f, 1f);
    }

    public void UpdateAABB()
    {
        // The sphere and capsule cases also overwrite size from the radius and height, so a size
        // set by hand does not survive a refresh for those kinds.
        switch (type)
        {
            case ColliderType.SPHERE:
                SphereBox();
                break;
            case ColliderType.AABB:
                var half = size * 0.5f;
                AABBSize = half * 2f;
                Min = position - half;
                Max = position + half;
                break;
            case ColliderType.OBB:
                OrientedBox();
                break;
            case ColliderType.CAPSULE:
                CapsuleBox();
                break;
        }
    }

    /// <summary>The capsule's bottom end in world space.</summary>
    public Vector3 CapsuleBottom()
    {
        var a = rotation * AxisVector;
        // The pivot says how far up the capsule the object's position lies: with height 2, 0.5
        // puts the bottom 1 below it and 0 puts it at the position, before the rotated centre
        // offset is added.
        var p = Mathf.Clamp01(pivot.y);
        return position - a * (Height * p) + rotation * Center;
    }

    public bool CheckContactAsAABB(SmashColliderInternal other)
    {
        // A gap on one axis is enough to rule out contact. The comparisons are strict, so boxes
        // that only touch, such as a Max of 1 against a Min of 1, do overlap.
        for (var i = 0; i < 3; i++)
            if (Max[i] < other.Min[i] || Min[i] > other.Max[i])
                return false;
        return true;
    }

    /// <summary>
    /// A sphere that holds every point <see cref="CheckPointIsInCollider"/> accepts, as its centre and the square of
    /// its radius, so that a test of many points can pass over the far ones; a shape without one has an endless radius.
    /// </summary>
    public (Vector3 centre, float reachSquared) PointBounds()
    {
        if (type != ColliderType.OBB)
            return (position, float.PositiveInfinity);
        // The box's half diagonal, widened past the point test's tolerance and the rounding of the axes.
        var reach = (Size * 0.5f).magnitude * 1.001f + 0.001f;
        // The centre matches the one in ClosestPtPointOBB. Half extents of (1, 1, 0.5) have a
        // diagonal of 1.5, giving a reach of 1.5025 and a square of about 2.2575.
        return (position + rotation * Center, reach * reach);
    }

    /// <summary>
    /// The axis-aligned kind throws, so callers must not ask it about points.
    /// </summary>
    public bool CheckPointIsInCollider(Vector3 point) =>
        type switch
        {
            ColliderType.SPHERE => (point - (position + center)).sqrMagnitude <= Radius * Radius,
            ColliderType.OBB => (ClosestPtPointOBB(point, this) - point).sqrMagnitude < PointTolerance,
            ColliderType.CAPSULE => InCapsule(point),
            _ => throw new NotSupportedException(
                string.Format(CultureInfo.InvariantCulture, "{0} is not supported!", type)
            ),
        };

    public static Vector3 ClosestPtPointAABB(Vector3 p, SmashColliderInternal b)
    {
        var low = b.position - b.size * 0.5f;
        var high = b.position + b.size * 0.5f;
        return new Vector3(
            Mathf.Clamp(p.x, low.x, high.x),
            Mathf.Clamp(p.y, low.y, high.y),
            Mathf.Clamp(p.z, low.z, high.z)
        );
    }

    public static Vector3 ClosestPtPointOBB(Vector3 p, SmashColliderInternal b)
    {
        // Refreshes the axes from the current rotation, which writes to b even though this is only
        // a query.
        b.UpdateAxis();
        var c = b.position + b.rotation * b.Center;
        var e = b.Size * 0.5f;
        // The offset is measured along each box axis and clamped to the half extent: 3 along an
        // axis with half extent 1 becomes 1, on the face, while a point inside comes back
        // unchanged apart from rounding.
        var d = p - c;
        return c
            + b.AxisX * Mathf.Clamp(Vector3.Dot(d, b.AxisX), -e.x, e.x)
            + b.AxisY * Mathf.Clamp(Vector3.Dot(d, b.AxisY), -e.y, e.y)
            + b.AxisZ * Mathf.Clamp(Vector3.Dot(d, b.AxisZ), -e.z, e.z);
    }

    /// <summary>The point of segment a-b nearest to c; a segment of no length gives a.</summary>
    public static Vector3 ClosestPtPointSegment(Vector3 c, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var lengthSq = Vector3.Dot(ab, ab);
        if (lengthSq <= 0f)
            return a;
        // For a = (0, 0, 0), b = (2, 0, 0) and c = (3, 1, 0) the ratio is 6 / 4 = 1.5, clamped to
        // 1, so the answer is b.
        var t = Mathf.Clamp01(Vector3.Dot(c - a, ab) / lengthSq);
        return a + ab * t;
    }

    /// <summary>
    /// Vectors no longer than about 0.001 give the X axis, since their direction would be
    /// unreliable or undefined.
    /// </summary>
    public static Vector3 SafeNormalize(Vector3 v) =>
        v.sqrMagnitude > NormalizeTolerance ? v.normalized : new Vector3(1f, 0f, 0f);

    /// <summary>Inside when within the scaled radius of the axis segment between the two end caps' centres.</summary>
    private bool InCapsule(Vector3 point)
    {
        var a = rotation * AxisVector;
        var r = Radius;
        var bottom = CapsuleBottom();
        var low = bottom + a * r;
        // Height 2 and radius 0.5 put the cap centres 0.5 and 1.5 above the bottom. A capsule
        // shorter than its diameter would have them cross, so the upper one stops at the lower and
        // the shape is tested as a sphere.
        var high = bottom + a * MathF.Max(Height - r, r);
        return (ClosestPtPointSegment(point, low, high) - point).sqrMagnitude <= r * r;
    }

    private void SphereBox()
    {
        size = Vector3.one * (2f * _radius);
        var m = Helper.GetMaxValue(scale, 1f);
        var half = size * m * 0.5f;
        AABBSize = half * 2f;
        Min = position + center * m - half;
        Max = position + center * m + half;
    }

    private void OrientedBox()
    {
        var half = Vector3.Scale(size, scale) * 0.5f;
        var c = Vector3.Scale(center, scale);
        // Holds no scale, because half and c are already scaled; adding it here would apply it
        // twice.
        var world = Helper.CreateTranslationMatrix(position) * Helper.QuaternionToMatrix4x4(rotation);
        for (var i = 0; i < 8; i++)
        {
            // The three low bits of i pick the signs, so i = 5 gives (-x, +y, -z) and the loop
            // reaches all eight corners.
            var corner = new Vector3(
                (i & 1) == 0 ? half.x : -half.x,
                (i & 2) == 0 ? half.y : -half.y,
                (i & 4) == 0 ? half.z : -half.z
            );
            verts[i] = world.MultiplyPoint3x4(c + corner);
        }
        // Seeded from a real corner; starting from zero would stretch the box to the world origin.
        Min = verts[0];
        Max = verts[0];
        for (var i = 1; i < 8; i++)
        {
            Min = Vector3.Min(Min, verts[i]);
            Max = Vector3.Max(Max, verts[i]);
        }
        AABBSize = Abs(Max - Min);
    }

    private void CapsuleBox()
    {
        size = new Vector3(2f * _radius, height, 2f * _radius);
        // The box is built upright and turned onto the capsule's axis. The quarter turn can leave
        // a negative component, which does no harm below because both signs of each half extent
        // are tried.
        if (direction == Direction.X_AXIS)
            size = Quaternion.Euler(0f, 0f, 90f) * size;
        else if (direction == Direction.Z_AXIS)
            size = Quaternion.Euler(90f, 0f, 0f) * size;
        var half = Vector3.Scale(size, scale) * 0.5f;
        var low = Vector3.zero;
        var high = Vector3.zero;
        for (var i = 0; i < 8; i++)
        {
            var corner =
                rotation
                * new Vector3(
                    (i & 1) == 0 ? half.x : -half.x,
                    (i & 2) == 0 ? half.y : -half.y,
                    (i & 4) == 0 ? half.z : -half.z
                );
            low = i == 0 ? corner : Vector3.Min(low, corner);
            high = i == 0 ? corner : Vector3.Max(high, corner);
        }
        // The corners lie symmetrically about zero, so half of this extent on either side of the
        // position encloses them.
        AABBSize = Abs(high - low);
        Min = position - AABBSize * 0.5f;
        Max = position + AABBSize * 0.5f;
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.x), MathF.Abs(v.y), MathF.Abs(v.z));

    private Vector3 AxisVector =>
        direction switch
        {
            Direction.X_AXIS => new Vector3(1f, 0f, 0f),
            Direction.Z_AXIS => new Vector3(0f, 0f, 1f),
            _ => new Vector3(0f, 1f, 0f),
        };
}
