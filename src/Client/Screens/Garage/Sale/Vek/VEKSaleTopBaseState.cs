using Nemor.ViewModel;

namespace Nemor;

/// <summary>The weapon sale at rest: a stacked weapon is chosen through the amount picker, a hold opens its detail.</summary>
public abstract class VEKSaleTopBaseState<P> : SaleTopState<P>
    where P : class, VEKSaleTopBaseStateParameter
{
    public abstract void ToVEKDetailState(uint vekId);

    /// <summary>The sort state's setter: the modal takes a copy of the model and lists again, the choice first.</summary>
    public void SetFilterAndSort(VEKSortModel sortModel)
    {
        modalSellUIView.view.viewModel.vekSortModel.Clone(sortModel);
        Relist();
    }

    /// <summary>Opens the amount picker for one stacked weapon, starting at the amount chosen so far.</summary>
    public void OpenVEKSaleQuantityInputModal(VEK vekModel, System.Action<int> onOk, System.Action onBack) =>
        OpenQuantity(
            vekModel.id,
            (picker, amount) => picker.Initialize(vekModel, amount),
            GameDataUtils.GetVEKSellGainCrenn,
            GameDataUtils.GetVEKSellGainTip,
            onOk,
            onBack
        );

    protected override void BindStacked(ModalSellUIView view, bool bound)
    {
        var model = view.viewModel;
        if (!bound)
        {
            model.actSelectStackableVek = null;
            return;
        }
        model.actSelectStackableVek = tile =>
        {
            var vek = tile.viewModel;
            PickStacked(
                view,
                (onOk, onBack) => OpenVEKSaleQuantityInputModal(vek, onOk, onBack),
                amount =>
                {
                    vek.numSell = amount;
                    view.ApplySelectVekAmount(vek, amount);
                }
            );
        };
    }

    protected override void BindLongPress(ModalSellUIView view, bool bound) =>
        view.viewModel.actLongPressVek = bound ? tile => ToVEKDetailState(tile.viewModel.id) : null;
}
