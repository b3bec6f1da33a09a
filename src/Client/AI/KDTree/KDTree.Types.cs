/*
 * Supplies the tree nodes and the shapes the nearest-point search prunes with. While the tree is
 * built, each subtree's box takes in its points through Include and is closed by Finish. The
 * searches then ask the box whether it holds a position or meets the sphere, and skip the whole
 * subtree if not.
 */
using System.Text;
using Engine;

namespace Corvel.KDTree;

public partial class KDTree
{
    public sealed class Sphere(Vector3 center, float squareRadius)
    {
        public Vector3 center = center;
        public float squareRadius = squareRadius;
    }

    /// <summary>A box whose size is its half extents; a new one is empty.</summary>
    public sealed class AABB
    {
        /// <summary>
        /// The limits start inverted so that the first included point sets both corners.
        /// </summary>
        public Vector3 min = new(float.MaxValue, float.MaxValue, float.MaxValue);
        public Vector3 max = new(-float.MaxValue, -float.MaxValue, -float.MaxValue);
        public Vector3 center;
        public Vector3 size;

        internal void Include(Vector3 p)
        {
            min = new Vector3(MathF.Min(min.x, p.x), MathF.Min(min.y, p.y), MathF.Min(min.z, p.z));
            max = new Vector3(MathF.Max(max.x, p.x), MathF.Max(max.y, p.y), MathF.Max(max.z, p.z));
        }

        /// <summary>
        /// Call after the last Include, which leaves centre and size untouched: x from 2 to 6 gives
        /// centre 4 and half extent 2.
        /// </summary>
        internal void Finish()
        {
            center = (min + max) / 2f;
            size = (max - min) / 2f;
        }

        /// <summary>Inside on every axis whose extent is not flat; a flat axis (a floor's height) is not tested.</summary>
        public bool inside(Vector3 pos) =>
            InsideAxis(min.x, max.x, pos.x) && InsideAxis(min.y, max.y, pos.y) && InsideAxis(min.z, max.z, pos.z);

        /// <summary>
        /// Adds the squared gaps of the three axes and compares the sum with the squared radius, so
        /// no root is needed: gaps 3, 0 and 4 give 25, which just meets a radius of 5.
        /// </summary>
        public bool inside(Sphere sphere)
        {
            var d =
                Gap(min.x, max.x, sphere.center.x)
                + Gap(min.y, max.y, sphere.center.y)
                + Gap(min.z, max.z, sphere.center.z);
            return d <= 0f || d <= sphere.squareRadius;
        }

        private static bool InsideAxis(float lo, float hi, float value) =>
            Mathf.Approximately(lo, hi) || (value >= lo && value <= hi);

        private static float Gap(float lo, float hi, float c)
        {
            if (c < lo)
                return (lo - c) * (lo - c);
            if (c > hi)
                return (c - hi) * (c - hi);
            return 0f;
        }
    }

    public sealed class Node
    {
        public Vector3 Pos;
        public Node LeftNode;
        public Node RightNode;
        public int Depth;
        public AABB AABB = new();
        /// <summary>
        /// The list constructor stores the point's list position here, and SearchNearPointIndex
        /// returns it.
        /// </summary>
        public int index1;
        public int index2;

        /// <summary>Writes a picture of the subtree to the log, one line per node.</summary>
        public void Dump()
        {
            var text = new StringBuilder();
            Dump(text, 0, "");
            Log.Info(text.ToString());
        }

        private void Dump(StringBuilder text, int level, string side)
        {
            text.Append(' ', level * 4).Append(side).Append(Pos.ToString()).Append('\n');
            LeftNode?.Dump(text, level + 1, "L");
            RightNode?.Dump(text, level + 1, "R");
        }
    }
}
