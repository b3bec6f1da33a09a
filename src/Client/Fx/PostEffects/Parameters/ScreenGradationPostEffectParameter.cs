/*
 * Both colours default to white and Top to 1, while the remaining numbers start at zero and the
 * switches off; AddComponent applies none of these values itself.
 */
using Corvel.PostEffect;
using Engine;

/// <summary>The stored values of <see cref="ScreenGradationPostEffect"/>.</summary>
public class ScreenGradationPostEffectParameter : PostEffectParameter
{
    public Color TopColor = Color.white;
    public Color BottomColor = Color.white;
    public float Top = 1f;
    public float Bottom;
    public float Frequency;
    public float WaveCoefficient;
    public bool Debug;
    public bool HueShift;

    public override PostEffectBase AddComponent(object target) =>
        ((SceneObject)target).AddComponent<ScreenGradationPostEffect>();
}
