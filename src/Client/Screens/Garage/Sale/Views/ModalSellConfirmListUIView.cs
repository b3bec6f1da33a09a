using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using Mode = Nemor.ViewModel.ModalSellConfirmList.Mode;

/// <summary>
/// The confirmation list: the message of the mode, a tile per piece (held for its detail), the totals, and OK beside
/// the way back. Sold pieces show what they bring; consumed materials the Crenn needed, in coral when it is short.
/// </summary>
public class ModalSellConfirmListUIView : MenuModalUIView<ModalSellConfirmList>
{
    public static ModalSellConfirmListUIView original { get; set; }

    public XIUIFrame typeButtonLabel;
    public XIUIFrame typeCrennLabel;
    public XIUIText textCautionReinforceVek;
    public XIUIText textCautionReinforceGear;
    public SceneObject labelCautionReinforceGearSkill;
    public SceneObject iconButtonContainer;
    public XIUIText textNumTip;
    public XIUIText textNumCrenn;
    public XIUIFrame massageFrame;
    public VekIconButton vekIconTemplate;
    public GearIconButton gearIconTemplate;
    public ItemIconButton itemIconTemplate;
    public Vector3 iconButtonScale;
    public Color colNormal;
    public Color colShort;
    public List<VekIconButton> vekIconButtonList = [];
    public List<GearIconButton> gearIconButtonList = [];
    public List<ItemIconButton> itemIconButtonList = [];

    public static Handler<ModalSellConfirmListUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, original, priority);

    // The tile templates are only the pattern of the tiles.
    protected override void Awake()
    {
        base.Awake();
        foreach (Component template in new Component[] { vekIconTemplate, gearIconTemplate, itemIconTemplate })
            if (template)
                template.sceneObject.SetActive(false);
    }

    public override void Initialize()
    {
        SetMode();
        SetMessage();
        SetIcon();
        SetNum();
        SetContaintsTouchEnable(false);
    }

    public void SetMode()
    {
        var frame = viewModel.mode == Mode.Sell ? 0 : 1;
        if (typeButtonLabel)
            typeButtonLabel.Num = frame;
        if (typeCrennLabel)
            typeCrennLabel.Num = frame;
    }

    public void SetMessage()
    {
        var model = viewModel;
        if (labelCautionReinforceGearSkill)
            labelCautionReinforceGearSkill.SetActive(false);
        int frame;
        if (model.mode == Mode.Evolution)
            frame = 5;
        else if (model.mode == Mode.Reinforce && model.iconButtonType == IconButtonType.Vek)
        {
            frame = 3;
            if (textCautionReinforceVek)
                textCautionReinforceVek.Num = Sum(model.veks, vek => vek.numUse);
        }
        else if (model.mode == Mode.Reinforce)
        {
            frame = 4;
            if (textCautionReinforceGear)
                textCautionReinforceGear.Num = Sum(model.gears, gear => gear.numUse);
            if (labelCautionReinforceGearSkill)
                // A list of another kind than gear holds no gear: no piece gives the chance, so the note stays hidden.
                labelCautionReinforceGearSkill.SetActive(Array.Exists(model.gears ?? [], gear => gear.useProbability));
        }
        else
            frame = model.iconButtonType switch
            {
                IconButtonType.Vek => 0,
                IconButtonType.Gear => 1,
                _ => 2,
            };
        if (massageFrame)
            massageFrame.Num = frame;
    }

    public void SetIcon()
    {
        // The list is pooled between sales of every kind: the tiles of another kind go first.
        SetVek([]);
        SetGear([]);
        SetItem([]);
        switch (viewModel.iconButtonType)
        {
            case IconButtonType.Vek:
                SetVek(viewModel.veks);
                break;
            case IconButtonType.Gear:
                SetGear(viewModel.gears);
                break;
            case IconButtonType.Item:
                SetItem(viewModel.items);
                break;
        }
    }

    public void SetVek(VEK[] veks) => Stamp(vekIconTemplate, veks, vekIconButtonList, button => OnLongPressVek(button));

    public void SetGear(Gear[] gears) =>
        Stamp(gearIconTemplate, gears, gearIconButtonList, button => OnLongPressGear(button));

    public void SetItem(Item[] items) =>
        Stamp(itemIconTemplate, items, itemIconButtonList, button => OnLongPressItem(button));

    public void SetNum()
    {
        if (textNumTip)
            textNumTip.Num = viewModel.numTip;
        if (!textNumCrenn)
            return;
        textNumCrenn.Num = viewModel.numCrenn;
        var shortOfCrenn = viewModel.mode != Mode.Sell && !viewModel.isEnoughCrenn;
        if (textNumCrenn.Label)
            textNumCrenn.Label.color = shortOfCrenn ? colShort : colNormal;
    }

    public void OnLongPressVek(VekIconButton button) => Tap(viewModel.actLongPressVek, button);

    public void OnLongPressGear(GearIconButton button) => Tap(viewModel.actLongPressGear, button);

    public void OnLongPressItem(ItemIconButton button) => Tap(viewModel.actLongPressItem, button);

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    public override void ChangeVekIconButton()
    {
        foreach (var button in vekIconButtonList)
            if (button)
                button.RefreshImmediate();
    }

    public override void ChangeGearIconButton()
    {
        foreach (var button in gearIconButtonList)
            if (button)
                button.RefreshImmediate();
    }

    // The tiles take no tap: only a hold does something.
    private void Stamp<TButton, TModel>(TButton template, TModel[] data, List<TButton> made, Action<TButton> hold)
        where TButton : ModelBasedIconButton<TModel>
        where TModel : Nemor.ViewModel.ViewModel, new()
    {
        foreach (var old in made)
            if (old)
                EngineObject.Destroy(old.sceneObject);
        made.Clear();
        if (!template || !iconButtonContainer)
            return;
        // A kind the list does not show leaves its pieces unset: it gets no tiles.
        var list = data ?? [];
        for (var i = 0; i < list.Length; i++)
        {
            var button = EngineObject.Instantiate(template);
            button.transform.SetParent(iconButtonContainer.transform, worldPositionStays: false);
            button.transform.localScale = iconButtonScale;
            button.transform.localPosition = Vector3.zero;
            button.sceneObject.name = i.ToString(CultureInfo.InvariantCulture);
            button.sceneObject.SetActive(true);
            button.viewModel = list[i];
            button.AddLongPressListener(_ => hold(button));
            button.RefreshImmediate();
            made.Add(button);
        }
    }

    // A list of another kind leaves this kind's pieces unset: none of them is consumed, so they sum to 0.
    private static int Sum<T>(T[] list, Func<T, int> value)
    {
        var total = 0;
        foreach (var entry in list ?? [])
            total += value(entry);
        return total;
    }
}
