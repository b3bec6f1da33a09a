using Nemor.ViewModel;

namespace Nemor;

/// <summary>The list of the gear about to be sold; a long press on one opens its detail.</summary>
public abstract class GearSaleConfirmBaseState<P> : SaleConfirmState<P>
    where P : class, GearSaleConfirmBaseStateParameter
{
    public abstract void ToGearDetailState(uint gearId);

    protected override void Fill(ModalSellConfirmList list, ModalSell chosen) =>
        list.InitializeForGear(chosen.GetSellGearAmounts());

    protected override void BindDetail(ModalSellConfirmList list, bool bound) =>
        list.actLongPressGear = bound ? tile => ToGearDetailState(tile.viewModel.id) : null;
}
