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
        Assert.Equal(0.01f, kernel.Offset[1].x, 6);
        Assert.Equal(-0.01f, kernel.Offset[8].x, 6);
        Assert.Equal(kernel.Offset[1].z, kernel.Offset[8].z);
        var sum = 0f;
        for (var i = 0; i < 15; i++)
            sum += kernel.Offset[i].z;
        Assert.Equal(1f, sum, 5);
        var reference = Gaussian.CalcBlurParam(100, 50, new Vector2(1f, 0f), 2.5f, 1f, new GaussBlurParam());
        Assert.Equal(reference.Offset[3].z, kernel.Offset[3].z, 6);
    }
}
