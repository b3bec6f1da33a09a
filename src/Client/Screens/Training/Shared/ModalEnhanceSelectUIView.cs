using System.Linq;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using static IconListShow;
using static IconMarks;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

/// <summary>
/// The material selection: a grid of the candidates with a numbered mark on each chosen one, the sort line, what the
/// choice yields (tips, experience, Crenn needed against Crenn held) and, for gear, the personal skill it passes on.
/// The view keeps the selection in its model; what a tap means is the rule below, and the figures are the caller's.
/// </summary>
// Drawn as this game's standard dialog: the menu modal base, a model-bound view itself, plays its panel in and out.
public partial class ModalEnhanceSelectUIView : MenuModalUIView<ModalEnhanceSelect>
{
    public const string SeTap = "tap";

    public IconButtonVekVirtualScrollView virtualScrollViewVek;
    public IconButtonGearVirtualScrollView virtualScrollViewGear;
    public SceneObject gearSkillContainer;
    public XIUIText textSkillDefault;
    public XIUIText textSkillAdd;
    public XIUIText textSkillTotal;
    public SceneObject skillMax;
    public XIUIText textTotalProbability;
    public RectTransform scrollRectTransform;
    public System.Collections.Generic.List<Vector2> scrollSizeList = [];
    public XIUIText textEnhanceGetTip;
    public XIUIText textEnhanceGetExp;
    public XIUIText textEnhanceNeedCrenn;
    public XIUIText textEnhancePossesionCrenn;
    public ZUIScripts.SortInfoController sortInfo;
    public Vector3 iconButtonScale = Vector3.one;
    public Color colNormal = Color.white;
    public Color colShort = Color.red;

    private bool isSetVek;
    private bool isSetGear;

    // The grids' cell templates are authored shown inside the grids; only the cells stamped from them are shown.
    protected override void Awake()
    {
        base.Awake();
        if (virtualScrollViewVek && virtualScrollViewVek.item)
            virtualScrollViewVek.item.sceneObject.SetActive(false);
        if (virtualScrollViewGear && virtualScrollViewGear.item)
            virtualScrollViewGear.item.sceneObject.SetActive(false);
    }

    public override void Initialize()
    {
        var gear = viewModel.iconButtonType == IconButtonType.Gear;
        SetActive(gearSkillContainer, gear);
        var size = (int)viewModel.iconButtonType;
        // This game's asset sets no size per kind (the grids fill the area its layout gives); the area then keeps it.
        if (scrollRectTransform && size < scrollSizeList.Count)
            scrollRectTransform.sizeDelta = scrollSizeList[size];
        SetSortInfo();
        SetIcon();
        SetNum();
        SetContaintsTouchEnable(false);
    }

    public void SetSortInfo()
    {
        if (sortInfo)
        {
            if (viewModel.iconButtonType == IconButtonType.Gear)
            {
                sortInfo.SetInfoGear(viewModel.gearSortModel);
                sortInfo.SetVisibleFilter(false);
            }
            else
            {
                sortInfo.SetInfoVek(viewModel.vekSortModel);
                sortInfo.SetVisibleFilter(true);
            }
        }
        SetContaintsTouchEnable(true);
    }

    public void SetIcon()
    {
        SetActive(virtualScrollViewVek, false);
        SetActive(virtualScrollViewGear, false);
        if (viewModel.iconButtonType == IconButtonType.Gear)
        {
            SetActive(virtualScrollViewGear, true);
            Show(virtualScrollViewGear, ref isSetGear, viewModel.gears, BindGear);
        }
        else
        {
            SetActive(virtualScrollViewVek, true);
            Show(virtualScrollViewVek, ref isSetVek, viewModel.veks, BindVek);
        }
        SetSelectionIndex();
        SetContaintsTouchEnable(true);
    }

