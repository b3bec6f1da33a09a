using Corvel.PostEffect;

namespace Corvel.Tessaly.Animation;

/// <summary>Copies its switch, mix and threshold into the diffusion glow of the story camera every frame.</summary>
public class DiffuseSyncer : PostEffectSyncer<DiffusionPostEffect>
{
    public DiffusionPostEffect m_diffuseEffect;
    public string m_cameraPath = ScenarioCameraPath;
    public bool m_isEnable;
    public float m_mix;
    public float m_threshold;

    protected override DiffusionPostEffect effect
    {
        get => m_diffuseEffect;
        set => m_diffuseEffect = value;
    }

    protected override string cameraPath => m_cameraPath;

    protected override bool isEnable => m_isEnable;

    protected override void Apply(DiffusionPostEffect target)
    {
        target.Mix = m_mix;
        target.Threshold = m_threshold;
    }
}
