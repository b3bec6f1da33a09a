using Engine;

namespace Corvel.PostEffect;

/// <summary>The picture's colours inverted, mixed in by Mix.</summary>
public class InversePostEffect : PostEffectBase
{
    private static readonly int MixId = Shader.PropertyToID("_Mix");

    public float Mix;
    private float previousMix;
    private Material material;

    public override string Name => "Inverse";

    public override void ApplySetting(PostEffectParameter parameter)
    {
        var p = (InversePostEffectParameter)parameter;
        Mix = p.Mix;
        previousMix = Mix;
        ApplyCommon(parameter);
    }

    public override PostEffectParameter SaveParameter()
    {
        var saved = SaveCommon<InversePostEffectParameter>();
        saved.Mix = Mix;
        return saved;
    }

    public override void Initialize(PostEffectContext context)
    {
        material = TakeFirst(context, "inverse");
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
