using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="Corvel.PostEffect.SepiaPostEffect"/>.</summary>
public class SepiaPostEffectParameter : PostEffectParameter
{
    public float Mix;

    public override PostEffectBase AddComponent(object target) => ((SceneObject)target).AddComponent<SepiaPostEffect>();
}
