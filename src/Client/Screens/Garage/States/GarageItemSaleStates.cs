using System.Collections.Generic;
using System.Linq;
using Nemor.ViewModel;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

// The garage's item sale: counts chosen in the amount picker, the confirmation list, the Crenn warning and the
// request, each returning to the selection modal with the choice kept until a sale or Reset clears it.
public partial class GarageItemTopState
{
    public void ToSaleState() => GarageItemSaleStateTransition.Transite(new GarageItemSaleStateParameter(parameter));
}

public partial class GarageItemSaleState
{
    public partial class ToStateMachineTransition
    {
        public override GarageItemSaleStateMachineParameter OnTransite(GarageItemSaleState from) =>
            new(from.parameter, from.GarageItemTopStateTransition);
    }
}

public partial class GarageItemSaleStateMachine
{
    public partial class ToStateTransition
    {
        public override GarageItemSaleWarmupStateParameter OnTransite(GarageItemSaleStateMachine from) =>
            new(
                new GarageItemSaleStateMachineParameter(from.parameter)
                {
                    modalSellUIView = from.modalSellUIView,
                    modalSellConfirmListUIView = from.modalSellConfirmListUIView,
                }
            );
    }
}

public partial class GarageItemSaleWarmupState
{
    public override void OnStateEnter(GarageItemSaleWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        var view = parameter.modalSellUIView.view;
        view.viewModel.Initialize(IconButtonType.Item);
        view.Initialize();
        view.ContaintsIn();
        GarageItemSaleTopStateTransition.Transite(new GarageItemSaleTopStateParameter(parameter, true));
    }

    public override void OnStateExit() => parameter = null;
}

/// <summary>The item sale at rest: a tap opens the amount picker, a hold the item's detail, Sell the confirmation.</summary>
public partial class GarageItemSaleTopState
{
    public const UIViewPriority QuantityPriority = UIViewPriority.Overlay + 1;

    public UIView.Handler<ModalSellItemUIView> modalSellItemUIView;

    public override void OnStateEnter(GarageItemSaleTopStateParameter parameter)
    {
        this.parameter = parameter;
        var view = parameter.modalSellUIView.view;
        if (!parameter.isEntry)
            view.SetContaintsTouchEnable(true);
        parameter.modalSellConfirmListUIView.view.sceneObject.SetActive(false);
        var model = view.viewModel;
        model.actReturn = () =>
            UIUtils.SafeContaintsOutUIView<ModalSellUIView, ModalSell>(parameter.modalSellUIView, () =>
                parameter.garageItemTopStateTransition.Transite(new GarageItemTopStateParameter(parameter, false))
            );
        model.actSort = null;
        model.actClickItem = tile =>
            OpenItemSaleQuantityInputModal(tile.viewModel, OnQuantity(view, tile), OnBack(view));
        model.actOk = ToSaleConfirmState;
        model.actLongPressItem = tile => ToItemDetailState(tile.viewModel.id);
        model.actReset = () =>
        {
            model.ResetSellInfo();
            view.SetIcon();
            view.SetNum();
        };
    }

    public override void OnStateExit()
    {
        var model = parameter.modalSellUIView.view.viewModel;
        model.actOk = null;
        model.actReturn = null;
        model.actLongPressItem = null;
        model.actReset = null;
        model.actClickItem = null;
        UIUtils.DestroyUIView(ref modalSellItemUIView);
        parameter = null;
    }

