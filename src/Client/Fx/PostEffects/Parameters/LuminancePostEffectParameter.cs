/*
 * Holds a single mix, zero by default, and selects the component added to the target SceneObject.
 */
using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="Corvel.PostEffect.LuminancePostEffect"/>.</summary>
public class LuminancePostEffectParameter : PostEffectParameter
{
    public float Mix;

    public override PostEffectBase AddComponent(object target) =>
        ((SceneObject)target).AddComponent<LuminancePostEffect>();
}
