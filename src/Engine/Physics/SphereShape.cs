namespace Engine;

/// <summary>A ball; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereShape : CollisionShape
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

    [Stored]
    private float currentRadius = 0.5f;

    internal override ShapeKind shapeKind => ShapeKind.Sphere;

    internal override ConvexShape BuildShape(Vector3 scale) => ConvexShape.Sphere(radius * PhysicsMath.MaxAbs(scale));
}
