using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

/// <summary>The gear sale's question before rare ones are sold.</summary>
public abstract class GearSaleHighRarityConfirmBaseState<P> : SaleHighRarityConfirmState<P>
    where P : class, GearSaleHighRarityConfirmBaseStateParameter
{
    protected override IconButtonType soldKind => IconButtonType.Gear;

    public abstract void ToOverCrennConfirmState();

    protected override void ToOverCapWarning() => ToOverCrennConfirmState();
}
