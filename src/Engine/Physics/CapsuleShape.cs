/*
 * Holds a capsule's radius, length and axis and builds its scaled collision shape. BuildShape
 * passes on only a radius and a half length, so axisRotation alone carries the direction. The
 * switches on the axis must therefore agree, and each setter reports its change through
 * SettingsChanged.
 */
namespace Engine;

/// <summary>
/// A cylinder with round ends along one axis of the object (<see cref="axis"/>: 0 x, 1 y, 2 z).
/// <see cref="height"/> is the whole length, ends included; a height below twice the radius makes a ball.
/// </summary>
public sealed class CapsuleShape : CollisionShape
{
    public float radius
    {
        get => currentRadius;
        set
        {
            currentRadius = value;
            SettingsChanged();
        }
    }

    public float height
    {
        get => currentHeight;
        set
        {
            currentHeight = value;
            SettingsChanged();
        }
    }

    public int axis
    {
        get => currentAxis;
        set
        {
            currentAxis = value;
            SettingsChanged();
        }
    }

    [Stored]
    private float currentRadius = 0.5f;

    [Stored]
    private float currentHeight = 2f;

    [Stored]
    private int currentAxis = 1;

    internal override ShapeKind shapeKind => ShapeKind.Capsule;

    /// <summary>
    /// Turns y onto the chosen axis; any value but 0 or 2 counts as y, as in BuildShape.
    /// </summary>
    internal override Quaternion axisRotation =>
        axis switch
        {
            0 => Quaternion.Euler(0f, 0f, 90f),
            2 => Quaternion.Euler(90f, 0f, 0f),
            _ => Quaternion.identity,
        };

    internal override ConvexShape BuildShape(Vector3 scale)
    {
        var axisScale = MathF.Abs(
            axis switch
            {
                0 => scale.x,
                2 => scale.z,
                _ => scale.y,
            }
        );
        // The cross-section stays round, so under uneven scale the larger crosswise factor sets
        // the radius.
        var crossScale = axis switch
        {
            0 => MathF.Max(MathF.Abs(scale.y), MathF.Abs(scale.z)),
            2 => MathF.Max(MathF.Abs(scale.x), MathF.Abs(scale.y)),
            _ => MathF.Max(MathF.Abs(scale.x), MathF.Abs(scale.z)),
        };
        var scaledRadius = radius * crossScale;
        // Half the straight part: at scale 1, radius 0.5 and height 2 give 0.5, while height 0.8
        // gives -0.1, clamped to 0 for a ball.
        var halfSegment = MathF.Max(0f, height * axisScale * 0.5f - scaledRadius);
        return ConvexShape.Capsule(scaledRadius, halfSegment);
    }
}
