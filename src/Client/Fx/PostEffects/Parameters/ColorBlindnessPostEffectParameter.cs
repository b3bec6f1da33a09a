/*
 * Stores one mode, which starts at the enum's zero value, and adds the matching component to a
 * SceneObject.
 */
using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="ColorBlindnessPostEffect"/>.</summary>
public class ColorBlindnessPostEffectParameter : PostEffectParameter
{
    public ColorBlindMode mode;

    public override PostEffectBase AddComponent(object target) =>
        ((SceneObject)target).AddComponent<ColorBlindnessPostEffect>();
}
