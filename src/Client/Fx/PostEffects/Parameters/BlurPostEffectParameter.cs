/*
 * Keeps blur values as plain data and attaches the matching component to a target that must be a
 * SceneObject.
 */
using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="BlurPostEffect"/>.</summary>
public class BlurPostEffectParameter : PostEffectParameter
{
    public float Mix;
    public float deviation = 2.5f;
    public int Size = 1;

    public override PostEffectBase AddComponent(object target) => ((SceneObject)target).AddComponent<BlurPostEffect>();
}
