/*
 * Connects the records of the garage's four icon lists to their cell buttons. SetIcon passes the
 * current tab's binder to Show along with that tab's list and records. A binder puts the record on
 * the cell's button, sets its two listeners through the shared Rebind, then refreshes it. Presses
 * then run through the view's OnClick and OnLongPress methods to the model's callbacks.
 */
using System;
using Engine.UI;
using Nemor.ViewModel;

// The cells: each shown record replaces the listeners its cell had, so they never pile up as the list scrolls.
public partial class GarageUIView
{
    private void BindCharacter(DynamicVirtualScrollView<Character, CharacterIconButton>.ListItem cell, Character data)
    {
        var button = cell.item;
        button.viewModel = data;
        // Only characters tell the gestures apart: a tap reaches actChara, a long press
        // actLongPressChara.
        Rebind(cell, button, () => OnClickChara(button), () => OnLongPressChara(button));
        button.RefreshImmediate();
    }

    private void BindVek(DynamicVirtualScrollView<VEK, VekIconButton>.ListItem cell, VEK data)
    {
        var button = cell.item;
        button.viewModel = data;
        // Both gestures end in actVek, so the callback cannot tell which one was used.
        Rebind(cell, button, () => OnLongPressVek(button), () => OnLongPressVek(button));
        button.RefreshImmediate();
    }

    private void BindGear(DynamicVirtualScrollView<Gear, GearIconButton>.ListItem cell, Gear data)
    {
        var button = cell.item;
        button.viewModel = data;
        Rebind(cell, button, () => OnLongPressGear(button), () => OnLongPressGear(button));
        button.RefreshImmediate();
    }

    private void BindItem(DynamicVirtualScrollView<Item, ItemIconButton>.ListItem cell, Item data)
    {
        var button = cell.item;
        button.viewModel = data;
        // The lambdas capture the button, not the record, so actItem receives the pressed widget.
        Rebind(cell, button, () => OnLongPressItem(button), () => OnLongPressItem(button));
        button.RefreshImmediate();
    }

    // A tap plays the tap sound first; a long press is silent.
    private void Rebind<TData, TItem>(
        DynamicVirtualScrollView<TData, TItem>.ListItem cell,
        IconButton button,
        Action tap,
        Action longPress
    )
        where TItem : IconButton =>
        cell.Rebind(
            button,
            _ =>
            {
                PlaySe(SeTap);
                tap();
            },
            _ => longPress()
        );
}
