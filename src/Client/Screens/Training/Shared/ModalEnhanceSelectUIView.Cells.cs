/*
 * Binds each grid cell to a weapon or gear piece and turns taps and long presses into changes of
 * the model's materialInfoList or calls to the model's callbacks. BindVek and BindGear, given to
 * the grids by SetIcon, share one generic Bind, and both click handlers reduce their piece to
 * plain flags for one OnClick. The list is the source of truth: isSelected, selectIndex and numUse
 * on the pieces are rewritten from it by SetSelectionIndex, so a change to the list needs that
 * call before the next tap reads them.
 */
using Engine;
using Nemor.ViewModel;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

// The grid's cells and what a tap on one means: a locked or equipped piece says why it cannot be chosen, a single
// piece goes in or out of the selection, a stack asks its caller for a count.
public partial class ModalEnhanceSelectUIView
{
    private void BindVek(DynamicVirtualScrollView<VEK, VekIconButton>.ListItem cell, VEK data) =>
        Bind(cell, data, data.isUseEnabled, data.selectIndex, OnClickVek, () => viewModel.actLongPressVek);

    private void BindGear(DynamicVirtualScrollView<Gear, GearIconButton>.ListItem cell, Gear data) =>
        Bind(cell, data, data.isUseEnabled, data.selectIndex, OnClickGear, () => viewModel.actLongPressGear);

    // The cell's button takes the piece at the grid's scale with its place in the selection; its long press goes to
    // the callback the model holds when the press comes.
    private void Bind<TData, TItem>(
        DynamicVirtualScrollView<TData, TItem>.ListItem cell,
        TData data,
        bool usable,
        int selectIndex,
        System.Action<TItem> click,
        System.Func<System.Action<TItem>> longPress
    )
        where TData : ViewModel, new()
        where TItem : ModelBasedIconButton<TData>
    {
        var button = cell.item;
        button.transform.localScale = iconButtonScale;
        button.viewModel = data;
        Rebind(cell, button, usable, () => click(button), () => OnLongPress(longPress(), button));
        // The place counts from 1 in the order of choosing; SetSelectionIndex leaves 0 on a piece
        // that is not chosen.
        button.SetSelectionIndex(selectIndex);
        button.RefreshImmediate();
    }

    internal void OnClickVek(VekIconButton button)
    {
        var vek = button.viewModel;
        OnClick(
            button,
            vek.isLocked || vek.isEquipped,
            vek.category == VEK.VekCategory.NORMAL,
            vek.isSelected,
            System.Array.IndexOf(viewModel.veks, vek),
            vek.id,
            viewModel.actClickVek,
            viewModel.actClickStackableVek
        );
    }

    internal void OnClickGear(GearIconButton button)
    {
        var gear = button.viewModel;
        OnClick(
            button,
            gear.isLocked || gear.isEquipped,
            gear.category == Gear.GearCategory.NORMAL,
            gear.isSelected,
            System.Array.IndexOf(viewModel.gears, gear),
            gear.id,
            viewModel.actClickGear,
            viewModel.actClickStackableGear
        );
    }

    private void OnClick<TButton>(
        TButton button,
        bool lockedOrEquipped,
        bool single,
        bool selected,
        int index,
        uint id,
        System.Action<TButton> onLocked,
        System.Action<TButton> onStack
    )
    {
        var model = viewModel;
        if (lockedOrEquipped)
        {
            // Leaving before touch is turned off matters: with no callback, nothing called from
            // here could turn it on again.
            if (onLocked is null)
                return;
            SetContaintsTouchEnable(false);
            onLocked(button);
            return;
        }
        // The limit counts entries, not units: a stack giving 5 units fills one place, as a single
        // piece does.
        var full = model.materialInfoList.Count >= model.numSelectLimit;
        if (single)
        {
            // IndexOf gives -1 for a piece not in the list; it becomes place 0, as in ApplyAmount,
            // so the index is never negative when SetSelectionIndex uses it.
            index = System.Math.Max(index, 0);
            // Removal closes the gap in the numbering: with places 4, 7 and 2 chosen, taking out 7
            // moves the mark on 2 from 3 to 2.
            if (selected)
                model.materialInfoList.RemoveAll(info => info.index == index);
            else if (!full)
                model.materialInfoList.Add(
                    new ModalEnhanceSelect.MaterialInfo
                    {
                        id = id,
                        index = index,
                        amount = 1,
                    }
                );
            SetSelectionIndex();
            model.actSelect();
            return;
        }
        // A chosen stack still opens at the limit, so its count can be changed or dropped to zero;
        // the list itself changes only in ApplyAmount.
        if (!selected && full)
            return;
        onStack?.Invoke(button);
    }

    private void OnLongPress<TButton>(System.Action<TButton> action, TButton button)
    {
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        action(button);
    }

    /// <summary>
    /// An unusable piece gets no tap action and so no tap sound, but its long press stays bound.
    /// </summary>
    private void Rebind<TData, TItem>(
        DynamicVirtualScrollView<TData, TItem>.ListItem cell,
        IconButton button,
        bool usable,
        System.Action tap,
        System.Action longPress
    )
        where TItem : IconButton =>
        cell.Rebind(
            button,
            usable
                ? _ =>
                {
                    PlaySe(SeTap);
                    tap();
                }
                : null,
            _ => longPress()
        );
}
