using Engine;

/// <summary>
/// Scrolls the main texture of its renderer's own material by <see cref="m_Offset"/>, which the object's animation
/// moves: flowing water, energy on a blade. It writes after every frame's update.
/// </summary>
public class UVScroll : Behaviour
{
    private static readonly int MainTexId = Shader.PropertyToID("_MainTex");

    public Vector2 m_Offset;
    public Material m_material;
    public Material m_backupMaterial;
    public Drawable m_renderer;

    // Behaviours are only updated while the game runs, so this step needs no check of its own that it is playing.
    protected override void LateUpdate()
    {
        if (m_renderer == null)
            m_renderer = GetComponent<Drawable>();
        if (m_renderer == null)
            return;
        if (m_renderer.firstMaterial == null)
        {
            m_material = null;
            m_backupMaterial = null;
            return;
        }
        m_material ??= OwnMaterial();
        m_material.SetTextureOffset(MainTexId, m_Offset);
    }

    // The renderer's own instance: the shared material keeps its offset for every other renderer.
    private Material OwnMaterial()
    {
        m_backupMaterial = m_renderer.firstMaterial;
        var own = new Material(m_backupMaterial) { name = m_backupMaterial.name + " (scrolled)" };
        m_renderer.firstMaterial = own;
        return own;
    }
}
