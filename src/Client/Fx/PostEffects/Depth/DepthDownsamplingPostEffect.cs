using Engine;

namespace Corvel.PostEffect;

/// <summary>
/// Writes the scene's depth at half the working size into a target of its own, for effects drawn at low resolution
/// to compare against. It leaves the chain's destination unwritten.
/// </summary>
public class DepthDownsamplingPostEffect : PostEffectBase
{
    private static readonly int MixId = Shader.PropertyToID("_Mix");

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
        // One float channel is not a format of this engine: the shader packs the depth into the colour channels.
        depthTex = new RenderTexture(context.pixelWidth / 2, context.pixelHeight / 2, hasDepth: false)
        {
            name = "Low-resolution depth",
            filterMode = FilterMode.Point,
        };
        identifier = depthTex;
        material.SetFloat(MixId, Mix);
        previousMix = Mix;
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        WriteOnChange(material, MixId, Mix, ref previousMix);
        // The pass binds its source as "_MainTex" itself, which would hide a shared texture of that name.
        context.buffer.SetSharedTextureAsset("_DepthTexture", SceneDepth(GetComponent<PostEffectProcessor>()));
        context.buffer.Copy(context.source, depthTex, material, 0);
    }

    protected override void OnDestroy()
    {
        DestroyMaterial(ref material);
        if (depthTex != null)
            Destroy(depthTex);
        depthTex = null;
    }
}
