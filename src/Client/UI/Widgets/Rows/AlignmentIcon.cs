/*
 * Draws a row of icons from two counts, the number lit and the length of the row. The setters only
 * store a count and raise m_dirty; Update then resizes the row through RowCloner and repaints it,
 * so several changes in one frame cost one redraw. Start empties the panel and raises the flag for
 * the first drawing.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>A row of lit and unlit icons, such as level or rank pips; changes show on the next frame.</summary>
public class AlignmentIcon : Behaviour
{
    private const int DefaultMaxIconCount = 5;

    public Sprite m_ActiveTexture;
    public Sprite m_EmptyTexture;
    public Image m_Template;
    public int m_IconCount;
    public int m_MaxIconCount = DefaultMaxIconCount;
    public bool m_ShowEmptyIcon = true;
    public SceneObject m_LayoutPanel;
    public bool m_UseCentering = true;
    public bool m_dirty;
    public List<Image> icons = [];
    private RectTransform layoutPanelRect;

    protected override void Start()
    {
        layoutPanelRect =
            m_LayoutPanel && m_LayoutPanel.GetComponent<LayoutContainer>()
                ? m_LayoutPanel.transform as RectTransform
                : null;
        // Clearing has to come before the first resize, or it would destroy the row's own clones
        // too.
        RowCloner.ClearPanel(m_LayoutPanel);
        if (m_Template)
            m_Template.sceneObject.SetActive(false);
        m_dirty = true;
    }

    protected override void Update()
    {
        if (!m_dirty)
            return;
        // Resizing comes first so that new clones are painted in the same pass.
        UpdateMaxIconCount();
        UpdateIcon(m_IconCount, m_ShowEmptyIcon);
        m_dirty = false;
    }

    /// <summary>
    /// The count is not clamped: above the row's length all icons are lit, at zero or below none.
    /// </summary>
    public void SetIconCount(int count)
    {
        m_IconCount = count;
        m_dirty = true;
    }

    /// <summary>
    /// Zero or less is ignored and the row keeps its former length.
    /// </summary>
    public void SetMaxIconCount(int count)
    {
        if (count <= 0)
            return;
        m_MaxIconCount = count;
        m_dirty = true;
    }

    public void OnValidate() => m_dirty = true;

    private void UpdateMaxIconCount() => RowCloner.Resize(icons, m_Template, m_LayoutPanel, m_MaxIconCount);

    private void UpdateIcon(int iconCount, bool showEmptyIcon)
    {
        if (!m_LayoutPanel)
            return;
        for (var k = 0; k < icons.Count; k++)
        {
            var icon = icons[k];
            if (!icon)
                continue;
            // With a count of 3 in a row of 5, indices 0 to 2 are lit; 3 and 4 show the empty
            // sprite, or are hidden when empty icons are off.
            var lit = k < iconCount;
            icon.sprite = lit ? m_ActiveTexture : m_EmptyTexture;
            icon.sceneObject.SetActive(lit || showEmptyIcon);
        }
        // A panel that carries no layout group has no rect to re-centre; its icons stay where the template put them.
        if (!m_UseCentering || !layoutPanelRect)
            return;
        layoutPanelRect.pivot = new Vector2(0.5f, 0.5f);
        layoutPanelRect.anchoredPosition = Vector2.zero;
    }
}
