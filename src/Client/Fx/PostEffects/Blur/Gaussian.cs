using Engine;

namespace Corvel.PostEffect;

/// <summary>The 15-tap Gaussian kernel that the blurring effects share.</summary>
public static class Gaussian
{
    private const int Taps = 15;
    private const int Side = 7;

    public static float GaussianDistribution(Vector2 pos, float rho) =>
        MathF.Exp(-(pos.x * pos.x + pos.y * pos.y) / (2f * rho * rho));

    /// <summary>
    /// Fills <paramref name="result"/> with a centre tap and seven taps each way along <paramref name="dir"/>, weights
    /// normalised to sum to 1 (so <paramref name="multiply"/> cancels out).
    /// </summary>
    public static GaussBlurParam CalcBlurParam(
        int width,
        int height,
        Vector2 dir,
        float deviation,
        float multiply,
        GaussBlurParam result
    )
    {
        result.SampleCount = Taps;
        var offsets = result.Offset;
        offsets[0] = new Vector4(0f, 0f, GaussianDistribution(Vector2.zero, deviation) * multiply, 0f);
        var sum = offsets[0].z;
        for (var i = 1; i <= Side; i++)
        {
            var weight = GaussianDistribution(dir * i, deviation) * multiply;
            offsets[i] = new Vector4(dir.x * i / width, dir.y * i / height, weight, 0f);
            sum += 2f * weight;
        }
        for (var i = 0; i <= Side; i++)
            offsets[i].z /= sum;
        for (var i = 1; i <= Side; i++)
            offsets[Side + i] = new Vector4(-offsets[i].x, -offsets[i].y, offsets[i].z, 0f);
        return result;
    }

    private static readonly int SampleCountId = Shader.PropertyToID("_SampleCount");
    private static readonly int OffsetId = Shader.PropertyToID("_Offset");

    /// <summary>Writes the kernel on a blur material: the tap count and the sixteen entries as one vector array.</summary>
    public static void Write(Material material, GaussBlurParam kernel)
    {
        // Whole as it is, the count goes as a float: the engine keeps every number a material holds as one.
        material.SetFloat(SampleCountId, kernel.SampleCount);
        material.SetVectorArray(OffsetId, kernel.Offset);
    }
}
