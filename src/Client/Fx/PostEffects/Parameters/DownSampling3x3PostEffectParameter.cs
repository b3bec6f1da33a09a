/*
 * Size starts at 1 and Mix at zero; a target that is not a SceneObject fails the cast.
 */
using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="DownSampling3x3PostEffect"/>.</summary>
public class DownSampling3x3PostEffectParameter : PostEffectParameter
{
    public float Mix;
    public int Size = 1;

    public override PostEffectBase AddComponent(object target) =>
        ((SceneObject)target).AddComponent<DownSampling3x3PostEffect>();
}
