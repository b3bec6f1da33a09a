/*
 * The colour defaults to transparent black and Mix to zero; AddComponent needs a SceneObject to
 * attach to.
 */
using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="ScreenPostEffect"/>.</summary>
public class ScreenPostEffectParameter : PostEffectParameter
{
    public float Mix;
    public Color Color = new(0f, 0f, 0f, 0f);

    public override PostEffectBase AddComponent(object target) =>
        ((SceneObject)target).AddComponent<ScreenPostEffect>();
}
