using Nemor.ViewModel;

namespace Nemor;

/// <summary>The gear sale at rest: a stacked gear is chosen through the amount picker, a hold opens its detail.</summary>
public abstract class GearSaleTopBaseState<P> : SaleTopState<P>
    where P : class, GearSaleTopBaseStateParameter
{
    public abstract void ToGearDetailState(uint gearId);

    /// <summary>The sort state's setter: the modal takes a copy of the model and lists again, the choice first.</summary>
    public void SetFilterAndSort(GearSortModel sortModel)
    {
        modalSellUIView.view.viewModel.gearSortModel.Clone(sortModel);
        Relist();
    }

    /// <summary>Opens the amount picker for one stacked gear, starting at the amount chosen so far.</summary>
    public void OpenGearSaleQuantityInputModal(
        Nemor.ViewModel.Gear gearModel,
        System.Action<int> onOk,
        System.Action onBack
    ) =>
        OpenQuantity(
            gearModel.id,
            (picker, amount) => picker.Initialize(gearModel, amount),
            GameDataUtils.GetGearSellGainCrenn,
            GameDataUtils.GetGearSellGainTip,
            onOk,
            onBack
        );

    protected override void BindStacked(ModalSellUIView view, bool bound)
    {
        var model = view.viewModel;
        if (!bound)
        {
            model.actSelectStackableGear = null;
            return;
        }
        model.actSelectStackableGear = tile =>
        {
            var gear = tile.viewModel;
            PickStacked(
                view,
                (onOk, onBack) => OpenGearSaleQuantityInputModal(gear, onOk, onBack),
                amount =>
                {
                    gear.numSell = amount;
                    view.ApplySelectGearAmount(gear, amount);
                }
            );
        };
    }

    protected override void BindLongPress(ModalSellUIView view, bool bound) =>
        view.viewModel.actLongPressGear = bound ? tile => ToGearDetailState(tile.viewModel.id) : null;
}
