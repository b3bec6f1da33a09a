/*
 * Intensity, Smoothness, Roundness and Rounded default to 1 and Center to (0.5, 0.5), while
 * Opacity, Mode and Mix start at zero; Rounded and Mode are floats despite their names.
 */
using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="VignettePostEffect"/>.</summary>
public class VignettePostEffectParameter : PostEffectParameter
{
    public Color Color = new(0f, 0f, 0f, 0f);
    public Vector2 Center = new(0.5f, 0.5f);
    public float Intensity = 1f;
    public float Smoothness = 1f;
    public float Roundness = 1f;
    public float Rounded = 1f;
    public float Opacity;
    public float Mode;
    public float Mix;

    public override PostEffectBase AddComponent(object target) =>
        ((SceneObject)target).AddComponent<VignettePostEffect>();
}
