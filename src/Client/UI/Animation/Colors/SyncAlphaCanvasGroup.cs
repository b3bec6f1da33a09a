using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// Makes sprites and particle systems follow a canvas group's alpha: sprites fade with it, particles switch on above
/// one alpha and off below a lower one, so a fade hovering between them does not flicker.
/// </summary>
public class SyncAlphaCanvasGroup : Behaviour
{
    public CanvasGroup m_targetCanvasGroup;
    public float m_showParticleAlpha = 0.95f;
    public float m_hideParticleAlpha = 0.75f;
    public List<ParticleEmitter> m_particleSystemList = [];
    public List<SpriteDrawable> m_spriteRendererList = [];
    public List<Color> m_spriteDefaultColorList = [];

    protected override void Update()
    {
        if (!m_targetCanvasGroup)
            return;
        var alpha = m_targetCanvasGroup.alpha;
        // An authored list may keep an empty slot, which has nothing to switch or colour.
        foreach (var particles in m_particleSystemList)
        {
            if (!particles)
                continue;
            var active = particles.sceneObject.activeSelf;
            var wanted = alpha > m_showParticleAlpha || (active && alpha >= m_hideParticleAlpha);
            if (wanted != active)
                particles.sceneObject.SetActive(wanted);
        }
        // A sprite added after the colours were taken has no entry yet; it keeps its colour until they are taken again.
        for (var i = 0; i < m_spriteRendererList.Count && i < m_spriteDefaultColorList.Count; i++)
        {
            if (!m_spriteRendererList[i])
                continue;
            var color = m_spriteDefaultColorList[i];
            m_spriteRendererList[i].color = new Color(color.r, color.g, color.b, color.a * alpha);
        }
    }

    /// <summary>Takes the sprites' current colours as the colours at full alpha.</summary>
    public void SetDefaultColor()
    {
        m_spriteDefaultColorList = [];
        // An empty slot still takes an entry, so the entries stay in step with the list.
        foreach (var sprite in m_spriteRendererList)
            m_spriteDefaultColorList.Add(sprite ? sprite.color : Color.white);
    }
}
