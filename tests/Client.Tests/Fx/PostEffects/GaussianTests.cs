/*
 * Checks the blur kernel and its upload to a material. Both tests build a kernel with
 * CalcBlurParam for a 100 by 50 picture, and the second passes it to Write and reads the material
 * back. Each entry carries its step in x and y and its weight in z.
 */
using Corvel.PostEffect;
using Engine;

namespace Client.Tests.Fx.PostEffects;

public class GaussianTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void The_kernel_has_fifteen_mirrored_taps_whose_weights_sum_to_one(float multiply)
    {
        var kernel = Gaussian.CalcBlurParam(100, 50, new Vector2(1f, 0f), 2.5f, multiply, new GaussBlurParam());

        Assert.Equal(15, kernel.SampleCount);
        // One texel across a width of 100 is 1 / 100 = 0.01, and entry 8 holds the opposite step
        // with the same weight.
        Assert.Equal(0.01f, kernel.Offset[1].x, 6);
        Assert.Equal(-0.01f, kernel.Offset[8].x, 6);
        Assert.Equal(kernel.Offset[1].z, kernel.Offset[8].z);
        var sum = 0f;
        for (var i = 0; i < 15; i++)
            sum += kernel.Offset[i].z;
        Assert.Equal(1f, sum, 5);
        // The weight at either multiply must match the one at 1, so scaling may not survive the
        // normalising.
        var reference = Gaussian.CalcBlurParam(100, 50, new Vector2(1f, 0f), 2.5f, 1f, new GaussBlurParam());
        Assert.Equal(reference.Offset[3].z, kernel.Offset[3].z, 6);
    }

    [Fact]
    public void A_blur_material_gets_the_tap_count_and_all_sixteen_entries_as_one_vector_array()
    {
        var kernel = Gaussian.CalcBlurParam(100, 50, new Vector2(0f, 1f), 2.5f, 1f, new GaussBlurParam());
        var material = new Material(Shader.Find("post_gauss_blur"));

        Gaussian.Write(material, kernel);

        Assert.Equal(15f, material.GetFloat("_SampleCount"));
        var offsets = material.GetFloatArray("_Offset");
        Assert.NotNull(offsets);
        Assert.Equal(16 * 4, offsets.Length);
        // Four floats per entry put entry 9 at 9 * 4 = 36.
        Assert.Equal([kernel.Offset[9].x, kernel.Offset[9].y, kernel.Offset[9].z, 0f], offsets[36..40]);
    }
}
