using System.Collections.Generic;
using Engine;

/// <summary>A row of frame selectors, one per number of its list, each showing that frame.</summary>
public class AlignmentXIUIFrame : Behaviour
{
    public XIUIFrame m_Template;
    public SceneObject m_LayoutPanel;
    public List<int> m_Nums = [];
    public bool m_dirty;
    public List<XIUIFrame> icons = [];

    /// <summary>Keeps the given list itself, not a copy; no list is an empty row rather than a redraw that fails.</summary>
    public List<int> Nums
    {
        set
        {
            // Given no list, the row keeps an empty one and shows no frames, instead of failing at its next refresh.
            m_Nums = value ?? [];
            m_dirty = true;
        }
    }

    protected override void Start()
    {
        RowCloner.ClearPanel(m_LayoutPanel);
        if (m_Template)
            m_Template.sceneObject.SetActive(false);
        m_dirty = true;
    }

    protected override void Update()
    {
        if (!m_dirty)
            return;
        RowCloner.Resize(icons, m_Template, m_LayoutPanel, m_Nums.Count);
        UpdateFrame();
        m_dirty = false;
    }

    public void OnValidate() => m_dirty = true;

    private void UpdateFrame()
    {
        if (!m_LayoutPanel)
            return;
        for (var k = 0; k < icons.Count && k < m_Nums.Count; k++)
            if (icons[k])
                icons[k].Num = m_Nums[k];
    }
}
