using Engine;

/// <summary>The plane of the points x with normal · x = d.</summary>
public struct SmashPlane
{
    public Vector3 normal;
    public float d;

    public static Vector3 ClosestPtPointPlane(Vector3 q, SmashPlane p) =>
        q - (Vector3.Dot(p.normal, q) - p.d) * p.normal;
}
