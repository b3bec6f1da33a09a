/*
 * Mixes numeric settings with texture references; blueNoise starts as an empty list, not null,
 * while tex stays null until assigned.
 */
using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="FXAAPostEffect"/>.</summary>
public class FXAAPostEffectParameter : PostEffectParameter
{
    public float Offset = 0.0015f;
    public float Value = 8f;
    public Texture2D tex;
    public int m_NoiseTextureIndex;
    public List<Texture2D> blueNoise = [];

    public override PostEffectBase AddComponent(object target) => ((SceneObject)target).AddComponent<FXAAPostEffect>();
}
