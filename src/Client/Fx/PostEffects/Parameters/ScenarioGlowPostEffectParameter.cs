/*
 * Mix starts at zero and Debug off, while deviation starts at 2.5; AddComponent only attaches the
 * component.
 */
using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="ScenarioGlowPostEffect"/>.</summary>
public class ScenarioGlowPostEffectParameter : PostEffectParameter
{
    public float Mix;
    public float deviation = 2.5f;
    public bool Debug;

    public override PostEffectBase AddComponent(object target) =>
        ((SceneObject)target).AddComponent<ScenarioGlowPostEffect>();
}
