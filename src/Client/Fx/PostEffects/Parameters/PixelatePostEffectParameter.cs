/*
 * Value starts at 512, and AddComponent returns the new component without passing that value on.
 */
using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="PixelatePostEffect"/>.</summary>
public class PixelatePostEffectParameter : PostEffectParameter
{
    public float Value = 512f;

    public override PostEffectBase AddComponent(object target) =>
        ((SceneObject)target).AddComponent<PixelatePostEffect>();
}
