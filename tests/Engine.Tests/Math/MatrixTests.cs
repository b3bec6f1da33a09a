/*
 * Checks 4x4 matrices: building them from translation, rotation and scale, inverting, projecting,
 * multiplying and indexing. Most expectations allow for rounding, but the product test demands the
 * same bits in each element. Points are compared with the helper AssertClose from RotationTests,
 * so its tolerance applies here too.
 */
using Engine;

namespace Engine.Tests.Math;

public class MatrixTests
{
    [Fact]
    public void TRS_then_inverse_gives_identity_and_maps_points_back()
    {
        var m = Matrix4x4.TRS(new Vector3(1f, 2f, 3f), Quaternion.Euler(10f, 70f, -30f), new Vector3(2f, 0.5f, 3f));
        var product = m * m.inverse;
        Assert.True(product == Matrix4x4.identity, product.ToString());
        var point = new Vector3(-4f, 5f, 0.25f);
        RotationTests.AssertClose(point, m.inverse.MultiplyPoint3x4(m.MultiplyPoint3x4(point)));
        // Translation and rotation leave the determinant alone, so it is the product of the
        // scales: 2 * 0.5 * 3 = 3.
        Assert.Equal(3f, m.determinant, 3);
    }

    [Fact]
    public void A_singular_matrix_inverts_to_zero()
    {
        // A zero scale along y makes the determinant 0, so no inverse exists; the zero matrix is
        // returned in its place.
        Assert.Equal(Matrix4x4.zero, Matrix4x4.Scale(new Vector3(1f, 0f, 1f)).inverse);
    }

    [Fact]
    public void Perspective_maps_the_near_and_far_planes_to_the_clip_range()
    {
        // The view looks along negative z, so the near plane at 1 is the point z = -1 and maps to
        // -1, and the far plane at 100 is z = -100 and maps to 1.
        var p = Matrix4x4.Perspective(60f, 1f, 1f, 100f);
        Assert.Equal(-1f, p.MultiplyPoint(new Vector3(0f, 0f, -1f)).z, 4);
        Assert.Equal(1f, p.MultiplyPoint(new Vector3(0f, 0f, -100f)).z, 3);
    }

    [Fact]
    public void A_product_is_each_row_times_each_column_summed_in_order_to_the_last_bit()
    {
        // Skinning and the pictures built on it depend on the exact rounding of every element.
        var a = Matrix4x4.TRS(
            new Vector3(0.1f, -2.3f, 7f),
            Quaternion.Euler(13f, 71f, -29f),
            new Vector3(1.7f, 0.3f, 2.9f)
        );
        var b = Matrix4x4.TRS(
            new Vector3(-5f, 0.7f, 1.1f),
            Quaternion.Euler(-44f, 8f, 133f),
            new Vector3(0.9f, 1.3f, 0.6f)
        );
        // A TRS matrix has 0, 0, 0, 1 as its bottom row. These values make the fourth term of the
        // sum count in the first two columns as well.
        b.m30 = 0.25f;
        b.m31 = -0.125f;

        var product = a * b;

        for (var row = 0; row < 4; row++)
        for (var column = 0; column < 4; column++)
        {
            var sum = a[row, 0] * b[0, column];
            sum += a[row, 1] * b[1, column];
            sum += a[row, 2] * b[2, column];
            sum += a[row, 3] * b[3, column];
            // Comparing bits also tells 0 from -0 and allows no tolerance. Floating-point addition
            // depends on order, so summing the same four products in another order may fail here.
            Assert.Equal(BitConverter.SingleToInt32Bits(sum), BitConverter.SingleToInt32Bits(product[row, column]));
        }
    }

    [Fact]
    public void Indexers_are_row_column_and_column_major()
    {
        var m = Matrix4x4.Translate(new Vector3(7f, 8f, 9f));
        Assert.Equal(7f, m[0, 3]);
        // A single index runs down the columns: 13 = 3 * 4 + 1, which is row 1 of column 3, the y
        // translation.
        Assert.Equal(8f, m[13]);
        m[2, 1] = 5f;
        Assert.Equal(5f, m.m21);
    }
}
