/*
 * Adds no fields to those of MixPostEffectParameter and only chooses which component AddComponent
 * attaches.
 */
using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="Corvel.PostEffect.InversePostEffect"/>.</summary>
public class InversePostEffectParameter : MixPostEffectParameter
{
    public override PostEffectBase AddComponent(object target) =>
        ((SceneObject)target).AddComponent<InversePostEffect>();
}
