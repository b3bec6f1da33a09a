using System;
using Engine.UI;
using Nemor.ViewModel;

// The rows of the five lists: a row takes taps only while its record is usable; a long press always opens its detail.
public partial class EnhanceTopUIView
{
    private void BindCharacter(DynamicVirtualScrollView<Character, CharacterIconButton>.ListItem cell, Character data)
    {
        var button = cell.item;
        button.viewModel = data;
        Rebind(
            cell,
            button,
            data.isUseEnabled,
            () => OnClickChara(button.viewModel),
            () => OnLongPressChara(button.viewModel)
        );
        button.RefreshImmediate();
    }

    private void BindVek(DynamicVirtualScrollView<VEK, VekIconButton>.ListItem cell, VEK data)
    {
        var button = cell.item;
        button.viewModel = data;
        Rebind(
            cell,
            button,
            data.isUseEnabled,
            () => OnClickVek(button.viewModel),
            () => OnLongPressVek(button.viewModel)
        );
        button.RefreshImmediate();
    }

    private void BindGear(DynamicVirtualScrollView<Gear, GearIconButton>.ListItem cell, Gear data)
    {
        var button = cell.item;
        button.viewModel = data;
        Rebind(
            cell,
            button,
            data.isUseEnabled,
            () => OnClickGear(button.viewModel),
            () => OnLongPressGear(button.viewModel)
        );
        button.RefreshImmediate();
    }

    public void OnClickChara(Character model)
    {
        PlaySe(SeTap);
        Tap(viewModel.actClickChara, model);
    }

    public void OnClickVek(VEK model)
    {
        PlaySe(SeTap);
        Tap(viewModel.actClickVek, model);
    }

    public void OnClickGear(Gear model)
    {
        PlaySe(SeTap);
        Tap(viewModel.actClickGear, model);
    }

    public void OnLongPressChara(Character model) => Tap(viewModel.actLongPressChara, model);

    public void OnLongPressVek(VEK model) => Tap(viewModel.actLongPressVek, model);

    public void OnLongPressGear(Gear model) => Tap(viewModel.actLongPressGear, model);

    private static void Rebind<TData, TItem>(
        DynamicVirtualScrollView<TData, TItem>.ListItem cell,
        IconButton button,
        bool usable,
        Action tap,
        Action longPress
    )
        where TItem : IconButton
    {
        if (cell.onClick is not null)
            button.RemoveClickListener(cell.onClick);
        if (cell.onLongPress is not null)
            button.RemoveLongPressListener(cell.onLongPress);
        cell.onClick = _ => tap();
        cell.onLongPress = _ => longPress();
        if (usable)
            button.AddClickListener(cell.onClick);
        button.AddLongPressListener(cell.onLongPress);
    }
}
