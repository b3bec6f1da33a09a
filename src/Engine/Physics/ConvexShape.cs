using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// A shape in its own frame for the narrow phase: a sphere, a capsule along its y axis or a box. Kept as a value so
/// that the tests run without allocating.
/// </summary>
internal readonly struct ConvexShape : ISupportMappable
{
    public readonly ShapeKind kind;

    /// <summary>The radius of a sphere or a capsule.</summary>
    public readonly float radius;

    /// <summary>Half the length of a capsule's straight part; zero for a sphere.</summary>
    public readonly float halfSegment;

    private readonly JVector halfExtents;

    private ConvexShape(ShapeKind kind, float radius, float halfSegment, JVector halfExtents)
    {
        this.kind = kind;
        this.radius = radius;
        this.halfSegment = halfSegment;
        this.halfExtents = halfExtents;
    }

    public static ConvexShape Sphere(float radius) => new(ShapeKind.Sphere, radius, 0f, JVector.Zero);

    /// <summary>A capsule whose straight part runs from -halfSegment to +halfSegment on y.</summary>
    public static ConvexShape Capsule(float radius, float halfSegment) =>
        new(ShapeKind.Capsule, radius, halfSegment, JVector.Zero);

    public static ConvexShape Box(Vector3 halfExtents) =>
        new(ShapeKind.Box, 0f, 0f, new JVector(halfExtents.x, halfExtents.y, halfExtents.z));

    /// <summary>The half size of the shape's box in its own frame.</summary>
    public Vector3 localHalfExtents =>
        kind == ShapeKind.Box
            ? new Vector3(halfExtents.X, halfExtents.Y, halfExtents.Z)
            : new Vector3(radius, radius + halfSegment, radius);

    /// <summary>The smallest distance from the centre to the surface, the budget of one continuous sub-step.</summary>
    public float innerRadius =>
        kind == ShapeKind.Box ? MathF.Min(halfExtents.X, MathF.Min(halfExtents.Y, halfExtents.Z)) : radius;

    public void SupportMap(in JVector direction, out JVector result)
    {
        if (kind == ShapeKind.Box)
        {
            result = new JVector(
                MathF.CopySign(halfExtents.X, direction.X),
                MathF.CopySign(halfExtents.Y, direction.Y),
                MathF.CopySign(halfExtents.Z, direction.Z)
            );
            return;
        }
        var length = direction.Length();
        var unit = length > 1e-12f ? direction * (1f / length) : JVector.UnitY;
        result = unit * radius;
        if (kind == ShapeKind.Capsule)
            result.Y += MathF.CopySign(halfSegment, direction.Y);
    }

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
