using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using VEK = Nemor.ViewModel.VEK;

/// <summary>
/// Weapon icons of one size over weapon view models. Click and long-press listeners are registered per data
/// index and follow that record across recycling: whichever live icon shows the record carries them.
/// </summary>
public class VekIconVirtualScrollView : VirtualScrollViewTemplate<VEK>
{
    /// <summary>A listener registered for one data index and the live item that carries it now.</summary>
    public class DelegateData
    {
        public Action<PointerEvent> call;
        public VekIconVirtualScrollViewItem currentSettedTemplateItem;
    }

    public Dictionary<int, DelegateData> LongPressDelegateDatas = [];
    public Dictionary<int, DelegateData> ClickDelegateDatas = [];

    public override VirtualScrollViewTemplateItem<VEK> CreateTemplateItem(
        SceneObject sceneObject,
        VEK itemData,
        int dataIndex
    ) => new VekIconVirtualScrollViewItem(sceneObject, itemData, dataIndex);

    public override Vector3 GetTemplateSize(int dataIndex) =>
        new(TemplateLayoutElement.preferredWidth, TemplateLayoutElement.preferredHeight, 0f);

    public override void UpdateItemData(VirtualScrollViewTemplateItem<VEK> item, int dataIndex)
    {
        base.UpdateItemData(item, dataIndex);
        if (item is not VekIconVirtualScrollViewItem vekItem)
            return;
        if (LongPressDelegateDatas.TryGetValue(dataIndex, out var longPress))
        {
            vekItem.RemoveAllLongPressListeners();
            longPress.currentSettedTemplateItem = vekItem;
            vekItem.AddLongPressListener(longPress.call);
        }
        if (ClickDelegateDatas.TryGetValue(dataIndex, out var click))
        {
            vekItem.RemoveAllClickListeners();
            click.currentSettedTemplateItem = vekItem;
            vekItem.AddClickListener(click.call);
        }
    }

    /// <summary>Registers the click listener of one record; a second one for the same record is an error.</summary>
    public void AddClickListener(int dataIndex, Action<PointerEvent> call) =>
        ClickDelegateDatas.Add(dataIndex, new DelegateData { call = call });

    public void AddLongPressListener(int dataIndex, Action<PointerEvent> call) =>
        LongPressDelegateDatas.Add(dataIndex, new DelegateData { call = call });

    public void RemoveClickListener(int dataIndex, Action<PointerEvent> call)
    {
        if (!ClickDelegateDatas.Remove(dataIndex, out var data))
            return;
        // The item carries the registered listener, so that is the one taken off, whatever the caller hands back.
        data.currentSettedTemplateItem?.RemoveClickListener(data.call ?? call);
    }

    public void RemoveLongPressListener(int dataIndex, Action<PointerEvent> call)
    {
        if (!LongPressDelegateDatas.Remove(dataIndex, out var data))
            return;
        // The item carries the registered listener, so that is the one taken off, whatever the caller hands back.
        data.currentSettedTemplateItem?.RemoveLongPressListener(data.call ?? call);
    }
}
