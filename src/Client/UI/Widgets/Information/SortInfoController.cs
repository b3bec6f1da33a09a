using Engine;
using Nemor.ViewModel;

namespace ZUIScripts;

/// <summary>The bar above a sortable list: the current order and key, and a badge while a filter is in force.</summary>
public class SortInfoController : Behaviour
{
    private const string LabelSeparator = "、";
    private const int NoFilterFrame = 0;
    private const int FilterFrame = 1;

    public XIUIText textSort;
    public XIUIFrame selectFilter;
    public SceneObject sortContainer;
    public SceneObject filterContainer;

    public void SetInfoChara(CharacterSortModel model) => Show(model.OrderString, model.PriorityString, model.IsFilter);

    public void SetInfoVek(VEKSortModel model) => Show(model.OrderString, model.PriorityString, model.IsFilter);

    /// <summary>Gear lists have no filter, so the badge always shows none.</summary>
    public void SetInfoGear(GearSortModel model) => Show(model.OrderString, model.PriorityString, false);

    public void SetVisibleSort(bool isVisible)
    {
        if (sortContainer)
            sortContainer.SetActive(isVisible);
    }

    public void SetVisibleFilter(bool isVisible)
    {
        if (filterContainer)
            filterContainer.SetActive(isVisible);
    }

    private void Show(string order, string priority, bool isFilter)
    {
        sceneObject.SetActive(true);
        textSort.Text = string.IsNullOrEmpty(priority) ? order : order + LabelSeparator + priority;
        selectFilter.Num = isFilter ? FilterFrame : NoFilterFrame;
    }
}
