using Engine;

/// <summary>
/// A point on a sphere with limits: the radius and the elevation clamp, and the polar angle (and, if asked, the
/// elevation) wraps. Angles in radians; x = r cos(e) cos(p), y = r sin(e), z = r cos(e) sin(p).
/// </summary>
public class SphericalCoordinates
{
    public float _minRadius;
    public float _maxRadius;
    public float _minPolar;
    public float _maxPolar;
    public float _minElevation;
    public float _maxElevation;
    public bool loopPolar;
    public bool loopElevation;
    public float _radius;
    public float _polar;
    public float _elevation;

    public float radius
    {
        get => _radius;
        set => _radius = Mathf.Clamp(value, _minRadius, _maxRadius);
    }

    public float polar
    {
        get => _polar;
        set => _polar = Limit(value, _minPolar, _maxPolar, loopPolar);
    }

    public float elevation
    {
        get => _elevation;
        set => _elevation = Limit(value, _minElevation, _maxElevation, loopElevation);
    }

    private static float Limit(float value, float min, float max, bool loop) =>
        loop ? Mathf.Repeat(value, max - min) % (max - min) : Mathf.Clamp(value, min, max);

    public Vector3 toCartesian => ToCartesian(_radius, _polar, _elevation);

    public static Vector3 ToCartesian(float radius, float polar, float elevation)
    {
        var flat = radius * MathF.Cos(elevation);
        return new Vector3(flat * MathF.Cos(polar), radius * MathF.Sin(elevation), flat * MathF.Sin(polar));
    }

    /// <summary>Takes a Cartesian offset; an x of exactly 0 is nudged so that the polar angle stays defined.</summary>
    public SphericalCoordinates FromCartesian(Vector3 v)
    {
        if (v.x == 0f)
            v.x = Mathf.Epsilon;
        radius = v.magnitude;
        polar = MathF.Atan(v.z / v.x);
        if (v.x < 0f)
            polar = _polar + MathF.PI;
        elevation = MathF.Asin(v.y / _radius);
        return this;
    }
}
