using Engine;

namespace Corvel.PostEffect;

/// <summary>The picture's brightness alone, in grey, mixed in by Mix.</summary>
public class LuminancePostEffect : PostEffectBase
{
    private static readonly int MixId = Shader.PropertyToID("_Mix");

    public float Mix;
    private Material material;

    public override string Name => "Luminance";

    public override void ApplySetting(PostEffectParameter parameter)
    {
        var p = (LuminancePostEffectParameter)parameter;
        Mix = p.Mix;
        ApplyCommon(parameter);
    }

    public override PostEffectParameter SaveParameter()
    {
        var saved = SaveCommon<LuminancePostEffectParameter>();
        saved.Mix = Mix;
        return saved;
    }

    public override void Initialize(PostEffectContext context)
    {
        material = TakeFirst(context, "luminance");
    }

    public override void UpdateCommandBuffer(PostEffectContext context)
    {
        material.SetFloat(MixId, Mix);
        Pass(context, material);
    }

    protected override void OnDestroy() => DestroyMaterial(ref material);
}