    /// <summary>Opens the amount picker for one item, starting at the count chosen so far.</summary>
    public void OpenItemSaleQuantityInputModal(Item item, System.Action<int> onOK, System.Action onBack)
    {
        UIUtils.DestroyUIView(ref modalSellItemUIView);
        modalSellItemUIView = SaleModals.OpenQuantity(
            QuantityPriority,
            picker => picker.Initialize(item),
            picker =>
            {
                // The gains are counted unsigned: a count below none, were the picker ever to give one, would wrap into
                // a vast sum, so it counts as none.
                var quantity = (uint)System.Math.Max(picker.numSell, 0);
                picker.numCrenn = (int)GameDataUtils.GetItemSellGainCrenn(item.id, quantity);
                picker.numTip = (int)GameDataUtils.GetItemSellGainTips(item.id, quantity);
            },
            onOK,
            onBack,
            () => modalSellItemUIView,
            () => UIUtils.DestroyUIView(ref modalSellItemUIView),
            bindAfterShowing: true
        );
    }

    public void ToItemDetailState(uint id) =>
        GarageItemSaleTopItemDetailStateTransition.Transite(
            new GarageItemSaleTopItemDetailStateParameter(parameter, UIViewPriority.Overlay + 2, id)
        );

    public void ToSaleConfirmState() =>
        GarageItemSaleConfirmStateTransition.Transite(new GarageItemSaleConfirmStateParameter(parameter, true));

    private System.Action<int> OnQuantity(ModalSellUIView view, ItemIconButton tile)
    {
        var id = tile.viewModel.id;
        return quantity =>
        {
            if (view.viewModel.FindItem(id) is { } listed)
                listed.numSell = quantity;
            view.viewModel.UpdateSellInfo();
            view.SetContaintsTouchEnable(true);
            view.SetIcon();
            view.SetNum();
        };
    }

    private static System.Action OnBack(ModalSellUIView view) => () => view.SetContaintsTouchEnable(true);
}

/// <summary>An item's detail during the sale, without its use button.</summary>
public partial class GarageItemSaleTopItemDetailState
{
    public override void Initialize()
    {
        // The detail's own fill binds its Return; the item is filled again without the use button (when the detail
        // could be made at all: the base shows nothing then, and neither is there anything to fill).
        base.Initialize();
        if (modalItemDetailUIView?.view is { } view)
            view.viewModel.Initialize(parameter.itemId, false);
    }

    public override void OnBack() =>
        GarageItemSaleTopStateTransition.Transite(new GarageItemSaleTopStateParameter(parameter, false));
}

/// <summary>The items about to be sold with what they bring; OK warns first when the Crenn would pass the cap.</summary>
public partial class GarageItemSaleConfirmState
{
    public UIView.Handler<ModalSellConfirmListUIView> modalSellConfirmListUIView;

    public override void OnStateEnter(GarageItemSaleConfirmStateParameter parameter)
    {
        this.parameter = parameter;
        modalSellConfirmListUIView = parameter.modalSellConfirmListUIView;
        var list = modalSellConfirmListUIView.view;
        list.sceneObject.SetActive(true);
        if (parameter.isEntry)
        {
            // The list is pooled: a model of its own, so nothing of an earlier sale's list stays on it.
            list.viewModel = new ModalSellConfirmList();
            list.viewModel.InitializeForItem(parameter.modalSellUIView.view.viewModel.GetSellItems());
            list.Initialize();
            list.ContaintsIn();
        }
        else
            list.SetContaintsTouchEnable(true);
        var model = list.viewModel;
        model.actReturn = () => Out(ToSaleTopState);
        model.actOk = () =>
        {
            if (model.WillOverCrenn())
                Out(ToOverCrennConfirmState);
            else
                UIUtils.SafeContaintsOutUIView<ModalSellConfirmListUIView, ModalSellConfirmList>(
                    modalSellConfirmListUIView,
                    () =>
                    {
                        // The amounts are taken from the choice before the list goes.
                        var amounts = GarageItemSale.Amounts(parameter);
                        // As in the other ways out: a state already left has no list of its own to hide.
                        if (modalSellConfirmListUIView?.view is { } shown)
                            shown.sceneObject.SetActive(false);
                        GarageItemSaleExecuteStateTransition.Transite(
                            new GarageItemSaleExecuteStateParameter(parameter, amounts)
                        );
                    }
                );
        };
        model.actLongPressItem = tile => ToItemDetailState(tile.viewModel.id);
    }

