using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>Writes a colour into a renderer's shared material every frame, so every renderer sharing it follows.</summary>
public class SharedMaterialColor : Behaviour
{
    public Drawable m_targetRenderer;
    public Color m_color;
    public string m_propName = "_Color";

    protected override void Update()
    {
        // A renderer may carry no material yet; there is then nothing to colour.
        if (m_targetRenderer && m_targetRenderer.firstMaterial is { } material)
            material.SetColor(m_propName, m_color);
    }

    protected override void OnDestroy() => m_targetRenderer = null;
}
