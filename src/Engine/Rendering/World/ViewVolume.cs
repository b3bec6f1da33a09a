namespace Engine;

/// <summary>View-volume tests: the six planes of a camera's frustum, and whether a box is inside them.</summary>
public static class ViewVolume
{
    /// <summary>The planes of a view-projection matrix's frustum, normals pointing inwards: left, right, bottom, top, near, far.</summary>
    public static void FrustumPlanes(Matrix4x4 viewProjection, Plane[] into)
    {
        if (into.Length < 6)
            throw new ArgumentException("Room for six planes is needed.", nameof(into));
        var row0 = viewProjection.GetRow(0);
        var row1 = viewProjection.GetRow(1);
        var row2 = viewProjection.GetRow(2);
        var row3 = viewProjection.GetRow(3);
        into[0] = Normalized(row3 + row0);
        into[1] = Normalized(row3 - row0);
        into[2] = Normalized(row3 + row1);
        into[3] = Normalized(row3 - row1);
        into[4] = Normalized(row3 + row2);
        into[5] = Normalized(row3 - row2);
    }

    public static Plane[] FrustumPlanes(Camera camera)
    {
        var planes = new Plane[6];
        FrustumPlanes(camera.projectionMatrix * camera.viewMatrix, planes);
        return planes;
    }

    /// <summary>True when the box is at least partly on the inner side of every plane.</summary>
    public static bool Overlaps(Plane[] planes, Bounds bounds)
    {
        foreach (var plane in planes)
        {
            var n = plane.normal;
            var e = bounds.extents;
            var reach = MathF.Abs(n.x) * e.x + MathF.Abs(n.y) * e.y + MathF.Abs(n.z) * e.z;
            if (plane.SignedDistance(bounds.center) + reach < 0f)
                return false;
        }
        return true;
    }

    private static Plane Normalized(Vector4 v)
    {
        var normal = new Vector3(v.x, v.y, v.z);
        var length = normal.magnitude;
        return length > 0f ? new Plane(normal / length, v.w / length) : new Plane(Vector3.zero, v.w);
    }
}
