using System.Collections.Generic;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>What the change flows' shared bindings need to tell a weapon pick from a gear pick.</summary>
public static class EquipmentPick
{
    /// <summary>The modals a change list opens come one above it.</summary>
    public const UIViewPriority ModalPriority = UIViewPriority.Overlay + 1;

    public static void SetRecommend(VekEdit model, List<GameData.VEK> items) => model.SetRecommendVEK(items);

    public static void SetRecommend(GearEdit model, List<GameData.Gear> items) => model.SetRecommendGear(items);

    /// <summary>The recommended items become the list's pending slots; nothing is saved before the list's OK.</summary>
    public static void SetRecommend(UIView.Handler<VekEditUIView> list, List<GameData.VEK> items)
    {
        var view = list.view;
        SetRecommend(view.viewModel, items);
        view.SetData();
    }

    /// <summary>The recommended items become the list's pending slots; nothing is saved before the list's OK.</summary>
    public static void SetRecommend(UIView.Handler<GearEditUIView> list, List<GameData.Gear> items)
    {
        var view = list.view;
        SetRecommend(view.viewModel, items);
        view.SetData();
    }
}
