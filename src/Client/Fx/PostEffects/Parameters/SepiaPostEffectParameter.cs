using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="Corvel.PostEffect.SepiaPostEffect"/>.</summary>
public class SepiaPostEffectParameter : MixPostEffectParameter
{
    public override PostEffectBase AddComponent(object target) => ((SceneObject)target).AddComponent<SepiaPostEffect>();
}
