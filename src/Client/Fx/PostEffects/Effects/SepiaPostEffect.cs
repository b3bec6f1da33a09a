using Engine;

namespace Corvel.PostEffect;

/// <summary>An old photograph's sepia tone, mixed in by Mix.</summary>
public class SepiaPostEffect : PostEffectBase
{
    private static readonly int MixId = Shader.PropertyToID("_Mix");

    public float Mix;
    private float previousMix;
    private Material material;

    public override string Name => "Sepia";

    public override void ApplySetting(PostEffectParameter parameter)
    {
        var p = (SepiaPostEffectParameter)parameter;
        Mix = p.Mix;
        previousMix = Mix;
        ApplyCommon(parameter);
    }

    public override PostEffectParameter SaveParameter()
    {
        var saved = SaveCommon<SepiaPostEffectParameter>();
        saved.Mix = Mix;
        return saved;
    }

    public override void Initialize(PostEffectContext context)
    {
        material = TakeFirst(context, "sepia");
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        WriteOnChange(material, MixId, Mix, ref previousMix);
        Pass(context, material);
    }

    protected override void OnDestroy() => DestroyMaterial(ref material);
}
