using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// Feeds an effect mesh its texture, tint, tiling and draw order. Texture and tint go through the drawable's
/// property block every frame, so the mesh keeps its shared material; only tiling or an offset other than the
/// default gives it a material of its own.
/// </summary>
public class EffectMeshRenderer : Behaviour
{
    public Texture m_texture;
    public Color m_color = Color.white;
    public int m_sortingOrder;
    public string m_colorName = "_Tint";
    public Vector2 m_textureScale = Vector2.one;
    public Vector2 m_textureOffset = Vector2.zero;

    [System.NonSerialized]
    public PropertyBlock m_propertyBlock;

    public MeshDrawable m_meshRenderer;

    protected override void Awake() => Refresh();

    protected override void LateUpdate() => Refresh();

    public void Refresh()
    {
        m_propertyBlock ??= new PropertyBlock();
        if (!m_meshRenderer)
            m_meshRenderer = GetComponent<MeshDrawable>();
        // An object without a mesh drawable has nothing to feed.
        if (!m_meshRenderer)
            return;
        if (m_texture)
            m_propertyBlock.SetTexture(Material.MainTextureProperty, m_texture);
        m_propertyBlock.SetColor(m_colorName, m_color);
        m_meshRenderer.SetOverrides(m_propertyBlock);
        // Components run only while the game plays, so a material of its own is never made at edit time.
        if (m_textureScale != Vector2.one && m_meshRenderer.OwnMaterial() is { } scaled)
            scaled.mainTextureScale = m_textureScale;
        if (m_textureOffset != Vector2.zero && m_meshRenderer.OwnMaterial() is { } offset)
            offset.mainTextureOffset = m_textureOffset;
        m_meshRenderer.drawOrder = m_sortingOrder;
    }
}
