/*
 * Blurs the chain's picture and blends the result with the unblurred one. Initialize takes four
 * materials from the "blur" bag: three go to SeparableBlur.ProcessBlur, and the fourth draws the
 * final blend. ProcessBlur answers with the id of the target that holds the blurred picture, or a
 * negative number when there is none, and UpdateCommandBuffer has to return that target once the
 * blend has read it.
 */
using Engine;

namespace Corvel.PostEffect;

/// <summary>A full-screen Gaussian blur at the working size divided by <see cref="Size"/>, mixed in by <see cref="Mix"/>.</summary>
public class BlurPostEffect : PostEffectBase
{
    private static readonly int MixId = Shader.PropertyToID("_Mix");
    private static readonly int BlurredId = Shader.PropertyToID("_MainTex2");
    private static readonly int ScratchId = Shader.PropertyToID("_OutTex2");

    public float Mix;
    public float deviation = 2.5f;
    public int Size = 1;
    private Material mat1x;
    private Material mat1y;
    private Material downsamplingMat;
    private Material composite;
    /// <summary>
    /// One instance is handed to ProcessBlur on each frame, so no new one is made per frame.
    /// </summary>
    private readonly GaussBlurParam param = new();

    public override string Name => "Blur";

    public override void ApplySetting(PostEffectParameter parameter)
    {
        var p = (BlurPostEffectParameter)parameter;
        Mix = p.Mix;
        deviation = p.deviation;
        Size = p.Size;
        ApplyCommon(parameter);
    }

    public override PostEffectParameter SaveParameter()
    {
        var saved = SaveCommon<BlurPostEffectParameter>();
        saved.Mix = Mix;
        saved.deviation = deviation;
        saved.Size = Size;
        return saved;
    }

    public override void Initialize(PostEffectContext context)
    {
        mat1x = TakeNamed(context, "blur", "blur1x");
        mat1y = TakeNamed(context, "blur", "blur1y");
        composite = TakeNamed(context, "blur", "composite");
        downsamplingMat = TakeNamed(context, "blur", "downsampling");
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        var blurred = SeparableBlur.ProcessBlur(
            context,
            context.source,
            BlurredId,
            ScratchId,
            Size,
            new(downsamplingMat, mat1x, mat1y),
            deviation,
            1f,
            param
        );
        // Written on each frame without comparing, so a changed Mix shows in the next recorded
        // blend.
        composite.SetFloat(MixId, Mix);
        // A size that blurs nothing still passes the picture on to the destination; there is only no blurred
        // target to bind or release.
        if (blurred >= 0)
            context.buffer.SetSharedTexture("_MainTex2", blurred);
        // Pass 3 of the composite material reads the sharp picture as its source and the blurred
        // one as _MainTex2, so the blurred target may be returned only after this draw.
        context.buffer.Copy(context.source, context.destination, composite, 3);
        if (blurred >= 0)
            context.buffer.ReturnTarget(blurred);
    }

    protected override void OnDestroy()
    {
        DestroyMaterial(ref mat1x);
        DestroyMaterial(ref mat1y);
        DestroyMaterial(ref downsamplingMat);
        DestroyMaterial(ref composite);
    }
}
