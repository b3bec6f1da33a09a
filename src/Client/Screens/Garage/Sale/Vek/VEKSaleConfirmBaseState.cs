using Nemor.ViewModel;

namespace Nemor;

/// <summary>The list of the weapons about to be sold; a long press on one opens its detail.</summary>
public abstract class VEKSaleConfirmBaseState<P> : SaleConfirmState<P>
    where P : class, VEKSaleConfirmBaseStateParameter
{
    public abstract void ToVEKDetailState(uint vekId);

    protected override void Fill(ModalSellConfirmList list, ModalSell chosen) =>
        list.InitializeForVEK(chosen.GetSellVEKAmounts());

    protected override void BindDetail(ModalSellConfirmList list, bool bound) =>
        list.actLongPressVek = bound ? tile => ToVEKDetailState(tile.viewModel.id) : null;
}
