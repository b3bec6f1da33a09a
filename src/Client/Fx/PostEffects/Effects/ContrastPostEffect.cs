/*
 * Draws the chain's picture through one contrast material. Initialize sends both values, and from
 * then on UpdateCommandBuffer sends a value only when it differs from the one remembered beside
 * it.
 */
using Engine;

namespace Corvel.PostEffect;

/// <summary>Contrast pushed away from mid grey by <see cref="Contrast"/>, mixed in by <see cref="Mix"/>.</summary>
public class ContrastPostEffect : PostEffectBase
{
    private static readonly int MixId = Shader.PropertyToID("_Mix");
    private static readonly int ContrastId = Shader.PropertyToID("_Contrast");

    public float Mix;
    public float Contrast;
    private float previousMix;
    private float previousContrast;
    private Material material;

    public override string Name => "Contrast";

    public override void ApplySetting(PostEffectParameter parameter)
    {
        var p = (ContrastPostEffectParameter)parameter;
        // The remembered values move along with the new ones, so settings applied before
        // Initialize reach the material through the writes made there.
        previousMix = Mix = p.Mix;
        previousContrast = Contrast = p.Contrast;
        ApplyCommon(parameter);
    }

    public override PostEffectParameter SaveParameter()
    {
        var saved = SaveCommon<ContrastPostEffectParameter>();
        saved.Mix = Mix;
        saved.Contrast = Contrast;
        return saved;
    }

    public override void Initialize(PostEffectContext context)
    {
        material = TakeFirst(context, "contrast");
        // These match the two writes below, so the remembered values start equal to what the
        // material holds. If Contrast later goes from 1 to 1.5, only that value is sent, and only
        // once.
        previousMix = Mix;
        previousContrast = Contrast;
        material.SetFloat(MixId, Mix);
        material.SetFloat(ContrastId, Contrast);
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        WriteOnChange(material, MixId, Mix, ref previousMix);
        WriteOnChange(material, ContrastId, Contrast, ref previousContrast);
        Pass(context, material);
    }

    protected override void OnDestroy() => DestroyMaterial(ref material);
}
