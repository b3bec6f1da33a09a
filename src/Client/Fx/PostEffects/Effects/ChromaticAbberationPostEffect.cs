/*
 * Draws the chain's picture through one material that spreads its colours. The lookup texture is
 * bound once in Initialize, while the amount is sent from UpdateCommandBuffer only when Mix
 * differs from previousMix.
 */
using Engine;

namespace Corvel.PostEffect;

/// <summary>Colour fringes toward the edges, the spread coloured by <see cref="SpectralLut"/>, by <see cref="Mix"/>.</summary>
public class ChromaticAbberationPostEffect : PostEffectBase
{
    private static readonly int SpectralLutId = Shader.PropertyToID("_ChromaticAberration_SpectralLut");
    private static readonly int AmountId = Shader.PropertyToID("_ChromaticAberration_Amount");

    public Texture SpectralLut;
    public float Mix;
    private float previousMix;
    private Material material;

    public override string Name => "ChromaticAberration";

    public override void ApplySetting(PostEffectParameter parameter)
    {
        var p = (ChromaticAbberationPostEffectParameter)parameter;
        SpectralLut = p.SpectralLut;
        // Both fields move together, so a setting applied here does not count as a change; a later
        // assignment to Mix alone does, and WriteOnChange then sends it.
        previousMix = Mix = p.Mix;
        ApplyCommon(parameter);
    }

    public override PostEffectParameter SaveParameter()
    {
        var saved = SaveCommon<ChromaticAbberationPostEffectParameter>();
        saved.SpectralLut = SpectralLut;
        saved.Mix = Mix;
        return saved;
    }

    // The amount is left to the material's own value until it first changes.
    public override void Initialize(PostEffectContext context)
    {
        material = TakeFirst(context, "chromatic_aberration");
        // SpectralLut must hold its texture by now, because the per-frame update sends only the
        // amount.
        material.SetTexture(SpectralLutId, SpectralLut);
        previousMix = Mix;
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        WriteOnChange(material, AmountId, Mix, ref previousMix);
        Pass(context, material);
    }

    protected override void OnDestroy() => DestroyMaterial(ref material);
}
