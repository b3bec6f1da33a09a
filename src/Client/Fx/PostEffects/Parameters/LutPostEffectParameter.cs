/*
 * Lut is a reference that stays null until assigned; AddComponent does not check it.
 */
using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="LutPostEffect"/>.</summary>
public class LutPostEffectParameter : PostEffectParameter
{
    public float Mix;
    public Texture Lut;

    public override PostEffectBase AddComponent(object target) => ((SceneObject)target).AddComponent<LutPostEffect>();
}
