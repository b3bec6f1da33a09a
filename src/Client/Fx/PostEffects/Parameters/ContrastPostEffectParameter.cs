/*
 * Both values start at zero, and AddComponent attaches the component without writing either of
 * them to it.
 */
using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="ContrastPostEffect"/>.</summary>
public class ContrastPostEffectParameter : PostEffectParameter
{
    public float Mix;
    public float Contrast;

    public override PostEffectBase AddComponent(object target) =>
        ((SceneObject)target).AddComponent<ContrastPostEffect>();
}
