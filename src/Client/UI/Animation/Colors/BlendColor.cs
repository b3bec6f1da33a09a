using Engine;
using Engine.UI;

namespace Corvel.Tessaly.Animation;

/// <summary>Blends three colours, multiplied or added, into a sprite or else a UI graphic every frame.</summary>
public class BlendColor : Behaviour
{
    public enum BlendType
    {
        Multiply = 0,
        Additive = 1,
    }

    public Color m_color1 = Color.white;
    public Color m_color2 = Color.white;
    public Color m_color3 = Color.white;
    public BlendType m_blendType;
    public SpriteDrawable m_spriteRenderer;
    public Graphic m_graphic;

    /// <summary>The blend of the three colours; an unknown blend gives opaque black.</summary>
    public Color Blended()
    {
        var alpha = m_color1.a * m_color2.a * m_color3.a;
        return m_blendType switch
        {
            BlendType.Multiply => new Color(
                m_color1.r * m_color2.r * m_color3.r,
                m_color1.g * m_color2.g * m_color3.g,
                m_color1.b * m_color2.b * m_color3.b,
                alpha
            ),
            BlendType.Additive => new Color(
                m_color1.r + m_color2.r + m_color3.r,
                m_color1.g + m_color2.g + m_color3.g,
                m_color1.b + m_color2.b + m_color3.b,
                alpha
            ),
            _ => new Color(0f, 0f, 0f, 1f),
        };
    }

    protected override void Update()
    {
        if (m_spriteRenderer)
            m_spriteRenderer.color = Blended();
        else if (m_graphic)
            m_graphic.color = Blended();
    }
}
