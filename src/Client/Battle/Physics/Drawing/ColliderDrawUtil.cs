/*
 * Builds wire outlines of spheres, boxes and capsules as flat point lists in which points 0 and 1
 * make one line, 2 and 3 the next, and so on. The Draw methods for these shapes gather points
 * around the origin, scale them and pass them to Emit. Emit opens a batch in CollisionLines, lets
 * DrawLines rotate and shift the points into place, and closes the batch. Scaled and Rot change
 * the list they are given, so a list must not be shared between two outlines.
 */
using Engine;

namespace SmashEngine;

public partial class SmashCollider
{
    /// <summary>Wire-frame outlines of the collision shapes for the collision view.</summary>
    public static class ColliderDrawUtil
    {
        /// <summary>
        /// Y_AXIS is 0 and so the default value; it is also the direction in which a capsule is
        /// built before it is turned.
        /// </summary>
        public enum Axis
        {
            Y_AXIS = 0,
            X_AXIS = 1,
            Z_AXIS = 2,
        }

        /// <summary>
        /// Used for full circles and for half-circle caps alike: a circle steps by 11.25 degrees, a
        /// cap by 5.625.
        /// </summary>
        private const int Segments = 32;
        private const float DegToRad = 0.017453292f;

        /// <summary>
        /// Angles are in degrees. Each segment adds its own start and end, so inner points appear
        /// twice: 4 segments over 360 degrees give 8 points, at 0, 90, 90, 180, 180, 270, 270 and
        /// 360.
        /// </summary>
        public static List<Vector3> GetCircleVertices(
            Vector3 center,
            float radius,
            Vector3 normal,
            int segments,
            float startAngle,
            float sweep
        )
        {
            var points = new List<Vector3>();
            if (segments <= 0)
                return points;
            // Circles are computed flat, around the y axis, and this rotation tips that axis onto
            // the normal.
            var q = Quaternion.FromToRotation(Vector3.up, normal);
            var step = sweep / segments;
            for (var i = 1; i <= segments; i++)
            {
                points.Add(CirclePoint(center, radius, q, startAngle + (i - 1) * step));
                points.Add(CirclePoint(center, radius, q, startAngle + i * step));
            }
            return points;
        }

        public static List<Vector3> GetCircleVertices(
            float radius,
            Vector3 normal,
            int segments,
            float startAngle,
            float sweep
        ) => GetCircleVertices(Vector3.zero, radius, normal, segments, startAngle, sweep);

        /// <summary>
        /// The list holds separate lines, not a connected path, hence the step of two; an odd point
        /// at the end is left out. Rotation comes before the shift, so the points must be relative
        /// to pos.
        /// </summary>
        public static void DrawLines(Vector3 pos, List<Vector3> list, Quaternion rotation)
        {
            for (var i = 0; i + 1 < list.Count; i += 2)
                CollisionLines.Line(pos + rotation * list[i], pos + rotation * list[i + 1], Color.white);
        }

        /// <summary>
        /// Overwrites the list and returns the same one, so the caller's points are turned too.
        /// </summary>
        public static List<Vector3> Rot(List<Vector3> list, Quaternion rotation)
        {
            for (var i = 0; i < list.Count; i++)
                list[i] = rotation * list[i];
            return list;
        }

        /// <summary>
        /// Takes half extents. The 24 points are the 12 edges in pairs: four along x, then four
        /// along z, then four along y.
        /// </summary>
        public static List<Vector3> GetCubeVertices(Vector3 hsize)
        {
            var (x, y, z) = (hsize.x, hsize.y, hsize.z);
            return
            [
                new(-x, y, -z),
                new(x, y, -z),
                new(-x, -y, -z),
                new(x, -y, -z),
                new(-x, y, z),
                new(x, y, z),
                new(-x, -y, z),
                new(x, -y, z),
                new(x, y, -z),
                new(x, y, z),
                new(-x, y, -z),
                new(-x, y, z),
                new(x, -y, -z),
                new(x, -y, z),
                new(-x, -y, -z),
                new(-x, -y, z),
                new(x, -y, -z),
                new(x, y, -z),
                new(-x, -y, -z),
                new(-x, y, -z),
                new(x, -y, z),
                new(x, y, z),
                new(-x, -y, z),
                new(-x, y, z),
            ];
        }

