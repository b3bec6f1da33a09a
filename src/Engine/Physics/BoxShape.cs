namespace Engine;

/// <summary>A box that turns with its object; <see cref="size"/> is its full size in the object's own space.</summary>
public sealed class BoxShape : CollisionShape
{
    public Vector3 size
    {
        get => currentSize;
        set
        {
            currentSize = value;
            SettingsChanged();
        }
    }

    [Stored]
    private Vector3 currentSize = Vector3.one;

    internal override ShapeKind shapeKind => ShapeKind.Box;

    internal override ConvexShape BuildShape(Vector3 scale) =>
        ConvexShape.Box(
            new Vector3(
                MathF.Abs(size.x * scale.x) * 0.5f,
                MathF.Abs(size.y * scale.y) * 0.5f,
                MathF.Abs(size.z * scale.z) * 0.5f
            )
        );
}
