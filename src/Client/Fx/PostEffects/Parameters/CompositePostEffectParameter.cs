using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="CompositePostEffect"/>; the two processors belong to the scene.</summary>
public class CompositePostEffectParameter : PostEffectParameter
{
    public bool Debug;
    public bool ParticleOnly;
    public bool DepthOnly;
    public bool UseDepthUpsampling;
    public float DepthThresshold;

    public override PostEffectBase AddComponent(object target) =>
        ((SceneObject)target).AddComponent<CompositePostEffect>();
}
