using Engine;

namespace Corvel.PostEffect;

/// <summary>
/// Draws the low-resolution picture back at full size: where the low-resolution depth differs from its neighbours by
/// more than <see cref="Threshold"/>, the nearest-depth sample is taken instead of the filtered one, so edges stay
/// sharp. Needs both down-sampling effects on its object; it writes the camera's target, not the chain's destination.
/// </summary>
public class NearestDepthUpsamplingPostEffect : PostEffectBase
{
    private const int FixedPriority = 3;
    private static readonly int MixId = Shader.PropertyToID("_Mix");
    private static readonly int ThresholdId = Shader.PropertyToID("DepthThreshold");
    private static readonly int ScratchId = Shader.PropertyToID("_UpsamplingSource");

    public float Mix;
    public float Threshold;
    private Material material;
    private TargetRef identifier;
    private RenderTexture tex;

    public override string Name => "NearestDepthUpsampling";

    /// <summary>Always third: it must run after the two down-sampling effects whatever the scene says.</summary>
    public override int Priority => FixedPriority;

    public TargetRef GetIdentifier() => identifier;

    public override void ApplySetting(PostEffectParameter parameter)
    {
        var p = (NearestDepthUpsamplingPostEffectParameter)parameter;
        Mix = p.Mix;
        Threshold = p.Threshold;
        ApplyCommon(parameter);
    }

    public override PostEffectParameter SaveParameter()
    {
        var saved = SaveCommon<NearestDepthUpsamplingPostEffectParameter>();
        saved.Mix = Mix;
        saved.Threshold = Threshold;
        return saved;
    }

    public override void Initialize(PostEffectContext context)
    {
        material = TakeFirst(context, "nearest_depth_upsampling");
        tex = new RenderTexture(context.pixelWidth, context.pixelHeight, hasDepth: false) { name = "Upsampled" };
        Graphics.device.Upload(tex);
        identifier = tex;
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        material.SetFloat(MixId, Mix);
        material.SetFloat(ThresholdId, Threshold);
        var colour = GetComponent<DownSampling3x3PostEffect>();
        var depth = GetComponent<DepthDownsamplingPostEffect>();
        var processor = GetComponent<PostEffectProcessor>();
        if (colour == null || depth == null || processor == null || processor.m_colorTex == null)
        {
            // Without its partners there is nothing to up-sample: the picture passes on unchanged.
            context.buffer.Copy(context.source, context.destination);
            return;
        }
        var buffer = context.buffer;
        // The processor's colour target is both what is read and where the camera draws: read a copy of it.
        buffer.BorrowTarget(ScratchId, context.pixelWidth, context.pixelHeight);
        buffer.Copy(processor.m_colorTex, ScratchId);
        buffer.SetSharedTexture("_MainTex", ScratchId);
        buffer.SetSharedTexture("FogRendertargetLinear", colour.HalfTarget);
        buffer.SetSharedTexture("FogRendertargetPoint", ScratchId);
        buffer.SetSharedTexture("LowResDepthTexture", depth.DepthTarget);
        buffer.Copy(ScratchId, TargetRef.cameraOutput, material, 0);
        UnbindSharedMainTexture(buffer);
        buffer.ReturnTarget(ScratchId);
    }

    protected override void OnDestroy()
    {
        if (tex != null)
            Destroy(tex);
        tex = null;
        DestroyMaterial(ref material);
    }
}
