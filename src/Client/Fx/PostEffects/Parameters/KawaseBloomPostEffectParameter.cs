/*
 * With Mix and Threshold at zero and deviation at 2.5 by default, it supplies bloom settings and
 * adds their component.
 */
using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="KawaseBloomPostEffect"/>.</summary>
public class KawaseBloomPostEffectParameter : PostEffectParameter
{
    public float Mix;
    public float Threshold;
    public float deviation = 2.5f;
    public bool Debug;

    public override PostEffectBase AddComponent(object target) =>
        ((SceneObject)target).AddComponent<KawaseBloomPostEffect>();
}
