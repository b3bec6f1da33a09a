using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using VEK = Nemor.ViewModel.VEK;

/// <summary>A live weapon icon of a <see cref="VekIconVirtualScrollView"/> and the listeners it carries now.</summary>
public class VekIconVirtualScrollViewItem : VirtualScrollViewTemplateItem<VEK>
{
    public VekIconButton vekIconButton;
    public List<Action<PointerEvent>> longPressCalls = [];
    public List<Action<PointerEvent>> clickCalls = [];

    // A template without a weapon button gives items that show nothing and carry no listeners: every use of
    // the button below skips it.
    public VekIconVirtualScrollViewItem(SceneObject sceneObject, VEK itemData, int dataIndex)
        : base(sceneObject, itemData, dataIndex) => vekIconButton = sceneObject.GetComponent<VekIconButton>();

    public override void DisplayItem()
    {
        if (!vekIconButton)
            return;
        vekIconButton.viewModel = ItemData;
        vekIconButton.RefreshImmediate();
    }

    public void AddClickListener(Action<PointerEvent> call)
    {
        vekIconButton?.AddClickListener(call);
        clickCalls.Add(call);
    }

    public void RemoveClickListener(Action<PointerEvent> call)
    {
        vekIconButton?.RemoveClickListener(call);
        clickCalls.Remove(call);
    }

    public void RemoveAllClickListeners()
    {
        foreach (var call in clickCalls)
            vekIconButton?.RemoveClickListener(call);
        clickCalls.Clear();
    }

    public void AddLongPressListener(Action<PointerEvent> call)
    {
        vekIconButton?.AddLongPressListener(call);
        longPressCalls.Add(call);
    }

    public void RemoveLongPressListener(Action<PointerEvent> call)
    {
        vekIconButton?.RemoveLongPressListener(call);
        longPressCalls.Remove(call);
    }

    public void RemoveAllLongPressListeners()
    {
        foreach (var call in longPressCalls)
            vekIconButton?.RemoveLongPressListener(call);
        longPressCalls.Clear();
    }
}
