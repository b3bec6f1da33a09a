/*
 * Checks two colour components: BlendColor, which combines three colours into one, and
 * SyncAlphaCanvasGroup, which carries a canvas group's alpha over to particles and sprites. The
 * blend is computed on request, whereas the sync is checked one frame after each change of alpha.
 */
using Corvel.Tessaly.Animation;
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

public sealed class ColorComponentTests : UIScene
{
    [Fact]
    public void Additive_blending_adds_the_colours_and_multiplies_the_alphas()
    {
        var blend = new SceneObject("Blend").AddComponent<BlendColor>();
        blend.m_blendType = BlendColor.BlendType.Additive;
        blend.m_color1 = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        blend.m_color2 = new Color(0.25f, 0f, 0f, 1f);
        blend.m_color3 = new Color(0f, 0f, 0.5f, 1f);
        Assert.Equal(new Color(0.75f, 0.5f, 1f, 0.5f), blend.Blended());
        // A blend type outside the known ones gives opaque black and does not throw.
        blend.m_blendType = (BlendColor.BlendType)7;
        Assert.Equal(new Color(0f, 0f, 0f, 1f), blend.Blended());
    }

    [Fact]
    public void Particles_follow_the_group_alpha_with_a_band_and_sprites_fade_with_it()
    {
        var root = new SceneObject("Fade", typeof(RectTransform));
        var group = root.AddComponent<CanvasGroup>();
        var sync = root.AddComponent<SyncAlphaCanvasGroup>();
        sync.m_targetCanvasGroup = group;
        var particles = new SceneObject("Sparks").AddComponent<ParticleEmitter>();
        // Starts inactive, so the first sample shows that an alpha of 0.9 is not enough to switch
        // the particles on.
        particles.sceneObject.SetActive(false);
        sync.m_particleSystemList.Add(particles);
        var sprite = new SceneObject("Glow").AddComponent<SpriteDrawable>();
        sprite.color = new Color(1f, 0.5f, 0.5f, 0.8f);
        sync.m_spriteRendererList.Add(sprite);
        // Called once the lists and colours are set, because the sprite's alpha of 0.8 is the base
        // for later fades.
        sync.SetDefaultColor();

        var seen = new List<bool>();
        foreach (var alpha in new[] { 0.9f, 0.96f, 0.8f, 0.7f })
        {
            group.alpha = alpha;
            Frames(1);
            seen.Add(particles.sceneObject.activeSelf);
        }
        // Switching on and off have different limits: 0.96 turns the particles on, 0.8 keeps them
        // on and 0.7 turns them off.
        Assert.Equal([false, true, true, false], seen);

        group.alpha = 0.5f;
        Frames(1);
        // The group's 0.5 multiplies the base alpha of 0.8 to give 0.4, and the colour channels
        // stay as they were.
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.4f), sprite.color);
    }
}
