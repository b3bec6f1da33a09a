/*
 * Speed, Frequency and Amplitude have non-zero defaults, while Mix and Timer start at zero;
 * nothing here advances Timer.
 */
using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="WigglePostEffect"/>.</summary>
public class WigglePostEffectParameter : PostEffectParameter
{
    public float Mix;
    public float Speed = 1f;
    public float Frequency = 12f;
    public float Amplitude = 0.01f;
    public float Timer;

    public override PostEffectBase AddComponent(object target) =>
        ((SceneObject)target).AddComponent<WigglePostEffect>();
}
