using Engine;

namespace Corvel.PostEffect;

/// <summary>
/// A soft diffusion glow: the bright part of the picture is extracted, blurred at half size and laid back over the
/// picture by <see cref="Mix"/>. <see cref="Debug"/> shows the extraction alone.
/// </summary>
public class DiffusionPostEffect : PostEffectBase
{
    private const int CombinePass = 0;
    private const int ExtractPass = 1;
    private const int Divisor = 2;
    private static readonly int MixId = Shader.PropertyToID("_Mix");
    private static readonly int TempId = Shader.PropertyToID("_Temp");
    private static readonly int TempxId = Shader.PropertyToID("_Tempx");

    public float Mix;
    public float Threshold;
    public bool Debug;
    public float deviation = 2.5f;
    private float previousMix;
    private readonly int TempMainTexId = Shader.PropertyToID("_MainTex2");
    private readonly int TempOutTexId = Shader.PropertyToID("_OutTex2");
    private Material combinemat;
    private Material mat1x;
    private Material mat1y;
    private Material downsamplingMat;
    private readonly GaussBlurParam param = new();

    public override string Name => "Diffusion";

    public override void ApplySetting(PostEffectParameter parameter)
    {
        var p = (DiffusionPostEffectParameter)parameter;
        previousMix = Mix = p.Mix;
        Threshold = p.Threshold;
        Debug = p.Debug;
        deviation = p.deviation;
        ApplyCommon(parameter);
    }

    public override PostEffectParameter SaveParameter()
    {
        var saved = SaveCommon<DiffusionPostEffectParameter>();
        saved.Mix = Mix;
        saved.Threshold = Threshold;
        saved.Debug = Debug;
        saved.deviation = deviation;
        return saved;
    }

    public override void Initialize(PostEffectContext context)
    {
        combinemat = TakeNamed(context, "diffusion", "combine");
        mat1x = TakeNamed(context, "diffusion", "blur1x");
        mat1y = TakeNamed(context, "diffusion", "blur1y");
        downsamplingMat = TakeNamed(context, "diffusion", "downsample");
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        var buffer = context.buffer;
        buffer.BorrowTarget(TempId, context.pixelWidth, context.pixelHeight);
        buffer.BorrowTarget(TempxId, context.pixelWidth, context.pixelHeight);
        WriteOnChange(combinemat, MixId, Mix, ref previousMix);
        // No shared "_MainTex": every pass gets its input as its own, and a shared one would outlive the chain and be
        // sampled on the next frame by scene materials that hold no texture of their own.
        buffer.Copy(context.source, TempxId);
        if (Debug)
        {
            // The extraction goes straight to the camera's target: the chain's destination is left unwritten.
            buffer.Copy(context.source, TargetRef.cameraOutput, combinemat, ExtractPass);
            buffer.ReturnTarget(TempId);
            buffer.ReturnTarget(TempxId);
            return;
        }
        buffer.Copy(TempxId, TempId, combinemat, ExtractPass);
        var blurred = SeparableBlur.ProcessBlur(
            context,
            TempId,
            TempMainTexId,
            TempOutTexId,
            Divisor,
            new(downsamplingMat, mat1x, mat1y),
            deviation,
            1f,
            param
        );
        buffer.SetSharedTexture("_MainTex2", blurred);
        buffer.SetSharedTexture("_MainTex3", TempId);
        buffer.Copy(TempxId, context.destination, combinemat, CombinePass);
        buffer.ReturnTarget(TempId);
        buffer.ReturnTarget(blurred);
        buffer.ReturnTarget(TempxId);
    }

    protected override void OnDestroy()
    {
        DestroyMaterial(ref combinemat);
        DestroyMaterial(ref mat1x);
        DestroyMaterial(ref mat1y);
        DestroyMaterial(ref downsamplingMat);
    }
}
