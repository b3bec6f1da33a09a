using Engine;

namespace Corvel.PostEffect;

/// <summary>The stored values of <see cref="NightPostEffect"/>.</summary>
public class NightPostEffectParameter : MixPostEffectParameter
{
    public override PostEffectBase AddComponent(object target) => ((SceneObject)target).AddComponent<NightPostEffect>();
}
