/*
 * Radius and centre are Vector4 values whose last two components default to zero; Sample starts at
 * 1 and Mix at zero.
 */
using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="RadialBlurPostEffect"/>.</summary>
public class RadialBlurPostEffectParameter : PostEffectParameter
{
    public float Mix;
    public int Sample = 1;
    public Vector4 BlurRadius4 = new(0.1f, 0.1f, 0f, 0f);
    public Vector4 CenterPostion = new(0.5f, 0.5f, 0f, 0f);

    public override PostEffectBase AddComponent(object target) =>
        ((SceneObject)target).AddComponent<RadialBlurPostEffect>();
}
