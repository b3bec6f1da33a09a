using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>Pairs each tab button with a content body and shows the body of the selected tab.</summary>
public class TabController : Behaviour
{
    // The bodies and the selected-tab marks are held by their rectangles: this engine has no renderer component of
    // its own for UI graphics, and showing or hiding the rectangle's object is what the tabs do with them.
    public struct TabContentsPair
    {
        public Button tab;
        public RectTransform contentBody;
        public Optionals optionals;
    }

    public struct Optionals
    {
        public RectTransform selectedTab;
    }

    public List<TabContentsPair> tabContentsPairs = [];
    public int DefaultTabIndex;

    protected override void Start()
    {
        if (tabContentsPairs is null)
            return;
        for (var i = 0; i < tabContentsPairs.Count; i++)
        {
            var index = i;
            if (tabContentsPairs[i].tab)
                tabContentsPairs[i].tab.onClick.AddListener(() => SetTabActivate(index));
        }
        SetTabActivate(DefaultTabIndex < tabContentsPairs.Count ? DefaultTabIndex : 0);
    }

    public void SetTabActivate(int index)
    {
        // A negative index selects nothing, like one beyond the list, instead of failing on the list's bounds.
        if (tabContentsPairs is null || index < 0 || index >= tabContentsPairs.Count)
            return;
        foreach (var pair in tabContentsPairs)
            Show(pair, false);
        Show(tabContentsPairs[index], true);
    }

    private static void Show(TabContentsPair pair, bool selected)
    {
        if (pair.tab)
            pair.tab.interactable = !selected;
        if (pair.contentBody)
            pair.contentBody.sceneObject.SetActive(selected);
        if (!pair.optionals.selectedTab)
            return;
        pair.optionals.selectedTab.sceneObject.SetActive(selected);
        if (pair.tab)
            pair.tab.sceneObject.SetActive(!selected);
    }
}
