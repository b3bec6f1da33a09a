using Engine;

namespace Corvel.PostEffect;

/// <summary>A moonlit night: darker, bluer and less saturated, mixed in by Mix.</summary>
public class NightPostEffect : PostEffectBase
{
    private static readonly int MixId = Shader.PropertyToID("_Mix");

    public float Mix;
    private float previousMix;
    private Material material;

    public override string Name => "Night";

    public override void ApplySetting(PostEffectParameter parameter)
    {
        var p = (NightPostEffectParameter)parameter;
        Mix = p.Mix;
        previousMix = Mix;
        ApplyCommon(parameter);
    }

    public override PostEffectParameter SaveParameter()
    {
        var saved = SaveCommon<NightPostEffectParameter>();
        saved.Mix = Mix;
        return saved;
    }

    public override void Initialize(PostEffectContext context)
    {
        material = TakeFirst(context, "night");
        previousMix = Mix;
        material.SetFloat(MixId, Mix);
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        WriteOnChange(material, MixId, Mix, ref previousMix);
        Pass(context, material);
    }

    protected override void OnDestroy() => DestroyMaterial(ref material);
}
