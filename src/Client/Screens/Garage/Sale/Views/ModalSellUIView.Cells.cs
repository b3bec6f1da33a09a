using System;
using Engine.UI;
using Nemor.ViewModel;
using VekCategory = Nemor.ViewModel.VEK.VekCategory;

// The tiles and the choice rules: a unique piece is chosen by a tap, a stacked one through its owner's amount picker;
// the choice never grows past its limit, and a tile that may not be sold takes no tap.
public partial class ModalSellUIView
{
    public void SetVirtualScrollViewVek(VEK[] veks) => Setup(virtualScrollViewVek, veks, BindVek);

    public void SetVirtualScrollViewGear(Gear[] gears) => Setup(virtualScrollViewGear, gears, BindGear);

    public void SetVirtualScrollViewItem(Item[] items) => Setup(virtualScrollViewItem, items, BindItem);

    // The tiles call these; a template has no button for them.
    internal void OnClickVek(VekIconButton button)
    {
        var vek = button.viewModel;
        var position = Array.IndexOf(viewModel.veks, vek);
        // A tile whose weapon is no longer listed is passed over: counting it as the first row would mark, and then
        // sell, the first listed weapon in place of the one tapped. The choice is matched by owned id for the same
        // reason; while the tile is listed, id and row name the same piece.
        if (position < 0)
            return;
        if (vek.category != VekCategory.NORMAL)
        {
            if (!viewModel.IsSelected(vek.id) && AtLimit())
                return;
            viewModel.actSelectStackableVek?.Invoke(button);
            return;
        }
        Toggle(vek.id, position);
        SetSelectionIndex();
        SetBtnSell();
        viewModel.actSelect?.Invoke();
    }

    internal void OnClickGear(GearIconButton button)
    {
        var gear = button.viewModel;
        var position = Array.IndexOf(viewModel.gears, gear);
        // Unlisted gear is passed over as an unlisted weapon is: the first row is not the one tapped.
        if (position < 0)
            return;
        if (gear.category != Gear.GearCategory.NORMAL)
        {
            if (!viewModel.IsSelected(gear.id) && AtLimit())
                return;
            viewModel.actSelectStackableGear?.Invoke(button);
            return;
        }
        Toggle(gear.id, position);
        SetSelectionIndex();
        SetBtnSell();
        viewModel.actSelect?.Invoke();
    }

    /// <summary>Sets the amount chosen of a stacked weapon; 0 or less takes it out of the choice.</summary>
    public void ApplySelectVekAmount(VEK vek, int amount) =>
        ApplyAmount(vek.id, Array.IndexOf(viewModel.veks, vek), amount);

    public void ApplySelectGearAmount(Gear gear, int amount) =>
        ApplyAmount(gear.id, Array.IndexOf(viewModel.gears, gear), amount);

    private bool AtLimit() => viewModel.sellInfoList.Count >= viewModel.numSelectLimit;

    private void Toggle(uint id, int position)
    {
        if (viewModel.sellInfoList.RemoveAll(entry => entry.id == id) > 0 || AtLimit())
            return;
        viewModel.sellInfoList.Add(
            new ModalSell.SellInfo
            {
                id = id,
                index = position,
                amount = 1,
            }
        );
    }

    private void ApplyAmount(uint id, int position, int amount)
    {
        // An amount for a piece no longer listed is dropped rather than put on the first row.
        if (position < 0)
            return;
        var entry = viewModel.sellInfoList.Find(candidate => candidate.id == id);
        if (amount <= 0)
            viewModel.sellInfoList.RemoveAll(candidate => candidate.id == id);
        else if (entry is not null)
            entry.amount = amount;
        else
            viewModel.sellInfoList.Add(
                new ModalSell.SellInfo
                {
                    id = id,
                    index = position,
                    amount = amount,
                }
            );
        SetSelectionIndex();
        SetBtnSell();
    }

    // Setting a list up again scrolls it back to its first row.
    private static void Setup<TData, TItem>(
        DynamicVirtualScrollView<TData, TItem> list,
        TData[] data,
        Action<DynamicVirtualScrollView<TData, TItem>.ListItem, TData> bind
    )
        where TItem : IconButton
    {
        if (!list)
            return;
        list.onUpdate = bind;
        list.Initialize(data);
    }

    private void BindVek(DynamicVirtualScrollView<VEK, VekIconButton>.ListItem cell, VEK data)
    {
        var button = cell.item;
        button.transform.localScale = iconButtonScale;
        button.viewModel = data;
        Rebind(cell, button, data.isUseEnabled ? () => OnClickVek(button) : null, () => OnLongPressVek(button));
        button.SetSelectionIndex(data.selectIndex);
        button.RefreshImmediate();
    }

    private void BindGear(DynamicVirtualScrollView<Gear, GearIconButton>.ListItem cell, Gear data)
    {
        var button = cell.item;
        button.transform.localScale = iconButtonScale;
        button.viewModel = data;
        Rebind(cell, button, data.isUseEnabled ? () => OnClickGear(button) : null, () => OnLongPressGear(button));
        button.SetSelectionIndex(data.selectIndex);
        button.RefreshImmediate();
    }

    private void BindItem(DynamicVirtualScrollView<Item, ItemIconButton>.ListItem cell, Item data)
    {
        var button = cell.item;
        button.transform.localScale = iconButtonScale;
        button.viewModel = data;
        Rebind(cell, button, () => OnClickItem(button), () => OnLongPressItem(button));
        button.RefreshImmediate();
    }

    // A reused tile drops the handlers of the row it showed before; a tap plays the tap sound first.
    private void Rebind<TData, TItem>(
        DynamicVirtualScrollView<TData, TItem>.ListItem cell,
        IconButton button,
        Action tap,
        Action longPress
    )
        where TItem : IconButton =>
        cell.Rebind(
            button,
            tap is null
                ? null
                : _ =>
                {
                    PlaySe(SeTap);
                    tap();
                },
            _ => longPress()
        );
}
