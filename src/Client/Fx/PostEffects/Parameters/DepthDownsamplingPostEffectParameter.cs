/*
 * Pairs one mix value with the component it belongs to, which AddComponent creates on the given
 * SceneObject.
 */
using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="DepthDownsamplingPostEffect"/>.</summary>
public class DepthDownsamplingPostEffectParameter : PostEffectParameter
{
    public float Mix;

    public override PostEffectBase AddComponent(object target) =>
        ((SceneObject)target).AddComponent<DepthDownsamplingPostEffect>();
}
