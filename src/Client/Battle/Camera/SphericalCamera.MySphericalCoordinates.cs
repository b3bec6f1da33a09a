/*
 * Holds an orbit offset as a radius and two angles, kept just as given: unlike
 * SphericalCoordinates, nothing here clamps or wraps them. The setters change this object and
 * return it, so calls can be chained, and the relative methods add to the current values through
 * them. The offset has no centre of its own; the caller adds one to the result of ToCartesian.
 */
using Engine;

public partial class SphericalCamera
{
    /// <summary>A point on a sphere without limits; angles in radians. Every setter returns the coordinates.</summary>
    public class MySphericalCoordinates
    {
        /// <summary>2^-23, used for an x of exactly 0.</summary>
        private const float TinyX = 1.1920929e-7f;

        public float m_radius;
        public float m_polar;
        public float m_elevation;

        public MySphericalCoordinates(float radius, float polar, float elevation)
        {
            m_radius = radius;
            m_polar = polar;
            m_elevation = elevation;
        }

        public float Radius => m_radius;

        public float Polar => m_polar;

        public float Elevation => m_elevation;

        public MySphericalCoordinates SetRadius(float radius)
        {
            m_radius = radius;
            return this;
        }

        public MySphericalCoordinates SetPolarAngle(float polar)
        {
            m_polar = polar;
            return this;
        }

        public MySphericalCoordinates SetElevationAngle(float elevation)
        {
            m_elevation = elevation;
            return this;
        }

        public MySphericalCoordinates SetRotation(float polar, float elevation)
        {
            m_polar = polar;
            m_elevation = elevation;
            return this;
        }

        public MySphericalCoordinates TranslateRadius(float x) => SetRadius(m_radius + x);

        public MySphericalCoordinates RotatePolarAngle(float x) => SetPolarAngle(m_polar + x);

        public MySphericalCoordinates RotateElevationAngle(float x) => SetElevationAngle(m_elevation + x);

        public MySphericalCoordinates Rotate(float polar, float elevation) =>
            SetRotation(m_polar + polar, m_elevation + elevation);

        public Vector3 ToCartesian() => SphericalCoordinates.ToCartesian(m_radius, m_polar, m_elevation);

        /// <summary>
        /// Overwrites all three values. Angles come back in their principal ranges, so polar 0 with
        /// elevation 120 degrees, sent through ToCartesian and back, returns as polar 180 and
        /// elevation 60, the same point.
        /// </summary>
        public MySphericalCoordinates FromCartesian(Vector3 v)
        {
            // Keeps z / x defined, and the radius above zero for the division below when v is the
            // zero vector.
            if (v.x == 0f)
                v.x = TinyX;
            m_radius = v.magnitude;
            m_polar = MathF.Atan(v.z / v.x);
            // Atan sees only the ratio: (-1, 0, -1) gives 45 degrees, and the half turn makes it
            // 225.
            if (v.x < 0f)
                m_polar += MathF.PI;
            m_elevation = MathF.Asin(v.y / m_radius);
            return this;
        }
    }
}
