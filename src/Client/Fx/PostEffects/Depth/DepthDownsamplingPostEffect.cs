using Engine;

namespace Corvel.PostEffect;

/// <summary>
/// Writes the scene's depth at half the working size into a target of its own, one 32-bit float channel, for effects
/// drawn at low resolution to compare against. It leaves the chain's destination unwritten.
/// </summary>
public class DepthDownsamplingPostEffect : PostEffectBase
{
    private static readonly int MixId = Shader.PropertyToID("_Mix");

    /// <summary>The variant of the down-sampling shader that writes depth rather than colour.</summary>
    public const string DepthKeyword = "LOW_RES_DEPTH";

    public float Mix;
    private float previousMix;
    private Material material;
    private RenderTexture depthTex;
    private TargetRef identifier;

    public override string Name => "DepthDownSampling";

    public TargetRef GetIdentifier() => identifier;

    /// <summary>The half-size depth target, once initialised.</summary>
    public RenderTexture DepthTarget => depthTex;

    public override void ApplySetting(PostEffectParameter parameter) =>
        ApplyAs<DepthDownsamplingPostEffectParameter>(parameter, p => previousMix = Mix = p.Mix);

    public override PostEffectParameter SaveParameter() =>
        SaveAs<DepthDownsamplingPostEffectParameter>(saved => saved.Mix = Mix);

    public override void Initialize(PostEffectContext context)
    {
        material = TakeFirst(context, "downsampling");
        // The colour down-sampling beside it on the camera takes the first material of the same bag: this copy
        // draws the shader's depth variant.
        material.EnableKeyword(DepthKeyword);
        depthTex = new RenderTexture(
            context.pixelWidth / 2,
            context.pixelHeight / 2,
            hasDepth: false,
            RenderTextureFormat.RFloat
        )
        {
            name = "Low-resolution depth",
            filterMode = FilterMode.Point,
        };
        Graphics.device.Upload(depthTex);
        identifier = depthTex;
        material.SetFloat(MixId, Mix);
        previousMix = Mix;
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        WriteOnChange(material, MixId, Mix, ref previousMix);
        // The pass binds its own source as "_MainTex" too, which wins in its draw; both are of the working size, the
        // grid that the shader's taps follow.
        context.buffer.SetSharedTexture("_MainTex", TargetRef.cameraOutput);
        context.buffer.SetSharedTextureAsset("_DepthTexture", SceneDepth(GetComponent<PostEffectProcessor>()));
        context.buffer.Copy(context.source, depthTex, material, 0);
        UnbindSharedMainTexture(context.buffer);
    }

    protected override void OnDestroy()
    {
        DestroyMaterial(ref material);
        if (depthTex != null)
            Destroy(depthTex);
        depthTex = null;
    }
}
