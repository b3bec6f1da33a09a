using Engine;

namespace Corvel.PostEffect;

/// <summary>
/// The two-pass blur that the blurring effects share: down-sample into a temporary target, blur across into a
/// second one and back down into the first, whose property id is returned for the caller to use and release.
/// </summary>
public static class SeparableBlur
{
    /// <summary>The blur pass of the horizontal and vertical materials.</summary>
    public const int BlurPass = 1;

    /// <summary>Records the passes; -1, with nothing recorded, when the divided size is negative.</summary>
    public static int ProcessBlur(
        PostEffectContext context,
        TargetRef source,
        int targetA,
        int targetB,
        int divisor,
        Materials materials,
        float deviation,
        float multiply,
        GaussBlurParam param
    )
    {
        var width = PostEffectProcessor.Divide(context.pixelWidth, divisor);
        var height = PostEffectProcessor.Divide(context.pixelHeight, divisor);
        if (width < 0 || height < 0)
            return -1;
        var buffer = context.buffer;
        buffer.BorrowTarget(targetA, width, height);
        // Each pass is given its input as its own "_MainTex"; a shared "_MainTex" would outlive the chain and be
        // sampled by scene materials without a texture of their own on the next frame.
        buffer.BorrowTarget(targetB, width, height);
        // The down-sampling material shares the blur shader, and a step draws one pass: its copy pass is the whole of
        // the down-sampling, where the shader's other passes would blur and composite over it.
        buffer.Copy(source, targetA, materials.down, 0);
        // A side divided down to nothing still spaces its taps by a whole texel instead of dividing by zero.
        var size = (Math.Max(width, 1), Math.Max(height, 1));
        Gaussian.Write(
            materials.x,
            Gaussian.CalcBlurParam(size.Item1, size.Item2, new(1f, 0f), deviation, multiply, param)
        );
        buffer.Copy(targetA, targetB, materials.x, BlurPass);
        Gaussian.Write(
            materials.y,
            Gaussian.CalcBlurParam(size.Item1, size.Item2, new(0f, 1f), deviation, multiply, param)
        );
        buffer.Copy(targetB, targetA, materials.y, BlurPass);
        buffer.ReturnTarget(targetB);
        return targetA;
    }

    /// <summary>The down-sampling, horizontal and vertical materials of one blur.</summary>
    public readonly record struct Materials(Material down, Material x, Material y);
}
