/*
 * Holds sixteen floats in column order and supplies the transforms built on them: placement
 * matrices, projections, products, inverse and decomposition. The factories fill in columns or
 * single elements, the product operator chains matrices with the right-hand one acting first, and
 * the Multiply methods apply the result to points or directions. Determinant and inverse share the
 * private Minors helper, which computes the 2x2 determinants both need. The indexers view the
 * fields as one run of memory, so the declaration order of the fields is part of how they work.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// A 4x4 matrix acting on column vectors (p' = M * p). Field mRC is row R, column C. Fields are laid out column by
/// column, so the struct can be uploaded to a graphics device as is.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct Matrix4x4 : IEquatable<Matrix4x4>
{
    /// <summary>
    /// The order of these fields is relied on by the indexers as well as by uploads: index 0 is
    /// m00, index 4 is m01 and index 12 is m03. Inserting or reordering a field would break both.
    /// </summary>
    public float m00;
    public float m10;
    public float m20;
    public float m30;
    public float m01;
    public float m11;
    public float m21;
    public float m31;
    public float m02;
    public float m12;
    public float m22;
    public float m32;
    public float m03;
    public float m13;
    public float m23;
    public float m33;

    /// <summary>
    /// Arguments are columns, not rows, so a translation belongs in column3 and a basis axis in
    /// each of the first three.
    /// </summary>
    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        m00 = column0.x;
        m10 = column0.y;
        m20 = column0.z;
        m30 = column0.w;
        m01 = column1.x;
        m11 = column1.y;
        m21 = column1.z;
        m31 = column1.w;
        m02 = column2.x;
        m12 = column2.y;
        m22 = column2.z;
        m32 = column2.w;
        m03 = column3.x;
        m13 = column3.y;
        m23 = column3.z;
        m33 = column3.w;
    }

    public static Matrix4x4 zero => default;

    public static Matrix4x4 identity =>
        new(
            new Vector4(1f, 0f, 0f, 0f),
            new Vector4(0f, 1f, 0f, 0f),
            new Vector4(0f, 0f, 1f, 0f),
            new Vector4(0f, 0f, 0f, 1f)
        );

    /// <summary>Element by column-major index (0..15).</summary>
    public float this[int index]
    {
        readonly get
        {
            // The cast to uint makes negative indices huge, so one test covers both ends. It must
            // come before the span is used, as the span's length of 16 is asserted by hand over a
            // reference to a single field.
            if ((uint)index >= 16)
                throw new IndexOutOfRangeException("Matrix4x4 has elements 0 to 15.");
            return MemoryMarshal.CreateReadOnlySpan(in m00, 16)[index];
        }
        set
        {
            if ((uint)index >= 16)
                throw new IndexOutOfRangeException("Matrix4x4 has elements 0 to 15.");
            // The span aliases the fields of this struct, so the write changes the matrix in
            // place.
            MemoryMarshal.CreateSpan(ref m00, 16)[index] = value;
        }
    }

    public float this[int row, int column]
    {
        // Column-major offset: row 1, column 3 is 1 + 12 = 13, which is m13. The range check sees
        // the combined index, so callers must keep both numbers in 0 to 3; row 4, column 0 would
        // land on m01.
        readonly get => this[row + column * 4];
        set => this[row + column * 4] = value;
    }

    public readonly Vector4 GetColumn(int index) => new(this[0, index], this[1, index], this[2, index], this[3, index]);

    public readonly Vector4 GetRow(int index) => new(this[index, 0], this[index, 1], this[index, 2], this[index, 3]);

    public void SetColumn(int index, Vector4 column)
    {
        this[0, index] = column.x;
        this[1, index] = column.y;
        this[2, index] = column.z;
        this[3, index] = column.w;
    }

    public void SetRow(int index, Vector4 row)
    {
        this[index, 0] = row.x;
        this[index, 1] = row.y;
        this[index, 2] = row.z;
        this[index, 3] = row.w;
    }

    /// <summary>The translation part of an affine matrix.</summary>
    public readonly Vector3 GetPosition() => new(m03, m13, m23);

    /// <summary>The length of each of the first three columns.</summary>
    public readonly Vector3 lossyScale =>
        new(((Vector3)GetColumn(0)).magnitude, ((Vector3)GetColumn(1)).magnitude, ((Vector3)GetColumn(2)).magnitude);

    /// <summary>The rotation of an affine matrix, with scale removed.</summary>
    public readonly Quaternion rotation => Quaternion.LookRotation(((Vector3)GetColumn(2)), ((Vector3)GetColumn(1)));

    /// <summary>
    /// Rows are handed to a constructor that takes columns, which is the whole transposition. For a
    /// pure rotation this is also the inverse.
    /// </summary>
    public readonly Matrix4x4 transpose => new(GetRow(0), GetRow(1), GetRow(2), GetRow(3));

    public readonly float determinant => new Minors(this).determinant;

    /// <summary>The inverse; the zero matrix when this one is singular.</summary>
    public readonly Matrix4x4 inverse
    {
        get
        {
            // Computes the inverse as the adjugate divided by the determinant, with the 2x2 minors
            // calculated once and reused in all sixteen elements. For a uniform scale of 2, s0 is
            // 4 and c5 is 2, the determinant is 8, and m00 comes out as 2 * 2 / 8 = 0.5.
            var minors = new Minors(this);
            var det = minors.determinant;
            // The threshold is absolute, so very small scales count as singular too: a uniform
            // scale of 1e-11 has a determinant near 1e-33 and returns zero. Callers can compare
            // with zero to detect this.
            if (MathF.Abs(det) < 1e-30f)
                return zero;
            var (s0, s1, s2, s3, s4, s5) = (minors.s0, minors.s1, minors.s2, minors.s3, minors.s4, minors.s5);
            var (c0, c1, c2, c3, c4, c5) = (minors.c0, minors.c1, minors.c2, minors.c3, minors.c4, minors.c5);
            var inv = 1f / det;
            var result = new Matrix4x4();
            // The first two columns of the result use the bottom-row minors c, the last two the
            // top-row minors s, with signs alternating like a chessboard. A wrong sign or index
            // here still compiles, so check changes by multiplying the result with the source
            // matrix.
            result.m00 = (m11 * c5 - m12 * c4 + m13 * c3) * inv;
            result.m01 = (-m01 * c5 + m02 * c4 - m03 * c3) * inv;
            result.m02 = (m31 * s5 - m32 * s4 + m33 * s3) * inv;
            result.m03 = (-m21 * s5 + m22 * s4 - m23 * s3) * inv;
            result.m10 = (-m10 * c5 + m12 * c2 - m13 * c1) * inv;
            result.m11 = (m00 * c5 - m02 * c2 + m03 * c1) * inv;
            result.m12 = (-m30 * s5 + m32 * s2 - m33 * s1) * inv;
            result.m13 = (m20 * s5 - m22 * s2 + m23 * s1) * inv;
            result.m20 = (m10 * c4 - m11 * c2 + m13 * c0) * inv;
            result.m21 = (-m00 * c4 + m01 * c2 - m03 * c0) * inv;
            result.m22 = (m30 * s4 - m31 * s2 + m33 * s0) * inv;
            result.m23 = (-m20 * s4 + m21 * s2 - m23 * s0) * inv;
            result.m30 = (-m10 * c3 + m11 * c1 - m12 * c0) * inv;
            result.m31 = (m00 * c3 - m01 * c1 + m02 * c0) * inv;
            result.m32 = (-m30 * s3 + m31 * s1 - m32 * s0) * inv;
            result.m33 = (m20 * s3 - m21 * s1 + m22 * s0) * inv;
            return result;
        }
    }

    /// <summary>Transforms a point, dividing by the resulting w (for projections).</summary>
    public readonly Vector3 MultiplyPoint(Vector3 point)
    {
        var x = m00 * point.x + m01 * point.y + m02 * point.z + m03;
        var y = m10 * point.x + m11 * point.y + m12 * point.z + m13;
        var z = m20 * point.x + m21 * point.y + m22 * point.z + m23;
        var w = m30 * point.x + m31 * point.y + m32 * point.z + m33;
        // An affine matrix gives w = 1 and skips the divide. With w = 0 the point has no finite
        // image, and the undivided coordinates are returned instead of infinities.
        return w == 0f || w == 1f ? new Vector3(x, y, z) : new Vector3(x / w, y / w, z / w);
    }

    /// <summary>Transforms a point by an affine matrix (no divide).</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 point) =>
        new(
            m00 * point.x + m01 * point.y + m02 * point.z + m03,
            m10 * point.x + m11 * point.y + m12 * point.z + m13,
            m20 * point.x + m21 * point.y + m22 * point.z + m23
        );

    /// <summary>Transforms a direction (ignores translation).</summary>
    public readonly Vector3 MultiplyVector(Vector3 vector) =>
        new(
            m00 * vector.x + m01 * vector.y + m02 * vector.z,
            m10 * vector.x + m11 * vector.y + m12 * vector.z,
            m20 * vector.x + m21 * vector.y + m22 * vector.z
        );

    public static Matrix4x4 Translate(Vector3 offset)
    {
        // Starting from identity keeps the diagonal at 1, so a point is only moved; the offset
        // goes into the last column, which MultiplyVector leaves out.
        var result = identity;
        result.m03 = offset.x;
        result.m13 = offset.y;
        result.m23 = offset.z;
        return result;
    }

    public static Matrix4x4 Scale(Vector3 scale)
    {
        var result = identity;
        result.m00 = scale.x;
        result.m11 = scale.y;
        result.m22 = scale.z;
        return result;
    }

    public static Matrix4x4 Rotate(Quaternion rotation)
    {
        // The columns of a rotation matrix are the images of the three basis axes, so rotating
        // each axis yields the matrix directly.
        var right = rotation * Vector3.right;
        var up = rotation * Vector3.up;
        var forward = rotation * Vector3.forward;
        return new Matrix4x4(right, up, forward, new Vector4(0f, 0f, 0f, 1f));
    }

    /// <summary>Translation, rotation and scale: scales first, then rotates, then moves.</summary>
    public static Matrix4x4 TRS(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // Scaling each rotated axis equals Translate * Rotate * Scale without taking the two
        // products. The order matters: the scale acts along the object's own axes, before they are
        // turned.
        var right = rotation * Vector3.right * scale.x;
        var up = rotation * Vector3.up * scale.y;
        var forward = rotation * Vector3.forward * scale.z;
        return new Matrix4x4(right, up, forward, new Vector4(position.x, position.y, position.z, 1f));
    }

    /// <summary>
    /// A perspective projection to clip space in [-1, 1] on all axes, for a view space that looks down -z
    /// (the graphics device's convention). <paramref name="fieldOfView"/> is vertical, in degrees.
    /// </summary>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float zNear, float zFar)
    {
        // The cotangent of half the vertical angle: 90 degrees gives about 1. The angle must lie
        // strictly between 0 and 180, and aspect, the width over the height, must not be 0.
        var f = 1f / MathF.Tan(fieldOfView * Mathf.Deg2Rad * 0.5f);
        // Negative when zFar exceeds zNear, which accounts for the signs of m22 and m23. The two
        // distances must differ. With 1 and 3, m22 is -2 and m23 is -3: z = -1 gives -1 over w 1,
        // and z = -3 gives 3 over w 3, so the planes map to -1 and 1.
        var depth = zNear - zFar;
        var result = zero;
        result.m00 = f / aspect;
        result.m11 = f;
        result.m22 = (zFar + zNear) / depth;
        result.m23 = 2f * zFar * zNear / depth;
        // Puts -z into w, so the later divide by w shrinks things with distance. m33 stays 0 from
        // the zero start, so w is the view depth alone.
        result.m32 = -1f;
        return result;
    }

    /// <summary>An orthographic projection to clip space in [-1, 1], for a view space that looks down -z.</summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float zNear, float zFar)
    {
        // Identity supplies the bottom row, so w stays 1 and no perspective divide is needed.
        // Opposite planes must differ, since each pair is a divisor.
        var result = identity;
        result.m00 = 2f / (right - left);
        result.m11 = 2f / (top - bottom);
        // The minus sign flips the axis, because visible points have negative z: with planes 1 and
        // 3, z = -1 maps to -1 and z = -3 to 1.
        result.m22 = -2f / (zFar - zNear);
        // Shifts the middle of the range to 0: left 0 and right 10 give a scale of 0.2 and an
        // offset of -1, so 0 maps to -1 and 10 to 1.
        result.m03 = -(right + left) / (right - left);
        result.m13 = -(top + bottom) / (top - bottom);
        result.m23 = -(zFar + zNear) / (zFar - zNear);
        return result;
    }

    /// <summary>The placement of an object at <paramref name="from"/> whose forward points at <paramref name="to"/>.</summary>
    public static Matrix4x4 LookAt(Vector3 from, Vector3 to, Vector3 up) =>
        TRS(from, Quaternion.LookRotation(to - from, up), Vector3.one);

    // Written out element by element: a product is taken for every bone and transform of every frame. Each element
    // sums its four products in the order of the row, as the one formula does.
    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b)
    {
        // Left without an initializer, so the compiler insists that all sixteen fields are
        // assigned before the return. In a * b applied to a vector, b acts first, so a parent's
        // matrix goes on the left of its child's.
        Matrix4x4 result;
        result.m00 = a.m00 * b.m00 + a.m01 * b.m10 + a.m02 * b.m20 + a.m03 * b.m30;
        result.m10 = a.m10 * b.m00 + a.m11 * b.m10 + a.m12 * b.m20 + a.m13 * b.m30;
        result.m20 = a.m20 * b.m00 + a.m21 * b.m10 + a.m22 * b.m20 + a.m23 * b.m30;
        result.m30 = a.m30 * b.m00 + a.m31 * b.m10 + a.m32 * b.m20 + a.m33 * b.m30;
        result.m01 = a.m00 * b.m01 + a.m01 * b.m11 + a.m02 * b.m21 + a.m03 * b.m31;
        result.m11 = a.m10 * b.m01 + a.m11 * b.m11 + a.m12 * b.m21 + a.m13 * b.m31;
        result.m21 = a.m20 * b.m01 + a.m21 * b.m11 + a.m22 * b.m21 + a.m23 * b.m31;
        result.m31 = a.m30 * b.m01 + a.m31 * b.m11 + a.m32 * b.m21 + a.m33 * b.m31;
        result.m02 = a.m00 * b.m02 + a.m01 * b.m12 + a.m02 * b.m22 + a.m03 * b.m32;
        result.m12 = a.m10 * b.m02 + a.m11 * b.m12 + a.m12 * b.m22 + a.m13 * b.m32;
        result.m22 = a.m20 * b.m02 + a.m21 * b.m12 + a.m22 * b.m22 + a.m23 * b.m32;
        result.m32 = a.m30 * b.m02 + a.m31 * b.m12 + a.m32 * b.m22 + a.m33 * b.m32;
        result.m03 = a.m00 * b.m03 + a.m01 * b.m13 + a.m02 * b.m23 + a.m03 * b.m33;
        result.m13 = a.m10 * b.m03 + a.m11 * b.m13 + a.m12 * b.m23 + a.m13 * b.m33;
        result.m23 = a.m20 * b.m03 + a.m21 * b.m13 + a.m22 * b.m23 + a.m23 * b.m33;
        result.m33 = a.m30 * b.m03 + a.m31 * b.m13 + a.m32 * b.m23 + a.m33 * b.m33;
        return result;
    }

    /// <summary>
    /// Keeps the resulting w and does not divide by it; MultiplyPoint is the variant that does.
    /// </summary>
    public static Vector4 operator *(Matrix4x4 m, Vector4 v) =>
        new(
            m.m00 * v.x + m.m01 * v.y + m.m02 * v.z + m.m03 * v.w,
            m.m10 * v.x + m.m11 * v.y + m.m12 * v.z + m.m13 * v.w,
            m.m20 * v.x + m.m21 * v.y + m.m22 * v.z + m.m23 * v.w,
            m.m30 * v.x + m.m31 * v.y + m.m32 * v.z + m.m33 * v.w
        );

    /// <summary>
    /// Compares column by column with Vector4's == operator, while Equals uses Vector4.Equals, so
    /// each follows the rule Vector4 gives it.
    /// </summary>
    public static bool operator ==(Matrix4x4 a, Matrix4x4 b) =>
        a.GetColumn(0) == b.GetColumn(0)
        && a.GetColumn(1) == b.GetColumn(1)
        && a.GetColumn(2) == b.GetColumn(2)
        && a.GetColumn(3) == b.GetColumn(3);

    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !(a == b);

    public readonly bool Equals(Matrix4x4 other) =>
        GetColumn(0).Equals(other.GetColumn(0))
        && GetColumn(1).Equals(other.GetColumn(1))
        && GetColumn(2).Equals(other.GetColumn(2))
        && GetColumn(3).Equals(other.GetColumn(3));

    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);

    /// <summary>
    /// Hashes the same four columns that Equals compares, so the two must be changed together.
    /// </summary>
    public override readonly int GetHashCode() =>
        HashCode.Combine(GetColumn(0), GetColumn(1), GetColumn(2), GetColumn(3));

    /// <summary>
    /// Prints rows, one per line, as a matrix is written on paper, although memory holds columns.
    /// </summary>
    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{GetRow(0)}\n{GetRow(1)}\n{GetRow(2)}\n{GetRow(3)}");

    /// <summary>The 2x2 minors of the top two and bottom two rows, from which determinant and inverse are built.</summary>
    private readonly struct Minors(Matrix4x4 m)
    {
        /// <summary>
        /// The s values come from rows 0 and 1, the c values from rows 2 and 3. Equal numbers use
        /// the same pair of columns: 0 is (0, 1), 1 is (0, 2), 2 is (0, 3), 3 is (1, 2), 4 is (1,
        /// 3) and 5 is (2, 3).
        /// </summary>
        public readonly float s0 = m.m00 * m.m11 - m.m10 * m.m01;
        public readonly float s1 = m.m00 * m.m12 - m.m10 * m.m02;
        public readonly float s2 = m.m00 * m.m13 - m.m10 * m.m03;
        public readonly float s3 = m.m01 * m.m12 - m.m11 * m.m02;
        public readonly float s4 = m.m01 * m.m13 - m.m11 * m.m03;
        public readonly float s5 = m.m02 * m.m13 - m.m12 * m.m03;
        public readonly float c5 = m.m22 * m.m33 - m.m32 * m.m23;
        public readonly float c4 = m.m21 * m.m33 - m.m31 * m.m23;
        public readonly float c3 = m.m21 * m.m32 - m.m31 * m.m22;
        public readonly float c2 = m.m20 * m.m33 - m.m30 * m.m23;
        public readonly float c1 = m.m20 * m.m32 - m.m30 * m.m22;
        public readonly float c0 = m.m20 * m.m31 - m.m30 * m.m21;

        /// <summary>
        /// Laplace expansion over row pairs: each s is multiplied by the c of the two remaining
        /// columns, so the numbers add up to 5. The sign is the parity of the column order; (0, 2)
        /// with (1, 3) is odd, hence the minus on s1 * c4.
        /// </summary>
        public float determinant => s0 * c5 - s1 * c4 + s2 * c3 + s3 * c2 - s4 * c1 + s5 * c0;
    }
}
