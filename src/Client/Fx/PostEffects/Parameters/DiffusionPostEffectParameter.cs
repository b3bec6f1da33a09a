/*
 * Only deviation starts non-zero, at 2.5; AddComponent returns the component it adds to the
 * SceneObject without setting its values.
 */
using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="DiffusionPostEffect"/>.</summary>
public class DiffusionPostEffectParameter : PostEffectParameter
{
    public float Mix;
    public float Threshold;
    public bool Debug;
    public float deviation = 2.5f;

    public override PostEffectBase AddComponent(object target) =>
        ((SceneObject)target).AddComponent<DiffusionPostEffect>();
}
