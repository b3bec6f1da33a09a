/*
 * Supplies the gear icon to the shared rarity question and maps its OK onto the gear sale's own
 * two transitions.
 */
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

/// <summary>The gear sale's question before rare ones are sold.</summary>
public abstract class GearSaleHighRarityConfirmBaseState<P> : SaleHighRarityConfirmState<P>
    where P : class, GearSaleHighRarityConfirmBaseStateParameter
{
    protected override IconButtonType soldKind => IconButtonType.Gear;

    public abstract void ToOverCrennConfirmState();

    public abstract void ToSaleExecuteState();

    /// <summary>
    /// Runs after OK when the selection's `WillOverCrenn()` is true.
    /// </summary>
    protected override void ToOverCapWarning() => ToOverCrennConfirmState();

    protected override void ToSale() => ToSaleExecuteState();
}
