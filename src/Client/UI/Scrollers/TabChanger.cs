/*
 * Keeps a row of tab buttons in step with one selected index. Setting Selected resolves the index
 * to a button and hands it to OnSelect. That method redraws the row, records the match and then
 * fires onSelect.
 */
using System.Collections.Generic;
using Engine;

namespace ZUIScripts;

/// <summary>A row of tab buttons with one selected: the selected tab shows its disabled look and takes no presses.</summary>
public class TabChanger : Behaviour
{
    public List<ButtonExtends> tabList = [];

    [Stored]
    private int m_selected = -1;

    public bool useSelectedOnly;
    public EngineEvent onSelect = new();

    public int Selected
    {
        get => m_selected;
        set
        {
            m_selected = value;
            if (value >= 0 && value < tabList.Count)
                OnSelect(tabList[value]);
            else
            {
                // An index outside the list clears the selection: with three tabs, 3 is stored as
                // -1 and a null button enables them all.
                m_selected = -1;
                OnSelect(null);
            }
        }
    }

    public void OnSelect(ButtonExtends button)
    {
        for (var i = 0; i < tabList.Count; i++)
        {
            var tab = tabList[i];
            tab.IsEnabled = true;
            if (useSelectedOnly)
                tab.sceneObject.SetActive(false);
            if (!button || tab != button)
                continue;
            m_selected = i;
            tab.IsEnabled = false;
            if (useSelectedOnly)
                tab.sceneObject.SetActive(true);
        }
        onSelect.Invoke();
    }
}
