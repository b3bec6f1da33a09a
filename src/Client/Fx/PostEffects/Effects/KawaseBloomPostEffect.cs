using Engine;

namespace Corvel.PostEffect;

/// <summary>
/// A three-level bloom: the part of the picture brighter than <see cref="Threshold"/> is blurred at a half, a quarter
/// and an eighth of the working size and the three are added over the picture by <see cref="Mix"/>.
/// <see cref="Debug"/> shows the thresholded picture alone.
/// </summary>
public class KawaseBloomPostEffect : PostEffectBase
{
    private const int ThresholdPass = 0;
    private const int CombinePass = 2;
    private static readonly int MixId = Shader.PropertyToID("_Mix");
    private static readonly int ThresholdId = Shader.PropertyToID("_Threshold");
    private static readonly int TempId = Shader.PropertyToID("_Temp");
    private static readonly int TempxId = Shader.PropertyToID("_Tempx");

    public float Mix;
    public float Threshold;
    public float deviation = 2.5f;
    public bool Debug;
    private readonly int TempMainTexI2 = Shader.PropertyToID("_MainTex2");
    private readonly int TempOutTexId2 = Shader.PropertyToID("_OutTex2");
    private readonly int TempMainTexId3 = Shader.PropertyToID("_MainTex3");
    private readonly int TempOutTexId3 = Shader.PropertyToID("_OutTex3");
    private readonly int TempMainTexId4 = Shader.PropertyToID("_MainTex4");
    private readonly int TempOutTexId4 = Shader.PropertyToID("_OutTex4");
    private Material combinemat;
    private Material mat1x;
    private Material mat1y;
    private Material mat2x;
    private Material mat2y;
    private Material mat3x;
    private Material mat3y;
    private Material downsamplingMat;
    private Material luminanceMat;
    private readonly GaussBlurParam param = new();

    public override string Name => "KawaseBlur";

    public override void ApplySetting(PostEffectParameter parameter)
    {
        var p = (KawaseBloomPostEffectParameter)parameter;
        Mix = p.Mix;
        Threshold = p.Threshold;
        deviation = p.deviation;
        Debug = p.Debug;
        ApplyCommon(parameter);
    }

    public override PostEffectParameter SaveParameter()
    {
        var saved = SaveCommon<KawaseBloomPostEffectParameter>();
        saved.Mix = Mix;
        saved.Threshold = Threshold;
        saved.deviation = deviation;
        saved.Debug = Debug;
        return saved;
    }

    public override void Initialize(PostEffectContext context)
    {
        combinemat = TakeNamed(context, "bloom", "combine");
        mat1x = TakeNamed(context, "bloom", "blur1x");
        mat1y = TakeNamed(context, "bloom", "blur1y");
        mat2x = TakeNamed(context, "bloom", "blur2x");
        mat2y = TakeNamed(context, "bloom", "blur2y");
        mat3x = TakeNamed(context, "bloom", "blur3x");
        mat3y = TakeNamed(context, "bloom", "blur3y");
        downsamplingMat = TakeNamed(context, "bloom", "downsample");
        luminanceMat = TakeNamed(context, "bloom", "threshold");
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        var buffer = context.buffer;
        buffer.BorrowTarget(TempId, context.pixelWidth, context.pixelHeight);
        buffer.BorrowTarget(TempxId, context.pixelWidth, context.pixelHeight);
        combinemat.SetFloat(MixId, Mix);
        luminanceMat.SetFloat(ThresholdId, Threshold);
        // No shared "_MainTex": every pass gets its input as its own, and a shared one would outlive the chain and be
        // sampled on the next frame by scene materials that hold no texture of their own.
        buffer.Copy(context.source, TempxId);
        if (Debug)
        {
            // The thresholded picture goes straight to the camera's target: the chain's destination is left unwritten.
            // A step draws one pass; the threshold is what this material is for, and the bloom shader's other passes
            // run after it would only copy the picture back over it.
            buffer.Copy(context.source, TargetRef.cameraOutput, luminanceMat, ThresholdPass);
            buffer.ReturnTarget(TempId);
            buffer.ReturnTarget(TempxId);
            return;
        }
        buffer.Copy(TempxId, TempId, luminanceMat, ThresholdPass);
        var level1 = Level(context, TempMainTexI2, TempOutTexId2, 2, mat1x, mat1y);
        var level2 = Level(context, TempMainTexId3, TempOutTexId3, 4, mat2x, mat2y);
        var level3 = Level(context, TempMainTexId4, TempOutTexId4, 8, mat3x, mat3y);
        buffer.SetSharedTexture("_MainTex2", level1);
        buffer.SetSharedTexture("_MainTex3", level2);
        buffer.SetSharedTexture("_MainTex4", level3);
        buffer.Copy(TempxId, context.destination, combinemat, CombinePass);
        buffer.ReturnTarget(TempId);
        buffer.ReturnTarget(TempxId);
        buffer.ReturnTarget(level1);
        buffer.ReturnTarget(level2);
        buffer.ReturnTarget(level3);
    }

    private int Level(PostEffectContext context, int targetA, int targetB, int divisor, Material x, Material y) =>
        SeparableBlur.ProcessBlur(
            context,
            TempId,
            targetA,
            targetB,
            divisor,
            new(downsamplingMat, x, y),
            deviation,
            1f,
            param
        );

    protected override void OnDestroy()
    {
        DestroyMaterial(ref combinemat);
        DestroyMaterial(ref mat1x);
        DestroyMaterial(ref mat1y);
        DestroyMaterial(ref mat2x);
        DestroyMaterial(ref mat2y);
        DestroyMaterial(ref mat3x);
        DestroyMaterial(ref mat3y);
        DestroyMaterial(ref downsamplingMat);
        DestroyMaterial(ref luminanceMat);
    }
}