    public void SetNum()
    {
        var model = viewModel;
        IconMarks.SetNum(textEnhanceGetTip, model.numTip);
        IconMarks.SetNum(textEnhanceGetExp, model.numExp);
        IconMarks.SetNum(textEnhanceNeedCrenn, model.numNeedCrenn);
        if (textEnhanceNeedCrenn && textEnhanceNeedCrenn.Label)
            textEnhanceNeedCrenn.Label.color = model.numPossesionCrenn < model.numNeedCrenn ? colShort : colNormal;
        IconMarks.SetNum(textEnhancePossesionCrenn, model.numPossesionCrenn);
        if (model.iconButtonType != IconButtonType.Gear)
            return;
        IconMarks.SetSkillLevel(textSkillDefault, model.numSkillDefault);
        IconMarks.SetSkillLevel(textSkillAdd, model.numSkillAdd);
        IconMarks.SetSkillLevel(textSkillTotal, model.numSkillTotal);
        SetActive(skillMax, model.isSkillTotalMax);
        IconMarks.SetNum(textTotalProbability, model.numTotalProbability);
    }

    /// <summary>Marks the chosen candidates with their place in the selection and their units, then redraws.</summary>
    public void SetSelectionIndex()
    {
        var model = viewModel;
        // A selection holds the list of its own kind only (gear or weapons) and no list before it is filled.
        if (model.iconButtonType == IconButtonType.Gear)
        {
            var gears = model.gears ?? [];
            foreach (var gear in gears)
                (gear.isSelected, gear.selectIndex, gear.numUse) = (false, 0, 0);
            // An entry whose place the list does not have (a count given while the list was empty goes to place 0)
            // marks nothing rather than fail the whole redraw.
            for (var k = 0; k < model.materialInfoList.Count; k++)
                if (model.materialInfoList[k] is { } info && info.index < gears.Length)
                    (gears[info.index].isSelected, gears[info.index].selectIndex, gears[info.index].numUse) = (
                        true,
                        k + 1,
                        info.amount
                    );
            ChangeGearIconButton();
            return;
        }
        var veks = model.veks ?? [];
        foreach (var vek in veks)
            (vek.isSelected, vek.selectIndex, vek.numUse) = (false, 0, 0);
        // As for gear: an entry whose place the list does not have marks nothing.
        for (var k = 0; k < model.materialInfoList.Count; k++)
            if (model.materialInfoList[k] is { } info && info.index < veks.Length)
                (veks[info.index].isSelected, veks[info.index].selectIndex, veks[info.index].numUse) = (
                    true,
                    k + 1,
                    info.amount
                );
        ChangeVekIconButton();
    }

    // A grid is set up by its first showing; until then it has no cells to redraw.
    public override void ChangeVekIconButton()
    {
        if (virtualScrollViewVek && isSetVek)
            virtualScrollViewVek.Refresh();
    }

    public override void ChangeGearIconButton()
    {
        if (virtualScrollViewGear && isSetGear)
            virtualScrollViewGear.Refresh();
    }

    public void SetVEKFavorite(uint id, bool locked)
    {
        viewModel.SetVEKFavorite(id, locked);
        ChangeVekIconButton();
    }

    public void SetGearFavorite(uint id, bool locked)
    {
        viewModel.SetGearFavorite(id, locked);
        ChangeGearIconButton();
    }

    // As in SetSelectionIndex: the list of the other kind is absent.
    public void ApplySelectVekAmount(VEK vek, int amount) =>
        ApplyAmount(vek.id, System.Array.IndexOf(viewModel.veks ?? [], vek), amount);

    public void ApplySelectGearAmount(Gear gear, int amount) =>
        ApplyAmount(gear.id, System.Array.IndexOf(viewModel.gears ?? [], gear), amount);

    private void ApplyAmount(uint id, int index, int amount)
    {
        index = System.Math.Max(index, 0);
        var list = viewModel.materialInfoList;
        if (amount > 0)
        {
            if (list.FirstOrDefault(info => info.index == index) is { } entry)
                entry.amount = amount;
            else
                list.Add(
                    new ModalEnhanceSelect.MaterialInfo
                    {
                        id = id,
                        index = index,
                        amount = amount,
                    }
                );
        }
        else
            list.RemoveAll(info => info.index == index);
        SetSelectionIndex();
    }

    public void OnClickSort() => Tap(viewModel.actSort);

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    public void OnClickReset()
    {
        viewModel.materialInfoList.Clear();
        SetSelectionIndex();
        viewModel.actSelect();
    }

    protected override void RefreshView() { }
}
