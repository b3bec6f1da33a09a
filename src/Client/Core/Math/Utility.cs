/*
 * Supplies stateless arithmetic for rotating vectors and combining matrices. Each method works
 * from its arguments alone, so calls need no set-up or order.
 */
using Engine;

/// <summary>Small vector and matrix operations on the upper-left 3×3 of 4×4 matrices.</summary>
public static class Utility
{
    /// <summary>The vector part of quat × (vec, 0) × quat⁻¹ for a unit quaternion.</summary>
    public static Vector3 rotate(Quaternion quat, Vector3 vec)
    {
        var (qx, qy, qz, qw) = (quat.x, quat.y, quat.z, quat.w);
        // p = quat × (vec, 0)
        var pw = -qx * vec.x - qy * vec.y - qz * vec.z;
        // These three are qw * vec plus the cross product of the quaternion's vector part with
        // vec. Nothing normalises quat, so one of length 2 would scale the result by 4.
        var px = qw * vec.x + qy * vec.z - qz * vec.y;
        var py = qw * vec.y + qz * vec.x - qx * vec.z;
        var pz = qw * vec.z + qx * vec.y - qy * vec.x;
        // p × conjugate(quat)
        return new Vector3(
            -pw * qx + px * qw - py * qz + pz * qy,
            -pw * qy + py * qw - pz * qx + px * qz,
            -pw * qz + pz * qw - px * qy + py * qx
        );
    }

    /// <summary>The matrix M with M·u = u × vec.</summary>
    public static Matrix4x4 crossMatrix(Vector3 vec)
    {
        var m = Matrix4x4.identity;
        // For vec (0, 0, 1) and u (1, 0, 0) the product is (0, -1, 0), from m10 = -1; the opposite
        // signs would give vec × u.
        m.m00 = 0f;
        m.m01 = vec.z;
        m.m02 = -vec.y;
        m.m10 = -vec.z;
        m.m11 = 0f;
        m.m12 = vec.x;
        m.m20 = vec.y;
        m.m21 = -vec.x;
        m.m22 = 0f;
        return m;
    }

    public static Matrix4x4 subtract(Matrix4x4 a, Matrix4x4 b)
    {
        // Starting from identity leaves the fourth row and column as identity's, whatever a and b
        // hold there.
        var m = Matrix4x4.identity;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                m[row, column] = a[row, column] - b[row, column];
            }
        }
        return m;
    }

    public static Matrix4x4 multiply(Matrix4x4 mat, float v)
    {
        // Starting from mat keeps its fourth row and column unscaled.
        var m = mat;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                m[row, column] = mat[row, column] * v;
            }
        }
        return m;
    }
}
