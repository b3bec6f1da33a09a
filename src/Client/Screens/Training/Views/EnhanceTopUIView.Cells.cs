/*
 * Connects the cells of the top's virtual lists to their records and passes taps on to the model's
 * callbacks. Three binders serve the five lists, since weapons and characters each appear in two.
 * Each binder goes through Bind, which fills the button, and Rebind, which sets the cell's
 * handlers; the handlers end in the OnClick and OnLongPress methods.
 */
using System;
using Engine.UI;
using Nemor.ViewModel;

// The rows of the five lists: a row takes taps only while its record is usable; a long press always opens its detail.
public partial class EnhanceTopUIView
{
    private void BindCharacter(
        DynamicVirtualScrollView<Character, CharacterIconButton>.ListItem cell,
        Character data
    ) => Bind(cell, data, data.isUseEnabled, OnClickChara, OnLongPressChara);

    private void BindVek(DynamicVirtualScrollView<VEK, VekIconButton>.ListItem cell, VEK data) =>
        Bind(cell, data, data.isUseEnabled, OnClickVek, OnLongPressVek);

    private void BindGear(DynamicVirtualScrollView<Gear, GearIconButton>.ListItem cell, Gear data) =>
        Bind(cell, data, data.isUseEnabled, OnClickGear, OnLongPressGear);

    // The cell's button takes the record, and its taps reach the record the button holds when they come.
    private static void Bind<TData, TItem>(
        DynamicVirtualScrollView<TData, TItem>.ListItem cell,
        TData data,
        bool usable,
        Action<TData> click,
        Action<TData> longPress
    )
        where TData : ViewModel, new()
        where TItem : ModelBasedIconButton<TData>
    {
        var button = cell.item;
        button.viewModel = data;
        // The lambdas capture the button, not data, so a later change of its viewModel also
        // changes what a tap delivers.
        Rebind(cell, button, usable, () => click(button.viewModel), () => longPress(button.viewModel));
        // Comes after the viewModel is set, so that the button draws the new record.
        button.RefreshImmediate();
    }

    public void OnClickChara(Character model)
    {
        // A tap sounds before its callback runs; the long presses below play no sound here.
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

    /// <summary>
    /// An unusable record passes null as the tap handler, so a reused cell doesn't keep its former
    /// one; the long press handler is passed either way.
    /// </summary>
    private static void Rebind<TData, TItem>(
        DynamicVirtualScrollView<TData, TItem>.ListItem cell,
        IconButton button,
        bool usable,
        Action tap,
        Action longPress
    )
        where TItem : IconButton => cell.Rebind(button, usable ? _ => tap() : null, _ => longPress());
}
