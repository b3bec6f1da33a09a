/*
 * Draws the picture through one material that Initialize takes and OnDestroy gives up, so
 * Initialize must come before the first UpdateCommandBuffer.
 */
using Engine;

namespace Corvel.PostEffect;

/// <summary>The picture's brightness alone, in grey, mixed in by Mix.</summary>
public class LuminancePostEffect : PostEffectBase
{
    private static readonly int MixId = Shader.PropertyToID("_Mix");

    public float Mix;
    private Material material;

    public override string Name => "Luminance";

    public override void ApplySetting(PostEffectParameter parameter) =>
        ApplyAs<LuminancePostEffectParameter>(parameter, p => Mix = p.Mix);

    public override PostEffectParameter SaveParameter() =>
        SaveAs<LuminancePostEffectParameter>(saved => saved.Mix = Mix);

    public override void Initialize(PostEffectContext context)
    {
        material = TakeFirst(context, "luminance");
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        // Written on each call with no remembered copy, so a Mix changed by ApplySetting or
        // directly on the field reaches the next pass without further bookkeeping.
        material.SetFloat(MixId, Mix);
        Pass(context, material);
    }

    protected override void OnDestroy() => DestroyMaterial(ref material);
}
