/*
 * Supplies the settings and effect slot that the base class works with: its Update looks up the
 * blur while the slot is empty, sets its switch, then calls Apply.
 */
using Corvel.PostEffect;
using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>Copies its switch, mix, sample count, radius and centre into the story camera's radial blur every frame.</summary>
public class RadialBulrSyncer : PostEffectSyncer<RadialBlurPostEffect>
{
    /// <summary>
    /// Awake's lookup overwrites a value set beforehand, with null if the camera or its blur is
    /// missing.
    /// </summary>
    public RadialBlurPostEffect m_radialBlurPostEffect;
    public string m_cameraPath = ScenarioCameraPath;
    public bool m_isEnable;
    public float m_mix;
    public int m_sample = 1;
    public Vector4 m_blurRadius = new(0.1f, 0.1f, 0f, 0f);
    public Vector4 m_centerPosition = new(0.5f, 0.5f, 0f, 0f);

    protected override RadialBlurPostEffect effect
    {
        get => m_radialBlurPostEffect;
        set => m_radialBlurPostEffect = value;
    }

    protected override string cameraPath => m_cameraPath;

    protected override bool isEnable => m_isEnable;

    /// <summary>
    /// Runs even while the switch is off, so the blur already holds current values when enabled.
    /// </summary>
    protected override void Apply(RadialBlurPostEffect target)
    {
        target.Mix = m_mix;
        target.Sample = m_sample;
        target.BlurRadius4 = m_blurRadius;
        target.CenterPostion = m_centerPosition;
    }
}
