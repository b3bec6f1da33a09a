using System;
using System.Collections.Generic;
using Corvel.Tessaly.Animation;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using ZUIScripts;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

/// <summary>
/// The sell selection modal: one list of weapons, gear or items, the totals of the choice, the sell, reset and sort
/// buttons, a notice for an empty list and the sold popup. It decides nothing: it keeps the choice in its model and
/// raises events for its owner.
/// </summary>
public partial class ModalSellUIView : MenuModalUIView<ModalSell>
{
    public const string SeTap = "tap";
    public const string SePopup = "anim_popup_sold_open";
    public const string PopupFinished = "finished";
    private const string PopupTrigger = "finished";

    public static ModalSellUIView original { get; set; }

    public IconButtonVekVirtualScrollView virtualScrollViewVek;
    public IconButtonGearVirtualScrollView virtualScrollViewGear;
    public IconButtonItemVirtualScrollView virtualScrollViewItem;
    public SortInfoController sortInfo;
    public XIUIText textNumTip;
    public XIUIText textNumCrenn;
    public ButtonExtends btnSell;
    public XIUIFrame popupLabel;
    public AnimationKeyEvent popupAnimation;
    public Vector3 iconButtonScale = Vector3.one;

    // Kept for the training screen's variants; this modal colours nothing.
    public Color colNormal = Color.white;
    public Color colShort = Color.red;
    public SceneObject caution;
    public XIUIText textCaution;
    public List<string> cautionList = [];

    /// <summary>Whether the sold popup is up.</summary>
    public bool isPopupShowing { get; private set; }

