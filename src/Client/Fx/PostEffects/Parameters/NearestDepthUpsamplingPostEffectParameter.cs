/*
 * Two floats, both zero until set, accompany the component that AddComponent puts on the
 * SceneObject and returns.
 */
using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="NearestDepthUpsamplingPostEffect"/>.</summary>
public class NearestDepthUpsamplingPostEffectParameter : PostEffectParameter
{
    public float Mix;
    public float Threshold;

    public override PostEffectBase AddComponent(object target) =>
        ((SceneObject)target).AddComponent<NearestDepthUpsamplingPostEffect>();
}
