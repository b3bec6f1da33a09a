namespace Engine;

/// <summary>A plane: the points p with dot(normal, p) + distance = 0; the normal's side is the positive one.</summary>
public struct Plane
{
    public Vector3 normal;
    public float distance;

    public Plane(Vector3 normal, float distance)
    {
        this.normal = normal;
        this.distance = distance;
    }

    public Plane(Vector3 normal, Vector3 point)
    {
        this.normal = normal.normalized;
        distance = -Vector3.Dot(this.normal, point);
    }

    /// <summary>Signed distance of a point: positive on the normal's side.</summary>
    public readonly float SignedDistance(Vector3 point) => Vector3.Dot(normal, point) + distance;

    public readonly bool GetSide(Vector3 point) => SignedDistance(point) > 0f;
}
