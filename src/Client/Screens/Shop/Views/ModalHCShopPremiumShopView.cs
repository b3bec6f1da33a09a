using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The premium tab: one entry view per pass, in a scroll area that scrolls, with its bar, only when there is more
/// than one. A rebuild keeps the entry views it can and drops those it no longer needs from the front.
/// </summary>
public class ModalHCShopPremiumShopView : Behaviour
{
    private const float ScrolledToTop = 1f;

    public ScrollArea scrollRect;
    public ModalHCShopPremiumPass premiumPassTemplate;
    public SizeFitter scrollContentSizeFitter;
    public List<ModalHCShopPremiumPass> viewList = [];
    public List<ModalHCShop.PremiumPass> dataList = [];
    public Vector2 scrollContentOffsetMin;

    public System.Action<ModalHCShopPremiumPass> onBuy;
    public System.Action<ModalHCShopPremiumPass> onInfo;

    /// <summary>Shows the model's own list of passes, one entry each, and records the content's first layout.</summary>
    public void Init(List<ModalHCShop.PremiumPass> dataList)
    {
        // The template lies in the content as the entries' pattern; hidden, it never shows as a pass of its own.
        premiumPassTemplate.sceneObject.SetActive(false);
        this.dataList = dataList;
        // Recorded before an empty list stops here, not once the entries are made: left at zero by an empty first
        // list, a later rebuild to several passes would lay them out from the content's corner, not its first layout.
        scrollContentOffsetMin = scrollRect.content.offsetMin;
        SetScrollBar();
        if (dataList.Count == 0)
            return;
        foreach (var pass in dataList)
        {
            var entry = NewEntry();
            entry.SetData(pass);
            viewList.Add(entry);
        }
        FitContent();
    }

    public void Rebuild(List<ModalHCShop.PremiumPass> passList)
    {
        var change = passList.Count - dataList.Count;
        // The new passes may come in the very list kept (the model's own), so they are copied before it is cleared.
        var passes = new List<ModalHCShop.PremiumPass>(passList);
        dataList.Clear();
        dataList.AddRange(passes);
        if (change < 0)
        {
            for (var i = 0; i < -change; i++)
                Destroy(viewList[i].sceneObject);
            viewList.RemoveRange(0, -change);
        }
        for (var i = 0; i < dataList.Count; i++)
        {
            if (i == viewList.Count)
                viewList.Add(NewEntry());
            viewList[i].SetData(dataList[i]);
        }
        FitContent();
        SetScrollBar();
    }

    private ModalHCShopPremiumPass NewEntry()
    {
        var entry = Instantiate(premiumPassTemplate, scrollRect.content);
        entry.transform.localPosition = Vector3.zero;
        entry.sceneObject.SetActive(true);
        entry.onBuy = pass => onBuy(pass);
        entry.onInfo = pass => onInfo(pass);
        return entry;
    }

    private void SetScrollBar()
    {
        var scrolls = dataList.Count > 1;
        scrollRect.vertical = scrolls;
        // This game's shop template draws no bar for the premium tab; a template with one shows it while the list scrolls.
        if (scrollRect.verticalScrollbar is { } bar)
            bar.sceneObject.SetActive(scrolls);
    }

    // A single pass lies where the content starts, unresized; more take the content's preferred height.
    private void FitContent()
    {
        var content = scrollRect.content;
        if (dataList.Count == 1)
        {
            content.offsetMin = Vector2.zero;
            scrollContentSizeFitter.verticalFit = SizeFitter.FitMode.Unconstrained;
        }
        else
        {
            content.offsetMin = scrollContentOffsetMin;
            scrollContentSizeFitter.verticalFit = SizeFitter.FitMode.PreferredSize;
        }
        content.offsetMax = Vector2.zero;
        scrollRect.verticalNormalizedPosition = ScrolledToTop;
    }
}
