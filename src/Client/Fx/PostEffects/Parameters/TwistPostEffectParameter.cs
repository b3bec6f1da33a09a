/*
 * All four floats start at zero, so a new instance holds no twist until values are stored in it.
 */
using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="TwistPostEffect"/>.</summary>
public class TwistPostEffectParameter : PostEffectParameter
{
    public float Value;
    public float X;
    public float Y;
    public float Radius;

    public override PostEffectBase AddComponent(object target) => ((SceneObject)target).AddComponent<TwistPostEffect>();
}
