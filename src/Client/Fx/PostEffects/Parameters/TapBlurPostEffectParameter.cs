/*
 * Distance starts at 1.5 and Mix at zero, and the component is created on the SceneObject passed
 * in.
 */
using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="TapBlurPostEffect"/>.</summary>
public class TapBlurPostEffectParameter : PostEffectParameter
{
    public float Mix;
    public float Distance = 1.5f;

    public override PostEffectBase AddComponent(object target) =>
        ((SceneObject)target).AddComponent<TapBlurPostEffect>();
}