        /// <summary>The outline of an upright capsule in the plane facing +z.</summary>
        public static List<Vector3> GetCapsule2DVertices(Vector3 pos, float real_height, float radius, Axis axis)
        {
            // real_height is half the distance between the cap centres, not the full height: 0.5
            // with a radius of 0.5 spans y from -1 to 1. The four points below are the two
            // straight sides.
            var forward = new Vector3(0f, 0f, 1f);
            var points = new List<Vector3>
            {
                new(-radius, real_height, 0f),
                new(-radius, -real_height, 0f),
                new(radius, real_height, 0f),
                new(radius, -real_height, 0f),
            };
            // With the normal on +z, angle 90 lies at +x, 180 at the top and 270 at -x, so a sweep
            // from 90 to 270 draws the upper cap. The lower cap goes from 270 through 360, the
            // bottom, to 450.
            points.AddRange(GetCircleVertices(new Vector3(0f, real_height, 0f), radius, forward, Segments, 90f, 180f));
            points.AddRange(
                GetCircleVertices(new Vector3(0f, -real_height, 0f), radius, forward, Segments, 270f, 180f)
            );
            return points;
        }

        public static void DrawSphere(
            Vector3 pos,
            float radius,
            Quaternion rotation,
            Vector3 scale,
            object mat,
            Color color
        )
        {
            if (radius <= 0f)
                return;
            // Three full circles, one around each axis, 96 lines in all.
            var points = GetCircleVertices(radius, Vector3.up, Segments, 0f, 360f);
            points.AddRange(GetCircleVertices(radius, new Vector3(0f, 0f, 1f), Segments, 0f, 360f));
            points.AddRange(GetCircleVertices(radius, new Vector3(1f, 0f, 0f), Segments, 0f, 360f));
            Emit(pos, Scaled(points, scale), rotation, mat, color);
        }

        public static void DrawCube(
            Vector3 pos,
            Vector3 hsize,
            Quaternion rotation,
            Vector3 scale,
            object mat,
            Color color
        )
        {
            // Only a box with no extent at all is skipped; one that is flat along a single axis is
            // still drawn.
            if (hsize == Vector3.zero)
                return;
            Emit(pos, Scaled(GetCubeVertices(hsize), scale), rotation, mat, color);
        }

        public static void DrawCapsule(
            Vector3 pos,
            float height,
            float radius,
            Axis axis,
            Quaternion rotation,
            Vector3 scale,
            object mat,
            Color color
        )
        {
            // The height includes both caps: height 2 and radius 0.5 leave 0.5 from the middle to
            // each cap centre. A height below twice the radius is clamped to 0, which leaves a
            // sphere's outline.
            var h = MathF.Max(height * 0.5f - radius, 0f);
            var points = GetCapsule2DVertices(pos, h, radius, axis);
            // A second outline is built because Rot changes its list; reusing the first would turn
            // that one as well. Turned 90 degrees about y, it stands at right angles to the first.
            points.AddRange(Rot(GetCapsule2DVertices(pos, h, radius, axis), Quaternion.Euler(0f, 90f, 0f)));
            points.AddRange(GetCircleVertices(new Vector3(0f, h, 0f), radius, Vector3.up, Segments, 0f, 360f));
            points.AddRange(GetCircleVertices(new Vector3(0f, -h, 0f), radius, Vector3.up, Segments, 0f, 360f));
            // The turn onto the capsule's axis is the right-hand factor, so it acts first and the
            // object's own rotation follows.
            var drawRotation = axis switch
            {
                Axis.Z_AXIS => rotation * Quaternion.Euler(90f, 0f, 0f),
                Axis.X_AXIS => rotation * Quaternion.Euler(0f, 0f, 90f),
                _ => rotation,
            };
            Emit(pos, Scaled(points, scale), drawRotation, mat, color);
        }

        /// <summary>A circle's lines, into whatever batch the caller has open.</summary>
        public static void DrawCircle(Vector3 pos, float radius, Vector3 normal, Quaternion rotation) =>
            DrawLines(pos, GetCircleVertices(radius, normal, Segments, 0f, 360f), rotation);

        private static Vector3 CirclePoint(Vector3 center, float radius, Quaternion q, float degrees)
        {
            // Angle 0 lies on +z and 90 on +x before q is applied.
            var a = degrees * DegToRad;
            return center + q * new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius);
        }

        /// <summary>
        /// Scales in place about the origin, so it has to run before the points are rotated and
        /// moved to pos.
        /// </summary>
        private static List<Vector3> Scaled(List<Vector3> points, Vector3 scale)
        {
            for (var i = 0; i < points.Count; i++)
                points[i] = Vector3.Scale(points[i], scale);
            return points;
        }

        private static void Emit(Vector3 pos, List<Vector3> points, Quaternion rotation, object mat, Color color)
        {
            // The shape's colour goes in with the batch, while DrawLines passes white for each
            // line. The lines have to fall between Begin and End.
            CollisionLines.Begin(mat, color);
            DrawLines(pos, points, rotation);
            CollisionLines.End();
        }
    }
}