    public override void OnStateExit()
    {
        var list = modalSellConfirmListUIView.view;
        list.viewModel.actReturn = null;
        list.viewModel.actOk = null;
        list.viewModel.actLongPressItem = null;
        modalSellConfirmListUIView = null;
        parameter = null;
    }

    public void ToItemDetailState(uint id) =>
        GarageItemSaleConfirmItemDetailStateTransition.Transite(
            new GarageItemSaleConfirmItemDetailStateParameter(parameter, UIViewPriority.Overlay + 2, id)
        );

    public void ToOverCrennConfirmState() =>
        GarageItemSaleOverCrennConfirmStateTransition.Transite(
            new GarageItemSaleOverCrennConfirmStateParameter(parameter)
        );

    public void ToSaleExecuteState() =>
        GarageItemSaleExecuteStateTransition.Transite(
            new GarageItemSaleExecuteStateParameter(parameter, GarageItemSale.Amounts(parameter))
        );

    public void ToSaleTopState() =>
        GarageItemSaleTopStateTransition.Transite(new GarageItemSaleTopStateParameter(parameter, false));

    private void Out(System.Action next) => SaleModals.ListOut(() => modalSellConfirmListUIView, next);
}

public partial class GarageItemSaleConfirmItemDetailState
{
    public override void Initialize()
    {
        // The detail's own fill binds its Return; the item is filled again without the use button (when the detail
        // could be made at all: the base shows nothing then, and neither is there anything to fill).
        base.Initialize();
        if (modalItemDetailUIView?.view is { } view)
            view.viewModel.Initialize(parameter.itemId, false);
    }

    public override void OnBack() =>
        GarageItemSaleConfirmStateTransition.Transite(new GarageItemSaleConfirmStateParameter(parameter, false));
}

public partial class GarageItemSaleOverCrennConfirmState
{
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(GarageItemSaleOverCrennConfirmStateParameter parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = OverCrennWarning.Open(
            () =>
                GarageItemSaleExecuteStateTransition.Transite(
                    new GarageItemSaleExecuteStateParameter(parameter, GarageItemSale.Amounts(parameter))
                ),
            () => GarageItemSaleTopStateTransition.Transite(new GarageItemSaleTopStateParameter(parameter, false)),
            () => modalGenericUIView
        );
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalGenericUIView);
        parameter = null;
    }
}

/// <summary>Sends the item sale; after the answer the garage list and the modal are rebuilt and the popup plays.</summary>
public partial class GarageItemSaleExecuteState
{
    public IHttpRequest httpRequest;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    public override void OnStateEnter(GarageItemSaleExecuteStateParameter parameter)
    {
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        this.parameter = parameter;
        httpRequest = GameDataUtils.RequestSellItems(
            parameter.itemAmountStructs,
            OnSell,
            FatalErrorStateTransition,
            parameter
        );
    }

    public override void OnStateExit()
    {
        SaleModals.StopSold(parameter.modalSellUIView);
        ServerUtils.SafeAbort(ref httpRequest);
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        parameter = null;
    }

    public void OnSell()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        GarageTabs.Rebuild(parameter);
        SaleModals.PlaySold(parameter.modalSellUIView, ToSaleTopState);
    }

    private void ToSaleTopState() =>
        GarageItemSaleTopStateTransition.Transite(new GarageItemSaleTopStateParameter(parameter, false));
}

/// <summary>What the item sale sends: one amount per listed item with a count chosen, in list order.</summary>
public static class GarageItemSale
{
    public static List<ItemAmountStruct> Amounts(GarageItemSaleStateMachineParameter parameter) =>
        [
            .. parameter
                .modalSellUIView.view.viewModel.GetSellItems()
                .Select(item => new ItemAmountStruct { item_id = item.id, amount = item.numSell }),
        ];
}
