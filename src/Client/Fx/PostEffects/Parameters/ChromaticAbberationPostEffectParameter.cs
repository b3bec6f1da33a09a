/*
 * Carries a lookup texture, null until assigned, and a mix starting at zero; AddComponent casts
 * the target to SceneObject first.
 */
using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="ChromaticAbberationPostEffect"/>.</summary>
public class ChromaticAbberationPostEffectParameter : PostEffectParameter
{
    public Texture SpectralLut;
    public float Mix;

    public override PostEffectBase AddComponent(object target) =>
        ((SceneObject)target).AddComponent<ChromaticAbberationPostEffect>();
}