    public static Handler<ModalSellUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, original, priority);

    // The lists' cell templates are only the pattern of their cells.
    protected override void Awake()
    {
        base.Awake();
        if (virtualScrollViewVek && virtualScrollViewVek.item)
            virtualScrollViewVek.item.sceneObject.SetActive(false);
        if (virtualScrollViewGear && virtualScrollViewGear.item)
            virtualScrollViewGear.item.sceneObject.SetActive(false);
        if (virtualScrollViewItem && virtualScrollViewItem.item)
            virtualScrollViewItem.item.sceneObject.SetActive(false);
    }

    public override void Initialize()
    {
        SetSortInfo();
        SetIcon();
        SetNum();
        SetPopup();
        SetContaintsTouchEnable(false);
    }

    protected override void RefreshView() { }

    /// <summary>Draws the list again, after a favourite mark changed behind it.</summary>
    public void UpdateView() => SetIcon();

    /// <summary>Shows the list of the kind (from its first row), the empty notice, the choice and the sell button.</summary>
    public void SetIcon()
    {
        var model = viewModel;
        Show(virtualScrollViewVek, false);
        Show(virtualScrollViewGear, false);
        Show(virtualScrollViewItem, false);
        switch (model.iconButtonType)
        {
            case IconButtonType.Vek:
                Show(virtualScrollViewVek, true);
                SetVirtualScrollViewVek(model.veks);
                SetCaution(model.veks);
                break;
            case IconButtonType.Gear:
                Show(virtualScrollViewGear, true);
                SetVirtualScrollViewGear(model.gears);
                SetCaution(model.gears);
                break;
            case IconButtonType.Item:
                Show(virtualScrollViewItem, true);
                SetVirtualScrollViewItem(model.items);
                SetCaution(model.items);
                break;
        }
        SetSelectionIndex();
        SetBtnSell();
        SetContaintsTouchEnable(true);
    }

    /// <summary>The sort bar of the weapon (with its filter mark) or gear list; items have none.</summary>
    public void SetSortInfo()
    {
        if (sortInfo)
        {
            switch (viewModel.iconButtonType)
            {
                case IconButtonType.Vek:
                    sortInfo.sceneObject.SetActive(true);
                    sortInfo.SetInfoVek(viewModel.vekSortModel);
                    sortInfo.SetVisibleFilter(true);
                    break;
                case IconButtonType.Gear:
                    sortInfo.sceneObject.SetActive(true);
                    sortInfo.SetInfoGear(viewModel.gearSortModel);
                    sortInfo.SetVisibleFilter(false);
                    break;
                default:
                    sortInfo.sceneObject.SetActive(false);
                    break;
            }
        }
        SetContaintsTouchEnable(true);
    }

    /// <summary>The totals; for items also the tiles' chosen counts and the sell button.</summary>
    public void SetNum()
    {
        SetNumber(textNumTip, viewModel.numTip);
        SetNumber(textNumCrenn, viewModel.numCrenn);
        if (viewModel.iconButtonType != IconButtonType.Item)
            return;
        if (virtualScrollViewItem && virtualScrollViewItem.initialized)
            virtualScrollViewItem.Refresh();
        var chosen = 0;
        foreach (var item in viewModel.items)
            chosen += item.numSell;
        if (btnSell != null)
            btnSell.IsEnabled = chosen > 0;
    }

    public void SetPopup()
    {
        if (popupLabel)
            popupLabel.Num = viewModel.iconButtonType switch
            {
                IconButtonType.Vek => 0,
                IconButtonType.Gear => 1,
                _ => 2,
            };
        ShowPopup(false);
    }

    /// <summary>Marks the chosen weapons or gear with their number in the choice and their amount.</summary>
    public void SetSelectionIndex()
    {
        var model = viewModel;
        switch (model.iconButtonType)
        {
            case IconButtonType.Vek:
                foreach (var vek in model.veks)
                    (vek.isSelected, vek.selectIndex, vek.numSell) = (false, 0, 0);
                for (var p = 0; p < model.sellInfoList.Count; p++)
                    if (Find(model.veks, model.sellInfoList[p].id, vek => vek.id) is { } vek)
                        (vek.isSelected, vek.selectIndex, vek.numSell) = (true, p + 1, model.sellInfoList[p].amount);
                if (virtualScrollViewVek && virtualScrollViewVek.initialized)
                    virtualScrollViewVek.Refresh();
                break;
            case IconButtonType.Gear:
                foreach (var gear in model.gears)
                    (gear.isSelected, gear.selectIndex, gear.numSell) = (false, 0, 0);
                for (var p = 0; p < model.sellInfoList.Count; p++)
                    if (Find(model.gears, model.sellInfoList[p].id, gear => gear.id) is { } gear)
                        (gear.isSelected, gear.selectIndex, gear.numSell) = (true, p + 1, model.sellInfoList[p].amount);
                if (virtualScrollViewGear && virtualScrollViewGear.initialized)
                    virtualScrollViewGear.Refresh();
                break;
        }
    }

    public void SetBtnSell()
    {
        if (btnSell != null)
            btnSell.IsEnabled = viewModel.sellInfoList.Count > 0;
    }

    /// <summary>Plays the sold popup; it ends by itself or on a tap, then raises <c>actPopupFinished</c>.</summary>
    public void StartPopup()
    {
        SetContaintsTouchEnable(false);
        if (!popupAnimation)
        {
            // A layout without the popup has nothing to wait for: the sale ends at once, as at the popup's end.
            PlaySe(SePopup);
            viewModel.actPopupFinished?.Invoke();
            return;
        }
        ShowPopup(true);
        popupAnimation.AddOneShotEventHandler(PopupFinished, FinishPopup);
        // This game's popup stages itself on its animator's trigger, which also sends the key event at its end: shown
        // alone it would stand still and never end.
        if (popupAnimation.selfAnimator)
            popupAnimation.selfAnimator.SetTrigger(PopupTrigger);
        PlaySe(SePopup);
    }

    public void OnClickPopup()
    {
        if (isPopupShowing)
            FinishPopup();
    }

    public void OnClickSort() => Tap(viewModel.actSort);

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    public void OnClickReset()
    {
        viewModel.sellInfoList.Clear();
        SetSelectionIndex();
        SetBtnSell();
        viewModel.actReset?.Invoke();
    }

    internal void OnClickItem(ItemIconButton button)
    {
        if (viewModel.actClickItem is not { } action)
            return;
        SetContaintsTouchEnable(false);
        action(button);
    }

    public void OnLongPressVek(VekIconButton button) => Tap(viewModel.actLongPressVek, button);

    public void OnLongPressGear(GearIconButton button) => Tap(viewModel.actLongPressGear, button);

    public void OnLongPressItem(ItemIconButton button) => Tap(viewModel.actLongPressItem, button);

    public override void ChangeVekIconButton()
    {
        if (virtualScrollViewVek && virtualScrollViewVek.initialized)
            virtualScrollViewVek.Refresh();
    }

    public override void ChangeGearIconButton()
    {
        if (virtualScrollViewGear && virtualScrollViewGear.initialized)
            virtualScrollViewGear.Refresh();
    }

    // The popup ends once, by its clip's key event or by a tap, whichever comes first: a second actPopupFinished
    // would reset and rebuild the list again and move the sale's state on a second time.
    private void FinishPopup()
    {
        if (!isPopupShowing)
            return;
        ShowPopup(false);
        if (popupAnimation)
            popupAnimation.ClearEventListener();
        viewModel.actPopupFinished?.Invoke();
    }

    // The popup's clip ends by sending its key event from a routine of the popup itself, so the popup is faded out
    // and let go of touches rather than switched off under that routine.
    private void ShowPopup(bool show)
    {
        isPopupShowing = show;
        if (!popupAnimation)
            return;
        var group = popupAnimation.GetComponent<CanvasGroup>();
        if (show)
            popupAnimation.sceneObject.SetActive(true);
        else if (!group)
            popupAnimation.sceneObject.SetActive(false);
        if (!group)
            return;
        group.alpha = show ? 1f : 0f;
        group.blocksRaycasts = show;
    }

    private void SetCaution<T>(T[] list)
    {
        var empty = list is null || list.Length == 0;
        if (caution)
            caution.SetActive(empty);
        var index = (int)viewModel.iconButtonType;
        if (textCaution && index < cautionList.Count)
            textCaution.Text = cautionList[index];
    }

    private static T Find<T>(T[] list, uint id, Func<T, uint> idOf)
        where T : class
    {
        foreach (var entry in list)
            if (idOf(entry) == id)
                return entry;
        return null;
    }

    private static void Show(Behaviour list, bool visible)
    {
        if (list)
            list.sceneObject.SetActive(visible);
    }

    private static void SetNumber(XIUIText text, int value)
    {
        if (text)
            text.Num = value;
    }
}
